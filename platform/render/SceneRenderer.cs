using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>
/// Draws one scene at a time on a surface. It sets all the GL state that it needs, and frees what it made for a
/// scene when that scene is disposed or another takes its place.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GlSurface _surface;
    private readonly GL _gl;
    private readonly RenderQuality _quality;
    private readonly GpuResources _resources;
    private readonly Pipeline _pipeline;
    private readonly FramePlan _plan;
    private SceneBuffers? _screenBuffers;
    private Scene? _scene;

    public SceneRenderer(GlSurface surface)
        : this(surface, RenderQuality.For(surface)) { }

    internal SceneRenderer(GlSurface surface, RenderQuality quality)
    {
        _surface = surface;
        _gl = surface.Gl;
        _quality = quality;
        _gl.ResetState();
        _resources = new GpuResources(_gl, quality);
        _pipeline = new Pipeline(_gl, _resources, quality);
        _plan = new FramePlan(quality.ShadowMapSize);
    }

    /// <summary>Of the last frame, all cameras together.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>How many meshes, textures and shaders have a copy in GL now.</summary>
    public int ResourceCount => _resources.Count;

    /// <summary>Draws every shown camera that has a target, then the main camera over the whole surface.</summary>
    /// <param name="hiddenRows">So many rows at the foot will be painted over, and may be left as they are.</param>
    public void Render(Scene scene, int hiddenRows = 0)
    {
        Begin(scene);
        DrawTargetsUnder(scene.Root, scene);

        var (width, height) = _surface.PixelSize;
        var screen = new DrawTarget(_surface.Framebuffer, width, height);
        if (scene.MainCamera is { IsShown: true } camera && scene.IsCovered?.Invoke() != true)
            Draw(scene, camera, ScreenBuffers(width, height), screen, hiddenRows);
        else
        {
            var (red, green, blue, _) = scene.MainCamera?.Background ?? Color.Black;
            screen.Bind(_gl);
            _gl.ClearColor(red, green, blue, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
    }

    /// <summary>
    /// One picture from any camera of a scene, shown or not, as transparent as its background. Each pixel is the
    /// mean of <paramref name="supersampling"/> squared samples.
    /// </summary>
    public Snapshot Capture(Camera camera, int width, int height, int supersampling = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(Math.Min(width, height), supersampling), 1);
        var scene = camera.Scene ?? throw new ArgumentException($"\"{camera.Name}\" is in no scene.", nameof(camera));
        Begin(scene);
        using var texture = new RenderTexture(camera.Name, width, height);
        var target = _resources.Of(texture, (width, height), supersampling);
        Draw(scene, camera, target.Buffers, target.Picture.Target);
        return target.Picture.Read();
    }

    public void Dispose()
    {
        ForgetScene();
        _screenBuffers?.Dispose();
        _pipeline.Dispose();
    }

    private void Begin(Scene scene)
    {
        if (scene != _scene)
        {
            ForgetScene();
            _scene = scene;
            scene.Disposed += ForgetScene;
        }
        Stats = default;
        _gl.ResetState();
    }

    private void ForgetScene()
    {
        _scene?.Disposed -= ForgetScene;
        _scene = null;
        _plan.Clear();
        _resources.FreeAll();
    }

    private void DrawTargetsUnder(Node node, Scene scene)
    {
        if (!node.Active)
            return;
        if (node is Camera { Target: { } texture } camera)
        {
            var size = _quality.SizeToDraw(texture);
            var target = _resources.Of(texture, size, _quality.SupersamplingAt(size.Width, size.Height));
            Draw(scene, camera, target.Buffers, target.Picture.Target);
            texture.Version++;
        }
        foreach (var child in node.ChildSpan)
            DrawTargetsUnder(child, scene);
    }

    private SceneBuffers ScreenBuffers(int width, int height)
    {
        if (_screenBuffers is not null && _screenBuffers.Size == (width, height))
            return _screenBuffers;
        _screenBuffers?.Dispose();
        return _screenBuffers = new SceneBuffers(_gl, width, height, _quality.SupersamplingAt(width, height));
    }

    private void Draw(Scene scene, Camera camera, SceneBuffers buffers, DrawTarget output, int hiddenRows = 0)
    {
        var lighting = camera.Lighting ?? scene.Lighting;
        long start = Stopwatch.GetTimestamp();
        _plan.Build(scene.Root, camera, lighting, new Vector2(buffers.Scene.Width, buffers.Scene.Height));
        _plan.TakeRehearsals(scene);
        Stats = Stats.Plus(_plan, Stopwatch.GetElapsedTime(start));
        _pipeline.Draw(_plan, camera.Background, lighting.PostWeight, buffers, output, hiddenRows);
    }
}
