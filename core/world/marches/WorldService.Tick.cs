namespace Zarvikon.Core;

// The passing of time: each event is applied at its own second, however late the tick comes.
public sealed partial class WorldService
{
    /// <summary><see cref="RefillAt"/>, kept so that an idle tick allocates nothing.</summary>
    private readonly Func<int, long, long?> _refillAt;

    /// <summary>The second at which the tick next has something to do for a march.</summary>
    public static long NextEvent(March march) => LegEnd(march);

    /// <returns>How many march events were applied.</returns>
    public int Tick(long now)
    {
        Radar.Tick(now);

        var events = 0;
        for (; NextDue(now) is { } march; events++)
            Process(march, NextEvent(march));

        _ledger.StartRefills(now, _refillAt);
        var expired = _ledger.Expire(now);
        if (events > 0 || expired)
            Changed?.Invoke();
        return events;
    }

    private static void TurnHome(March march, long at)
    {
        march.state = MarchState.Returning;
        march.turnAt = 1;
        march.returnStart = at;
        march.returnAt = Saturating.Add(at, march.travelSeconds);
    }

    /// <summary>
    /// The first second at which <see cref="Tick"/> may change anything: a march's next leg, the radar's next task or a
    /// cleared site's return. A drained node starts its refill once its region's rich window has closed, which this
    /// does not work out: while one waits, any second may.
    /// </summary>
    public long QuietUntil()
    {
        if (_ledger.HasDrained)
            return long.MinValue;

        var until = _ledger.NextExpiry;
        if (Radar.NextAt > 0)
            until = Math.Min(until, Radar.NextAt);
        foreach (var march in _marches)
            until = Math.Min(until, NextEvent(march));
        return until;
    }

    /// <summary>The march that is due first; of two due at the same second, the one sent first.</summary>
    private March? NextDue(long now)
    {
        March? first = null;
        var firstAt = long.MaxValue;
        foreach (var march in _marches)
        {
            var at = NextEvent(march);
            if (at <= now && at < firstAt)
                (first, firstAt) = (march, at);
        }
        return first;
    }

    private void Process(March march, long at)
    {
        if (march.state == MarchState.Outbound)
            Arrive(march, at);
        else if (march.state == MarchState.Gathering)
            FinishGathering(march, march.gatherAmount, at);
        else
            ComeHome(march);
    }

    /// <summary>A node that gave more than its plain size while it was rich is empty once the window closes.</summary>
    private long? RefillAt(int siteId, long now) =>
        Map.Get(siteId) is { } node && MarchTo(node)?.state != MarchState.Gathering && !Map.IsRich(node, now)
            ? Map.LastRichEnd(node, now) + Rules.NodeRefillSeconds
            : null;

    private void FinishGathering(March march, long got, long at)
    {
        var gathered = Math.Max(0, Math.Min(got, march.gatherAmount));
        if (SiteOf(march) is { } node)
        {
            var unworked = march.gatherAmount - gathered;
            if (unworked > 0 && _ledger.HasTaken(node.Id))
                SetTaken(node.Id, Math.Max(0, _ledger.Taken(node.Id) - unworked));
            if (Remaining(node, at) <= 0)
                _ledger.Clear(node.Id, at + Rules.NodeRefillSeconds);
        }
        march.cargo += ResourceBundle.Of(march.gatherResource, gathered);
        march.gatherAmount = gathered;
        TurnHome(march, at);
    }

    private void ComeHome(March march)
    {
        Disband(march);
        if (march.signals > 0)
            _battles.Cores?.AddSignals(march.signals);
        foreach (var stack in Manned(march.units))
            _army.Grant(stack.unitClass, stack.tier, stack.count);

        var stored = march.cargo.IsZero ? default : _economy.Grant(march.cargo);
        Returned?.Invoke(march, stored);
    }

    /// <summary>Takes a march off the map and frees its heroes.</summary>
    private void Disband(March march)
    {
        _marches.Remove(march);
        ReleaseCores(march);
    }

    private void ReleaseCores(March march)
    {
        if (march.cores)
            _battles.Cores?.Away = false;
    }
}
