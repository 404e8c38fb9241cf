/*
 * Bakes the ground pictures as square JPEGs into the Ground folder, handing each painter a new
 * tile of the listed side.
 */
namespace Zarvikon.Tools;

internal sealed class GroundBaker : IAssetBaker
{
    /// <summary>
    /// The deck's side must equal DeckPicture's four plates of 256 pixels.
    /// </summary>
    private static readonly (string Name, int Side, Action<Tile> Paint)[] Pictures =
    [
        ("deck", 1024, DeckPicture.Paint),
        ("waste", 1024, TerrainPictures.Waste),
        ("world_plain", 512, TerrainPictures.Plain),
        ("world_road", 512, TerrainPictures.Road),
        ("world_scrap", 512, TerrainPictures.Scrap),
        ("world_marsh", 512, TerrainPictures.Marsh),
    ];

    public void Bake(string assetsFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, "Ground"));
        foreach (var (name, side, paint) in Pictures)
        {
            using var tile = new Tile(side);
            paint(tile);
            tile.Save(Path.Combine(folder.FullName, name + ".jpg"));
        }
    }
}
