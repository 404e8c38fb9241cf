/*
 * Runs the passes that turn a frame plan into a picture, and owns them and the uniform buffer that
 * their shaders share. Draw fills that buffer, draws the shadow map, then the opaque meshes, the
 * blended ones and the sprites into the scene buffer, and lets the finish pass write the output.
 * SetState goes before each group, as the passes rely on the depth, culling and blending state
 * they find.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>The passes that make one picture from a plan, in their order.</summary>
internal sealed class Pipeline : IDisposable
{
    // Some hidden rows are drawn all the same, for the edge filter and the bloom to read.
    private const int RowsOfOverlap = 8;

    private readonly GL _gl;
    private readonly ShadowPass _shadows;
    private readonly MeshPass _meshes;
    private readonly SpritePass _sprites;
    private readonly FinishPass _finish;
    private readonly uint _uniforms;
    private readonly ShaderFeatures _shadowEdges;

    public Pipeline(GL gl, GpuResources resources, RenderQuality quality)
    {
        _gl = gl;
        _shadows = new ShadowPass(gl, resources, quality.ShadowMapSize);
        _shadowEdges = quality.SoftShadows ? ShaderFeatures.SoftShadows : ShaderFeatures.None;
        // The shadow pass must exist by now, since the mesh pass takes its map's handle for good.
        _meshes = new MeshPass(gl, resources, _shadows.Map);
        _sprites = new SpritePass(gl, resources);
        _finish = new FinishPass(gl);
        _uniforms = gl.GenBuffer();
    }

    public void Draw(
        FramePlan plan,
        Color background,
        float postWeight,
        SceneBuffers buffers,
        DrawTarget output,
        int hiddenRows
    )
    {
        _gl.Fill(BufferTargetARB.UniformBuffer, _uniforms, [plan.Uniforms], BufferUsageARB.StreamDraw);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.FrameBinding, _uniforms);

        SetState(depthTest: true, cull: true, blend: false);
        _shadows.Draw(plan.Shadows.Casters);
        // Clearing comes before the rows are skipped, and it also binds the scene target again
        // after the shadow pass has drawn to its own.
        Clear(buffers.Scene, background);
        // Rows are counted in supersampled pixels: 20 hidden rows at supersampling 2 skip (20 - 8)
        // * 2 = 24.
        _gl.SkipRows((hiddenRows - RowsOfOverlap) * buffers.Supersampling, buffers.Scene.Target);
        _meshes.Draw(plan.Opaque, plan.LightFeatures | _shadowEdges);
        // Rehearsals must pass the same flags as real draws, soft edges included. A different set
        // would compile another variant, and the one needed later would still have to be built in
        // mid-scene.
        if (!plan.ShadowedRehearsals.Batches.IsEmpty)
            _meshes.Draw(plan.ShadowedRehearsals, ShaderFeatures.Shadows | _shadowEdges);
        if (!plan.UnshadowedRehearsals.Batches.IsEmpty)
            _meshes.Draw(plan.UnshadowedRehearsals, _shadowEdges);

        SetState(depthTest: true, cull: true, blend: true);
        _meshes.Draw(plan.Blended, plan.LightFeatures);
        if (!plan.BlendedRehearsals.Batches.IsEmpty)
            _meshes.Draw(plan.BlendedRehearsals, plan.LightFeatures);

        SetState(depthTest: true, cull: false, blend: true);
        // Culling is off here, so sprites show whichever way their triangles wind.
        _sprites.Draw(plan.Sprites);

        SetState(depthTest: false, cull: false, blend: false);
        _gl.Disable(EnableCap.ScissorTest);
        _finish.Draw(buffers, output, postWeight, hiddenRows);
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _meshes.Dispose();
        _sprites.Dispose();
        _finish.Dispose();
        _gl.DeleteBuffer(_uniforms);
    }

    private void SetState(bool depthTest, bool cull, bool blend)
    {
        _gl.Switch(EnableCap.DepthTest, depthTest);
        _gl.Switch(EnableCap.CullFace, cull);
        _gl.Switch(EnableCap.Blend, blend);
        // Blended things test depth without writing it, so they do not hide one another. The mask
        // also governs depth clears, so a state without blending must be set before the shadow map
        // or the scene is cleared.
        _gl.DepthMask(!blend);
    }

    private void Clear(Framebuffer scene, Color background)
    {
        var (red, green, blue, alpha) = background.Scaled(background.A);
        scene.Target.Bind(_gl);
        _gl.ClearBuffer(BufferKind.Color, 0, [red, green, blue, alpha]);
        // The second attachment holds the light that blooms. Zero keeps the background from
        // glowing.
        _gl.ClearBuffer(BufferKind.Color, 1, [0f, 0f, 0f, 0f]);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }
}
