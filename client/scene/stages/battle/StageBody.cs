/*
 * Holds a model's place, its planned shot and death, and its recoil. Home must be set before the
 * first Pose, which places the model afresh from it each time, so offsets do not pile up. The army
 * sets the due times and calls Fire or Explode when they come; the model's active flag doubles as
 * the record of being alive.
 */
namespace Zarvikon.Game;

/// <summary>One robot or turret on the battle stage.</summary>
internal sealed class StageBody(FittedModel model, StageRole role, StageSide side, float phase)
{
    private const float KickDistance = 0.12f;
    private const float KickRecoveryPerSecond = 5;
    private const float BlastSize = 0.55f;

    private float _kick;

    public StageRole Role => role;
    public Vector3 Home { get; set; }
    public float Height => model.Height;

    /// <summary>Still true while it waits for <see cref="DieAt"/>.</summary>
    public bool Alive => model.Node.Active;

    /// <summary>On the replay's clock, like <see cref="FireAt"/>.</summary>
    public float? DieAt { get; set; }
    public float? FireAt { get; set; }

    public void Reset(bool alive) => (model.Node.Active, DieAt, FireAt) = (alive, null, null);

    public void Explode()
    {
        FxKit.Play(FxBurst.Explosion, PointAt(0.4f), BlastSize);
        Reset(alive: false);
    }

    public void Fire(StageBody? target, StageShots shots)
    {
        // Cleared before the checks, so a shot without a target or material is spent, not tried
        // again each frame.
        FireAt = null;
        if (target is null || side.ShotMaterial is not { } material)
            return;
        shots.Launch(PointAt(0.55f), target.PointAt(0.5f), material, role);
        _kick = 1;
    }

    public void Pose(float time, float seconds, float stillToGo)
    {
        // A full kick fades in 0.2 seconds of replay time, and holds while the replay is paused.
        _kick = MathF.Max(0, _kick - seconds * KickRecoveryPerSecond);
        var (offset, turn) = role.Class is { } unitClass
            ? RobotMotion.Unit(unitClass, moving: stillToGo > 0, time, phase)
            : (Vector3.Zero, Quaternion.Identity);
        float back = stillToGo + _kick * KickDistance;
        model.Node.Position = Home + new Vector3(0, model.Sink, back * side.Rear) + offset * model.Node.Scale.Y;
        model.Node.Rotation = Rotations.Yaw(side.IsMine ? 0 : 180) * turn;
    }

    private Vector3 PointAt(float heightShare) =>
        model.Node.WorldPosition + Vector3.UnitY * (model.Height * heightShare);
}
