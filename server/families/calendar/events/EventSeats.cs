namespace Zarvikon.Server;

/// <summary>Deals one week's players into groups, in the order they come, among those near their core level.</summary>
internal sealed class EventSeats
{
    private const int LevelsPerBand = 3;
    private const int GroupsPerBand = 1_000_000;

    /// <summary>How many have been seated, by band.</summary>
    public List<int> taken = [];

    /// <returns>The player's group.</returns>
    public int Take(int coreLevel, int groupSize)
    {
        var band = Math.Max(0, coreLevel - 1) / LevelsPerBand;
        while (taken.Count <= band)
            taken.Add(0);
        return band * GroupsPerBand + taken[band]++ / Math.Max(1, groupSize);
    }
}
