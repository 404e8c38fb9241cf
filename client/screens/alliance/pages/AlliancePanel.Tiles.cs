/*
 * Makes the grid of buttons that lead to the other pages, each with a short status line. Tiles
 * works out the counts of things that wait for the player and gives each one both to the status
 * text and to Tile, where a count above zero adds the waiting style. Research, Shop and Log pass
 * no count, so they are not marked as waiting. A press plays a sound and then calls Go with the
 * page.
 */
namespace Zarvikon.Game;

// The ways from Home to the other pages, each saying what waits there.
public sealed partial class AlliancePanel
{
    private Element Tiles(AllianceView view, int canHelp, int goalsReady)
    {
        // Applicants count only for a player whose rank may accept them. For others this is zero,
        // so the Members tile is not marked and shows who is online.
        int requests = Rules.CanAccept(view.myRank) ? view.applicants.Count : 0;
        int rallies = view.rallies.Count;
        // Our own offers and pacts in force are left out, since neither needs an answer from this
        // side.
        int offers = view.pacts.Count(IsTheirOffer);
        return HudKit
            .Box("st-ally__tiles")
            .WithChildren(
                Tile(Tab.Members, "members", L.T("الأعضاء", "Members"), MembersStatus(view, requests), requests),
                Tile(Tab.Help, "help", L.T("المساعدة", "Help"), HelpStatus(canHelp), canHelp),
                Tile(Tab.Goals, "events", L.T("الأهداف", "Goals"), GoalsStatus(goalsReady), goalsReady),
                Tile(Tab.War, "rally", L.T("الحشود", "Rallies"), WarStatus(rallies), rallies),
                Tile(Tab.Tech, "research", L.T("الأبحاث", "Research"), TechStatus(view)),
                Tile(Tab.Store, "cart", L.T("المتجر", "Shop"), PointsText(view.points, EconomyText.Short(view.points))),
                Tile(Tab.Land, "alliance-land", L.T("الأراضي", "Territory"), LandStatus(view, offers), offers),
                Tile(Tab.Log, "history", L.T("السجل", "Log"), L.T("آخر الأحداث", "Latest events"))
            );
    }

    /// <summary>
    /// The button's own text is empty because icon, name, status and badge are added as its
    /// children.
    /// </summary>
    private Button Tile(Tab page, string icon, string name, string status, int waiting = 0)
    {
        return new Button("", Turn, "st-ally__tile", waiting > 0 ? "is-waiting" : null)
        {
            ZvKit.IconBox(HudKit.Icon(icon), "st-ally__tile-icon"),
            TextColumn(HudKit.Text(name, "st-ally__tile-name"), HudKit.Text(status, "st-ally__tile-status")),
            ZvKit.Badge(waiting),
        };

        void Turn()
        {
            GameAudio.Play("ui_tap");
            Go(page);
        }
    }

    /// <summary>
    /// Requests take the place of the online count instead of joining it: three requests with ten
    /// members online reads "3 join requests".
    /// </summary>
    private static string MembersStatus(AllianceView view, int requests)
    {
        if (requests > 0)
            return L.T($"{requests} طلب انضمام", $"{requests} join {(requests == 1 ? "request" : "requests")}");
        int online = view.members.Count(member => member.online);
        return L.T($"{online} متصل", $"{online} online");
    }

    private static string HelpStatus(int canHelp) =>
        canHelp == 0 ? L.T("لا طلبات", "No requests") : L.T($"{canHelp} تنتظرك", $"{canHelp} waiting");

    private static string GoalsStatus(int ready) =>
        ready > 0 ? L.T("مكافأة جاهزة", "Reward ready") : L.T("هذا الأسبوع", "This week");

    private static string WarStatus(int rallies) =>
        rallies == 0 ? L.T("لا حشود", "No rallies") : L.T($"{rallies} يُجمع الآن", $"{rallies} forming now");

    /// <summary>
    /// Works out the charges from donateFrom at the moment the tile is built; the text is not
    /// counted on afterwards.
    /// </summary>
    private static string TechStatus(AllianceView view) =>
        L.T("شحنات التبرع ", "Charges ") + $"{Rules.Charges(view.donateFrom, GameClock.Now)}/{Rules.donationsPerDay}";

    /// <summary>
    /// A waiting offer hides the beacon count. Otherwise it shows beacons placed against the limit,
    /// which depends on the alliance's research levels.
    /// </summary>
    private static string LandStatus(AllianceView view, int offers) =>
        offers > 0
            ? L.T("عرض معاهدة", "Pact offer")
            : L.T("المنارات ", "Beacons ") + $"{view.PlacedBeacons().Count}/{Rules.BeaconMax(view.techLevels)}";
}
