/*
 * Outlines the land that alliances hold around their beacons. RefreshLand gathers one claim for
 * each finished beacon and stops if the list equals the one last drawn; otherwise the old lines go
 * and Draw lays new ones along the block sides where the holder changes. Lines are placed relative
 * to the base, so Clear must be called when the base moves, and the next refresh then draws them
 * again.
 */
using System.Runtime.InteropServices;

namespace Zarvikon.Game;

/// <summary>The outlines of the alliances' land, drawn anew only when a beacon or a relation has changed.</summary>
internal sealed class LandBorders(Node parent, MapMaterials materials)
{
    private const float Level = 0.15f;
    private const float BorderWidth = 0.35f;

    private static readonly AllianceRules AllianceRulesForLand = new();
    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly Node _root = parent.AddGroup("Land");
    private List<Claim> _drawn = [];
    /// <summary>
    /// Trades places with the drawn list at each redraw, so both are reused.
    /// </summary>
    private List<Claim> _wanted = [];

    public void RefreshLand(WorldMap map, long now)
    {
        _wanted.Clear();
        for (int index = 0; index < map.Beacons.Count; index++)
        {
            var beacon = map.Beacons[index];
            // A beacon that becomes ready is picked up by the next refresh through the clock
            // alone.
            if (beacon.readyAt > now)
                continue;
            int radius = AllianceRulesForLand.RadiusOf(beacon);
            _wanted.Add(new Claim(beacon.bx, beacon.by, radius, beacon.allianceId, map.RelationTo(beacon.allianceId)));
        }
        // Claims compare by value and in order, so a changed relation alone is enough for a
        // redraw.
        if (CollectionsMarshal.AsSpan(_wanted).SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
            return;

        // This must come before the swap: it empties the drawn list, which afterwards holds the
        // new claims.
        Clear();
        (_drawn, _wanted) = (_wanted, _drawn);
        Draw(map);
    }

    public void Clear()
    {
        _root.DestroyChildren();
        _drawn.Clear();
    }

    private void Draw(WorldMap map)
    {
        int cells = map.Rules.BlockSize;
        float side = cells * WorldMapView.Cell;
        var owners = OwnersOfBlocks();
        foreach (var ((x, y), claim) in owners)
        {
            var material = materials.BySide(claim.Relation, materials.Palette.AllySoft);
            // Whole numbers are the middles of cells, hence the last half: block 0 of 4 cells
            // holds cells 0 to 3, with its middle at 1.5.
            var center = map.ToScene((x + 0.5) * cells - 0.5, (y + 0.5) * cells - 0.5).Raised(Level);
            foreach (var (across, up) in Sides)
            {
                // Where two alliances meet, each block draws its own line on the shared side.
                if (owners.TryGetValue((x + across, y + up), out var neighbour) && neighbour.Alliance == claim.Alliance)
                    continue;
                var middle = center + new Vector3(across, 0, up) * side / 2;
                // Swapping the two steps turns the line to run along the side.
                var along = new Vector3(up, 0, across) * side / 2;

                // A line stays whole from afar, where a bar of this width would break up into dashes.
                _root.Add(new LineNode("Border", material, middle - along, middle + along) { Width = BorderWidth });
            }
        }
    }

    /// <summary>Where claims overlap, the first keeps the block.</summary>
    private Dictionary<(int X, int Y), Claim> OwnersOfBlocks()
    {
        Dictionary<(int X, int Y), Claim> owners = [];
        foreach (var claim in _drawn)
        {
            // A radius of 1 claims 3 by 3 blocks, and 0 only the beacon's own.
            for (int x = claim.X - claim.Radius; x <= claim.X + claim.Radius; x++)
            {
                for (int y = claim.Y - claim.Radius; y <= claim.Y + claim.Radius; y++)
                    owners.TryAdd((x, y), claim);
            }
        }
        return owners;
    }

    /// <summary>The square of blocks around a finished beacon.</summary>
    private readonly record struct Claim(int X, int Y, int Radius, int Alliance, Relation Relation);
}
