namespace Zarvikon.Game;

/// <summary>The one-shot effects that <see cref="FxKit.Play"/> plays.</summary>
public enum FxBurst
{
    Complete,
    Hit,
    Explosion,
    Cleared,
    Ping,
}
