namespace Zarvikon.Core;

/// <summary>The building balance that is written as code, and the rounding that all computed balance shares.</summary>
public static partial class StarterEconomy
{
    public const string Core = "core";
    public const string Reactor = "reactor";
    public const string Refinery = "refinery";
    public const string DataHub = "datahub";
    public const string Vault = "vault";
    public const string Foundry = "foundry";
    public const string Hangar = "hangar";
    public const string Arsenal = "arsenal";
    public const string Lab = "lab";
    public const string Turret = "turret";
    public const string Workshop = "workshop";
    public const string CoreHall = "corehall";

    public const int MaxLevel = 30;
    public const double CostGrowth = 1.35;

    /// <summary>Growth per level of output, capacity, defence and the base build time.</summary>
    public const double BenefitGrowth = 1.15;
    public const double StorageGrowth = 1.3;
    public const double BufferHours = 8.0;
    public const double CapacityBase = 20.0;
    public const double CapacityGrowth = 1.12;
    public const double RepairCapacityBase = 150.0;

    /// <summary>The last core level before costs and storage are stretched.</summary>
    public const int CostScaleFrom = 18;

    private const int DataCostFrom = 5;
    private const int QuantumCostFrom = 16;

    /// <summary>The building types in the order they are shown.</summary>
    public static readonly string[] Order =
    [
        Core,
        Reactor,
        Refinery,
        DataHub,
        Vault,
        Foundry,
        Hangar,
        Arsenal,
        Lab,
        CoreHall,
        Workshop,
        Turret,
    ];

    /// <summary>A tidy amount: multiples of 5 below 100, two significant digits from there on.</summary>
    public static long Nice(double value)
    {
        if (value <= 0)
            return 0;
        if (value < 100)
            return Math.Max(5, RoundTo(5, value));
        return RoundTo(Math.Pow(10, Math.Floor(Math.Log10(value)) - 1), value);
    }

    /// <summary>A tidy duration: 5 seconds below a minute, minutes below an hour, 5 minutes from there on.</summary>
    public static long NiceSeconds(double seconds) =>
        seconds switch
        {
            <= 0 => 0,
            < 60 => Math.Max(5, RoundTo(5, seconds)),
            < 3600 => RoundTo(60, seconds),
            _ => RoundTo(300, seconds),
        };

    public static EconomyRules Create()
    {
        var rules = new EconomyRules
        {
            CoreTypeId = Core,
            StartingWallet = new(energy: 1200, alloy: 1200, data: 0, quantum: 0, credits: 300),
        };
        rules.Add(Spec(Core, [1], CoreLevel));
        foreach (var recipe in Recipes)
            rules.Add(Spec(recipe.TypeId, [.. recipe.CountUnlocks], level => BuildingLevel(recipe, level)));
        return rules;
    }

    private static BuildingSpec Spec(string typeId, int[] countUnlocks, Func<int, LevelSpec> levelSpec) =>
        new()
        {
            TypeId = typeId,
            CountUnlocks = countUnlocks,
            Levels = [.. Enumerable.Range(1, MaxLevel).Select(levelSpec)],
        };

    private static long RoundTo(double step, double value) => (long)(step * Math.Round(value / step));
}
