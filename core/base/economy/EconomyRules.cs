namespace Zarvikon.Core;

/// <summary>The building types and the numbers that hold for the whole base.</summary>
public sealed class EconomyRules
{
    public string CoreTypeId = "core";
    public readonly OrderedDictionary<string, BuildingSpec> Specs = [];
    public ResourceBundle StartingWallet;

    /// <summary>For each builder, the core level from which it works.</summary>
    public int[] BuilderUnlocks = [1, 6];

    /// <summary>A timer with at most this much left finishes for free.</summary>
    public long FreeFinishSeconds = 300;

    /// <summary>What one credit buys in the first price step.</summary>
    public long SecondsPerCredit = 60;
    public int DataUnlockCoreLevel = 4;
    public int QuantumUnlockCoreLevel = 15;

    public BuildingSpec? Get(string? typeId) =>
        typeId is not null && Specs.TryGetValue(typeId, out var spec) ? spec : null;

    public void Add(BuildingSpec spec) => Specs[spec.TypeId] = spec;

    public int BuildersAt(int coreLevel) => BuilderUnlocks.Count(unlock => unlock <= coreLevel);
}
