namespace Zarvikon.Core;

// How big a squad may be, how fast it goes and how much it carries.
public sealed partial class WorldService
{
    /// <summary>No journey and no spell of work is shorter.</summary>
    private const long MinLegSeconds = 5;

    /// <summary>The most robots that one march may take.</summary>
    public long SquadLimit =>
        Rules.SquadBase
        + Rules.SquadPerCoreLevel * Math.Max(0, _economy.CoreLevel - 1)
        + (long)Math.Round(_army.Bonus(Stat.SquadSize));

    /// <summary>Adds robots to the list's stack of their class and tier, starting one if need be.</summary>
    public static void Merge(List<UnitStack> list, UnitClass unitClass, int tier, long count)
    {
        if (list.Find(stack => stack.unitClass == unitClass && stack.tier == tier) is { } existing)
            existing.count += count;
        else
            list.Add(new UnitStack(unitClass, tier, count));
    }

    /// <summary>A squad goes at the pace of its slowest robots.</summary>
    public double SecondsPerCell(IEnumerable<UnitStack?>? units)
    {
        var slowest = Manned(units).Min(stack => SpecOf(stack)?.Speed);
        return slowest is { } speed
            ? Rules.SecondsPerCellAtSpeed1 / Math.Max(1, speed) / (1 + _army.Bonus(Stat.MarchSpeed))
            : Rules.ScoutSecondsPerCell;
    }

    /// <summary>The length of the way to the site, and so of the way back.</summary>
    public long TravelSeconds(Site? site, IEnumerable<UnitStack?>? units) =>
        site is null ? 0 : LegSeconds(Map.PathFromBase(site) * SecondsPerCell(units));

    /// <summary>Scouts fly straight, whatever the terrain.</summary>
    public long ScoutSeconds(Site? site) =>
        site is null ? 0 : LegSeconds(Map.DistanceFromBase(site) * Rules.ScoutSecondsPerCell);

    public ResourceBundle ScoutCost(Site? site) =>
        site is null ? default : ResourceBundle.Of(ResourceType.Energy, Rules.ScoutCost(Map.DistanceFromBase(site)));

    /// <summary>How much the squad can carry.</summary>
    public long Load(IEnumerable<UnitStack?>? units) =>
        Saturating.Sum(Manned(units), stack => Saturating.Multiply(SpecOf(stack)?.Load ?? 0, stack.count));

    /// <summary>A share of every stack at home, scaled down evenly to fit <see cref="SquadLimit"/>.</summary>
    /// <param name="include">Which classes to take; null for all.</param>
    public List<UnitStack> Pick(double share, Func<UnitClass, bool>? include = null)
    {
        var squad = _army.Share(share).FindAll(stack => include?.Invoke(stack.unitClass) ?? true);
        var room = SquadLimit;
        var wanted = squad.Sum(stack => stack.count);
        var scale = wanted > room ? (double)room / wanted : 1;
        foreach (var stack in squad)
        {
            stack.count = Math.Max(0, Math.Min((long)Math.Floor(scale * stack.count), room));
            room -= stack.count;
        }
        squad.RemoveAll(stack => stack.count == 0);
        return squad;
    }

    private static long LegSeconds(double seconds) => Math.Max(MinLegSeconds, (long)Math.Ceiling(seconds));

    /// <summary>The stacks that hold any robots; a command's list may be missing or have holes.</summary>
    private static IEnumerable<UnitStack> Manned(IEnumerable<UnitStack?>? units) =>
        units.Present().Where(stack => stack.count > 0);

    private UnitSpec? SpecOf(UnitStack stack) => _army.Rules.Get(stack.unitClass, stack.tier);
}
