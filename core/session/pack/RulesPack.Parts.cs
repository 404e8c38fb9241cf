/*
 * Holds the economy, army and research numbers of a pack as plain fields and rows. The rules
 * getters of RulesPack turn each part into a rules object on first use and keep it, so a part must
 * be complete before its getter is read. CreateState takes its building rules from the footprints,
 * not from the building specs.
 */
namespace Zarvikon.Core;

// The stored forms of the economy, army and research rules: lists where the rules objects keep tables.
public sealed partial class RulesPack
{
    public sealed class EconomyPart
    {
        public int gridW = 30;
        public int gridH = 30;
        public string coreTypeId = "core";
        public ResourceBundle startingWallet;
        public int[] builderUnlocks = [1, 6];
        public long freeFinishSeconds = 300;
        public long secondsPerCredit = 60;
        public int dataUnlockCoreLevel = 4;
        public int quantumUnlockCoreLevel = 15;
        public List<BuildingSpec> buildings = [];
        public List<FootprintRow> footprints = [];

        /// <summary>The hourly output of every building that a core level allows, each as high as it can go.</summary>
        internal ResourceBundle FullOutput(int coreLevel)
        {
            ResourceBundle output = default;
            foreach (var building in buildings)
            {
                // The level is capped at the building's own maximum, but the count follows the
                // uncapped core level. With core level 12 and a maximum of 10, the level 10 output
                // is multiplied by the count allowed at core level 12. A building without that
                // level adds nothing.
                if (building.Level(Math.Min(coreLevel, building.MaxLevel)) is { } level)
                    output += level.ProductionPerHour.Times(building.AllowedCount(coreLevel));
            }
            return output;
        }
    }

    public sealed class FootprintRow
    {
        public string typeId = "";
        public int w;
        public int h;
        public int maxCount;
    }

    public sealed class ArmyPart
    {
        public int factoryLevelsPerTier = 3;
        public int tiersWithoutResearch = 3;
        public double counterBonus = 0.2;
        public List<UnitSpec> units = [];
        public List<FactoryRow> factories = [];
    }

    public sealed class FactoryRow
    {
        public UnitClass unitClass;
        public string factoryId = "";
    }

    public sealed class ResearchPart
    {
        public string labTypeId = "lab";
        public List<BranchRow> branches = [];
        public List<ResearchNode> nodes = [];
    }

    public sealed class BranchRow
    {
        public ResearchBranch branch;
        public int labLevel;
    }
}
