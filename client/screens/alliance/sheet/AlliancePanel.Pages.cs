/*
 * Rebuilds the alliance sheet from the server's last records. Refresh first corrects the current
 * tab against the alliance id, then sets the title, back button and offline state, empties the
 * body, and has ShowInfo and BuildPage fill it again. Go calls it on a change of page, and the
 * change events and the Follow timer call it too, so a page can be rebuilt at any moment while the
 * sheet is open.
 */
namespace Zarvikon.Game;

// Which page is shown, and the frame around it.
public sealed partial class AlliancePanel
{
    /// <summary>Browse is the only page of a player without an alliance; the others are a member's.</summary>
    public enum Tab
    {
        Browse,
        Home,
        Members,
        Help,
        War,
        Tech,
        Store,
        Land,
        Log,
        Goals,
    }

    public static string PageName(Tab page) =>
        page switch
        {
            Tab.Members => L.T("الأعضاء", "Members"),
            Tab.Help => L.T("المساعدة", "Help"),
            Tab.War => L.T("الحشود", "Rallies"),
            Tab.Tech => L.T("أبحاث التحالف", "Alliance Research"),
            Tab.Store => L.T("متجر التحالف", "Alliance Shop"),
            Tab.Land => L.T("الأراضي والمعاهدات", "Territory and Pacts"),
            Tab.Log => L.T("سجل التحالف", "Alliance Log"),
            Tab.Goals => L.T("أهداف الأسبوع", "Weekly Goals"),
            _ => L.T("التحالف", "Alliance"),
        };

    public void Refresh()
    {
        var view = View;
        // Id 0 means no alliance. A player removed while on Tech lands on Browse, and one accepted
        // while on Browse lands on Home; this must precede every later use of _tab.
        if (view.id == 0)
            _tab = Tab.Browse;
        else if (_tab == Tab.Browse)
            _tab = Tab.Home;

        _sheet.Title.Text = PageName(_tab);
        // Browse and Home are the top pages, so they get no way back.
        _sheet.SetBack(_tab is Tab.Browse or Tab.Home ? null : () => Go(Tab.Home));
        _offline.SetClass("hidden", Online);
        Root.SetClass("is-offline", !Online);
        ForgetClocks();
        _body.Clear();
        _sheet.SetAction();
        ShowInfo(Online ? InfoText(_tab, view) : null);
        if (Link is { Online: true } link)
            BuildPage(link, view);
    }

    private void ShowInfo(string? text)
    {
        // This can only close the card. A page without a text, or a lost connection, closes it
        // until ToggleInfo opens it again.
        _showInfo &= text is not null;
        _infoButton.SetClass("hidden", text is null);
        _infoButton.SetClass("is-on", _showInfo);
        if (_showInfo)
        {
            ZvKit
                .Card("ally")
                .WithClass("st-ally__info")
                .WithChildren(ZvKit.Label(L.T("عن هذه الصفحة", "About this page")), ZvKit.Hint(text))
                .AddTo(_body);
        }
    }

    private void BuildPage(ServerLink link, AllianceView view)
    {
        // Only the chosen builder runs. Browse has no arm of its own and takes the last one.
        Action build = _tab switch
        {
            Tab.Home => () => BuildHome(link, view),
            Tab.Members => () => BuildMembers(view, link.PlayerId),
            Tab.Help => () => BuildHelp(view, link.PlayerId),
            Tab.War => () => BuildWar(link, view),
            Tab.Tech => () => BuildTech(view),
            Tab.Store => () => BuildStore(view),
            Tab.Land => () => BuildLand(link, view),
            Tab.Log => () => BuildLog(link.AllianceLog.entries),
            Tab.Goals => () => BuildGoals(link.Goals),
            _ => () => BuildBrowse(link.AllianceList, view),
        };
        build();
    }

    private static Element OfflineCard() =>
        ZvKit.Empty(
            "alliance",
            L.T("التحالفات تعمل عبر الخادم", "Alliances run through the server"),
            L.T("فعّل «اللعب عبر الخادم» من الإعدادات.", "Turn on “Play via server” in Settings.")
        );
}
