/*
 * Changes ranks, passes the lead and takes members out. The lead passes by hand, by a timed duty
 * when the leader stays away, or when the leader leaves, each time through PassLead. Kicks and
 * departures both end in Dismiss, and an alliance left empty is disbanded. PassLead and Dismiss do
 * not publish; their callers do so once the change is complete.
 */
namespace Zarvikon.Server;

// Ranks, the lead, and the ways out of an alliance.
public sealed partial class Alliances
{
    public override void OnDeleted(Player player)
    {
        // Leaving writes a log entry with the player's name, so the names are cleared last.
        DropApplications(player);
        if (Of(player) is { } alliance)
            Leave(new Seat(player, alliance), new ClientMessage());
        Unname(player);
    }

    /// <summary>An operation whose target must be another member of the asker's alliance.</summary>
    private Operation OnAnother(string name, Func<Seat, Membership, ClientMessage, OpResult> run) =>
        ForMembers(
            name,
            (seat, ask) =>
                seat.Alliance.Member(ask.target) switch
                {
                    null => OpResult.Refused("not_found"),
                    _ when ask.target == seat.Player.Id => OpResult.Refused("self"),
                    var member => run(seat, member, ask),
                }
        );

    private OpResult SetRank(Seat seat, Membership member, ClientMessage ask)
    {
        if (!Rules.CanSetRank(seat.Rank, member.rank, ask.rank))
            return OpResult.Refused("rank");
        if (ask.rank == member.rank)
            return OpResult.Done;

        var kind = ask.rank > member.rank ? AllianceLogKinds.Promote : AllianceLogKinds.Demote;
        member.rank = ask.rank;
        Log(seat.Alliance, kind, seat.Player, PlayerOf(member.playerId), $"{ask.rank}");
        return Published(seat.Alliance);
    }

    private OpResult HandOver(Seat seat, Membership member, ClientMessage ask)
    {
        if (seat.Rank != Rules.leaderRank)
            return OpResult.Refused("rank");

        PassLead(seat.Alliance, member, by: seat.Player);
        return Published(seat.Alliance);
    }

    /// <param name="by">Null when the lead passes by itself.</param>
    private void PassLead(Alliance alliance, Membership heir, Player? by)
    {
        // The old leader steps down before the heir rises, so that two members never hold the
        // leader's rank at once.
        alliance.Leader.rank = Rules.officerRank;
        heir.rank = Rules.leaderRank;
        alliance.reshuffledAt = Now;
        Log(alliance, by is null ? AllianceLogKinds.LeadAuto : AllianceLogKinds.Lead, by, PlayerOf(heir.playerId));
    }

    /// <summary>An absent leader makes way for the highest member who has been here since.</summary>
    private IEnumerable<Duty> Succession(Alliance alliance)
    {
        var leader = LeaderOf(alliance);
        // Without an heir there is no duty, and the absent leader keeps the lead.
        if (HeirOf(alliance, leader) is not { } heir)
            yield break;

        yield return new Duty(
            SuccessionAt(alliance, leader, heir),
            () =>
            {
                PassLead(alliance, heir, by: null);
                Publish(alliance);
            },
            Moment: "An absent leader's lead passed on"
        );
    }

    /// <summary>None while the leader is online, nor while nobody has been here since.</summary>
    private Membership? HeirOf(Alliance alliance, Player leader) =>
        leader.IsOnline
            ? null
            : alliance.ByRank.FirstOrDefault(member =>
                PlayerOf(member.playerId) is var player
                && (player.IsOnline || player.Shown.lastSeen > leader.Shown.lastSeen)
            );

    /// <summary>It is never due before there was an heir.</summary>
    private long SuccessionAt(Alliance alliance, Player leader, Membership heir)
    {
        // With the leader last seen at 1000 and 500 seconds allowed, this is 1501. If the heir was
        // seen at 1550 and the members last changed at 1600, the lead passes at 1600, the latest
        // of the three.
        var overdueAt = leader.Shown.lastSeen + Rules.leaderAwaySeconds + 1;
        var heirAt = Math.Max(alliance.reshuffledAt, PlayerOf(heir.playerId).Shown.lastSeen);
        return Math.Max(overdueAt, heirAt);
    }

    private OpResult Kick(Seat seat, Membership member, ClientMessage ask)
    {
        if (!Rules.CanKick(seat.Rank, member.rank))
            return OpResult.Refused("rank");
        // Only an officer can reach 0 here: for other ranks KicksLeft is -1, no limit, and the
        // count below stays as it is.
        if (KicksLeft(seat) == 0)
            return OpResult.Refused("kick_limit");

        var kicked = PlayerOf(member.playerId);
        TodayOf(seat.Player).kicks += seat.Rank == Rules.officerRank ? 1 : 0;
        Log(seat.Alliance, AllianceLogKinds.Kick, seat.Player, kicked);
        Dismiss(seat.Alliance, kicked);
        return Published(seat.Alliance);
    }

    private int KicksLeft(Seat seat) => LeftToday(seat, Rules.officerKicksPerDay, ShownTodayOf(seat.Player).kicks);

    private OpResult Leave(Seat seat, ClientMessage ask)
    {
        var alliance = seat.Alliance;
        Log(alliance, AllianceLogKinds.Leave, seat.Player);
        // The second by rank inherits. This must come before Dismiss, as PassLead demotes the
        // current leader, who has to be a member still. A leader who is alone has no heir, and the
        // alliance is disbanded below.
        if (seat.Rank == Rules.leaderRank && alliance.ByRank.ElementAtOrDefault(1) is { } heir)
            PassLead(alliance, heir, by: null);

        Dismiss(alliance, seat.Player);
        if (alliance.members.Count > 0)
            return Published(alliance);

        Disband(alliance);
        return OpResult.Done;
    }

    /// <summary>
    /// Clears what belonged to the membership: unopened gifts and the week's tally are lost, while
    /// contribution points are left on the standing. The families are told once the player is out,
    /// and the player's view is sent last to show the result.
    /// </summary>
    private void Dismiss(Alliance alliance, Player player)
    {
        alliance.members.RemoveAll(member => member.playerId == player.Id);
        alliance.reshuffledAt = Now;
        var standing = StandingOf(player);
        (standing.allianceId, standing.gifts, standing.week) = (0, [], new WeekTally());
        foreach (var family in Dependants)
            family.OnMemberLeft(alliance, player);
        SendView(player);
    }

    private void Disband(Alliance alliance)
    {
        // The families hear of it while the alliance and its log are still stored. The applicants
        // are sent their views after the removal, so that this alliance is no longer among those
        // they applied to.
        foreach (var family in Dependants)
            family.OnDisbanded(alliance);
        _alliances.Remove(alliance.id);
        _logs.Remove(alliance.id);
        alliance.applicants.ForEach(id => SendView(PlayerOf(id)));
    }
}
