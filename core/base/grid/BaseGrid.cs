/*
 * Stores one building id per cell and answers whether a footprint lies inside the grid and is
 * free. Fill and Clear test the whole footprint before they write, so a refused call throws and
 * leaves the cells as they were. Both work through Row, which does no bounds test of its own and
 * relies on its callers for it.
 */
namespace Zarvikon.Core;

/// <summary>Which building holds each cell of the base.</summary>
public sealed class BaseGrid
{
    public const int Empty = 0;

    /// <summary>
    /// Row by row: cell (3, 2) on a grid 10 wide is at index 3 + 2 * 10 = 23.
    /// </summary>
    private readonly int[] _cells;

    public BaseGrid(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "Grid size must be positive.");

        Width = width;
        Height = height;
        _cells = new int[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public bool IsInside(GridCoord cell) => cell.x >= 0 && cell.x < Width && cell.y >= 0 && cell.y < Height;

    /// <summary>
    /// The origin is tested first, then the size against the room left, so no sum of origin and
    /// size can overflow. With Width 10 and x 8, a width of 2 fits and 3 does not.
    /// </summary>
    public bool IsInside(GridCoord origin, GridSize size) =>
        size is { w: >= 1, h: >= 1 } && IsInside(origin) && size.w <= Width - origin.x && size.h <= Height - origin.y;

    /// <summary>The id of the building on a cell; <see cref="Empty"/> outside the grid.</summary>
    public int GetAt(GridCoord cell) => IsInside(cell) ? _cells[cell.x + cell.y * Width] : Empty;

    public bool CanPlace(GridCoord origin, GridSize size, int ignoreId = Empty)
    {
        if (!IsInside(origin, size))
            return false;

        for (var row = 0; row < size.h; row++)
        {
            // With the default ignoreId both values are Empty, so any building blocks.
            if (Row(origin, size, row).ContainsAnyExcept(Empty, ignoreId))
                return false;
        }
        return true;
    }

    public void Fill(GridCoord origin, GridSize size, int id)
    {
        if (id == Empty)
            throw new ArgumentException("Use Clear to empty cells.", nameof(id));
        // Passing the id lets a building be written over cells it already holds, but not over
        // another's.
        if (!CanPlace(origin, size, id))
            throw new InvalidOperationException($"Cannot fill {size} at {origin}.");
        Write(origin, size, id);
    }

    public void Clear(GridCoord origin, GridSize size)
    {
        if (!IsInside(origin, size))
            throw new ArgumentOutOfRangeException(nameof(origin));
        // Whoever holds these cells is wiped, so the caller must pass the footprint the building
        // really has.
        Write(origin, size, Empty);
    }

    private void Write(GridCoord origin, GridSize size, int value)
    {
        for (var row = 0; row < size.h; row++)
            Row(origin, size, row).Fill(value);
    }

    private Span<int> Row(GridCoord origin, GridSize size, int row) =>
        _cells.AsSpan(origin.x + (origin.y + row) * Width, size.w);
}
