/*
 * Turns the scene buffers into the finished picture with a series of full-target triangles.
 * DrawBloom gathers the glow into the first small buffer, shrinks it step by step, then mixes the
 * sizes back up into Spread[0]. Draw combines that with the scene colours and writes the output.
 * Cover is the shared step: it binds the target, puts the source on unit 0 and draws, so a second
 * input goes to unit 1.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>Spreads the glow into bloom, smooths the edges, and writes the finished picture.</summary>
internal sealed class FinishPass(GL gl) : IDisposable
{
    private readonly ShaderVariants _bloom = new(gl, "screen.vert", "bloom.frag");
    private readonly ShaderVariants _finish = new(gl, "screen.vert", "finish.frag");

    // The shader makes up its own triangle, but GL insists on a vertex array.
    private readonly uint _noVertices = gl.GenVertexArray();

    public void Draw(SceneBuffers buffers, DrawTarget output, float postWeight, int hiddenRows)
    {
        gl.BindVertexArray(_noVertices);
        DrawBloom(buffers);

        var program = _finish.Use(buffers.Supersampling > 1 ? ShaderFeatures.Supersampled : ShaderFeatures.None);
        program.SetTexture("uBloom", 1, buffers.Spread[0][0]);
        program.Set("uTaps", buffers.Supersampling);
        program.Set("uPostWeight", Math.Clamp(postWeight, 0, 1));
        gl.SkipRows(hiddenRows, output);
        Cover(output, program, buffers.Scene[0]);
        // Left off so that the skipped rows do not restrict whatever is drawn next.
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        _bloom.Dispose();
        _finish.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }

    private void DrawBloom(SceneBuffers buffers)
    {
        var (shrunk, spread) = (buffers.Shrunk, buffers.Spread);
        // At height 720 with supersampling 2, the scene has 1440 rows and the first small buffer
        // 240. That is 6 rows to one, so uTaps is 3.
        var gather = _bloom.Use(ShaderFeatures.Gather);
        // A filtered tap takes in two pixels each way.
        gather.Set("uTaps", MathF.Ceiling(buffers.Scene.Height / shrunk[0].Height / 2f));
        Cover(shrunk[0].Target, gather, buffers.Scene[1]);

        for (int level = 1; level < shrunk.Length; level++)
            Cover(shrunk[level].Target, _bloom.Use(ShaderFeatures.Shrink), shrunk[level - 1][0]);

        var wider = shrunk[^1];
        // With four shrunk and three spread buffers, level 2 mixes Shrunk[2] with Shrunk[3], level
        // 1 mixes Shrunk[1] with Spread[2], and level 0 mixes Shrunk[0] with Spread[1].
        for (int level = spread.Length - 1; level >= 0; level--)
        {
            var mix = _bloom.Use(level == 0 ? ShaderFeatures.Last : ShaderFeatures.None);
            mix.SetTexture("uWider", 1, wider[0]);
            Cover(spread[level].Target, mix, shrunk[level][0]);
            wider = spread[level];
        }
    }

    private void Cover(DrawTarget target, ShaderProgram program, uint source)
    {
        target.Bind(gl);
        program.SetTexture("uTexture", 0, source);
        // One pixel of the target in texture coordinates, not one of the source.
        program.Set("uStep", new Vector4(1f / target.Width, 1f / target.Height, 0, 0));
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
