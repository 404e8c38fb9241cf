using System.Collections.Frozen;

namespace Zarvikon.Platform;

/// <summary>One built-in file, known by its place under the assets folder without extension: "Icons/energy".</summary>
public sealed record Asset(string Name, string FilePath)
{
    /// <summary>With its dot: ".svg".</summary>
    public string Extension => Path.GetExtension(FilePath);

    public byte[] ReadBytes() => File.ReadAllBytes(FilePath);

    public string ReadText() => File.ReadAllText(FilePath);
}

/// <summary>
/// The assets by name, whatever its case. Other players' text reaches these names, so a name is only ever looked
/// up in the table and never joined to a path.
/// </summary>
public sealed class AssetTable
{
    private readonly Asset[] _sorted;
    private readonly FrozenDictionary<string, Asset> _byName;

    /// <summary>Lists the files under <paramref name="folder"/>, which may be absent.</summary>
    public AssetTable(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        _sorted = [.. files.Order(StringComparer.Ordinal).Select(file => new Asset(NameOf(file), file))];
        _byName = _sorted
            .DistinctBy(asset => asset.Name, StringComparer.OrdinalIgnoreCase)
            .ToFrozenDictionary(asset => asset.Name, StringComparer.OrdinalIgnoreCase);

        string NameOf(string file) => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
    }

    /// <summary>The assets shipped beside the program.</summary>
    public static AssetTable BuiltIn { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public Asset? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    /// <summary>An asset that the program cannot do without.</summary>
    public Asset Get(string name) => Find(name) ?? throw new FileNotFoundException($"There is no asset \"{name}\".");

    /// <summary>Everything in a folder such as "Icons" and in the folders below it, ordered by path.</summary>
    public IEnumerable<Asset> InFolder(string folder) =>
        _sorted.Where(asset => asset.Name.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase));
}
