namespace Zarvikon.Core;

/// <summary>What an achievement measures.</summary>
public enum AchKind
{
    Core,
    Robots,
    Research,
    Heroes,
    Decodes,
    RustWins,
    Gathers,
    Collects,
    Campaign,
    ArenaWins,
}

/// <summary>A ladder of rising thresholds on one measure.</summary>
public sealed class AchievementSpec
{
    public AchKind kind;
    public long[] steps = [];
}

/// <summary>The long-running goals, their measures and their prizes.</summary>
public static class AchievementRules
{
    private const long CreditsPerStep = 20;

    /// <summary>Commands and saves name an achievement by its place here, so the order is fixed.</summary>
    // csharpier-ignore
    public static readonly AchievementSpec[] All =
    [
        A(AchKind.Core,      3, 5, 8, 10, 15, 20, 25, 30),
        A(AchKind.Robots,    100, 500, 2_000, 10_000, 50_000, 200_000),
        A(AchKind.Research,  5, 15, 30, 60, 100),
        A(AchKind.Heroes,    2, 4, 6, 8, 10),
        A(AchKind.Decodes,   5, 20, 50, 150),
        A(AchKind.Campaign,  5, 10, 20, 30, 40, 50, 60),
        A(AchKind.ArenaWins, 1, 10, 50, 200),
        A(AchKind.RustWins,  5, 25, 100, 500),
        A(AchKind.Gathers,   5, 25, 100, 500),
        A(AchKind.Collects,  20, 100, 500, 2_000),
    ];

    /// <summary>The prize of a step counted from 0; signals begin with the third.</summary>
    public static ChapterReward Reward(int step) =>
        ChapterRules.R(gems: CreditsPerStep * (step + 1L), signals: Math.Max(0, step - 1L));

    public static long Value(GameSession? session, AchKind kind)
    {
        if (session is null)
            return 0;

        return kind switch
        {
            AchKind.Core => session.Economy.CoreLevel,
            AchKind.Robots => ArmyRules.Classes.Sum(unitClass => session.Army.Total(unitClass)),
            AchKind.Research => session.Lab.TotalLevels,
            AchKind.Heroes => session.Cores.Specs.Count(hero => session.Cores.Owns(hero.Id)),
            AchKind.Decodes => session.Cores.DecodeCount,
            AchKind.RustWins => session.Chapters.RustWins,
            AchKind.Gathers => session.Chapters.Gathers,
            AchKind.Collects => session.Chapters.Collects,
            AchKind.Campaign => session.Campaign.Cleared,
            AchKind.ArenaWins => session.Arena.Wins,
            _ => 0,
        };
    }

    private static AchievementSpec A(AchKind kind, params long[] steps) => new() { kind = kind, steps = steps };
}
