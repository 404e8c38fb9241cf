/*
 * Builds the record of an alliance's goals for one player. View describes this week, and also last
 * week while its rewards can be claimed and the player's book has an entry for it. Describe joins
 * two sources: the alliance's tally gives totals and shares, and the player's entry gives the
 * state of each reward.
 */
namespace Zarvikon.Server;

public sealed partial class Goals
{
    protected override bool IsViewUnchanging => true;

    protected override AllianceGoalsMessage View(Player player)
    {
        var view = new AllianceGoalsMessage
        {
            now = Now,
            weekStart = ThisWeek,
            weekEnd = ThisWeek + GameDay.WeekSeconds,
        };
        // Without an alliance, the record holds only the times of the week.
        if (Alliances.PeekOf(player) is not { } alliance)
            return view;

        (view.alliance, view.members) = (alliance.id, alliance.members.Count);
        view.goals = Describe(player, alliance, ShownEntry(player, ThisWeek));
        if (Now < ClaimsEnd(LastWeek) && _books.Peek(player.Id)?.Find(LastWeek) is { } last)
            (view.last, view.lastUntil) = (Describe(player, alliance, last), ClaimsEnd(LastWeek));
        return view;
    }

    /// <summary>
    /// The tally is that of the alliance passed in, also for last week, while the entry stays the
    /// player's own. A goal already met shows the target it was met at; until then the target
    /// follows the tally's member count.
    /// </summary>
    private List<AllianceGoalView> Describe(Player player, Alliance alliance, GoalEntry entry)
    {
        // With nothing tallied yet, targets are worked out from the present number of members.
        var tally = _tallies.Peek(entry.week, alliance.id) ?? new GoalTally { members = alliance.members.Count };
        return
        [
            .. from tier in Tiers(entry)
            let goal = Specs[tier.index]
            let progress = tally.Find(goal.id) ?? new GoalProgress()
            select new AllianceGoalView
            {
                id = goal.id,
                name = goal.name,
                about = goal.about,
                target = progress.reached > 0 ? progress.reached : Balance.allianceGoals.Target(goal, tally.members),
                total = progress.Total,
                mine = progress.ShareOf(player.Id),
                minShare = goal.minShare,
                contributors = progress.shares.Count,
                reward = tier,
            },
        ];
    }

    /// <summary>Only to read: the records that go to every member at each share store none of their books.</summary>
    private GoalEntry ShownEntry(Player player, long week) =>
        _books.Peek(player.Id)?.Find(week) ?? new GoalEntry { week = week, claims = Enter(player, week) };

    /// <summary>
    /// Earned goals are matched by id but claims by place in Specs, and Describe uses that same
    /// place to find the goal again, so the order of Specs matters.
    /// </summary>
    private IEnumerable<EventRewardView> Tiers(GoalEntry entry) =>
        Specs.Select(
            (goal, index) =>
                entry.claims.Tier(
                    index,
                    Sized(entry.claims, goal.reward),
                    isEarned: entry.earned.Contains(goal.id),
                    isOver: entry.week < ThisWeek
                )
        );
}
