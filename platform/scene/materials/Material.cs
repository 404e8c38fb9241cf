namespace Zarvikon.Platform;

public enum MaterialKind
{
    /// <summary>Opaque, with light and shadow.</summary>
    Lit,

    /// <summary>Lit, and as see-through as the colour's alpha says.</summary>
    Translucent,

    /// <summary>Unlit, and added to what is behind: light.</summary>
    Additive,

    /// <summary>Unlit, and laid over what is behind: smoke.</summary>
    Alpha,
}

/// <summary>The look of a surface. It never changes, so it can be shared; <c>with</c> makes a variant.</summary>
public sealed record Material(string Name)
{
    public MaterialKind Kind { get; init; }

    /// <summary>Multiplies the texture, and may go above 1 to brighten it.</summary>
    public Color Color { get; init; } = Color.White;
    public Texture? Texture { get; init; }
    public Vector2 Tiling { get; init; } = Vector2.One;
    public Vector2 Offset { get; init; }
    public float Metallic { get; init; }
    public float Smoothness { get; init; } = 0.3f;

    /// <summary>The surface's own light. From about 1 up it blooms.</summary>
    public Color Emission { get; init; } = Color.Black;

    /// <summary>Multiplies the emission, tiled like <see cref="Texture"/>.</summary>
    public Texture? EmissionTexture { get; init; }

    /// <summary>Works out a mesh's colour in place of <see cref="Texture"/>.</summary>
    public SurfaceShader? Shader { get; init; }
}
