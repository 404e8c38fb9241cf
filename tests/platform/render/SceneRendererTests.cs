/*
 * Draws small scenes into an off-screen surface and checks the pixels, the renderer's counts and
 * what it frees. The constructor sets a camera at z = -10 that looks along +z, and tests add nodes
 * under Root. Draw renders the scene, fails on an OpenGL error and reads the frame, whose rows
 * count from the top; At finds the pixel of a world point in it. AssertHue then tells colours
 * apart loosely, so light and smoothing may shift them a little.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform.Tests;

[Collection(ProcessWide.Name)]
public sealed partial class SceneRendererTests : IDisposable
{
    private const int Side = 128;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// Shared by the tests, which vary it only through copies made by "with".
    /// </summary>
    private static readonly Material Grey = new("Grey") { Color = new(0.5f, 0.5f, 0.5f) };

    private readonly GlSurface _surface = GlSurface.OffScreen(Side, Side);
    private readonly Scene _scene = new() { ScreenSize = new(Side, Side) };
    private readonly SceneRenderer _renderer;
    private readonly Camera _camera;

    public SceneRendererTests()
    {
        _renderer = new SceneRenderer(_surface, RenderQuality.Software);
        _camera = _scene.Root.Add(new Camera("Camera") { Position = new(0, 0, -10), Background = Color.Black });
        _scene.MainCamera = _camera;
    }

    private Node Root => _scene.Root;

    public void Dispose()
    {
        // The renderer's textures and buffers live in the surface's context, so it has to go
        // first.
        _renderer.Dispose();
        _surface.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_picture_is_not_mirrored_and_texture_rows_start_at_the_bottom(bool asOnGraphicsCard)
    {
        using var renderer = new SceneRenderer(
            _surface,
            new(1024, asOnGraphicsCard, asOnGraphicsCard, asOnGraphicsCard, asOnGraphicsCard)
        );
        // Index y * 2 + x with row 0 at the bottom: red and green lie below, blue and white above.
        Color[] corners = [Red, Green, Blue, Color.White];
        var texture = Texture.Paint("Corners", 2, 2, (x, y) => corners[y * 2 + x]);
        // Without this the four texels would blend into each other and run over the edges.
        texture.Sampling = new(Repeat: false, TextureFilter.Nearest);
        Root.Shape("Quad", Shapes.Quad, default, new(6), Unlit(Color.White) with { Texture = texture });

        var frame = Draw(renderer);

        AssertHue(Red, frame[32, 96]);
        AssertHue(Green, frame[96, 96]);
        AssertHue(Blue, frame[32, 32]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_solid_shows_its_lit_outside_even_when_mirrored(float scaleX)
    {
        _scene.Lighting.Key = new(Pitch: 0, Yaw: 0, Color.White, Intensity: 1);
        // A negative scale turns the winding of the triangles round. Culling that ignored it would
        // drop the near side and let the red core show.
        Root.Box("Shell", default, new(3 * scaleX, 3, 3), Grey with { Color = Green });
        Root.Box("Core", default, Vector3.One, Grey with { Color = Red });

        AssertHue(Green, At(Draw(), Vector3.Zero));
    }

    [Fact]
    public void A_recolour_changes_one_node_and_not_its_material()
    {
        // Mirrored adds a copy at x = 2 with the same material and hands back the left box, so the
        // recolour touches that one alone.
        Root.Box("Left", new(-2, 0, 0), Vector3.One, Unlit(Green)).Mirrored().Recolor = new(Red);

        var frame = Draw();

        AssertHue(Red, At(frame, new(-2, 0, 0)));
        AssertHue(Green, At(frame, new(2, 0, 0)));
    }

    [Fact]
    public void Only_what_is_active_and_in_view_is_drawn_and_alike_meshes_share_a_call()
    {
        var glass = Unlit(Green);
        Root.Box("Seen", new(-2, 0, 0), Vector3.One, glass).Repeated(3, new(2, 0, 0));
        Root.Box("Aside", new(50, 0, 0), Vector3.One, glass).Around(2);
        Root.Box("Behind", new(0, 0, -20), Vector3.One, glass);
        Root.Box("Hidden", default, Vector3.One, glass).Active = false;

        Draw();

        // Only the boxes at x = -2, 0 and 2 count, and one mesh with one material puts them into a
        // single call.
        Assert.Equal((3, 1), (_renderer.Stats.Meshes, _renderer.Stats.DrawCalls));
    }

    [Fact]
    public void A_custom_shader_reads_seven_textures_and_a_broken_one_is_reported_once()
    {
        // Seven times 1/7 is 1, and the gain of 0.25 brings it to 0.25, shown as its square root
        // 0.5. One texture missing from the sum would give about 0.46, outside the tolerance.
        var seventh = Texture.Paint("Seventh", 1, 1, (_, _) => new Color(0, 1 / 7f, 0));
        seventh.IsLinear = true;
        string sum = string.Join(" + ", Enumerable.Range(0, 7).Select(index => $"_Map{index}(uv)"));
        var shader = new SurfaceShader("Sum", $"vec3 surfaceColor(vec2 uv) {{ return ({sum}).rgb * _Gain; }}")
        {
            Textures = [.. Enumerable.Range(0, 7).Select(index => ($"_Map{index}", seventh))],
            Numbers = [("_Gain", 0.25f)],
        };
        Root.Box("Sound", new(-2, 0, 0), Vector3.One, Unlit(Color.White) with { Shader = shader });
        Root.Box("Broken", new(2, 0, 0), Vector3.One, Unlit(Red) with { Shader = new("Broken", "nonsense") });
        List<LogEntry> log = [];

        Log.Written += log.Add;
        // Drawn twice while listening, so a report made in each frame would be counted twice. The
        // broken material falls back to its plain colour.
        Draw();
        var frame = Draw();
        Log.Written -= log.Add;

        Assert.Equal(0.5f, At(frame, new(-2, 0, 0)).G, 0.02f);
        AssertHue(Red, At(frame, new(2, 0, 0)));
        Assert.Contains("Broken", Assert.Single(log).Message);
    }

    [Fact]
    public void A_capture_far_below_the_scene_has_smooth_transparent_edges_in_the_true_colour()
    {
        var stage = Root.AddGroup("Stage", new(0, -3000, 0));
        stage.Sphere("Ball", default, new(4), Unlit(Green));
        // Adding the camera to the stage takes it along to y = -3000, where it looks at the ball
        // from the same distance as before.
        stage.Add(_camera).Background = Color.Clear;

        var picture = _renderer.Capture(_camera, 64, 64);

        var pixels = Enumerable.Range(0, 64 * 64).Select(index => picture[index % 64, index / 64]);
        var edge = pixels.Where(pixel => pixel.A is > 0.2f and < 0.8f).ToList();
        Assert.Equal((0, 1), (picture[0, 0].A, picture[32, 32].A));
        Assert.NotEmpty(edge);
        // A colour still multiplied by its alpha, such as green 0.3 at alpha 0.3, would miss the
        // hue by 0.7 and fail.
        Assert.All(edge, pixel => AssertHue(Green, pixel));
    }

    [Fact]
    public void A_render_texture_is_drawn_while_its_camera_is_shown_and_teardown_frees_everything()
    {
        var picture = new RenderTexture("Stage", 32, 32);
        var camera = Root.Add(new Camera("Stage") { Target = picture });
        Root.Box("Box", default, Vector3.One, Grey with { Texture = Texture.Paint("Dot", 1, 1, (_, _) => Red) });
        Draw();
        camera.Active = false;
        Draw();
        // Kept aside because teardown sets the picture's own handle to zero, and the old number is
        // needed to ask OpenGL whether the texture is gone. Version stays at 1, as the second draw
        // found the camera inactive.
        uint handle = picture.Handle;
        Assert.Equal((1, true, 3), (picture.Version, _surface.Gl.IsTexture(handle), _renderer.ResourceCount));

        _scene.Dispose();

        Assert.Equal((0u, false, 0), (picture.Handle, _surface.Gl.IsTexture(handle), _renderer.ResourceCount));
    }

    [Fact]
    public void In_software_a_render_texture_has_no_more_pixels_than_are_shown_and_still_fills_its_box()
    {
        var picture = new RenderTexture("Stage", 3 * Side, 3 * Side);
        Root.Add(
            new Camera("Stage")
            {
                Target = picture,
                Position = _camera.Position,
                Background = Blue,
            }
        );
        // The card spans 0 to 10 both ways, so it fills just the upper right quarter of the view.
        // Red and blue in opposite corners show that the smaller picture is neither cropped nor
        // shifted.
        Root.Shape("Card", Shapes.Quad, new(5, 5, 0), new(10), Unlit(Red));
        _camera.Active = false;
        var ui = new UiRoot(StyleSheet.BuiltIn, new MemoryTextServices());
        ui.Resize(Side, Side);
        (ui.Style.Picture, ui.Style.PictureFit) = (picture, PictureFit.Cover);
        using var painter = new UiRenderer(_surface);

        for (int frame = 0; frame < 2; frame++)
        {
            ui.Update(0.1);
            _renderer.Render(_scene);
            painter.Draw(ui);
        }

        var shown = _surface.ReadFrame();
        // 384 pixels a side were asked for, but only the 128 on the screen are drawn.
        Assert.Equal((Side, Side), picture.DrawnSize);
        AssertHue(Red, shown[Side - 8, 8]);
        AssertHue(Blue, shown[8, Side - 8]);
    }

    [Theory]
    [InlineData(MaterialKind.Alpha, RehearsedLight.Both, false)]
    [InlineData(MaterialKind.Lit, RehearsedLight.Both, false)]
    [InlineData(MaterialKind.Lit, RehearsedLight.Shadowed, false)]
    [InlineData(MaterialKind.Lit, RehearsedLight.Unshadowed, false)]
    [InlineData(MaterialKind.Alpha, RehearsedLight.Both, true)]
    [InlineData(MaterialKind.Lit, RehearsedLight.Both, true)]
    public void A_rehearsed_material_is_made_ready_without_being_seen(
        MaterialKind kind,
        RehearsedLight light,
        bool onItsOwnMesh
    )
    {
        var material = Unlit(Red) with { Kind = kind, Texture = Texture.Paint("Dot", 1, 1, (_, _) => Red) };
        var mesh = onItsOwnMesh ? Shapes.TaperedBox(0.5f, 0.5f) : Shapes.Quad;
        _scene.Rehearse(material, light, onItsOwnMesh ? mesh : null);
        var picture = Draw();
        // Counted after the rehearsal and before the real card exists. If drawing the card raised
        // it, something would have been made only at first sight.
        int ready = _renderer.ResourceCount;

        Root.Shape("Card", mesh, default, new(4), material);
        AssertHue(Red, Draw()[Side / 2, Side / 2]);
        Assert.Equal(Color.Black, picture[Side / 2, Side / 2]);
        Assert.Equal(ready, _renderer.ResourceCount);
    }

    [Fact]
    public void A_rehearsed_line_shows_nothing_and_leaves_the_real_lines_whole()
    {
        var material = Unlit(Red);
        Root.Add(new LineNode("Line", material, new(-4, 0, 0), new(4, 0, 0)) { Width = 1 });
        // Taken before the rehearsals, so that the two pictures can be compared byte for byte and
        // even a faint trace would show.
        var bare = Draw();

        // The one in the line's own material joins the line's run of vertices.
        _scene.RehearseLine(material);
        _scene.RehearseLine(Unlit(Blue));

        AssertHue(Red, bare[Side / 2, Side / 2]);
        Assert.Equal(bare.Rgba, Draw().Rgba);
    }

    [Fact]
    public void State_left_behind_by_the_interface_does_not_change_the_picture()
    {
        Root.Sphere("Ball", default, new(4), Grey);
        var before = Draw();
        var gl = _surface.Gl;
        // Each of these would spoil a renderer that relied on the defaults: the scissor leaves one
        // pixel, the masks block colour and depth, even for clearing, and a bound sampler
        // overrides the texture's own sampling.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 1, 1);
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BindSampler(0, gl.GenSampler());

        Assert.Equal(before.Rgba, Draw().Rgba);
    }

    private static Material Unlit(Color color) => new("Unlit") { Kind = MaterialKind.Alpha, Color = color };

    /// <summary>
    /// Wide enough for shading and smoothing, yet narrow enough to tell the primary colours apart.
    /// Alpha is left out.
    /// </summary>
    private static void AssertHue(Color expected, Color actual) =>
        Near.Equal(new(expected.R, expected.G, expected.B), new(actual.R, actual.G, actual.B), tolerance: 0.35f);

    private Snapshot Draw(SceneRenderer? renderer = null)
    {
        (renderer ?? _renderer).Render(_scene);
        // An OpenGL error does not throw by itself, so without this check a failed call could go
        // unnoticed behind a plausible picture.
        Assert.Equal(GLEnum.NoError, _surface.Gl.GetError());
        return _surface.ReadFrame();
    }

    private Color At(Snapshot frame, Vector3 point)
    {
        var pixel = _camera.WorldToScreen(point);
        // Screen y counts from the bottom and frame rows from the top, so y = 96 is row 128 - 1 -
        // 96 = 31. The point has to lie in view, or the index leaves the frame.
        return frame[(int)pixel.X, Side - 1 - (int)pixel.Y];
    }
}
