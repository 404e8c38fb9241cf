/*
 * Brings players into alliances by founding, by joining an open one, or by applying and being
 * accepted. Each way checks the player first and then ends in Admit, which records the membership
 * on both the alliance and the player's standing and tells the dependent families. Admit checks
 * nothing itself, and leaves publishing the alliance it fills to its caller.
 */
namespace Zarvikon.Server;

// Founding an alliance, and the ways into one.
public sealed partial class Alliances
{
    private OpResult Create(Player player, ClientMessage ask)
    {
        var (name, tag) = (ask.name.Trim(), AllianceRules.NormalTag(ask.tag));
        if (IdOf(player) != 0)
            return OpResult.Refused("in_alliance");
        // The first refusal wins, so the scan of all alliances for a clash runs only for a name
        // and tag that are well formed.
        if ((Rules.CheckName(name) ?? Rules.CheckTag(ask.tag) ?? CheckAvailable(name, tag)) is { } refusal)
            return OpResult.Refused(refusal);

        var id = _ids.Value.Next();
        var alliance = _alliances[id] = new Alliance
        {
            id = id,
            name = name,
            tag = tag,
            foundedAt = Now,
            day = AllianceRules.Day(Now),
        };
        Log(alliance, AllianceLogKinds.Create, player);
        Admit(alliance, player, Rules.leaderRank);
        return Published(alliance, id);
    }

    private string? CheckAvailable(string name, string tag)
    {
        if (_filter.IsBlocked(name) || _filter.IsBlocked(tag))
            return "name_bad";
        // Names clash when they merely look alike; tags only when equal, which is why the tag
        // passed in must already be normalised.
        if (All.Any(other => AllianceRules.LookAlike(other.name, name)))
            return "name_taken";
        return All.Any(other => other.tag == tag) ? "tag_taken" : null;
    }

    /// <summary>Joins an open alliance, and applies to any other.</summary>
    private OpResult Join(Player player, ClientMessage ask)
    {
        if (Find(ask.id) is not { } alliance)
            return OpResult.Refused("not_found");
        if (CheckEntry(alliance, player) is { } refusal)
            return OpResult.Refused(refusal);

        // Applying twice adds nothing and is still answered as a success.
        if (alliance.open)
        {
            Log(alliance, AllianceLogKinds.Join, player);
            Admit(alliance, player, LowestRank);
        }
        else if (!alliance.applicants.Contains(player.Id))
        {
            alliance.applicants.Add(player.Id);
            SendView(player);
        }
        return Published(alliance);
    }

    private OpResult Withdraw(Player player, ClientMessage ask) => DropApplication(Find(ask.id), player.Id);

    private OpResult Reject(Seat seat, ClientMessage ask) => DropApplication(seat.Alliance, ask.target);

    private OpResult DropApplication(Alliance? alliance, long playerId)
    {
        // Remove both tests for the application and drops it, so a repeated withdrawal or
        // rejection is answered "not_found".
        if (alliance is null || !alliance.applicants.Remove(playerId))
            return OpResult.Refused("not_found");

        SendView(PlayerOf(playerId));
        return Published(alliance);
    }

    private OpResult Accept(Seat seat, ClientMessage ask)
    {
        if (Realm.Find(ask.target) is not { } applicant)
            return OpResult.Refused("not_found");
        // Checked again at acceptance, since the alliance may have filled up after the
        // application. It comes before the applicant check so that someone who has joined
        // elsewhere, and so lost their applications, is reported as "in_alliance".
        if (CheckEntry(seat.Alliance, applicant) is { } refusal)
            return OpResult.Refused(refusal);
        if (!seat.Alliance.applicants.Contains(applicant.Id))
            return OpResult.Refused("not_found");

        Log(seat.Alliance, AllianceLogKinds.Accept, seat.Player, applicant);
        Admit(seat.Alliance, applicant, LowestRank);
        return Published(seat.Alliance);
    }

    private OpResult SetOpen(Seat seat, ClientMessage ask)
    {
        seat.Alliance.open = ask.open;
        return Published(seat.Alliance);
    }

    private string? CheckEntry(Alliance alliance, Player player)
    {
        if (IdOf(player) != 0)
            return "in_alliance";
        return alliance.members.Count >= Rules.maxMembers ? "full" : null;
    }

    private void Admit(Alliance alliance, Player player, int rank)
    {
        // Removed here first, so that DropApplications does not publish this alliance before the
        // new member is in it.
        alliance.applicants.Remove(player.Id);
        DropApplications(player);
        alliance.members.Add(
            new Membership
            {
                playerId = player.Id,
                rank = rank,
                joinedAt = Now,
            }
        );
        // A change of members holds back an automatic succession: SuccessionAt never answers a
        // time before this one.
        alliance.reshuffledAt = Now;
        StandingOf(player).allianceId = alliance.id;
        foreach (var family in Dependants)
            family.OnMemberJoined(alliance, player);
    }

    private void DropApplications(Player player)
    {
        // The filter itself does the removing, so just the alliances that had the application are
        // published.
        foreach (var alliance in All.Where(alliance => alliance.applicants.Remove(player.Id)))
            Publish(alliance);
    }
}
