/*
 * Builds the reactor, refinery, data hub and vault from primitives under the shared root. Lights
 * are thin pieces set just proud of the body that carries them, so resizing a body can swallow its
 * lights.
 */
namespace Zarvikon.Game;

internal sealed partial class GreyboxRecipes
{
    private void Reactor()
    {
        Drum("Body", new(0, 1.5f, 0), new(2.2f, 1.4f, 2.2f), palette.MetalMid);
        // The bands share the body's axis and show because they are wider, 2.3 against 2.2.
        Drum("Band 1", new(0, 1, 0), new(2.3f, 0.05f, 2.3f), palette.EnergyGlow);
        Drum("Band 2", new(0, 2, 0), new(2.3f, 0.05f, 2.3f), palette.EnergyGlow);
        Drum("Cap", new(0, 2.95f, 0), new(1.3f, 0.15f, 1.3f), palette.MetalDark);
    }

    private void Refinery()
    {
        Box("Hall", new(-0.2f, 1.1f, 0), new(3, 2, 2.4f), palette.MetalDark);
        Box("Window Strip", new(-0.2f, 1.5f, -1.22f), new(2.4f, 0.12f, 0.04f), palette.AlloyGlow);
        Drum("Stack", new(1.4f, 1.5f, 0.6f), new(0.6f, 1.4f, 0.6f), palette.MetalMid);
        Box("Stack Light", new(1.4f, 2.95f, 0.6f), new(0.66f, 0.06f, 0.66f), palette.AlloyGlow);
    }

    private void DataHub()
    {
        Box("Server Block", new(0, 0.75f, 0.2f), new(2.2f, 1.3f, 1.6f), palette.MetalMid);
        Box("Data Strip", new(0, 0.95f, -0.62f), new(1.8f, 0.08f, 0.04f), palette.DataGlow);
        Box("Data Strip 2", new(0, 0.65f, -0.62f), new(1.8f, 0.08f, 0.04f), palette.DataGlow);
        Drum("Mast", new(0.6f, 2.1f, 0.4f), new(0.18f, 0.75f, 0.18f), palette.MetalDark);
        Drum("Dish", new(0.6f, 2.95f, 0.25f), new(1.3f, 0.06f, 1.3f), palette.MetalMid).Turned(pitch: -35, yaw: 20);
        // Lies 0.2 above and 0.15 in front of the dish's centre, close to the line that its pitch
        // of -35 points along. Tilt the dish and this has to follow.
        Ball("Emitter", new(0.6f, 3.15f, 0.1f), new(0.22f, 0.22f, 0.22f), palette.DataGlow);
    }

    private void Vault()
    {
        Box("Bunker", new(0, 0.7f, 0.2f), new(3.4f, 1.2f, 3), palette.MetalDark);
        Box("Roof Plate", new(0, 1.36f, 0.2f), new(2.8f, 0.12f, 2.4f), palette.MetalMid);
        Box("Door", new(0, 0.6f, -1.32f), new(1.4f, 0.95f, 0.06f), palette.MetalMid);
        // The layers step outwards: bunker front at -1.3, door face at -1.35, seal face at -1.375.
        // At equal depths they would flicker or vanish.
        Box("Door Seal", new(0, 0.6f, -1.36f), new(1.5f, 0.06f, 0.03f), palette.AlloyGlow);
        Box("Lock Light", new(0, 1.14f, -1.36f), new(0.3f, 0.1f, 0.03f), palette.AllyGlow);
    }
}
