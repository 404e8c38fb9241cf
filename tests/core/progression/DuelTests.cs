/*
 * Checks the weekly alliance duel: who meets whom, who wins, and what each day counts. DuelRules
 * works from plain numbers and callbacks, so no session is needed; daily points come from
 * EventRules.
 */
namespace Zarvikon.Core.Tests;

public class DuelTests
{
    /// <summary>
    /// An id of 0 as the second of a pair means a week without a rival. Avoiding a repeat is a
    /// preference: 3 and 4 meet again once 1 and 2 are paired, and a lone alliance sits out twice
    /// running.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(1, 0, 0, 1, "1-0")]
    [InlineData(5, 0, 0, 0, "1-2 3-4 5-0")]
    [InlineData(5, 0, 0, 5, "1-2 3-5 4-0")]
    [InlineData(4, 1, 2, 0, "1-3 2-4")]
    [InlineData(4, 3, 4, 0, "1-2 3-4")]
    public void Neighbours_in_strength_are_paired_avoiding_last_weeks_rival_and_bye(
        int alliances,
        int metLast,
        int itsRival,
        int satOutLast,
        string expected
    )
    {
        var ids = Enumerable.Range(1, alliances).ToList();

        var pairs = DuelRules.Pair(ids, id => id == metLast ? itsRival : 0, id => id == satOutLast);

        Assert.Equal(expected, string.Join(' ', pairs.Select(pair => $"{pair.Item1}-{pair.Item2}")));
        // Pair must leave the caller's list as it was.
        Assert.Equal(Enumerable.Range(1, alliances), ids);
    }

    [Theory]
    [InlineData(3, 3, 100, DuelRules.Draw)]
    [InlineData(3, 3, 101, DuelRules.Won)]
    [InlineData(2, 4, 900, DuelRules.Lost)]
    public void Victory_points_decide_the_week_and_points_break_a_tie(
        int mine,
        int theirs,
        long myPoints,
        int result
    ) => Assert.Equal(result, DuelRules.Winner(mine, theirs, myPoints, pointsTheirs: 100));

    /// <summary>
    /// The value is 7, so Friday's Rust pays 7 × 400 = 2,800 and Saturday's Pvp 7 × 500 = 3,500.
    /// Saturday is worth 2 even for a source that scores nothing.
    /// </summary>
    [Theory]
    [InlineData(0, ScoreSource.Gather, 7, 1)]
    [InlineData(0, ScoreSource.Build, 0, 1)]
    [InlineData(4, ScoreSource.Rust, 2_800, 1)]
    [InlineData(5, ScoreSource.Pvp, 3_500, 2)]
    [InlineData(5, ScoreSource.Build, 0, 2)]
    [InlineData(6, ScoreSource.Gather, 0, 1)]
    public void Each_day_from_Monday_scores_its_own_theme(int daysOn, ScoreSource source, long points, int worth)
    {
        var rules = new EventRules();
        var day = DuelRules.DayOf(DuelRules.DayStart(Commanders.Monday, daysOn));

        Assert.Equal((points, worth), (rules.DuelPoints(day, source, 7, coreLevel: 10), rules.duel.Worth(day)));
    }
}
