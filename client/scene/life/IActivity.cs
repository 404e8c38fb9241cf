namespace Zarvikon.Game;

/// <summary>One of the things that go on in the living base. <c>time</c> is the frame's, in seconds.</summary>
internal interface IActivity
{
    /// <summary>Catches up with the rules, whose clock reads <paramref name="now"/>.</summary>
    void Refresh(long now, float time);

    /// <summary>Moves its robots, if it has any, for one frame.</summary>
    void Step(float seconds, float time) { }
}
