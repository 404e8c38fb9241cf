namespace Zarvikon.Core;

/// <summary>The forces of the hostile Rust machines, by threat level.</summary>
public static class StarterRust
{
    public const int Levels = 10;
    public const double BaseRobots = 30;
    public const double RobotGrowth = 1.6;

    /// <summary>A Rust machine's stats, as a share of a new robot's.</summary>
    public const double Wear = 0.85;

    private const int LevelsPerTier = 2;

    public static readonly (UnitClass Class, double Share)[] Mix =
    [
        (UnitClass.Armor, 0.4),
        (UnitClass.Drone, 0.3),
        (UnitClass.Artillery, 0.3),
    ];

    /// <summary>The level that is really fought when this one is asked for.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 1, Levels);

    public static int TierOf(int level) => (Clamp(level) - 1) / LevelsPerTier + 1;

    public static long RobotsOf(int level) => StarterEconomy.Nice(Math.Pow(RobotGrowth, Clamp(level) - 1) * BaseRobots);

    public static BattleSide Wave(ArmyRules units, int level) =>
        Force(units, TierOf(level), RobotsOf(level), Mix, Wear);

    /// <summary>A side of worn robots of one tier, shared out among the classes.</summary>
    internal static BattleSide Force(
        ArmyRules units,
        int tier,
        double robots,
        IEnumerable<(UnitClass Class, double Share)> mix,
        double wear
    )
    {
        ArgumentNullException.ThrowIfNull(units);
        var side = new BattleSide();
        foreach (var (unitClass, share) in mix)
        {
            var count = (long)Math.Round(share * robots);
            if (units.Get(unitClass, tier) is { } spec)
                side.Add(
                    Fighter.Robots(unitClass, tier, count, spec.Attack * wear, spec.Defense * wear, spec.Hull * wear)
                );
        }
        return side;
    }
}
