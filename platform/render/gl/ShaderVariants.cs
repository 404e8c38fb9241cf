using System.Text.Json;
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>The switches of a shader. Its source sees each as a define: <c>PointLights</c> is POINT_LIGHTS.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Texture = 1 << 0,
    EmissionTexture = 1 << 1,
    CustomSurface = 1 << 2,
    Unlit = 1 << 3,
    Translucent = 1 << 4,
    Shadows = 1 << 5,
    PointLights = 1 << 6,
    Gather = 1 << 7,
    Shrink = 1 << 8,
    Last = 1 << 9,
    Supersampled = 1 << 10,
    SoftShadows = 1 << 11,
}

/// <summary>
/// One shader, compiled on first use for each set of features: in software a branch costs both its arms.
/// </summary>
internal sealed class ShaderVariants(GL gl, string vertex, string fragment, string appendix = "") : IDisposable
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> _programs = [];

    public ShaderProgram Use(ShaderFeatures features = ShaderFeatures.None)
    {
        if (!_programs.TryGetValue(features, out var program))
            _programs[features] = program = new ShaderProgram(gl, vertex, fragment, Defines(features), appendix);
        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private static IEnumerable<string> Defines(ShaderFeatures features) =>
        Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()));
}
