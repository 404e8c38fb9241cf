/*
 * Decides whether a build or an upgrade may start, then pays for it and starts its timer.
 * CheckBuild and CheckUpgrade only report, and both end in CheckWork; TryBuild and TryUpgrade run
 * them again before acting, so callers need not check first. A new building counts as an upgrade
 * from level 0, which lets both paths share StartNextLevel. The level itself rises in Complete,
 * when the timer ends.
 */
namespace Zarvikon.Core;

public sealed partial class BaseEconomy
{
    public int BuildersTotal => Rules.BuildersAt(CoreLevel) + (ExtraBuilders?.Invoke() ?? 0);
    public int BuildersBusy => Base.Buildings.Count(building => building.IsBusy);

    public int AllowedCount(string? typeId) => Rules.Get(typeId)?.AllowedCount(CoreLevel) ?? 0;

    public int HighestLevel(string? typeId) => Base.Highest(typeId)?.level ?? 0;

    public List<Requirement> MissingRequirements(LevelSpec? level) =>
        level?.Requirements.FindAll(required => HighestLevel(required.typeId) < required.level) ?? [];

    /// <summary>The highest level a type can reach for now: nothing rises above the core.</summary>
    public int MaxLevelOf(string? typeId)
    {
        // With the core at 5, a type with 30 levels stops at 5 for now, while the core may use its
        // whole table. An unknown type gives 0.
        var top = Rules.Get(typeId)?.MaxLevel ?? 0;
        return typeId == Rules.CoreTypeId ? top : Math.Min(top, CoreLevel);
    }

    public LevelSpec? NextLevel(PlacedBuilding building) => Rules.Get(building.typeId)?.Level(building.level + 1);

    public long BuildSeconds(LevelSpec? level) =>
        level is null ? 0 : Countdown.WithSpeed(level.Seconds, Bonus(Stat.BuildSpeed));

    public EconomyResult CheckBuild(string? typeId)
    {
        if (Rules.Get(typeId) is not { Levels: [var first, ..] } spec)
            return EconomyResult.UnknownType;
        if (CoreLevel < spec.UnlockCoreLevel)
            return EconomyResult.Locked;
        if (Base.CountOf(typeId) >= AllowedCount(typeId))
            return EconomyResult.CountLimit;
        return CheckWork(first);
    }

    public EconomyResult TryBuild(string typeId, GridCoord origin, long now, out PlacedBuilding? placed)
    {
        placed = null;
        var check = CheckBuild(typeId);
        if (check != EconomyResult.Ok)
            return check;
        // Placement comes before payment, so a blocked spot costs nothing.
        Base.TryPlace(typeId, origin, out placed);
        if (placed is null)
            return EconomyResult.Blocked;

        placed.producedSince = now;
        StartNextLevel(placed, now);
        return EconomyResult.Ok;
    }

    /// <summary>
    /// The order decides which reason is returned: a first build still running is Busy, and the end
    /// of the table is MaxLevel even when the core would cap the building too.
    /// </summary>
    public EconomyResult CheckUpgrade(int id)
    {
        if (Base.Get(id) is not { } building)
            return EconomyResult.NotFound;
        if (building.IsBusy)
            return EconomyResult.Busy;
        if (Rules.Get(building.typeId) is null)
            return EconomyResult.UnknownType;
        if (NextLevel(building) is not { } next)
            return EconomyResult.MaxLevel;
        if (IsWorking?.Invoke(building) == true)
            return EconomyResult.Working;
        if (building.level >= MaxLevelOf(building.typeId))
            return EconomyResult.CoreLevelCap;
        return CheckWork(next);
    }

    /// <summary>Starts an upgrade. The building goes on producing at its old level until the timer ends.</summary>
    public EconomyResult TryUpgrade(int id, long now)
    {
        var check = CheckUpgrade(id);
        if (check == EconomyResult.Ok)
            StartNextLevel(Base.Get(id)!, now);
        return check;
    }

    private EconomyResult CheckWork(LevelSpec level)
    {
        if (MissingRequirements(level).Count > 0)
            return EconomyResult.RequirementMissing;
        if (BuildersBusy >= BuildersTotal)
            return EconomyResult.NoBuilder;
        return CheckCost(level.Cost);
    }

    private void StartNextLevel(PlacedBuilding building, long now)
    {
        // The next level is read before the timer starts, because a time of 0 completes at once
        // and raises the level inside StartTimer. Payment relies on CheckWork having found the
        // wallet sufficient.
        var next = NextLevel(building)!;
        Pay(next.Cost);
        StartTimer(building, BuildSeconds(next), now);
    }
}
