using System.Runtime.InteropServices;

namespace Zarvikon.Core;

/// <summary>
/// The buildings of the base. Every footprint lies inside the grid, and its cells hold the building's id.
/// </summary>
public sealed partial class BaseState
{
    private readonly Dictionary<string, BuildingRule> _rules = [];
    private readonly List<PlacedBuilding> _buildings = [];
    private int _nextId = 1;

    public BaseState(int width, int height, IEnumerable<BuildingRule> rules)
    {
        Grid = new BaseGrid(width, height);
        foreach (var rule in rules)
            _rules[rule.TypeId] = rule;
    }

    public event Action<PlacedBuilding>? Placed;
    public event Action<PlacedBuilding>? Moved;
    public event Action<PlacedBuilding>? Removed;

    public BaseGrid Grid { get; }

    /// <summary>Every building, in the order they were added.</summary>
    public IReadOnlyList<PlacedBuilding> Buildings => _buildings;

    /// <summary>The same buildings for loops that run every tick and must not allocate.</summary>
    public ReadOnlySpan<PlacedBuilding> BuildingSpan => CollectionsMarshal.AsSpan(_buildings);

    public BuildingRule? GetRule(string? typeId) => typeId is null ? null : _rules.GetValueOrDefault(typeId);

    public PlacedBuilding? Get(int id)
    {
        foreach (var building in _buildings)
        {
            if (building.id == id)
                return building;
        }
        return null;
    }

    public PlacedBuilding? GetAt(GridCoord cell) => Get(Grid.GetAt(cell));

    public int CountOf(string? typeId) => _buildings.Count(building => building.typeId == typeId);

    public GridSize SizeOf(PlacedBuilding building) => _rules[building.typeId].Size;

    /// <summary>The building of a type with the highest level, the earliest among equals.</summary>
    public PlacedBuilding? Highest(string? typeId)
    {
        PlacedBuilding? highest = null;
        foreach (var building in _buildings)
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
        _buildings.Remove(building);
        Removed?.Invoke(building);
        return true;
    }

    public BaseLayout ToLayout() => ToLayout(copyBuildings: true);

    /// <param name="copyBuildings">False puts the grid's own buildings in the layout, for it only to be read at once.</param>
    public BaseLayout ToLayout(bool copyBuildings)
    {
        var buildings = copyBuildings ? _buildings.ConvertAll(building => building.Clone()) : [.. _buildings];
        buildings.Sort((a, b) => a.id.CompareTo(b.id));
        return new BaseLayout { nextId = _nextId, buildings = buildings };
    }

    /// <summary>Replaces the buildings by the saved ones and returns how many of those could not be placed.</summary>
    public int LoadLayout(BaseLayout? layout)
    {
        while (_buildings.Count > 0)
            Remove(_buildings[0].id);
        _nextId = 1;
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
            _nextId = Math.Max(_nextId, saved.id + 1);
        }
        _nextId = Math.Max(_nextId, layout.nextId);
        return layout.buildings.Count - _buildings.Count;
    }

    private void Add(PlacedBuilding building)
    {
        Grid.Fill(building.Origin, SizeOf(building), building.id);
        _buildings.Add(building);
        Placed?.Invoke(building);
    }
}
