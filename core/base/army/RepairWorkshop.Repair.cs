/*
 * Repairs all waiting robots as one timed order. TryRepair checks, pays, moves the waiting stacks
 * into the repairing list and sets the start and end times. The order ends through Tick, a timer
 * cut or a paid finish, and each leads to Complete, which grants the robots back to the army and
 * resets the state. Cost and time are computed from the waiting stacks, so they describe the next
 * order, not the running one.
 */
namespace Zarvikon.Core;

// The repair order. It takes every robot waiting when it starts; later arrivals wait for the next one.
public sealed partial class RepairWorkshop
{
    /// <summary>A repair has ended, with the number of robots it returned.</summary>
    public event Action<long>? Completed;

    public long RepairStart { get; private set; }
    public long RepairEnd { get; private set; }
    /// <summary>
    /// Follows from the list alone, not from the times, so the list must be emptied to end a
    /// repair.
    /// </summary>
    public bool IsRepairing => _repairing.Count > 0;

    public ResourceBundle RepairCost
    {
        get
        {
            ResourceBundle cost = default;
            foreach (var stack in _waiting.ToStacks())
                cost += _army.TrainCost(stack.unitClass, stack.tier, stack.count).Scale(Combat.RepairCostShare);
            return cost;
        }
    }

    public long RepairSeconds
    {
        get
        {
            double seconds = 0;
            foreach (var stack in _waiting.ToStacks())
            {
                if (_army.Rules.Get(stack.unitClass, stack.tier) is { } spec)
                    seconds += spec.Seconds * stack.count * Combat.RepairTimeShare;
            }
            // Rounds up once over the sum: stacks that add 10.2 seconds each give 20.4, so 21
            // seconds without a bonus, not 22.
            return (long)Math.Ceiling(seconds / (1 + Bonus(Stat.TrainSpeed)));
        }
    }

    /// <summary>
    /// True for any building of the workshop type while a repair runs, whichever one is passed.
    /// </summary>
    public bool IsWorking(PlacedBuilding? building) => IsRepairing && building?.typeId == TypeId;

    public EconomyResult CheckRepair()
    {
        // The order decides which refusal is reported when several apply; the cost comes last.
        if (Workshop is not { } workshop)
            return EconomyResult.NoWorkshop;
        if (WaitingTotal <= 0)
            return EconomyResult.NothingToRepair;
        if (IsRepairing)
            return EconomyResult.Working;
        if (workshop.IsBusy)
            return EconomyResult.Busy;
        return _economy.CheckCost(RepairCost);
    }

    public EconomyResult TryRepair(long now)
    {
        var check = CheckRepair();
        if (check != EconomyResult.Ok)
            return check;

        // Must be read before the waiting stacks are cleared, as must the cost below, or both
        // would come out for an empty queue.
        var seconds = RepairSeconds;
        _economy.Pay(RepairCost);
        _repairing.AddRange(_waiting.ToStacks());
        _waiting.Clear();
        RepairStart = now;
        RepairEnd = now + seconds;
        NotifyChanged();
        // Unlike a training batch, a repair has no minimum length, so one of 0 seconds completes
        // within this call.
        if (now >= RepairEnd)
            Complete();
        return EconomyResult.Ok;
    }

    public long Remaining(long now) => IsRepairing ? Countdown.Remaining(RepairEnd, now) : 0;

    public double Progress(long now) => IsRepairing ? Countdown.Progress(RepairStart, RepairEnd, now) : 0;

    public long FinishCost(long now) => _economy.FinishCostFor(Remaining(now));

    public EconomyResult TryFinishNow(long now)
    {
        if (!IsRepairing)
            return EconomyResult.NotBusy;
        if (!_economy.TryPayToFinish(Remaining(now)))
            return EconomyResult.NotEnoughCredits;

        Complete();
        return EconomyResult.Ok;
    }

    public EconomyResult CutTimer(long seconds, long now)
    {
        if (!IsRepairing)
            return EconomyResult.NotBusy;

        RepairEnd = Countdown.Cut(RepairEnd, seconds, now);
        Tick(now);
        return EconomyResult.Ok;
    }

    /// <summary>Completes a repair that has ended, and says whether there was one.</summary>
    public bool Tick(long now)
    {
        if (!IsRepairing || now < RepairEnd)
            return false;
        Complete();
        return true;
    }

    private void Complete()
    {
        // Taken before the list is cleared, since it is summed from that list and Completed
        // reports it afterwards.
        var total = RepairingTotal;
        foreach (var stack in _repairing)
            _army.Grant(stack.unitClass, stack.tier, stack.count);
        _repairing.Clear();
        RepairStart = 0;
        RepairEnd = 0;
        Completed?.Invoke(total);
        NotifyChanged();
    }
}
