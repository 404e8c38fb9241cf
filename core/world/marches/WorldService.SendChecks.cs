/*
 * Tests an order for a march against the map, the marches under way and the army, and answers with
 * an EconomyResult. CheckSend is the way in: it passes the site to the check for its march kind
 * and, once the target is accepted, has the squad counted. Send runs it before taking robots or
 * paying for a scout, and relies on the answer from then on.
 */
namespace Zarvikon.Core;

// Whether a march may be sent. The first test that fails names the refusal, so their order matters.
public sealed partial class WorldService
{
    public EconomyResult CheckSend(
        Site? site,
        MarchKind kind,
        IEnumerable<UnitStack?>? units,
        long now,
        bool withCores = false,
        int rallyId = 0
    )
    {
        // For kinds that take no heroes the flag is ignored rather than refused, just as Send
        // drops it.
        if (withCores && TakesHeroes(kind) && !CoresReady)
            return EconomyResult.CoresAway;
        if (site is null || !HasMap)
            return EconomyResult.InvalidTarget;
        // A scout carries no units, so it leaves before the slot and squad tests and is held back
        // only by its target and price.
        if (kind == MarchKind.Scout)
            return CheckScout(site);

        var target = kind switch
        {
            MarchKind.Reinforce or MarchKind.Rally => CheckAllySend(site, kind, rallyId),
            MarchKind.Radar => RadarRules.IsRadarId(site.Id) ? EconomyResult.Ok : EconomyResult.InvalidTarget,
            _ => CheckAttackOrGather(site, kind, now),
        };
        if (target != EconomyResult.Ok)
            return target;

        var squad = CheckSquad(units, out var robots);
        var overfills = kind == MarchKind.Reinforce && robots > site.GarrisonRoom;
        // A refusal of the squad itself outranks the full garrison: with room for 100, a squad of
        // 120 gets GarrisonFull only if it could otherwise march.
        return squad == EconomyResult.Ok && overfills ? EconomyResult.GarrisonFull : squad;
    }

    private static bool TakesHeroes(MarchKind kind) => kind is MarchKind.Attack or MarchKind.Rally or MarchKind.Radar;

    private EconomyResult CheckScout(Site site)
    {
        if (site.Kind == SiteKind.PlayerBase)
        {
            if (!site.IsRival)
                return EconomyResult.InvalidTarget;
            if (Map.IsAlly(site))
                return EconomyResult.Ally;
            // One scout at a time per rival base; ArriveScout removes the march, which opens the
            // way for the next.
            if (_marches.Exists(march => march.kind == MarchKind.Scout && march.siteId == site.Id))
                return EconomyResult.Busy;
        }
        return _economy.CheckCost(ScoutCost(site));
    }

    private EconomyResult CheckAllySend(Site site, MarchKind kind, int rallyId)
    {
        if (kind == MarchKind.Reinforce)
        {
            return Map.IsAlly(site) || Map.IsOwnHold(site)
                ? BusyWhen(march => march.kind == MarchKind.Reinforce && march.siteId == site.Id)
                : EconomyResult.InvalidTarget;
        }

        // A rally musters at its leader's base: the own one or an ally's.
        return rallyId >= 1 && (site.Id == WorldMap.OwnBaseId || Map.IsAlly(site))
            ? BusyWhen(march => march.rallyId == rallyId)
            : EconomyResult.InvalidTarget;
    }

    /// <summary>A march that is on its way home no longer stands in the way of another with the same purpose.</summary>
    private EconomyResult BusyWhen(Func<March, bool> samePurpose) =>
        _marches.Exists(march => march.state != MarchState.Returning && samePurpose(march))
            ? EconomyResult.Busy
            : EconomyResult.Ok;

    private EconomyResult CheckAttackOrGather(Site site, MarchKind kind, long now)
    {
        // The own base must be ruled out first, before its kind is looked at. Pairs without an
        // arm, such as gathering at a nest, end in the last one.
        var target = (site.Kind, kind) switch
        {
            _ when site.Id == WorldMap.OwnBaseId => EconomyResult.InvalidTarget,
            (SiteKind.PlayerBase, MarchKind.Attack) => CheckRaid(site, now),
            (SiteKind.RustNest, MarchKind.Attack) or (SiteKind.ResourceNode, MarchKind.Gather) => EconomyResult.Ok,
            _ => site.IsSolo ? EconomyResult.InvalidTarget : EconomyResult.Locked,
        };
        if (target != EconomyResult.Ok)
            return target;
        if (MarchTo(site) is not null)
            return EconomyResult.Busy;

        // A node with less than one whole unit left counts as spent.
        var spent = IsCleared(site, now) || (kind == MarchKind.Gather && Remaining(site, now) < 1);
        return spent ? EconomyResult.Cleared : EconomyResult.Ok;
    }

    private EconomyResult CheckRaid(Site rival, long now)
    {
        if (Map.IsAlly(rival))
            return EconomyResult.Ally;
        if (rival.IsShielded(now))
            return EconomyResult.Shielded;

        // Without Pvp the comparison with true fails, so no limit applies; an open duel lifts it
        // too.
        var limited = Pvp?.AttackLimitReached(rival.Owner, now) == true && !Map.DuelOpen(rival, now);
        return limited ? EconomyResult.AttackLimit : EconomyResult.Ok;
    }

    private EconomyResult CheckSquad(IEnumerable<UnitStack?>? units, out long robots)
    {
        robots = 0;
        if (SlotsUsed >= Slots)
            return EconomyResult.NoSlot;

        foreach (var stack in Manned(units))
        {
            // Each stack is compared with the army on its own: of 100 robots, two listings of 60
            // both pass, and FitOutSquad then takes 60 and 40.
            if (_army.Count(stack.unitClass, stack.tier) < stack.count)
                return EconomyResult.NotEnoughUnits;
            robots += stack.count;
        }
        if (robots <= 0)
            return EconomyResult.NotEnoughUnits;
        return robots > SquadLimit ? EconomyResult.SquadFull : EconomyResult.Ok;
    }
}
