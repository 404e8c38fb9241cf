namespace Zarvikon.Game;

/// <summary>Resources, amounts, times and the economy's refusals, worded alike on every screen.</summary>
public static partial class EconomyText
{
    /// <summary>Stands between the entries of a one-line list.</summary>
    public const string Separator = " · ";

    /// <summary>The resources that are listed one by one; credits are shown apart.</summary>
    public static readonly ResourceType[] Shown =
    [
        ResourceType.Energy,
        ResourceType.Alloy,
        ResourceType.Data,
        ResourceType.Quantum,
    ];

    /// <summary>The short name, as it follows an amount.</summary>
    public static string Plain(ResourceType resource) =>
        resource switch
        {
            ResourceType.Energy => L.T("طاقة", "Energy"),
            ResourceType.Alloy => L.T("سبائك", "Alloy"),
            ResourceType.Data => L.T("بيانات", "Data"),
            ResourceType.Quantum => L.T("كريستال كمّي", "Quantum Crystal"),
            ResourceType.Credits => L.T("رصيد", "Credits"),
            _ => resource.ToString(),
        };

    public static string Name(ResourceType resource) =>
        resource switch
        {
            ResourceType.Energy => L.T("الطاقة", "Energy"),
            ResourceType.Alloy => L.T("السبائك", "Alloy"),
            ResourceType.Data => L.T("البيانات", "Data"),
            ResourceType.Quantum => L.T("الكريستال الكمّي", "Quantum Crystal"),
            ResourceType.Credits => L.T("رصيد زارفِك", "Zarvik Credits"),
            _ => resource.ToString(),
        };

    public static string ColorClass(ResourceType resource) => $"res-{resource.ToString().ToLowerInvariant()}";

    /// <summary>An amount in at most three digits once it reaches five: 9999, 12.5K, 1.23M.</summary>
    public static string Short(long amount) =>
        amount switch
        {
            >= 10_000_000_000 => $"{amount / 1e9:0.#}B",
            >= 1_000_000_000 => $"{amount / 1e9:0.##}B",
            >= 10_000_000 => $"{amount / 1e6:0.#}M",
            >= 1_000_000 => $"{amount / 1e6:0.##}M",
            >= 100_000 => $"{amount / 1e3:0}K",
            >= 10_000 => $"{amount / 1e3:0.#}K",
            _ => amount.ToString(),
        };

    public static string Bundle(ResourceBundle bundle) =>
        string.Join(Separator, NonZero(bundle).Select(resource => $"{Name(resource)} {Short(bundle[resource])}"));

    /// <summary>The resources, credits last, of which the bundle holds something.</summary>
    public static IEnumerable<ResourceType> NonZero(ResourceBundle bundle) =>
        Shown.Append(ResourceType.Credits).Where(resource => bundle[resource] > 0);

    public static string OpensWithCore(int level) => L.T($"يُفتح مع القلب {level}", $"Opens with Core {level}");

    public static string LevelLabel(int level) =>
        level > 0 ? L.T($"المستوى {level}", $"Level {level}") : L.T("قيد الإنشاء", "Under construction");

    public static string Requirement(Requirement requirement, BuildingCatalog? catalog)
    {
        var name = catalog?.Get(requirement.typeId)?.nameAr is { Length: > 0 } arabic
            ? L.Data(arabic)
            : requirement.typeId;
        return L.T($"{name} المستوى {requirement.level}", $"{name} Level {requirement.level}");
    }
}
