namespace Zarvikon.Platform;

/// <summary>A shaped text aligned in a box.</summary>
internal readonly record struct PlacedText(ShapedText Shaped, ComputedStyle Style, Rect Room)
{
    public float Height => Shaped.Lines.Length * Style.LineHeight;

    /// <summary>Around all its lines.</summary>
    public Rect Bounds => new(LeftOf(Shaped.Width), Top, Shaped.Width, Height);

    private float Top => Room.Y + (Room.Height - Height) * Style[Property.VerticalAlign].Number;

    public Rect LineBounds(int line)
    {
        float width = Shaped.Lines[line].Width;
        return new Rect(LeftOf(width), Top + line * Style.LineHeight, width, Style.LineHeight);
    }

    /// <summary>The left end of a line's baseline.</summary>
    public Vector2 Origin(int line)
    {
        float leading = Style.LineHeight - Fonts.LineHeight * Style.FontSize;
        return LineBounds(line).Position + new Vector2(0, leading / 2 + Fonts.Ascent * Style.FontSize);
    }

    /// <summary>With room for tall marks, long tails and shadows.</summary>
    public Rect Ink()
    {
        var glyphs = Bounds.Grown(Style.FontSize * 0.4f);
        var ink = glyphs;
        foreach (var shadow in Style.TextShadows)
            ink = ink.Union(shadow.Around(glyphs));
        return ink;
    }

    private float LeftOf(float width) => Room.X + (Room.Width - width) * Style.TextAlignShare;
}
