/*
 * Drives the map's tools panel by taps, drags and typing, and checks where the camera ends up,
 * which messages show and how often the panel asks to be closed. OpenTools puts a panel on the
 * rig's interface with a callback that only counts, so the panel stays usable after a closing.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapToolsTests : IDisposable
{
    private readonly MapSceneRig _rig = new();
    private int _closings;

    private GameDriver Game => _rig.Game;

    private (int X, int Y) CellInView
    {
        get
        {
            _rig.View.ToCell(_rig.Camera.Focus, out int x, out int y);
            return (x, y);
        }
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tap_on_the_turned_minimap_goes_to_the_dot_under_it_and_a_drag_only_scrolls()
    {
        MapMarks.Current.Add(800, 300, siteId: 0, "far");
        OpenTools();
        // The offset aims inside the dot, not at its corner, and the point is converted because
        // taps are given in window coordinates.
        var dot = Game.App.Ui.PanelToWindow(Game.Find(Target.OfClass("is-mark")).ToPanel(new Vector2(6, 6)));

        Game.TapAt(dot);
        Assert.InRange(WorldRules.Distance(800, 300, CellInView.X, CellInView.Y), 0, 3);

        Game.Drag(dot, dot - new Vector2(0, 150));
        // The one closing comes from the tap; the drag must add none.
        Assert.Equal(1, _closings);
    }

    [Fact]
    public void Only_coordinates_on_the_map_are_gone_to()
    {
        OpenTools();
        var go = Target.OfClass("zv-world__go");
        // The spaces are there on purpose: the last part of the test expects them to be ignored
        // and y to be 12.
        Game.Type(Target.Named("goY"), " 12 ");
        foreach (string x in new[] { "1000", "-1", "x" })
        {
            Game.Type(Target.Named("goX"), x);
            Game.Tap(go);
        }
        Assert.True(Game.Shows("Enter two numbers from 0 to 999."));
        Assert.Equal(0, _closings);

        Game.Type(Target.Named("goX"), "999");
        Game.Tap(go);
        Assert.Equal((999, 12), CellInView);
        Assert.False(Game.Shows("Enter two numbers from 0 to 999."));
    }

    [Fact]
    public void The_thirtieth_mark_is_counted_and_the_next_is_refused()
    {
        // Starts at 1 to leave one slot free: with a limit of 30 this makes 29 marks, and the
        // first save fills the last.
        for (int x = 1; x < MapMarks.Max; x++)
            MapMarks.Current.Add(x, 0, siteId: 0, "");
        OpenTools();

        Game.Tap("Save this view");
        Assert.True(Game.Shows("30 of 30"));

        // Moves to another cell, since saving the same view again would renew its mark and not be
        // refused.
        _rig.LookAt(_rig.Nearest(SiteKind.RustNest));
        Game.Tap("Save this view");
        Assert.True(Game.Shows("Marks are full (30): delete one first."));

        Game.Tap(((Target)"Delete").At(0));
        Assert.True(Game.Shows("29 of 30"));
    }

    private void OpenTools()
    {
        var panel = new MapToolsPanel(_rig.World, _rig.View, _rig.Camera, () => _closings++, _ => { });
        Game.App.Ui.WithClass("ltr").Add(panel.Root);
        Game.Do(panel.Open);
        Game.Pass(0.3);
    }
}
