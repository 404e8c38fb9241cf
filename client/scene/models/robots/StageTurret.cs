/*
 * Stacks a fixed turret from the ground at y = 0 upwards and merges it, with its twin barrels
 * pointing along +z. Heights are absolute, so resizing one layer means moving those above it: the
 * column ends at 0.62, exactly where the head begins.
 */
namespace Zarvikon.Game;

/// <summary>A base's turret as it fights on the battle stage, aiming forward as the robots do.</summary>
internal static class StageTurret
{
    public static Node Build(Livery livery)
    {
        var turret = new Node("Turret");
        turret.Prism("Footing", 8, new(0, 0.12f, 0), new(1, 0.24f, 1), livery.Dark, top: 0.8f);
        turret.Wedge("Buttress", new(0, 0.22f, 0.4f), new(0.16f, 0.44f, 0.32f), livery.Steel).Around(4);
        turret.Prism("Column", 8, new(0, 0.42f, 0), new(0.56f, 0.4f, 0.56f), livery.Dark);
        // Wider than the column by 0.02 on each side, which leaves a thin lit ring just under the
        // head.
        turret.Prism("Race", 8, new(0, 0.57f, 0), new(0.6f, 0.04f, 0.6f), livery.Glow);
        turret.BevelledBox("Head", new(0, 0.8f, -0.04f), new(0.56f, 0.36f, 0.66f), livery.Steel, bevel: 0.09f);
        turret.BevelledBox("Cheek", new(0.33f, 0.8f, -0.06f), new(0.14f, 0.3f, 0.5f), livery.Paint).Mirrored();
        turret.Box("Sensor", new(0, 0.89f, 0.28f), new(0.3f, 0.05f, 0.04f), livery.Glow);
        turret
            .Prism("Barrel", 6, new(0.13f, 0.76f, 0.5f), new(0.11f, 0.5f, 0.11f), livery.Dark)
            .Turned(pitch: 90)
            .Mirrored();
        turret.Box("Muzzle", new(0.13f, 0.76f, 0.74f), new(0.14f, 0.13f, 0.12f), livery.Steel).Mirrored();
        return turret.Merged();
    }
}
