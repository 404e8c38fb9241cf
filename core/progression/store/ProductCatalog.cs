using System.Globalization;

namespace Zarvikon.Core;

/// <summary>The families of store products.</summary>
public enum ProductKind
{
    Gems,
    Bundle,
    Card,
    Fund,
    Pass,
    Moment,
}

/// <summary>A product under the id that the platform's store knows it by.</summary>
public sealed class ProductSpec
{
    public string id = "";
    public ProductKind kind;

    /// <summary>In US dollars.</summary>
    public string price = "";
    public bool once;

    /// <summary>The Arabic source text.</summary>
    public string name = "";

    /// <summary>What it gives; the card, the fund and the pass have rules of their own instead.</summary>
    public OfferSpec? offer;
}

/// <summary>Everything that can be bought with money.</summary>
public static class ProductCatalog
{
    public const string Card = "card_monthly";
    public const string Fund = "fund_growth";
    public const string Pass = "pass_season";
    public const string PassPrice = "9.99";
    public const string BundlePrefix = "bundle_";

    public static readonly IReadOnlyList<ProductSpec> All = Build();

    private static readonly Dictionary<string, ProductSpec> ById = All.ToDictionary(product => product.id);
    private static readonly Dictionary<string, ProductSpec> ByOffer = All.ToDictionary(product =>
        product.offer?.id ?? product.id
    );

    public static ProductSpec? Find(string? id) => ById.GetValueOrDefault(id ?? "");

    /// <summary>The product that sells an offer; the card, the fund and the pass go by their own ids.</summary>
    public static ProductSpec? ForOffer(string? offerId) => ByOffer.GetValueOrDefault(offerId ?? "");

    /// <summary>A price in US cents; 0 for one that is not a number.</summary>
    public static long Cents(string? price) =>
        decimal.TryParse(price, NumberStyles.Number, CultureInfo.InvariantCulture, out var dollars)
            ? (long)Math.Round(dollars * 100)
            : 0;

    public static List<ProductSpec> Build() =>
        [
            .. OfferRules.GemPacks.Select(pack =>
                Selling(pack, ProductKind.Gems, name: $"{pack.parts[0].amount} مجوهرة")
            ),
            .. OfferRules.All.Select(bundle => Selling(bundle, ProductKind.Bundle, id: BundlePrefix + bundle.id)),
            new()
            {
                id = Card,
                kind = ProductKind.Card,
                price = OfferRules.CardPrice,
                name = "البطاقة الشهرية",
            },
            new()
            {
                id = Fund,
                kind = ProductKind.Fund,
                price = OfferRules.FundPrice,
                once = true,
                name = "صندوق النمو",
            },
            new()
            {
                id = Pass,
                kind = ProductKind.Pass,
                price = PassPrice,
                name = "تصريح الموسم",
            },
            .. MomentOfferings().Select(offer => Selling(offer, ProductKind.Moment)),
        ];

    private static OfferSpec[] MomentOfferings() =>
        [
            .. MomentRules.CoreLevels.Select(level => MomentRules.Offer(MomentKind.CoreLevel, level)),
            .. Enum.GetValues<MomentKind>().Except([MomentKind.CoreLevel]).Select(kind => MomentRules.Offer(kind)),
        ];

    private static ProductSpec Selling(OfferSpec offer, ProductKind kind, string? id = null, string? name = null) =>
        new()
        {
            id = id ?? offer.id,
            kind = kind,
            price = offer.price,
            once = offer.once,
            name = name ?? offer.name,
            offer = offer,
        };
}
