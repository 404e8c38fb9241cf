/*
 * Adds each scored deed or counted day to the alliance's tally for the week it happened in, and
 * keeps in each player's book the goals they have earned. Contribute makes the book entry, adds
 * the shares and then calls Review, which marks goals as reached and hands the reached ones to
 * MarkEarned; joining and leaving call Review too. Claim pays from the entry until ClaimsEnd,
 * after which CountFor mails what was left unclaimed and removes the entry.
 */
namespace Zarvikon.Server;

/// <summary>The alliances' weekly goals: everybody's shares, and a reward for those who did theirs.</summary>
public sealed partial class Goals(Realm realm) : CalendarFamily(realm)
{
    private const string RewardSource = "goal";
    private const int LastWeekId = 1;

    private readonly AllianceWeeks<GoalTally> _tallies = new(realm.Documents<GoalTally>("goal_tally"));
    private readonly Documents<GoalBook> _books = realm.PlayerDocuments<GoalBook>("goal_book");

    public override IEnumerable<Operation> Operations =>
        [new(AllianceGoalOps.List, List), ForMembers(AllianceGoalOps.Claim, Claim)];

    private List<AllianceGoalSpec> Specs => Balance.allianceGoals.goals;

    public override void OnScored(Player player, ScoreEntry deed) =>
        Contribute(player, deed.at, goal => goal.Count(deed.source, deed.value));

    /// <summary>The player has reached the first goal of a day's orders.</summary>
    public void CountDay(Player player, long at) => Contribute(player, at, goal => goal.days ? 1 : 0);

    public override void OnMemberJoined(Alliance alliance, Player player) => Review(alliance, ThisWeek);

    public override void OnMemberLeft(Alliance alliance, Player player)
    {
        Review(alliance, ThisWeek);
        // Review pushes to the alliance's members, so the player who left is pushed to separately.
        Push(player);
    }

    public override void Started()
    {
        BooksDue.Fill();
        CountedFirst(_books);
    }

    public override void OnDayCounted() => _tallies.RemoveBefore(LastWeek);

    private protected override IDocumentsDue CountedDue => BooksDue;

    public override void CountFor(Player player)
    {
        // Looked at first, so that a book with nothing to end is not stored again.
        if (_books.Peek(player.Id)?.entries.Exists(HasEnded) != true)
            return;

        var entries = _books[player.Id].entries;
        // FindAll gives a list of its own, so entries can be removed from the book inside the
        // loop.
        foreach (var entry in entries.FindAll(HasEnded))
        {
            foreach (var tier in Tiers(entry))
                MailUnclaimed(player, Specs[tier.index].name, [tier]);
            entries.Remove(entry);
        }
    }

    private bool HasEnded(GoalEntry entry) => Now >= ClaimsEnd(entry.week);

    /// <summary>When each book next has an entry whose claims end.</summary>
    private DocumentsDue<GoalBook> BooksDue =>
        field ??= new(_books, book => book.entries.Count > 0 ? book.entries.Min(entry => ClaimsEnd(entry.week)) : null);

    private void Contribute(Player player, long at, Func<AllianceGoalSpec, long> amountFor)
    {
        var goals = Specs.FindAll(goal => amountFor(goal) > 0);
        // Leaves before any book or tally is touched when the deed counts for no goal or the
        // player has no alliance.
        if (goals.Count == 0 || Alliances.Of(player) is not { } alliance)
            return;

        // The deed's own time picks the week, so one counted after Monday still goes to the week
        // it was done in.
        var week = EventRules.Monday(at);
        // The entry must be in the book before Review runs, as MarkEarned marks only entries that
        // exist.
        if (_books[player.Id].Find(week) is null)
            _books[player.Id].entries.Add(EntryOrBlank(player, week));
        foreach (var goal in goals)
            _tallies[week, alliance.id].Add(goal.id, player.Id, amountFor(goal));
        Review(alliance, week);
    }

    /// <summary>
    /// Marks what has been reached and who has earned it, after a share or the membership has changed.
    /// </summary>
    private void Review(Alliance alliance, long week)
    {
        var tally = _tallies[week, alliance.id];
        // Today's membership sets the target, even when the week under review is a past one.
        tally.members = alliance.members.Count;
        foreach (var goal in Specs)
        {
            if (tally.Find(goal.id) is not { } progress)
                continue;

            var target = Balance.allianceGoals.Target(goal, tally.members);
            if (progress.reached == 0 && progress.Total >= target)
            {
                // Holds the target of that moment: a total of 100 against a target of 100 sets
                // 100, and a later target of 120 neither undoes it nor logs it again.
                progress.reached = target;
                Alliances.Log(alliance, AllianceLogKinds.GoalReached, detail: goal.id);
            }
            if (progress.reached > 0)
                MarkEarned(alliance, week, goal, progress);
        }
        Push(Alliances.MembersOf(alliance));
    }

    /// <summary>
    /// Runs at every review of a reached goal, so a member whose share gets to minShare afterwards
    /// still earns it. Marks already given stay.
    /// </summary>
    private void MarkEarned(Alliance alliance, long week, AllianceGoalSpec goal, GoalProgress progress)
    {
        foreach (var member in alliance.members.Where(member => progress.ShareOf(member.playerId) >= goal.minShare))
        {
            // Looked at first, so that a review stores only the books that it changes.
            if (_books.Peek(member.playerId)?.Find(week) is { } seen && !seen.earned.Contains(goal.id))
                _books[member.playerId].Find(week)!.earned.Add(goal.id);
        }
    }

    private OpResult Claim(Seat seat, ClientMessage ask)
    {
        var week = ask.id == LastWeekId ? LastWeek : ThisWeek;
        if (Now >= ClaimsEnd(week))
            return OpResult.Refused("not_found");

        var entry = EntryOrBlank(seat.Player, week);
        return Shown(seat.Player, entry.claims.Pay(seat.Player, Tiers(entry), ask.target, RewardSource));
    }

    /// <summary>
    /// The first second at which a claim is refused and HasEnded holds, so paying and mailing never
    /// overlap. With claimSeconds of one day, that is a day after the week's end.
    /// </summary>
    private long ClaimsEnd(long week) => week + GameDay.WeekSeconds + Balance.claimSeconds;

    /// <summary>
    /// A blank entry is not put in the book; a caller that wants it kept must add it, as Contribute
    /// does.
    /// </summary>
    private GoalEntry EntryOrBlank(Player player, long week) =>
        _books.Find(player.Id)?.Find(week) ?? new GoalEntry { week = week, claims = Enter(player, week) };
}
