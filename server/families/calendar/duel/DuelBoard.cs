/*
 * Works out how a week's duel stands from the scores of one or two teams. The constructor builds
 * the days first, then each side's victory and points from them, and last the result. Nothing
 * changes afterwards, so a later state needs a new board.
 */
namespace Zarvikon.Server;

/// <summary>How a duel stands, as one side sees it. Only days that have ended are won.</summary>
internal sealed class DuelBoard
{
    private const int MyDay = 1;
    private const int TheirDay = 2;

    /// <param name="theirs">None for a bye.</param>
    public DuelBoard(EventRules rules, long week, DuelTeam mine, DuelTeam? theirs, long now)
    {
        // Must come before the sides, as Side reads Days to sum the victory.
        Days = [.. Enumerable.Range(0, DuelRules.Days).Select(Day)];
        Mine = Side(mine.side, MyDay, Days.Sum(day => day.mine));
        Theirs = Side(theirs?.side ?? new DuelSide(), TheirDay, Days.Sum(day => day.theirs));
        // The result waits for the team to be marked over, not for the clock, and a bye stays
        // undecided.
        if (mine.isOver && theirs is not null)
            Result = DuelRules.Winner(Mine.victory, Theirs.victory, Mine.points, Theirs.points);

        DuelDayView Day(int index)
        {
            var day = new DuelDayView
            {
                day = index,
                theme = rules.DuelTheme(index),
                startsAt = DuelRules.DayStart(week, index),
                mine = mine.PointsOn(index, rules.duel.bestMembers),
                theirs = theirs?.PointsOn(index, rules.duel.bestMembers) ?? 0,
                worth = rules.duel.Worth(index),
            };
            // A day under way shows its points but has no winner yet, so it adds nothing to either
            // victory. In a bye no day gets one.
            if (theirs is not null && now >= day.startsAt + GameDay.Seconds)
                day.winner = DuelRules.DayWinner(day.mine, day.theirs);
            return day;
        }
    }

    public List<DuelDayView> Days { get; }
    public DuelSide Mine { get; }
    public DuelSide Theirs { get; }
    public int Result { get; } = DuelRules.Undecided;

    private DuelSide Side(DuelSide side, int winnerMark, long points) =>
        new()
        {
            id = side.id,
            name = side.name,
            tag = side.tag,
            power = side.power,
            members = side.members,
            victory = Days.Where(day => day.winner == winnerMark).Sum(day => day.worth),
            points = points,
        };
}
