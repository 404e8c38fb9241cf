using System.Runtime.InteropServices;

namespace Zarvikon.Core;

/// <summary>The buildings of the base. Every footprint lies inside the grid, and its cells hold the building's id.</summary>
public sealed partial class BaseState
{
    private readonly Dictionary<string, BuildingRule> rules = [];
    private readonly List<PlacedBuilding> buildings = [];
    private int nextId = 1;

    public BaseState(int width, int height, IEnumerable<BuildingRule> rules)
    {
        Grid = new BaseGrid(width, height);
        foreach (var rule in rules)
            this.rules[rule.TypeId] = rule;
    }

    public event Action<PlacedBuilding>? Placed;
    public event Action<PlacedBuilding>? Moved;
    public event Action<PlacedBuilding>? Removed;

    public BaseGrid Grid { get; }

    /// <summary>Every building, in the order they were added.</summary>
    public IReadOnlyList<PlacedBuilding> Buildings => buildings;

    /// <summary>The same buildings for loops that run every tick and must not allocate.</summary>
    public ReadOnlySpan<PlacedBuilding> BuildingSpan => CollectionsMarshal.AsSpan(buildings);

    public BuildingRule? GetRule(string? typeId) => typeId is null ? null : rules.GetValueOrDefault(typeId);

    public PlacedBuilding? Get(int id)
    {
        foreach (var building in buildings)
        {
            if (building.id == id)
                return building;
        }
        return null;
    }

    public PlacedBuilding? GetAt(GridCoord cell) => Get(Grid.GetAt(cell));

    public int CountOf(string? typeId) => buildings.Count(building => building.typeId == typeId);

    public GridSize SizeOf(PlacedBuilding building) => rules[building.typeId].Size;

    /// <summary>The building of a type with the highest level, the earliest among equals.</summary>
    public PlacedBuilding? Highest(string? typeId)
    {
        PlacedBuilding? highest = null;
        foreach (var building in buildings)
        {
            if (building.typeId == typeId && (highest is null || building.level > highest.level))
                highest = building;
        }
        return highest;
    }

    public bool Remove(int id)
    {
        if (Get(id) is not { } building)
            return false;

        Grid.Clear(building.Origin, SizeOf(building));
        buildings.Remove(building);
        Removed?.Invoke(building);
        return true;
    }

    public BaseLayout ToLayout()
    {
        var copies = buildings.ConvertAll(building => building.Clone());
        copies.Sort((a, b) => a.id.CompareTo(b.id));
        return new BaseLayout { nextId = nextId, buildings = copies };
    }

    /// <summary>Replaces the buildings by the saved ones and returns how many of those could not be placed.</summary>
    public int LoadLayout(BaseLayout? layout)
    {
        while (buildings.Count > 0)
            Remove(buildings[0].id);
        nextId = 1;
        if (layout is null)
            return 0;

        foreach (var saved in layout.buildings)
        {
            if (
                saved is not { id: > 0 }
                || Get(saved.id) is not null
                || Check(saved.typeId, saved.Origin) != PlaceResult.Ok
            )
                continue;
            Add(saved.Clone());
            nextId = Math.Max(nextId, saved.id + 1);
        }
        nextId = Math.Max(nextId, layout.nextId);
        return layout.buildings.Count - buildings.Count;
    }

    private void Add(PlacedBuilding building)
    {
        Grid.Fill(building.Origin, SizeOf(building), building.id);
        buildings.Add(building);
        Placed?.Invoke(building);
    }
}
