/*
 * Builds the coordinate chip and the two side buttons once, then only rewrites the chip's text.
 * Refresh and RefreshDynamic both come through RefreshBar, while Apply decides whether _bar and
 * _side are visible. The chip and the Tools button lead to the same OpenTools.
 */
namespace Zarvikon.Game;

// The coordinates and the two buttons at the side of the map.
public sealed partial class WorldHud
{
    private readonly Label _coords = HudKit.Number("", "zv-world-chip__text");
    private readonly Element _bar;
    private readonly Element _side;

    private static Button SideButton(string icon, string text, Action onClick) =>
        new("", onClick, "zv-quick")
        {
            HudKit.Box("zv-quick__box").WithChildren(HudKit.Icon(icon)),
            HudKit.Text(text, "zv-quick__label"),
        };

    private Element BuildBar() =>
        HudKit
            .Box("world-bar", "zv-world-bar")
            .WithChildren(
                ZvKit.Grow(),
                new Button("", OpenTools, "zv-world-chip", "zv-world-chip--coords") { _coords }
            );

    private Element BuildSideButtons() =>
        HudKit
            .Box("st-mapside")
            .WithChildren(
                SideButton("beacon", L.T("أدوات", "Tools"), OpenTools),
                SideButton("pin", L.T("موقعي", "My base"), GoHome)
            );

    private void RefreshBar()
    {
        _view.ToCell(_camera.Focus, out int x, out int y);
        _coords.Text = SiteText.Cell(x, y);
        // Refresh can get here outside the world map, since OpenMarches and Recall do not test
        // _inWorld; the sector link is then not told where the camera looks.
        if (_inWorld)
            Sector.Link?.Look(x, y);
        _shield.RefreshShield(MapIsClear);
    }

    private void GoHome() => LookAt(_world.Map.BaseX, _world.Map.BaseY);
}
