namespace Zarvikon.Core;

// The core sets the pace: every other time and price is measured against it.
public static partial class StarterEconomy
{
    private const int FirstTurnLevel = 3;
    private const int VaultRequiredFrom = 5;

    /// <summary>How many levels the buildings that the core requires may lag behind it.</summary>
    private const int RequirementLag = 2;

    /// <summary>Build seconds of core levels 2 to 8.</summary>
    public static readonly double[] CoreOpening = [5, 45, 120, 720, 2100, 5400, 10800];

    /// <summary>The building types that the core's levels require in turn.</summary>
    public static readonly string[] CoreTurns =
    [
        Refinery,
        Reactor,
        Foundry,
        CoreHall,
        Lab,
        Hangar,
        DataHub,
        Arsenal,
        Workshop,
        Turret,
    ];

    public static double CoreSeconds(int level)
    {
        if (level < 2)
            return 0;

        var lastOpeningLevel = CoreOpening.Length + 1;
        var seconds = CoreOpening[Math.Min(level, lastOpeningLevel) - 2];
        for (var step = lastOpeningLevel + 1; step <= level; step++)
            seconds *= step is >= 15 and <= 28 ? 1.4 : 1.3;
        return seconds;
    }

    /// <summary>Stretches costs and storage in step with the steeper core times of the late game.</summary>
    public static double CostScale(int level) =>
        level <= CostScaleFrom
            ? 1
            : Math.Pow(BenefitGrowth / CostGrowth, level - CostScaleFrom)
                * CoreSeconds(level)
                / CoreSeconds(CostScaleFrom);

    public static string? CoreTurn(int level) =>
        level < FirstTurnLevel ? null : CoreTurns[(level - FirstTurnLevel) % CoreTurns.Length];

    private static LevelSpec CoreLevel(int level)
    {
        var spec = new LevelSpec
        {
            Cost = level == 1 ? default : CoreCost(level),
            Seconds = NiceSeconds(CoreSeconds(level)),
            Storage = StorageAt(level, energyAndAlloy: 6000, data: 2500),
        };
        if (CoreTurn(level) is { } turn)
            spec.Requirements.Add(new(turn, level - RequirementLag));
        if (level >= VaultRequiredFrom)
            spec.Requirements.Add(new(Vault, level - RequirementLag));
        return spec;
    }

    private static ResourceBundle CoreCost(int level)
    {
        var scale = CostScale(level);
        var alloy = Math.Pow(CostGrowth, level - 2) * 400;
        return new(
            energy: Nice(scale * (alloy * 0.75)),
            alloy: Nice(alloy * scale),
            data: level >= DataCostFrom ? Nice(scale * Math.Pow(CostGrowth, level - DataCostFrom) * 150) : 0,
            quantum: level >= QuantumCostFrom ? Nice(Math.Pow(1.3, level - QuantumCostFrom) * 20) : 0,
            credits: 0
        );
    }

    private static ResourceBundle StorageAt(int level, double energyAndAlloy, double data)
    {
        return new(Grown(energyAndAlloy), Grown(energyAndAlloy), Grown(data), 0, 0);

        long Grown(double amount) => Nice(Math.Pow(StorageGrowth, level - 1) * amount * CostScale(level));
    }
}
