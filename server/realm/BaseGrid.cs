namespace Zarvikon.Server;

/// <summary>Where the bases stand, in squares of the map, so that those around a cell are found without a search.</summary>
internal sealed class BaseGrid
{
    private const int SquareCells = 16;

    private readonly Dictionary<(int, int), List<long>> _squares = [];
    private readonly Dictionary<long, (int X, int Y)> _cells = [];

    /// <summary>Kept from one search to the next: a crowded corner has thousands.</summary>
    private readonly List<(long Distance, long Id)> _found = [];

    /// <summary>The bases placed.</summary>
    public int Count => _cells.Count;

    public void Place(long id, int x, int y)
    {
        if (_cells.TryGetValue(id, out var cell))
        {
            if (cell == (x, y))
                return;
            Remove(id);
        }
        _cells[id] = (x, y);
        var key = SquareOf(x, y);
        if (!_squares.TryGetValue(key, out var square))
            _squares[key] = square = [];
        square.Add(id);
    }

    public void Remove(long id)
    {
        if (!_cells.Remove(id, out var cell))
            return;
        var key = SquareOf(cell.X, cell.Y);
        _squares[key].Remove(id);
        if (_squares[key].Count == 0)
            _squares.Remove(key);
    }

    /// <summary>Adds the bases within reach of the cell, and no more than most: the nearest, if there are more.</summary>
    public void AddAround(int x, int y, int reach, int most, ISet<long> into)
    {
        var count = Math.Min(most, Nearest(x, y, reach, most));
        for (var index = 0; index < count; index++)
            into.Add(_found[index].Id);
    }

    /// <summary>Finds the bases within reach of the cell, the nearest first if more than most, and counts them.</summary>
    private int Nearest(int x, int y, int reach, int most)
    {
        var (left, top) = SquareOf(x - reach, y - reach);
        var (right, bottom) = SquareOf(x + reach, y + reach);
        var found = _found;
        found.Clear();
        for (var column = left; column <= right; column++)
        {
            for (var row = top; row <= bottom; row++)
            {
                if (!_squares.TryGetValue((column, row), out var square))
                    continue;
                foreach (var id in square)
                {
                    var (dx, dy) = (_cells[id].X - x, _cells[id].Y - y);
                    var distance = (long)dx * dx + (long)dy * dy;
                    if (distance <= (long)reach * reach)
                        found.Add((distance, id));
                }
            }
        }
        // All of them are taken when they are no more than most, in whatever order. No two have the same id, so the
        // order is the same as a stable sort's.
        if (found.Count > most)
            found.Sort();
        return found.Count;
    }

    /// <summary>The bases whose cells lie within the rectangle, its edges included, in no particular order.</summary>
    public List<long> Within(int left, int top, int right, int bottom)
    {
        var (firstColumn, firstRow) = SquareOf(left, top);
        var (lastColumn, lastRow) = SquareOf(right, bottom);
        List<long> found = [];
        for (var column = firstColumn; column <= lastColumn; column++)
        {
            for (var row = firstRow; row <= lastRow; row++)
            {
                if (!_squares.TryGetValue((column, row), out var square))
                    continue;
                foreach (var id in square)
                {
                    var (x, y) = _cells[id];
                    if (x >= left && x <= right && y >= top && y <= bottom)
                        found.Add(id);
                }
            }
        }
        return found;
    }

    private static (int, int) SquareOf(int x, int y) =>
        ((int)Math.Floor(x / (double)SquareCells), (int)Math.Floor(y / (double)SquareCells));
}
