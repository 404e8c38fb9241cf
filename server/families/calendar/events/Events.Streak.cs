/*
 * Keeps the run of days in the player's book, pays its tiers and shows them. ExtendStreak is
 * called with the first daily goal, and first closes a run that is broken or complete. EndStreak
 * mails what was left unclaimed and puts a blank streak in its place.
 */
namespace Zarvikon.Server;

// The streak ends with a missed day, and starts over on the day after its longest tier.
public sealed partial class Events
{
    private const string StreakSource = "streak";

    private void ExtendStreak(Player player, long at)
    {
        var day = GameDay.Of(at);
        EndBrokenStreak(player, day);
        // With a longest tier of 7 days, the eighth day finds 7 counted, ends that run and becomes
        // day 1 of the next.
        if (Balance.streakRewards.TrueForAll(tier => _books[player.Id].streak.days >= tier.days))
            EndStreak(player);

        // Read only now, as EndStreak may have replaced the object.
        var streak = _books[player.Id].streak;
        if (streak.days == 0)
            streak.claims = Enter(player, at);
        streak.days++;
        // A deed heard of late may belong to an earlier day, which must not move the last day
        // back.
        streak.lastDay = Math.Max(streak.lastDay, day);
    }

    private void EndBrokenStreak(Player player, long today)
    {
        // Looked at first, as the day's count asks it of every book.
        if (_books.Peek(player.Id)?.streak is { days: > 0 } streak && streak.lastDay < today - 1)
            EndStreak(player);
    }

    private void EndStreak(Player player)
    {
        // Mailed before the reset, which drops the days and claims that the tiers are read from.
        MailUnclaimed(player, MailTexts.StreakName.Ar, StreakOf(player).rewards);
        _books[player.Id].streak = new Streak();
    }

    private OpResult ClaimStreak(Player player, ClientMessage ask) =>
        Shown(player, _books[player.Id].streak.claims.Pay(player, StreakOf(player).rewards, ask.target, StreakSource));

    private StreakView StreakOf(Player player)
    {
        var streak = _books.Peek(player.Id)?.streak ?? new Streak();
        // Before the first day, the tiers are shown on the terms of entering now.
        var claims = streak.days > 0 ? streak.claims : Enter(player, Now);
        return new StreakView
        {
            days = streak.days,
            today = streak.lastDay >= GameDay.Of(Now),
            rewards =
            [
                .. Balance.streakRewards.Select(
                    (tier, index) => claims.Tier(index, Sized(claims, tier), streak.days >= tier.days)
                ),
            ],
        };
    }
}
