/*
 * Moves one body along a queue of waypoints and animates it. Walk fills the queue, and Step,
 * called once per frame, first counts down the wait, then strides or turns on the spot, and last
 * adds the bounce and sway of the model. Path and heading are worked out flat on the ground;
 * height and sway are put on afresh each frame and do not feed back into them.
 */
namespace Zarvikon.Game;

/// <summary>One robot of the living base, which stands or follows a path.</summary>
/// <param name="unitClass">Null for a worker.</param>
internal sealed class Bot(Node body, UnitClass? unitClass, float phase)
{
    private const float WalkSpeed = 1.6f;
    private const float DroneLift = 0.9f;
    private const float ReachedWithin = 0.05f;
    private const float TurnDegreesPerSecond = 300;
    private const float StepBounce = 0.08f;

    private readonly Queue<Vector3> _path = [];
    /// <summary>
    /// The heading without the sway. Were it read back from the body, each frame's sway would pile
    /// up.
    /// </summary>
    private Quaternion _facing = Quaternion.Identity;
    private float _wait;

    public Node Body => body;
    public bool Flies => unitClass == UnitClass.Drone;
    public float Speed { get; init; } = WalkSpeed;

    /// <summary>Where it was put down.</summary>
    public Vector3 Home { get; private set; }

    /// <summary>What it turns to while it stands; without one it keeps its heading.</summary>
    public Vector3? FaceTo { get; set; }
    /// <summary>
    /// A robot still waiting to set off is not idle, even when its path is empty.
    /// </summary>
    public bool IsIdle => _path.Count == 0 && _wait <= 0;

    private float Lift => Flies ? DroneLift : 0;

    public void Place(Vector3 home, Vector3 heading = default)
    {
        Home = home;
        body.WorldPosition = home + Vector3.UnitY * Lift;
        body.WorldRotation = _facing = Rotations.Facing(heading);
    }

    /// <summary>
    /// Replaces the old path at once, and the robot goes on from wherever it stands.
    /// </summary>
    public void Walk(IEnumerable<Vector3> waypoints, float afterSeconds = 0)
    {
        _path.Clear();
        foreach (var waypoint in waypoints)
            _path.Enqueue(waypoint);
        _wait = afterSeconds;
    }

    public void Step(float seconds, float time)
    {
        _wait = MathF.Max(0, _wait - seconds);
        // Drops last frame's lift and bounce, which would otherwise count as distance to the
        // waypoint.
        var position = body.WorldPosition with { Y = 0 };
        var heading = Vector3.Zero;
        bool walking = _wait <= 0 && _path.Count > 0;
        // The stride serves as the heading too, so the robot faces the way it moves.
        if (walking)
            position += heading = Stride(position, seconds);
        else if (FaceTo is { } point)
            heading = point with { Y = 0 } - position;

        // A zero heading has no direction, so the last facing is kept. At 300 degrees per second a
        // half turn takes 0.6 seconds.
        if (heading != Vector3.Zero)
            _facing = _facing.TurnTowards(Rotations.Facing(heading), TurnDegreesPerSecond * seconds);
        var (height, turn) = Motion(walking, time);
        body.WorldPosition = position with { Y = height };
        body.WorldRotation = _facing * turn;
    }

    /// <summary>This frame's move towards the next waypoint: none when that has just been reached.</summary>
    private Vector3 Stride(Vector3 from, float seconds)
    {
        var way = _path.Peek() with { Y = 0 } - from;
        float distance = way.Length();
        // The share of the way is capped at 1, so a long frame lands on the waypoint and not past
        // it. At speed 1.6 and 0.1 seconds the step is 0.16, or 0.32 of a way of 0.5. The waypoint
        // is removed on the next frame.
        if (distance >= ReachedWithin)
            return way * MathF.Min(1, Speed * seconds / distance);
        _path.Dequeue();
        return Vector3.Zero;
    }

    private (float Height, Quaternion Turn) Motion(bool walking, float time)
    {
        if (unitClass is { } unit)
        {
            var (offset, sway) = RobotMotion.Unit(unit, walking, time, phase);
            // The model's offset is scaled with the body, so small robots bob less.
            return (Lift + offset.Y * body.Scale.Y, sway);
        }
        var (lift, turn) = RobotMotion.Worker(walking, working: false, time, phase);
        // Workers do not fly, so no lift is added. The absolute sine gives hops of up to 0.08,
        // nearly four a second.
        return (lift + (walking ? MathF.Abs(MathF.Sin(12 * time)) * StepBounce : 0), turn);
    }
}
