/*
 * Places and moves buildings, keeping the building list and the grid in step. TryPlace and TryMove
 * both go through Check and change nothing unless it returns Ok; only then do they write the cells
 * and raise the event. TryFindFreeOrigin only reads the grid and leaves the copy limit aside, so
 * its result must still pass Check.
 */
namespace Zarvikon.Core;

public sealed partial class BaseState
{
    /// <summary>
    /// Whether a building of the type may stand at an origin. A move passes the building's own id, which skips the
    /// copy limit and lets it overlap its old cells.
    /// </summary>
    public PlaceResult Check(string? typeId, GridCoord origin, int ignoreId = BaseGrid.Empty)
    {
        if (GetRule(typeId) is not { } rule)
            return PlaceResult.UnknownType;
        // Counts the copies already standing: with a MaxCount of 2 the second is allowed and the
        // third refused.
        if (ignoreId == BaseGrid.Empty && CountOf(typeId) >= rule.MaxCount)
            return PlaceResult.LimitReached;
        // Tested apart from CanPlace, which would also return false here, so that the caller can
        // tell a footprint over the edge from an occupied one.
        if (!Grid.IsInside(origin, rule.Size))
            return PlaceResult.OutOfBounds;
        return Grid.CanPlace(origin, rule.Size, ignoreId) ? PlaceResult.Ok : PlaceResult.Blocked;
    }

    public PlaceResult TryPlace(string typeId, GridCoord origin, out PlacedBuilding? placed)
    {
        placed = null;
        var check = Check(typeId, origin);
        if (check != PlaceResult.Ok)
            return check;

        // The id is drawn only after the check, so a refused placement uses none up.
        placed = new PlacedBuilding
        {
            id = _nextId++,
            typeId = typeId,
            x = origin.x,
            y = origin.y,
        };
        Add(placed);
        return PlaceResult.Ok;
    }

    public PlaceResult TryMove(int id, GridCoord origin)
    {
        if (Get(id) is not { } building)
            return PlaceResult.NotFound;
        var check = Check(building.typeId, origin, id);
        if (check != PlaceResult.Ok)
            return check;

        var size = SizeOf(building);
        // The old cells are cleared before the position changes and before the new ones are
        // filled. A 2 by 2 building going from (3, 3) to (4, 3) shares column 4 with its old
        // place, and clearing last would wipe the cells just filled.
        Grid.Clear(building.Origin, size);
        building.x = origin.x;
        building.y = origin.y;
        Grid.Fill(origin, size, id);
        Moved?.Invoke(building);
        return PlaceResult.Ok;
    }

    /// <summary>Searches outward in square rings for the free origin closest to <paramref name="near"/>.</summary>
    public bool TryFindFreeOrigin(string? typeId, GridCoord near, out GridCoord origin, int ignoreId = BaseGrid.Empty)
    {
        // On failure the caller gets its own starting cell back, so the return value must be
        // checked.
        origin = near;
        if (GetRule(typeId) is not { } rule)
            return false;

        // From a start inside the grid, this radius is enough to reach every cell.
        for (var radius = 0; radius <= Math.Max(Grid.Width, Grid.Height); radius++)
        {
            if (ClosestFreeOnRing(near, radius, rule.Size, ignoreId) is { } found)
            {
                origin = found;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A ring is the outline of a square: radius 0 is the centre itself, radius 1 the eight cells
    /// around it. Cells beside the centre (distance 1) beat the corners (distance 2).
    /// </summary>
    private GridCoord? ClosestFreeOnRing(GridCoord centre, int radius, GridSize size, int ignoreId)
    {
        GridCoord? closest = null;
        var closestDistance = int.MaxValue;
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var cell = centre + new GridCoord(dx, dy);
                var distance = dx * dx + dy * dy;
                var onRing = Math.Max(Math.Abs(dx), Math.Abs(dy)) == radius;
                // The footprint test comes last because it costs the most. The strict comparison
                // keeps the first of equals in scan order, so on a free ring of radius 1 the cell
                // at (0, -1) wins.
                if (onRing && distance < closestDistance && Grid.CanPlace(cell, size, ignoreId))
                {
                    closest = cell;
                    closestDistance = distance;
                }
            }
        }
        return closest;
    }
}
