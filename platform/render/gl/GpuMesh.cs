/*
 * Uploads a mesh's vertices and indices once into static buffers, then draws them instanced with
 * per-instance rows read from a buffer that the caller owns and fills. The constructor records the
 * vertex layout in a vertex array, and Draw only points the instance attributes at the batch's
 * first row.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Attributes 0 to 2 carry the vertex's own 3, 3 and 2 floats, so the three instance rows take
    /// 3, 4 and 5.
    /// </summary>
    private const uint FirstInstanceAttribute = 3;

    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint[] _buffers;
    private readonly uint _indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        _gl = gl;
        _vertexArray = gl.GenVertexArray();
        _buffers = [gl.GenBuffer(), gl.GenBuffer()];
        _indexCount = (uint)mesh.Indices.Length;
        gl.BindVertexArray(_vertexArray);
        gl.Fill(BufferTargetARB.ArrayBuffer, _buffers[0], mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.Fill(BufferTargetARB.ElementArrayBuffer, _buffers[1], mesh.Indices, BufferUsageARB.StaticDraw);
        gl.LayOutFloats(0, [3, 3, 2]);
        // A divisor of 1 advances these attributes once per instance rather than per vertex. The
        // vertex array remembers it, so Draw need not set it again.
        for (uint row = 0; row < 3; row++)
            gl.VertexAttribDivisor(FirstInstanceAttribute + row, 1);
    }

    /// <summary>
    /// Draws the mesh once for each of a batch's instances, which lie in <paramref name="instances"/>.
    /// </summary>
    public void Draw(MeshBatch batch, uint instances)
    {
        // Mirroring reverses the winding of every triangle, so the front face flips with it.
        // Otherwise culling would drop the visible side.
        _gl.FrontFace(batch.Key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        _gl.LayOutFloats(FirstInstanceAttribute, [4, 4, 4], batch.FirstInstance);
        uint count = (uint)batch.Instances.Count;
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null, count);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffers(_buffers);
    }
}
