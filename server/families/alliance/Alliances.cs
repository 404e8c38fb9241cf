namespace Zarvikon.Server;

/// <summary>Who is in which alliance and at what rank, with each alliance's notice and log.</summary>
public sealed partial class Alliances(Realm realm) : AllianceFamily(realm)
{
    private const int LowestRank = 1;

    private readonly Documents<Alliance> _alliances = realm.Documents<Alliance>("alliance");
    private readonly Documents<AllianceLog> _logs = realm.Documents<AllianceLog>("alliance_log");
    private readonly Documents<Standing> _standings = realm.PlayerDocuments<Standing>("alliance_standing");
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("alliance_id");
    private readonly ChatFilter _filter = ChatFilter.From(realm.Pack.alliance);

    public override IEnumerable<Operation> Operations =>
        [
            // Every alliance there is, which grows with the world.
            new(AllianceOps.List, List) { Price = Player.DearRequest, Beside = ListBeside },
            new(AllianceOps.Create, Create),
            new(AllianceOps.Join, Join),
            new(AllianceOps.Cancel, Withdraw),
            ForOfficers(AllianceOps.Accept, Accept),
            ForOfficers(AllianceOps.Reject, Reject),
            ForOfficers(AllianceOps.Open, SetOpen),
            ForMembers(AllianceOps.Leave, Leave),
            OnAnother(AllianceOps.Kick, Kick),
            OnAnother(AllianceOps.Rank, SetRank),
            OnAnother(AllianceOps.Lead, HandOver),
            ForOfficers(AllianceOps.Notice, PinNotice),
            ForMembers(AllianceOps.Log, ReadLog),
        ];

    /// <summary>In the order of their ids.</summary>
    public IEnumerable<Alliance> All => _alliances;

    /// <summary>
    /// As <see cref="All"/>, for reading only: the turn stores none of them for this look, which would write out every
    /// alliance again to see that it has not changed. Not to be changed while it is walked.
    /// </summary>
    public IEnumerable<Alliance> Shown => _alliances.Peeked;

    /// <summary>The start of the season's week, which the members' counters cover.</summary>
    private long WeekStart => Pack.events.WeekStart(Realm.SeasonFirst, Now);

    private IEnumerable<AllianceFamily> Dependants => Realm.Families<AllianceFamily>();

    public Alliance? Find(int id) => _alliances.Find(id);

    /// <summary>For reading only: unlike <see cref="Find"/>, the turn does not store the alliance for this look.</summary>
    public Alliance? Peek(long id) => _alliances.Peek(id);

    /// <summary>Raised, by its id, for every alliance that a stored turn has founded, changed or deleted.</summary>
    public event Action<long> Stored
    {
        add => _alliances.Stored += value;
        remove => _alliances.Stored -= value;
    }

    /// <summary>The alliances that the turn under way has taken to change.</summary>
    internal IEnumerable<long> TouchedIds => _alliances.TouchedIds;

    /// <summary>Raised, by the player's id, for every standing that a stored turn has made, changed or removed.</summary>
    public event Action<long> StandingStored
    {
        add => _standings.Stored += value;
        remove => _standings.Stored -= value;
    }

    /// <summary>0 for none. Unlike <see cref="Of"/>, it does not make the turn store the alliance or the standing.</summary>
    public int IdOf(Player player) => _standings.Peek(player.Id)?.allianceId ?? 0;

    public Alliance? Of(Player player) => Find(IdOf(player));

    /// <summary>Only to read: unlike <see cref="Of"/>, the turn does not store the alliance or the standing.</summary>
    public Alliance? PeekOf(Player player) =>
        _standings.Peek(player.Id) is { allianceId: not 0 } standing ? _alliances.Peek(standing.allianceId) : null;

    /// <summary>The tag by the player's name; "" without an alliance. The turn stores nothing for it.</summary>
    public string TagOf(Player player) => PeekOf(player)?.tag ?? "";

    public bool AreAllies(Player one, Player other) => IdOf(one) != 0 && IdOf(one) == IdOf(other);

    /// <summary>Online or not, in the order in which they joined; nobody without an alliance.</summary>
    public List<Player> MembersOf(Alliance? alliance) =>
        alliance?.members.ConvertAll(member => PlayerOf(member.playerId)) ?? [];

    public Player LeaderOf(Alliance alliance) => PlayerOf(alliance.Leader.playerId);

    /// <summary>As the power board has each member: the crowd's games are not gone through for a list.</summary>
    public long PowerOf(Alliance alliance)
    {
        long power = 0;
        foreach (var member in alliance.members)
            power += Realm.Rankings.PowerOf(member.playerId);
        return power;
    }

    public Standing StandingOf(Player player) => _standings[player.Id];

    public DayTally TodayOf(Player player) => StandingOf(player).Today(Now);

    public WeekTally WeekOf(Player player) => StandingOf(player).Week(WeekStart);

    /// <summary>
    /// Only to read, as the members' views do: unlike <see cref="StandingOf"/>, the turn does not store it, so a view
    /// sent to the whole alliance writes none of their standings again.
    /// </summary>
    public Standing ShownStandingOf(Player player) => _standings.Peek(player.Id) ?? new Standing();

    /// <summary>Only to read, as <see cref="ShownStandingOf"/>.</summary>
    public DayTally ShownTodayOf(Player player) => ShownStandingOf(player).TodayAt(Now);

    /// <summary>Only to read, as <see cref="ShownStandingOf"/>.</summary>
    public WeekTally ShownWeekOf(Player player) => ShownStandingOf(player).WeekAt(WeekStart);

    public override void DescribeBase(Player player, PlayerBaseInfo info)
    {
        if (PeekOf(player) is { } alliance)
            (info.allianceId, info.allianceTag) = (alliance.id, alliance.tag);
    }

    /// <summary>The members' bases, for the alliance's pages, its rallies and its invasions.</summary>
    public override void AddBasesShown(Player player, ISet<long> playerIds)
    {
        foreach (var member in PeekOf(player)?.members ?? [])
            playerIds.Add(member.playerId);
    }

    /// <summary>Members and applicants always exist: a deleted player is taken off both lists.</summary>
    private Player PlayerOf(long id) =>
        Realm.Find(id) ?? throw new InvalidOperationException($"An alliance lists player {id}, who does not exist.");
}
