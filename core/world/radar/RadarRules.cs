namespace Zarvikon.Core;

/// <summary>How often radar tasks come, how rare they are and what they yield.</summary>
public static class RadarRules
{
    public const long EverySeconds = 7_200;
    public const int Capacity = 8;

    // How far from the base a task lies, in cells.
    public const double MinRange = 5;
    public const double MaxRange = 15;

    /// <summary>A task's site id is its own id plus this.</summary>
    public const int IdOffset = 800_000;

    /// <summary>The most that a nest task's Rust may have of the squad's power.</summary>
    public const double NestShare = 0.6;

    /// <summary>Hero XP for each unit of a nest task's size.</summary>
    public const int NestXp = 80;
    public const int LegendaryShards = 5;

    /// <summary>The odds of the four rarities add up to this.</summary>
    internal const int OddsTotal = 10_000;

    /// <summary>The odds improve for this many core levels.</summary>
    private const int OddsLevels = 20;

    // By rarity.
    private static readonly double[] Minutes = [6, 12, 24, 48];
    private static readonly int[] Size = [1, 2, 4, 8];
    private static readonly long[] SignalCount = [1, 2, 4, 6];
    private static readonly long[] WreckChips = [1, 2, 4, 8];

    public static bool IsRadarId(int siteId) => siteId is >= IdOffset and < WorldMap.BeaconIdOffset;

    /// <summary>The chance of each rarity, per ten thousand.</summary>
    public static int[] Odds(int coreLevel)
    {
        var step = Math.Clamp(coreLevel - 1, 0, OddsLevels);
        return [6200 - 60 * step, 2800 + 20 * step, 800 + 25 * step, 200 + 15 * step];
    }

    public static RadarRarity Roll(int roll, int coreLevel)
    {
        var left = Math.Max(0, roll) % OddsTotal;
        var odds = Odds(coreLevel);
        var rarity = RadarRarity.Common;
        while (rarity < RadarRarity.Legendary && left >= odds[(int)rarity])
            left -= odds[(int)rarity++];
        return rarity;
    }

    /// <summary>An hour of the base's production, or the away chest's floor where that is more.</summary>
    public static ResourceBundle Hour(BaseEconomy economy) => Payout.Production(economy, hours: 1, ChestRules.Floor);

    public static ResourceBundle Resources(RadarKind kind, RadarRarity rarity, ResourceBundle hour)
    {
        var hours = ByRarity(Minutes, rarity) / 60;
        var (energy, alloy, data) = (hours * hour.energy, hours * hour.alloy, hours * hour.data);
        return kind switch
        {
            RadarKind.Nest => Bundle(energy, alloy, data),
            RadarKind.Wreck => Bundle(energy * 1.5, alloy * 1.5, 0),
            RadarKind.Signal => Bundle(0, 0, data * 0.5),
            _ => Bundle(0, 0, data * 2),
        };
    }

    public static long Signals(RadarKind kind, RadarRarity rarity) =>
        kind switch
        {
            RadarKind.Signal => ByRarity(SignalCount, rarity),
            RadarKind.Nest when rarity >= RadarRarity.Epic => 1,
            _ => 0,
        };

    public static long Xp(RadarKind kind, RadarRarity rarity, int coreLevel) =>
        kind == RadarKind.Nest
            ? StarterEconomy.Nice(BaseEconomy.RewardScaleAt(coreLevel) * (ByRarity(Size, rarity) * NestXp))
            : 0;

    public static List<ItemStack> Items(RadarKind kind, RadarRarity rarity)
    {
        List<ItemStack> items = (kind, rarity) switch
        {
            (RadarKind.Convoy, RadarRarity.Common) => [new("speed_5m", 1)],
            (RadarKind.Convoy, RadarRarity.Rare) => [new("speed_5m", 3)],
            (RadarKind.Convoy, _) or (RadarKind.Wreck, RadarRarity.Epic) => [new("speed_1h", 1)],
            _ => [],
        };
        if (kind == RadarKind.Wreck)
            items.Add(new(CompanionRules.ChipId, ByRarity(WreckChips, rarity)));
        if (rarity == RadarRarity.Legendary)
            items.AddRange(new ItemStack("speed_3h", 1), new ItemStack("anyshard_epic", LegendaryShards));
        return items;
    }

    /// <summary>A save can hold any number for a rarity.</summary>
    private static T ByRarity<T>(T[] values, RadarRarity rarity) =>
        values[Math.Clamp((int)rarity, 0, values.Length - 1)];

    private static ResourceBundle Bundle(double energy, double alloy, double data) =>
        new(Payout.Tidy(energy), Payout.Tidy(alloy), Payout.Tidy(data), 0, 0);
}
