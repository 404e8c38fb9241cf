/*
 * Dresses up the models of five army buildings. Each method gets a node that is expected to hold
 * simpler pieces already, takes some away with Drop or gives them another material with Refinish,
 * and then adds detail at fixed positions. Drop comes first because several new pieces reuse the
 * dropped names. Doors, ramps and barrels lie towards negative z, the side on which Yards lines up
 * its robots. Many numbers depend on each other, so moving one piece usually means moving its
 * neighbours.
 */
namespace Zarvikon.Game;

public static partial class BuildingModels
{
    private static void Foundry(Node foundry)
    {
        var paint = Finishes.Paint("Foundry Paint", 0xC46A26);
        foundry.Refinish("Hall", Plating);
        // Centred at 1.3 and 0.4 wide, the jamb and its mirror image leave an opening from -1.1 to
        // 1.1, which is the 2.2 of the shutter and the ramp.
        foundry.Box("Jamb", new(1.3f, 0.95f, -1.6f), new(0.4f, 1.7f, 0.36f), paint).Mirrored();
        foundry.BevelledBox("Lintel", new(0, 1.78f, -1.58f), new(3.1f, 0.4f, 0.5f), Dark, Bevel);
        foundry.Box("Shutter", new(0, 0.88f, -1.55f), new(2.2f, 0.17f, 0.05f), Soot).Repeated(3, new(0, 0.24f, 0));
        foundry.Wedge("Ramp", new(0, 0.17f, -1.68f), new(2.2f, 0.12f, 0.32f), Steel).Turned(yaw: 180);
        foundry
            .Wedge("Buttress", new(-2.2f, 0.9f, -1), new(0.34f, 1.6f, 0.3f), paint)
            .Turned(yaw: -90)
            .Repeated(3, new(0, 0, 1.1f));
        // Same step as the buttresses but half a step further on: those stand at z -1, 0.1 and
        // 1.2, so the windows at -0.45 and 0.65 fall midway between them.
        foundry
            .Box("Side Window", new(-2.11f, 1.4f, -0.45f), new(0.04f, 0.14f, 0.55f), Palette.TitanGlow)
            .Repeated(2, new(0, 0, 1.1f));
        // Its top shrinks to 1.52 by 1.36, which still leaves a rim around the grate of 1.25 by
        // 1.1. The embers reach 0.02 above the grate, or they would be hidden in it.
        foundry.Taper("Smelter", new(-0.55f, 2.4f, 0.25f), new(1.9f, 0.42f, 1.7f), top: 0.8f, Steel);
        foundry.Box("Grate", new(-0.55f, 2.61f, 0.25f), new(1.25f, 0.03f, 1.1f), Soot);
        foundry
            .Box("Embers", new(-0.55f, 2.63f, -0.08f), new(1.05f, 0.03f, 0.1f), Palette.TitanGlow)
            .Repeated(3, new(0, 0, 0.33f));
        foundry.Chimney(new(1.2f, 2.2f, 0.9f), height: 1.05f, width: 0.7f, paint, Palette.TitanGlow);
        foundry.Chimney(new(1.2f, 2.2f, 0.05f), height: 0.75f, width: 0.7f, paint, Palette.TitanGlow);
        foundry.Vent(new(1, 2.2f, -0.8f), width: 1, depth: 0.5f);
    }

