/*
 * Shows the selected building's header, facts, work button, timers and upgrade section.
 * RefreshSelection rebuilds all that depends on the building and remembers it; Tick then updates
 * only what moves with time, the timers and the stored amounts. The stored row and its bar are
 * made once and put back by ShowInfo for producing buildings, and Tick uses their presence to tell
 * whether there is anything to update. RefreshSelection must therefore come before Tick for a
 * newly selected building.
 */
namespace Zarvikon.Game;

/// <summary>The panel of the selected building: what it is, what it does, and what can be done with it.</summary>
internal sealed class SelectionPanel
{
    private readonly HudContext _ctx;
    private readonly Element _root;
    private readonly Label _name;
    private readonly Label _level;
    private readonly Label _role;
    private readonly Element[] _pictures;
    private readonly Element _infoCard;
    private readonly Element _info;
    private readonly Button _collect;
    private readonly Button _work;
    private readonly BuildingTimers _timers;
    private readonly UpgradePanel _upgrade;
    private readonly Element _storedRow;
    private readonly Label _pendingValue;
    private readonly Element _pendingBar;
    /// <summary>
    /// The building on show, or null while the panel is hidden, which makes Tick do nothing.
    /// </summary>
    private PlacedBuilding? _building;
    /// <summary>
    /// Id of the building that a sheet covered at the last refresh, 0 for none.
    /// </summary>
    private int _coveredId;

    public SelectionPanel(Element layout, HudContext context, Action<string> goToRequirement)
    {
        _ctx = context;
        _root = layout.Get<Element>("selectionPanel");
        _name = _root.Get<Label>("selectionName");
        _level = _root.Get<Label>("selectionLevel");
        _role = _root.Get<Label>("selectionRole");
        // Two elements that get the same thumbnail in ShowHeader.
        _pictures = [_root.Get<Element>("selectionThumb"), _root.Get<Element>("selectionPicture")];
        _infoCard = _root.Get<Element>("infoCard");
        _info = _root.Get<Element>("selectionInfo");
        _collect = _root.Get<Button>("collectButton");
        _work = _root.Get<Button>("workButton");
        _timers = new BuildingTimers(_root, context);
        _upgrade = new UpgradePanel(_root, context, goToRequirement);

        // Kept in fields because ShowInfo takes them out and puts them back; the value stays empty
        // until ShowStored writes it.
        _storedRow = HudKit.InfoRow(L.T("المخزّن في المبنى", "Stored in the building"), "", "pendingValue");
        _pendingValue = _storedRow.WithClass("info-row--stored").Get<Label>("pendingValue");
        _pendingBar = ZvKit.Progress(0).Named("pendingBar").WithClass("zv-progress--warn", "zv-building__stored-bar");
        var move = _root.Get<Button>("moveButton").OnClick(() => context.Placement.BeginMove());
        SetButtonIcon(move, "relocate", L.T("نقل", "Move"));
    }

    /// <summary>Shows a building; null hides the panel, which <paramref name="covered"/> says a sheet lies over.</summary>
    public void RefreshSelection(PlacedBuilding? building, PlacedBuilding? covered = null)
    {
        // Uncovered by the closing sheet of its own building, the panel is there at once: while it rose again, the
        // screen would read as the bare base and a press would reach buttons not yet drawn.
        bool uncovered = building is not null && building.id == _coveredId && HudKit.IsHidden(_root);
        // Overwritten only after the comparison above, which needs the value of the previous
        // refresh. Example: a call with null and covered building 12 stores 12 and hides the
        // panel; the next call with building 12 finds the match and uncovers it at once.
        _coveredId = covered?.id ?? 0;
        _building = building;
        if (uncovered)
            _root.RemoveClass("hidden");
        HudKit.Show(_root, building is not null);
        if (building is null)
            return;
        ShowHeader(building);
        ShowInfo(building);
        ShowWorkButton(building);
        _upgrade.RefreshUpgrade(building);
    }

    public void Tick(long now)
    {
        if (_building is null)
            return;
        _timers.Tick(_building, now);
        // The row is attached only if ShowInfo found a producing level, so other buildings skip
        // the stored amounts.
        if (_storedRow.IsAttached)
            ShowStored(_building, now);
    }

