namespace Zarvikon.Core;

// What the server tells of everybody else, and the move of the base, which must carry it over to a new map.
public sealed partial class WorldService
{
    /// <summary>A base this far off the map keeps no block clear.</summary>
    private const int NowhereCell = -1000;

    private List<PlayerBaseInfo> _players = [];
    private WorldMap? _shared;

    /// <summary>When the base last moved; 0 if it never has.</summary>
    public long RelocatedAt { get; private set; }
    public int Relocations { get; private set; }

    /// <summary>The world as everyone shares it, with nothing left out around the own base.</summary>
    public WorldMap SharedMap
    {
        get
        {
            if (_shared?.Seed != Map.Seed)
                _shared = new WorldMap(Rules, Map.Seed, NowhereCell, NowhereCell);
            return _shared;
        }
    }

    public void SetPlayers(IEnumerable<PlayerBaseInfo?>? players, int myAlliance)
    {
        if (!IsLaid(players))
            _players = [.. players.Present()];
        _map?.MyAlliance = myAlliance;
        _map?.SetPlayers(_players);
        Changed?.Invoke();
    }

    /// <summary>Whether the reports are the ones laid already, in the same order.</summary>
    private bool IsLaid(IEnumerable<PlayerBaseInfo?>? players)
    {
        var next = 0;
        foreach (var player in players ?? [])
        {
            if (player is null)
                continue;
            if (next == _players.Count || !ReferenceEquals(player, _players[next++]))
                return false;
        }
        return next == _players.Count;
    }

    public void SetHolds(IEnumerable<HoldInfo?>? holds)
    {
        if (!HasMap)
            return;
        Map.SetHolds(holds);
        Changed?.Invoke();
    }

    /// <param name="pacts">The ids of the alliances that have a pact with ours.</param>
    public void SetLand(IEnumerable<BeaconInfo?>? beacons, IEnumerable<int>? pacts)
    {
        if (!HasMap)
            return;
        Map.SetBeacons(beacons);
        Map.Pacts.Clear();
        Map.Pacts.UnionWith(pacts ?? []);
        Changed?.Invoke();
    }

    public void SetDuel(int rival, long from, long until)
    {
        if (!HasMap || (Map.DuelRival, Map.DuelFrom, Map.DuelUntil) == (rival, from, until))
            return;
        (Map.DuelRival, Map.DuelFrom, Map.DuelUntil) = (rival, from, until);
        Changed?.Invoke();
    }

    /// <summary>Moves the base to a cell, unchecked; see <see cref="Relocation"/>. The duel must be fed again.</summary>
    public void Relocate(int x, int y, long now)
    {
        var old = Map;
        _map = new WorldMap(Rules, old.Seed, x, y) { MyAlliance = old.MyAlliance };
        _map.SetBeacons(old.Beacons);
        _map.SetHolds(old.Holds);
        _map.Pacts.UnionWith(old.Pacts);
        _map.SetPlayers(_players);

        RelocatedAt = now;
        Relocations++;
        Relocated?.Invoke();
        Changed?.Invoke();
    }
}