    private static void Hangar(Node hangar)
    {
        var paint = Finishes.Paint("Hangar Paint", 0x6C55BC);
        hangar.Drop("Hangar Shell", "Mouth", "Mouth Light");
        // One tapered profile serves shell, hoops and mouth, so they keep the same slope at
        // different sizes.
        var shell = Shapes.TaperedBox(topWidth: 0.55f, topDepth: 1);
        hangar.Shape("Shell", shell, new(-0.75f, 0.87f, 0.15f), new(2.9f, 1.5f, 3.1f), Steel);
        hangar
            .Shape("Hoop", shell, new(-0.75f, 0.92f, -1.3f), new(3.1f, 1.62f, 0.3f), paint)
            .Repeated(3, new(0, 0, 1.43f));
        // Its front at z -1.47 is just ahead of the first hoop's at -1.45; further back it would
        // sink into the hoop.
        hangar.Shape("Mouth", shell, new(-0.75f, 0.72f, -1.44f), new(2.3f, 1.2f, 0.06f), Soot);
        hangar.Box("Mouth Light", new(-0.75f, 1.45f, -1.47f), new(1.2f, 0.08f, 0.04f), Palette.DroneGlow);
        // At z -0.58 and 0.85, midway between the hoops at -1.3, 0.13 and 1.56. The ridge lights
        // share these places and rise 0.03 higher.
        hangar.Box("Skylight", new(-0.75f, 1.63f, -0.58f), new(0.9f, 0.04f, 0.8f), Soot).Repeated(2, new(0, 0, 1.43f));
        hangar
            .Box("Ridge Light", new(-0.75f, 1.66f, -0.58f), new(0.1f, 0.04f, 0.66f), Palette.DroneGlow)
            .Repeated(2, new(0, 0, 1.43f));
        // Three lights at x -1.35, -0.75 and -0.15, centred on the shell's -0.75.
        hangar
            .Box("Runway Light", new(-1.35f, 0.13f, -1.66f), new(0.26f, 0.03f, 0.1f), Palette.DroneGlow)
            .Repeated(3, new(0.6f, 0, 0));
        hangar.Taper("Tower", new(1.6f, 1, 1.15f), new(0.85f, 1.8f, 0.85f), top: 0.65f, Plating);
        // Cab, roof and aerial each begin slightly below the top of the piece beneath, so no gap
        // shows: the tower ends at 1.9 and the cab starts at 1.88.
        hangar.Prism("Cab", 6, new(1.6f, 2.02f, 1.15f), new(0.95f, 0.28f, 0.95f), Palette.DroneGlow);
        hangar.Prism("Cab Roof", 6, new(1.6f, 2.26f, 1.15f), new(1.2f, 0.22f, 1.2f), Dark, top: 0.6f);
        hangar.Spike("Aerial", new(1.6f, 2.3f, 1.15f), new(1.6f, 2.9f, 1.15f), 0.1f, Steel);
    }

    private static void Arsenal(Node arsenal)
    {
        var paint = Finishes.Paint("Arsenal Paint", 0x356BB8);
        arsenal.Drop("Barrel", "Muzzle", "Turret Deck");
        arsenal.Refinish("Hall", Plating);
        arsenal.Box("Roof", new(0, 1.71f, 0.3f), new(3.6f, 0.06f, 2.2f), Dark);
        arsenal.Wedge("Glacis", new(-1.65f, 0.7f, -1.3f), new(0.5f, 1.16f, 0.6f), paint).Turned(yaw: 180).Mirrored();
        arsenal.Box("Gate", new(0, 0.56f, -1.02f), new(1.3f, 0.88f, 0.08f), Soot);
        arsenal.Prism("Shell", 6, new(-2.17f, 0.5f, -0.5f), new(0.3f, 0.76f, 0.3f), paint).Repeated(4, new(0, 0, 0.5f));
        // The shell ends at 0.5 + 0.38 = 0.88 and the tip starts at 1.03 - 0.15 = 0.88. Both rows
        // need the same count and step to stay paired.
        arsenal
            .Prism("Shell Tip", 6, new(-2.17f, 1.03f, -0.5f), new(0.3f), Steel, top: 0.1f)
            .Repeated(4, new(0, 0, 0.5f));
        arsenal.Vent(new(-1.2f, 1.72f, -0.35f), width: 0.9f, depth: 0.55f);
        arsenal.Prism("Turntable", 8, new(0.6f, 1.82f, 0.3f), new(1.95f, 0.2f, 1.95f), Steel);

        // The group stands on the turntable's centre and turns as one. Positions below are
        // relative to it, and Mirrored gives a barrel at x 0.3 and one at -0.3.
        var gun = arsenal.AddGroup("Gun", new(0.6f, 1.9f, 0.3f)).Turned(yaw: -20);
        gun.Taper("Mantlet", new(0, 0.3f, 0.1f), new(1.4f, 0.6f, 1.35f), top: 0.72f, paint);
        gun.Rod("Barrel", new(0.3f, 0.3f, -0.2f), new(0.3f, 1.05f, -1.55f), 0.22f, Steel).Mirrored();
        // Sleeve and muzzle lie on the barrel's own line, which rises 0.75 over a length of 1.35:
        // at z -0.88 that gives 0.3 + 0.68 * 0.556, about 0.68. A new aim for the barrel means new
        // end points for both.
        gun.Rod("Sleeve", new(0.3f, 0.3f, -0.2f), new(0.3f, 0.68f, -0.88f), 0.36f, Dark).Mirrored();
        gun.Rod("Muzzle", new(0.3f, 0.97f, -1.41f), new(0.3f, 1.03f, -1.52f), 0.3f, Palette.ArtilleryGlow).Mirrored();
    }

