namespace Zarvikon.Platform;

/// <summary>Whole pixels in which an element hides all that is painted before it.</summary>
internal readonly record struct Cover(Element Element, Rect Area)
{
    // A covered area is painted in five pieces, which pays only when much is left out.
    private const float FewestPixels = 200 * 200;

    /// <summary>The foremost cover of at least half of an area, if the area is large enough to be worth it.</summary>
    public static Cover? Find(UiRoot root, Rect area) =>
        FindIn(root, area, fewestPixels: MathF.Max(FewestPixels, area.Width * area.Height / 2));

    /// <summary>What is left of an area that holds the cover: above, below and to either side. Some may be empty.</summary>
    public Rect[] Around(Rect area) =>
        [
            area with { Height = Area.Y - area.Y },
            area with { Y = Area.Bottom, Height = area.Bottom - Area.Bottom },
            Area with { X = area.X, Width = Area.X - area.X },
            Area with { X = Area.Right, Width = area.Right - Area.Right },
        ];

    private static Cover? FindIn(Element element, Rect area, float fewestPixels)
    {
        var style = element.Resolved;
        if (!Suffices(element.Painted.Ink.Intersect(area)) || !element.Painted.IsSnapped || style.Opacity < 1)
            return null;

        var interior = InteriorOf(element).Intersect(area);
        var children = element.ChildSpan;
        for (int index = children.Length - 1; index >= 0; index--)
        {
            if (FindIn(children[index], element.ClipsChildren ? interior : area, fewestPixels) is { } cover)
                return cover;
        }
        bool isOpaque = style.Visible && (style.BackgroundColor.A >= 1 || style.Gradient is { IsOpaque: true });
        return isOpaque && Suffices(interior) ? new Cover(element, interior) : null;

        bool Suffices(Rect part) => !part.IsEmpty && part.Width * part.Height >= fewestPixels;
    }

    /// <summary>Clear of the element's border and of its rounded corners.</summary>
    private static Rect InteriorOf(Element element)
    {
        var (style, painted) = (element.Resolved, element.Painted);
        var shape = RoundedBox.Of(style, new Rect(Vector2.Zero, painted.Size)).Inside(style.Border);
        float corner = shape.LargestRadii.Y;
        var inside = shape.Box.Inside(new Edges(corner, 0, corner, 0));
        if (inside.IsEmpty)
            return default;

        // A border is drawn in whole pixels, so it may be up to one wider than its style says.
        inside = inside.Transformed(painted.ToPixels).Grown(style.Border == default && corner == 0 ? 0 : -1);
        return Rect.Between(Vector2.Round(inside.Position), Vector2.Round(inside.Position + inside.Size));
    }
}
