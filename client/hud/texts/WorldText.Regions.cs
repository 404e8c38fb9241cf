/*
 * Names the map's rings and regions and describes what sets a region apart. RegionName asks
 * NamesFor for the list that fits the region's kind and, for rich regions, its resource, then
 * picks from it by Ordinal. Both the order and the length of the lists are part of the result:
 * changing either renames regions that players already see.
 */
namespace Zarvikon.Game;

public static partial class WorldText
{
    /// <summary>
    /// Also serves kinds that NamesFor does not list. With five names, ordinal 5 reads "Quiet
    /// Plains 2"; a sixth entry would take that ordinal over.
    /// </summary>
    private static readonly LS[] CalmNames =
    [
        L.S("السهول الهادئة", "Quiet Plains"),
        L.S("الهضاب الصامتة", "Silent Plateaus"),
        L.S("البراري الرمادية", "Grey Wilds"),
        L.S("المرج الساكن", "Still Meadow"),
        L.S("الحقول المهجورة", "Abandoned Fields"),
    ];

    /// <summary>
    /// Also used for rich regions whose resource is neither Alloy nor Data.
    /// </summary>
    private static readonly LS[] EnergyNames =
    [
        L.S("حقول التوهج", "Glow Fields"),
        L.S("سهل الشرر", "Spark Plain"),
        L.S("وادي الطاقة", "Energy Valley"),
    ];

    private static readonly LS[] AlloyNames =
    [
        L.S("وادي السبائك", "Alloy Valley"),
        L.S("تلال الخردة", "Scrap Hills"),
        L.S("مناجم الحديد", "Iron Mines"),
    ];

    private static readonly LS[] DataNames =
    [
        L.S("أطلال الخوادم", "Server Ruins"),
        L.S("سهول الإشارة", "Signal Plains"),
        L.S("حقل البيانات", "Data Field"),
    ];

    private static readonly LS[] RareNames = [L.S("عروق الكمّ", "Quantum Veins"), L.S("صدع الكمّ", "Quantum Rift")];

    private static readonly LS[] InfestedNames =
    [
        L.S("أوكار الصدأ", "Rust Nests"),
        L.S("مستنقع التآكل", "Corrosion Marsh"),
        L.S("خراب الصدأ", "Rust Wastes"),
    ];

    /// <summary>
    /// Rings other than Outer and Middle read as the inner one.
    /// </summary>
    public static string RingName(Ring ring) =>
        ring switch
        {
            Ring.Outer => L.T("الحلقة الخارجية", "Outer Ring"),
            Ring.Middle => L.T("الأنقاض", "The Ruins"),
            _ => L.T("الحلقة الداخلية", "Inner Ring"),
        };

    /// <summary>Once the names of its kind have run out, they come round again with a number.</summary>
    public static string RegionName(Region? region)
    {
        if (region is null)
            return "";

        var names = NamesFor(region);
        // Ordinal counts from zero and must not be negative, or the index would fall outside the
        // list. For a calm region with ordinal 7, 7 / 5 gives round 1 and index 2, hence "Grey
        // Wilds 2".
        var (round, index) = Math.DivRem(region.Ordinal, names.Length);
        // The first round carries no number, so numbering starts at 2.
        return round == 0 ? names[index] : $"{names[index]} {round + 1}";
    }

    /// <summary>
    /// The null arm matches a missing region; for a rich one the resource name completes the
    /// phrase.
    /// </summary>
    public static string RegionTrait(Region? region) =>
        region?.Kind switch
        {
            null => "",
            RegionKind.Rich => L.T("غنية ب", "Rich in ") + EconomyText.Name(region.Resource),
            RegionKind.Rare => L.T("عقد كمّ أكثر", "More Quantum nodes"),
            RegionKind.Infested => L.T("أعشاش أكثر وغنيمة أعلى", "More nests, better loot"),
            _ => L.T("هادئة", "Calm"),
        };

    /// <summary>How much more a rich region's mines hold.</summary>
    public static string RichFactor(WorldRules rules) =>
        Math.Abs(rules.RichFactor - 2) < 1e-9 ? L.T("ضعف", "double") : $"×{rules.RichFactor:0.##}";

    /// <summary>
    /// The Alloy and Data arms must stand before the general Rich arm, which would otherwise take
    /// them. Each list needs at least one name, because RegionName divides by its length.
    /// </summary>
    private static LS[] NamesFor(Region region) =>
        (region.Kind, region.Resource) switch
        {
            (RegionKind.Rich, ResourceType.Alloy) => AlloyNames,
            (RegionKind.Rich, ResourceType.Data) => DataNames,
            (RegionKind.Rich, _) => EnergyNames,
            (RegionKind.Rare, _) => RareNames,
            (RegionKind.Infested, _) => InfestedNames,
            _ => CalmNames,
        };
}
