namespace Zarvikon.Game;

/// <summary>The finished buildings, by the names that the catalogue gives them: each its shape's recipe, fitted out.</summary>
public static partial class BuildingModels
{
    private const float Bevel = 0.07f;
    private const float BevelledFromThickness = 0.1f;

    private static readonly VisualPalette Palette = VisualPalette.Standard;
    private static readonly Material Dark = Palette.MetalDark;
    private static readonly Material Steel = Palette.MetalMid;
    private static readonly Material Soot = Finishes.Matte("Soot", 0x1A202C);
    private static readonly Material Plating = Finishes.Metal("Plating", 0x6A7890);

    private static readonly Dictionary<string, Lazy<Node>> Models = new()
    {
        [StarterEconomy.Core] = new(() => Finish(StarterEconomy.Core, CommandCore)),
    };

    /// <summary>A template to clone; null for a name that no model has.</summary>
    public static Node? Find(string? name) => name is null ? null : Models.GetValueOrDefault(name)?.Value;

    private static Node Finish(string typeId, Action<Node> fitOut)
    {
        var definition = ShippedBalance.Buildings.Get(typeId)!;
        var model = new Node(typeId);
        new GreyboxRecipes(model, Palette).Add(definition.shape, definition.GridSize);
        foreach (var box in model.All<MeshNode>().Where(IsBlock))
        {
            model.BevelledBox(box.Name, box.Position, box.Scale, box.Material, Bevel).Rotation = box.Rotation;
            box.Destroy();
        }
        fitOut(model);
        return model.Merged();
    }

    private static bool IsBlock(MeshNode piece) =>
        piece.Mesh == Shapes.Cube
        && Math.Min(piece.Scale.X, Math.Min(piece.Scale.Y, piece.Scale.Z)) > BevelledFromThickness
        && piece.Material.Emission == Color.Black;
}
