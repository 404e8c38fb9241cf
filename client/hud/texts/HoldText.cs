/*
 * Names, describes and locates the sites that alliances fight over, and explains refusals about
 * them. Name and At are the building blocks: Place joins them, and RallyTarget uses them once it
 * has found the site on the map. The methods differ in how they treat the unknown: Name falls back
 * to a general word, Role to an empty text and Explain to null, which lets its caller look for the
 * reason elsewhere.
 */
namespace Zarvikon.Game;

/// <summary>The words for what alliances fight over: towers, facilities, the Central Core and beacons.</summary>
public static partial class HoldText
{
    /// <summary>
    /// A kind without its own arm is called a stronghold, so the result is never empty.
    /// </summary>
    public static string Name(SiteKind kind) =>
        kind switch
        {
            SiteKind.RelayTower => L.T("برج الترحيل", "Relay Tower"),
            SiteKind.ZarvikFacility => L.T("منشأة زارفِك", "Zarvik Facility"),
            SiteKind.Heart => L.T("القلب المركزي", "Central Core"),
            SiteKind.Beacon => L.T("المنارة", "Beacon"),
            _ => L.T("المعقل", "Stronghold"),
        };

    /// <summary>
    /// The name comes without an article; an English sentence around it has to supply one.
    /// </summary>
    public static string Place(SiteKind kind, int x, int y) => $"{Name(kind)} {At(x, y)}";

    /// <summary>Whom or what a rally marches on.</summary>
    public static string RallyTarget(RallyInfo? rally, WorldMap? map)
    {
        // Without a rally there is no target to name, and the map is not consulted.
        if (rally is null)
            return "";
        // Zero counts as a player here; only ids below it are sites.
        if (rally.targetId >= 0)
            return L.Name(rally.targetName);

        // A target below zero is a site, not a player.
        var siteId = (int)-rally.targetId;
        // Order matters: a beacon with an alliance tag gets the name from WorldText, while one
        // whose tag is null or empty falls to the next arm and its general name. When the map is
        // absent or doesn't know the site, the id alone still tells a beacon from a stronghold,
        // but no coordinates can be given. A target of -37 looks up site 37.
        return map?.Get(siteId) switch
        {
            { Kind: SiteKind.Beacon, AllianceTag.Length: > 0 } beacon =>
                $"{WorldText.SiteName(beacon)} {At(beacon.X, beacon.Y)}",
            { } site => Place(site.Kind, site.X, site.Y),
            null when WorldMap.IsBeaconId(siteId) => L.T("منارة", "Beacon"),
            null => L.T("معقل", "Stronghold"),
        };
    }

    /// <summary>
    /// Beacons and unlisted kinds have no description and give an empty text, so a caller should
    /// expect nothing to show.
    /// </summary>
    public static string Role(SiteKind kind) =>
        kind switch
        {
            SiteKind.RelayTower => L.T(
                "برج يمدّ أرض التحالف الذي يملكه. يؤخذ بحشد التحالف، ويدافع عنه حرسه ومن يرابط فيه من أعضاء مالكه.",
                "A tower that extends the territory of the alliance that holds it. An alliance rally takes it, and its guard and the owner's stationed members defend it."
            ),
            SiteKind.ZarvikFacility => L.T(
                "منشأة قديمة تدرّ على كل عضو في التحالف الذي يملكها كل ساعة. تؤخذ بحشد التحالف.",
                "An old facility that pays every member of the alliance that holds it each hour. An alliance rally takes it."
            ),
            SiteKind.Heart => L.T(
                "قلب القطاع. يُفتح في الأسبوع الأخير من الموسم، ومن يملكه عند نهايته يحكم الموسم.",
                "The heart of the sector. It opens in the last week of the Season, and whoever holds it at the end rules the Season."
            ),
            _ => "",
        };

    /// <summary>Why the server refused; null for a reason that is not about a hold or a beacon.</summary>
    public static string? Explain(string? reason) =>
        reason switch
        {
            "pact" => L.T(
                "بين تحالفك وتحالفها معاهدة عدم اعتداء",
                "Your alliance and theirs have a non-aggression pact"
            ),
            "far_base" => L.T(
                "أول منارة للتحالف تُرفع قرب قاعدة أحد أعضائه",
                "An alliance's first beacon is raised near a member's base"
            ),
            "hold_max" => L.T("يملك تحالفك أقصى عدد من هذا النوع", "Your alliance holds the most allowed of this kind"),
            "hold_own" => L.T("هذا المعقل لتحالفك", "This stronghold belongs to your alliance"),
            "beacon_new" => L.T(
                "المنارة جديدة: لا يُحشد عليها في يومها الأول",
                "The beacon is new: no rally on its first day"
            ),
            "beacon_own" => L.T("هذه المنارة لتحالفك", "This beacon belongs to your alliance"),
            "beacon_last" => L.T(
                "هذه آخر منارة لتحالفها: لا تُهاجَم",
                "This is its alliance's last beacon: it can't be attacked"
            ),
            "hold_closed" => L.T(
                "لم يُفتح هذا المعقل بعد في هذا الموسم",
                "This stronghold has not opened yet this Season"
            ),
            "hold_protected" => L.T(
                "المعقل محميّ بعد أن تغيّر مالكه",
                "The stronghold is protected after changing owner"
            ),
            "beacon_protected" => L.T("المنارة محميّة الآن من الحشود", "The beacon is protected from rallies now"),
            _ => null,
        };

    /// <summary>
    /// Includes the preposition, so sentences append it directly after a name: "Beacon at X 3 · Y
    /// 8".
    /// </summary>
    private static string At(int x, int y) => L.T($"عند X {x} · Y {y}", $"at X {x} · Y {y}");
}
