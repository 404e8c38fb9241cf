namespace Zarvikon.Core;

/// <summary>A season's hazard: what it slows, and the two works that answer it.</summary>
public sealed class HazardSpec
{
    public string id = "";
    public List<Stat> hits = [];

    /// <summary>The work that adds resistance.</summary>
    public string shieldId = "";

    /// <summary>The work that turns the hazard into a gain.</summary>
    public string perkId = "";

    /// <summary>The extra share of nest loot for each level of the perk.</summary>
    public double perkSalvage;

    /// <summary>The extra share of gathering speed for each level of the perk.</summary>
    public double perkGather;
}

/// <summary>The balance of season hazards and season works.</summary>
public sealed class FlavourRules
{
    private const double EnergyCostShare = 0.7;

    public int unlockCoreLevel = 8;
    public int strengthPerWeek = 12;
    public int resistancePerLevel = 10;

    /// <summary>The slow-down for each point of strength above the resistance.</summary>
    public double slowPerPoint = 0.003;
    public double slowCap = 0.3;
    public int maxLevel = 10;

    /// <summary>The hours of production that each level of a work costs.</summary>
    public double[] levelHours = [1, 2, 3, 4, 5, 6, 8, 10, 12, 15];

    /// <summary>
    /// A full base's hourly production by core level. Works are free until <see cref="Create"/> fills it.
    /// </summary>
    public List<ResourceBundle> hourly = [];

    /// <summary>One for each season, repeating.</summary>
    public List<HazardSpec> hazards =
    [
        new()
        {
            id = "acid",
            hits = [Stat.BuildSpeed, Stat.TrainSpeed],
            shieldId = "acid_filter",
            perkId = "acid_smelter",
            perkSalvage = 0.05,
        },
        new()
        {
            id = "storm",
            hits = [Stat.ResearchSpeed, Stat.TrainSpeed],
            shieldId = "storm_rod",
            perkId = "storm_capacitor",
            perkGather = 0.04,
        },
    ];

    /// <summary>The highest level of a work that has a price.</summary>
    public int TopLevel => Math.Max(0, Math.Min(maxLevel, levelHours.Length));

    /// <summary>The default rules, priced by what the pack's buildings produce.</summary>
    public static FlavourRules Create(RulesPack pack)
    {
        var topCoreLevel = pack.economy.buildings.Select(building => building.MaxLevel).Append(1).Max();
        var outputs = Enumerable.Range(1, topCoreLevel).Select(pack.economy.FullOutput);
        return new FlavourRules
        {
            hourly = [.. outputs.Select(all => new ResourceBundle(all.energy, all.alloy, 0, 0, 0))],
        };
    }

    /// <summary>The hazard of a season counted from 1.</summary>
    public HazardSpec? HazardOf(int season) =>
        season > 0 && hazards.Count > 0 ? hazards[(season - 1) % hazards.Count] : null;

    public int Strength(int week) => Math.Max(0, week) * strengthPerWeek;

    public double Slow(int strength, int resistance) =>
        Math.Min(slowCap, slowPerPoint * Math.Max(0, strength - resistance));

    /// <summary>The price of a work's level for a base of a core level.</summary>
    public ResourceBundle Cost(int level, int coreLevel)
    {
        if (level <= 0 || level > TopLevel || hourly.Count == 0)
            return default;

        var hour = hourly[Math.Clamp(coreLevel, 1, hourly.Count) - 1];
        var hours = levelHours[level - 1];
        return new ResourceBundle(
            StarterEconomy.Nice(hours * hour.energy * EnergyCostShare),
            StarterEconomy.Nice(hours * hour.alloy),
            0,
            0,
            0
        );
    }
}
