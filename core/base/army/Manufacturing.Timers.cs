/*
 * Runs the batch stored in a factory's train fields from StartBatch to Complete. A batch ends in
 * one of three ways: Tick finds its end time reached, CutTimer moves the end to now or earlier, or
 * TryFinishNow takes payment for the time left. All of them deliver through Complete, which
 * empties the fields, adds the robots to the army and raises the events.
 */
namespace Zarvikon.Core;

// A running batch, which is kept on its factory's building.
public sealed partial class Manufacturing
{
    /// <summary>A batch was delivered: the factory, the class, tier and count, and whether it was a refit.</summary>
    public event Action<PlacedBuilding, UnitClass, int, long, bool>? BatchCompleted;

    public long Remaining(PlacedBuilding? building, long now) =>
        building is { IsTraining: true } ? Countdown.Remaining(building.trainEnd, now) : 0;

    public double Progress(PlacedBuilding? building, long now) =>
        building is { IsTraining: true } ? Countdown.Progress(building.trainStart, building.trainEnd, now) : 0;

    /// <summary>
    /// Priced from the same Remaining that TryFinishNow pays for, so both must keep using it for
    /// the shown price to match.
    /// </summary>
    public long FinishCost(PlacedBuilding? building, long now) => _economy.FinishCostFor(Remaining(building, now));

    public EconomyResult TryFinishNow(int factoryId, long now)
    {
        if (_economy.Base.Get(factoryId) is not { } factory)
            return EconomyResult.NotFound;
        if (!factory.IsTraining)
            return EconomyResult.NotBusy;
        if (!_economy.TryPayToFinish(Remaining(factory, now)))
            return EconomyResult.NotEnoughCredits;

        Complete(factory);
        return EconomyResult.Ok;
    }

    public EconomyResult CutTimer(int factoryId, long seconds, long now)
    {
        if (_economy.Base.Get(factoryId) is not { } factory)
            return EconomyResult.NotFound;
        if (!factory.IsTraining)
            return EconomyResult.NotBusy;

        factory.trainEnd = Countdown.Cut(factory.trainEnd, seconds, now);
        // Delivers at once when the cut uses up the time, without waiting for the next Tick.
        if (now >= factory.trainEnd)
            Complete(factory);
        return EconomyResult.Ok;
    }

    /// <summary>Delivers every batch that has ended and returns how many there were.</summary>
    public int Tick(long now)
    {
        var completed = 0;
        foreach (var building in _economy.Base.BuildingSpan)
        {
            // An end time equal to now counts as ended, the same rule as in CutTimer.
            if (!building.IsTraining || building.trainEnd > now)
                continue;
            Complete(building);
            completed++;
        }
        return completed;
    }

    private void StartBatch(int factoryId, UnitStack batch, int fromTier, long seconds, long now)
    {
        // Can't be null here: both callers have passed CheckBatch, which returns NotFound for a
        // missing factory.
        var factory = _economy.Base.Get(factoryId)!;
        factory.trainClass = batch.unitClass;
        factory.trainTier = batch.tier;
        factory.trainCount = batch.count;
        factory.trainFromTier = fromTier;
        factory.trainStart = now;
        // Lasts at least one second, even when the computed time is 0, as for a refit between
        // tiers with equal training times.
        factory.trainEnd = now + Math.Max(1, seconds);
        _economy.NotifyChanged(factory);
    }

    private void Complete(PlacedBuilding factory)
    {
        // Copied first because ClearBatch zeroes the tier, count and source tier that the delivery
        // and the event still need.
        var (unitClass, tier, count) = (factory.trainClass, factory.trainTier, factory.trainCount);
        var promoted = factory.trainFromTier > 0;
        // Cleared before AddUnits raises ArmyChanged, so its handlers already find the batch
        // fields empty and can't see the robots both in the batch and at home.
        ClearBatch(factory);
        AddUnits(unitClass, tier, count);
        _economy.NotifyChanged(factory);
        BatchCompleted?.Invoke(factory, unitClass, tier, count, promoted);
    }

    // The class stays as it was: the checksum sees it.
    private static void ClearBatch(PlacedBuilding factory)
    {
        factory.trainTier = 0;
        factory.trainCount = 0;
        factory.trainFromTier = 0;
        factory.trainStart = 0;
        factory.trainEnd = 0;
    }
}
