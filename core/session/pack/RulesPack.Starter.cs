/*
 * Builds the starting pack by flattening three coded rules objects into stored parts through the
 * PartOf overloads. PriceFromBuildings then derives the companion rules and the season flavour
 * from the pack so far. Parts that Starter does not assign keep the defaults of their fields.
 */
namespace Zarvikon.Core;

public sealed partial class RulesPack
{
    private const int CoreSideCells = 3;
    private const int BuildingSideCells = 2;

    /// <summary>The balance that is written as code.</summary>
    public static RulesPack Starter()
    {
        var pack = new RulesPack
        {
            economy = PartOf(StarterEconomy.Create()),
            army = PartOf(StarterArmy.Create()),
            research = PartOf(StarterResearch.Create()),
        };
        pack.PriceFromBuildings();
        return pack;
    }

    /// <summary>Fills the parts that take their prices from the buildings, so it comes after the economy.</summary>
    internal void PriceFromBuildings()
    {
        companion = CompanionRules.Create(this);
        events.season.flavour = FlavourRules.Create(this);
    }

    private static EconomyPart PartOf(EconomyRules rules)
    {
        // Just these two settings come from the rules; the grid size and builder unlocks, for
        // example, stay at the EconomyPart defaults.
        var part = new EconomyPart { coreTypeId = rules.CoreTypeId, startingWallet = rules.StartingWallet };
        foreach (var spec in rules.Specs.Values)
        {
            // Footprints are square: 3 by 3 cells for the core, 2 by 2 for any other building. On
            // the default 30-cell grid DefaultLayout therefore puts the core at (30 - 3) / 2 = 13.
            var side = spec.TypeId == rules.CoreTypeId ? CoreSideCells : BuildingSideCells;
            part.buildings.Add(spec);
            part.footprints.Add(
                new()
                {
                    typeId = spec.TypeId,
                    w = side,
                    h = side,
                    maxCount = Math.Max(1, spec.MaxCount),
                }
            );
        }
        return part;
    }

    private static ArmyPart PartOf(ArmyRules rules)
    {
        var part = new ArmyPart { units = [.. rules.Units] };
        // A class without a factory is stored with an empty id, not left out.
        foreach (var unitClass in ArmyRules.Classes)
            part.factories.Add(new() { unitClass = unitClass, factoryId = rules.FactoryOf(unitClass) ?? "" });
        return part;
    }

    internal static ResearchPart PartOf(ResearchRules rules)
    {
        var part = new ResearchPart { labTypeId = rules.LabTypeId, nodes = [.. rules.Nodes] };
        foreach (var (branch, labLevel) in rules.BranchLabLevel)
            part.branches.Add(new() { branch = branch, labLevel = labLevel });
        return part;
    }
}
