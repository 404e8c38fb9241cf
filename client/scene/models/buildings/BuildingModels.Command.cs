namespace Zarvikon.Game;

public static partial class BuildingModels
{
    private static void CommandCore(Node core)
    {
        core.Taper("Skirt", new(0, 0.8f, 0), new(3.7f, 0.6f, 3.7f), top: 0.84f, Plating);
        core.Wedge("Buttress", new(0.95f, 1.3f, 1.95f), new(0.36f, 1.6f, 0.9f), Dark).Around(4);
        core.Box("Doorway", new(0, 1, 1.62f), new(0.9f, 1, 0.5f), Soot).Around(4);
        core.Box("Window", new(0, 2.45f, 1.5f), new(1.9f, 0.16f, 0.08f), Palette.AllySoft).Around(4);
    }
}
