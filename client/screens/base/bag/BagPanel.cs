namespace Zarvikon.Game;

/// <summary>The bag: a tile for each thing the player holds, and what can be done with the selected one.</summary>
public sealed partial class BagPanel
{
    private const int RefreshMilliseconds = 2_000;
    private const int TilesPerRow = 4;
    private const int LeastCells = 12;

    private readonly HudContext _ctx;
    private readonly Action _openMap;
    private readonly Action _openHeroes;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;

    /// <summary>Holds the selected thing's card below the tiles, in sight however many there are.</summary>
    private readonly ScrollView _details = new("st-bag__details");

    private string? _selected;

    public BagPanel(HudContext context, Action close, Action openMap, Action openHeroes)
    {
        (_ctx, _openMap, _openHeroes) = (context, openMap, openHeroes);
        _sheet = new ZvSheet(L.T("الحقيبة", "Bag"), "bag", close);
        _tabs = new ZvTabs(
            _ => ShowFromTop(),
            L.T("الكل", "All"),
            L.T("تسريع", "Speed-ups"),
            L.T("موارد", "Resources"),
            L.T("أبطال", "Heroes"),
            L.T("أخرى", "Other")
        );
        _sheet.Fixed.Add(_tabs.Root.WithClass("st-bag__tabs"));
        Root.AddClass("zv-bag");
        Root.Insert(Root.IndexOf(_sheet.Footer), _details);
        Root.Every(RefreshMilliseconds, RefreshUnlessPressed);
    }

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }
    public required Action OpenDuelResearch { get; init; }
    public required Action OpenCompanion { get; init; }

    /// <summary>How many items the bag holds; signals and shards are not items.</summary>
    public static long Total(Bag bag) => bag.All.Sum(stack => stack.Value);

    public void Open()
    {
        IsOpen = true;
        Refresh();
    }

    private void ShowFromTop()
    {
        _sheet.Body.Offset = _details.Offset = 0;
        Refresh();
    }

    // A button that is rebuilt under the finger would lose its tap.
    private void RefreshUnlessPressed()
    {
        if (IsOpen && App.Current.Input.Pressed.Count == 0)
            Refresh();
    }

    private void Refresh()
    {
        // A landscape window sets the card beside the tiles, and only a sheet that shows one widens for it.
        Root.SetClass("has-detail", Rebuild());
    }

    /// <summary>Whether it shows a card for the selected thing.</summary>
    private bool Rebuild()
    {
        _sheet.Body.Clear();
        _sheet.SetAction();
        _details.Clear();
        var entries = BagEntry.Entries(_ctx.Bag, _ctx.Cores);
        HudKit.Show(_tabs.Root, entries.Count > 0);
        if (entries.Count == 0)
        {
            _sheet.Body.Add(EmptyCard());
            return false;
        }

        var filter = (BagSection)_tabs.Selected;
        entries.RemoveAll(entry => filter != BagSection.All && entry.Section != filter);
        var shown = entries.Find(entry => entry.Key == _selected) ?? entries.FirstOrDefault();
        _sheet.Body.Add(Grid(entries, shown));
        if (shown is null)
        {
            string nothing = L.T("لا شيء من هذا النوع في حقيبتك الآن.", "Nothing of this kind in your bag now.");
            _sheet.Body.Add(ZvKit.Hint(nothing).WithClass("st-bag__nothing"));
            return false;
        }
        _selected = shown.Key;
        BuildUse(DetailCard(shown).AddTo(_details), shown);
        return true;
    }

    private static Element EmptyCard()
    {
        string hint = L.T(
            "تكسب التسريعات والصناديق والشظايا من مكافآت الأحداث وتصريح الموسم، وتشتريها من المتجر.",
            "You earn speed-ups, boxes and shards from event rewards and the Season Pass, and buy them in the Shop."
        );
        return ZvKit.Empty("bag", L.T("الحقيبة فارغة", "The bag is empty"), hint).WithClass("zv-bag__empty");
    }

    private Element Grid(List<BagEntry> entries, BagEntry? shown)
    {
        var grid = HudKit.Box("zv-bag__tiles", "st-bag__grid");
        grid.AddRange(entries.Select(entry => Tile(entry).WithClassIf(entry == shown, "is-selected")));
        while (grid.Children.Count < LeastCells || grid.Children.Count % TilesPerRow != 0)
            grid.Add(HudKit.Box("st-bag__slot"));
        return grid;
    }

    private Button Tile(BagEntry entry) =>
        new("", () => Select(entry), "zv-bag__tile")
        {
            Art(entry).WithClass("zv-bag__tile-icon"),
            HudKit.Text(entry.Name, "zv-bag__tile-name"),
            HudKit.Number("×" + EconomyText.Short(entry.Count), "zv-bag__tile-count"),
        };

    /// <summary>All shards have one icon, so a hero's are told apart by the face behind it.</summary>
    private static Element Art(BagEntry entry)
    {
        var icon = HudKit.Icon(entry.Icon);
        if (entry.Hero is null)
            return icon;
        var face = HudKit.Box("st-bag__face").WithChildren(icon);
        face.Style.Picture = Picture.Named("Cores/" + entry.Hero.Id);
        return face;
    }

    private void Select(BagEntry entry)
    {
        (_selected, _hero) = (entry.Key, null);
        _details.Offset = 0;
        Refresh();
        // The new card may be taller than the last, and must not hide the tile that it is about.
        if (_sheet.Body.FindByClass<Button>("is-selected") is { } tile)
            _sheet.Body.ScrollTo(tile);
    }

    private Element DetailCard(BagEntry entry)
    {
        var held = ZvKit.Tag(L.T("لديك ", "You have ") + EconomyText.Short(entry.Count), "warn");
        var words = HudKit
            .Box("st-bag__words")
            .WithChildren(ZvKit.Row(ZvKit.Label(entry.Name), held), ZvKit.Hint(entry.About(_ctx.Cores)));
        var art = ZvKit.IconBox(Art(entry), "zv-icon-box--large", "st-bag__art");
        return ZvKit.Card().WithClass("zv-bag__info").WithChildren(ZvKit.Row(art, words), HudKit.Box("st-bag__line"));
    }
}
