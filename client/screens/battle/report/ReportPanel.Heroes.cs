namespace Zarvikon.Game;

// How a hero is pictured, here and on every other screen.
public sealed partial class ReportPanel
{
    private const string ArabicArticle = "ال";
    private const float LetterShare = 0.5f;

    private static readonly Dictionary<string, CoreSpec> Roster = StarterCores.Create().ToDictionary(spec => spec.Id);

    /// <summary>A hero's portrait in a round frame of its rarity, or its initial when it has none.</summary>
    public static Element CoreBadge(string id, float size)
    {
        var badge = HudKit.Box("core-badge");
        badge.Style.Width = size;
        badge.Style.Height = size;
        if (Roster.TryGetValue(id, out var spec))
            badge.AddClass(CoreText.FactionClass(spec.Faction), CoreText.RarityClass(spec.Rarity));

        if (CorePortrait(id) is { } portrait)
        {
            badge.Style.Picture = portrait;
            return badge.WithClass("core-badge--portrait");
        }
        badge.Style.FontSize = size * LetterShare;
        return badge.WithChildren(HudKit.Text(Initial(CoreText.Name(id)), "core-badge__letter"));
    }

    /// <summary>Every screen asks for the same few portraits over and over; a missing one is remembered too.</summary>
    private static readonly Dictionary<string, Picture?> Portraits = [];

    public static Picture? CorePortrait(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (!Portraits.TryGetValue(id, out var portrait))
            Portraits[id] = portrait = Picture.Find("Cores/" + StarterCores.Renamed(id));
        return portrait;
    }

    private static string Initial(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "?";
        bool hasArticle =
            name.Length > ArabicArticle.Length && name.StartsWith(ArabicArticle, StringComparison.Ordinal);
        return name.Substring(hasArticle ? ArabicArticle.Length : 0, 1);
    }
}
