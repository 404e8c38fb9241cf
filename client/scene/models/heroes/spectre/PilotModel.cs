/*
 * Builds an airman whose lower half is a winged pod. Build puts all its parts under one banked
 * craft group, so pilot and pod tilt as a unit, and nothing is added straight to the hero node.
 * Pod and Face each fill a child of that group in local coordinates, and the windscreen's
 * see-through material is made inside Pod, the only place that uses it.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The rescuer: an airman from the waist up, a flying pod from the waist down.</summary>
internal static class PilotModel
{
    private static readonly Material Lilac = Finishes.Paint("Lilac", 0x8468E0);

    public static void Build(Node hero)
    {
        var craft = hero.AddGroup("Craft").Turned(pitch: 4, roll: 7);
        var torso = craft.Torso(new(0, 108, -4), 50, Leather);
        torso.Torus("Fur Collar", new(0, 24, 0), 42, 12, Ivory);
        torso.Box("Zip", new(0, 2, 16.5f), new(2, 26, 2), Gold);
        torso.Blade("Wings Badge", new(-11, 8, 17), 3, Gold, new(-7, 2), new(7, 2), new(0, -4));
        // Bends back up beside the head with an open hand, while the other arm reaches down to the
        // stick, so the two cannot be mirrored.
        craft.Arm(new(30, 120, -4), new(56, 128, 6), new(34, 152, 14), 13, Leather, Hand.Open);
        craft.Arm(new(-30, 120, -4), new(-44, 100, 8), new(-24, 98, 26), 13, Leather);
        craft.Rod("Stick", new(-18, 76, 30), new(-19, 106, 31), 4, Steel);
        // Successive points go sideways and further behind the back, so the scarf appears to
        // stream in the wind.
        craft.Tendril(
            "Scarf",
            12,
            Ivory,
            new(-8, 134, -14),
            new(-36, 158, -24),
            new(-48, 118, -28),
            new(-80, 146, -34)
        );
        Pod(craft.AddGroup("Pod", new(0, 58, 0)));
        Face(craft.Head(new(0, 154, 0), Steel, jaw: 24).Turned(roll: -8).Sized(1.15f));
    }

    private static void Face(Node head)
    {
        head.Shell("Flying Cap", default, gap: 120, Leather, new(-15, 34, 28), new(-2, 36, 34), new(10, 35, 33));
        head.Sphere("Cap Crown", new(0, 10, 0), new(35, 22, 34), Leather);
        // A cylinder stands along y, so the 90 degree roll lays it sideways with its flat end
        // against the ear.
        head.Cylinder("Earphone", new(18, 0, 0), new(14, 6, 14), Lilac).Turned(roll: 90).Mirrored();
        head.Hoop("Goggle", new(7.5f, 3, 16), 16, 3.6f, Gold).Mirrored();
        head.Disc("Goggle Glass", new(7.5f, 3, 15), 12, 3, Azure).Mirrored();
        head.Hose("Grin", 2.4f, Soot, new(-7, -8, 13.5f), new(1, -14, 14.5f), new(8, -7, 13.5f));
        head.Rod("Aerial", new(-19, 2, 0), new(-24, 30, -4), 1.5f, Steel);
        // Sits at the aerial's tip, one unit above the rod's end. The two positions are written
        // separately and must be kept in step.
        head.Ball("Beacon", new(-24, 31, -4), 5, Scarlet);
    }

    private static void Pod(Node pod)
    {
        pod.Sphere("Hull", default, new(86, 62, 112), Lilac);
        pod.Shape("Belt Line", Shapes.Torus(0.08f), default, new(90, 90, 116), Ivory);
        pod.Torus("Cockpit Rim", new(0, 27, -2), 58, 8, Iron);
        var glass = Finishes.Veil("Windscreen", 0x70D0FF, opacity: 0.35f, strength: 0.4f);
        // A gap opens to the front, and 250 degrees of it leaves only 110 of glass. The half turn
        // in yaw moves that glass round to the front.
        pod.Shell("Windscreen", new(0, 22, 6), gap: 250, glass, new(0, 66, 76), new(20, 54, 54)).Turned(yaw: 180);
        pod.Disc("Nose", new(0, 0, 52), 32, 10, Ivory);
        // Two equal bars on one centre, one rolled 90 degrees, make the cross. Centred at 57 and 2
        // deep, they reach 58, just past the nose.
        pod.Box("Rescue Cross", new(0, 0, 57), new(21, 7, 2), Mint).Turned(roll: 90);
        pod.Box("Rescue Cross", new(0, 0, 57), new(21, 7, 2), Mint);
        pod.Ball("Headlamp", new(25, 9, 40), 12, Flare).Mirrored();
        pod.Wedge("Tail Fin", new(0, 36, -50), new(5, 44, 36), Ivory);
        pod.Block("Wing", new(52, 2, 0), new(36, 7, 38), Ivory).Turned(roll: 10).Mirrored();
        // The wing's tip lies near x 70, so the 28 wide cowl centred on 72 covers it.
        var engine = pod.AddGroup("Engine", new(72, 4, 0)).Turned(roll: 8);
        engine.Loft("Cowl", default, Lilac, new(-20, 20, 20), new(-8, 28, 28), new(12, 28, 28), new(20, 20, 20));
        engine.Cone("Spinner", new(0, 26, 0), new(15, 14, 15), Gold);
        engine.Cylinder("Nozzle", new(0, -21, 0), new(22, 6, 22), Iron);
        // Begins at -24, where the nozzle ends, swells to 17 across and then thins almost to a
        // point 36 further down.
        engine.Loft("Jet", new(0, -24, 0), Azure, new(-36, 0.5f, 0.5f), new(-8, 17, 17), new(0, 13, 13));
        // Comes last so that the mirrored engine has the cowl, spinner, nozzle and jet.
        engine.Mirrored();
    }
}
