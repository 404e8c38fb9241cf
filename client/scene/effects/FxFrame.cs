namespace Zarvikon.Game;

/// <summary>The tiles of the particle sheet, row by row from its top left.</summary>
public enum FxFrame
{
    Glow,
    Spark,
    Smoke,
    Ring,
}
