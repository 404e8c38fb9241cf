/*
 * Builds a RulesPack from the four catalogues, then writes it to JSON and reads it back. Build
 * fills the economy and army parts straight from catalogue rows, while research and combat first
 * pass through their own CreateRules. ShippedBalance uses Build for the shared pack and ToJson for
 * the text that it hashes.
 */
namespace Zarvikon.Core;

/// <summary>Turns the catalogues into the pack that a session runs on. What they hold is taken unchecked.</summary>
public static class RulesPackBuilder
{
    /// <summary>
    /// Combat may be null and then takes the defaults of CombatRules; the other three are read at
    /// once and must not be null.
    /// </summary>
    public static RulesPack Build(
        BuildingCatalog catalog,
        UnitCatalog units,
        ResearchTree research,
        CombatSettings? combat
    )
    {
        var pack = new RulesPack
        {
            economy = EconomyOf(catalog),
            army = ArmyOf(units),
            research = RulesPack.PartOf(research.CreateRules()),
            combat = combat?.CreateRules() ?? new CombatRules(),
        };
        // Needs the parts filled in above, and must come before the round trip so that the
        // returned pack includes its results.
        pack.PriceFromBuildings();

        // A server's pack arrives as JSON, so this one too holds only what its JSON carries.
        return RoundTrip(pack);
    }

    /// <summary>
    /// The hash is taken over the text with pretty off, so a change in how that text is written
    /// changes the hash even when the rules are the same.
    /// </summary>
    public static string ToJson(RulesPack pack, bool pretty) => RecordJson.Write(pack, pretty);

    public static RulesPack FromJson(string json) => RecordJson.Read<RulesPack>(json);

    public static RulesPack RoundTrip(RulesPack pack) => FromJson(ToJson(pack, pretty: false));

    private static RulesPack.EconomyPart EconomyOf(BuildingCatalog catalog) =>
        new()
        {
            gridW = catalog.gridSize.w,
            gridH = catalog.gridSize.h,
            coreTypeId = catalog.commandCore?.id ?? StarterEconomy.Core,
            startingWallet = catalog.startingWallet,
            builderUnlocks = [.. catalog.builderUnlocks],
            freeFinishSeconds = catalog.freeFinishSeconds,
            secondsPerCredit = catalog.secondsPerCredit,
            dataUnlockCoreLevel = catalog.dataUnlockCoreLevel,
            quantumUnlockCoreLevel = catalog.quantumUnlockCoreLevel,
            buildings = [.. catalog.All.Select(definition => definition.ToSpec())],
            footprints = [.. catalog.All.Select(FootprintOf)],
        };

    /// <summary>
    /// An empty countUnlocks gives a MaxCount of 0, raised here to 1 as in
    /// BuildingDefinition.ToRule; the spec still gets the empty list.
    /// </summary>
    private static RulesPack.FootprintRow FootprintOf(BuildingDefinition definition) =>
        new()
        {
            typeId = definition.id,
            w = definition.size.w,
            h = definition.size.h,
            maxCount = Math.Max(1, definition.MaxCount),
        };

    /// <summary>
    /// Maps the same values as UnitCatalog.CreateRules, so a new tuning value has to be added in
    /// both places.
    /// </summary>
    private static RulesPack.ArmyPart ArmyOf(UnitCatalog units) =>
        new()
        {
            factoryLevelsPerTier = units.factoryLevelsPerTier,
            tiersWithoutResearch = units.tiersWithoutResearch,
            counterBonus = units.counterBonus,
            factories = [.. units.classes.Select(FactoryOf)],
            units = [.. units.units.Select(row => row.ToSpec())],
        };

    private static RulesPack.FactoryRow FactoryOf(UnitClassInfo info) =>
        new() { unitClass = info.unitClass, factoryId = info.factoryId };
}
