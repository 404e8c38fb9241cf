namespace Zarvikon.Game;

/// <summary>The ground's material and what was made for it. Without its shader or a picture, the ground is flat.</summary>
internal sealed class GroundSurface : IDisposable
{
    private const string ShaderName = "Ground/WorldGround";
    private const string MaterialName = "World Ground (runtime)";

    // Scene units that one repeat covers.
    private const float PictureSpan = 20;
    private const float WarpSpan = 80;

    private const float PictureGain = 4.2f;

    /// <summary>How far, in blocks, the noise moves the borders between terrains.</summary>
    private const float WarpBlocks = 0.8f;

    private static readonly (string Input, string Asset)[] Pictures =
    [
        ("_Plain", "Ground/world_plain"),
        ("_Road", "Ground/world_road"),
        ("_Scrap", "Ground/world_scrap"),
        ("_Marsh", "Ground/world_marsh"),
    ];

    private readonly Texture _colors;
    private readonly Texture? _control;

    private GroundSurface(WorldMap map, VisualPalette palette)
    {
        var source = AssetTable.BuiltIn.Find(ShaderName);
        var pictures = LoadPictures();
        bool shaded = source is not null && pictures.Count == Pictures.Length;
        _colors = new GroundColors(map, tintOnly: shaded).GroundPixelsFor();
        Material = palette.WorldGround with { Name = MaterialName, Texture = _colors };
        if (source is null || !shaded)
            return;

        _control = TerrainTextures.ControlFor(map);
        float side = map.Rules.Size * WorldMapView.Cell;
        var shader = new SurfaceShader(ShaderName, source.ReadText())
        {
            Textures = [("_BaseMap", _colors), ("_Control", _control), ("_Warp", TerrainTextures.Warp), .. pictures],
            Numbers =
            [
                ("_Tiles", side / PictureSpan),
                ("_WarpTiles", side / WarpSpan),
                ("_WarpAmount", map.Rules.BlockSize * WarpBlocks / map.Rules.Size),
                ("_Gain", PictureGain),
            ],
        };
        Material = Material with { Shader = shader };
    }

    public Material Material { get; }

    /// <summary>
    /// Paints on another thread, and then has the shaders compiled. Left to the moment the map is entered, the two would
    /// freeze the camera's flight.
    /// </summary>
    public static Task<GroundSurface> Prepare(WorldMap map, VisualPalette palette, Scene scene) =>
        Task.Run(() =>
        {
            var surface = new GroundSurface(map, palette);
            scene.Rehearse(surface.Material);
            scene.Rehearse(MapHaze.Material);
            scene.Rehearse(palette.MetalDark);
            // One untextured line readies them all: the vision edge, the region edges and the borders.
            scene.RehearseLine(palette.AllySoft);
            return surface;
        });

    public void Dispose()
    {
        _colors.Dispose();
        _control?.Dispose();
        Material.Shader?.Dispose();
    }

    private static List<(string Input, Texture Picture)> LoadPictures()
    {
        List<(string, Texture)> loaded = [];
        foreach (var (input, asset) in Pictures)
        {
            if (Texture.Load(asset) is { } picture)
                loaded.Add((input, picture));
        }
        return loaded;
    }
}
