/*
 * Gives each stored rally one duty at a time: Launch while arriveAt is 0, and Arrive once Launch
 * has set it. CheckTarget serves Start as well as Launch, and gives null for a target that is
 * allowed or else the code of the refusal. Each step gathers the squads anew through SquadsOf, so
 * it works with whoever marches for the rally at that moment.
 */
namespace Zarvikon.Server;

// A rally sets out and arrives. Its target is judged at the start, again on setting out, and once more on arrival.
public sealed partial class Rallies
{
    public override IEnumerable<Duty> Duties() =>
        _rallies.Select(rally =>
            rally.HasLaunched
                ? new Duty(rally.arriveAt, () => Arrive(rally))
                : new Duty(rally.launchAt, () => Launch(rally), Moment: "A rally set out")
        );

    /// <summary>
    /// The sign tells the kinds apart: 12 is looked up as a player, -12 becomes site 12. Anything
    /// below -2147483647 is refused first, as its negation would not fit an int.
    /// </summary>
    private string? CheckTarget(Seat leader, long targetId) =>
        targetId switch
        {
            >= 0 => CheckBase(leader.Player, Realm.Find(targetId)),
            < -int.MaxValue => "not_found",
            _ => ObjectiveAt((int)-targetId).CheckRally(leader.Alliance, (int)-targetId),
        };

    private string? CheckBase(Player leader, Player? target)
    {
        if (target is null)
            return "not_found";
        if (target == leader)
            return "self";
        if (Alliances.AreAllies(leader, target))
            return "ally";
        if (target.Session.Pvp.IsShielded(Now))
            return "shielded";

        // An open duel with the target's alliance lifts only the attack limit; a shield has
        // refused already.
        var inDuel = leader.Session.World.Map.DuelOpenWith(Alliances.IdOf(target), Now);
        return leader.Session.Pvp.AttackLimitReached(target.Id, Now) && !inDuel ? "attack_limit" : null;
    }

    private Objectives ObjectiveAt(int siteId) =>
        WorldMap.IsBeaconId(siteId) ? Realm.Family<Beacons>() : Realm.Family<Holds>();

    private void Launch(Rally rally)
    {
        var alliance = Alliances.Find(rally.allianceId);
        var squads = SquadsOf(rally);
        var mustered = Detachment.Arrived(squads, Now);
        // SquadsOf puts the leader's squad first, so if the first to have mustered is another's,
        // the leader's is not there and the whole rally disperses.
        if (
            alliance is not null
            && mustered is [{ Owner: var leader }, ..]
            && leader.Id == rally.leaderId
            && CheckTarget(new Seat(leader, alliance), rally.targetId) is null
            && leader.Session.World.Map.Get(rally.SiteId) is { } target
        )
        {
            // They march at the pace of the slowest robot among them.
            var robots = mustered.SelectMany(squad => squad.March.units);
            // Any value but 0 makes HasLaunched true: the next duty is Arrive, and Cancel and
            // Withdraw no longer touch the rally.
            rally.arriveAt = Now + leader.Session.World.TravelSeconds(target, robots);
            mustered.ForEach(squad => SetOut(squad, target, rally.arriveAt));
            Detachment.SendHome(squads.Except(mustered));
            Realm.Family<Pacts>().Attack(leader, target.AllianceId);
        }
        else
        {
            Disperse(rally);
        }
        Alliances.Publish(alliance);
    }

    private void SetOut(Detachment squad, Site target, long arriveAt)
    {
        // The squads share the arrival in until, while seconds is what this squad's own units
        // would need.
        var launch = new GameCommand
        {
            kind = CommandKind.RallyLaunch,
            id = squad.March.id,
            x = target.Id,
            until = arriveAt,
            seconds = squad.Owner.Session.World.TravelSeconds(target, squad.March.units),
        };
        if (squad.Owner.Order(launch).Ok)
            Alliances.WeekOf(squad.Owner).rallies++;
        else
            squad.SendHome();
    }

    private void Arrive(Rally rally)
    {
        // Removed first, so that no way out of here leaves it to fall due again.
        _rallies.Remove(rally.id);
        var attackers = SquadsOf(rally);
        attackers.ForEach(attacker => attacker.Owner.Advance());
        if (attackers.Count == 0 || Alliances.Find(rally.allianceId) is not { } alliance)
            return;

        if (WorldMap.IsRivalId(rally.SiteId))
            Realm.Family<Raids>().Strike(attackers);
        else if (ObjectiveAt(rally.SiteId).CheckRally(alliance, rally.SiteId) is null)
            ObjectiveAt(rally.SiteId).Assault(alliance, attackers, rally.SiteId);
        else
            Detachment.SendHome(attackers);
    }
}
