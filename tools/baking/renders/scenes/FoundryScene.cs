/*
 * Builds one picture in two layers: a 3D set of nodes, lamps and ground, and flat effects drawn
 * straight on the canvas. Paint fills the set first, handing its root to Hall and a group under
 * the heart to Core, which only add geometry. The canvas is then worked from back to front: plain
 * haze, the exposed set, and light effects over it. World points reach the canvas through ShareOf,
 * so the rays and the halo follow the modelled heart.
 */
using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Tools;

/// <summary>The old foundry: the engineer holds the kernel up to a Core that still beats.</summary>
internal static class FoundryScene
{
    /// <summary>
    /// Ties together the Core's place, its lamp and the centre of the rays and halo. The pedestal
    /// ends at height 3 and the socket starts at 7, both as fixed numbers, so 5 puts the heart
    /// midway; a new height here needs new heights there.
    /// </summary>
    private static readonly Vector3 Heart = new(0, 5, 7);
    private static readonly Material OldIron = Finishes.Paint("Old Iron", 0x6E5448);

    private static VisualPalette Palette => VisualPalette.Standard;

    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(0.3f, 2.4f, -9), target: new(0, 2.6f, 7), fieldOfView: 58);
        var haze = Color.Hex(0x0E2434);
        set.Ground("Ground/deck", unitsPerTile: 7, haze, hazeDensity: 0.022f);
        set.Lighting.Key = new(Pitch: 55, Yaw: 50, Color.Hex(0xFFD8B0), Intensity: 0.6f);
        set.Lighting.Rim = new(Pitch: 20, Yaw: 180, Props.Cyan, Intensity: 1.3f);
        set.Lighting.Ambient = new(Color.Hex(0x30405C), Color.Hex(0x283448), Color.Hex(0x101820));
        Hall(set.Root);
        // The group stands on the floor, because Core adds Heart.Y to its own parts. With the full
        // vector here the heart would hang at 10 instead of 5.
        Core(set.Root.AddGroup("Core", Heart with { Y = 0 }));
        // Three units nearer the eye than the heart, so the light falls on the sides of the Core
        // that the camera sees.
        set.Lamp(Heart + new Vector3(0, 0, -3), 0x40D8FF, intensity: 34, range: 24);
        // Warm light beside the crucible, which Hall hangs at x -2.9 and z 4. Move the two
        // together.
        set.Lamp(new(-1.8f, 3.6f, 2.4f), 0xFF8030, intensity: 6, range: 8);
        // Belongs to the light in the engineer's raised hand. In the model that is 0.61 to the
        // side and 1.86 up; at size 1.2 and x -0.55 it comes to about x 0.18 and height 2.23. The
        // lamp is set a little nearer the eye.
        set.Lamp(new(0.2f, 2.3f, -2.4f), 0xFFC860, intensity: 2.2f, range: 6);
        set.Place(
            Props.Human(Matte("Work Coat", 0xB8642C), Palette.EnergyGlow),
            new(-0.55f, 0, -1.6f),
            yaw: 8,
            size: 1.2f
        );
        set.Place(Palette.WorkerModel, new(1.5f, 0, 0.6f), yaw: 215, size: 1);
        set.Place(Wasteland.Pipes, new(-2.7f, 0, 1.6f), yaw: 30, size: 0.7f);

        // Both ends have the colour the ground fades into, so the far ground meets the backdrop
        // without a visible edge. It has to come before Expose, or it would cover the set.
        canvas.Gradient(top: 0, bottom: 1, haze, haze);
        set.Expose(darkroom, canvas);
        // Drawn after Expose, so that the glow also spills over pillars and pipes that stand
        // before the heart.
        canvas.Rays(set.ShareOf(Heart), count: 17, radius: FilmSet.Across(0.8f), Props.Cyan.WithAlpha(0.13f));
        canvas.Halo(set.ShareOf(Heart), radius: FilmSet.Across(0.42f), Color.Hex(0x90F0FF, 0.4f));
        canvas.Specks(count: FilmSet.Strewn(170), top: 0.05f, bottom: 0.7f, pixels: 2.6f, Color.Hex(0xB0F0FF, 0.7f));
    }

    private static void Hall(Node root)
    {
        // One frame is modelled in its own group and then repeated as a whole. Side parts are
        // given for positive x and mirrored; the tie spans both sides by itself and is not. Six
        // frames at steps of 5.5 from z 4 put the last at 31.5, short of the pipes' end at 40.
        var frame = root.AddGroup("Frame", new(0, 0, 4));
        frame.Block("Pillar", new(4.4f, 5, 0), new(0.8f, 10, 0.8f), OldIron).Mirrored();
        frame.Taper("Pillar Foot", new(4.4f, 0.5f, 0), new(1.4f, 1, 1.4f), top: 0.7f, Palette.MetalDark).Mirrored();
        frame.Beam("Rafter", new(4.4f, 9.6f, 0), new(0, 12, 0), 0.5f, 0.5f, OldIron).Mirrored();
        frame.Beam("Tie", new(-4.4f, 9.4f, 0), new(4.4f, 9.4f, 0), 0.36f, 0.36f, OldIron);
        frame.Beam("Brace", new(4.4f, 7.4f, 0), new(2.4f, 9.4f, 0), 0.26f, 0.26f, OldIron).Mirrored();
        frame.Beam("Strut", new(2.4f, 9.4f, 0), new(0, 12, 0), 0.18f, 0.18f, OldIron).Mirrored();
        frame.Repeated(6, new(0, 0, 5.5f));
        root.Rod("Main", new(5, 6, 0), new(5, 6, 40), 0.7f, Palette.MetalDark).Mirrored();
        root.Rod("Main", new(5, 2.6f, 0), new(5, 2.6f, 40), 0.45f, OldIron).Mirrored();

        // The chain starts at height 9.4 and z 4, where the first frame has its tie, so it must
        // move with that frame. The remainder of the index gives yaws of 0, 80, 0, 80, so that
        // each link stands across its neighbour.
        foreach (var (index, link) in root.Links("Chain", 15, new(-2.9f, 9.4f, 4), new(-2.9f, 4.7f, 4)).Index())
            link.Torus("Link", default, 0.4f, 0.09f, Palette.MetalDark).Turned(pitch: 90, yaw: index % 2 * 80);
        root.Hoop("Bail", new(-2.9f, 4, 4), 1.5f, 0.1f, Palette.MetalDark);
        root.Cone("Crucible", new(-2.9f, 3.4f, 4), new(1.1f, 1.3f, 1.1f), OldIron, top: 1.35f);
        root.Torus("Crucible Rim", new(-2.9f, 4.05f, 4), 1.6f, 0.16f, Palette.MetalDark);
        root.Block("Crate", new(3, 0.5f, 2.6f), new(1.2f, 1, 1), OldIron).Turned(yaw: 20);
    }

    private static void Core(Node core)
    {
        core.Prism("Step", 8, new(0, 0.2f, 0), new(7.5f, 0.4f, 7.5f), Palette.MetalDark);
        // Reaches from 0.38 to 0.46, just through the top of the step at 0.4. At 5.7 wide it shows
        // as a rim around the pedestal's foot, which is 5 wide.
        core.Prism("Step Light", 8, new(0, 0.42f, 0), new(5.7f, 0.08f, 5.7f), Palette.AllySoft);
        // Each section is a height followed by two widths. The first height, 0.4, is the top of
        // the step; the waist is narrowest at 2.4 and opens again to 2.8 at height 3, below the
        // heart.
        core.Loft(
            "Pedestal",
            default,
            Palette.MetalDark,
            new(0.4f, 5, 5),
            new(0.9f, 4.6f, 4.6f),
            new(1.2f, 2.6f, 2.6f),
            new(2.4f, 1.7f, 1.7f),
            new(3, 2.8f, 2.8f)
        );
        core.Box("Vein", new(0, 1.8f, -1.1f), new(0.14f, 1.2f, 0.1f), Palette.AllyGlow).Turned(pitch: 20);
        // Hangs from above and leaves the heart free between heights 3 and 7. Its upper end at 13
        // passes the ridge of the rafters at 12, so no loose end shows beneath the roof.
        core.Loft("Socket", default, Palette.MetalDark, new(7, 2.8f, 2.8f), new(7.6f, 1.5f, 1.5f), new(13, 1.2f, 1.2f));
        core.Ball("Heart", new(0, Heart.Y, 0), 2.2f, Glow("Heart", 0x50E4FF, strength: 2));
        core.Torus("Gimbal", new(0, Heart.Y, 0), 3.4f, 0.2f, Palette.MetalMid).Turned(pitch: 25, roll: 24);
        core.Torus("Gimbal", new(0, Heart.Y, 0), 4, 0.2f, Palette.MetalMid).Turned(pitch: -50, roll: -35);
        core.Hoop("Pulse", new(0, Heart.Y, 0), 5.2f, 0.05f, Palette.AllyGlow);
        core.Hoop("Pulse", new(0, Heart.Y, 0), 6.6f, 0.03f, Palette.AllySoft);
        core.Hose("Cable", 0.24f, Palette.MetalDark, new(1, 7.5f, 0), new(3, 6.4f, 0), new(4.4f, 9, 2)).Mirrored();
        core.Hose(
                "Cable",
                0.28f,
                OldIron,
                new(1.2f, 1.6f, -0.6f),
                new(3, 1.2f, -2),
                new(1.6f, -0.4f, -4.5f),
                new(4, 0.1f, -6)
            )
            .Mirrored();
    }
}
