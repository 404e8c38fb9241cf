using System.Runtime.InteropServices;

namespace Zarvikon.Server;

/// <summary>Where the bases stand, in squares of the map, so that those around a cell are found without a search.</summary>
internal sealed class BaseGrid
{
    private const int SquareCells = 16;

    /// <summary>Each base with its cell, which a search reads for every base of the squares it looks at.</summary>
    private readonly Dictionary<(int, int), List<(long Id, int X, int Y)>> _squares = [];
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
        square.Add((id, x, y));
    }

    public void Remove(long id)
    {
        if (!_cells.Remove(id, out var cell))
            return;
        var key = SquareOf(cell.X, cell.Y);
        var square = _squares[key];
        square.Remove((id, cell.X, cell.Y));
        if (square.Count == 0)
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
                foreach (var (id, baseX, baseY) in square)
                {
                    var (dx, dy) = (baseX - x, baseY - y);
                    var distance = (long)dx * dx + (long)dy * dy;
                    if (distance <= (long)reach * reach)
                        found.Add((distance, id));
                }
            }
        }
        // All of them are taken when they are no more than most, in whatever order. No two have the same id, so the
        // nearest are the same few as a stable sort's, which need not be sorted among themselves.
        if (found.Count > most)
            NearestFirst(CollectionsMarshal.AsSpan(found), most);
        return found.Count;
    }

    /// <summary>Moves the least <paramref name="count"/> to the front, in no particular order, as a partial sort does.</summary>
    private static void NearestFirst(Span<(long Distance, long Id)> found, int count)
    {
        var (first, last) = (0, found.Length - 1);
        while (first < last)
        {
            var pivot = found[first + (last - first) / 2];
            var (left, right) = (first, last);
            while (left <= right)
            {
                while (found[left].CompareTo(pivot) < 0)
                    left++;
                while (found[right].CompareTo(pivot) > 0)
                    right--;
                if (left <= right)
                {
                    (found[left], found[right]) = (found[right], found[left]);
                    left++;
                    right--;
                }
            }
            // Everything before left is no greater than the pivot, and everything after right no less.
            if (count - 1 <= right)
                last = right;
            else if (count - 1 >= left)
                first = left;
            else
                return;
        }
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
                foreach (var (id, x, y) in square)
                {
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
