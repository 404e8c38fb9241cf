/*
 * Lists the names of the store's offers and of the shop's goods in both languages, for Texts to
 * merge into Table. Only fixed names belong here: a pack named by its number of gems, such as "500
 * مجوهرة", is read by the GemPack pattern instead, while the bare "مجوهرات" is an entry of its
 * own.
 */
namespace Zarvikon.Game;

public static partial class EnglishData
{
    private static LS[] OfferTexts =>
        [
            L.S("قيمة 5 أضعاف", "5× value"),
            L.S("باقة البداية", "Starter Pack"),
            L.S("باقة البنّاء", "Builder Pack"),
            L.S("باقة القائد", "Commander Pack"),
            L.S("مجوهرات", "Gems"),
            L.S("عرض البطل الجديد", "New Hero Offer"),
            L.S("عرض الموارد", "Resource Offer"),
            L.S("عرض الإصلاح", "Repair Offer"),
            L.S("البطاقة الشهرية", "Monthly Card"),
            L.S("صندوق النمو", "Growth Fund"),
        ];

    /// <summary>
    /// Each duration is a separate entry, as no pattern reads these names: a speed-up of 12 hours
    /// would find no English until its own line is added.
    /// </summary>
    private static LS[] ShopTexts =>
        [
            L.S("طاقة", "Energy"),
            L.S("سبائك", "Alloy"),
            L.S("بيانات", "Data"),
            L.S("تسريع 5د", "Speed-up 5m"),
            L.S("تسريع 1س", "Speed-up 1h"),
            L.S("تسريع 3س", "Speed-up 3h"),
            L.S("تسريع 8س", "Speed-up 8h"),
            L.S("تسريع 24س", "Speed-up 24h"),
            L.S("تسريع الإصلاح 1س", "Repair Speed-up 1h"),
            L.S("تسريع الزحف", "March Speed-up"),
            L.S("إشارة", "Signal"),
            L.S("خبرة بطل", "Hero XP"),
            L.S("شظايا عامة · نخبة", "Universal Shards · Rare"),
            L.S("شظايا عامة · ملحمي", "Universal Shards · Epic"),
            L.S("درع سلام 8س", "Peace Shield 8h"),
            L.S("درع سلام 24س", "Peace Shield 24h"),
            L.S("شظايا", "Shards"),
        ];
}
