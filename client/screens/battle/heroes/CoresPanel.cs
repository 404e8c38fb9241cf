/*
 * Holds the frame of the heroes' sheet and moves between its tabs. Open and OpenCore are the ways
 * in; both end in ShowFromTop, which sets the tab, has Refresh rebuild everything for it and
 * scrolls to the top. The state that outlasts a rebuild is the current tab, the tab to go back to,
 * the selected hero, the role filter and the last decode. The body's elements are made anew on
 * each Refresh, so none of them should be held on to.
 */
namespace Zarvikon.Game;

/// <summary>The heroes' sheet: the collection, the formation, the decoding of signals and one hero's page.</summary>
public sealed partial class CoresPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ScrollView _body;
    private readonly Label _status = ZvKit.Hint("").WithClass("zv-cores__status");
    private readonly Label _factionText = ZvKit.Label("");
    private readonly Button _factionButton;
    private readonly Element _factionBar;
    private readonly ZvTabs _tabs;

    private Tab _tab;

    /// <summary>The tab that a hero's page leads back to.</summary>
    private Tab _back;
    /// <summary>
    /// Id of the hero on the detail page; null until one has been opened.
    /// </summary>
    private string? _selected;

    public CoresPanel(HudContext ctx, Action close, Action openFaction)
    {
        _ctx = ctx;
        _sheet = new ZvSheet(
            L.T("الأبطال", "Heroes"),
            "cores",
            () =>
            {
                // Reset on closing, so that a hero opened afterwards from elsewhere leads back to
                // the list and not to the tab last seen.
                _tab = Tab.List;
                close();
            }
        );
        _body = _sheet.Body;
        _factionButton = ZvKit.Button("", openFaction, "zv-btn--small");
        _factionBar = ZvKit.Row(_factionText, ZvKit.Grow(), _factionButton).WithClass("zv-cores__faction");
        // The callback ignores which tab was pressed, because BuildList reads _tabs.Selected
        // during the redraw. The labels must stand in the order of Sections.
        _tabs = new ZvTabs(
            _ => Go(Tab.List),
            L.T("الجميع", "All"),
            FighterText.Attack,
            FighterText.Defense,
            L.T("الدعم", "Support")
        );
        _sheet.Fixed.Add(_status, _factionBar, _tabs.Root.WithClass("st-heroes__tabs"));
        Root.AddClass("zv-cores");
    }

    private enum Tab
    {
        List,
        Formation,
        Decode,
        Detail,
    }

    public Element Root => _sheet.Root;

    private CoreRoster Cores => _ctx.Cores;

    public void Open() => Go(Tab.List);

    public void OpenCore(string id)
    {
        // An unknown id leaves the panel as it is.
        if (Cores.Get(id) is null)
            return;
        _selected = id;
        // Going from one hero straight to another keeps the earlier way back; storing Detail here
        // would make Back return to the same page.
        if (_tab != Tab.Detail)
            _back = _tab;
        ShowFromTop(Tab.Detail);
    }

    public void Refresh()
    {
        RefreshHeader();
        _sheet.SetBack(_tab == Tab.List ? null : Back);
        _sheet.SetAction(_tab == Tab.List ? ListButtons() : []);

        // Cleared first: the old page takes its hero off the stage as it goes, and the new one puts it back.
        _body.Clear();
        switch (_tab)
        {
            case Tab.List:
                BuildList();
                break;
            case Tab.Formation:
                BuildFormation();
                break;
            case Tab.Decode:
                BuildDecode();
                break;
            // If the selected hero cannot be found, no case matches and the body stays empty.
            case Tab.Detail when Cores.Get(_selected) is { } hero:
                BuildDetail(hero);
                break;
        }
    }

    private static Element Box(params ReadOnlySpan<string?> classes) =>
        ZvKit.Card().WithClass("zv-cores__box").WithClass(classes);

    private static Element TitledBox(string title) =>
        Box().WithChildren(ZvKit.Label(title).WithClass("zv-cores__box-title"));

    private static Label Hint(string text) => ZvKit.Hint(text).WithClass("zv-cores__hint");

    private void Back() => Go(_tab == Tab.Detail ? _back : Tab.List);

    private void Go(Tab tab)
    {
        // Leaving for any tab but Decode forgets the last result. OpenCore does not pass through
        // here, so a look at the decoded hero keeps it.
        if (tab != Tab.Decode)
            _lastDecode = null;
        ShowFromTop(tab);
    }

    private void ShowFromTop(Tab tab)
    {
        _tab = tab;
        Refresh();
        // Only a change of page sets the scroll position; commands call Refresh alone, which does
        // not set it.
        _body.Offset = 0;
    }
}
