namespace Zarvikon.Game;

/// <summary>Dresses the deck under the grid and the waste around it, and puts up the wall.</summary>
public static class BaseGround
{
    public const string DeckPicture = "Ground/deck";
    public const string WastePicture = "Ground/waste";

    private const float DeckCells = 8;
    private const float WasteSpan = 19;
    private const float PlainWasteSpan = 8;

    private static readonly Color DeckTint = new(1.5f, 1.38f, 1.28f);
    private static readonly Color WasteTint = new(0.8f, 0.8f, 0.84f);
    private static readonly Color PlainWasteTint = new(0.42f, 0.44f, 0.48f);
    private static readonly Color LineGlow = new Color(0.1f, 0.85f, 1) * 1.6f;

    public static void Apply(Node environment, int gridCells) =>
        Apply(environment, gridCells, Texture.Load(DeckPicture), Texture.Load(WastePicture));

    /// <summary>Plates drawn in code stand in for a missing picture. Without the deck's there is no wall.</summary>
    public static void Apply(Node environment, int gridCells, Texture? deck, Texture? waste)
    {
        bool plated = false;
        foreach (var mesh in environment.All<MeshNode>())
        {
            if (mesh.Name == "Base Plate")
            {
                mesh.Material = Deck(mesh.Material, deck, gridCells);
                plated = true;
            }
            else if (mesh.Name == "Ground")
                mesh.Material = Waste(mesh.Material, waste, mesh.WorldScale.X);
        }
        if (deck is null)
            return;

        // The wall shows where the base ends better than these do.
        foreach (var node in environment.All<Node>())
        {
            if (node.Name is "Wasteland Grid" or "Territory Border (ally)")
                node.Active = false;
        }
        // The wall stands round the deck, so a scene without one has none.
        if (plated)
            BaseWall.Build(environment, gridCells, deck);
    }

    private static Material Deck(Material plain, Texture? picture, float cells) =>
        picture is null
            ? Dress(plain, PlateTextures.Plates, cells / PlateTextures.CellsPerTile, Color.White) with
            {
                EmissionTexture = PlateTextures.Lines,
                Emission = LineGlow,
            }
            : Picture(plain, picture, cells / DeckCells, DeckTint);

    private static Material Waste(Material plain, Texture? picture, float span) =>
        picture is null
            ? Dress(plain, PlateTextures.Plates, MathF.Round(span / PlainWasteSpan), PlainWasteTint)
            : Picture(plain, picture, span / WasteSpan, WasteTint);

    private static Material Picture(Material plain, Texture picture, float tiles, Color tint)
    {
        picture.Sampling = TextureSampling.Tiled with { Anisotropy = 8 };
        return Dress(plain, picture, tiles, tint) with { Emission = Color.Black };
    }

    private static Material Dress(Material plain, Texture texture, float tiles, Color tint) =>
        plain with
        {
            Texture = texture,
            Tiling = new Vector2(tiles),
            Color = tint,
        };
}
