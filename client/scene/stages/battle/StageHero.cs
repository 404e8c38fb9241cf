namespace Zarvikon.Game;

/// <summary>A hero on a flank of the battle stage, half turned to the camera so that its face is seen.</summary>
internal sealed class StageHero
{
    private const float Flank = 5;
    private const float FirstDepth = 2.2f;
    private const float DepthStep = 2.1f;
    private const int FifthHero = 4;
    private const float FifthFlank = 6;
    private const float HeroStrikeTime = 0.6f;
    private const float LungeReach = 0.6f;
    private const float LungeTiltDegrees = 8;

    /// <summary>Degrees that turn a hero's model forward.</summary>
    private const float ModelYaw = 90;

    private readonly HeroStrike _strike = new(HeroStrikeTime);
    private readonly Node _node;
    private readonly StageSide _side;
    private readonly Vector3 _home;
    private readonly Quaternion _facing;
    private readonly float _phase;

    /// <param name="place">How many of its side's heroes came before it: they take the flanks in turn.</param>
    public StageHero(string id, FittedModel model, StageSide side, int place, float phase)
    {
        (Id, _node, _side, _phase, Height) = (id, model.Node, side, phase, model.Height);
        // A third row would be out of the picture on the near side, so the fifth hero stands out in front.
        var (x, row) = place == FifthHero ? (FifthFlank, -1) : (place % 2 == 0 ? Flank : -Flank, place / 2);
        _home = new Vector3(x * side.Rear, model.Sink, (FirstDepth + row * DepthStep) * side.Rear);
        var lookAt = new Vector3(0, _home.Y, side.IsMine ? -12 : -3);
        _facing = Rotations.Facing(lookAt - _home) * Rotations.Yaw(ModelYaw);
    }

    public string Id { get; }

    /// <summary>Where it stands on the ground, its model reaching <see cref="Height"/> above.</summary>
    public Vector3 Foot => _home with { Y = 0 };
    public float Height { get; }

    public PointLight MakeLight() =>
        new("Hero light")
        {
            Position = new(_home.X * 0.85f, 3.2f, _home.Z - 2.2f),
            Color = new(1, 0.95f, 0.88f),
            Intensity = 9,
            Range = 6,
        };

    public void Strike() => _strike.Start();

    public void Pose(float time, float seconds, float stillToGo)
    {
        float lunge = _strike.Advance(seconds);
        float breath = MathF.Sin(1.7f * (time + _phase)) * 0.05f + 0.05f;
        _node.Position = _home + new Vector3(0, breath, (stillToGo - lunge * LungeReach) * _side.Rear);
        _node.Rotation = _facing * Rotations.Euler(lunge * LungeTiltDegrees, 0, 2 * MathF.Sin(0.8f * (time + _phase)));
    }
}
