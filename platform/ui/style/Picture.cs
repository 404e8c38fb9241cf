using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Platform;

/// <summary>What a background shows: a built-in icon or image, a texture, or what a camera draws.</summary>
public sealed record Picture
{
    private Picture() { }

    /// <summary>No picture, even where the style sheet gives one.</summary>
    public static Picture None { get; } = new();

    /// <summary>The asset's name, when it was asked for by one.</summary>
    public string? Name { get; private init; }

    /// <summary>True when the name is that of no picture.</summary>
    public bool IsMissing => Name is not null && Asset is null;

    internal Asset? Asset { get; private init; }
    internal Texture? Texture { get; private init; }
    internal RenderTexture? Live { get; private init; }

    [return: NotNullIfNotNull(nameof(texture))]
    public static implicit operator Picture?(Texture? texture) => texture is null ? null : new() { Texture = texture };

    [return: NotNullIfNotNull(nameof(texture))]
    public static implicit operator Picture?(RenderTexture? texture) =>
        texture is null ? null : new() { Live = texture };

    /// <summary>A built-in picture such as "Icons/energy"; one that does not exist shows nothing.</summary>
    public static Picture Named(string name) => Named(name, AssetTable.BuiltIn);

    /// <summary>The built-in picture of that name, or null when there is none.</summary>
    public static Picture? Find(string name) => Named(name) is { IsMissing: false } picture ? picture : null;

    internal static Picture Named(string name, AssetTable assets) =>
        new()
        {
            Name = name,
            Asset = assets.Find(name) is { Extension: ".svg" or ".png" or ".jpg" or ".webp" } asset ? asset : null,
        };
}
