/*
 * Checks how drags, wheel, pinches and the map visit move the base camera. Most tests note a point
 * on the ground, send input through the driver and then ask where that point is on screen, since
 * the ground should stay under the finger or pointer. The constructor passes the splash, so a test
 * begins with the base in view at a distance of 44. xUnit makes a new instance for each case, so
 * no camera state carries over.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start();

    public CameraTests() => _game.PassSplash();

    private BaseCameraController Camera => _game.Controller.Camera;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ground_follows_a_drag_and_glides_on_only_after_a_flick()
    {
        var held = new Vector3(2, 0, -4);
        var target = _game.PointOf(held) + new Vector2(-80, 40);

        // Without a fling the ground must still lie under the finger a second after release,
        // within half a pixel.
        _game.Drag(_game.PointOf(held), target);
        _game.Pass(1);
        Assert.InRange(Vector2.Distance(target, _game.PointOf(held)), 0, 0.5f);

        _game.Drag(target, target + new Vector2(60, 0), fling: true);
        _game.Pass(3);
        // The finger itself covers only 60 pixels, so more than 80 proves that the view glided on;
        // three seconds are enough for it to stop.
        Assert.True(_game.PointOf(held).X > target.X + 80);
        Assert.False(Camera.IsGliding);
    }

    /// <summary>
    /// One notch nearer multiplies the distance of 44 by 0.88, and one back divides by it. A
    /// quarter notch counts as a whole one. Twenty notches would give about 3.4, so the limit of 18
    /// holds; the other way it is 64.
    /// </summary>
    [Theory]
    [InlineData(1, 44 * 0.88f)]
    [InlineData(2, 44 * 0.7744f)]
    [InlineData(0.25f, 44 * 0.88f)]
    [InlineData(-1, 44 / 0.88f)]
    [InlineData(20, 18)]
    [InlineData(-20, 64)]
    public void The_wheel_zooms_about_the_pointer_within_limits(float notches, float distance)
    {
        var pivot = new Vector3(3, 0, -4);
        var pointer = _game.PointOf(pivot);

        _game.Wheel(pointer, notches);

        Assert.Equal(distance, Camera.Distance, tolerance: 0.01);
        Assert.InRange(Vector2.Distance(pointer, _game.PointOf(pivot)), 0, 0.5f);
    }

    [Fact]
    public void Spreading_two_fingers_comes_closer_to_the_ground_between_them_and_selects_nothing()
    {
        var held = new Vector3(2, 0, -5);
        var between = _game.PointOf(held);

        _game.Pinch(between, fromDistance: 100, toDistance: 200);

        Assert.InRange(Vector2.Distance(between, _game.PointOf(held)), 0, 1);
        // The distance shrinks as the fingers spread: 44 * 100 / 200 = 22.
        Assert.Equal(22, Camera.Distance, tolerance: 0.01);
        Assert.Equal(0, _game.Controller.Placement.SelectedId);
    }

    [Fact]
    public void A_second_finger_turns_a_pan_into_a_pinch_and_the_finger_left_pans_on_without_a_jump()
    {
        var first = _game.PointOf(new Vector3(2, 0, -4));
        Finger(PointerPhase.Down, 1, first);
        Finger(PointerPhase.Move, 1, first += new Vector2(40, 0));
        var second = first + new Vector2(120, 0);
        Finger(PointerPhase.Down, 2, second);
        // The gap between the fingers grows from 120 to 240 pixels, which must bring the camera
        // well below its 44.
        Finger(PointerPhase.Move, 2, second + new Vector2(120, 0));
        // Read while both fingers are down. After the second lifts, this spot must stay under the
        // first finger as it moves on; a pan still measured from the old grip would jump.
        var held = GroundAt(first);
        Finger(PointerPhase.Up, 2, second + new Vector2(120, 0));
        Assert.True(Camera.Distance < 40);

        Finger(PointerPhase.Move, 1, first += new Vector2(-50, 30));
        Assert.InRange(Vector2.Distance(first, _game.PointOf(held)), 0, 0.5f);
        Finger(PointerPhase.Up, 1, first);
    }

    [Fact]
    public void A_ghost_held_at_the_rim_carries_the_view_that_way_and_a_second_finger_does_not_pinch()
    {
        var placement = _game.Controller.Placement;
        _game.Do(() => placement.BeginPlace(_game.Controller.Catalog.Get(StarterEconomy.Reactor)));
        _game.Pass(0.5);
        var ghost = _game.PointOf(_game.Controller.Grid.FootprintCenter(placement.GhostOrigin, new(2, 2)));
        float width = _game.App.Screen.Size.X;

        Finger(PointerPhase.Down, 1, ghost);
        // Two pixels from the right edge, deep inside the band that scrolls the view.
        Finger(PointerPhase.Move, 1, new(width - 2, ghost.Y));
        Finger(PointerPhase.Down, 2, ghost);
        // This would zoom if it were taken for a pinch, hence the exact check that the distance is
        // still 44.
        Finger(PointerPhase.Move, 2, ghost - new Vector2(150, 0));
        var (focus, origin) = (Camera.Focus, placement.GhostOrigin);
        _game.Pass(0.5);

        // Full speed is 14 units a second at the very rim, falling to none across the outer 8% of the screen.
        Camera.GroundAxes(out var forward, out var right);
        var moved = Camera.Focus - focus;
        // On a screen 1000 wide the band is 80 pixels, so the speed is 14 * (1 - 2 / 80) = 13.65
        // and half a second moves the view 6.825 units.
        Assert.Equal(14 * (1 - 2 / (0.08f * width)) * 0.5f, Vector3.Dot(moved, right), tolerance: 0.01);
        Assert.Equal(0, Vector3.Dot(moved, forward), tolerance: 0.01);
        Assert.Equal(44, Camera.Distance);
        // The finger rests, but the ground slides beneath it, so the ghost moves on across the
        // cells.
        Assert.True(placement.GhostOrigin.x > origin.x + 2);
    }

    private void Finger(PointerPhase phase, int id, Vector2 point) => _game.Send(new PointerInput(phase, id, point));

    /// <summary>
    /// The spot on the ground under a screen point; y is flipped first because ScreenToGround
    /// counts it from the other edge. Fails the test if the point misses the ground.
    /// </summary>
    private Vector3 GroundAt(Vector2 point)
    {
        Assert.True(BaseGridView.ScreenToGround(Camera.Cam, _game.App.Screen.FlipY(point), out var ground));
        return ground;
    }

    [Fact]
    public void What_begins_on_the_HUD_never_moves_the_camera()
    {
        var before = Camera.Cam.Position;
        var button = _game.PointOf(Target.Named("dockArmy"));

        _game.Wheel(button, 1);
        // The drag ends over open ground, so it is the place where it began that decides.
        _game.Drag(button, _game.ScreenCenter);

        Assert.Equal(before, Camera.Cam.Position);
    }

    /// <summary>
    /// The limit follows the screen's density: 9 pixels at 160 dpi and 28 at 480 are both about
    /// 0.06 inch and still a tap, while 12 at 160 is 0.075 inch and a drag.
    /// </summary>
    [Theory]
    [InlineData(160, 9, true)]
    [InlineData(160, 12, false)]
    [InlineData(480, 28, true)]
    public void A_press_that_barely_moves_is_a_tap(float dpi, float pixels, bool selects)
    {
        _game.App.Screen.Dpi = dpi;
        var core = _game.PointOf(_game.Session.Economy.Core!);

        _game.Drag(core, core + new Vector2(pixels, 0));

        Assert.Equal(selects, _game.Controller.Placement.Selected is not null);
    }

    [Fact]
    public void A_visit_to_the_map_hides_the_base_and_gives_its_camera_back()
    {
        var scene = _game.Controller;
        // Moves the view off its starting place and distance, so that a mere reset on return would
        // be noticed.
        _game.Wheel(_game.ScreenCenter + new Vector2(90, 30), 2);
        var before = (Camera.Cam.Position, Camera.MinDistance, Camera.MaxDistance, Camera.Bounds, Camera.Cam.Far);

        _game.Do(scene.ToggleWorld);
        // The second call comes while the change is still under way and must be ignored, or the
        // base would be back in view.
        _game.Do(scene.ToggleWorld);
        _game.Pass(1);
        Assert.Equal(
            (true, true, false, 190f),
            (scene.InWorld, scene.Map.Node.IsShown, scene.Views.Node.IsShown, Camera.Distance)
        );
        _game.TapAt(_game.PointOf(_game.Session.Economy.Core!));
        Assert.Equal(0, scene.Placement.SelectedId);

        _game.Do(scene.ToggleWorld);
        _game.Pass(1);
        Assert.Equal((false, true), (scene.Map.Node.IsShown, scene.Views.Node.IsShown));
        Assert.Equal(
            before,
            (Camera.Cam.Position, Camera.MinDistance, Camera.MaxDistance, Camera.Bounds, Camera.Cam.Far)
        );
    }
}
