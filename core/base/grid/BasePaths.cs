namespace Zarvikon.Core;

/// <summary>Walking routes across the base.</summary>
public static class BasePaths
{
    private static readonly GridCoord[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>
    /// Fills <paramref name="path"/> with a shortest route, both ends included. A walker may cross the buildings it
    /// starts and ends in, and no others.
    /// </summary>
    public static bool Find(BaseGrid? grid, GridCoord start, GridCoord end, List<GridCoord> path)
    {
        path.Clear();
        if (grid is null || !grid.IsInside(start) || !grid.IsInside(end))
            return false;

        var parents = Explore(grid, start, end);
        if (!parents.ContainsKey(end))
            return false;

        for (var cell = end; cell != start; cell = parents[cell])
            path.Add(cell);
        path.Add(start);
        path.Reverse();
        return true;
    }

    /// <summary>Searches breadth first and returns, for each cell reached, the cell it was reached from.</summary>
    private static Dictionary<GridCoord, GridCoord> Explore(BaseGrid grid, GridCoord start, GridCoord end)
    {
        ReadOnlySpan<int> passable = [BaseGrid.Empty, grid.GetAt(start), grid.GetAt(end)];
        var parents = new Dictionary<GridCoord, GridCoord> { [start] = start };
        var frontier = new Queue<GridCoord>([start]);
        while (frontier.TryDequeue(out var cell) && cell != end)
        {
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (grid.IsInside(next) && passable.Contains(grid.GetAt(next)) && parents.TryAdd(next, cell))
                    frontier.Enqueue(next);
            }
        }
        return parents;
    }
}
