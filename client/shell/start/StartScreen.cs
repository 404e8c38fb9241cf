namespace Zarvikon.Game;

/// <summary>The splash, shown once for each run of the app while the link connects.</summary>
public sealed class StartScreen
{
    /// <summary>The splash's picture, which the window also shows before the game is built.</summary>
    public const string Backdrop = "Splash/start_bg";

    private const float MinSeconds = 1.4f;
    private const float GiveUpSeconds = 7;
    private const float FadeSeconds = 0.35f;

    // The bar creeps ever more slowly towards its ceiling while the server is awaited, then runs to the end.
    private const float WaitingCeiling = 0.9f;
    private const float CreepPerSecond = 0.35f;
    private const float SmallestCreepGap = 0.15f;
    private const float RunPerSecond = 1.6f;

    private readonly Element _fill = HudKit.Box("zv-start__fill");
    private readonly Label _percent = HudKit.Number("0%", "zv-start__percent");
    private float _progress;
    private float _time;
    private float? _fade;

    public StartScreen()
    {
        var loading = HudKit.Text(L.T("جارٍ التحميل", "Loading"), "zv-start__label");
        var row = HudKit.Box("zv-start__row").WithChildren(loading, _percent);
        var bar = HudKit.Box("zv-start__bar").WithChildren(_fill);
        Root = Finished
            ? new Element("zv-start", "hidden")
            : new Element("zv-start") { Style = { Picture = Picture.Find(Backdrop) } };
        Root.Add(HudKit.Box("zv-start__foot").WithChildren(row, bar));
        Language.Apply(Root);
    }

    /// <summary>Outlives scene reloads, so that a reload shows no splash.</summary>
    public static bool Finished { get; private set; }

    public Element Root { get; }

    public static void Reset() => Finished = false;

    public void Tick(float seconds)
    {
        if (Finished)
            return;
        _time += seconds;
        if (_fade is { } faded)
        {
            Fade(faded + seconds);
            return;
        }

        bool waiting = ServerLink.MustWait;
        Advance(seconds, waiting);
        bool gaveUp = ServerLink.Instance?.State is LinkState.Off or LinkState.Failed && _time >= GiveUpSeconds;
        if (waiting ? gaveUp : _progress >= 1 && _time >= MinSeconds)
        {
            _fade = 0;
            GameAudio.Theme("music_title", on: false);
        }
    }

    private void Advance(float seconds, bool waiting)
    {
        float target = waiting ? WaitingCeiling : 1;
        float rate = waiting ? CreepPerSecond * Math.Max(WaitingCeiling - _progress, SmallestCreepGap) : RunPerSecond;
        _progress = Math.Clamp(target, _progress - rate * seconds, _progress + rate * seconds);
        HudKit.SetFill(_fill, _progress);
        _percent.Text = $"{MathF.Round(_progress * 100)}%";
    }

    private void Fade(float elapsed)
    {
        _fade = elapsed;
        Root.Style.Opacity = Math.Max(0, 1 - elapsed / FadeSeconds);
        if (elapsed < FadeSeconds)
            return;
        Finished = true;
        HudKit.Show(Root, false);
    }
}
