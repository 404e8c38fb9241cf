namespace Zarvikon.Game;

/// <summary>A camera at a fixed angle above a point of the ground, which pans, glides and zooms within limits.</summary>
public sealed class BaseCameraController : Behaviour
{
    private const float RestingSpeedSquared = 1e-4f;
    private const float ShortestPanStepSeconds = 1f / 240;
    private const float HeldStillSeconds = 0.08f;

    private Vector3 _anchor;
    private bool _panning;
    private Vector3 _velocity;
    private float _lastPanTime;

    /// <summary>Degrees down from the horizon.</summary>
    public float Pitch { get; init; } = 52;
    public float Yaw { get; init; } = 30;
    public float Distance { get; set; } = 44;
    public float MinDistance { get; set; } = 18;
    public float MaxDistance { get; set; } = 64;

    /// <summary>Half the side of the square around <see cref="BoundsCenter"/> in which the focus stays.</summary>
    public float Bounds { get; set; } = 14;
    public Vector3 BoundsCenter { get; set; }

    /// <summary>How fast a glide dies down, per second.</summary>
    public float InertiaDamping { get; init; } = 5;
    public Vector3 Focus { get; private set; } = new(0, 0, -1);

    /// <summary>How far the ground is slid up the screen from the focus, to clear a panel. No bound limits it.</summary>
    public float Lift { get; set; }

    /// <summary>How far the ground is slid towards the screen's left from the focus, to clear a panel at a side.</summary>
    public float Sway { get; set; }

    /// <summary>The camera that this is attached to.</summary>
    public Camera Cam => (Camera)Node;
    public bool IsGliding => !_panning && _velocity.LengthSquared() > RestingSpeedSquared;

    /// <summary>Puts the camera where the settings say.</summary>
    public void Apply()
    {
        Node.Rotation = Rotations.Euler(Pitch, Yaw, 0);
        var heading = Rotations.Yaw(Yaw);
        Node.Position = Focus - heading.Forward() * Lift + heading.Right() * Sway - Node.Rotation.Forward() * Distance;
    }

    /// <summary>Takes hold of the ground under a screen point.</summary>
    public void BeginPan(Vector2 screen)
    {
        StopGlide();
        _panning = BaseGridView.ScreenToGround(Cam, screen, out _anchor);
        _lastPanTime = Time.Now;
    }

    /// <summary>Brings the ground that is held under a screen point.</summary>
    public void PanTo(Vector2 screen)
    {
        if (!_panning || !BaseGridView.ScreenToGround(Cam, screen, out var hit))
            return;

        var before = Focus;
        Nudge(_anchor - hit);
        _velocity = Vector3.Lerp(_velocity, (Focus - before) / Math.Max(Time.Delta, ShortestPanStepSeconds), 0.5f);
        _lastPanTime = Time.Now;
    }

    public void EndPan()
    {
        if (Time.Now - _lastPanTime > HeldStillSeconds)
            StopGlide();
        _panning = false;
    }

    public void StopGlide() => _velocity = Vector3.Zero;

    /// <summary>Multiplies the distance, keeping the ground under <paramref name="pivot"/> where it is.</summary>
    public void Zoom(float factor, Vector2 pivot)
    {
        bool hitBefore = BaseGridView.ScreenToGround(Cam, pivot, out var before);
        // Not Math.Clamp, which throws when a caller has set the nearest limit beyond the farthest.
        float wanted = Distance * factor;
        Distance =
            wanted < MinDistance ? MinDistance
            : wanted > MaxDistance ? MaxDistance
            : wanted;
        Apply();

        var shift = hitBefore && BaseGridView.ScreenToGround(Cam, pivot, out var after) ? before - after : Vector3.Zero;
        // A pan's anchor is a point of the ground, which has not moved: shifting it too would slide the view twice.
        Nudge(shift);
    }

    public void Nudge(Vector3 worldDelta) => ClampAndApply(Focus + worldDelta);

    public void LookAt(Vector3 world)
    {
        StopGlide();
        ClampAndApply(world);
    }

    /// <summary>The directions on the ground that are up and right on the screen.</summary>
    public void GroundAxes(out Vector3 forward, out Vector3 right)
    {
        var heading = Rotations.Yaw(Yaw);
        forward = heading.Forward();
        right = heading.Right();
    }

    protected override void OnCreate() => Apply();

    protected override void OnAfterFrame()
    {
        if (!IsGliding)
            return;
        Nudge(_velocity * Time.Delta);
        _velocity *= MathF.Exp(-InertiaDamping * Time.Delta);
    }

    private void ClampAndApply(Vector3 wanted)
    {
        var reach = new Vector3(Bounds);
        Focus = Vector3.Clamp(wanted, BoundsCenter - reach, BoundsCenter + reach) with { Y = 0 };
        Apply();
    }
}
