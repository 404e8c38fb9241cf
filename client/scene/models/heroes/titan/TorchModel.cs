/*
 * Builds the welder on the caller's node, with a chassis and four steel legs below an ordinary
 * torso. Build adds the body in hero coordinates, hangs the gas bottles on the torso, and gives
 * Blowpipe and Face their own nodes. The gas line is a separate hose that links blowpipe and
 * bottle by matching coordinates, so moving either end means editing it too.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The welder: masked, on four steel legs, with fire about her feet.</summary>
internal static class TorchModel
{
    private static readonly Material Yellow = Finishes.Paint("Safety Yellow", 0xE8A81E);
    private static readonly Material Red = Finishes.Paint("Bottle Red", 0xC83A28);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 112, 6), 48, Yellow);
        torso.Block("Bib", new(0, 0, 15), new(22, 26, 6), Leather);
        torso.Disc("Gauge", new(0, 3, 18), 11, 3, Ember);
        // Bottle returns the whole group, so tank, dome and valve are mirrored together into a
        // pair.
        Bottle(torso).Mirrored();
        hero.Loft("Chassis", default, Iron, new(44, 30, 40), new(56, 54, 66), new(68, 46, 56), new(74, 28, 30));
        hero.Block("Fender", new(0, 58, 32), new(26, 18, 8), Yellow);
        // This pair and the next make four legs, with their tips at y 0 to meet the ground.
        hero.Talon(new(20, 58, 20), new(56, 78, 40), new(66, 0, 52), 15, Steel).Mirrored();
        hero.Talon(new(20, 58, -20), new(66, 84, -34), new(86, 0, -44), 15, Steel).Mirrored();
        // Set by hand near the front legs' joint at (56, 78, 40), so it does not follow if that
        // joint changes.
        hero.Block("Knee Pad", new(57, 80, 45), new(17, 18, 12), Yellow).Mirrored();
        hero.Pauldron(new(30, 131, 6), 23, Yellow, Iron).Mirrored();
        hero.Arm(new(29, 125, 6), new(52, 112, 12), new(56, 132, 30), 13, Yellow);
        hero.Arm(new(-29, 125, 6), new(-50, 106, 4), new(-26, 92, 18), 13, Yellow);
        Blowpipe(hero.AddGroup("Blowpipe", new(57, 138, 35)).Turned(roll: -8));
        // Starts at y 126, the blowpipe's 138 less the 12 its stem reaches down. It ends near the
        // foot of a bottle, whose centre is about (14, 120, -18) on the hero and whose tank
        // reaches 25 lower.
        hero.Hose("Gas Line", 3.5f, Red, new(57, 126, 35), new(62, 84, 30), new(40, 80, -20), new(16, 100, -18));
        hero.Flame(new(30, 0, 36), Ember, Flare).Sized(1.1f);
        hero.Flame(new(-4, 0, 8), Ember, Flare).Sized(1.4f);
        hero.Flame(new(-38, 0, 30), Ember, Flare).Sized(1.25f);
        Face(hero.Head(new(0, 157, 8), Iron, jaw: 18).Turned(yaw: 12, roll: 5).Sized(1.1f));
    }

    private static void Face(Node head)
    {
        head.Loft(
            "Mask",
            new(0, 0, 7),
            Yellow,
            new(-21, 14, 12, 4),
            new(-10, 31, 22),
            new(10, 33, 22),
            new(18, 22, 14)
        );
        head.Block("Window Frame", new(0, 2, 18), new(25, 13, 5), Soot);
        // The frame is centred at 18 and 5 deep, so z 20.5 is its front face and the pane stands
        // half a unit out of it.
        head.Box("Window", new(0, 2, 20.5f), new(19, 6, 1), Azure);
        head.Box("Vent", new(-4, -12, 17), new(2, 8, 3), Soot).Repeated(3, new(4, 0, 0));
        head.Cylinder("Hinge", new(17, 4, 2), new(11, 4, 11), Steel).Turned(roll: 90).Mirrored();
        head.Ball("Hair Tie", new(-2, 19, -5), 11, Steel);
        // This and the lock start at the hair tie's centre, which hides where they join. Move the
        // three together.
        head.Tendril("Ponytail", 14, Red, new(-2, 19, -5), new(-14, 46, -14), new(-44, 24, -10), new(-38, -14, -6));
        head.Tendril("Lock", 8, Red, new(-2, 19, -5), new(-16, 44, -8), new(-40, 36, -4), new(-50, 12, -2));
    }

    private static Node Bottle(Node torso)
    {
        var bottle = torso.AddGroup("Bottle", new(14, 8, -24)).Turned(roll: -12);
        bottle.Cylinder("Tank", default, new(20, 50, 20), Red);
        bottle.Ball("Dome", new(0, 25, 0), 20, Red);
        bottle.Cylinder("Valve", new(0, 37, 0), new(8, 8, 8), Gold);
        return bottle;
    }

    private static void Blowpipe(Node blowpipe)
    {
        blowpipe.Rod("Stem", new(0, -12, 0), new(0, 26, 0), 6, Gold);
        // Runs downward from 32 to 18, so the wide end is at the top, where the jet starts.
        blowpipe.Spike("Nozzle", new(0, 32, 0), new(0, 18, 0), 13, Steel, tip: 0.5f);
        blowpipe.Loft("Jet", new(0, 32, 0), Azure, new(0, 6, 6), new(9, 13, 13), new(40, 0.5f, 0.5f));
        // Four sparks 50 degrees apart span 150, so the roll of -75 centres them on the jet. Each
        // sits 21 from the group's origin, leaving the middle of the fan empty.
        blowpipe
            .AddGroup("Sparks", new(0, 44, 0))
            .Turned(roll: -75)
            .Box("Spark", new(0, 21, 0), new(1.4f, 9, 1.4f), Flare)
            .Fanned(4, 50);
    }
}
