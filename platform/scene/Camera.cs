namespace Zarvikon.Platform;

/// <summary>Looks along its forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera(string name) : Node(name)
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;

    /// <summary>What shows where nothing is. In a <see cref="Target"/> it may be transparent.</summary>
    public Color Background { get; set; } = Color.Hex(0x0B111C);

    /// <summary>While the camera is shown, this is drawn anew every frame.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Stands in for the scene's, so that a studio looks the same by day and night, and has no fog.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>The size of the picture: that of the target, or else of the screen.</summary>
    public Vector2 PixelSize =>
        Target?.Size ?? Scene?.ScreenSize ?? throw new InvalidOperationException($"\"{Name}\" is in no scene.");

    /// <summary>The ray from the eye through a pixel.</summary>
    public Ray ScreenRay(Vector2 pixel) => ViewportRay(pixel / PixelSize);

    /// <summary>The ray from the eye through a point between (0, 0), bottom left, and (1, 1).</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var slope = (point * 2 - Vector2.One) * HalfViewAtDepthOne(PixelSize);
        return new Ray(WorldPosition, WorldRotation.Rotate(Vector3.Normalize(new Vector3(slope, 1))));
    }

    /// <summary>The pixel in X and Y, and in Z the depth ahead of the camera: 0 or less is behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var size = PixelSize;
        var seen = Quaternion.Conjugate(WorldRotation).Rotate(point - WorldPosition);
        var slope = seen.Z == 0 ? Vector2.Zero : new Vector2(seen.X, seen.Y) / seen.Z;
        return new Vector3((slope / HalfViewAtDepthOne(size) + Vector2.One) / 2 * size, seen.Z);
    }

    internal Vector2 HalfViewAtDepthOne(Vector2 pixelSize) =>
        new Vector2(pixelSize.X / pixelSize.Y, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
}
