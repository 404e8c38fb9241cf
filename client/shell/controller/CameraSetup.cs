namespace Zarvikon.Game;

/// <summary>How the one camera is set for the base, or for the map.</summary>
internal readonly record struct CameraSetup(
    float Distance,
    float Min,
    float Max,
    float Bounds,
    float Far,
    float Fog,
    Color Sky,
    Vector3 Center,
    Vector3 Focus
)
{
    public static CameraSetup Of(BaseCameraController camera, Lighting lighting) =>
        new(
            camera.Distance,
            camera.MinDistance,
            camera.MaxDistance,
            camera.Bounds,
            camera.Cam.Far,
            lighting.FogDensity,
            camera.Cam.Background,
            camera.BoundsCenter,
            camera.Focus
        );

    /// <summary>All but the distance, to which the camera then zooms.</summary>
    public void ApplyTo(BaseCameraController camera, Lighting lighting)
    {
        camera.MinDistance = Min;
        camera.MaxDistance = Max;
        camera.Bounds = Bounds;
        camera.BoundsCenter = Center;
        camera.Cam.Far = Far;
        lighting.FogDensity = Fog;
        // The distance fades into the colour that lies past the last of the ground.
        lighting.FogColor = Sky;
        camera.Cam.Background = Sky;
        camera.LookAt(Focus);
    }
}
