namespace Zarvikon.Game;

/// <summary>Where robots can stand on the base, and how they get from one place to another.</summary>
internal sealed class BaseStreets(BaseState state, BaseGridView grid)
{
    private const float DoorStep = 0.45f;
    private const int MostCellsSearched = 200;

    // Along the row first, then away from the building before towards it.
    private static readonly GridCoord[] Neighbours = [new(1, 0), new(-1, 0), new(0, -1), new(0, 1)];

    /// <summary>The cells that yard robots call home.</summary>
    public HashSet<GridCoord> Taken { get; } = [];

    public Vector3 Cell(GridCoord cell) => grid.FootprintCenter(cell, new GridSize(1, 1));

    public GridCoord CellAt(Vector3 point) => grid.WorldToCell(point);

    public Vector3 Center(PlacedBuilding building) => grid.FootprintCenter(building.Origin, state.SizeOf(building));

    public Vector3 Door(PlacedBuilding building) =>
        Center(building) - Vector3.UnitZ * (state.SizeOf(building).h / 2f + DoorStep);

    public bool Free(GridCoord cell) => state.Grid.IsInside(cell) && state.Grid.GetAt(cell) == BaseGrid.Empty;

    /// <summary>The centres of the cells on a shortest way, both ends included; empty when there is no way.</summary>
    public List<Vector3> Way(GridCoord from, GridCoord to)
    {
        List<GridCoord> cells = [];
        BasePaths.Find(state.Grid, from, to, cells);
        return cells.ConvertAll(Cell);
    }

    /// <summary>Sends a robot round the buildings, or straight when it flies or is walled in.</summary>
    public void Route(Bot bot, Vector3 to, float afterSeconds = 0)
    {
        var way = bot.Flies ? [] : Way(CellAt(bot.Body.WorldPosition), CellAt(to));
        bot.Walk([.. way.Skip(1).SkipLast(1), to], afterSeconds);
    }

    /// <summary>At most that many places to stand: in the row before a building's door, or else as near as can be.</summary>
    public List<GridCoord> FrontCells(PlacedBuilding building, int count)
    {
        int width = state.SizeOf(building).w;
        var middle = new GridCoord(building.x + width / 2, building.y - 1);
        var row = Enumerable
            .Range(0, width + 2)
            .Select(index => middle + new GridCoord(index % 2 == 0 ? index / 2 : -(index + 1) / 2, 0));
        List<GridCoord> cells = [.. row.Where(CanStand).Take(count)];
        if (cells.Count < count)
            cells.AddRange(Around(middle, visited: [.. cells]).Where(CanStand).Take(count - cells.Count));
        return cells;
    }

    private bool CanStand(GridCoord cell) => Free(cell) && !Taken.Contains(cell);

    /// <summary>The cells of the grid, nearest first, buildings or not, except those already visited.</summary>
    private IEnumerable<GridCoord> Around(GridCoord start, HashSet<GridCoord> visited)
    {
        Queue<GridCoord> frontier = new([start]);
        while (visited.Count < MostCellsSearched && frontier.TryDequeue(out var cell))
        {
            foreach (var step in Neighbours)
            {
                var next = cell + step;
                if (!state.Grid.IsInside(next) || !visited.Add(next))
                    continue;
                frontier.Enqueue(next);
                yield return next;
            }
        }
    }
}