    private static void Workshop(Node workshop)
    {
        var paint = Finishes.Paint("Workshop Paint", 0xD8A530);
        workshop.Drop("Gantry Beam", "Gantry Leg", "Robot Core");
        workshop.Refinish("Floor", Plating);
        workshop.Box("Leg", new(1.45f, 1.5f, -1.3f), new(0.22f, 2.4f, 0.22f), paint).Mirrored();
        workshop.Box("Back Leg", new(1.45f, 1.5f, 1.3f), new(0.22f, 2.4f, 0.22f), paint).Mirrored();
        workshop.Box("Rail", new(1.45f, 2.75f, 0), new(0.26f, 0.2f, 3), Dark).Mirrored();
        workshop.BevelledBox("Bridge", new(0, 2.75f, -0.1f), new(3.2f, 0.3f, 0.36f), paint, Bevel);
        // Shares x -0.3 and z -0.1 with the patient, so that it hangs right above it.
        workshop.BevelledBox("Trolley", new(-0.3f, 2.8f, -0.1f), new(0.6f, 0.46f, 0.6f), Dark, Bevel);
        // Each is 0.42 wide and the step is 0.47, which leaves gaps of 0.05.
        workshop.Box("Locker", new(0.1f, 0.8f, 1.25f), new(0.42f, 0.95f, 0.3f), Steel).Repeated(3, new(0.47f, 0, 0));
        workshop.BevelledBox("Crate", new(0.9f, 0.55f, -0.85f), new(0.55f, 0.46f, 0.55f), paint, Bevel).Turned(yaw: 15);
        workshop
            .Prism("Gas Bottle", 6, new(-1.05f, 0.72f, 1.15f), new(0.28f, 0.8f, 0.28f), Palette.AllySoft)
            .Repeated(2, new(0.34f, 0, 0));

        // Grouped so that the whole robot leans and turns together. Its arm is not mirrored, so it
        // has just one.
        var patient = workshop.AddGroup("Patient", new(-0.3f, 0.58f, -0.1f)).Turned(yaw: 15, roll: 6);
        patient.BevelledBox("Chest", new(0, 0.35f, 0), new(0.8f, 0.66f, 0.55f), Steel, Bevel);
        patient.BevelledBox("Head", new(0, 0.86f, 0), new(0.4f, 0.32f, 0.38f), Dark, Bevel);
        patient.Box("Visor", new(0, 0.88f, -0.2f), new(0.28f, 0.07f, 0.04f), Palette.TitanGlow);
        patient.Beam("Arm", new(-0.5f, 0.62f, 0), new(-0.62f, 0, -0.25f), 0.24f, 0.24f, Dark);
    }

    private static void Turret(Node turret)
    {
        // The same colour as the turret livery in VisualPalette.WithRobots, but a material of its
        // own: change both to keep them alike.
        var paint = Finishes.Paint("Turret Paint", 0x2A8FA6);
        turret.Drop("Base", "Head", "Barrel", "Sensor");
        // Narrows to about 1.09 at its top of 0.9, where the race, 1 wide, begins.
        turret.Prism("Base", 8, new(0, 0.5f, 0), new(1.6f, 0.8f, 1.6f), Plating, top: 0.68f);
        turret.Wedge("Foot", new(0.56f, 0.36f, 0.56f), new(0.3f, 0.5f, 0.5f), Dark).Turned(yaw: 45).Around(4);
        turret.Prism("Race", 8, new(0, 0.94f, 0), new(1, 0.08f, 1), Palette.AllyGlow);

        var head = turret.AddGroup("Head", new(0, 1.26f, 0)).Turned(yaw: -20);
        head.Taper("Hull", default, new(1, 0.55f, 1.1f), top: 0.72f, Steel);
        head.BevelledBox("Cheek", new(0.53f, -0.02f, 0.05f), new(0.26f, 0.42f, 0.75f), paint, Bevel).Mirrored();
        head.Rod("Barrel", new(0.2f, 0, -0.3f), new(0.2f, 0.06f, -1.1f), 0.16f, Dark).Mirrored();
        // Follows the slight rise of the barrel and ends 0.02 beyond it, so it caps the tip.
        head.Rod("Muzzle", new(0.2f, 0.05f, -0.98f), new(0.2f, 0.06f, -1.12f), 0.22f, Steel).Mirrored();
        head.Box("Sensor", new(0, 0.28f, -0.2f), new(0.4f, 0.07f, 0.16f), Palette.AllyGlow);
    }
}
