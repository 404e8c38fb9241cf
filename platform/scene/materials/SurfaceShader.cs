namespace Zarvikon.Platform;

/// <summary>
/// GLSL that defines <c>vec3 surfaceColor(vec2 uv)</c> in linear colour; light, shadow and fog follow as for any
/// material. Each texture is declared for it as a function, <c>vec4 name(vec2 uv)</c>, and each number as a float.
/// </summary>
public sealed class SurfaceShader(string name, string source) : GraphicsResource(name)
{
    public string Source { get; } = source;
    public IReadOnlyList<(string Name, Texture Texture)> Textures { get; init; } = [];
    public IReadOnlyList<(string Name, float Value)> Numbers { get; init; } = [];
}
