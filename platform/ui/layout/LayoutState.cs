namespace Zarvikon.Platform;

/// <summary>The width below which content overflows, and the width above which it has room to spare.</summary>
internal readonly record struct WidthRange(float Min, float Max);

/// <summary>What layout keeps for each element: its box, and the measurements that still hold.</summary>
internal struct LayoutState()
{
    public Rect Box = new(float.NaN, float.NaN, float.NaN, float.NaN);
    public WidthRange? Widths;
    public (float Width, float Height)? Measured;

    /// <summary>Whether the children could take per cents of the height, which content had no say in.</summary>
    public bool HasDefiniteHeight;

    public bool NeedsArranging = true;

    /// <summary>An absolute descendant has changed, which moves nothing else.</summary>
    public bool HasWorkBelow;

    public void Forget()
    {
        Widths = null;
        Measured = null;
        NeedsArranging = true;
    }
}

/// <summary>The least and the most that a box may measure on one axis. The least wins.</summary>
internal readonly record struct Limits(float Min, float Max)
{
    public static Limits OfWidth(ComputedStyle style, float? parentWidth) =>
        Of(style[Property.MinWidth].Length, style[Property.MaxWidth].Length, style.Frame.Horizontal, parentWidth);

    public static Limits OfHeight(ComputedStyle style, float? parentHeight) =>
        Of(style[Property.MinHeight].Length, style[Property.MaxHeight].Length, style.Frame.Vertical, parentHeight);

    public float Clamp(float size) => Math.Max(Min, Math.Min(size, Max));

    private static Limits Of(Length min, Length max, float frame, float? whole) =>
        new(Math.Max(min.Of(whole) ?? 0, frame), max.Of(whole) ?? float.PositiveInfinity);
}
