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

        _game.Drag(_game.PointOf(held), target);
        _game.Pass(1);
        Assert.InRange(Vector2.Distance(target, _game.PointOf(held)), 0, 0.5f);

        _game.Drag(target, target + new Vector2(60, 0), fling: true);
        _game.Pass(3);
        Assert.True(_game.PointOf(held).X > target.X + 80);
        Assert.False(Camera.IsGliding);
    }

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
        Assert.Equal(22, Camera.Distance, tolerance: 0.01);
        Assert.Equal(0, _game.Controller.Placement.SelectedId);
    }

    [Fact]
    public void What_begins_on_the_HUD_never_moves_the_camera()
    {
        var before = Camera.Cam.Position;
        var button = _game.PointOf(Target.Named("dockArmy"));

        _game.Wheel(button, 1);
        _game.Drag(button, _game.ScreenCenter);

        Assert.Equal(before, Camera.Cam.Position);
    }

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
        _game.Wheel(_game.ScreenCenter + new Vector2(90, 30), 2);
        var before = (Camera.Cam.Position, Camera.MinDistance, Camera.MaxDistance, Camera.Bounds, Camera.Cam.Far);

        _game.Do(scene.ToggleWorld);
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
