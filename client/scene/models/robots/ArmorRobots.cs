/*
 * Builds three ranks of armoured robot, each as a new node returned to the caller. Walker makes
 * the body they have in common, each rank adds its own parts, and the two higher ones get a shield
 * from AddShield. Merging is the last step, and its result is what the caller receives, so new
 * parts belong before it. Materials come from the livery passed in, apart from which the shapes
 * are fixed. The whole robot is little more than one unit tall.
 */
namespace Zarvikon.Game;

/// <summary>The front line: broad walkers that gain a shield, and then horns and a hammer.</summary>
internal static class ArmorRobots
{
    public static Node Plain(Livery livery)
    {
        var robot = Walker("Armor", livery);
        robot
            .BevelledBox("Shoulder", new(0.39f, 0.78f, 0), new(0.22f, 0.2f, 0.34f), livery.Steel)
            .Turned(roll: -15)
            .Mirrored();
        robot.BevelledBox("Fist", new(0.43f, 0.46f, 0.12f), new(0.2f, 0.22f, 0.34f), livery.Paint).Mirrored();
        return robot.Merged();
    }

    public static Node Strong(Livery livery)
    {
        var robot = Walker("Strong Armor", livery);
        robot
            .BevelledBox("Shoulder", new(0.42f, 0.83f, 0), new(0.3f, 0.24f, 0.44f), livery.Paint)
            .Turned(roll: -15)
            .Mirrored();
        // Not mirrored: the gun takes the positive x side because the shield occupies the other.
        robot.BevelledBox("Gun", new(0.45f, 0.48f, 0.12f), new(0.22f, 0.22f, 0.4f), livery.Steel);
        // The pitch lays the barrel's 0.26 length along z, from 0.29 to 0.55. The gun's front is
        // at 0.32, so the two overlap slightly and leave no gap.
        robot.Prism("Barrel", 6, new(0.45f, 0.48f, 0.42f), new(0.13f, 0.26f, 0.13f), livery.Dark).Turned(pitch: 90);
        robot.Box("Exhaust", new(0.16f, 0.88f, -0.27f), new(0.11f, 0.4f, 0.11f), livery.Dark).Mirrored();
        AddShield(robot, livery.Steel, livery.Glow, height: 0.6f);
        return robot.Merged();
    }

    public static Node Elite(Livery livery)
    {
        var robot = Walker("Elite Armor", livery);
        robot
            .BevelledBox("Shoulder", new(0.44f, 0.85f, 0), new(0.34f, 0.26f, 0.48f), livery.Gold)
            .Turned(roll: -15)
            .Mirrored();
        // A top of 0 brings the prism to a point, making a horn on each shoulder.
        robot
            .Prism("Spike", 4, new(0.5f, 1.07f, 0), new(0.16f, 0.24f, 0.16f), livery.Dark, top: 0)
            .Turned(roll: -20)
            .Mirrored();
        robot.Wedge("Crest", new(0, 1.08f, 0.04f), new(0.06f, 0.18f, 0.3f), livery.Gold);
        robot.Box("Fist", new(0.46f, 0.46f, 0.1f), new(0.2f, 0.2f, 0.3f), livery.Steel);
        robot.Box("Haft", new(0.46f, 0.56f, 0.3f), new(0.06f, 0.06f, 0.6f), livery.Dark).Turned(pitch: -35);
        // The haft is 0.6 long and raised 35 degrees, so its far end is near y 0.73, z 0.55, and
        // the hammer sits there. Haft, head and light need the same pitch; a new angle also means
        // a new hammer position.
        robot
            .BevelledBox("Hammer", new(0.46f, 0.72f, 0.52f), new(0.22f, 0.38f, 0.22f), livery.Steel)
            .Turned(pitch: -35);
        // Slightly wider than the hammer, 0.24 against 0.22, so it shows as a glowing band around
        // it.
        robot.Box("Hammer Light", new(0.46f, 0.72f, 0.52f), new(0.24f, 0.08f, 0.24f), livery.Glow).Turned(pitch: -35);
        robot.Box("Reactor", new(0, 0.72f, -0.25f), new(0.3f, 0.2f, 0.08f), livery.Glow);
        AddShield(robot, livery.Gold, livery.Glow, height: 0.74f);
        return robot.Merged();
    }

    private static Node Walker(string name, Livery livery)
    {
        // Returned unmerged, because the callers still have parts to add. The feet are centred at
        // 0.07 and 0.14 tall, which puts the soles at y 0.
        var robot = new Node(name);
        robot.Taper("Foot", new(0.19f, 0.07f, 0.03f), new(0.24f, 0.14f, 0.38f), top: 0.7f, livery.Steel).Mirrored();
        robot.Box("Leg", new(0.18f, 0.28f, 0), new(0.16f, 0.32f, 0.18f), livery.Dark).Turned(roll: 6).Mirrored();
        robot.Box("Hips", new(0, 0.43f, 0), new(0.38f, 0.14f, 0.26f), livery.Dark);
        robot.BevelledBox("Chest", new(0, 0.66f, 0), new(0.58f, 0.38f, 0.44f), livery.Paint, bevel: 0.08f);
        robot.Box("Vent", new(0, 0.64f, 0.22f), new(0.26f, 0.14f, 0.03f), livery.Dark);
        robot.Box("Arm", new(0.41f, 0.62f, 0), new(0.12f, 0.26f, 0.13f), livery.Dark).Mirrored();
        robot.BevelledBox("Head", new(0, 0.92f, 0.05f), new(0.28f, 0.19f, 0.28f), livery.Steel);
        // Its front reaches z 0.205, just beyond the head's 0.19; pushed back any further it would
        // sink into the head.
        robot.Box("Visor", new(0, 0.925f, 0.17f), new(0.22f, 0.06f, 0.07f), livery.Glow);
        return robot;
    }

    private static void AddShield(Node robot, Material plate, Material glow, float height)
    {
        // The shield's centre stays at 0.46 whatever its height, so it grows both ways: 0.6 spans
        // 0.16 to 0.76, and 0.74 spans 0.09 to 0.83. A height above 0.92 would go below the
        // ground.
        var shield = robot.AddGroup("Shield", new(-0.4f, 0.46f, 0.3f)).Turned(yaw: -18);
        shield.BevelledBox("Plate", default, new(0.42f, height, 0.08f), plate, bevel: 0.035f);
        // Takes 70 percent of the plate's height, 0.42 for a 0.6 shield, and lies on the front
        // face at half the plate's depth.
        shield.Box("Stripe", new(0, 0, 0.04f), new(0.07f, height * 0.7f, 0.03f), glow);
    }
}
