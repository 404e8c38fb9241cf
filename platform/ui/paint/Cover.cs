namespace Zarvikon.Platform;

/// <summary>Whole pixels in which an element hides all that is painted before it.</summary>
internal readonly record struct Cover(Element Element, Rect Area)
{
    // A covered area is painted in five pieces, which pays only when much is left out.
    private const float FewestPixels = 200 * 200;

    private delegate bool Suffices(Rect part, Rect whole);

    /// <summary>The foremost cover of at least half of an area, if the area is large enough to be worth it.</summary>
    public static Cover? Find(UiRoot root, Rect area) =>
        Find(root, area, area, static (part, whole) => SizeOf(part) >= MathF.Max(FewestPixels, SizeOf(whole) / 2));

    /// <summary>How many rows at the foot of the window are hidden from side to side, as by a sheet or a bar.</summary>
    public static int RowsAtFoot(UiRoot root)
    {
        var window = new Rect(Vector2.Zero, root.PixelSize);
        var cover = Find(
            root,
            window,
            window,
            static (part, whole) => !part.IsEmpty && part.Width == whole.Width && part.Bottom == whole.Bottom
        );
        return (int)(cover?.Area.Height ?? 0);
    }

    /// <summary>The rest of an area that holds the cover: above, below and to either side, some maybe empty.</summary>
    // csharpier-ignore
    public Rect[] Around(Rect area) =>
    [
        area with { Height = Area.Y - area.Y },
        area with { Y = Area.Bottom, Height = area.Bottom - Area.Bottom },
        Area with { X = area.X, Width = Area.X - area.X },
        Area with { X = Area.Right, Width = area.Right - Area.Right },
    ];

    private static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    private static Cover? Find(Element element, Rect clip, Rect whole, Suffices suffices)
    {
        if (!suffices(element.Painted.Ink.Intersect(clip), whole))
            return null;
        var style = element.Resolved;
        if (!element.Painted.IsSnapped || style.Opacity < 1)
            return null;

        var interior = InteriorOf(element).Intersect(clip);
        var children = element.ChildSpan;
        for (int index = children.Length - 1; index >= 0; index--)
        {
            if (Find(children[index], element.ClipsChildren ? interior : clip, whole, suffices) is { } cover)
                return cover;
        }
        bool isOpaque = style.Visible && (style.BackgroundColor.A >= 1 || style.Gradient is { IsOpaque: true });
        return isOpaque && suffices(interior, whole) ? new Cover(element, interior) : null;
    }

    /// <summary>Clear of the element's border and of its rounded corners.</summary>
    private static Rect InteriorOf(Element element)
    {
        var (style, painted) = (element.Resolved, element.Painted);
        var shape = RoundedBox.Of(style, new Rect(Vector2.Zero, painted.Size));
        var (radii, border, scale) = (shape.RadiiY, style.Border, painted.ToPixels.M11);
        var box = new Rect(painted.ToPixels.Translation, Vector2.Round(painted.Size * scale));
        return box.Inside(
            new Edges(
                Pixels(MathF.Max(border.Top, MathF.Max(radii[0], radii[1]))),
                Pixels(border.Right),
                Pixels(MathF.Max(border.Bottom, MathF.Max(radii[2], radii[3]))),
                Pixels(border.Left)
            )
        );

        float Pixels(float units) => MathF.Ceiling(units * scale);
    }
}
