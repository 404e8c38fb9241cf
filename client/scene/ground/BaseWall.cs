/*
 * Builds the wall once per environment and hangs it there as one merged node. Build looks for a
 * child of that name and, if none is found, has Assemble make the loose pieces. Assemble turns one
 * side and one corner tower through four quarter turns, so the helpers work in the local space of
 * their side or corner and know nothing of the compass. Four panel materials are made per
 * assembly, while the other materials are static and shared.
 */
namespace Zarvikon.Game;

/// <summary>The steel wall round the grid, with its gate and four towers. Each side is built along x, facing +z.</summary>
public static partial class BaseWall
{
    private const string WallName = "Base Wall";
    private const float Height = 1.1f;
    private const float Thick = 0.5f;
    /// <summary>
    /// Distance from the grid's edge to the wall's centre line. With Thick at 0.5 the panels' inner
    /// face lies 0.32 - 0.25 = 0.07 outside the grid; the cap, 0.62 deep, clears it by 0.01.
    /// </summary>
    private const float Out = 0.32f;
    private const float Segment = 2;
    /// <summary>
    /// In degrees, compared with 90 * side, so it must be 0, 90, 180 or 270; any other value leaves
    /// the wall without a gate.
    /// </summary>
    private const int GateSide = 270;

    private static readonly Color Steel = new(1.55f, 1.45f, 1.38f);
    private static readonly Color Cyan = new(0.1f, 0.85f, 1);

    /// <summary>
    /// Static initialisers run in the order they are written, so Steel and Cyan have to stay above
    /// the materials that use them.
    /// </summary>
    private static readonly Material Dark = Make("Wall Dark", new(0.2f, 0.23f, 0.29f), 0.15f, 0.35f);
    private static readonly Material Light = Make("Wall Light", Cyan * 0.35f, 0, 0.5f) with { Emission = Cyan * 2.2f };

    private static Material Cap =>
        field ??= Make("Wall Cap", Color.White, 0.1f, 0.25f) with { Texture = Stripes, Tiling = new(5, 1) };

    public static void Build(Node environment, int cells, Texture deck)
    {
        // The name alone decides: a wall that is already there stays, even when cells or deck
        // differ from the last call.
        if (environment.Child(WallName) is null)
            environment.Add(Assemble(cells, deck).Merged());
    }

    /// <summary>The wall in its loose pieces.</summary>
    public static Node Assemble(int cells, Texture deck)
    {
        var wall = new Node(WallName);
        Material[] panels = [.. Enumerable.Range(0, 4).Select(index => Panel(index, deck))];
        float half = cells / 2f;
        for (int side = 0; side < 4; side++)
        {
            var outwards = Rotations.Yaw(90 * side);
            var line = wall.AddGroup("Side", outwards.Rotate(new(0, 0, half + Out)));
            line.Rotation = outwards;
            AddSide(line, side, half, panels);
            // The corner at (+x, +z) of this side; the four turns put one tower on each corner.
            AddTower(wall.AddGroup("Corner", outwards.Rotate(new(half + Out, 0, half + Out))), panels[side]);
        }
        return wall;
    }

    private static void AddSide(Node line, int side, float half, Material[] panels)
    {
        bool gated = 90 * side == GateSide;
        // A side of 20 cells has half = 10 and so 10 panels of width 2, from -10 to 10. Full cover
        // needs an even number of cells: 21 gives Round(10.5) = 10 panels, which span only 20.
        int count = (int)MathF.Round(half);
        for (int index = 0; index < count; index++)
        {
            int fromMiddle = index - count / 2;
            // The left edge of this panel, where it meets the one before; the panel's centre is
            // half a segment further on.
            float joint = Segment * index - half;
            // The gate leaves out the two panels beside the middle joint. With 10 panels these are
            // 4 and 5, an opening from -2 to 2. Adding side to the index shifts the order of
            // materials from side to side.
            if (!gated || fromMiddle is not (-1 or 0))
                AddPanel(line, joint + Segment / 2, panels[(index + side) % panels.Length]);

            // The first joint lies at a corner, where a tower stands, and the joint at fromMiddle
            // 0 is the middle of the gateway, which a post would block.
            if (index == 0 || (gated && fromMiddle == 0))
                continue;
            // Joints -1 and 1 are the two edges of the opening, at -2 and 2 for 10 panels.
            if (gated && Math.Abs(fromMiddle) == 1)
                AddPylon(line, joint);
            else
                line.Box("Post", new(joint, 0.65f, 0), new(0.3f, 1.3f, 0.72f), Dark);
        }
        // With an odd number of panels the opening is not in the middle of its side.
        if (gated)
            line.Box("Gate Sill", new(Segment * (count / 2) - half, 0.012f, 0), new(3.3f, 0.02f, 1), Cap);
    }

    private static void AddPanel(Node line, float x, Material material)
    {
        line.Box("Panel", new(x, Height / 2, 0), new(Segment, Height, Thick), material);
        line.Box("Cap", new(x, 1.15f, 0), new(Segment, 0.1f, 0.62f), Dark);
        // Sunk 0.005 into the cap, whose top is at 1.2, so that the two faces do not coincide and
        // flicker. The lights are set into pylons and towers in the same way.
        line.Box("Cap Paint", new(x, 1.205f, 0), new(1.5f, 0.02f, 0.24f), Cap);
    }

    private static void AddPylon(Node line, float x)
    {
        line.Box("Gate Pylon", new(x, 0.75f, 0), new(0.7f, 1.5f, 1), Dark);
        line.Box("Gate Pylon Top", new(x, 1.56f, 0), new(0.86f, 0.12f, 1.16f), Cap);
        line.Box("Gate Light", new(x, 1.1f, 0.51f), new(0.36f, 0.12f, 0.04f), Light);
        line.Box("Gate Light", new(x, 1.1f, -0.51f), new(0.36f, 0.12f, 0.04f), Light);
    }

    private static void AddTower(Node corner, Material band)
    {
        corner.Box("Tower", new(0, 0.75f, 0), new(1.25f, 1.5f, 1.25f), Dark);
        corner.Box("Tower Band", new(0, 0.45f, 0), new(1.33f, 0.5f, 1.33f), band);
        corner.Box("Tower Top", new(0, 1.57f, 0), new(1.45f, 0.14f, 1.45f), Cap);
        corner.Box("Tower Crown", new(0, 1.74f, 0), new(0.8f, 0.2f, 0.8f), Dark);
        corner.Box("Tower Light", new(0, 1.15f, 0.635f), new(0.6f, 0.14f, 0.04f), Light).Around(4);
    }

    /// <summary>Each shows another piece of the deck, so that neighbours differ.</summary>
    private static Material Panel(int index, Texture deck) =>
        Make($"Wall Panel {index}", Steel, 0.1f, 0.3f) with
        {
            Texture = deck,
            Tiling = new(0.25f, 0.1375f),
            Offset = new(0.25f * index, 0.25f * (3 * index % 4) + 0.02f),
        };

    private static Material Make(string name, Color color, float metallic, float smoothness) =>
        new(name)
        {
            Color = color,
            Metallic = metallic,
            Smoothness = smoothness,
        };
}
