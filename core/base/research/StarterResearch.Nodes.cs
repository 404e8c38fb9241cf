/*
 * Builds the research nodes before their times and prices are adjusted, from a branch's tuning,
 * the node's row and a fixed growth per level. Node does the common work; Unlock and Duel call it
 * and then alter the result, while Tier follows a price curve of its own. Prices start from one
 * data figure, from which CostFromData derives energy and alloy. Each level gets its own spec
 * object, so Duel and Stretch can write to one in place without changing another.
 */
using static Zarvikon.Core.StarterEconomy;

namespace Zarvikon.Core;

// The four shapes of node, priced before the stretch.
public static partial class StarterResearch
{
    /// <summary>
    /// Growth compounds from level 1, so level 10 of a standard node starts out at 1.45^9, about 28
    /// times the cost of level 1, and 1.5^9, about 38 times its time.
    /// </summary>
    public const double CostGrowth = 1.45;
    public const double TimeGrowth = 1.5;
    public const int NodeLabStep = 2;
    public const int UnlockLabStep = 6;
    public const int DuelLabLevel = 8;
    public const double DuelPerLevel = 0.01;

    private const int NodeLevels = 10;
    private const double NodeDataCost = 120;
    private const double RowCostGrowth = 1.5;
    private const int TierLevels = 7;
    private const int TierQuantumFrom = 5;

    /// <summary>Each level of an unlock is priced like this many more levels of a standard node.</summary>
    private const int UnlockPriceStep = 4;

    public static double BranchCost(ResearchBranch branch) => TuningOf(branch).Cost;

    public static long DuelMedals(int level) => Nice(30 * Math.Pow(1.35, level - 1));

    // csharpier-ignore
    private static (double Cost, double Seconds, int LabLevel) TuningOf(ResearchBranch branch) => branch switch
    {
        ResearchBranch.Economy       => (1.0, 240, 1),
        ResearchBranch.Manufacturing => (1.2, 288, 1),
        ResearchBranch.Combat        => (1.5, 360, 3),
        ResearchBranch.Defense       => (2.0, 480, 6),
        ResearchBranch.Duel          => (2.0, 480, DuelLabLevel),
        _                            => (2.6, 624, 9),
    };

    /// <summary>
    /// Rows 0, 1, 2 and 3 give 1, 1.5, 2 and 2.5. Stretch weighs nodes with it too, so a change
    /// here also moves how the core's time is shared out.
    /// </summary>
    private static double RowFactor(int row) => row * 0.5 + 1;

    private static ResourceBundle CostFromData(double data, long quantum = 0) =>
        new(Nice(2 * data), Nice(2 * data), Nice(data), quantum, 0);

    private static ResearchLevelSpec[] Levels(int count, Func<int, ResearchLevelSpec> levelSpec) =>
        [.. Enumerable.Range(1, count).Select(levelSpec)];

    private static ResearchNode Node(
        string id,
        ResearchBranch branch,
        Stat stat,
        double perLevel,
        int column,
        int row,
        params List<Requirement> requires
    )
    {
        var tuning = TuningOf(branch);
        // Row 0 opens with its branch; rows 1, 2 and 3 wait 1, 3 and 5 lab levels longer. An
        // Economy node in row 1 needs lab 2 for level 1 and lab 20 for level 10.
        return new ResearchNode
        {
            Id = id,
            Branch = branch,
            Stat = stat,
            PerLevel = perLevel,
            LabLevel = tuning.LabLevel + Math.Max(0, 2 * row - 1),
            LabStep = NodeLabStep,
            Requires = requires,
            Column = column,
            Row = row,
            Levels = Levels(NodeLevels, LevelSpec),
        };

        ResearchLevelSpec LevelSpec(int level) =>
            new()
            {
                Cost = CostFromData(
                    tuning.Cost * Math.Pow(RowCostGrowth, row) * NodeDataCost * Math.Pow(CostGrowth, level - 1)
                ),
                Seconds = NiceSeconds(RowFactor(row) * tuning.Seconds * Math.Pow(TimeGrowth, level - 1)),
            };
    }

    private static ResearchNode Tier(string id, Stat stat, int column, params List<Requirement> requires) =>
        new()
        {
            Id = id,
            Branch = ResearchBranch.Manufacturing,
            Stat = stat,
            PerLevel = 1,
            LabLevel = 3,
            LabStep = 3,
            Requires = requires,
            Column = column,
            Row = 1,
            Levels = Levels(TierLevels, TierLevel),
        };

    private static ResearchLevelSpec TierLevel(int level)
    {
        // Levels 1 to 4 cost no quantum; levels 5, 6 and 7 hand 10, 18 and 32.4 to Nice.
        var quantum = level >= TierQuantumFrom ? Nice(10 * Math.Pow(1.8, level - TierQuantumFrom)) : 0;
        return new ResearchLevelSpec
        {
            Cost = CostFromData(1500 * Math.Pow(1.9, level - 1), quantum),
            Seconds = NiceSeconds(3600 * Math.Pow(1.65, level - 1)),
        };
    }

    private static ResearchNode Unlock(
        string id,
        ResearchBranch branch,
        Stat stat,
        int levels,
        int column,
        int row,
        params List<Requirement> requires
    )
    {
        var node = Node(id, branch, stat, perLevel: 1, column, row, requires);
        node.LabStep = UnlockLabStep;
        // The new array is complete before it is assigned, so PricedLikeStandard still reads the
        // ten standard levels that Node made.
        node.Levels = Levels(levels, PricedLikeStandard);
        return node;

        ResearchLevelSpec PricedLikeStandard(int level)
        {
            // Unlock levels 1 and 2 take the prices of standard levels 4 and 8; the cap keeps any
            // further level at standard level 10.
            var standard = node.Levels[Math.Min(NodeLevels, UnlockPriceStep * level) - 1];
            return new ResearchLevelSpec { Cost = standard.Cost, Seconds = standard.Seconds };
        }
    }

    private static ResearchNode Duel(string id, Stat stat, int column, int row, params List<Requirement> requires)
    {
        var node = Node(id, ResearchBranch.Duel, stat, DuelPerLevel, column, row, requires);
        for (var level = 1; level <= node.MaxLevel; level++)
            node.Levels[level - 1].Medals = DuelMedals(level);
        return node;
    }
}
