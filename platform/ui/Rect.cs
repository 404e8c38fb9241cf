/*
 * Does the box arithmetic for layout, clipping and hit tests, each operation returning a new
 * value. Nothing rejects a negative size: it stands for a result without area, which IsEmpty
 * reports. Overlaps and Union rely on that, and callers of Intersect or Inside should test it
 * before using the edges.
 */
namespace Zarvikon.Platform;

/// <summary>An upright rectangle; y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;
    /// <summary>
    /// The negated test makes a NaN size count as empty too.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Boxes that lie apart give a negative size: spans 0 to 10 and 15 to 20 give X 15 and Width
    /// -5.
    /// </summary>
    public Rect Intersect(Rect other) =>
        Between(Vector2.Max(Position, other.Position), Vector2.Min(Position + Size, other.Position + other.Size));

    public Rect Union(Rect other)
    {
        // An empty box is left out, or its mere position would stretch the result.
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;
        return Between(
            Vector2.Min(Position, other.Position),
            Vector2.Max(Position + Size, other.Position + other.Size)
        );
    }

    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public Rect Moved(Vector2 by) => new(Position + by, Size);

    /// <summary>The smallest upright rectangle around this one's transformed corners.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var corner = Vector2.Transform(Position, matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * Width;
        var down = new Vector2(matrix.M21, matrix.M22) * Height;
        // A negative component moves the minimum: with across (0, 30) and down (-20, 0), the left
        // edge lies 20 left of the corner.
        var min = corner + Vector2.Min(across, Vector2.Zero) + Vector2.Min(down, Vector2.Zero);
        return new Rect(min, Vector2.Abs(across) + Vector2.Abs(down));
    }

    internal Rect Outside(Edges edges) =>
        new(X - edges.Left, Y - edges.Top, Width + edges.Horizontal, Height + edges.Vertical);

    internal Rect Inside(Edges edges) =>
        new(X + edges.Left, Y + edges.Top, Width - edges.Horizontal, Height - edges.Vertical);
}
