/*
 * Fits out the reactor, the refinery, the data hub and the vault. Finish reaches each method
 * through FitOuts and hands it the bevelled block model, which the method changes in place. Each
 * one drops the pieces it replaces before it adds new ones, often under the same names, so that
 * order must stay. Parts that tilt as a whole, the hub's dish and the vault's door, are built
 * upright in a group of their own and turned through it.
 */
namespace Zarvikon.Game;

public static partial class BuildingModels
{
    private static void Reactor(Node reactor)
    {
        var paint = Finishes.Paint("Reactor Paint", 0xC8962C);
        reactor.Drop("Body", "Cap", "Band 1", "Band 2");
        reactor.Prism("Foot", 8, new(0, 0.42f, 0), new(2.5f, 0.6f, 2.5f), Plating, top: 0.86f);
        // The plasma runs from 0.70 to 2.20, while the foot ends at 0.72 and the head begins at
        // 2.02, so both its ends are buried. The two coils, at 1.02 and 1.60, split what shows
        // into three bands.
        reactor.Prism("Plasma", 8, new(0, 1.45f, 0), new(1.8f, 1.5f, 1.8f), Palette.EnergyGlow);
        reactor.Prism("Coil", 8, new(0, 1.02f, 0), new(1.95f, 0.2f, 1.95f), Dark).Repeated(2, new(0, 0.58f, 0));
        reactor.Prism("Head", 8, new(0, 2.32f, 0), new(1.95f, 0.6f, 1.95f), Steel, top: 0.78f);
        reactor.Prism("Throat", 8, new(0, 2.7f, 0), new(1.2f, 0.2f, 1.2f), Dark);
        reactor.Prism("Eye", 8, new(0, 2.81f, 0), new(0.66f, 0.04f, 0.66f), Palette.EnergyGlow);
        reactor.Beam("Clamp", new(0.98f, 0.15f, 0.98f), new(0.72f, 2.45f, 0.72f), 0.3f, 0.3f, paint).Around(4);
        reactor.Box("Clamp Foot", new(1.02f, 0.28f, 1.02f), new(0.52f, 0.34f, 0.52f), Dark).Around(4);
    }

    private static void Refinery(Node refinery)
    {
        var paint = Finishes.Paint("Refinery Paint", 0x9C5A3C);
        var melt = Finishes.Glow("Melt", 0xFFB070, strength: 1.3f);
        refinery.Drop("Hall", "Stack", "Stack Light", "Window Strip");
        // The hall is shifted to -x and ends at x 0.80, which leaves room for the chimney and the
        // tank, both centred on x 1.35.
        refinery.BevelledBox("Hall", new(-0.45f, 0.87f, 0), new(2.5f, 1.5f, 2.3f), Plating, Bevel);
        refinery
            .Wedge("Roof", new(-0.45f, 1.87f, -0.7f), new(2.4f, 0.5f, 0.7f), Dark)
            .Turned(yaw: 180)
            .Repeated(3, new(0, 0, 0.7f));
        // The step equals the roof wedge's depth of 0.7, so each light stays on its own ridge; the
        // first wedge ends at z -0.35. Change both steps together.
        refinery
            .Box("Skylight", new(-0.45f, 2.12f, -0.36f), new(2.1f, 0.04f, 0.07f), Palette.AlloyGlow)
            .Repeated(3, new(0, 0, 0.7f));
        refinery.Box("Window Strip", new(-0.45f, 1.32f, -1.16f), new(2, 0.1f, 0.04f), Palette.AlloyGlow);
        refinery.Box("Furnace", new(-0.9f, 0.58f, -1.16f), new(1.1f, 0.9f, 0.14f), Soot);
        refinery.Box("Melt", new(-0.9f, 0.5f, -1.24f), new(0.8f, 0.3f, 0.04f), melt);
        // The count includes the first piece, so the ingots lie at x 0.08, 0.37 and 0.66, to the
        // right of the furnace, which ends at -0.35.
        refinery.Box("Ingot", new(0.08f, 0.24f, -1.27f), new(0.24f, 0.22f, 0.2f), Steel).Repeated(3, new(0.29f, 0, 0));
        refinery.Box("Rib", new(-1.72f, 0.85f, -0.8f), new(0.14f, 1.45f, 0.2f), paint).Repeated(3, new(0, 0, 0.8f));
        refinery.Chimney(new(1.35f, 0.12f, 0.7f), height: 2.8f, width: 0.8f, paint, melt);
        refinery.Prism("Tank", 8, new(1.35f, 0.72f, -0.55f), new(0.95f, 1.2f, 0.95f), paint);
        refinery.Prism("Tank Lid", 8, new(1.35f, 1.45f, -0.55f), new(1, 0.26f, 1), Steel, top: 0.45f);
        // The pipe starts inside the tank's lid, which spans y 1.32 to 1.58, and ends inside the
        // flue, so neither open end shows.
        refinery.Rod("Pipe", new(1.35f, 1.5f, -0.55f), new(1.35f, 2, 0.6f), 0.16f, Dark);
    }

