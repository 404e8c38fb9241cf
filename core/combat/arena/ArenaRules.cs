namespace Zarvikon.Core;

/// <summary>The weekly league of hero fights: points, leagues, prizes and the teams that the server fields.</summary>
public static class ArenaRules
{
    public const int StartPoints = 1_000;
    public const int DailyFights = 5;
    public const int Win = 25;
    public const int Loss = 12;

    /// <summary>The most extra points for beating a stronger rival.</summary>
    public const int MaxBonus = 15;

    /// <summary>Robots of each class behind every arena team.</summary>
    public const long SquadRobots = 100;

    public const int SquadTier = 1;

    private const int PointsGapPerBonus = 20;
    private const int DaysPerWeek = 7;

    /// <summary>Day 0 was a Thursday, and arena weeks start on Monday.</summary>
    private const int DaysFromMonday = 3;

    // By league: the points that reach it, and its weekly prize.
    public static readonly int[] Leagues = [0, 1_100, 1_300, 1_600, 2_000];
    public static readonly long[] WeeklyGems = [20, 40, 70, 110, 160];
    public static readonly long[] WeeklyHeroXp = [2, 3, 4, 6, 8];

    public static long WeekOf(long now) => (GameDay.Of(now) + DaysFromMonday) / DaysPerWeek;

    public static long FirstDayOf(long week) => DaysPerWeek * week - DaysFromMonday;

    public static int LeagueOf(int points) => Math.Max(0, Array.FindLastIndex(Leagues, least => points >= least));

    /// <summary>The points that a fight gains or, when negative, costs.</summary>
    public static int Delta(int mine, int rival, bool won) =>
        won ? Win + (int)Math.Clamp(((long)rival - mine) / PointsGapPerBonus, 0, MaxBonus) : -Math.Clamp(mine, 0, Loss);

    public static ChapterReward Reward(bool won) => ChapterRules.R(gems: won ? 5 : 0).With("hero_xp", won ? 2 : 1);

    /// <summary>A new week pulls the points halfway back to the start.</summary>
    public static int AfterWeek(int points) => (points - StartPoints) / 2 + StartPoints;

    /// <summary>A player's heroes with the same plain robots as everyone's, so that only heroes tell teams apart.</summary>
    public static BattleSide Side(CoreRoster? cores, ArmyRules? units, bool player)
    {
        var side = new BattleSide { IsPlayer = player };
        if (cores is null || units is null)
            return side;

        side.AddAll(cores.Fighters());
        var lead = cores.Lead();
        foreach (var unitClass in ArmyRules.Classes)
        {
            if (units.Get(unitClass, SquadTier) is not { } spec)
                continue;

            var robots = Fighter.Robots(unitClass, SquadTier, SquadRobots, spec.Attack, spec.Defense, spec.Hull);
            lead.Strengthen(robots);
            side.Add(robots);
        }
        return side;
    }

    /// <summary>The attacker wins by losing fewer robots; a tie is a defeat.</summary>
    public static bool Won(BattleReport? report) =>
        report is not null && RobotsLost(report.Attacker) < RobotsLost(report.Defender);

    private static long RobotsLost(List<FighterResult> side) =>
        BattleReport.Sum(side, result => result.Lost, robotsOnly: true);
}
