namespace Zarvikon.Game;

/// <summary>The groups of sounds whose volume the player sets.</summary>
public enum SoundBus
{
    Ui,
    Sfx,
    Ambience,
    Music,
}
