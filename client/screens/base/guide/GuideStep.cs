namespace Zarvikon.Game;

/// <summary>What the guide asks of a new player, in order.</summary>
public enum GuideStep
{
    Intro,
    Reactor,
    Refinery,
    Core,
    Tasks,
    Done,
}
