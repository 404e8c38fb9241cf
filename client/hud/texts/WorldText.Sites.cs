/*
 * Gives a map site its name, its explanation and its colour class, each chosen by the site's Kind.
 * All three split PlayerBase on IsRival, so the player's own base and a rival's read and look
 * different. Facilities and the Heart take their names from HoldText, and SiteRole sends it the
 * kinds that have no sentence here, relay towers among them. SiteName accepts a null site, while
 * SiteRole and ColorClass need a real one.
 */
namespace Zarvikon.Game;

public static partial class WorldText
{
    /// <summary>
    /// A null site makes the kind null and gives empty text. Guarded arms come before the plain arm
    /// of the same kind: the player's own base is settled first, then a rival without a name, so
    /// the last PlayerBase arm can count on a name to show. Beacons work the same way, and one
    /// tagged ABC reads "Beacon [ABC]", while one without a tag is a plain "Signal beacon". A kind
    /// not listed reads "Site".
    /// </summary>
    public static string SiteName(Site? site) =>
        site?.Kind switch
        {
            null => "",
            SiteKind.None => L.T("أرض خالية", "Empty land"),
            SiteKind.PlayerBase when !site.IsRival => L.T("قاعدتك", "Your base"),
            SiteKind.PlayerBase when string.IsNullOrEmpty(site.Name) => L.T("قاعدة لاعب", "Player base"),
            SiteKind.PlayerBase => L.T($"قاعدة {site.Name}", $"{L.Name(site.Name)}'s base"),
            SiteKind.RustNest => L.T("عش صدأ", "Rust nest"),
            SiteKind.BossNest => L.T("عش زعيم الصدأ", "Rust boss nest"),
            SiteKind.ResourceNode => L.T(
                $"منجم {EconomyText.Name(site.Resource)}",
                $"{EconomyText.Name(site.Resource)} mine"
            ),
            SiteKind.RelayTower => L.T("برج ترحيل", "Relay Tower"),
            SiteKind.ZarvikFacility or SiteKind.Heart => HoldText.Name(site.Kind),
            SiteKind.Beacon when string.IsNullOrEmpty(site.AllianceTag) => L.T("منارة إشارة", "Signal beacon"),
            SiteKind.Beacon => L.T($"منارة [{site.AllianceTag}]", $"Beacon [{site.AllianceTag}]"),
            _ => L.T("موقع", "Site"),
        };

    /// <summary>What a site is for, in a sentence or two.</summary>
    public static string SiteRole(Site site) =>
        site.Kind switch
        {
            SiteKind.None => L.T(
                "مربع فارغ من الخريطة. يستطيع قائد التحالف وضباطه رفع منارة إشارة فيه لتمتد أرض التحالف.",
                "An empty cell of the map. The Alliance leader and officers can raise a signal beacon here to extend the Alliance territory."
            ),
            SiteKind.PlayerBase when site.IsRival => L.T(
                "قاعدة قائد آخر في القطاع. إن هزمت دفاعها تعود فرقتك بجزء من مواردها غير المحمية في القبو.",
                "Another commander's base in the sector. Beat its defense and your squad returns with part of the resources its Vault does not protect."
            ),
            SiteKind.PlayerBase => L.T(
                "مقر قيادتك. منه تنطلق كل الزحوف وإليه تعود.",
                "Your headquarters. Every march leaves from here and returns here."
            ),
            SiteKind.RustNest => L.T(
                "آلات صدأ متجمعة. اهزمها لتأخذ خردتها، ويعود العش بعد مدة.",
                "A cluster of Rust machines. Defeat them to take their scrap. The nest returns after a while."
            ),
            SiteKind.BossNest => L.T(
                "عش ضخم يحرسه زعيم للصدأ. يُهاجَم مع تحالفك في زحف جماعي.",
                "A huge nest guarded by a Rust boss. Attack it with your alliance in a rally."
            ),
            SiteKind.ResourceNode => L.T(
                "أرسل فرقة لتجمع منه. تعود الفرقة بما تحمله، ويتجدد المنجم بعد أن ينفد.",
                "Send a squad to gather here. It returns with what it carries, and the mine refills after it runs out."
            ),
            SiteKind.Beacon => L.T(
                "منارة إشارة ترسم حدود تحالفها: المربعات من حولها أرضه، ومناجم الموارد فيها تدرّ على كل أعضائه كل ساعة. فرق تحالفها تزحف في أرضها أسرع، وتسقط المنارة بحشد تحالف آخر.",
                "A signal beacon marks its alliance's borders: the cells around it are its territory, and the resource mines there pay every member each hour. Its alliance's squads march faster on that territory, and another alliance's rally brings the beacon down."
            ),
            _ => HoldText.Role(site.Kind),
        };

    /// <summary>
    /// Nests are rust-coloured whether or not a boss holds them, and a mine takes the class
    /// EconomyText gives its resource. Kinds not listed, such as beacons, relay towers and
    /// facilities, stay neutral whichever alliance holds them.
    /// </summary>
    public static string ColorClass(Site site) =>
        site.Kind switch
        {
            SiteKind.RustNest or SiteKind.BossNest => "is-rust",
            SiteKind.ResourceNode => EconomyText.ColorClass(site.Resource),
            SiteKind.PlayerBase => site.IsRival ? "is-enemy" : "is-ally",
            _ => "is-neutral",
        };
}
