/*
 * Fits the times and prices of a finished tree to the base economy. Stretch first sums the weights
 * of the ordinary nodes at each lab level, then gives each research level its part of a core
 * upgrade's time, and last raises the price to match the data income over that time. The sum needs
 * the whole tree, so nodes must be added before Stretch runs. Nodes in OnTopIds stay out of the
 * sum and so do not shorten the others.
 */
namespace Zarvikon.Core;

// Keeps research in pace with the base: times against the core's upgrades, prices against data income.
public static partial class StarterResearch
{
    /// <summary>A level costs at least this share of the data produced while it is researched.</summary>
    public const double ResearchDataShare = 0.3;

    private const double TierWeight = 3;

    /// <summary>Nodes that take a share of a lab level's time without taking it from the others.</summary>
    public static readonly IReadOnlySet<string> OnTopIds = new HashSet<string>
    {
        "fld_slot",
        "duel_attack",
        "duel_defense",
        "duel_hull",
    };

    private static void Stretch(ResearchRules rules)
    {
        var hub = StarterEconomy.Create().Specs[StarterEconomy.DataHub];
        var budget = WeightByLabLevel(rules);
        foreach (var node in rules.Nodes)
        {
            long previousSeconds = 0;
            for (var level = 1; level <= node.MaxLevel; level++)
            {
                var spec = node.Levels[level - 1];
                var labLevel = node.LabLevelFor(level);
                var share = ShareOfCoreTime(node, labLevel, budget.GetValueOrDefault(labLevel));
                // The longest of the level's own time, its share and the previous level's time
                // wins, so times never fall as levels rise. The price follows from this final
                // value and must be raised after it.
                spec.Seconds = Math.Max(Math.Max(spec.Seconds, share), previousSeconds);
                previousSeconds = spec.Seconds;
                RaisePrice(spec, DataPerHour(hub, labLevel));
            }
        }
    }

    private static Dictionary<int, double> WeightByLabLevel(ResearchRules rules)
    {
        Dictionary<int, double> weights = [];
        foreach (var node in rules.Nodes.Where(node => !OnTopIds.Contains(node.Id)))
        {
            for (var level = 1; level <= node.MaxLevel; level++)
            {
                var labLevel = node.LabLevelFor(level);
                weights[labLevel] = weights.GetValueOrDefault(labLevel) + Weight(node);
            }
        }
        return weights;
    }

    private static double Weight(ResearchNode node) =>
        node.IsTier ? TierWeight : BranchCost(node.Branch) * RowFactor(node.Row);

    private static long ShareOfCoreTime(ResearchNode node, int labLevel, double totalWeight)
    {
        // The sum lacks these nodes, so their own weight joins it here. This also keeps the
        // divisor above zero where no ordinary node needs this lab level.
        if (OnTopIds.Contains(node.Id))
            totalWeight += Weight(node);
        var coreSeconds = StarterEconomy.CoreSeconds(Math.Min(labLevel + 1, StarterEconomy.MaxLevel));
        return StarterEconomy.NiceSeconds(coreSeconds * Weight(node) / totalWeight);
    }

    private static double DataPerHour(BuildingSpec hub, int coreLevel) =>
        hub.AllowedCount(coreLevel) * hub.Levels[Math.Clamp(coreLevel, 1, hub.MaxLevel) - 1].ProductionPerHour.data;

    private static void RaisePrice(ResearchLevelSpec spec, double dataPerHour)
    {
        var cost = spec.Cost;
        if (cost.data <= 0)
            return;
        // With 1000 data per hour and 7200 seconds the floor is 600 data; a cost of 200 gives
        // factor 3, which triples energy and alloy too and leaves quantum and credits alone.
        var factor = dataPerHour * ResearchDataShare * spec.Seconds / 3600 / cost.data;
        if (factor <= 1)
            return;

        spec.Cost = cost with
        {
            energy = StarterEconomy.Nice(factor * cost.energy),
            alloy = StarterEconomy.Nice(factor * cost.alloy),
            data = StarterEconomy.Nice(factor * cost.data),
        };
    }
}
