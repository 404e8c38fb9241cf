/*
 * Assembles three drone models on one shared pod, with +z forward and the underslung gun's lower
 * face at y = 0. The first two hang mirrored rotor groups on booms, and the third carries wings
 * and jets instead. Paired parts are placed on the +x side, turned, and mirrored last, so the copy
 * repeats the turn the other way round.
 */
namespace Zarvikon.Game;

/// <summary>The fliers: two rotors, then four, then swept wings on jets.</summary>
internal static class DroneRobots
{
    public static Node Plain(Livery livery)
    {
        var robot = Pod("Drone", livery);
        robot.Box("Boom", new(0, 0.36f, -0.02f), new(0.6f, 0.05f, 0.1f), livery.Dark);
        robot.Wedge("Tail", new(0, 0.44f, -0.32f), new(0.05f, 0.2f, 0.28f), livery.Steel);
        Rotor(robot, new(0.36f, 0.38f, -0.02f), diameter: 0.36f, livery).Mirrored();
        return robot.Merged();
    }

    public static Node Strong(Livery livery)
    {
        var robot = Pod("Strong Drone", livery);
        // The boom is centred on x = 0, so mirroring only reverses its yaw and the two bars cross.
        // Each end lies near x 0.33, z 0.26 (0.42 × cos 38° and sin 38°), under a rotor; move the
        // rotors and the yaw must follow.
        robot.Box("Boom", new(0, 0.36f, 0), new(0.84f, 0.05f, 0.09f), livery.Dark).Turned(yaw: 38).Mirrored();
        robot.Box("Rocket Pod", new(0.2f, 0.15f, 0.08f), new(0.12f, 0.12f, 0.34f), livery.Steel).Mirrored();
        Rotor(robot, new(0.37f, 0.39f, 0.27f), diameter: 0.34f, livery).Mirrored();
        Rotor(robot, new(0.37f, 0.39f, -0.27f), diameter: 0.34f, livery).Mirrored();
        return robot.Merged();
    }

    public static Node Elite(Livery livery)
    {
        var robot = Pod("Elite Drone", livery);
        // The pitch of 90 lays the wing flat: an outline's y becomes forward and its thickness
        // becomes height. The corner (0.56, -0.4) is thus 0.56 out and 0.4 back.
        var wing = robot.AddGroup("Wing", new(0.12f, 0.32f, 0)).Turned(pitch: 90);
        wing.Blade(
            "Plane",
            default,
            0.1f,
            livery.Paint,
            new(0, 0.24f),
            new(0.52f, -0.08f),
            new(0.56f, -0.4f),
            new(0, -0.2f)
        );
        wing.Blade(
            "Edge",
            default,
            0.07f,
            livery.Gold,
            new(0.48f, 0.3f),
            new(0.6f, -0.1f),
            new(0.56f, -0.5f),
            new(0.46f, -0.1f)
        );
        wing.Mirrored();
        robot
            .Prism("Jet", 6, new(0.22f, 0.38f, -0.16f), new(0.17f, 0.42f, 0.17f), livery.Steel)
            .Turned(pitch: 90)
            .Mirrored();
        // Pitched the opposite way to the jet, so that its point trails behind. The jet ends at z
        // -0.37 (-0.16 - 0.21), just where the flame begins (-0.47 + 0.1); changing either length
        // means moving the flame.
        robot
            .Prism("Flame", 6, new(0.22f, 0.38f, -0.47f), new(0.13f, 0.2f, 0.13f), livery.Glow, top: 0)
            .Turned(pitch: -90)
            .Mirrored();
        robot.Wedge("Fin", new(0.1f, 0.54f, -0.2f), new(0.04f, 0.26f, 0.3f), livery.Gold).Turned(roll: -20).Mirrored();
        return robot.Merged();
    }

    private static Node Pod(string name, Livery livery)
    {
        var robot = new Node(name);
        robot.BevelledBox("Body", new(0, 0.3f, 0), new(0.34f, 0.26f, 0.52f), livery.Paint, bevel: 0.08f);
        // Pitched so that the smaller top faces forward, at z 0.38, where the eye sits.
        robot.Taper("Nose", new(0, 0.3f, 0.31f), new(0.26f, 0.14f, 0.2f), top: 0.7f, livery.Dark).Turned(pitch: 90);
        robot.Box("Eye", new(0, 0.3f, 0.38f), new(0.14f, 0.08f, 0.03f), livery.Glow);
        robot.Taper("Spine", new(0, 0.46f, 0), new(0.18f, 0.07f, 0.32f), top: 0.6f, livery.Steel);
        robot.Box("Mount", new(0, 0.11f, 0.04f), new(0.12f, 0.14f, 0.16f), livery.Dark);
        robot.Box("Gun", new(0, 0.035f, 0.16f), new(0.07f, 0.07f, 0.42f), livery.Steel);
        return robot;
    }

    private static Node Rotor(Node robot, Vector3 at, float diameter, Livery livery)
    {
        var rotor = robot.AddGroup("Rotor", at);
        rotor.Prism("Duct", 8, default, new(diameter, 0.08f, diameter), livery.Steel);
        // Slightly taller than the duct, 0.09 against 0.08, so that it shows on both faces instead
        // of being hidden inside.
        rotor.Prism("Blur", 8, default, new(diameter * 0.7f, 0.09f, diameter * 0.7f), livery.Glow);
        rotor.Box("Blade", new(0, 0.05f, 0), new(diameter * 0.8f, 0.02f, 0.06f), livery.Dark).Turned(yaw: 35);
        return rotor;
    }
}