    private static void SetButtonIcon(Button button, string icon, string text)
    {
        // Emptying the button first lets ShowInfo call this on every refresh without piling up
        // icons and labels.
        button.Clear();
        button.AddClass("zv-btn--icon");
        button.Add(
            HudKit.Icon(icon, "zv-btn__icon").Named("btnIcon"),
            HudKit.Text(text, "zv-btn__label").Named("btnLabel")
        );
    }

    private void ShowHeader(PlacedBuilding building)
    {
        // Without rules for the type MaxLevel is null, and a comparison with null is false, so no
        // "Max" is shown.
        bool atMost = building.level >= _ctx.Eco.Rules.Get(building.typeId)?.MaxLevel;
        _name.Text = BuildingFacts.NameOf(_ctx.Buildings, building.typeId);
        _level.Text = EconomyText.LevelLabel(building.level) + (atMost ? L.T(" · الأعلى", " · Max") : "");
        _role.Text = L.Data(_ctx.Buildings.Get(building.typeId)?.roleAr) ?? "";
        foreach (var picture in _pictures)
            HudKit.SetThumb(picture, building.typeId);
    }

    private void ShowInfo(PlacedBuilding building)
    {
        var level = _ctx.Eco.CurrentLevel(building);
        // Clearing also detaches the stored row and its bar, so a building that does not produce
        // ends up without them.
        _info.Clear();
        if (level is { Produces: true })
        {
            _info.AddRange(BuildingFacts.Output(_ctx.Eco.ProductionOf(building)));
            _info.Add(_storedRow, _pendingBar);
            // First throws on an empty sequence, so Produces must imply at least one resource with
            // hourly production. With several products the button carries the icon of the first.
            var product = EconomyText.NonZero(level.ProductionPerHour).First();
            SetButtonIcon(_collect, HudKit.IconName(product), L.T("جمع", "Collect"));
        }
        if (level is not null)
            _info.AddRange(BuildingFacts.Rows(_ctx, building, level));
        HudKit.Show(_collect, level is { Produces: true });
        // Runs after all rows are added, so that a building with nothing to tell shows no empty
        // card.
        HudKit.Show(_infoCard, _info.Children.Count > 0);
    }

    private void ShowWorkButton(PlacedBuilding building)
    {
        var work = BuildingFacts.WorkOf(_ctx, building);
        // A building at level 0 is still in its first construction and cannot be put to work yet.
        HudKit.Show(_work, work != BuildingWork.None && building.level > 0);
        // The last case serves Research, and also None, whose button is hidden.
        _work.Text = work switch
        {
            BuildingWork.Produce => L.T("تصنيع", "Produce"),
            BuildingWork.Repair => L.T("الإصلاح", "Repair"),
            BuildingWork.Heroes => L.T("الأبطال", "Heroes"),
            _ => L.T("الأبحاث", "Research"),
        };
    }

    private void ShowStored(PlacedBuilding building, long now)
    {
        var (stored, caps) = (_ctx.Eco.Pending(building, now), _ctx.Eco.BufferCapOf(building));
        ResourceType[] products = [.. EconomyText.NonZero(_ctx.Eco.ProductionOf(building))];
        // The left-to-right marks around each pair keep "stored / cap" in that order inside Arabic
        // text.
        _pendingValue.Text = string.Join(
            "  ",
            products.Select(each => $"\u200E{EconomyText.Short(stored[each])} / {EconomyText.Short(caps[each])}\u200E")
        );
        // Products with no buffer are left out, as they would divide by zero. The bar follows the
        // fullest product: 30 of 100 and 45 of 50 give 0.9. DefaultIfEmpty supplies 0 when none is
        // left, because Max would throw.
        var shares = products.Where(each => caps[each] > 0).Select(each => (double)stored[each] / caps[each]);
        ZvKit.SetProgress(_pendingBar, shares.DefaultIfEmpty().Max());
        // One stored resource is enough to enable collecting.
        _collect.Enabled = !stored.IsZero;
    }
}
