/*
 * Turns an EconomyResult into a sentence for the player. Explain answers most results with a fixed
 * text and hands three of them to helpers that look up the Core level or requirement standing in
 * the way. The economy, catalog, type and level are optional, and each helper falls back to a
 * general sentence when what it needs is absent, so a caller may pass only the result. A result
 * without its own arm gets the general failure text, so a new one should be given an arm here.
 */
namespace Zarvikon.Game;

public static partial class EconomyText
{
    /// <summary>Why the economy refused. Everything after the result only makes some of the texts more precise.</summary>
    public static string Explain(
        EconomyResult result,
        BaseEconomy? economy = null,
        BuildingCatalog? catalog = null,
        string? typeId = null,
        LevelSpec? level = null
    ) =>
        result switch
        {
            EconomyResult.Locked => ExplainLocked(economy?.Rules.Get(typeId)),
            EconomyResult.CountLimit => ExplainCountLimit(economy, typeId),
            EconomyResult.RequirementMissing => ExplainMissing(economy?.MissingRequirements(level), catalog),
            EconomyResult.MaxLevel => L.T("وصل المبنى لأعلى مستوى", "Building is at max level"),
            EconomyResult.CoreLevelCap => L.T("ارفع مستوى القلب أولاً", "Upgrade the Core first"),
            EconomyResult.NotEnoughResources => L.T("الموارد غير كافية", "Not enough resources"),
            EconomyResult.NoBuilder => L.T("روبوتات البناء كلها مشغولة", "All builder robots are busy"),
            EconomyResult.Busy => L.T("المبنى قيد العمل الآن", "Building is being worked on"),
            EconomyResult.NotEnoughCredits => L.T("رصيد زارفِك غير كافٍ", "Not enough Zarvik Credits"),
            EconomyResult.NothingToCollect => L.T("لا يوجد إنتاج بعد", "Nothing produced yet"),
            EconomyResult.StorageFull => L.T(
                "المخازن ممتلئة. طوّر القلب أو القبو المحمي",
                "Storage is full. Upgrade the Core or the Vault"
            ),
            EconomyResult.Blocked => L.T("المكان مشغول، اختر موقعاً آخر", "Spot is taken, pick another"),
            EconomyResult.Working => L.T(
                "المبنى مشغول بالتصنيع أو البحث الآن",
                "Building is busy producing or researching"
            ),
            EconomyResult.Shielded => L.T("القاعدة تحت درع المبتدئين", "Base is under the Beginner Shield"),
            EconomyResult.ServerOnly => L.T("هذا الأمر يصدره الخادم وحده", "Only the server can give this order"),
            EconomyResult.Ally => L.T(
                "قاعدة حليف في تحالفك: لا يمكن مهاجمتها",
                "An ally in your Alliance: cannot be attacked"
            ),
            EconomyResult.AttackLimit => L.T(
                "بلغت حد الهجمات على هذا القائد اليوم",
                "Attack limit on this Commander reached today"
            ),
            _ => L.T("تعذّر تنفيذ الأمر", "Could not carry out the order"),
        };

    /// <summary>
    /// The pattern matches any spec that is not null, so the general text appears only when there
    /// is no economy or the rules give no spec for the type.
    /// </summary>
    private static string ExplainLocked(BuildingSpec? spec) =>
        spec is { UnlockCoreLevel: var level }
            ? L.T($"يُفتح عند القلب المستوى {level}", $"Unlocks at Core Level {level}")
            : L.T("غير متاح بعد", "Not available yet");

    /// <summary>
    /// Tells a limit that a higher Core will raise from one that is final.
    /// </summary>
    private static string ExplainCountLimit(BaseEconomy? economy, string? typeId)
    {
        // Without an economy the count is 0, but the next test then returns before it is used.
        var standing = economy?.Base.CountOf(typeId) ?? 0;
        // Besides choosing the text, the comparison with MaxCount keeps the index below within
        // range, as long as CountUnlocks has an entry for each building up to MaxCount.
        if (economy?.Rules.Get(typeId) is not { } spec || standing >= spec.MaxCount)
            return L.T("وصلت للحد الأقصى من هذا المبنى", "You have the most of this building");

        // The list counts from zero, so the number standing is also the index of the next
        // building: with two standing, entry 2 holds the Core level that unlocks the third.
        var level = spec.CountUnlocks[standing];
        return L.T($"المبنى التالي يُفتح عند القلب المستوى {level}", $"Next one unlocks at Core Level {level}");
    }

    /// <summary>
    /// Names only the first missing requirement, to keep the sentence short; a null or empty list
    /// gets the general text.
    /// </summary>
    private static string ExplainMissing(List<Requirement>? missing, BuildingCatalog? catalog) =>
        missing is [var first, ..]
            ? L.T("يتطلب ", "Requires ") + Requirement(first, catalog)
            : L.T("متطلبات الترقية غير مكتملة", "Upgrade requirements not met");
}
