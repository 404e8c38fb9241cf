/*
 * Assembles three artillery models from simple shapes coloured by a Livery, with y up, +z forward
 * and the ground at y = 0. The two tracked models start from a shared chassis and add one or two
 * copies of a shared cannon, while the third builds its own legs and gun. Each public method adds
 * its pieces first and calls Merged last, on the finished tree.
 */
namespace Zarvikon.Game;

/// <summary>The back line: one gun on tracks, then two, then a rail gun on legs.</summary>
internal static class ArtilleryRobots
{
    /// <summary>
    /// Used negated, because a negative pitch lifts the +z end. Guns and rocket racks share it and
    /// so stay parallel.
    /// </summary>
    private const float ElevationDegrees = 30;

    public static Node Plain(Livery livery)
    {
        var robot = Tracked("Artillery", livery);
        Cannon(robot, x: 0, livery);
        return robot.Merged();
    }

    public static Node Strong(Livery livery)
    {
        var robot = Tracked("Strong Artillery", livery);
        // A breech is 0.18 wide, so 0.11 off centre leaves a gap of 0.04 between the pair; below
        // 0.09 they would overlap.
        Cannon(robot, x: 0.11f, livery).Mirrored();
        robot.Box("Skirt", new(0.34f, 0.27f, 0), new(0.24f, 0.06f, 0.7f), livery.Paint).Turned(roll: -10).Mirrored();
        var rack = robot.AddGroup("Rack", new(0.33f, 0.62f, -0.16f)).Turned(pitch: -ElevationDegrees);
        rack.Box("Case", default, new(0.18f, 0.22f, 0.36f), livery.Steel);
        rack.Box("Rockets", new(0, 0, 0.18f), new(0.11f, 0.14f, 0.02f), livery.Glow);
        // Mirrored only now that the rack holds its boxes, so that the copy has them too.
        rack.Mirrored();
        return robot.Merged();
    }

    public static Node Elite(Livery livery)
    {
        var robot = new Node("Elite Artillery");
        var leg = robot.AddGroup("Leg").Turned(yaw: 45);
        leg.Box("Thigh", new(0, 0.38f, 0.32f), new(0.11f, 0.1f, 0.36f), livery.Dark).Turned(pitch: -20);
        // The pitch of 165 turns the narrow top down and a little outwards to serve as the foot,
        // about 0.02 above the ground (0.26 - 0.25 × cos 15°). The wide end meets the raised outer
        // end of the thigh.
        leg.Taper("Shin", new(0, 0.26f, 0.54f), new(0.2f, 0.5f, 0.18f), top: 0.35f, livery.Paint).Turned(pitch: 165);
        leg.Around(4);
        robot.Prism("Hub", 8, new(0, 0.36f, 0), new(0.52f, 0.18f, 0.52f), livery.Dark);
        robot.BevelledBox("Turret", new(0, 0.6f, -0.08f), new(0.48f, 0.32f, 0.54f), livery.Paint, bevel: 0.08f);
        robot
            .Wedge("Fin", new(0.27f, 0.78f, -0.16f), new(0.06f, 0.42f, 0.46f), livery.Gold)
            .Turned(roll: -14)
            .Mirrored();
        var gun = robot.AddGroup("Gun", new(0, 0.72f, 0)).Turned(pitch: -ElevationDegrees);
        gun.Box("Breech", default, new(0.28f, 0.2f, 0.4f), livery.Steel);
        gun.Box("Rail", new(0.08f, 0, 0.46f), new(0.06f, 0.13f, 0.66f), livery.Gold).Mirrored();
        gun.Box("Charge", new(0, 0, 0.42f), new(0.07f, 0.07f, 0.56f), livery.Glow);
        return robot.Merged();
    }

    /// <summary>
    /// Returns the robot unmerged, so that the caller can still add its guns.
    /// </summary>
    private static Node Tracked(string name, Livery livery)
    {
        var robot = new Node(name);
        robot
            .BevelledBox("Track", new(0.31f, 0.12f, 0), new(0.22f, 0.24f, 0.84f), livery.Dark, bevel: 0.045f)
            .Mirrored();
        robot.Taper("Hull", new(0, 0.26f, 0), new(0.54f, 0.2f, 0.74f), top: 0.8f, livery.Steel);
        robot.BevelledBox("Turret", new(0, 0.5f, -0.1f), new(0.46f, 0.3f, 0.48f), livery.Paint, bevel: 0.08f);
        robot.Box("Eye", new(0, 0.29f, 0.33f), new(0.26f, 0.05f, 0.05f), livery.Glow);
        robot.Box("Mast", new(-0.15f, 0.76f, -0.26f), new(0.03f, 0.26f, 0.03f), livery.Dark);
        return robot;
    }

    /// <summary>
    /// Inside the tilted group, z runs along the barrel from the pivot in the turret. The barrel
    /// spans z 0.17 to 0.75, which buries its rear in the breech and its front in the muzzle. The
    /// group is returned so that a caller can mirror the whole gun.
    /// </summary>
    private static Node Cannon(Node robot, float x, Livery livery)
    {
        var gun = robot.AddGroup("Gun", new(x, 0.56f, 0)).Turned(pitch: -ElevationDegrees);
        gun.Box("Breech", new(0, 0, 0.1f), new(0.18f, 0.18f, 0.26f), livery.Dark);
        gun.Prism("Barrel", 6, new(0, 0, 0.46f), new(0.12f, 0.58f, 0.12f), livery.Steel).Turned(pitch: 90);
        gun.Box("Coil", new(0, 0, 0.68f), new(0.14f, 0.14f, 0.05f), livery.Glow);
        gun.Box("Muzzle", new(0, 0, 0.75f), new(0.15f, 0.15f, 0.09f), livery.Dark);
        return gun;
    }
}
