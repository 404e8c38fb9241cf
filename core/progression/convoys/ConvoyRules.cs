namespace Zarvikon.Core;

/// <summary>The limits, odds and loads of convoys. The arrays are indexed by <see cref="ConvoyRarity"/>.</summary>
public static class ConvoyRules
{
    public const int DailySends = 4;
    public const int DailyRaids = 4;

    /// <summary>Convoys held at once, on the road or unclaimed.</summary>
    public const int MaxKept = 4;

    /// <summary>Raiders that one convoy can suffer.</summary>
    public const int MaxRaided = 2;
    public const double RaidShare = 0.15;

    /// <summary>For the server: how many core levels from the raider its targets may be.</summary>
    public const int LevelBand = 3;
    public const int Offers = 3;

    private const long RollSalt = 0x5CA1AB1E;

    /// <summary>In percent.</summary>
    public static readonly int[] Odds = [50, 30, 15, 5];

    /// <summary>Hours of the base's production on board.</summary>
    public static readonly double[] CargoHours = [1, 1.5, 2.5, 4];
    public static readonly long[] TripSeconds = [7_200, 10_800, 14_400, 21_600];

    /// <summary>Companion chips on board.</summary>
    public static readonly long[] ChipCounts = [0, 2, 4, 10];

    /// <summary>The least that an hour of production counts as, before the scale of the core level.</summary>
    public static readonly ResourceBundle HourFloor = new(500, 500, 100, 0, 0);

    public static List<ItemStack> Items(ConvoyRarity rarity)
    {
        var chips = (CompanionRules.ChipId, ChipCounts.ElementAtOrDefault((int)rarity));
        return rarity switch
        {
            ConvoyRarity.Legendary => EventRules.Items(("speed_8h", 1), ("anyshard_epic", 3), chips),
            ConvoyRarity.Epic => EventRules.Items(("speed_3h", 1), ("hero_xp", 2), chips),
            ConvoyRarity.Rare => EventRules.Items(("speed_1h", 1), chips),
            _ => [],
        };
    }

    /// <summary>The rarity of an offer: a hash of its circumstances, so that client and server roll alike.</summary>
    public static ConvoyRarity Roll(long day, int sentEver, int slot)
    {
        var hash = new Fnv1a();
        hash.Add(day, sentEver, slot, RollSalt);
        var percent = (int)(hash.Value % 100);
        for (var rarity = 0; rarity < Odds.Length; rarity++)
        {
            if (percent < Odds[rarity])
                return (ConvoyRarity)rarity;

            percent -= Odds[rarity];
        }

        return ConvoyRarity.Common;
    }

    /// <summary>What one raid takes of a cargo.</summary>
    public static ResourceBundle Share(ResourceBundle cargo) =>
        cargo.Scale(RaidShare) with
        {
            quantum = 0,
            credits = 0,
        };
}
