/*
 * Builds the nodes of a march or a rust wave and hands them to the private constructor. Each gets
 * a root group and a marker, which is a cloned robot or, when the palette has no model, a plain
 * box; a march also gets a trail. The marker record made here carries the lift, yaw and top that
 * Place and Anchor read later.
 */
namespace Zarvikon.Game;

internal sealed partial class MarchView
{
    private const float SquadSize = 1.1f;
    private const float ScoutSize = 0.7f;
    private const float SquadLineWidth = 0.4f;
    private const float ScoutLineWidth = 0.25f;

    // A robot and its trail, as multiples of the size.
    private const float RobotScale = 3.2f;
    private const float TrailScale = 2.4f;

    private const float FlyingLift = 1.6f;
    private const float WalkingLift = 0.15f;
    private const float LabelClearance = 0.5f;

    public static MarchView BuildMarch(March march, Node parent, MapMaterials materials)
    {
        var palette = materials.Palette;
        var root = parent.AddGroup("March " + march.id);
        var (size, width) = march.kind == MarchKind.Scout ? (ScoutSize, ScoutLineWidth) : (SquadSize, SquadLineWidth);
        var unitClass = Dominant(march);
        var model = palette.UnitModel(unitClass, TopTier(march, unitClass));
        var marker = AddMarker(root, model, unitClass, size, palette.AllyGlow);
        // Top is only ever raised, so that the label clears a tall robot. Meshes reaching 2 give
        // 2.5, while 0.6 would give 1.1 and the default 1.2 stays. A box has no class and keeps
        // the default.
        if (marker.Class is not null && marker.Node.MeasureMeshes() is { } bounds)
            marker = marker with { Top = MathF.Max(marker.Top, bounds.Max.Y + LabelClearance) };
        AddTrail(marker.Node, size, palette);

        // The line's colour follows the target: hostile when the march's site id is a rival's. The
        // marker and trail do not change with it.
        var line = WorldMap.IsRivalId(march.siteId) ? materials.Enemy : palette.AllySoft;
        return new MarchView(root, line, width, marker, phase: march.id * 1.7f);
    }

    public static MarchView BuildRust(long playerId, Node parent, VisualPalette palette)
    {
        var root = parent.AddGroup("Rust wave " + playerId);
        var marker = AddMarker(root, palette.UnitModel(UnitClass.Armor), UnitClass.Armor, SquadSize, palette.RustGlow);
        GreyboxFactory.Paint(marker.Node, palette.RustGlow);
        return new MarchView(root, palette.RustGlow, SquadLineWidth, marker, phase: playerId * 1.3f);
    }

    /// <summary>The class with the most robots in the march, the first of equals; a drone for a scout.</summary>
    private static UnitClass Dominant(March march) =>
        march.kind == MarchKind.Scout || march.units.Count == 0
            ? UnitClass.Drone
            : ArmyRules.Classes.MaxBy(unitClass => Saturating.Sum(StacksOf(march, unitClass), stack => stack.count));

    /// <summary>
    /// Max throws on an empty sequence of numbers, so a march without robots of this class, such as
    /// a scout that lists no drones, counts as tier 1.
    /// </summary>
    private static int TopTier(March march, UnitClass unitClass) =>
        StacksOf(march, unitClass).Select(stack => stack.tier).DefaultIfEmpty(1).Max();

    /// <summary>
    /// Stacks with a count of zero are left out, so an emptied stack of a high tier cannot choose
    /// the model.
    /// </summary>
    private static IEnumerable<UnitStack> StacksOf(March march, UnitClass unitClass) =>
        march.units.Where(stack => stack.unitClass == unitClass && stack.count > 0);

    private static Marker AddMarker(Node root, Node? model, UnitClass unitClass, float size, Material box)
    {
        if (model is null)
            return new Marker(root.Box("Marker", default, new(size, size / 2, size), box));

        var robot = root.Add(model.Clone());
        robot.Name = "Marker";
        robot.Scale = new Vector3(size * RobotScale);
        // The class set here makes Place animate the marker. Yaw 0 replaces the 45 that turns a
        // box's corner ahead.
        return new Marker(robot, unitClass, unitClass == UnitClass.Drone ? FlyingLift : WalkingLift, Yaw: 0);
    }

    private static void AddTrail(Node marker, float size, VisualPalette palette)
    {
        if (!FxKit.Ready)
            return;
        var trail = FxLibrary.MarchTrail(
            marker,
            size * TrailScale,
            BaseFxView.Bright(palette.AllyGlow, FxLibrary.Cyan)
        );
        trail.Position = new Vector3(0, 0.1f, -0.15f);
        trail.Play();
    }
}
