/*
 * Assembles a building out of primitives beneath the root it is given, whose origin is the centre
 * of the footprint on the ground. Add is the way in: it lays the pad, then runs the one recipe
 * that matches the shape. The recipes share the helpers below, which hang each piece on the root.
 */
namespace Zarvikon.Game;

/// <summary>The primitives of each building shape, a line a piece: name, centre, scale, material.</summary>
internal sealed partial class GreyboxRecipes(Node root, VisualPalette palette)
{
    private const float PadInset = 0.3f;

    private static readonly int[] Sides = [-1, 1];
    private static readonly (int X, int Z)[] Corners = [(-1, -1), (-1, 1), (1, -1), (1, 1)];

    public void Add(GreyboxShape shape, GridSize size)
    {
        // The pad alone follows the footprint: a side of 4 gives 3.7, a gap of 0.15 at each edge.
        if (shape != GreyboxShape.CommandCore)
            Box("Pad", new(0, 0.06f, 0), new(size.w - PadInset, 0.12f, size.h - PadInset), palette.MetalDark);

        // A shape without a recipe is left as a bare pad. A new one needs an arm here, and one in
        // GreyboxFactory.Height unless 2.8 suits it.
        Action? recipe = shape switch
        {
            GreyboxShape.CommandCore => CommandCore,
            GreyboxShape.Reactor => Reactor,
            GreyboxShape.Refinery => Refinery,
            GreyboxShape.Foundry => Foundry,
            GreyboxShape.Turret => Turret,
            GreyboxShape.DataHub => DataHub,
            GreyboxShape.Vault => Vault,
            GreyboxShape.Hangar => Hangar,
            GreyboxShape.Arsenal => Arsenal,
            GreyboxShape.Lab => Lab,
            GreyboxShape.Workshop => Workshop,
            GreyboxShape.CoreHall => CoreHall,
            _ => null,
        };
        recipe?.Invoke();
    }

    private MeshNode Box(string name, Vector3 at, Vector3 scale, Material material) =>
        root.Box(name, at, scale, material);

    /// <summary>A cylinder, twice as high as its scale.</summary>
    private MeshNode Drum(string name, Vector3 at, Vector3 scale, Material material) =>
        root.Shape(name, Shapes.Cylinder, at, scale, material);

    private MeshNode Ball(string name, Vector3 at, Vector3 scale, Material material) =>
        root.Sphere(name, at, scale, material);
}
