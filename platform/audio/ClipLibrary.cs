namespace Zarvikon.Platform;

/// <summary>The sounds among the assets. A name always gives the same clip.</summary>
public sealed class ClipLibrary(AssetTable assets)
{
    private readonly Dictionary<Asset, AudioClip> _clips = [];

    /// <summary>The clip of a name such as "Sounds/ui_tap", or null.</summary>
    public AudioClip? Find(string? name) => assets.Find(name) is { } asset && IsSound(asset) ? ClipOf(asset) : null;

    public IReadOnlyList<AudioClip> InFolder(string folder) =>
        [.. assets.InFolder(folder).Where(IsSound).Select(ClipOf)];

    private static bool IsSound(Asset asset) => asset.Extension == ".ogg";

    private AudioClip ClipOf(Asset asset) =>
        _clips.TryGetValue(asset, out var clip) ? clip : _clips[asset] = new AudioClip(asset);
}
