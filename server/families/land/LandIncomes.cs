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

    public ResourceBundle Of(AllianceRules rules, WorldMap map, List<BeaconInfo> land, int allianceId, long now)
    {
        if (!IsCounted(land, now))
        {
            _incomes.Clear();
            _counted.Clear();
            foreach (var entry in land)
            {
                if (now >= entry.readyAt)
                    _counted.Add(Counted(entry));
            }
        }
        if (!_incomes.TryGetValue(allianceId, out var income))
            _incomes[allianceId] = income = rules.LandIncome(map, land, allianceId, now);
        return income;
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
