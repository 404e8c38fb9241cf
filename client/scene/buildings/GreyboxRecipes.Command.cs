/*
 * Builds the command core, the lab and the core hall from primitives under the shared root. The
 * pieces are stacked by hand: the height of one is worked out from the top of the piece below, so
 * a thicker base means raising what stands on it.
 */
namespace Zarvikon.Game;

internal sealed partial class GreyboxRecipes
{
    private void CommandCore()
    {
        // Stands in for the pad that Add leaves out for this shape, and so starts on the ground
        // itself, from 0 to 0.5.
        Box("Platform", new(0, 0.25f, 0), new(5.7f, 0.5f, 5.7f), palette.MetalDark);
        Box("Trim N", new(0, 0.52f, 2.85f), new(5.7f, 0.05f, 0.1f), palette.AllyGlow);
        Box("Trim S", new(0, 0.52f, -2.85f), new(5.7f, 0.05f, 0.1f), palette.AllyGlow);
        Box("Trim E", new(2.85f, 0.52f, 0), new(0.1f, 0.05f, 5.7f), palette.AllyGlow);
        Box("Trim W", new(-2.85f, 0.52f, 0), new(0.1f, 0.05f, 5.7f), palette.AllyGlow);
        Box("Tower", new(0, 1.75f, 0), new(3, 2.5f, 3), palette.MetalMid);
        // The tower's sides are at 1.5, so lights 0.12 wide centred at 1.52 straddle its corners
        // and show on both faces.
        foreach (var (x, z) in Corners)
            Box("Edge Light", new(1.52f * x, 1.75f, 1.52f * z), new(0.12f, 2.3f, 0.12f), palette.AllyGlow);
        Box("Crown", new(0, 3.4f, 0), new(2.2f, 0.8f, 2.2f), palette.MetalDark).Turned(yaw: 45);
        Drum("Ring", new(0, 4.3f, 0), new(2.2f, 0.04f, 2.2f), palette.MetalMid);
        Ball("AI Core", new(0, 4.3f, 0), new(1.1f, 1.1f, 1.1f), palette.AllyGlow);
    }

    private void Lab()
    {
        Box("Block", new(0, 0.6f, 0), new(3.2f, 1, 3.2f), palette.MetalDark);
        Box("Trim", new(0, 1.12f, 0), new(3.3f, 0.05f, 3.3f), palette.ResearchGlow);
        Drum("Dome Base", new(0, 1.25f, 0), new(2.4f, 0.1f, 2.4f), palette.MetalMid);
        // Centred on the top of its base, 1.25 + 0.1 = 1.35, so that the upper half stands out as
        // a dome.
        Ball("Dome", new(0, 1.35f, 0), new(2.2f, 1.6f, 2.2f), palette.MetalMid);
        Ball("Core", new(0, 2.25f, 0), new(0.7f, 0.7f, 0.7f), palette.ResearchGlow);
        Drum("Sensor Ring", new(0, 2.6f, 0), new(1.4f, 0.03f, 1.4f), palette.ResearchGlow);
        Drum("Mast", new(1.2f, 1.9f, 1.2f), new(0.1f, 0.8f, 0.1f), palette.MetalMid);
        // The mast is 1.6 high around 1.9 and ends at 2.7, just under the beacon's centre.
        Ball("Beacon", new(1.2f, 2.75f, 1.2f), new(0.16f, 0.16f, 0.16f), palette.ResearchGlow);
    }

    private void CoreHall()
    {
        Box("Plinth", new(0, 0.2f, 0), new(3.5f, 0.3f, 3.5f), palette.MetalDark);
        Box("Step", new(0, 0.45f, 0.35f), new(3.1f, 0.2f, 2.5f), palette.MetalMid);
        Box("Trim", new(0, 0.36f, -1.74f), new(3.3f, 0.05f, 0.04f), palette.AllyGlow);
        Drum("Spire", new(0, 1.8f, 1.05f), new(0.36f, 1.35f, 0.36f), palette.MetalMid);
        Ball("Uplink", new(0, 3.3f, 1.05f), new(0.5f, 0.5f, 0.5f), palette.AllyGlow);
        Drum("Ring", new(0, 2.6f, 1.05f), new(1, 0.03f, 1), palette.AllyGlow);
        // The feet stand on two levels: 0.35 is the top of the plinth, 0.55 the top of the step.
        Pedestal(new(-0.75f, 0.35f, -0.9f), palette.TitanGlow);
        Pedestal(new(0.75f, 0.35f, -0.9f), palette.ArtilleryGlow);
        Pedestal(new(-1.2f, 0.55f, 0.5f), palette.DroneGlow);
        Pedestal(new(0, 0.55f, 0.15f), palette.TitanGlow);
        Pedestal(new(1.2f, 0.55f, 0.5f), palette.ArtilleryGlow);
    }

    /// <summary>
    /// Takes the point that the pedestal stands on, not its centre. The drum is 0.5 high, twice its
    /// scale, so raising it by 0.25 puts its underside at the foot.
    /// </summary>
    private void Pedestal(Vector3 foot, Material glow)
    {
        Drum("Pedestal", foot + new Vector3(0, 0.25f, 0), new(0.55f, 0.25f, 0.55f), palette.MetalMid);
        Ball("Core", foot + new Vector3(0, 0.8f, 0), new(0.42f), glow);
    }
}
