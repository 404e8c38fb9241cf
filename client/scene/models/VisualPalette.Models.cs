namespace Zarvikon.Game;

public sealed partial record VisualPalette
{
    /// <summary>The first tier of the plain, strong and elite looks.</summary>
    public static IReadOnlyList<int> UnitLookFromTier { get; } = [1, 4, 7];

    // The robots of each look, by unit class.
    public IReadOnlyList<Node?> UnitModels { get; init; } = [];
    public IReadOnlyList<Node?> UnitModelsStrong { get; init; } = [];
    public IReadOnlyList<Node?> UnitModelsElite { get; init; } = [];

    /// <summary>Without it the base has no workers.</summary>
    public Node? WorkerModel { get; init; }

    /// <summary>Stands for a base's defences on the battle stage.</summary>
    public Node? TurretModel { get; init; }

    // A site of the map that has no model here is put together from primitives.
    public Node? PlayerBaseModel { get; init; }
    public Node? RustNestModel { get; init; }
    public Node? BossNestModel { get; init; }
    public Node? NodeModel { get; init; }
    public Node? RelayModel { get; init; }
    public Node? ZarvikModel { get; init; }
    public Node? HeartModel { get; init; }

    /// <summary>0 is plain, 1 strong and 2 elite.</summary>
    public static int UnitLook(int tier) =>
        tier >= UnitLookFromTier[2] ? 2
        : tier >= UnitLookFromTier[1] ? 1
        : 0;

    /// <summary>The class's robot in the tier's look, or else in the best look below it that has one.</summary>
    public Node? UnitModel(UnitClass unitClass, int tier = 1)
    {
        ReadOnlySpan<IReadOnlyList<Node?>> looks = [UnitModels, UnitModelsStrong, UnitModelsElite];
        for (int look = UnitLook(tier); look >= 0; look--)
        {
            if (looks[look].ElementAtOrDefault((int)unitClass) is { } model)
                return model;
        }
        return null;
    }

    private static VisualPalette WithRobots(VisualPalette palette)
    {
        var armor = new Livery(palette, Finishes.Paint("Armor Paint", 0xD9782A), palette.TitanGlow);
        var drone = new Livery(palette, Finishes.Paint("Drone Paint", 0x7C62D0), palette.DroneGlow);
        var artillery = new Livery(palette, Finishes.Paint("Artillery Paint", 0x3D78CC), palette.ArtilleryGlow);
        var worker = new Livery(palette, Finishes.Paint("Worker Paint", 0xE8B030), palette.AllyGlow);
        var turret = new Livery(palette, Finishes.Paint("Turret Paint", 0x2A8FA6), palette.AllyGlow);
        return palette with
        {
            UnitModels = [ArmorRobots.Plain(armor), DroneRobots.Plain(drone), ArtilleryRobots.Plain(artillery)],
            UnitModelsStrong =
            [
                ArmorRobots.Strong(armor),
                DroneRobots.Strong(drone),
                ArtilleryRobots.Strong(artillery),
            ],
            UnitModelsElite = [ArmorRobots.Elite(armor), DroneRobots.Elite(drone), ArtilleryRobots.Elite(artillery)],
            WorkerModel = WorkerRobot.Build(worker),
            TurretModel = StageTurret.Build(turret),
        };
    }

    private static VisualPalette WithSites(VisualPalette palette)
    {
        var built = new BuiltSites(palette);
        return palette with
        {
            PlayerBaseModel = built.PlayerBase(),
            RustNestModel = WildSites.RustNest(palette),
            BossNestModel = WildSites.BossNest(palette),
            NodeModel = WildSites.ResourceNode(palette.NodeMaterials[0]),
            RelayModel = built.RelayTower(),
            ZarvikModel = built.ZarvikFacility(),
            HeartModel = built.Heart(),
        };
    }
}
