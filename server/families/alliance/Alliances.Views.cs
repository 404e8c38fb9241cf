using System.Buffers;

namespace Zarvikon.Server;

// What the players are shown of the alliances.
public sealed partial class Alliances
{
    private const int NoLimit = -1;

    /// <summary>The players whom the other members have been told are online, since they last went.</summary>
    private readonly HashSet<long> _shownOnline = [];

    /// <summary>
    /// The view of the alliance that a hello has just shown the greeter, which the members are shown in the same turn:
    /// nothing that a hello does between the two changes what it holds.
    /// </summary>
    private (Turn Turn, Alliance Alliance, AllianceView Shared)? _greeted;

    /// <summary>Where an alliance's view is written to be read back, kept from one view to the next.</summary>
    private readonly ArrayBufferWriter<byte> _viewText = new(16 * 1024);

    public override IEnumerable<object> Records(Player player)
    {
        if (PeekOf(player) is not { } own)
            return [ViewOf(player)];

        var shared = SharedView(own);
        _greeted = (Realm.CurrentTurn, own, shared);
        return [OwnView(new Seat(player, own), shared)];
    }

    /// <summary>
    /// A view shares nothing with the documents, so that the socket writes it out: an alliance's view is the largest
    /// record that its members are sent, and each member is sent one whenever another comes online.
    /// </summary>
    public override bool RecordsAreUnchanging => true;

    public override bool LaysOverMaps => true;

    /// <summary>The alliance and its pacts, without the members, who are many and need not be read for a map.</summary>
    public override IEnumerable<object> Overlays(Player player)
    {
        var view = new AllianceView();
        if (PeekOf(player) is { } alliance)
        {
            view.id = alliance.id;
            Realm.Family<Pacts>().FillView(alliance, view);
        }
        return [view];
    }

    // Who is online changes nothing that is laid over a map: the members who are away see it at their next hello.
    // A player who says hello again, on the same socket or a new one, is still shown online: the others are told once.
    public override void OnState(Player player)
    {
        // Somebody who is online can be no absent leader, and may be an heir.
        StaleAllianceOf(player.Id);
        var greeted = _greeted;
        _greeted = null;
        if (!_shownOnline.Add(player.Id))
            return;

        Realm.CurrentTurn.Undo.Add(() => _shownOnline.Remove(player.Id));
        var alliance = PeekOf(player);
        var shared =
            greeted is { } made && made.Turn == Realm.CurrentTurn && made.Alliance == alliance ? made.Shared : null;
        Publish(alliance, except: player, awayToo: false, shared);
    }

    public override void OnOffline(Player player)
    {
        _shownOnline.Remove(player.Id);
        Publish(PeekOf(player), awayToo: false);
    }

    /// <summary>Sends the members the alliance as it is now.</summary>
    public void Publish(Alliance? alliance, Player? except = null, bool awayToo = true) =>
        Publish(alliance, except, awayToo, shared: null);

    /// <param name="shared">The alliance's view as it is now, if it has been made already in this turn.</param>
    private void Publish(Alliance? alliance, Player? except, bool awayToo, AllianceView? shared)
    {
        if (alliance is null)
            return;

        var members = MembersOf(alliance).Where(member => member != except && (awayToo || member.IsOnline)).ToList();
        if (members.Count == 0)
            return;

        shared ??= SharedView(alliance);
        // A member who is away is sent nothing: the view only lays the alliance and its pacts over their map, which
        // the shared view holds as the member's own would.
        foreach (var member in members)
            member.SendUnchanging(member.IsOnline ? OwnView(new Seat(member, alliance), shared) : shared);
    }

    public void SendView(Player player) => player.SendUnchanging(ViewOf(player));

    /// <summary>What an officer has left of a daily limit; -1 for the ranks to which it does not apply.</summary>
    public int LeftToday(Seat seat, int limit, int used) =>
        seat.Rank == Rules.officerRank ? Math.Max(0, limit - used) : NoLimit;

    /// <summary>
    /// The screens disable what is used up, and only a new view tells them that the day has turned. A member who is
    /// away is shown the day at their next hello, and a new day lays nothing new over any map: so only the members who
    /// are online are sent it, and an alliance with none of them online makes no view at all, as most of a large
    /// world's do at midnight.
    /// </summary>
    private Duty NewDay(Alliance alliance) =>
        new(
            (alliance.day + 1) * GameDay.Seconds,
            () =>
            {
                alliance.day++;
                Publish(alliance, awayToo: false);
            }
        );

    private AllianceView ViewOf(Player player) =>
        PeekOf(player) is { } own
            ? OwnView(new Seat(player, own), SharedView(own))
            : new AllianceView
            {
                applied =
                [
                    .. _alliances.Peeked.Where(other => other.applicants.Contains(player.Id)).Select(other => other.id),
                ],
            };

    /// <summary>
    /// What every member is shown alike. Read back from its text, it shares nothing with the documents, which a later
    /// turn may change, or take back, while its copies are still on their way out to the members.
    /// </summary>
    private AllianceView SharedView(Alliance alliance)
    {
        var view = new AllianceView
        {
            id = alliance.id,
            name = alliance.name,
            tag = alliance.tag,
            open = alliance.open,
            members = [.. alliance.ByRank.Select(member => Describe(member.playerId, member.rank))],
            applicants = alliance.applicants.ConvertAll(id => Describe(id, rank: 0)),
            betrayals = alliance.betrayals,
            notice = alliance.notice,
            noticeById = alliance.noticeById,
            noticeBy = alliance.noticeBy,
            noticeAt = alliance.noticeAt,
            weekStart = WeekStart,
        };
        foreach (var family in Dependants)
            family.FillView(alliance, view);
        _viewText.ResetWrittenCount();
        RecordJson.WriteUtf8(view, _viewText);
        return RecordJson.Read<AllianceView>(_viewText.WrittenSpan);
    }

    /// <summary>The shared view, with what is the member's own: each family gives it what shares nothing either.</summary>
    private AllianceView OwnView(Seat seat, AllianceView shared)
    {
        var view = shared.Clone();
        view.myRank = seat.Rank;
        view.kicksLeft = KicksLeft(seat);
        // An applicant would light the badge of a member who cannot answer.
        if (!Rules.CanAccept(seat.Rank))
            view.applicants = [];
        foreach (var family in Dependants)
            family.FillOwnView(seat, view);
        return view;
    }

    private AllianceMember Describe(long playerId, int rank)
    {
        var player = PlayerOf(playerId);
        var week = ShownWeekOf(player);
        return new AllianceMember
        {
            playerId = playerId,
            name = player.Name,
            rank = rank,
            coreLevel = player.Digest.coreLevel,
            power = player.Digest.totalPower,
            online = player.IsOnline,
            lastSeen = player.Shown.lastSeen,
            avatar = Profiles.PictureOf(player),
            weekDonations = week.donations,
            weekRallies = week.rallies,
            weekReinforcements = week.reinforcements,
            role = player.Digest.role,
        };
    }
}
