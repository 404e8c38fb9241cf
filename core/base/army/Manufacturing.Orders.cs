/*
 * Prices, times, checks and starts a factory's batches. Each Try method runs its matching check
 * first and returns a refusal as it is, so nothing is paid or moved until all checks have passed.
 * Both checks go through CheckBatch, which also finds the robot class from the factory's type, and
 * then test the cost. After payment StartBatch writes the batch onto the factory, where it stays
 * until Complete delivers it.
 */
namespace Zarvikon.Core;

// Ordering a batch: training new robots, or refitting owned ones to a higher tier.
public sealed partial class Manufacturing
{
    /// <summary>
    /// A bonus of 1.2 is held at 0.9, so the cost factor in PromoteCost never falls below 0.1.
    /// </summary>
    private const double MaxPromoteDiscount = 0.9;

    public ResourceBundle TrainCost(UnitClass unitClass, int tier, long count) =>
        Rules.Get(unitClass, tier)?.Cost.Times(Math.Max(0, count)) ?? default;

    public long TrainSeconds(UnitClass unitClass, int tier, long count) =>
        count > 0 && Rules.Get(unitClass, tier) is { } spec ? BatchSeconds(spec.Seconds, count) : 0;

    /// <summary>How many of a robot the wallet pays for.</summary>
    public long Affordable(UnitClass unitClass, int tier)
    {
        var cost = TrainCost(unitClass, tier, 1);
        // Stays null until a resource has a price, so a free or unknown robot gives 0. For a cost
        // of 20 energy and 40 alloy and a wallet of 100 and 120, the quotients are 5 and 3, and
        // the result is 3.
        long? fewest = null;
        foreach (var resource in ResourceBundle.Types)
        {
            if (cost[resource] > 0)
                fewest = Math.Min(fewest ?? long.MaxValue, _economy.Wallet[resource] / cost[resource]);
        }
        return fewest ?? 0;
    }

    public EconomyResult CheckTrain(int factoryId, int tier, long count) => CheckTrain(factoryId, tier, count, out _);

    public EconomyResult TryTrain(int factoryId, int tier, long count, long now)
    {
        var check = CheckTrain(factoryId, tier, count, out var unitClass);
        if (check != EconomyResult.Ok)
            return check;

        _economy.Pay(TrainCost(unitClass, tier, count));
        StartBatch(factoryId, new(unitClass, tier, count), fromTier: 0, TrainSeconds(unitClass, tier, count), now);
        return EconomyResult.Ok;
    }

    public ResourceBundle PromoteCost(UnitClass unitClass, int fromTier, int toTier, long count)
    {
        if (count <= 0 || Rules.Get(unitClass, fromTier) is not { } from || Rules.Get(unitClass, toTier) is not { } to)
            return default;
        var discount = Math.Clamp(Bonus(Stat.PromoteDiscount), 0, MaxPromoteDiscount);
        // Charges only the difference between the tiers, floored at zero so that a cheaper higher
        // tier pays nothing back.
        return (to.Cost - from.Cost).AtLeastZero().Times(count).Scale(1 - discount);
    }

    public long PromoteSeconds(UnitClass unitClass, int fromTier, int toTier, long count)
    {
        if (count <= 0 || Rules.Get(unitClass, fromTier) is not { } from || Rules.Get(unitClass, toTier) is not { } to)
            return 0;
        return BatchSeconds(Math.Max(0, to.Seconds - from.Seconds), count);
    }

    public EconomyResult CheckPromote(int factoryId, int fromTier, int toTier, long count) =>
        CheckPromote(factoryId, fromTier, toTier, count, out _);

    /// <summary>Starts a refit. The robots leave the army now and come back at the new tier when it ends.</summary>
    public EconomyResult TryPromote(int factoryId, int fromTier, int toTier, long count, long now)
    {
        var check = CheckPromote(factoryId, fromTier, toTier, count, out var unitClass);
        if (check != EconomyResult.Ok)
            return check;

        _economy.Pay(PromoteCost(unitClass, fromTier, toTier, count));
        // CheckPromote has made sure that this many are at home, so the count can't be cut short
        // at 0 here. The robots then exist only in the batch until Complete adds them back.
        AddUnits(unitClass, fromTier, -count);
        var seconds = PromoteSeconds(unitClass, fromTier, toTier, count);
        StartBatch(factoryId, new(unitClass, toTier, count), fromTier, seconds, now);
        return EconomyResult.Ok;
    }

    private EconomyResult CheckTrain(int factoryId, int tier, long count, out UnitClass unitClass)
    {
        var check = CheckBatch(factoryId, tier, count, tiersInOrder: tier > 0, out unitClass);
        return check == EconomyResult.Ok ? _economy.CheckCost(TrainCost(unitClass, tier, count)) : check;
    }

    private EconomyResult CheckPromote(int factoryId, int fromTier, int toTier, long count, out UnitClass unitClass)
    {
        var check = CheckBatch(
            factoryId,
            toTier,
            count,
            tiersInOrder: fromTier > 0 && fromTier < toTier,
            out unitClass
        );
        if (check != EconomyResult.Ok)
            return check;
        // Comes before the cost check, so a player short of both robots and resources is told
        // about the robots.
        if (Count(unitClass, fromTier) < count)
            return EconomyResult.NotEnoughUnits;
        return _economy.CheckCost(PromoteCost(unitClass, fromTier, toTier, count));
    }

    /// <summary>
    /// Rounds up once for the whole batch, not per robot: 10 robots of 15.6 seconds with a speed
    /// bonus of 0.25 take 156 / 1.25 = 124.8, so 125 seconds.
    /// </summary>
    private long BatchSeconds(double secondsEach, long count) =>
        (long)Math.Ceiling(secondsEach * count / (1 + Bonus(Stat.TrainSpeed)));
}
