namespace Zarvikon.Game;

/// <summary>The data that tells the ground's shader which terrain lies where.</summary>
internal static class TerrainTextures
{
    private const int WarpSize = 64;
    private const int WarpStep = 8;

    /// <summary>Two unrelated noises, in red and green, that bend the blocks' straight borders.</summary>
    public static Texture Warp { get; } =
        Data(
            "World Border Noise",
            WarpSize,
            repeat: true,
            (x, y) => new(WarpAt(x, y, salt: 5), WarpAt(x, y, salt: 23), 0)
        );

    /// <summary>A pixel a block: red for road, green for scrap, blue for marsh and black for plain.</summary>
    public static Texture ControlFor(WorldMap map)
    {
        var terrain = TerrainOfBlocks(map);
        return Data("World Terrain", map.BlocksPerSide, repeat: false, (x, y) => Mask(terrain[x, y]));
    }

    /// <summary>A copy that several threads can read while they paint.</summary>
    public static TerrainKind[,] TerrainOfBlocks(WorldMap map)
    {
        var terrain = new TerrainKind[map.BlocksPerSide, map.BlocksPerSide];
        for (int x = 0; x < map.BlocksPerSide; x++)
        {
            for (int y = 0; y < map.BlocksPerSide; y++)
                terrain[x, y] = map.TerrainOfBlock(x, y);
        }
        return terrain;
    }

    private static Color Mask(TerrainKind terrain) =>
        terrain switch
        {
            TerrainKind.Road => new(1, 0, 0),
            TerrainKind.Scrap => new(0, 1, 0),
            TerrainKind.Marsh => new(0, 0, 1),
            _ => Color.Black,
        };

    private static float WarpAt(int x, int y, int salt) => Noise.Tiling(x, y, WarpStep, WarpSize, salt);

    private static Texture Data(string name, int size, bool repeat, Func<int, int, Color> valueAt)
    {
        var texture = Texture.Paint(name, size, size, valueAt);
        texture.IsLinear = true;
        texture.Sampling = new TextureSampling(repeat, TextureFilter.Bilinear);
        return texture;
    }
}