    private static void DataHub(Node hub)
    {
        var paint = Finishes.Paint("Hub Paint", 0x238A68);
        hub.Drop("Dish", "Emitter");
        hub.Refinish("Server Block", Plating);
        hub.Box("Console", new(0, 0.8f, -0.59f), new(2, 0.7f, 0.06f), Soot);
        hub.Box("Cooling Fin", new(-1.16f, 0.72f, -0.3f), new(0.2f, 1.05f, 0.14f), paint).Repeated(4, new(0, 0, 0.33f));
        hub.BevelledBox("Rack", new(-0.62f, 1.75f, 0.5f), new(0.7f, 0.75f, 0.8f), Dark, Bevel);
        // The rack's front is at z 0.5 - 0.4 = 0.10 and the lights reach 0.07, so they stand a
        // little proud of it.
        hub.Box("Rack Light", new(-0.62f, 1.58f, 0.09f), new(0.46f, 0.06f, 0.04f), Palette.DataGlow)
            .Repeated(3, new(0, 0.17f, 0));
        hub.Vent(new(-0.1f, 1.4f, -0.28f), width: 1.3f, depth: 0.42f);
        hub.Taper("Mount", new(0.6f, 1.62f, 0.4f), new(0.66f, 0.46f, 0.66f), top: 0.55f, paint);
        hub.Box("Cell", new(-0.7f, 0.27f, -1), new(0.46f, 0.3f, 0.36f), paint).Repeated(3, new(0.7f, 0, 0));

        var dish = hub.AddGroup("Dish", new(0.6f, 2.8f, 0.3f)).Turned(pitch: -40, yaw: -25);
        // The cone narrows to a quarter at its top, so it is turned over to open along the group's
        // +y, where the mesh, ring, feed and emitter follow.
        dish.Cone("Bowl", default, new(1.4f, 0.3f, 1.4f), Steel, top: 0.25f).Turned(pitch: 180);
        dish.Cylinder("Mesh", new(0, 0.15f, 0), new(1.15f, 0.03f, 1.15f), Dark);
        dish.Torus("Ring", new(0, 0.17f, 0), diameter: 0.7f, thickness: 0.05f, Palette.DataGlow);
        dish.Spike("Feed", new(0, 0.15f, 0), new(0, 0.7f, 0), 0.16f, Steel);
        dish.Sphere("Emitter", new(0, 0.7f, 0), new(0.22f), Palette.DataGlow);
    }

    private static void Vault(Node vault)
    {
        var gold = Finishes.Paint("Vault Gold", 0xD9A441);
        vault.Drop("Roof Plate", "Door", "Door Seal", "Lock Light");
        vault.Taper("Roof", new(0, 1.52f, 0.2f), new(3.2f, 0.46f, 2.8f), top: 0.76f, Plating);
        // The roof narrows to 0.76 of its depth, 2.8 * 0.76 = 2.13 at the top, so a strap 2.1 long
        // just fits.
        vault.Box("Strap", new(0.85f, 1.77f, 0.2f), new(0.22f, 0.07f, 2.1f), gold).Mirrored();
        vault.Prism("Hatch", 8, new(0, 1.8f, 0.2f), new(1.05f, 0.14f, 1.05f), Steel, top: 0.85f);
        vault.Prism("Hatch Light", 8, new(0, 1.88f, 0.2f), new(0.34f, 0.04f, 0.34f), Palette.AllyGlow);
        foreach (float z in (ReadOnlySpan<float>)[-1.15f, 1.45f])
            vault.Taper("Bastion", new(1.48f, 0.85f, z), new(0.76f, 1.5f, 0.76f), top: 0.7f, Steel).Mirrored();
        vault.Box("Side Light", new(-1.71f, 0.9f, 0.15f), new(0.04f, 0.08f, 1.4f), Palette.AlloyGlow);
        vault.BevelledBox("Portal", new(0, 0.85f, -1.35f), new(1.8f, 1.5f, 0.44f), Plating, Bevel);

        // The pitch lays the group's +y along -z, so a larger y below means further out towards
        // the viewer.
        var door = vault.AddGroup("Door", new(0, 0.85f, -1.6f)).Turned(pitch: -90);
        door.Cylinder("Leaf", default, new(1.25f, 0.14f, 1.25f), Steel);
        door.Torus("Seal", new(0, 0.04f, 0), diameter: 1.32f, thickness: 0.07f, Palette.AllyGlow);
        // The bar passes through the middle, so three of them a third of a turn apart show as six
        // arms.
        door.Box("Spoke", new(0, 0.13f, 0), new(0.85f, 0.1f, 0.11f), gold).Around(3);
    }
}
