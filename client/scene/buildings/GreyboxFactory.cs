namespace Zarvikon.Game;

/// <summary>Makes the object of a building: its own model when it has one, else a recipe of primitives.</summary>
public static class GreyboxFactory
{
    private const float MarkerClearance = 0.4f;

    /// <summary>Adds one of the <see cref="Shapes"/>. A cylinder of scale 1 is 2 high.</summary>
    public static MeshNode Prim(
        Mesh shape,
        string name,
        Node parent,
        Vector3 position,
        Vector3 scale,
        Material material,
        float yaw = 0
    ) => parent.Shape(name, shape, position, scale, material).Turned(yaw: yaw);

    public static MeshNode Box(
        string name,
        Node parent,
        Vector3 position,
        Vector3 scale,
        Material material,
        float yaw = 0
    ) => Prim(Shapes.Cube, name, parent, position, scale, material, yaw);

    /// <summary>The new object's origin is the centre of its footprint, on the ground.</summary>
    public static Node Build(BuildingDefinition definition, VisualPalette palette, Node parent, int level)
    {
        var root = parent.AddGroup(definition.nameEn);
        if (BuildingModels.Find(definition.ModelFor(level)) is { } model)
            root.Add(model.Clone()).Name = "Model";
        else
            new GreyboxRecipes(root, palette).Add(definition.shape, definition.GridSize);
        return root;
    }

    /// <summary>Gives every piece of a building one material, as a ghost has.</summary>
    public static void Paint(Node building, Material material)
    {
        foreach (var piece in building.All<MeshNode>())
            piece.Material = material;
    }

    /// <summary>How far above the ground a building's markers hang.</summary>
    public static float Height(BuildingDefinition definition, int level)
    {
        if (BuildingModels.Find(definition.ModelFor(level)) is not { } model)
            return Height(definition.shape);

        float top = model.MeasureMeshes(includeInactive: true)?.Max.Y - model.WorldPosition.Y ?? 0;
        return Math.Max(0, top) + MarkerClearance;
    }

    public static float Height(GreyboxShape shape) =>
        shape switch
        {
            GreyboxShape.CommandCore => 5.2f,
            GreyboxShape.CoreHall => 3.8f,
            GreyboxShape.DataHub or GreyboxShape.Lab => 3.6f,
            GreyboxShape.Reactor or GreyboxShape.Arsenal => 3.4f,
            GreyboxShape.Workshop => 3.2f,
            GreyboxShape.Turret => 2,
            _ => 2.8f,
        };
}
