/*
 * Holds a pair of whole-number cell coordinates that adds, subtracts and compares by value, so it
 * can also serve as an offset or a dictionary key.
 */
namespace Zarvikon.Core;

/// <summary>A cell of the base grid or of the world map.</summary>
public struct GridCoord(int x, int y) : IEquatable<GridCoord>
{
    public int x = x;
    public int y = y;

    public static GridCoord operator +(GridCoord a, GridCoord b) => new(a.x + b.x, a.y + b.y);

    public static GridCoord operator -(GridCoord a, GridCoord b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(GridCoord a, GridCoord b) => a.Equals(b);

    public static bool operator !=(GridCoord a, GridCoord b) => !a.Equals(b);

    public readonly bool Equals(GridCoord other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is GridCoord other && Equals(other);

    /// <summary>
    /// Wraps on overflow instead of throwing, and uses the same two fields as Equals; (1,2) gives
    /// 397 ^ 2 = 399.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(x * 397) ^ y;

    public override readonly string ToString() => $"({x},{y})";
}
