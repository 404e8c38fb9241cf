namespace Zarvikon.Game.Tests;

/// <summary>
/// The game in its real window, on a clock that runs only through the splash and for a moment after each click. It
/// prints whenever the clock has stopped again, so every click meets the same screen however slow the machine is.
/// </summary>
internal sealed class ClickProbe(SteppedClock clock) : Behaviour
{
    public const int SplashSeconds = 5;
    public const int SecondsAfterClick = 1;

    private const int FramesPerSecond = 10;

    private int _framesLeft = SplashSeconds * FramesPerSecond;
    private int _clicks;
    private bool _wasPressed;

    public static string RestingAfter(int clicks) => $"Resting after {clicks} clicks.";

    public static int Run(DateTimeOffset now)
    {
        var clock = new SteppedClock(now);
        return WindowHost.Run("Zarvikon", "AppIcon", Launch, HeadStart.Begin, StartScreen.Backdrop, clock);

        void Launch(App app)
        {
            // The game would point out so few frames a second as a slow device.
            app.Device.Preferences.Set(FramePacer.HintedKey, 1);
            GameStart.Launch(app);
            app.Keep(new ClickProbe(clock));
        }
    }

    protected override void OnAfterFrame()
    {
        bool pressed = Input.Pressed.Count > 0;
        if (_wasPressed && !pressed)
            (_clicks, _framesLeft) = (_clicks + 1, SecondsAfterClick * FramesPerSecond);
        _wasPressed = pressed;

        if (_framesLeft > 0)
            clock.Advance(TimeSpan.FromSeconds(1) / FramesPerSecond);
        if (_framesLeft-- == 0)
            Console.WriteLine(RestingAfter(_clicks));
    }
}
