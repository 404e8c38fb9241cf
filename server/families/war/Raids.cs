namespace Zarvikon.Server;

/// <summary>
/// Attacks on players' bases: the defender is warned, and the fight is decided when the march arrives.
/// </summary>
public sealed class Raids(Realm realm) : AllianceFamily(realm)
{
    private DutyIndex? _strikes;

    public override bool DutiesAreLocal => true;

    /// <summary>By the raiders' ids, kept up with every turn that looks at their marches.</summary>
    private DutyIndex Strikes =>
        _strikes ??= Watched(new DutyIndex(() => Realm.Marching.Select(player => player.Id), FirstStrikeAt));

    /// <summary>A rally's marches arrive as one, by its own duty.</summary>
    public override IEnumerable<Duty> Duties() =>
        Strikes.Next() is { } raiderId && Realm.Find(raiderId) is { } raider
            ? Detachment
                .Among([raider], IsStrike)
                .Select(strike => new Duty(
                    strike.March.arriveAt,
                    () => Strike(Detachment.Arrived([strike], Now)),
                    Realm.OwnerOf(strike.March.siteId)?.Id ?? 0
                ))
            : [];

    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome)
    {
        if (outcome.March is { } march && IsRaid(march) && Realm.OwnerOf(march.siteId) is { } target)
            Realm.Family<Pacts>().Attack(player, Alliances.IdOf(target));
    }

    public override void FillWorld(Player player, WorldMessage world)
    {
        var siteId = WorldMap.RivalSiteId(player.Id);
        if (!Realm.AnyMarchesTo(siteId))
            return;
        foreach (
            var (attacker, march) in Realm
                .MarchesTo(siteId)
                .Where(each => each.March.state != MarchState.Returning && IsRaid(each.March))
        )
        {
            world.incoming.Add(
                new IncomingRaid
                {
                    attackerId = attacker.Id,
                    attackerName = attacker.Name,
                    marchId = march.id,
                    arriveAt = march.arriveAt,
                }
            );
        }
    }

    /// <summary>
    /// Fights at the base that the attackers have reached, or turns them home if it is no target any more.
    /// </summary>
    /// <param name="attackers">The first one leads.</param>
    public void Strike(List<Detachment> attackers)
    {
        var (leader, march) = attackers[0];
        var defender = Realm.OwnerOf(march.siteId);
        defender?.Advance();
        if (defender is null || IsSpared(defender, leader))
        {
            Detachment.SendHome(attackers);
            return;
        }

        var won = Fight(attackers, defender);
        if (march.rallyId != 0 && Alliances.Of(leader) is { } rallied)
        {
            var kind = won ? AllianceLogKinds.RallyWon : AllianceLogKinds.RallyLost;
            Alliances.Log(rallied, kind, leader, defender, $"{attackers.Count}");
        }
        if (Alliances.Of(defender) is { } attacked)
            Alliances.Log(attacked, AllianceLogKinds.Attacked, leader, defender, won ? "fell" : "held");
        Tally(attackers.ConvertAll(attacker => attacker.Owner), defender, won);
    }

    private static bool IsRaid(March march) => march.kind == MarchKind.Attack && WorldMap.IsRivalId(march.siteId);

    private static bool IsStrike(March march) => IsRaid(march) && march.rallyId == 0;

    private DutyIndex Watched(DutyIndex strikes)
    {
        Realm.MarchesMayHaveChanged += strikes.Stale;
        return strikes;
    }

    /// <summary>As <see cref="Detachment.Among"/> finds them. Every turn asks it of the marches that it has looked at.</summary>
    private long? FirstStrikeAt(long raiderId)
    {
        if (Realm.Find(raiderId) is not { HasMarchesOut: true } raider)
            return null;

        long? first = null;
        foreach (var march in raider.Session.World.Marches)
        {
            if (march.state != MarchState.Returning && IsStrike(march))
                first = Math.Min(first ?? long.MaxValue, march.arriveAt);
        }
        return first;
    }

    /// <summary>Setting out broke any pact there was, so one that is in force now was made on the way.</summary>
    private bool IsSpared(Player defender, Player attacker) =>
        defender.Session.Pvp.IsShielded(Now)
        || Alliances.AreAllies(attacker, defender)
        || Realm.Family<Pacts>().InForce(Alliances.IdOf(attacker), Alliances.IdOf(defender));

    /// <returns>Whether the attackers won.</returns>
    private bool Fight(List<Detachment> attackers, Player defender)
    {
        var garrisons = Realm.Family<Garrisons>().StationedIn(defender);
        var result = Raid.ResolveGroup(
            attackers.ConvertAll(attacker => attacker.Party),
            defender.Session,
            garrisons.ConvertAll(garrison => garrison.Party),
            Now,
            Pack.pvp
        );
        var battle = result.Summary;
        (battle.attackerId, battle.attackerName) = (attackers[0].Owner.Id, attackers[0].Owner.Name);
        (battle.defenderId, battle.defenderName) = (defender.Id, defender.Name);

        var dispatches = Realm.Family<Dispatches>();
        dispatches.Report(attackers, result.ForAttackers, battle);
        dispatches.Report(defender, result.ForDefender, battle);
        dispatches.Report(garrisons, result.ForGarrisons, battle);
        return result.Report.AttackerWon;
    }

    private void Tally(List<Player> attackers, Player defender, bool won)
    {
        foreach (var attacker in attackers)
        {
            if (won)
            {
                attacker.Card.wins++;
                attacker.Score(ScoreSource.Pvp, defender.Session.Economy.CoreLevel);
            }
            else
            {
                attacker.Card.losses++;
            }
        }
        if (!won)
            defender.Card.defends++;
        foreach (var listener in Realm.Families<IWarListener>())
            listener.OnBaseRaided(attackers, defender, won);
    }
}
