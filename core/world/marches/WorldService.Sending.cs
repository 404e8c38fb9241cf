/*
 * Carries out the player's orders on marches, which live in the shared list and move by their time
 * stamps. Each order is tested first, and a refusal leaves the march and the army as they were.
 * Send creates the march, fits it out and only then sets its arrival, which depends on the travel
 * time found on the way. SpeedUp and Recall rewrite the stamps or the state of a march already
 * listed. Success ends in Done, which raises Changed.
 */
namespace Zarvikon.Core;

// The player's own orders: send, speed up, recall.
public sealed partial class WorldService
{
    /// <param name="march">The new march; null when it was refused.</param>
    public EconomyResult Send(
        Site? site,
        MarchKind kind,
        IEnumerable<UnitStack?>? units,
        long now,
        out March? march,
        bool withCores = false,
        int rallyId = 0,
        TargetFocus focus = TargetFocus.None,
        int retreat = 0
    )
    {
        march = null;
        var result = CheckSend(site, kind, units, now, withCores, rallyId);
        if (result != EconomyResult.Ok || site is null)
            return result;

        march = NewMarch(site, kind, now);
        // Other kinds keep 0, which CheckAllySend never looks for, as it demands an id of at least
        // 1.
        march.rallyId = kind == MarchKind.Rally ? rallyId : 0;
        // A rally needs both settings because LaunchRally later turns this same march into an
        // attack. A retreat that is not on offer, such as 40, becomes 0.
        if (kind is MarchKind.Attack or MarchKind.Rally)
        {
            march.focus = Enum.IsDefined(focus) ? focus : TargetFocus.None;
            march.retreat = ValidRetreat(retreat);
        }

        if (kind == MarchKind.Scout)
            FitOutScout(march, site);
        else
            FitOutSquad(march, site, units, withCores && TakesHeroes(kind));

        march.arriveAt = now + march.travelSeconds;
        // A rally at the own base has no way to go, so it starts in the state that Arrive would
        // otherwise give it.
        if (kind == MarchKind.Rally && march.travelSeconds == 0)
            march.state = MarchState.Mustering;
        _marches.Add(march);
        return Done();
    }

    /// <summary>Any way home can be hurried, but a way out only where no other player waits at its end.</summary>
    public EconomyResult CheckSpeedUp(int marchId, long now)
    {
        if (Find(marchId) is not { } march)
            return EconomyResult.NotFound;

        var canHurry =
            march.state == MarchState.Returning || (march.state == MarchState.Outbound && IsOwnErrand(march));
        if (!canHurry)
            return EconomyResult.InvalidTarget;
        // A leg that ends exactly now is refused, so SpeedUp has at least one second to cut.
        return now < LegEnd(march) ? EconomyResult.Ok : EconomyResult.NotBusy;
    }

    /// <summary>Jumps the march ahead by half of what is left of its leg, rounded up.</summary>
    public EconomyResult SpeedUp(int marchId, long now)
    {
        var result = CheckSpeedUp(marchId, now);
        if (result != EconomyResult.Ok || Find(marchId) is not { } march)
            return result;

        // Both ends move, so that the leg keeps its length and the march shows further along it.
        var cut = (LegEnd(march) - now + 1) / 2;
        // On a leg from 100 to 200, at 151, 49 seconds are left and 25 are cut: the stamps become
        // 75 and 175. With one second left the march arrives now.
        if (march.state == MarchState.Outbound)
        {
            march.departAt -= cut;
            march.arriveAt -= cut;
        }
        else
        {
            march.returnStart -= cut;
            march.returnAt -= cut;
        }
        return Done();
    }

    public EconomyResult Recall(int marchId, long now)
    {
        // An unknown id fails this pattern as well, so it is refused like a scout.
        if (Find(marchId) is not { kind: not MarchKind.Scout } march)
            return EconomyResult.InvalidTarget;

        switch (march.state)
        {
            case MarchState.Stationed or MarchState.Mustering:
                TurnHome(march, now);
                break;
            case MarchState.Gathering:
                // Recalled 25 seconds into 100 with 250 reserved, the march keeps 62. The divisor
                // of at least 1 covers work that takes no time.
                var worked = (double)(now - march.arriveAt) / Math.Max(1, march.workEnd - march.arriveAt);
                FinishGathering(march, (long)Math.Floor(Math.Clamp(worked, 0, 1) * march.gatherAmount), now);
                break;
            case MarchState.Outbound:
                TurnBack(march, now);
                break;
            default:
                return EconomyResult.Busy;
        }
        return Done();
    }

    private EconomyResult Done()
    {
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    private bool IsOwnErrand(March march) =>
        march.kind == MarchKind.Radar
        || (
            march.kind is MarchKind.Attack or MarchKind.Gather
            && SiteOf(march)?.Kind is SiteKind.RustNest or SiteKind.ResourceNode
        );

    private March NewMarch(Site site, MarchKind kind, long now)
    {
        var march = new March { id = _nextId++, kind = kind };
        SetOut(march, site, now);
        return march;
    }

    /// <summary>
    /// Also used by LaunchRally for a march that already exists, hence the reset of departAt and
    /// turnAt. Callers set arriveAt and travelSeconds themselves.
    /// </summary>
    private void SetOut(March march, Site site, long at)
    {
        march.siteId = site.Id;
        (march.fromX, march.fromY) = (Map.BaseX, Map.BaseY);
        (march.toX, march.toY) = (site.X, site.Y);
        march.state = MarchState.Outbound;
        march.departAt = at;
        march.turnAt = 1;
    }

    private void FitOutScout(March march, Site site)
    {
        // The result can be ignored, as CheckScout has just tested the same cost.
        _economy.TrySpend(ScoutCost(site));
        march.travelSeconds = ScoutSeconds(site);
    }

    private void FitOutSquad(March march, Site site, IEnumerable<UnitStack?>? units, bool withCores)
    {
        foreach (var stack in Manned(units))
        {
            // A class and tier listed twice gets only what the first listing has left.
            var taken = _army.Take(stack.unitClass, stack.tier, stack.count);
            if (taken > 0)
                Merge(march.units, stack.unitClass, stack.tier, taken);
        }
        // Must follow the loop, since the time is worked out from the units really taken.
        march.travelSeconds = site.Id == WorldMap.OwnBaseId ? 0 : TravelSeconds(site, march.units);
        march.cores = withCores;
        // Raised but never lowered here: a march without heroes must not clear what another has
        // set.
        if (withCores)
            _battles.Cores?.Away = true;
    }

    /// <summary>Turns a march round on its way out: the way back is as long as the way made.</summary>
    private void TurnBack(March march, long now)
    {
        march.turnAt = Progress(march, now);
        march.state = MarchState.Returning;
        march.returnStart = now;
        // Departed at 100 and recalled at 130, the march is home at 160.
        march.returnAt = now + Math.Max(0, now - march.departAt);
        if (march.kind == MarchKind.Radar)
            Radar.Returned(march);
    }
}
