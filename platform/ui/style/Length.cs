namespace Zarvikon.Platform;

public enum LengthUnit
{
    Auto,
    Units,
    Percent,
}

/// <summary>A size or a distance. A plain number converts to one in panel units.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    public static Length Auto => default;

    public bool IsAuto => Unit == LengthUnit.Auto;

    /// <summary>Per cent of the parent, 0 to 100.</summary>
    public static Length Percent(double percent) => new((float)percent, LengthUnit.Percent);

    public static implicit operator Length(float units) => new(units, LengthUnit.Units);

    /// <summary>In panel units; null when it is automatic, or a share of an unknown whole.</summary>
    internal float? Of(float? whole) =>
        Unit switch
        {
            LengthUnit.Units => Value,
            LengthUnit.Percent => whole * Value / 100,
            _ => null,
        };
}
