namespace Zarvikon.Game;

/// <summary>Runs at the full frame rate only while the player is doing something, and notices a slow device.</summary>
public sealed class FramePacer : Behaviour
{
    public const int Active = 60;
    public const int Idle = 30;
    public const string HintedKey = "zarvik.fx.slowhint";
    private const float Linger = 2;

    private readonly SlowWatch _watch = new();
    private float _lastInput;

    /// <summary>The device cannot keep the full rate. Raised once an installation at most.</summary>
    public event Action? Slow;

    /// <summary>Frames a second.</summary>
    public int Target { get; private set; } = Active;

    private static Preferences Preferences => App.Current.Device.Preferences;

    /// <summary>Keeps the full rate as input does.</summary>
    public void Wake() => _lastInput = Time.Now;

    protected override void OnCreate()
    {
        Wake();
        Apply();
    }

    protected override void OnFrame()
    {
        if (Input.IsActive)
            Wake();
        int previous = Target;
        Apply();

        if (Slow is null || FxKit.Low || FxKit.Chosen || Preferences.Integer(HintedKey) != 0)
            return;
        if (!_watch.Add(Time.Delta, active: previous == Active && Target == Active))
            return;
        Preferences.Set(HintedKey, 1);
        Preferences.Save();
        Slow();
    }

    private void Apply()
    {
        Target = !FxKit.Low && Time.Now - _lastInput < Linger ? Active : Idle;
        App.Current.FrameRate = Target;
    }
}
