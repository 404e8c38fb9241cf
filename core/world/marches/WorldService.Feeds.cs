namespace Zarvikon.Core;

// What the server tells of everybody else, and the move of the base, which must carry it over to a new map.
public sealed partial class WorldService
{
    /// <summary>A base this far off the map keeps no block clear.</summary>
    private const int NowhereCell = -1000;

    // As the server last told them, to be laid on the map whenever it is built.
    private readonly List<PlayerBaseInfo> _players = [];
    private int _myAlliance;
    private readonly List<HoldInfo> _holds = [];
    private readonly List<BeaconInfo> _beacons = [];
    private readonly List<int> _pacts = [];
    private (int Rival, long From, long Until) _duel;

    private WorldMap? _shared;

    /// <summary>When the base last moved; 0 if it never has.</summary>
    public long RelocatedAt { get; private set; }
    public int Relocations { get; private set; }

    /// <summary>The world as everyone shares it, with nothing left out around the own base.</summary>
    public WorldMap SharedMap
    {
        get
        {
            if (_shared?.Seed != Seed)
                _shared = new WorldMap(Rules, Seed, NowhereCell, NowhereCell);
            return _shared;
        }
    }

    public void SetPlayers(IEnumerable<PlayerBaseInfo?>? players, int myAlliance)
    {
        // The server lays the same reports again and again, while only a few of them change.
        if (!players.IsSameAs(_players))
            _players.SetPresent(players);
        _myAlliance = myAlliance;
        _map?.MyAlliance = myAlliance;
        _map?.SetPlayers(_players);
        Changed?.Invoke();
    }

    public void SetHolds(IEnumerable<HoldInfo?>? holds)
    {
        if (!HasMap)
            return;
        _holds.SetPresent(holds);
        _map?.SetHolds(_holds);
        Changed?.Invoke();
    }

    /// <param name="pacts">The ids of the alliances that have a pact with ours.</param>
    public void SetLand(IEnumerable<BeaconInfo?>? beacons, IEnumerable<int>? pacts)
    {
        if (!HasMap)
            return;
        _beacons.SetPresent(beacons);
        _pacts.Clear();
        _pacts.AddRange(pacts ?? []);
        if (_map is { } map)
            LayLand(map);
        Changed?.Invoke();
    }

    public void SetDuel(int rival, long from, long until)
    {
        if (!HasMap)
            return;
        var duel = (rival, from, until);
        var laid = _map is { } map ? (map.DuelRival, map.DuelFrom, map.DuelUntil) : _duel;
        _duel = duel;
        if (laid == duel)
            return;
        if (_map is not null)
            (_map.DuelRival, _map.DuelFrom, _map.DuelUntil) = duel;
        Changed?.Invoke();
    }

    /// <summary>
    /// Takes the map of the world that this one replaces, if it stands on the same seed and cell: a game loaded again
    /// as it was stored keeps the map it had, which the server then lays its feeds on again. The other world must not
    /// be used afterwards.
    /// </summary>
    public void TakeMapOf(WorldService replaced)
    {
        ArgumentNullException.ThrowIfNull(replaced);
        if (_map is null && replaced._map is { } map && replaced._place == _place)
            _map = map;
    }

    /// <summary>Moves the base to a cell, unchecked; see <see cref="Relocation"/>. The duel must be fed again.</summary>
    public void Relocate(int x, int y, long now)
    {
        var seed = Map.Seed;
        _place = (seed, x, y);
        _map = NewMap();

        RelocatedAt = now;
        Relocations++;
        Relocated?.Invoke();
        Changed?.Invoke();
    }

    /// <summary>The map as the load or the last move placed it, with everything the server has told laid on it.</summary>
    private WorldMap BuildMap()
    {
        var map = NewMap();
        (map.DuelRival, map.DuelFrom, map.DuelUntil) = _duel;
        return map;
    }

    /// <summary>As <see cref="BuildMap"/>, but for the duel, which a move forgets until it is fed again.</summary>
    private WorldMap NewMap()
    {
        var (seed, x, y) = _place ?? throw new InvalidOperationException("The world has no map until it is loaded.");
        var map = new WorldMap(Rules, seed, x, y) { MyAlliance = _myAlliance };
        LayLand(map);
        map.SetHolds(_holds);
        map.SetPlayers(_players);
        return map;
    }

    private void LayLand(WorldMap map)
    {
        map.SetBeacons(_beacons);
        map.Pacts.Clear();
        map.Pacts.UnionWith(_pacts);
    }
}
