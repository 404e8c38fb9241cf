namespace Zarvikon.Core;

/// <summary>
/// Every balance number a session runs on. The rules objects made from a pack share its specs, so nothing changes a
/// pack once a session has been built from it.
/// </summary>
public sealed partial class RulesPack
{
    public const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public EconomyPart economy = new();
    public ArmyPart army = new();
    public ResearchPart research = new();
    public CombatRules combat = new();
    public PvpRules pvp = new();
    public AllianceRules alliance = new();
    public EventRules events = new();
    public ItemRules items = new();
    public CompanionRules companion = new();
    public CommanderRules commander = new();

    // Made once for every session of the pack, as none of them changes its rules.
    private EconomyRules? _economyRules;
    private ArmyRules? _armyRules;
    private ResearchRules? _researchRules;

    public EconomyRules EconomyRules => LazyInitializer.EnsureInitialized(ref _economyRules, NewEconomyRules);
    public ArmyRules ArmyRules => LazyInitializer.EnsureInitialized(ref _armyRules, NewArmyRules);
    public ResearchRules ResearchRules => LazyInitializer.EnsureInitialized(ref _researchRules, NewResearchRules);

    public BaseState CreateState() =>
        new(
            economy.gridW,
            economy.gridH,
            economy.footprints.Select(row => new BuildingRule(
                row.typeId,
                new GridSize(row.w, row.h),
                Math.Max(1, row.maxCount)
            ))
        );

    private EconomyRules NewEconomyRules()
    {
        var rules = new EconomyRules
        {
            CoreTypeId = economy.coreTypeId,
            StartingWallet = economy.startingWallet,
            BuilderUnlocks = [.. economy.builderUnlocks],
            FreeFinishSeconds = economy.freeFinishSeconds,
            SecondsPerCredit = economy.secondsPerCredit,
            DataUnlockCoreLevel = economy.dataUnlockCoreLevel,
            QuantumUnlockCoreLevel = economy.quantumUnlockCoreLevel,
        };
        economy.buildings.ForEach(rules.Add);
        return rules;
    }

    private ArmyRules NewArmyRules()
    {
        var rules = new ArmyRules
        {
            FactoryLevelsPerTier = army.factoryLevelsPerTier,
            TiersWithoutResearch = army.tiersWithoutResearch,
            CounterBonus = army.counterBonus,
        };
        foreach (var row in army.factories)
            rules.SetFactory(row.unitClass, row.factoryId);
        army.units.ForEach(rules.Add);
        return rules;
    }

    private ResearchRules NewResearchRules()
    {
        var rules = new ResearchRules { LabTypeId = research.labTypeId };
        foreach (var row in research.branches)
            rules.BranchLabLevel[row.branch] = row.labLevel;
        research.nodes.ForEach(rules.Add);
        return rules;
    }

    public CombatRules CreateCombatRules() => combat;

    /// <summary>The save of a new player: a core in the middle of the grid, under the beginner's shield.</summary>
    public BaseLayout DefaultLayout(long now)
    {
        var layout = new BaseLayout
        {
            wallet = economy.startingWallet,
            savedAt = now,
            shieldUntil = now + pvp.beginnerShieldSeconds,
        };
        if (economy.footprints.FindLast(row => row.typeId == economy.coreTypeId) is { } core)
            layout.AddCentredCore(core.typeId, new(core.w, core.h), new(economy.gridW, economy.gridH), now);
        return layout;
    }
}
