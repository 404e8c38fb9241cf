/*
 * Fills the strip of player details from the game state and turns presses on it into requests to
 * open a sheet. The constructor looks up the layout's elements by name and adds a VIP chip of its
 * own to the status row. After that nothing updates by itself: Refresh sets level and power and
 * runs RefreshProfile, while the VIP chip changes only through RefreshVip, which needs the current
 * time.
 */
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game;

/// <summary>Who the player is: picture, name, core level, power and VIP level.</summary>
internal sealed class TopBar
{
    private readonly HudContext _ctx;
    private readonly Element _root;
    private readonly Element _avatar;
    private readonly Label _name;
    private readonly Label _coreLevel;
    private readonly Label _power;
    private readonly Label _vipLevel = HudKit.Number("VIP 0", "st-vip-chip__label");
    private readonly Label _vipBadge = ZvKit.Badge(0);
    private readonly Button[] _status;
    /// <summary>
    /// Null until the first RefreshProfile, so that even an empty hero name counts as a change then
    /// and sets the picture or the icon classes.
    /// </summary>
    private string? _shownHero;

    public TopBar(Element layout, HudContext context, Action<Sheet> open)
    {
        _ctx = context;
        _root = layout.Get<Element>("topBar");
        _avatar = layout.Get<Element>("profileAvatar");
        _name = layout.Get<Label>("profileName");
        _coreLevel = layout.Get<Label>("coreLabel");
        _power = layout.Get<Label>("powerLabel");
        var vipChip = new Button("", () => open(Sheet.Vip), "st-pill", "st-vip-chip") { _vipLevel, _vipBadge };
        // These are what ShowStatus hides together; the gold button is left out and so keeps its
        // place in the shrunken bar.
        _status =
        [
            layout.Get<Button>("profileButton").OnClick(() => open(Sheet.Profile)),
            layout.Get<Button>("powerButton").OnClick(() => open(Sheet.Army)),
            vipChip.AddTo(layout.Get<Element>("statusRow")),
        ];
        layout.Get<Button>("goldButton").OnClick(() => open(Sheet.Shop));
    }

    /// <summary>Without the status the bar shrinks to one row, which stays in sight above a sheet.</summary>
    public void ShowStatus(bool show)
    {
        _root.SetClass("is-tight", !show);
        foreach (var button in _status)
            HudKit.Show(button, show);
    }

    public void Refresh()
    {
        _coreLevel.Text = $"{_ctx.Eco.CoreLevel}";
        _power.Text = EconomyText.Short(PowerScore.Of(_ctx.Game).Total);
        RefreshProfile();
    }

    public void RefreshVip(long now)
    {
        var vip = _ctx.Game.Vip;
        _vipLevel.Text = $"VIP {vip.Level}";
        ZvKit.SetBadge(_vipBadge, vip.CanOpenChest(now) ? 1 : 0);
    }

    public void RefreshProfile()
    {
        string name = L.Name(ProfilePanel.Name());
        _name.SetText(name, null, Isolate.Whole(name));
        string hero = ProfilePanel.Avatar(_ctx.Cores);
        if (hero == _shownHero)
            return;
        _shownHero = hero;
        // With no hero, or no picture found for it, the portrait is null and the two icon classes
        // draw a core instead.
        var portrait = hero.Length == 0 ? null : Picture.Find("Cores/" + StarterCores.Renamed(hero));
        _avatar.Style.Picture = portrait;
        _avatar.SetClass("icon", portrait is null);
        _avatar.SetClass("icon--core", portrait is null);
    }
}
