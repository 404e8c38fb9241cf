/*
 * Checks that rehearsing the painter leaves no trace in the picture: one frame is drawn off screen
 * and kept, RehearsePainting is called, and the 16 frames that follow must match the first byte
 * for byte.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform.Tests;

[Collection(ProcessWide.Name)]
public class PaintRehearsalTests
{
    private const string Css = """
        box { margin: 20px; height: 60px; border: 3px solid white; border-radius: 12px; background: #456 }
        """;

    [Fact]
    public void Rehearsing_the_painter_changes_no_pixel_of_the_frames_it_runs_in()
    {
        using var surface = GlSurface.OffScreen(120, 100);
        using var renderer = new UiRenderer(surface);
        var stage = new Stage(Css, new Element("box"));
        stage.Root.Resize(120, 100);

        var before = Frame(surface, renderer, stage.Root);
        stage.Root.RehearsePainting();
        // More frames than there are kinds to rehearse, each drawing the same tree over a fresh background.
        for (int frame = 0; frame < 16; frame++)
            Assert.Equal(before, Frame(surface, renderer, stage.Root));
    }

    private static byte[] Frame(GlSurface surface, UiRenderer renderer, UiRoot root)
    {
        // Clearing first gives each frame the same ground; the box's smooth round edges would
        // otherwise blend with the frame before.
        surface.Gl.ClearColor(0.1f, 0.2f, 0.3f, 1);
        surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
        renderer.Draw(root);
        return surface.ReadFrame().Rgba.ToArray();
    }
}
