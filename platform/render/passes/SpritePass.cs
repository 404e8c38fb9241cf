/*
 * Draws the plan's lines and particles from one vertex buffer, uploaded once per call. Each run
 * names a material and a range of vertices, and is drawn in the order given, so blending follows
 * the plan's order.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>
/// Draws lines and particles. They take no light, so a lit material shows its colour plus its emission.
/// </summary>
internal sealed class SpritePass(GL gl, GpuResources resources) : IDisposable
{
    private readonly ShaderVariants _shader = new(gl, "sprite.vert", "sprite.frag");
    private readonly uint _vertexArray = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();

    public void Draw(SpritePlan sprites)
    {
        if (sprites.Runs.IsEmpty)
            return;

        gl.BindVertexArray(_vertexArray);
        gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, sprites.Vertices, BufferUsageARB.StreamDraw);
        gl.LayOutFloats(0, [3, 3, 4]);
        foreach (var (material, first, count) in sprites.Runs)
        {
            var program = _shader.Use(material.Texture is null ? ShaderFeatures.None : ShaderFeatures.Texture);
            if (material.Texture is { } texture)
                program.SetTexture("uTexture", 0, resources.Of(texture));
            var color = material.Color.ToLinear() + material.Emission.ToLinear();
            // The sum's own alpha is discarded: lit materials become fully opaque, and others keep
            // the alpha of their colour. An alpha of 0.5 thus gives 1 when lit and 0.5 when
            // translucent.
            program.Set("uColor", color with { W = material.Kind == MaterialKind.Lit ? 1 : material.Color.A });
            program.Set("uCover", material.Kind == MaterialKind.Additive ? 0 : 1);
            // Only the Alpha kind gets 0, so additive, lit and translucent materials all get 1.
            program.Set("uGlow", material.Kind == MaterialKind.Alpha ? 0 : 1);
            gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        }
    }

    public void Dispose()
    {
        _shader.Dispose();
        gl.DeleteVertexArray(_vertexArray);
        gl.DeleteBuffer(_vertices);
    }
}
