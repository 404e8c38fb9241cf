using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>
/// A scene being dressed for one picture, whose sky is painted behind it. The picture is wide enough for a wide window,
/// and an upright window shows its middle, where the scene is composed.
/// </summary>
internal sealed class FilmSet
{
    public const int Width = 3840;
    public const int Height = 1920;

    /// <summary>The width of the middle, where an upright window shows the whole height.</summary>
    public const int UprightWidth = 1080;

    private readonly Scene _scene = new() { ScreenSize = new(Width, Height) };
    private readonly Random _random = new(7);
    private readonly Camera _camera;

    public FilmSet(Vector3 eye, Vector3 target, float fieldOfView)
    {
        _camera = Root.Add(
            new Camera("Camera")
            {
                Position = eye,
                FieldOfView = fieldOfView,
                Far = 1500,
                Background = Color.Clear,
            }
        );
        _camera.LookAt(target);
    }

    public Node Root => _scene.Root;

    /// <summary>A share of the middle's width, as a share of the whole picture's.</summary>
    public static float Across(float share) => share * UprightWidth / Width;

    /// <summary>A point given in shares of the middle, in shares of the whole picture.</summary>
    public static Vector2 InMiddle(Vector2 share) => share with { X = 0.5f + Across(share.X - 0.5f) };

    /// <summary>As many as keep a count meant for the middle as thick over the whole width.</summary>
    public static int Strewn(int count) => count * Width / UprightWidth;

    public Lighting Lighting => _scene.Lighting;

    /// <summary>Chance that falls the same way at every bake.</summary>
    public float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());

    /// <summary>Where a point shows, as shares of the picture from its top left.</summary>
    public Vector2 ShareOf(Vector3 point)
    {
        var pixel = _camera.WorldToScreen(point);
        return new Vector2(pixel.X / Width, 1 - pixel.Y / Height);
    }

    public Node Place(Node? model, Vector3 at, float yaw, float size)
    {
        ArgumentNullException.ThrowIfNull(model);
        var copy = Root.Add(model.Clone()).Turned(yaw: yaw).Sized(size);
        copy.Position = at;
        return copy;
    }

    /// <summary>Places a hero so that a yaw of 0 faces +z, as it does for every other model.</summary>
    public Node PlaceHero(string id, Vector3 at, float yaw, float size) =>
        Place(HeroModels.Find(HeroModels.Folder + id), at, yaw + 90, size);

    public void Lamp(Vector3 at, int rgb, float intensity, float range) =>
        Root.Add(
            new PointLight("Lamp")
            {
                Position = at,
                Color = Color.Hex(rgb),
                Intensity = intensity,
                Range = range,
            }
        );

    /// <summary>Level ground out to the horizon, where it is lost in haze.</summary>
    public void Ground(string picture, float unitsPerTile, Color haze, float hazeDensity)
    {
        const float Span = 2000;
        var material = Finishes.Matte("Ground", 0xFFFFFF) with
        {
            Texture = Texture.Load(picture),
            Tiling = new(Span / unitsPerTile),
        };
        Root.Shape("Ground", Shapes.Quad, default, new(Span, Span, 1), material).Turned(pitch: 90).CastsShadow = false;
        Lighting.FogColor = haze;
        Lighting.FogDensity = hazeDensity;
    }

    /// <summary>A sky whose last colour meets the horizon.</summary>
    public void PaintSky(SKCanvas canvas, params Color[] colors)
    {
        var horizon = _camera.Position + _camera.Rotation.Forward() with { Y = 0 } * 1000;
        canvas.Gradient(top: 0, bottom: ShareOf(horizon).Y, colors);
    }

    public void Expose(Darkroom darkroom, SKCanvas canvas) => darkroom.Expose(canvas, _camera);
}
