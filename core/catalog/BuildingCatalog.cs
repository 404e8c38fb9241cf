namespace Zarvikon.Core;

/// <summary>The building types of a base, with its grid and the economy's settings.</summary>
public sealed class BuildingCatalog
{
    public GridSize gridSize = new(24, 24);
    public BuildingDefinition? commandCore;

    /// <summary>Every type, in menu order.</summary>
    public List<BuildingDefinition?> buildings = [];
    public ResourceBundle startingWallet = new(energy: 1200, alloy: 1200, data: 0, quantum: 0, credits: 300);

    /// <summary>For each builder, the core level at which it arrives.</summary>
    public int[] builderUnlocks = [1, 6];
    public long freeFinishSeconds = 300;
    public long secondsPerCredit = 60;
    public int dataUnlockCoreLevel = 4;
    public int quantumUnlockCoreLevel = 15;

    public IEnumerable<BuildingDefinition> All => buildings.OfType<BuildingDefinition>();

    /// <summary>The types that the build menu offers.</summary>
    public IEnumerable<BuildingDefinition> Buildable => All.Where(definition => definition.buildable);

    public BuildingDefinition? Get(string? id)
    {
        // A plain loop: the base's views ask every frame.
        foreach (var definition in buildings)
        {
            if (definition is not null && definition.id == id)
                return definition;
        }
        return null;
    }

    public BaseState CreateState() => new(gridSize.w, gridSize.h, All.Select(definition => definition.ToRule()));

    public EconomyRules CreateRules()
    {
        var rules = new EconomyRules
        {
            StartingWallet = startingWallet,
            BuilderUnlocks = [.. builderUnlocks],
            FreeFinishSeconds = freeFinishSeconds,
            SecondsPerCredit = secondsPerCredit,
            DataUnlockCoreLevel = dataUnlockCoreLevel,
            QuantumUnlockCoreLevel = quantumUnlockCoreLevel,
        };
        if (commandCore is not null)
            rules.CoreTypeId = commandCore.id;
        foreach (var definition in All)
            rules.Add(definition.ToSpec());
        return rules;
    }

    /// <summary>A base that holds only its core, in the middle of the grid.</summary>
    public BaseLayout DefaultLayout(long now)
    {
        var layout = new BaseLayout { wallet = startingWallet, savedAt = now };
        if (commandCore is not null)
            layout.AddCentredCore(commandCore.id, commandCore.size, gridSize, now);
        return layout;
    }
}
