/*
 * Builds the finished building models on first request and keeps them for reuse. Find turns away
 * names without an entry in FitOuts; for the rest Finish makes the block model from the shipped
 * definition, swaps thick blocks for bevelled ones, runs the building's fit-out and merges the
 * result. That order matters, since the fit-outs find pieces by name and must do so before the
 * merge. The materials and small helpers here are shared by the fit-out methods.
 */
using System.Collections.Concurrent;

namespace Zarvikon.Game;

/// <summary>The finished buildings, by the names that the catalogue gives them: each its shape's recipe, fitted out.</summary>
public static partial class BuildingModels
{
    private const float Bevel = 0.07f;
    /// <summary>
    /// Measured on the thinnest side, and a piece of exactly this thickness stays a plain box.
    /// </summary>
    private const float BevelledFromThickness = 0.1f;

    /// <summary>
    /// Static fields are set in the order they are written, so Palette must stay above Dark and
    /// Steel, which read it.
    /// </summary>
    private static readonly VisualPalette Palette = VisualPalette.Standard;
    private static readonly Material Dark = Palette.MetalDark;
    private static readonly Material Steel = Palette.MetalMid;
    private static readonly Material Soot = Finishes.Matte("Soot", 0x1A202C);
    private static readonly Material Plating = Finishes.Metal("Plating", 0x6A7890);

    /// <summary>
    /// When threads race for a name, GetOrAdd may run Finish more than once, but callers all
    /// receive the one node that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Node> Finished = [];
    /// <summary>
    /// This table also decides which names Find accepts. A key must be known to
    /// ShippedBalance.Buildings too, because Finish uses that definition without a null check.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> FitOuts = new()
    {
        [StarterEconomy.Core] = CommandCore,
        [StarterEconomy.Reactor] = Reactor,
        [StarterEconomy.Refinery] = Refinery,
        [StarterEconomy.DataHub] = DataHub,
        [StarterEconomy.Vault] = Vault,
        [StarterEconomy.Foundry] = Foundry,
        [StarterEconomy.Hangar] = Hangar,
        [StarterEconomy.Arsenal] = Arsenal,
        [StarterEconomy.Lab] = Lab,
        [StarterEconomy.Turret] = Turret,
        [StarterEconomy.Workshop] = Workshop,
        [StarterEconomy.CoreHall] = CoreHall,
    };

    /// <summary>A template to clone; null for a name that no model has.</summary>
    public static Node? Find(string? name) =>
        name is not null && FitOuts.ContainsKey(name) ? Finished.GetOrAdd(name, Finish) : null;

    private static Node Finish(string typeId)
    {
        var definition = ShippedBalance.Buildings.Get(typeId)!;
        var model = new Node(typeId);
        new GreyboxRecipes(model, Palette).Add(definition.shape, definition.GridSize);
        foreach (var box in model.All<MeshNode>().Where(IsBlock))
        {
            // The new block keeps the old name, so a fit-out can still drop or refinish it.
            model.BevelledBox(box.Name, box.Position, box.Scale, box.Material, Bevel).Rotation = box.Rotation;
            box.Destroy();
        }
        // Pieces added from here on miss the bevelling loop, which is why the fit-outs call
        // BevelledBox themselves where they want soft edges.
        FitOuts[typeId](model);
        return model.Merged();
    }

    /// <summary>
    /// A dais of 3.5 by 0.5 by 3.5 counts as a block, as its least side is 0.5; a strip 0.04 thick
    /// or a glowing piece does not.
    /// </summary>
    private static bool IsBlock(MeshNode piece) =>
        piece.Mesh == Shapes.Cube
        && Math.Min(piece.Scale.X, Math.Min(piece.Scale.Y, piece.Scale.Z)) > BevelledFromThickness
        && piece.Material.Emission == Color.Black;

    /// <summary>Takes out the pieces of the recipe that a finer one replaces.</summary>
    private static void Drop(this Node model, params string[] names)
    {
        // Names must match in full, and a name that no piece has is passed over silently.
        foreach (var piece in model.All<MeshNode>().Where(piece => names.Contains(piece.Name)))
            piece.Destroy();
    }

    private static void Refinish(this Node model, string name, Material material)
    {
        foreach (var piece in model.All<MeshNode>().Where(piece => piece.Name == name))
            piece.Material = material;
    }

    /// <summary>A housing on a roof, with slats over a dark well.</summary>
    private static void Vent(this Node model, Vector3 foot, float width, float depth)
    {
        const int Slats = 3;
        var vent = model.AddGroup("Vent", foot);
        vent.Box("Housing", new(0, 0.08f, 0), new(width, 0.16f, depth), Steel);
        // With a depth of 0.42 the step is 0.105, so the slots lie at -0.105, 0 and 0.105, each
        // 0.06 deep, and the steel left between them reads as slats.
        vent.Box("Slot", new(0, 0.16f, -depth / (Slats + 1)), new(width - 0.14f, 0.02f, depth / 7), Soot)
            .Repeated(Slats, new(0, 0, depth / (Slats + 1)));
    }

    /// <summary>A stack with a collar, and its fire showing at the mouth.</summary>
    private static void Chimney(
        this Node model,
        Vector3 foot,
        float height,
        float width,
        Material collar,
        Material fire
    )
    {
        var chimney = model.AddGroup("Chimney", foot);
        chimney.Prism("Flue", 8, new(0, height / 2, 0), new(width, height, width), Steel, top: 0.8f);
        // The flue has narrowed to 0.8 of the width at its top, so a collar of 0.95 stands out
        // round it.
        chimney.Prism("Collar", 8, new(0, height - 0.12f, 0), new(width * 0.95f, 0.26f, width * 0.95f), collar);
        chimney.Prism("Mouth", 8, new(0, height + 0.01f, 0), new(width * 0.62f, 0.03f, width * 0.62f), fire);
    }
}
