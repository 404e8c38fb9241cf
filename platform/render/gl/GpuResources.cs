/*
 * Keeps one GL copy per resource in a dictionary keyed by the resource. Each Of overload looks for
 * a copy and, failing that, builds one through Keep, which also subscribes Free to the resource's
 * Disposed event. Free undoes both steps and disposes the copy, whether the resource is disposed,
 * a render texture changes size or FreeAll runs.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>The GL objects that stand for a scene's resources: made on first use, and freed with them.</summary>
internal sealed class GpuResources(GL gl, RenderQuality quality)
{
    private readonly Dictionary<GraphicsResource, IDisposable> _copies = [];

    public int Count => _copies.Count;

    public GpuMesh Of(Mesh mesh) => Find<GpuMesh>(mesh) ?? Keep(mesh, new GpuMesh(gl, mesh));

    public uint Of(Texture texture) =>
        (Find<GpuTexture>(texture) ?? Keep(texture, new GpuTexture(gl, texture, quality))).Prepare();

    public GpuSurfaceShader Of(SurfaceShader shader) =>
        Find<GpuSurfaceShader>(shader) ?? Keep(shader, new GpuSurfaceShader(gl, shader));

    public GpuRenderTexture Of(RenderTexture texture, (int Width, int Height) size, int supersampling)
    {
        // A new size drops the old copy, and the next line builds another. If there is no copy
        // yet, Free changes nothing.
        if (texture.DrawnSize != size)
            Free(texture);
        return Find<GpuRenderTexture>(texture) ?? Keep(texture, new GpuRenderTexture(gl, texture, size, supersampling));
    }

    public void FreeAll()
    {
        // The keys are copied first because Free removes entries while the loop runs.
        foreach (var resource in _copies.Keys.ToArray())
            Free(resource);
    }

    private T? Find<T>(GraphicsResource resource)
        where T : class => (T?)_copies.GetValueOrDefault(resource);

    private T Keep<T>(GraphicsResource resource, T copy)
        where T : IDisposable
    {
        _copies.Add(resource, copy);
        resource.Disposed += Free;
        return copy;
    }

    private void Free(GraphicsResource resource)
    {
        resource.Disposed -= Free;
        if (_copies.Remove(resource, out var copy))
            copy.Dispose();
    }
}
