/*
 * Moves one robot over the ground and runs its torch. WorkAt and Stroll only store a target, a
 * site and a rest time; Step then walks, turns and bobs the body towards them, and Weld decides
 * from the same state whether sparks fly. A site means work, and no site means strolling, where
 * the rest time runs down once the robot stands still.
 */
namespace Zarvikon.Game;

/// <summary>A builder robot that walks to where it is sent, and welds there when it has a site.</summary>
internal sealed class Worker
{
    private const float UnitsPerSecond = 2.4f;
    private const float Scale = 1.1f;
    private const float TurnDegreesPerSecond = 360;
    private const float BobHeight = 0.08f;
    private const float WalksBeyond = 0.05f;
    /// <summary>
    /// Wider than WalksBeyond, so a robot that has stopped walking also counts as arrived.
    /// </summary>
    private const float ArrivedWithin = 0.1f;
    private const float WeldCycleSeconds = 1.8f;
    private const float WeldOnSeconds = 1.15f;

    private readonly Emitter? _sparks;
    private readonly float _phase;
    private Vector3 _target;
    private Vector3? _site;
    private float _wait;
    private Quaternion _facing = Quaternion.Identity;

    public Worker(Node body, float phase)
    {
        Body = body;
        Body.Name = "Worker Robot";
        Body.Scale *= Scale;
        _phase = phase;
        _sparks = FxKit.Ready ? FxLibrary.WeldSparks(body) : null;
        _sparks?.Position = new(0.25f, 0.55f, 0.6f);
    }

    public Node Body { get; }

    /// <summary>With no building to go to: it has just finished, or has stood about long enough.</summary>
    public bool WantsIdleSpot => Working || (_wait <= 0 && Arrived);

    private bool Working => _site is not null;
    /// <summary>
    /// Leaves out the bob and lift that Step writes into Y, so they do not count as distance.
    /// </summary>
    private Vector3 Ground => Body.Position with { Y = 0 };
    private bool Arrived => Vector3.Distance(Ground, _target) < ArrivedWithin;

    public void WorkAt(Vector3 spot, Vector3 site) => (_target, _site) = (spot, site);

    public void Stroll(Vector3 spot, float rest) => (_target, _site, _wait) = (spot, null, rest);

    public void Step(float seconds, float time)
    {
        var place = Ground;
        float distance = Vector3.Distance(place, _target);
        bool walking = distance > WalksBeyond;
        // A walker looks where it goes, a standing worker at its site. An idle one gets a zero
        // vector.
        var look = (walking ? _target : _site ?? place) - place;
        // The share is capped at 1 so that a long frame cannot overshoot: 0.1 seconds allow 0.24
        // units, and a target 0.15 away is reached exactly.
        if (walking)
            place += look * Math.Min(1, UnitsPerSecond * seconds / distance);
        else if (!Working)
            _wait -= seconds;

        // A vector this short gives no usable direction, so the robot keeps its last facing.
        if (look.LengthSquared() > 1e-4f)
            _facing = _facing.TurnTowards(Rotations.Facing(look), TurnDegreesPerSecond * seconds);

        float bobRate =
            Working ? 9
            : walking ? 12
            : 0;
        var (lift, tilt) = RobotMotion.Worker(walking, Working, time, _phase);
        Body.Position = place with { Y = Math.Abs(MathF.Sin(time * bobRate)) * BobHeight + lift };
        Body.Rotation = _facing * tilt;
    }

    /// <summary>Keeps the torch's rhythm, and tells whether it burns.</summary>
    public bool Weld(float time)
    {
        if (_sparks is null)
            return false;
        // The torch burns for the first 1.15 of every 1.8 seconds: at time 2 it is 0.2 into the
        // cycle and burns, at 3.2 it is 1.4 in and rests.
        bool burns = Working && Arrived && time % WeldCycleSeconds < WeldOnSeconds;
        if (!burns)
            _sparks.Stop();
        else if (!_sparks.IsEmitting)
            _sparks.Play();
        return burns;
    }
}
