namespace Zarvikon.Server;

/// <summary>The weekly duel of alliances: paired on Monday, scored until Saturday, and decided on Sunday.</summary>
public sealed partial class Duels(Realm realm) : CalendarFamily(realm), IWarListener
{
    private readonly DuelTeams _teams = new(
        realm,
        realm.Documents<DuelTeam>("duel_team"),
        realm.Documents<DuelFielding>("duel_fielding")
    );
    private readonly Documents<DuelBook> _books = realm.PlayerDocuments<DuelBook>("duel_book");

    public override IEnumerable<Operation> Operations =>
        [new(DuelOps.List, List), new(DuelOps.Claim, ClaimPersonal), new(DuelOps.ClaimAlliance, ClaimShared)];

    private DuelRules Duel => Balance.duel;

    // The record names the rival on the map, so it also goes to players who are away.
    public override void OnMemberJoined(Alliance alliance, Player player) => player.Send(View(player));

    public override void OnScored(Player player, ScoreEntry deed) => Score(player, deed, times: 1);

    /// <summary>
    /// The win itself is scored as any deed is; this adds what a win over the rival is worth beyond that.
    /// </summary>
    public void OnBaseRaided(IReadOnlyList<Player> attackers, Player defender, bool won)
    {
        if (!won || _teams.Find(ThisWeek, Alliances.IdOf(defender)) is not { rival: not 0 } defending)
            return;

        var win = new ScoreEntry(ScoreSource.Pvp, defender.Session.Economy.CoreLevel, Now);
        foreach (var attacker in attackers.Where(attacker => Alliances.IdOf(attacker) == defending.rival))
            Score(attacker, win, times: Duel.rivalFactor - 1);
    }

    private void Score(Player player, ScoreEntry deed, int times)
    {
        var (week, day) = (EventRules.Monday(deed.at), DuelRules.DayOf(deed.at));
        var points = times * Balance.DuelPoints(day, deed.source, deed.value, player.Session.Economy.CoreLevel);
        if (points <= 0 || _teams.Find(week, Alliances.IdOf(player)) is not { isOver: false } team)
            return;

        team.Add(player.Id, day, points);
        var entry = EntryIn(team, player, week);
        entry.points = Math.Max(entry.points, team.ScoreOf(player.Id).Total);
        Push([.. MembersOf(team.side.id), .. MembersOf(team.rival)]);
    }

    private DuelEntry EntryIn(DuelTeam team, Player player, long week)
    {
        var entry = EntryOrBlank(player, week);
        entry.alliance = team.side.id;
        if (_books[player.Id].Find(week) is null)
            _books[player.Id].entries.Add(entry);
        return entry;
    }

    private DuelEntry EntryOrBlank(Player player, long week) =>
        _books.Find(player.Id)?.Find(week) ?? new DuelEntry { week = week, claims = Enter(player, week) };

    /// <summary>
    /// Only to read: the records that go to both alliances at every deed store none of their books. A member who is
    /// away is shown the terms of the level that the crowd sees, as a new week's record reaches every member and would
    /// otherwise take out each game that is put away.
    /// </summary>
    private DuelEntry ShownEntry(Player player, long week) =>
        _books.Peek(player.Id)?.Find(week) ?? new DuelEntry { week = week, claims = Enter(player.CoreLevel, week) };

    private List<Player> MembersOf(int alliance) => Alliances.MembersOf(Alliances.Find(alliance));

    private DuelBoard BoardOf(DuelTeam team, long week) =>
        SharedInPush(
            _pushedBoards,
            (week, team.side.id),
            () => new DuelBoard(Balance, week, team, _teams.Peek(week, team.rival), Now)
        );
}
