/*
 * Builds the bottom row of buttons, wires them to the sheets they open and shows their counts. The
 * constructor looks the buttons up in the layout and hangs badges on them, Show switches the row
 * between base and world, and RefreshDock fills the battle, hero and march figures from the
 * context. Counts on Alliance, Bag and Mail are set from BaseHud instead.
 */
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game;

/// <summary>The row of buttons at the bottom of the bare view, with the chat row above it.</summary>
internal sealed class Dock
{
    private const int LargestCount = 999;

    private readonly HudContext _ctx;
    private readonly Element _root;
    private readonly Button _battle;
    private readonly Button _marches;
    private readonly Label _worldLabel;
    private readonly Element _worldIcon;
    private readonly Label _battleBadge = ZvKit.Badge(0);
    private readonly Label _heroesBadge = ZvKit.Badge(0);
    private readonly Label _marchesPill = HudKit.Number("", "zv-dock__pill");

    public Dock(Element layout, HudContext context, Action<Sheet> open)
    {
        _ctx = context;
        _root = layout.Get<Element>("dock");
        layout.Get<Button>("dockChat").OnClick(() => open(Sheet.Chat));
        layout.Get<Button>("dockArmy").OnClick(() => open(Sheet.Army));
        var heroes = layout.Get<Button>("dockCores").OnClick(() => open(Sheet.Cores));
        _battle = layout.Get<Button>("dockBattle").OnClick(() => open(Sheet.Battle));
        _marches = layout.Get<Button>("dockMarches");
        // Badges go into each button's inner box rather than the button itself, so they sit with
        // the icon.
        BoxOf(heroes).Add(_heroesBadge);
        BoxOf(_battle).Add(_battleBadge);
        BoxOf(_marches).Add(_marchesPill);

        var world = layout.Get<Button>("dockWorld");
        _worldLabel = world.FindAll<Label>().First();
        // The icon is found by position, so it must stay the first child of its box.
        _worldIcon = BoxOf(world).Children[0];

        Alliance = new("alliance", L.T("التحالف", "Alliance"), () => open(Sheet.Alliance));
        Bag = new("bag", L.T("الحقيبة", "Bag"), () => open(Sheet.Bag));
        Mail = new("mail", L.T("البريد", "Mail"), () => open(Sheet.Mail));
        layout.Get<Element>("navB").Add(Alliance, Bag);
        layout.Get<Element>("chatRow").Add(Mail);
    }

    public QuickButton Alliance { get; }
    public QuickButton Bag { get; }
    public QuickButton Mail { get; }

    /// <summary>
    /// Battle and marches swap places with the view, and the world button names where it leads: in
    /// the world it reads Base.
    /// </summary>
    public void Show(bool show, bool inWorld)
    {
        HudKit.Show(_root, show);
        HudKit.Show(_battle, !inWorld);
        HudKit.Show(_marches, inWorld);
        _worldLabel.Text = inWorld ? L.T("القاعدة", "Base") : L.T("الخريطة", "Map");
        _worldIcon.SetClass("icon--world", !inWorld);
        _worldIcon.SetClass("icon--home", inWorld);
    }

    public void RefreshDock()
    {
        // A hidden dock is skipped, so its figures stay as they were until a refresh after it is
        // shown.
        if (HudKit.IsHidden(_root))
            return;
        // The cap is applied before the cast, so a huge total becomes 999 instead of overflowing
        // the int.
        ZvKit.SetBadge(_battleBadge, (int)Math.Min(LargestCount, _ctx.Workshop.WaitingTotal));
        ZvKit.SetBadge(_heroesBadge, _ctx.Cores.Away ? 0 : (int)Math.Min(LargestCount, _ctx.Cores.Signals));
        if (!HudKit.IsHidden(_marches))
            _marchesPill.Text = $"{_ctx.Game.World.SlotsUsed}/{_ctx.Game.World.Slots}";
    }

    private static Element BoxOf(Button button) => button.Children[0];
}
