namespace Zarvikon.Core;

public sealed partial class BaseEconomy
{
    /// <summary>Keeps a price that is whole up to rounding noise from being rounded up once more.</summary>
    private const double PriceTolerance = 0.000000001;

    /// <summary>Seconds left at which the price steps end: an hour, a day, a week. Each step halves the rate.</summary>
    public static IReadOnlyList<long> FinishSteps { get; } = [3600, 86400, 604800, long.MaxValue];

    public long Remaining(PlacedBuilding? building, long now) =>
        building is { IsBusy: true } ? Countdown.Remaining(building.timerEnd, now) : 0;

    public double Progress(PlacedBuilding? building, long now) =>
        building is { IsBusy: true } ? Countdown.Progress(building.timerStart, building.timerEnd, now) : 0;

    public long FinishCost(PlacedBuilding? building, long now) => FinishCostFor(Remaining(building, now));

    /// <summary>The credits that finish any timer. The free window is a threshold, not a deduction.</summary>
    public long FinishCostFor(long secondsLeft)
    {
        if (secondsLeft <= Rules.FreeFinishSeconds + (ExtraFreeSeconds?.Invoke() ?? 0))
            return 0;

        double credits = 0;
        double secondsPerCredit = Rules.SecondsPerCredit;
        long priced = 0;
        for (var step = 0; priced < secondsLeft; step++)
        {
            var upTo = Math.Min(secondsLeft, FinishSteps[step]);
            credits += (upTo - priced) / secondsPerCredit;
            priced = upTo;
            secondsPerCredit *= 2;
        }
        return (long)Math.Ceiling(credits - PriceTolerance);
    }

    public EconomyResult TryFinishNow(int id, long now)
    {
        if (Base.Get(id) is not { } building)
            return EconomyResult.NotFound;
        if (!building.IsBusy)
            return EconomyResult.NotBusy;
        if (!TryPayToFinish(Remaining(building, now)))
            return EconomyResult.NotEnoughCredits;

        Complete(building, now);
        return EconomyResult.Ok;
    }

    public EconomyResult CutTimer(int id, long seconds, long now)
    {
        if (Base.Get(id) is not { } building)
            return EconomyResult.NotFound;
        if (!building.IsBusy)
            return EconomyResult.NotBusy;

        building.timerEnd = Countdown.Cut(building.timerEnd, seconds, now);
        if (building.timerEnd > now)
            BuildingChanged?.Invoke(building);
        else
            Complete(building, now);
        return EconomyResult.Ok;
    }

    /// <summary>Completes every timer that has ended, each at its own end, and returns how many there were.</summary>
    public int Tick(long now)
    {
        var completed = 0;
        foreach (var building in Base.BuildingSpan)
        {
            if (!building.IsBusy || building.timerEnd > now)
                continue;
            Complete(building, building.timerEnd);
            completed++;
        }
        return completed;
    }

    internal bool TryPayToFinish(long secondsLeft)
    {
        var credits = FinishCostFor(secondsLeft);
        return credits <= 0 || TrySpend(ResourceBundle.Of(ResourceType.Credits, credits));
    }

    private void StartTimer(PlacedBuilding building, long seconds, long now)
    {
        building.timerStart = now;
        building.timerEnd = now + Math.Max(0, seconds);
        BuildingChanged?.Invoke(building);
        if (seconds <= 0)
            Complete(building, now);
    }

    private void Complete(PlacedBuilding building, long at)
    {
        // Bank first: a finished upgrade must not pay its higher rate for the hours before it.
        BankProduction(building, at);
        building.timerStart = 0;
        building.timerEnd = 0;
        building.producedSince = at;
        building.level++;
        BuildingChanged?.Invoke(building);
        Completed?.Invoke(building);
        WalletChanged?.Invoke();
    }
}
