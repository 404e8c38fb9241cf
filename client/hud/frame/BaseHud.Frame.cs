/*
 * Drives the HUD once per frame, in a fixed order: connection and start screens, story, music,
 * guide and Back handling, then layout and animation. Slower work goes through RefreshDynamic, at
 * most five times a second, and runs before widths, markers, labels and counters are updated in
 * that frame.
 */
namespace Zarvikon.Game;

// What the HUD does on its own clock.
public sealed partial class BaseHud
{
    private const float SlowRefresh = 0.2f;
    private const string EventTheme = "music_event";

    private float _nextSlow;

    protected override void OnAfterFrame()
    {
        _connect.Refresh();
        _start.Tick(Time.Delta);
        _toast.Tick();
        if (StartScreen.Finished && !App.Current.IsReloading && UnwrittenNotice.Next() is { } unwritten)
            ShowWarning(unwritten);
        TickStory();
        if (StartScreen.Finished && !OpeningScene.Active)
            _celebration.Tick(Time.Delta);
        PlayEventMusic();
        TickGuide();
        RunWhatWaitedForTheMap();
        if (Input.BackPressed && (!ServerLink.MustWait || _connect.SteppedAside))
            Back();

        _safeArea.ApplySafeArea(App.Current.Screen);
        KeyboardLift.Apply(_root);
        // The next turn is counted from now, so a long stall causes one refresh and no burst of
        // missed ones.
        if (Time.Now >= _nextSlow)
        {
            _nextSlow = Time.Now + SlowRefresh;
            RefreshDynamic();
        }

        _dockedWidth.Apply();
        _framing.Advance(Time.Delta);
        _markers.Place(_chestBubble, ChestAnchor());
        _worldHud?.PlaceLabels(DockedSheet(), Time.Delta);
        _gains.UpdateFlyers(Time.Delta);
        _wallet.UpdateCounters(Time);
    }

    /// <summary>
    /// Starts the event theme only when nothing else plays and stops only that theme, so other
    /// music is left alone.
    /// </summary>
    private void PlayEventMusic()
    {
        bool wanted = CurrentSheet is Sheet.Arena or Sheet.Events;
        if (wanted && GameAudio.CurrentTheme is null)
            GameAudio.Theme(EventTheme, true);
        else if (!wanted && GameAudio.CurrentTheme == EventTheme)
            GameAudio.Theme(EventTheme, false);
    }
}
