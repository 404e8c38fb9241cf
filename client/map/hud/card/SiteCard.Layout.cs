namespace Zarvikon.Game;

// The elements of the card. Every refresh starts from a blank card and shows only what its site needs.
internal sealed partial class SiteCard
{
    private readonly ZvSheet _sheet;
    private readonly Label _level = ZvKit.Tag("");
    private readonly Label _role = ZvKit.Hint("").WithClass("zv-world__role");
    private readonly QuickFacts _quick = new();

    private readonly Element _statusRow = ZvKit.Row().WithClass("st-site__status-row");
    private readonly Element _statusDot = HudKit.Box("st-site__dot");
    private readonly Label _status = HudKit.Text("", "st-site__status");
    private readonly Button _moreButton = new("", null, "st-site__more");

    private readonly Element _more = HudKit.Box("st-site__details");
    private readonly Label _about = ZvKit.Hint("").WithClass("zv-world__role");
    private readonly Element _info = HudKit.Box("info-list");
    private readonly Element _guard = HudKit.Box("info-list");
    private readonly Element _intel = HudKit.Box("info-list");
    private readonly Element _rewards = HudKit.Box("cost-list");

    private readonly MarchStrip _march;
    private readonly Label _note = ZvKit.Hint("").WithClass("zv-world__note");
    private bool _moreOpen;

    public Element Root => _sheet.Root;

    /// <summary>Each lies on a card of its own, which shows only while the list has something in it.</summary>
    private Element[] Lists => [_info, _guard, _intel, _rewards];

    private void BuildSitePanel(Action enterBase)
    {
        var header = _sheet.Title.Parent!;
        header.Insert(header.IndexOf(_sheet.Title) + 1, _level);
        header.Insert(header.Children.Count - 1, _mark.OnClick(ToggleMark).WithChildren(HudKit.Icon("pin")));
        _sheet.Fixed.Add(_role);

        _statusRow.Add(_statusDot, _status, ZvKit.Grow(), _moreButton.OnClick(ToggleDetails));
        _more.Add(
            _about,
            ZvKit.Card().WithClass("zv-world__facts").WithChildren(_info),
            WorldSheet.TitledCard(L.T("الحامية", "Garrison")).WithChildren(_guard),
            WorldSheet.TitledCard(L.T("آخر استطلاع", "Last scout"), "good").WithChildren(_intel)
        );
        var loot = WorldSheet.TitledCard(L.T("الغنيمة", "Loot")).WithChildren(_rewards);
        _sheet.Body.Add(_quick.Root, _statusRow, _more, loot, _march.Root);
        // The note says why a button is off, so it stays beside the buttons when the details scroll.
        Root.WithClass("zv-world", "zv-world--site").Add(_note, BuildActions(enterBase));
    }

    private void ToggleDetails()
    {
        _moreOpen = !_moreOpen;
        _hud.Refresh();
    }

    private void Clear()
    {
        foreach (var list in Lists)
            list.Clear();
        foreach (var button in _actions.Children)
            HudKit.Show(button, false);
        SetStatus("");
        SetNote(null);
    }

    private void TidySite()
    {
        foreach (var list in Lists)
            HudKit.Show(list.Parent, list.Children.Count > 0);
        HudKit.Show(_actions, !_actions.Children.All(HudKit.IsHidden));
    }

    /// <param name="written">A name in the title that a player chose, laid out apart from the words round it.</param>
    private void SetHeading(string title, string icon, string? level, string? levelClass = null, string? written = null)
    {
        _sheet.Title.SetText(title, null, HudKit.Isolates(title, written));
        var titleIcon = Root.FindByClass<Element>("zv-sheet__title-icon")!.Children[0];
        titleIcon.ClearClasses();
        titleIcon.AddClass("icon", "icon--" + icon);
        _level.ClearClasses();
        _level.AddClass("zv-tag", "zv-world__level", levelClass);
        WorldSheet.SetNote(_level, level);
    }

    /// <summary>Three figures and a status line, with the rest folded away.</summary>
    /// <param name="place">Stands before the coordinates under the title.</param>
    private void SetCompactLayout(string place, string about)
    {
        SetSiteLayout(compact: true);
        _role.Text = $"{place} · {SiteText.Cell(_site.X, _site.Y)}";
        _about.Text = about;
        _quick.SetWay(DistanceText(), TravelSeconds());
    }

    /// <summary>Every row at once.</summary>
    private void SetFullLayout()
    {
        SetSiteLayout(compact: false);
        _role.Text = WorldText.SiteRole(_site);
    }

    private void SetSiteLayout(bool compact)
    {
        HudKit.Show(_quick.Root, compact);
        HudKit.Show(_statusRow, compact);
        HudKit.Show(_about, compact);
        HudKit.Show(_more, !compact || _moreOpen);
        _moreButton.Text = _moreOpen
            ? L.T("إخفاء التفاصيل ›", "Hide details ›")
            : L.T("كل التفاصيل ›", "All details ›");
    }

    private void SetStatus(string text, bool bad = false)
    {
        _status.Text = text;
        _status.SetClass("is-bad", bad);
        _statusDot.SetClass("is-bad", bad);
        HudKit.Show(_statusDot, text.Length > 0);
    }

    private void SetNote(string? note, params ReadOnlySpan<string?> written) =>
        WorldSheet.SetNote(_note, note, written);
}
