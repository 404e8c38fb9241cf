/*
 * Builds the log and the weekly goals that Tell sends beside the alliance's view. Both are made
 * afresh on each call from the current View and time, so a changed notice or roster shows up in
 * the next Tell.
 */
using Zarvikon.Core;

namespace Zarvikon.Driver;

// The records that come apart from the alliance's view.
public sealed partial class ThrivingAlliance
{
    // csharpier-ignore
    private AllianceLog Log() => new()
    {
        entries =
        [
            new() { at = Now - 4 * Minute,  kind = "rally_won",    actor = "Nadir", target = "Orin", detail = "4" },
            new() { at = Now - 50 * Minute, kind = "attacked",     actor = "Orin",  target = "Vex" },
            new() { at = Now - 3 * Hour,    kind = "notice",       actor = "Nadir", detail = View.notice },
            new() { at = Now - 5 * Hour,    kind = "goal_reached", detail = AllianceGoalRules.Default()[0].id },
            new() { at = Now - 9 * Hour,    kind = "beacon_place", actor = "Nadir", detail = "35,75" },
            new() { at = Now - 20 * Hour,   kind = "buy",          actor = "طارق",  detail = "shield8" },
            new() { at = Now - 26 * Hour,   kind = "pact_made",    target = "MOON" },
            new() { at = Now - 50 * Hour,   kind = "promote",      actor = "Nadir", target = "Vex", detail = "2" },
            new() { at = Now - 60 * Hour,   kind = "duel_start",   detail = "Night Raiders" },
        ],
    };

    /// <summary>
    /// The week ends 108 hours ahead, and FillRoster starts it 60 hours back, which together make
    /// the 168 hours of one week.
    /// </summary>
    private AllianceGoalsMessage Goals() =>
        new()
        {
            alliance = View.id,
            members = View.members.Count,
            weekEnd = Now + 108 * Hour,
            lastUntil = Now + 36 * Hour,
            goals =
            [
                Goal(0, 1.2, RewardState.Ready),
                Goal(1, 0.4, RewardState.Locked),
                Goal(2, 1, RewardState.Claimed),
            ],
            last = [Goal(1, 1, RewardState.Ready), Goal(2, 1, RewardState.Missed)],
        };

    /// <summary>
    /// Progress is a share of the target: 0.4 of 1,001 gives a total of 400, as the cast drops the
    /// fraction. The state is passed in and not worked out from progress, so the caller must pair
    /// them sensibly.
    /// </summary>
    private AllianceGoalView Goal(int index, double progress, RewardState state)
    {
        var rules = new AllianceGoalRules();
        var goal = rules.goals[index];
        // Depends on the number of members, so adding one to View can change the target.
        long target = rules.Target(goal, View.members.Count);
        // The player's own share scales with the same progress: at 0.4 it falls short of minShare,
        // at 1.2 it passes it.
        return new AllianceGoalView
        {
            id = goal.id,
            name = goal.name,
            about = goal.about,
            target = target,
            total = (long)(target * progress),
            mine = (long)(goal.minShare * progress),
            minShare = goal.minShare,
            contributors = 4,
            reward = new()
            {
                index = index,
                spec = goal.reward.For(scale: 1, featuredCore: "raptor"),
                state = state,
            },
        };
    }
}
