namespace Zarvikon.Game;

/// <summary>Bobs and spins the diamond above a radar target, out of step with those at other places.</summary>
internal sealed class RadarBob : Behaviour
{
    public const string GroupName = "Spin";

    private const float Height = 0.15f;
    private const float RadiansPerSecond = 2;
    private const float DegreesPerSecond = 70;

    private Vector3 _rest;
    private float _phase;

    protected override void OnFirstFrame()
    {
        _rest = Node.Position;
        _phase = (Node.WorldPosition.X * 0.37f + Node.WorldPosition.Z * 0.61f) % 6.28f;
    }

    protected override void OnFrame()
    {
        float time = Time.Now + _phase;
        Node.Position = _rest.Raised(Height * MathF.Sin(RadiansPerSecond * time));
        Node.Rotation = Rotations.Yaw(time * DegreesPerSecond % 360);
    }
}
