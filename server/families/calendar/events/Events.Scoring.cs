/*
 * Turns a deed into event points and what follows from them. OnScored takes the rounds running at
 * the deed's time, has Join enter the player with their first points, and lets AddPoints raise the
 * entry in their book. The group's board is then raised to the entry's new total, and the player
 * and those overtaken are pushed to once, after all rounds.
 */
namespace Zarvikon.Server;

// A deed counts in the rounds, and in the slot, of its own time, however late the server hears of it.
public sealed partial class Events
{
    public override void OnScored(Player player, ScoreEntry deed)
    {
        HashSet<long> moved = [];
        foreach (var round in RunningAt(deed.at).Where(round => !HasExpired(round)))
        {
            var scoring = round.Spec.slotted ? Balance.Spec(Balance.SlotAt(Realm.SeasonFirst, deed.at)) : round.Spec;
            var points = Balance.PointsFor(scoring, deed.source, deed.value, player.Session.Economy.CoreLevel);
            if (points <= 0)
                continue;

            var entry = _books[player.Id].Find(round) ?? Join(player, round);
            AddPoints(player, round, entry, points, deed.at);
            moved.UnionWith([player.Id, .. _boards[round.BoardId(entry.group)].Raise(player.Id, entry.points)]);
        }
        Push(PlayersOf(moved));
    }

    private EventEntry Join(Player player, EventRound round)
    {
        var week = EventRules.Monday(round.StartsAt);
        var entries = _books[player.Id].entries;
        var entry = Blank(player, round);
        // Searched before the new entry is added, or it could find itself with group 0 and take no
        // seat.
        entry.group =
            entries.Find(other => EventRules.Monday(other.startsAt) == week)?.group
            ?? _seats[week].Take(player.Session.Economy.CoreLevel, Balance.groupSize);
        entries.Add(entry);
        return entry;
    }

    private void AddPoints(Player player, EventRound round, EventEntry entry, long points, long at)
    {
        // One deed can pass several goals: with goals at 100 and 300, going from 50 to 350 awards
        // XP for two.
        var before = GoalsReached(round, entry);
        entry.points += points;
        var reached = GoalsReached(round, entry) - before;
        if (reached == 0)
            return;

        Realm.Family<SeasonPass>().Award(player, reached * Balance.pass.XpFor(round.Spec.kind), at);
        // Only the step from no goal to the first counts the day, so later goals of that round do
        // not.
        if (round.Spec.kind == EventKind.Daily && before == 0)
        {
            ExtendStreak(player, at);
            Realm.Family<Goals>().CountDay(player, at);
        }
    }

    private int GoalsReached(EventRound round, EventEntry entry) =>
        round.Spec.rewards.Count(tier => !tier.ByRank && entry.points >= Sized(entry.claims, tier).points);
}
