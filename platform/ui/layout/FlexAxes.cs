namespace Zarvikon.Platform;

/// <summary>How a container's main and cross axes lie on the screen.</summary>
internal readonly struct FlexAxes(ComputedStyle container)
{
    public bool IsRow { get; } = container.IsRow;

    /// <summary>The main axis runs leftwards or upwards.</summary>
    public bool MainRunsBack { get; } = container.IsReversed != (container.IsRow && container.RightToLeft);

    public bool CrossRunsBack { get; } = !container.IsRow && container.RightToLeft;

    public Vector2 Point(float main, float cross) => IsRow ? new Vector2(main, cross) : new Vector2(cross, main);

    public Margins MainMargins(ComputedStyle style) => MarginsOf(style, horizontal: IsRow, MainRunsBack);

    public Margins CrossMargins(ComputedStyle style) => MarginsOf(style, horizontal: !IsRow, CrossRunsBack);

    private static Margins MarginsOf(ComputedStyle style, bool horizontal, bool runsBack)
    {
        var near = style[horizontal ? Property.MarginLeft : Property.MarginTop].Length;
        var far = style[horizontal ? Property.MarginRight : Property.MarginBottom].Length;
        return runsBack ? new Margins(far, near) : new Margins(near, far);
    }
}

/// <summary>An item's margins on one axis, in the order in which the axis meets them.</summary>
internal readonly record struct Margins(Length Before, Length After)
{
    public float Total => Before.Value + After.Value;
    public int AutoCount => (Before.IsAuto ? 1 : 0) + (After.IsAuto ? 1 : 0);
}

/// <summary>How spare room is shared out: before the first thing, and between each two.</summary>
internal readonly record struct Spacing(float First, float Between)
{
    public static Spacing Of(Align align, float spare, int count) =>
        align switch
        {
            Align.Center => new(spare / 2, 0),
            Align.End => new(spare, 0),
            Align.SpaceBetween when spare > 0 && count > 1 => new(0, spare / (count - 1)),
            Align.SpaceAround when spare > 0 => new(spare / count / 2, spare / count),
            Align.SpaceEvenly when spare > 0 => new(spare / (count + 1), spare / (count + 1)),
            _ => default,
        };
}
