/*
 * Builds the rock and wreck models once, as static templates, and strews clones of them round the
 * base. Scatter takes the kinds in a repeating order and works out each clone's place, turn and
 * size from its index alone, without random numbers, so the same clearance gives the same waste
 * each time. The templates themselves are not placed or scaled.
 */
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Game;

/// <summary>The rocks and wreckage of the waste. Each is a template, a few units across, with its foot at 0.</summary>
public static class Wasteland
{
    private const int Pieces = 70;
    private const float BeltWidth = 26;
    private const float GoldenAngleDegrees = 137.508f;

    /// <summary>
    /// Static initialisers run in the order they are written, so the materials must stay above the
    /// templates, whose builders would otherwise get null.
    /// </summary>
    private static readonly Material Rock = Matte("Rock", 0x5E473D);
    private static readonly Material Rust = Matte("Old Rust", 0x7A4028);
    private static readonly Material Scrap = Metal("Scrap", 0x4A4A54);

    public static Node Boulders { get; } = BuildBoulders();
    public static Node Crag { get; } = BuildCrag();
    public static Node Hulk { get; } = BuildHulk();
    public static Node Pylon { get; } = BuildPylon();
    public static Node Pipes { get; } = BuildPipes();

    /// <summary>Strews a belt round a square that reaches <paramref name="clearWithin"/> from the middle.</summary>
    public static void Scatter(Node parent, float clearWithin)
    {
        ReadOnlySpan<Node> kinds = [Boulders, Hulk, Crag, Boulders, Pipes, Crag, Boulders, Pylon, Boulders];
        for (int index = 0; index < Pieces; index++)
        {
            // Steps of the golden angle keep successive pieces apart and form no spokes.
            var outward = Rotations.Yaw(index * GoldenAngleDegrees).Forward();
            // How far the square's edge lies along this ray. Straight ahead that is clearWithin;
            // on a diagonal, a clearance of 10 gives 10 / 0.707, about 14.1, so the corners stay
            // clear too.
            float toSquare = clearWithin / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Z));
            float share = (float)index / Pieces;
            var piece = parent.Add(kinds[index % kinds.Length].Clone()).Turned(yaw: index * 83);
            // The power of 1.5 crowds pieces near the square and thins them outwards: index 35,
            // halfway through, lies only 1 + 26 * 0.354, about 10.2, beyond the edge.
            piece.Position = outward * (toSquare + 1 + BeltWidth * share * MathF.Sqrt(share));
            // The remainder runs 0, 2, 4, 1, 3, so neighbours in index differ in size, while the
            // share enlarges far pieces: 0.7 at index 0, about 1.75 at index 67.
            piece.Scale = new Vector3(0.7f + 0.12f * (index * 7 % 5) + share * 0.6f);
        }
    }

    private static Node BuildBoulders()
    {
        var model = new Node("Boulders");
        model.Prism("Stone", 5, new(0, 0.25f, 0), new(1.7f, 0.8f, 1.3f), Rock, top: 0.6f).Turned(8, 20, 10);
        model.Prism("Stone", 5, new(1.1f, 0.12f, 0.5f), new(0.8f, 0.45f, 0.7f), Rock, top: 0.5f).Turned(-12, 70, 5);
        model.Prism("Stone", 4, new(-0.6f, 0.06f, -1), new(0.5f, 0.3f, 0.5f), Rock, top: 0.5f).Turned(10, 30, 0);
        return model.Merged();
    }

    private static Node BuildCrag()
    {
        var model = new Node("Crag");
        model.Prism("Peak", 5, new(0, 0.8f, 0), new(1.8f, 2, 1.5f), Rock, top: 0.4f).Turned(6, 0, 12);
        model.Prism("Shoulder", 6, new(0.9f, 0.4f, 0.3f), new(1.6f, 1.1f, 1.4f), Rock, top: 0.55f).Turned(0, 25, 9);
        model.Prism("Foot", 5, new(-0.7f, 0.15f, -0.7f), new(1.1f, 0.6f, 1), Rock, top: 0.6f).Turned(-10, 50, 0);
        return model.Merged();
    }

    private static Node BuildHulk()
    {
        var model = new Node("Hulk");
        var tank = model.AddGroup("Tank", new(0, 0.1f, 0)).Turned(pitch: 9, roll: 12);
        tank.Box("Track", new(0.7f, 0.1f, 0), new(0.4f, 0.5f, 2.2f), Scrap).Mirrored();
        tank.Taper("Hull", new(0, 0.4f, 0), new(1.4f, 0.5f, 2), top: 0.75f, Rust);
        tank.Prism("Turret", 6, new(0, 0.8f, -0.2f), new(1, 0.35f, 1), Rust, top: 0.75f);
        tank.Box("Barrel", new(0.4f, 0.75f, 0.7f), new(0.13f, 0.13f, 1.3f), Scrap).Turned(pitch: 10, yaw: 25);
        // The hatch belongs to the model, not to the tilted tank, so it keeps a tilt of its own.
        model.Box("Hatch", new(-1.5f, 0.08f, 0.6f), new(0.7f, 0.06f, 0.6f), Rust).Turned(10, 30, 5);
        return model.Merged();
    }

    private static Node BuildPylon()
    {
        var model = new Node("Pylon");
        model.Taper("Footing", new(0, 0.15f, 0), new(1.2f, 0.3f, 1.2f), top: 0.8f, Scrap);
        var mast = model.AddGroup("Mast").Turned(pitch: 24);
        mast.Box("Leg", new(0.24f, 1.5f, 0), new(0.11f, 3, 0.11f), Rust).Turned(roll: 5).Mirrored();
        mast.Box("Rung", new(0, 0.8f, 0), new(0.55f, 0.07f, 0.07f), Rust)
            .Turned(roll: 25)
            .Repeated(3, new(0, 0.55f, 0));
        mast.Box("Arm", new(0, 2.6f, 0), new(1.7f, 0.1f, 0.1f), Scrap).Turned(roll: -14);
        return model.Merged();
    }

    private static Node BuildPipes()
    {
        var model = new Node("Pipes");
        model.Prism("Pipe", 8, new(0, 0.22f, 0), new(0.7f, 2.6f, 0.7f), Rust).Turned(pitch: 84);
        // The same pitch as the pipe's sets the flange square on it. One unit along, the pipe's
        // axis has risen by about 0.11, from 0.22 to 0.33.
        model.Prism("Flange", 8, new(0, 0.33f, 1), new(0.88f, 0.16f, 0.88f), Scrap).Turned(pitch: 84);
        model.Prism("Drum", 8, new(1.1f, 0.28f, -0.3f), new(0.5f, 0.7f, 0.5f), Scrap).Turned(roll: 12);
        model.Box("Girder", new(-0.6f, 0.35f, -0.4f), new(2, 0.14f, 0.2f), Scrap).Turned(yaw: 25, roll: 20);
        return model.Merged();
    }
}
