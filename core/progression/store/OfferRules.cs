using System.Globalization;

namespace Zarvikon.Core;

/// <summary>
/// The standing offers: gem packs, bundles, the first-purchase gift, the monthly card and the growth fund.
/// </summary>
public static class OfferRules
{
    public const string FirstGiftHero = "raptor";
    public const int FirstGiftShards = 80;
    public const int FirstGiftBuilderDays = 3;

    public const string CardPrice = "4.99";

    /// <summary>The credits paid as soon as the card is bought.</summary>
    public const long CardNow = 300;
    public const long CardDaily = 100;
    public const int CardDays = 30;
    public const long CardTotal = CardNow + CardDays * CardDaily;

    public const string FundPrice = "9.99";

    internal const string ValueTag = "قيمة 5 أضعاف";

    /// <summary>While buying is closed, prices are shown but no order is placed.</summary>
    public static readonly bool BuyingOpen = false;

    public static readonly List<OfferPart> FirstGift =
    [
        P("shard", FirstGiftShards, counted: true),
        P("builders", FirstGiftBuilderDays, counted: true),
        P("speedup", 6, counted: true),
        P("energy", 100_000),
        P("alloy", 100_000),
    ];

    // csharpier-ignore
    public static readonly FundStep[] Fund =
    [
        new( 6, 300), new( 8, 400), new(10,   500), new(12,   600), new(14,   700),
        new(16, 800), new(18, 900), new(20, 1_000), new(22, 1_200), new(25, 1_600),
    ];

    // csharpier-ignore
    public static readonly OfferSpec[] GemPacks =
    [
        Gems("gems_1",    "0.99",    100),
        Gems("gems_5",    "4.99",    550),
        Gems("gems_10",   "9.99",  1_200),
        Gems("gems_20",  "19.99",  2_600),
        Gems("gems_50",  "49.99",  7_000),
        Gems("gems_100", "99.99", 15_000),
    ];

    /// <summary>The bundles.</summary>
    public static readonly OfferSpec[] All =
    [
        new()
        {
            id = "starter",
            name = "باقة البداية",
            price = "4.99",
            tag = ValueTag,
            once = true,
            featured = true,
            parts = [P("gem", 500), P("energy", 50_000), P("alloy", 50_000), P("speedup", 10, counted: true)],
        },
        new()
        {
            id = "builder",
            name = "باقة البنّاء",
            price = "9.99",
            parts = [P("gem", 1_200), P("alloy", 150_000), P("speedup", 20, counted: true)],
        },
        new()
        {
            id = "commander",
            name = "باقة القائد",
            price = "19.99",
            parts = [P("gem", 2_500), P("shard", 60, counted: true), P("speedup", 40, counted: true)],
        },
    ];

    public static long FundTotal => Fund.Sum(step => step.gems);

    /// <summary>A new part of an offer.</summary>
    public static OfferPart P(string icon, long amount, bool counted = false) =>
        new()
        {
            icon = icon,
            amount = amount,
            counted = counted,
        };

    public static OfferSpec Gems(string id, string price, long gems) =>
        new()
        {
            id = id,
            name = "مجوهرات",
            price = price,
            parts = [P("gem", gems)],
        };

    /// <summary>The VIP points of a purchase; 0 for a price that is not a number.</summary>
    public static long VipPointsFor(string? price) =>
        double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var dollars)
            ? (long)Math.Round(dollars * VipRules.PointsPerDollar)
            : 0;
}
