using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    public const double FrameSeconds = 1 / 30.0;

    // Longer than the game's tick and the refresh of its screens.
    private const double CatchUpSeconds = 0.6;

    private static readonly TimeSpan LongestRealWait = TimeSpan.FromSeconds(60);

    /// <summary>Runs one frame, with the wall clock moved on as far.</summary>
    public void Step(double seconds = FrameSeconds) => RunFrame(seconds, renderer: null);

    /// <summary>Plays on for that long, frame by frame.</summary>
    public void Pass(double seconds)
    {
        for (int frames = (int)Math.Ceiling(Math.Round(seconds / FrameSeconds, digits: 3)); frames > 0; frames--)
            Step();
    }

    /// <summary>Sets the wall clock forward by hours or days at no cost, then plays a moment for the game to notice.</summary>
    public void Skip(TimeSpan time)
    {
        _lockstep?.CatchUp();
        Clock.Advance(time);
        Pass(CatchUpSeconds);
    }

    /// <summary>Minimises the window, stays away that long, and comes back.</summary>
    public void Minimise(TimeSpan away, Action? meanwhile = null)
    {
        _lockstep?.CatchUp();
        App.Pause();
        _log.ThrowOnError();
        meanwhile?.Invoke();
        Clock.Advance(away);
        App.Resume();
        App.RunFrame(away.TotalSeconds);
        _log.ThrowOnError();
    }

    /// <summary>Plays on until the condition holds, for at most that much of the game's time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > withinSeconds)
                throw Failure($"Played {withinSeconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>
    /// Waits for what another thread or a server does. The game's time stands still meanwhile, so that a slow
    /// machine plays the same game as a quick one.
    /// </summary>
    public void WaitForAnswer(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > LongestRealWait)
                throw Failure($"Waited {LongestRealWait.TotalSeconds} s in vain for {what}.");
            Step(seconds: 0);
        }
    }

    private void RunFrame(double seconds, FrameRenderer? renderer)
    {
        if (seconds > 0)
            _lockstep?.CatchUp();

        // Rounded up, so that thirty frames are never a tick short of a second.
        Clock.Advance(TimeSpan.FromTicks((long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond)));
        App.RunFrame(seconds, renderer);
        _log.ThrowOnError();
        _lockstep?.WaitIfAnythingMoved();
    }
}
