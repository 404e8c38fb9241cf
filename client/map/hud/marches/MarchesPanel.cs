/*
 * Lists the marches that are out, with the use of march slots above them and a hint when there are
 * none. RefreshMarches does the upkeep: it updates the slots, adds a row for each new march,
 * refreshes the rows and drops those whose march the world no longer finds. Rows are kept in _rows
 * by march id, so their elements last from one refresh to the next.
 */
namespace Zarvikon.Game;

/// <summary>The list of the squads that are out on the map.</summary>
internal sealed class MarchesPanel
{
    private readonly WorldHud _hud;
    private readonly WorldService _world;
    private readonly Label _slotsLabel = ZvKit.Hint("");
    private readonly Element _slotDashes = HudKit.Box("zv-world__dashes");
    private readonly Element _rowsHost = HudKit.Box("zv-world__rows");
    private readonly Element _noMarchesCard;
    private readonly Dictionary<int, MarchRow> _rows = [];
    /// <summary>
    /// The slot counts the dashes were last drawn for. It starts at (0, 0), which fits the still
    /// empty box.
    /// </summary>
    private (int Slots, int Used) _dashKey;

    public MarchesPanel(WorldHud hud, WorldService world, Action openHistory)
    {
        (_hud, _world) = (hud, world);
        string none = L.T(
            "لا توجد زحوف الآن. المس موقعاً على الخريطة لترسل إليه فرقة.",
            "No marches now. Tap a site on the map to send a squad there."
        );
        _noMarchesCard = ZvKit.Empty("marches", title: null, none).WithClass("zv-world__empty");
        var history = ZvKit.Button(L.T("سجل المعارك", "Battle Log"), openHistory, "zv-world__history");
        history.Insert(0, HudKit.Icon("history", "zv-btn__icon"));

        var sheet = new ZvSheet(L.T("الزحوف", "Marches"), "marches", hud.Close, fill: false);
        sheet.Fixed.Add(ZvKit.Card().WithChildren(_slotsLabel, _slotDashes));
        sheet.Body.Add(_rowsHost, _noMarchesCard);
        Root = sheet.Root.WithClass("zv-world", "zv-world--marches");
        Root.Add(ZvKit.Row(history).WithClass("zv-actions"));
    }

    public Element Root { get; }

    public void RefreshMarches()
    {
        RefreshSlots();
        long now = GameClock.Now;
        foreach (var march in _world.Marches)
        {
            // A new row is appended to the host and existing ones are not moved, so rows stay in
            // the order they were first seen.
            if (!_rows.TryGetValue(march.id, out var row))
                _rows[march.id] = row = BuildRow(march);
            // The site is looked up afresh for the text, unlike the click target, which BuildRow
            // fixes once.
            row.Refresh(march, _world.Map.Get(march.siteId), now);
        }
        // The ended marches are gathered into a list first, so the search is over before rows
        // leave the dictionary. The element must go from the screen as well as the entry.
        foreach (var (id, row) in _rows.Where(entry => _world.Find(entry.Key) is null).ToList())
        {
            row.Root.RemoveFromParent();
            _rows.Remove(id);
        }
        HudKit.Show(_rowsHost, _rows.Count > 0);
        HudKit.Show(_noMarchesCard, _rows.Count == 0);
    }

    private MarchRow BuildRow(March march)
    {
        var row = new MarchRow(march, recall: () => _hud.Recall(march.id));
        // The row keeps leading to the site it was listed for, even once the map has dropped it.
        var target = _world.Map.Get(march.siteId);
        _rowsHost.Add(row.Root.OnClick(() => ShowTarget(march, target)));
        return row;
    }

    /// <summary>
    /// Without a site, a radar march moves the view to its destination coordinates; for other kinds
    /// the click does nothing.
    /// </summary>
    private void ShowTarget(March march, Site? target)
    {
        if (target is not null)
            _hud.PointAt(target);
        else if (march.kind == MarchKind.Radar)
            _hud.LookAt(march.toX, march.toY);
    }

    private void RefreshSlots()
    {
        var (slots, used) = (_world.Slots, _world.SlotsUsed);
        string limit = ArabicCount.Short(_world.SquadLimit, ArabicCount.Robot);
        _slotsLabel.Text = L.T(
            $"مسارات الزحف المستخدمة {used} من {slots} · حد الفرقة {limit} · الاستطلاع لا يشغل مساراً",
            $"March slots used {used} of {slots} · squad limit {limit} · scouting takes no slot"
        );
        // The label is rewritten each time, since the squad limit can change by itself, but the
        // dashes are rebuilt only when a count differs.
        if (_dashKey == (slots, used))
            return;
        _dashKey = (slots, used);
        _slotDashes.Clear();
        // With 5 slots and 2 used, slots 0 and 1 are marked as used and the other three stay
        // plain.
        for (int slot = 0; slot < slots; slot++)
            _slotDashes.Add(HudKit.Box("zv-world__dash", slot < used ? "is-used" : null));
    }
}
