/*
 * Builds five of the greybox shapes from primitives under the shared root, once Add has laid their
 * pad. Positions are piece centres, measured from the middle of the footprint at ground level,
 * with doors and barrels towards negative Z. The numbers are fixed and do not follow the
 * footprint, so whoever moves a piece must also move what rests on it.
 */
namespace Zarvikon.Game;

internal sealed partial class GreyboxRecipes
{
    private void Foundry()
    {
        Box("Hall", new(0, 1, 0.1f), new(4.2f, 1.8f, 3.2f), palette.MetalMid);
        Box("Roof", new(0, 2.05f, 0.1f), new(3.6f, 0.3f, 2.6f), palette.MetalDark);
        // The hall's front lies at 0.1 - 3.2 / 2 = -1.5; a door 0.04 thick, centred at -1.52, sits
        // on that face instead of inside it.
        Box("Bay Door", new(0, 0.85f, -1.52f), new(2.2f, 1.3f, 0.04f), palette.TitanGlow);
    }

    private void Hangar()
    {
        // Pitched by 90, the drum lies along Z. A scale of 1.6 makes it 3.2 long, from -1.4 to
        // 1.8, and the mouth at -1.42 covers its front end.
        Drum("Hangar Shell", new(-0.6f, 0.15f, 0.2f), new(2.8f, 1.6f, 2.8f), palette.MetalMid).Turned(pitch: 90);
        Box("Mouth", new(-0.6f, 0.75f, -1.42f), new(2, 1.1f, 0.05f), palette.MetalDark);
        Box("Mouth Light", new(-0.6f, 1.35f, -1.46f), new(2, 0.07f, 0.03f), palette.DroneGlow);
        Box("Pad", new(1.55f, 0.16f, -0.4f), new(1.5f, 0.06f, 1.5f), palette.MetalDark);
        foreach (int x in Sides)
        {
            Box("Pad Light", new(1.55f + 0.7f * x, 0.2f, -0.4f), new(0.06f, 0.04f, 1.4f), palette.DroneGlow);
            Box("Pad Light", new(1.55f, 0.2f, -0.4f + 0.7f * x), new(1.4f, 0.04f, 0.06f), palette.DroneGlow);
        }
        Box("Drone Body", new(1.55f, 0.42f, -0.4f), new(0.5f, 0.16f, 0.5f), palette.MetalMid).Turned(yaw: 45);
        foreach (var (x, z) in Corners)
            Drum("Rotor", new(1.55f + 0.36f * x, 0.5f, -0.4f + 0.36f * z), new(0.32f, 0.02f, 0.32f), palette.DroneGlow);
    }

    private void Arsenal()
    {
        Box("Hall", new(0, 0.9f, 0.3f), new(4, 1.6f, 2.6f), palette.MetalDark);
        Box("Coil Strip", new(0, 1.2f, -1.02f), new(3.4f, 0.1f, 0.04f), palette.ArtilleryGlow);
        Box("Turret Deck", new(0.6f, 1.85f, 0.3f), new(1.6f, 0.3f, 1.4f), palette.MetalMid);
        foreach (int x in Sides)
        {
            Drum("Barrel", new(0.6f + 0.35f * x, 2.45f, -0.1f), new(0.22f, 0.8f, 0.22f), palette.MetalMid)
                .Turned(pitch: -35);
            // Placed by hand at the barrel's tip: half its length is 0.8, and at 35 degrees that
            // is 0.66 up and 0.46 forward of (2.45, -0.1), so about (3.1, -0.55). A new pitch or
            // length needs a new position here.
            Ball("Muzzle", new(0.6f + 0.35f * x, 3.1f, -0.55f), new(0.2f, 0.2f, 0.2f), palette.ArtilleryGlow);
        }
        Drum("Capacitor", new(-1.3f, 2, 0.6f), new(0.5f, 0.45f, 0.5f), palette.MetalMid);
        Drum("Capacitor Ring", new(-1.3f, 2, 0.6f), new(0.56f, 0.05f, 0.56f), palette.ArtilleryGlow);
    }

    private void Workshop()
    {
        Box("Floor", new(0, 0.2f, 0), new(3.4f, 0.25f, 3.4f), palette.MetalMid);
        Box("Back Wall", new(0, 1, 1.55f), new(3.4f, 1.8f, 0.3f), palette.MetalDark);
        Box("Side Wall", new(1.55f, 0.75f, 0.2f), new(0.3f, 1.3f, 2.4f), palette.MetalDark);
        foreach (int x in Sides)
            Box("Gantry Leg", new(1.4f * x, 1.45f, -1.3f), new(0.18f, 2.5f, 0.18f), palette.MetalMid);
        Box("Gantry Beam", new(0, 2.75f, -0.1f), new(3, 0.18f, 2.6f), palette.MetalDark);
        // Hoist, cradle, robot and weld light share one X and Z, and have to move together.
        Box("Hoist", new(-0.3f, 2.3f, -0.1f), new(0.35f, 0.6f, 0.35f), palette.MetalMid);
        Box("Cradle", new(-0.3f, 0.45f, -0.1f), new(1.4f, 0.25f, 1.4f), palette.MetalDark);
        Ball("Robot Core", new(-0.3f, 0.95f, -0.1f), new(0.8f, 0.7f, 0.8f), palette.MetalMid);
        Box("Weld Light", new(-0.3f, 1.95f, -0.1f), new(0.12f, 0.25f, 0.12f), palette.AlloyGlow);
        Box("Wall Strip", new(0, 1.6f, 1.38f), new(2.8f, 0.08f, 0.04f), palette.AlloyGlow);
    }

    private void Turret()
    {
        Drum("Base", new(0, 0.55f, 0), new(1.5f, 0.45f, 1.5f), palette.MetalDark);
        // Head, barrel and sensor share a yaw of 20, but each turns about its own centre, so
        // another yaw needs other positions too.
        Box("Head", new(0, 1.3f, 0), new(1.1f, 0.55f, 1.1f), palette.MetalMid).Turned(yaw: 20);
        Box("Barrel", new(0.18f, 1.32f, -0.8f), new(0.16f, 0.16f, 0.9f), palette.MetalDark).Turned(yaw: 20);
        Box("Sensor", new(0.1f, 1.35f, -0.56f), new(0.45f, 0.1f, 0.05f), palette.AllyGlow).Turned(yaw: 20);
    }
}
