/*
 * Wraps a user-written surface shader as variants of the mesh shader. Appendix turns its inputs
 * into GLSL declarations and puts them, with its source, after the fragment shader. Use picks the
 * variant for the wanted features, then binds the input textures to consecutive units and sets the
 * numbers. It returns null on failure, and MeshPass then falls back to the plain mesh shader.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>The mesh shader with a <see cref="SurfaceShader"/> and the declarations of its inputs appended.</summary>
internal sealed class GpuSurfaceShader(GL gl, SurfaceShader shader) : IDisposable
{
    private readonly ShaderVariants _variants = new(gl, "mesh.vert", "mesh.frag", Appendix(shader));
    private readonly string[] _samplers = [.. shader.Textures.Select(input => SamplerOf(input.Name))];
    /// <summary>
    /// Set by the first failed compile, whatever its features. From then on Compiled returns null
    /// at once for every feature set, so the driver is not asked again in each frame.
    /// </summary>
    private bool _broken;

    /// <summary>Null when the source does not compile, which is logged once.</summary>
    public ShaderProgram? Use(ShaderFeatures features, GpuResources resources, int firstUnit)
    {
        if (Compiled(features | ShaderFeatures.CustomSurface) is not { } program)
            return null;
        // Inputs take units in order: with firstUnit 3, the second texture lands on unit 4.
        for (int index = 0; index < _samplers.Length; index++)
            program.SetTexture(_samplers[index], firstUnit + index, resources.Of(shader.Textures[index].Texture));
        for (int index = 0; index < shader.Numbers.Count; index++)
            program.Set(shader.Numbers[index].Name, shader.Numbers[index].Value);
        return program;
    }

    public void Dispose() => _variants.Dispose();

    private static string SamplerOf(string name) => name + "Sampler";

    private static string Appendix(SurfaceShader shader)
    {
        var numbers = shader.Numbers.Select(input => $"uniform float {input.Name};");
        // An input named Rock yields the sampler RockSampler and a function Rock(uv), which passes
        // the sample through toLinear unless the texture is already linear.
        var textures = shader.Textures.Select(input =>
            $$"""
                uniform sampler2D {{SamplerOf(input.Name)}};
                vec4 {{input.Name}}(vec2 uv) { return {{(
                    input.Texture.IsLinear ? "" : "toLinear"
                )}}(texture({{SamplerOf(input.Name)}}, uv)); }
                """
        );
        // The #line directive restarts the numbering, so compile errors in the user's source count
        // from its own first line.
        return string.Join('\n', [.. numbers, .. textures, "#line 1", shader.Source]);
    }

    private ShaderProgram? Compiled(ShaderFeatures features)
    {
        try
        {
            return _broken ? null : _variants.Use(features);
        }
        catch (InvalidDataException exception)
        {
            _broken = true;
            Log.Error($"The shader \"{shader.Name}\" is left out. {exception.Message}");
            return null;
        }
    }
}
