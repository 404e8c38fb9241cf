namespace Zarvikon.Server;

/// <summary>
/// What each alliance's land pays, kept while the world's land stands as it did when it was worked out: every hello
/// and every alliance shown asks for it, and each is worked out from the land of the whole world.
/// </summary>
internal sealed class LandIncomes
{
    /// <summary>What the income is worked out of: the squares of land that count, in the order given.</summary>
    private readonly List<(int Alliance, int X, int Y, int Radius)> _counted = [];
    private readonly Dictionary<int, ResourceBundle> _incomes = [];

    /// <summary>Whether <see cref="_incomes"/> holds every alliance that has land, so that one missing has none.</summary>
    private bool _isWhole;

    public ResourceBundle Of(AllianceRules rules, WorldMap map, List<BeaconInfo> land, int allianceId, long now)
    {
        Keep(land, now);
        if (!_incomes.TryGetValue(allianceId, out var income) && !_isWhole)
            _incomes[allianceId] = income = rules.LandIncome(map, land, allianceId, now);
        return income;
    }

    /// <summary>
    /// By alliance, what the land of each that has some pays, worked out at once for all: one by one, each would go
    /// over the whole world's land again, as an hour's pay asks for every alliance.
    /// </summary>
    public IReadOnlyDictionary<int, ResourceBundle> OfAll(
        AllianceRules rules,
        WorldMap map,
        List<BeaconInfo> land,
        long now
    )
    {
        Keep(land, now);
        if (!_isWhole)
        {
            foreach (var (allianceId, income) in rules.LandIncomes(map, land, now))
                _incomes[allianceId] = income;
            _isWhole = true;
        }
        return _incomes;
    }

    /// <summary>Forgets the kept incomes once the land that counts is not what they were worked out of.</summary>
    private void Keep(List<BeaconInfo> land, long now)
    {
        if (IsCounted(land, now))
            return;
        _incomes.Clear();
        _counted.Clear();
        _isWhole = false;
        foreach (var entry in land)
        {
            if (now >= entry.readyAt)
                _counted.Add(Counted(entry));
        }
    }

    /// <summary>
    /// Whether the land that counts now is what the kept incomes were worked out of. Only a finished square counts,
    /// and only where it stands, whose it is and how far it reaches.
    /// </summary>
    private bool IsCounted(List<BeaconInfo> land, long now)
    {
        var index = 0;
        foreach (var entry in land)
        {
            if (now < entry.readyAt)
                continue;
            if (index == _counted.Count || _counted[index] != Counted(entry))
                return false;
            index++;
        }
        return index == _counted.Count;
    }

    private static (int, int, int, int) Counted(BeaconInfo entry) =>
        (entry.allianceId, entry.bx, entry.by, entry.radius);
}
