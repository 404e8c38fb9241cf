/*
 * Renders the shadow casters into a depth-only map that the mesh pass samples, using one program
 * for all batches since materials play no part.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>Draws the depth of the shadow casters as the sun sees them.</summary>
internal sealed class ShadowPass(GL gl, GpuResources resources, int mapSize) : IDisposable
{
    private readonly Framebuffer _map = new(gl, mapSize, mapSize, InternalFormat.DepthComponent32f);
    private readonly ShaderVariants _shader = new(gl, "shadow.vert", "shadow.frag");
    private readonly uint _instances = gl.GenBuffer();

    public uint Map => _map[0];

    public void Draw(MeshBatches casters)
    {
        // The map keeps its old depths in this case. The plan's LightFeatures then leaves out
        // Shadows.
        if (casters.Batches.IsEmpty)
            return;

        _map.Target.Bind(gl);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths slightly away, more so on slopes. Without it, surfaces would
        // cast speckled shadows on themselves.
        gl.PolygonOffset(1, 16);
        _shader.Use();
        gl.Fill(BufferTargetARB.ArrayBuffer, _instances, casters.Instances, BufferUsageARB.StreamDraw);
        foreach (var batch in casters.Batches)
            resources.Of(batch.Key.Mesh).Draw(batch, _instances);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void Dispose()
    {
        _map.Dispose();
        _shader.Dispose();
        gl.DeleteBuffer(_instances);
    }
}
