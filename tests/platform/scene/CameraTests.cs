/*
 * Checks a camera's projection both ways: from a world point to the screen, and from a screen or
 * viewport point back to a ray. The constructor poses one camera, pitched 52 and yawed 30 degrees,
 * 44 units from its focus at (0, 0, -1), and the first three tests measure against that pose. The
 * last two test the rotation helpers alone.
 */
namespace Zarvikon.Platform.Tests;

public class CameraTests
{
    private readonly Camera _camera = new Scene { ScreenSize = new(540, 960) }.Root.Add(new Camera("Camera"));

    public CameraTests()
    {
        // The turn must come first, because the position is worked out from the turned Forward.
        _camera.Turned(pitch: 52, yaw: 30);
        _camera.Position = new Vector3(0, 0, -1) - _camera.Rotation.Forward() * 44;
    }

    [Fact]
    public void The_base_camera_stands_behind_its_focus_and_sees_x_to_the_right_and_y_up()
    {
        Near.Equal(new(-13.545f, 34.672f, -24.460f), _camera.WorldPosition);
        Near.Equal(new(270, 480, 44), _camera.WorldToScreen(new(0, 0, -1)), 0.01f);
        Assert.True(_camera.WorldToScreen(new(3, 0, -1)).X > 300);
        Assert.True(_camera.WorldToScreen(new(0, 3, -1)).Y > 500);
        Assert.True(_camera.WorldToScreen(_camera.Position * 2).Z < 0);
    }

    [Fact]
    public void A_screen_ray_meets_the_ground_where_that_pixel_shows_it()
    {
        var ground = new Vector3(5, 0, -7);
        var ray = _camera.ScreenRay(_camera.WorldToScreen(ground).AsVector2());

        Near.Equal(ground, ray.PointAt(ray.DistanceToLevel()!.Value));
        Assert.Null(ray.DistanceToLevel(height: 50));
        Assert.Null(new Ray(Vector3.UnitY, Vector3.UnitX).DistanceToLevel());
    }

    [Fact]
    public void The_field_of_view_is_vertical()
    {
        // Positive pitch looks down, so the top edge of the view has the smaller pitch.
        var top = _camera.ViewportRay(new(0.5f, 1)).Direction;

        Near.Equal(Rotations.Euler(52 - _camera.FieldOfView / 2, 30, 0).Forward(), top);
    }

    [Fact]
    public void Euler_angles_roll_first_then_pitch_then_yaw()
    {
        // Forward is unchanged by the roll, pitches to -Y and is unchanged by the yaw. Right rolls
        // to +Y, pitches to +Z and yaws to +X.
        var rotation = Rotations.Euler(pitch: 90, yaw: 90, roll: 90);

        Near.Equal(-Vector3.UnitY, rotation.Forward());
        Near.Equal(Vector3.UnitX, rotation.Right());
    }

    /// <summary>
    /// From 10 to 320 the short way is -50, not +310, so a step of 20 ends at -10.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 30, 40)]
    [InlineData(10, 100, 200, 100)]
    [InlineData(10, 320, 20, -10)]
    public void Turning_goes_the_short_way_and_stops_at_the_target(float from, float to, float step, float expected) =>
        Near.Equal(
            Rotations.Yaw(expected).Forward(),
            Rotations.Yaw(from).TurnTowards(Rotations.Yaw(to), step).Forward()
        );
}
