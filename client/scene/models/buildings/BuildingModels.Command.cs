/*
 * Fits out the command core, the lab and the core hall on top of the block model that Finish has
 * already made from each building's shape. FitOuts maps a building's name to its method, which
 * Finish calls after the blocks are bevelled and before the pieces are merged. A method first
 * drops or recolours old pieces by name and then adds its own, with y measured up from the ground.
 * Detail is placed on one side and copied round the middle with Around or across x with Mirrored.
 */
namespace Zarvikon.Game;

// The camera sees a building's top, its front (-z) and its left (-x), so that is where the detail goes.
public static partial class BuildingModels
{
    private static void CommandCore(Node core)
    {
        var paint = Finishes.Paint("Core Paint", 0x1F7F96);
        // The drop has to come first: it goes by name, so after the lines below it would also take
        // out the new Crown.
        core.Drop("Platform", "Trim N", "Trim S", "Trim E", "Trim W", "Crown", "Ring");

        // The dais keeps out of the corners: the away chest stands in one.
        core.Box("Apron", new(0, 0.03f, 0), new(5.5f, 0.06f, 5.5f), Dark);
        core.Box("Apron Light", new(0, 0.07f, 2.7f), new(3.4f, 0.05f, 0.08f), Palette.AllyGlow).Around(4);
        core.BevelledBox("Dais", new(0, 0.28f, 0), new(3.5f, 0.5f, 3.5f), Plating, Bevel);
        // The dais ends at z 1.75 and the ramp covers 2.18 ± 0.43, so it starts flush with that
        // edge and stops at 2.61, short of the apron's 2.75.
        core.Wedge("Ramp", new(0, 0.28f, 2.18f), new(1.1f, 0.46f, 0.86f), Steel).Around(4);
        foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
            core.Wedge("Buttress", new(x, 1.1f, 1.98f), new(0.38f, 2.1f, 0.96f), paint).Around(4);

        core.Box("Portal", new(0, 1.1f, 1.52f), new(1.1f, 1.15f, 0.16f), Dark).Around(4);
        // The front faces step outward, portal at 1.60, door at 1.62 and door light at 1.63, so
        // that no two share a plane and flicker.
        core.Box("Door", new(0, 1, 1.6f), new(0.72f, 0.9f, 0.04f), Soot).Around(4);
        core.Box("Door Light", new(0, 1.55f, 1.61f), new(0.72f, 0.06f, 0.04f), Palette.AllyGlow).Around(4);
        core.Box("Gallery", new(0, 2.5f, 1.5f), new(2.5f, 0.42f, 0.08f), Soot).Around(4);
        core.Box("Windows", new(0, 2.5f, 1.54f), new(2.2f, 0.14f, 0.04f), Palette.AllySoft).Around(4);

        core.Taper("Shoulders", new(0, 3.16f, 0), new(3.3f, 0.36f, 3.3f), top: 0.8f, Dark);
        core.Prism("Crown", 8, new(0, 3.5f, 0), new(2.3f, 0.36f, 2.3f), Plating, top: 0.8f);
        core.Prism("Well", 8, new(0, 3.69f, 0), new(1.4f, 0.04f, 1.4f), Soot);
        core.Beam("Prong", new(0.95f, 3.3f, 0.95f), new(1.1f, 4.1f, 1.1f), 0.26f, 0.26f, Steel).Around(4);
        // The tip starts at 4.05, just inside the prong's end at 4.1, which hides the joint where
        // the outward lean turns inward.
        core.Spike("Prong Tip", new(1.1f, 4.05f, 1.1f), new(0.72f, 4.8f, 0.72f), 0.3f, paint).Around(4);
        core.Torus("Halo", new(0, 4.3f, 0), diameter: 1.9f, thickness: 0.09f, Palette.AllyGlow);
    }

    private static void Lab(Node lab)
    {
        var paint = Finishes.Paint("Lab Paint", 0x7A4AA8);
        lab.Drop("Trim", "Sensor Ring");
        lab.Box("Trim", new(0, 0.85f, 1.61f), new(2.2f, 0.09f, 0.04f), Palette.ResearchGlow).Around(4);
        lab.Taper("Pier", new(1.45f, 0.72f, 1.45f), new(0.7f, 1.3f, 0.7f), top: 0.7f, Plating).Around(4);
        lab.Box("Pier Light", new(1.45f, 1.39f, 1.45f), new(0.2f, 0.05f, 0.2f), Palette.ResearchGlow).Around(4);
        lab.Taper("Porch", new(0, 0.42f, -1.62f), new(1.2f, 0.64f, 0.5f), top: 0.85f, paint);
        lab.Box("Door", new(0, 0.37f, -1.85f), new(0.6f, 0.46f, 0.06f), Soot);
        lab.Torus("Dome Light", new(0, 1.4f, 0), diameter: 2.36f, thickness: 0.09f, Palette.ResearchGlow);
        // The rib's foot is 1.18 from the middle, half the dome light's diameter of 2.36, so the
        // ribs rise out of that ring. Change the two together.
        lab.Beam("Rib", new(0, 1.35f, 1.18f), new(0, 1.98f, 0.8f), 0.22f, 0.14f, paint).Around(6);
        lab.Prism("Socket", 6, new(0, 2.08f, 0), new(1.25f, 0.24f, 1.25f), Dark, top: 0.8f);
        lab.Torus("Orbit", new(0, 2.55f, 0), diameter: 1.5f, thickness: 0.06f, Palette.ResearchGlow)
            .Turned(pitch: 18, roll: 14);
    }

    private static void CoreHall(Node hall)
    {
        var gold = Finishes.Paint("Hall Gold", 0xD9A441);
        hall.Drop("Ring");
        hall.Refinish("Step", Plating);
        hall.Torus("Halo", new(0, 3.3f, 1.05f), diameter: 1.15f, thickness: 0.08f, gold).Turned(pitch: 70);
        hall.Torus("Ring", new(0, 2.6f, 1.05f), diameter: 0.9f, thickness: 0.07f, Palette.AllyGlow);
        hall.Taper("Spire Foot", new(0, 1.1f, 1.1f), new(0.95f, 1.1f, 0.85f), top: 0.5f, Dark);
        hall.BevelledBox("Screen", new(0, 1.05f, 1.58f), new(3.1f, 1.4f, 0.24f), Dark, Bevel);
        // The screen's -z face lies at 1.58 - 0.12 = 1.46, and the banner fills 1.42 to 1.46 right
        // in front of it.
        hall.Box("Banner", new(0.9f, 1.2f, 1.44f), new(0.42f, 0.9f, 0.04f), Palette.AllySoft).Mirrored();
        hall.Taper("Pylon", new(1.52f, 1.35f, 1.5f), new(0.5f, 2, 0.5f), top: 0.7f, Steel).Mirrored();
        hall.Beam("Arch", new(1.52f, 2.25f, 1.5f), new(0.55f, 3.05f, 1.15f), 0.26f, 0.2f, gold).Mirrored();
        hall.Taper("Gatepost", new(1.52f, 0.75f, -1.5f), new(0.38f, 0.8f, 0.38f), top: 0.7f, Steel).Mirrored();
        hall.Prism("Finial", 4, new(1.52f, 1.3f, -1.5f), new(0.4f, 0.3f, 0.4f), gold, top: 0.1f).Mirrored();
        hall.Box("Runner", new(0, 0.36f, -1.3f), new(0.6f, 0.03f, 0.8f), gold);
    }
}
