using static Zarvikon.Core.OfferRules;

namespace Zarvikon.Core;

/// <summary>What happened to the player that brings up an offer.</summary>
public enum MomentKind
{
    CoreLevel,
    NewHero,
    ShortOfResources,
    LostBattle,
}

/// <summary>The short-lived offers that answer something that has just happened.</summary>
public static class MomentRules
{
    public const long LifeSeconds = 10_800;

    private const int CoreLevelsPerSize = 5;
    private const long ResourcesPerSize = 40_000;

    /// <summary>The core levels that bring up an offer.</summary>
    public static readonly int[] CoreLevels = [5, 10, 15, 20, 25, 30];

    /// <summary>A new offer for a moment; the detail is the level of a <see cref="MomentKind.CoreLevel"/>.</summary>
    public static OfferSpec Offer(MomentKind kind, int detail = 0) =>
        kind switch
        {
            MomentKind.CoreLevel => CoreOffer(detail),
            MomentKind.NewHero => Moment(
                "moment_hero",
                "عرض البطل الجديد",
                "2.99",
                [P("shard", 20, counted: true), P("cores", 10, counted: true), P("gem", 150)]
            ),
            MomentKind.ShortOfResources => Moment(
                "moment_resources",
                "عرض الموارد",
                "0.99",
                [P("energy", 50_000), P("alloy", 50_000), P("speedup", 3, counted: true)]
            ),
            _ => Moment(
                "moment_repair",
                "عرض الإصلاح",
                "2.99",
                [P("workshop", 5, counted: true), P("train", 2, counted: true), P("gem", 150)]
            ),
        };

    private static OfferSpec CoreOffer(int level)
    {
        var size = Math.Max(1, level / CoreLevelsPerSize);
        var resources = size * ResourcesPerSize;
        return Moment(
            $"moment_core_{level}",
            $"عرض القلب {level}",
            "4.99",
            [P("gem", 500), P("energy", resources), P("alloy", resources), P("speedup", size + 5, counted: true)]
        );
    }

    private static OfferSpec Moment(string id, string name, string price, List<OfferPart> parts) =>
        new()
        {
            id = id,
            name = name,
            price = price,
            tag = ValueTag,
            featured = true,
            parts = parts,
        };
}
