namespace Zarvikon.Game;

/// <summary>The builder: a small robot in a hard hat, with a gas bottle on its back and a torch in its hand.</summary>
internal static class WorkerRobot
{
    public static Node Build(Livery livery)
    {
        var robot = new Node("Worker");
        robot.Taper("Foot", new(0.14f, 0.05f, 0.03f), new(0.18f, 0.1f, 0.28f), top: 0.7f, livery.Steel).Mirrored();
        robot.Box("Leg", new(0.13f, 0.22f, 0), new(0.1f, 0.26f, 0.11f), livery.Dark).Mirrored();
        robot.BevelledBox("Body", new(0, 0.5f, 0), new(0.42f, 0.34f, 0.32f), livery.Paint, bevel: 0.07f);
        robot.Box("Belt", new(0, 0.38f, 0), new(0.43f, 0.06f, 0.33f), livery.Dark);
        robot.Prism("Bottle", 6, new(0, 0.56f, -0.24f), new(0.22f, 0.42f, 0.2f), livery.Steel);
        robot.BevelledBox("Head", new(0, 0.78f, 0.02f), new(0.32f, 0.2f, 0.28f), livery.Dark);
        robot.Box("Eye", new(0.07f, 0.78f, 0.16f), new(0.07f, 0.08f, 0.02f), livery.Glow).Mirrored();
        robot.Prism("Hard Hat", 8, new(0, 0.93f, 0.02f), new(0.38f, 0.14f, 0.36f), livery.Paint, top: 0.55f);
        robot.Box("Peak", new(0, 0.87f, 0.18f), new(0.26f, 0.03f, 0.14f), livery.Paint);
        robot.Box("Left Arm", new(-0.27f, 0.47f, 0.02f), new(0.1f, 0.3f, 0.11f), livery.Steel).Turned(roll: -10);

        // The tip of the torch is where the welding sparks come from.
        robot.Box("Right Arm", new(0.25f, 0.55f, 0.16f), new(0.11f, 0.11f, 0.4f), livery.Steel);
        robot.Box("Torch", new(0.25f, 0.55f, 0.44f), new(0.06f, 0.06f, 0.18f), livery.Dark);
        robot.Box("Tip", new(0.25f, 0.55f, 0.55f), new(0.04f, 0.04f, 0.06f), livery.Glow);
        return robot.Merged();
    }
}
