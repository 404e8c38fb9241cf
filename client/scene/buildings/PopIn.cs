/*
 * Plays a short scale animation on its node, then switches itself off until Play restarts it.
 */
namespace Zarvikon.Game;

/// <summary>Lets a building start squat and spring up, a little past its size.</summary>
public sealed class PopIn : Behaviour
{
    private const float Duration = 0.28f;
    private const float Overshoot = 1.9f;
    private static readonly Vector3 Squat = new(0.82f, 0.6f, 0.82f);

    private float _elapsed = Duration;

    public void Play()
    {
        _elapsed = 0;
        // Runs a frame by hand, since that is what sets Enabled again after an earlier run has
        // cleared it.
        OnFrame();
    }

    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        Enabled = _elapsed < Duration;
        float left = Math.Min(_elapsed / Duration, 1) - 1;
        // Goes from 0 to 1, peaking near 1.12 on the way, which stretches the height to about
        // 1.05.
        float eased = 1 + left * left * ((Overshoot + 1) * left + Overshoot);
        Node.Scale = Enabled ? Vector3.Lerp(Squat, Vector3.One, eased) : Vector3.One;
    }
}
