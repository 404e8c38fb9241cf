namespace Zarvikon.Core;

/// <summary>What one VIP level asks for and gives.</summary>
public sealed class VipLevelSpec
{
    public long points;

    /// <summary>The extra share of construction speed.</summary>
    public double build;

    /// <summary>The extra share of research speed.</summary>
    public double research;

    /// <summary>Added to the time within which a timer finishes for free.</summary>
    public int freeMinutes;

    /// <summary>The daily chest; level 0 has none.</summary>
    public ChapterReward? chest;
}

/// <summary>The VIP levels and the ways to earn their points.</summary>
public static class VipRules
{
    /// <summary>The points of the first check-in of a streak.</summary>
    public const int DayPointsBase = 10;

    /// <summary>What each further day of the streak adds.</summary>
    public const int StreakStep = 2;
    public const int DayPointsMax = 20;
    public const int PointsPerDollar = 10;

    // csharpier-ignore
    public static readonly VipLevelSpec[] Levels =
    [
        // points  build research minutes  energy   alloy gems
        Lv(     0, 0,    0,     0, null),
        Lv(    50, 0.01, 0,     2, R( 3_000,  3_000,  0).With("speed_5m", 2)),
        Lv(   200, 0.02, 0.01,  3, R( 5_000,  5_000,  0).With("speed_5m", 3)),
        Lv(   500, 0.03, 0.02,  5, R( 8_000,  8_000,  0).With("speed_5m", 3).With("speed_1h", 1)),
        Lv( 1_000, 0.04, 0.03,  7, R(12_000, 12_000,  0).With("speed_1h", 1).With("train_1h", 1)),
        Lv( 2_000, 0.05, 0.04, 10, R(16_000, 16_000, 10).With("speed_1h", 2)),
        Lv( 4_000, 0.06, 0.05, 12, R(20_000, 20_000, 20).With("speed_1h", 2).With("train_1h", 1)),
        Lv( 7_000, 0.07, 0.06, 15, R(25_000, 25_000, 30).With("speed_1h", 3)),
        Lv(12_000, 0.08, 0.07, 18, R(30_000, 30_000, 40).With("speed_3h", 1)),
        Lv(20_000, 0.09, 0.08, 22, R(40_000, 40_000, 50).With("speed_3h", 1).With("speed_1h", 2)),
        Lv(35_000, 0.1,  0.1,  25, R(50_000, 50_000, 80).With("speed_8h", 1)),
    ];

    public static int MaxLevel => Levels.Length - 1;

    public static int LevelOf(long points)
    {
        var level = MaxLevel;
        while (level > 0 && points < Levels[level].points)
            level--;

        return level;
    }

    /// <summary>The points of a check-in on this day of a streak.</summary>
    public static int DayPoints(int streak) =>
        (int)Math.Min(DayPointsMax, Math.Max(0, streak - 1L) * StreakStep + DayPointsBase);

    public static VipLevelSpec Spec(int level) => Levels[Math.Clamp(level, 0, MaxLevel)];

    private static ChapterReward R(long energy, long alloy, long gems) => ChapterRules.R(energy, alloy, gems: gems);

    private static VipLevelSpec Lv(long points, double build, double research, int freeMinutes, ChapterReward? chest) =>
        new()
        {
            points = points,
            build = build,
            research = research,
            freeMinutes = freeMinutes,
            chest = chest,
        };
}
