using static System.MathF;

namespace Zarvikon.Game;

/// <summary>A hero on the studio's turntable: it turns as it is dragged, breathes, and lunges at the viewer.</summary>
internal sealed class HeroPose
{
    private const float TallestModel = 1.8f;
    private const float WidestModel = 1.5f;

    /// <summary>Degrees that turn a model towards the camera.</summary>
    private const float Facing = -90;
    private const float TurnRatePerSecond = 10;
    private const float StrikeTime = 0.55f;
    private const float LungeReach = 0.35f;
    private const float LungeTiltDegrees = -8;
    private const float LungeGrowth = 0.05f;

    private readonly HeroStrike _strike = new(StrikeTime);
    private readonly Node _turn;
    private readonly Node _sway;
    private float _angle;

    public HeroPose(string id, Node template, Node turn)
    {
        Id = id;
        _turn = turn;
        _turn.Rotation = Rotations.Yaw(Facing);
        _sway = turn.AddGroup("Sway");
        _sway.Add(StoodOnOrigin(template.Clone()));
    }

    public string Id { get; }

    /// <summary>In degrees; the hero eases towards it.</summary>
    public float TargetAngle { get; set; }

    public void Strike() => _strike.Start();

    public void Step(float time, float seconds)
    {
        _angle += (TargetAngle - _angle) * Smoothing.Share(TurnRatePerSecond, seconds);
        _turn.Rotation = Rotations.Yaw(_angle + Facing);

        float lunge = _strike.Advance(seconds);
        var toViewer = Quaternion.Conjugate(_turn.Rotation).Rotate(-Vector3.UnitZ);
        var tilt = Rotations.About(Vector3.Cross(Vector3.UnitY, toViewer), LungeTiltDegrees * lunge);
        _sway.Position = new Vector3(0, Sin(1.7f * time) * 0.03f + 0.03f, 0) + toViewer * lunge * LungeReach;
        _sway.Rotation = tilt * Rotations.Euler(Sin(1.1f * time) * 1.2f, 0, Sin(0.8f * time) * 2);
        _sway.Scale = new Vector3(1 + Max(0, lunge) * LungeGrowth);
    }

    /// <summary>Fits a model to the picture, with the middle of its feet at the origin.</summary>
    private static Node StoodOnOrigin(Node model)
    {
        var size = Vector3.Max(Measure().Size, new Vector3(0.01f));
        model.Scale *= Min(TallestModel / size.Y, WidestModel / Max(size.X, size.Z));
        var fitted = Measure();
        model.Position -= fitted.Center with { Y = fitted.Min.Y };
        return model;

        Bounds Measure() => (model.MeasureMeshes() ?? default).Including(model.Position);
    }
}
