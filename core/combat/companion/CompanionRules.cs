namespace Zarvikon.Core;

/// <summary>The companion's levels and parts. Without the level costs of <see cref="Create"/> it stays locked.</summary>
public sealed class CompanionRules
{
    public const string ChipId = "companion_chip";
    public const int Levels = 100;

    public const int LevelsPerPartLevel = 10;

    // A level costs some hours of a full base's output; the last level costs LastLevelGrowth times as many hours.
    private const double FirstLevelHours = 2;
    private const double LastLevelGrowth = 15;
    private const double EnergyShare = 0.7;

    public int unlockCoreLevel = 8;
    public int levelsPerCore = 5;

    /// <summary>The share that each level adds to every robot's attack, defence and hull.</summary>
    public double perLevel = 0.001;

    /// <summary>The price of each level, from the first.</summary>
    public List<ResourceBundle> levels = [];

    // csharpier-ignore
    public List<CompanionPartSpec> parts =
    [
        new() { id = "cannon", stat = Stat.AllAttack,  perLevel = 0.01, unlockLevel = 1 },
        new() { id = "plate",  stat = Stat.AllDefense, perLevel = 0.01, unlockLevel = 10 },
        new() { id = "frame",  stat = Stat.AllHull,    perLevel = 0.01, unlockLevel = 20 },
        new() { id = "jet",    stat = Stat.MarchSpeed, perLevel = 0.02, unlockLevel = 30 },
    ];

    public int partMaxLevel = 10;
    public long chipsPerPartLevel = 10;
    public string chipId = ChipId;

    public int MaxLevel => levels.Count;

    /// <summary>The default rules, with level costs that follow the output of the pack's buildings.</summary>
    public static CompanionRules Create(RulesPack pack)
    {
        var rules = new CompanionRules();
        for (var level = 1; level <= Levels; level++)
            rules.levels.Add(rules.PriceOf(level, pack.economy));
        return rules;
    }

    /// <summary>The highest companion level that a core level allows.</summary>
    public int Cap(int coreLevel) =>
        coreLevel < unlockCoreLevel ? 0 : Math.Min(MaxLevel, levelsPerCore * (coreLevel - unlockCoreLevel + 1));

    /// <summary>The highest part level that a companion level allows.</summary>
    public int PartCap(int level) => level <= 0 ? 0 : Math.Min(partMaxLevel, level / LevelsPerPartLevel + 1);

    public long PartCost(int nextLevel) => chipsPerPartLevel * nextLevel;

    /// <summary>Output grows by a factor from level to level, so it is interpolated by factor where that can be done.</summary>
    private static double Between(double from, double to, double fraction) =>
        from <= 0 || to <= 0 ? from + (to - from) * fraction : from * Math.Pow(to / from, fraction);

    private ResourceBundle PriceOf(int level, RulesPack.EconomyPart economy)
    {
        var corePosition = (double)level / levelsPerCore + (unlockCoreLevel - 1);
        var coreLevel = (int)corePosition;
        var fraction = corePosition - coreLevel;
        var below = economy.FullOutput(coreLevel);
        var above = economy.FullOutput(coreLevel + 1);

        var hours = FirstLevelHours * Math.Pow(LastLevelGrowth, (level - 1) / (Levels - 1.0));
        var energy = StarterEconomy.Nice(hours * Between(below.energy, above.energy, fraction) * EnergyShare);
        var alloy = StarterEconomy.Nice(hours * Between(below.alloy, above.alloy, fraction));
        return new ResourceBundle(energy, alloy, 0, 0, 0);
    }
}
