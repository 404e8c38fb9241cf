/*
 * Checks that ReadFrame gives full alpha and turns OpenGL's rows over, by clearing a surface with
 * alpha zero and then a quarter of it in red.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform.Tests;

[Collection(ProcessWide.Name)]
public class GlSurfaceTests
{
    [Fact]
    public void A_frame_is_read_back_opaque_with_its_top_row_first()
    {
        using var surface = GlSurface.OffScreen(8, 16);
        var gl = surface.Gl;
        gl.ClearColor(0, 0, 1, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 4, 8);
        gl.ClearColor(1, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        var frame = surface.ReadFrame();

        // The quarter is at OpenGL's lower left, which is rows 8 to 15 here.
        Assert.Equal(new Color(1, 0, 0), frame[0, 15]);
        Assert.Equal(new Color(0, 0, 1), frame[0, 0]);
        Assert.Equal(new Color(0, 0, 1), frame[7, 15]);
    }
}
