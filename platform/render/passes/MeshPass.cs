/*
 * Draws mesh batches, setting up a program and its uniforms for each batch's material. Draw
 * uploads all instances in one go, and each batch then reads its own range of them. Apply chooses
 * the variant from the material and the light, preferring the material's own shader when it
 * compiles. The shadow map belongs to the shadow pass, and only its handle is kept here.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>Draws batches of meshes in their materials.</summary>
internal sealed class MeshPass(GL gl, GpuResources resources, uint shadowMap) : IDisposable
{
    private const int ShadowUnit = 0;
    private const int TextureUnit = 1;
    private const int EmissionUnit = 2;
    /// <summary>
    /// Units 0 to 2 are taken by the pass itself, so a custom shader's textures start after them
    /// and overwrite none.
    /// </summary>
    private const int FirstCustomUnit = 3;

    private readonly ShaderVariants _shader = new(gl, "mesh.vert", "mesh.frag");
    private readonly uint _instances = gl.GenBuffer();

    public void Draw(MeshBatches batches, ShaderFeatures lightFeatures)
    {
        gl.Fill(BufferTargetARB.ArrayBuffer, _instances, batches.Instances, BufferUsageARB.StreamDraw);
        foreach (var batch in batches.Batches)
        {
            // A batch without a material is drawn with the program and uniforms already in place.
            if (batch.Key.Material is { } material)
                Apply(material, batch.Key.Recolor, lightFeatures);
            resources.Of(batch.Key.Mesh).Draw(batch, _instances);
        }
    }

    public void Dispose()
    {
        _shader.Dispose();
        gl.DeleteBuffer(_instances);
    }

    /// <summary>
    /// Only lit materials take the light features, so others need no further variants when the
    /// light changes. A textured translucent one gets Texture and Translucent, an additive one
    /// Unlit.
    /// </summary>
    private static ShaderFeatures FeaturesOf(Material material, ShaderFeatures lightFeatures) =>
        (material.Texture is null ? 0 : ShaderFeatures.Texture)
        | (material.EmissionTexture is null ? 0 : ShaderFeatures.EmissionTexture)
        | material.Kind switch
        {
            MaterialKind.Lit => lightFeatures,
            MaterialKind.Translucent => ShaderFeatures.Translucent,
            _ => ShaderFeatures.Unlit,
        };

    private static float LinearFlag(Texture? texture) => texture is { IsLinear: true } ? 1 : 0;

    private void Apply(Material material, Recolor? recolor, ShaderFeatures lightFeatures)
    {
        var features = FeaturesOf(material, lightFeatures);
        var custom = material.Shader is { } shader ? resources.Of(shader) : null;
        // Either call to Use also makes its program current, which the uniform writes below depend
        // on.
        var program = custom?.Use(features, resources, FirstCustomUnit) ?? _shader.Use(features);

        program.SetTexture("uShadowMap", ShadowUnit, shadowMap);
        // The texture is prepared while the arguments are evaluated, before its unit becomes
        // active, and any editing happens on unit 15. The bindings made so far therefore survive.
        if (material.Texture is { } texture)
            program.SetTexture("uTexture", TextureUnit, resources.Of(texture));
        if (material.EmissionTexture is { } emission)
            program.SetTexture("uEmissionTexture", EmissionUnit, resources.Of(emission));

        var (tiling, offset) = (material.Tiling, material.Offset);
        program.Set("uTiling", new Vector4(tiling, offset.X, offset.Y));
        // A recolour replaces the material's colour and emission separately, and whichever it
        // leaves null comes from the material.
        program.Set("uColor", (recolor?.Color ?? material.Color).ToLinear());
        program.Set("uEmission", (recolor?.Emission ?? material.Emission).ToLinear());
        program.Set("uCover", material.Kind == MaterialKind.Additive ? 0 : 1);
        program.Set(
            "uFinish",
            new Vector4(
                material.Metallic,
                material.Smoothness,
                LinearFlag(material.Texture),
                LinearFlag(material.EmissionTexture)
            )
        );
    }
}
