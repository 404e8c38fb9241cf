namespace Zarvikon.Game;

/// <summary>The story told before the first sight of the base: a slide show of narrated pictures.</summary>
public sealed partial class OpeningScene
{
    public const string SeenKey = "zarvik.intro.seen";

    private const string Theme = "music_title";
    private const float MinPanelSeconds = 5.5f;

    /// <summary>The seconds that a panel stays after its narration.</summary>
    private const float AfterVoice = 1.3f;

    private readonly Label _caption = HudKit.Number("", "zv-intro__caption");
    private readonly Label _text = HudKit.Text("", "zv-intro__text");
    private readonly Element _dots = HudKit.Box("zv-intro__dots");
    private readonly Button _begin;
    private Element _front = HudKit.Box("zv-intro__art");
    private Element _behind = HudKit.Box("zv-intro__art");
    private int _panel;
    private float _time;
    private float _length;
    private bool _textShown;

    /// <summary>The seconds since the end began; none while the story is told.</summary>
    private float? _ending;

    public OpeningScene()
    {
        _begin = HudKit.Button(L.T("ابدأ", "Begin"), Skip, "btn--primary", "zv-intro__begin");
        _dots.AddRange(Lines.Select(_ => HudKit.Box("zv-intro__dot")));
        var shade = HudKit.Box("zv-intro__shade");
        shade.Style.Picture = Shade;
        Root = new Element("zv-intro", "hidden")
        {
            _behind,
            _front,
            shade,
            HudKit.Box("zv-intro__foot").WithChildren(_caption, _text, _dots, _begin),
            HudKit.Button(L.T("تخطَّ", "Skip"), Skip, "zv-intro__skip"),
        };
        Root.PointerUp += Tap;
        Language.Apply(Root);
    }

    /// <summary>True until the last fade is over. It outlives a scene reload, after which the story starts again.</summary>
    public static bool Active { get; private set; }

    /// <summary>Whether the story was never finished or skipped on this device.</summary>
    public static bool Waiting => App.Current.Device.Preferences.Integer(SeenKey) == 0;

    public static int PanelCount => Lines.Count;

    public Element Root { get; }

    private bool IsTelling => Active && _ending is null;
    private bool OnLastPanel => _panel == PanelCount - 1;

    public static string LineOf(int panel) => Lines[panel].ToString();

    public static void Reset() => Active = false;

    /// <summary>Covers the base until <see cref="Play"/>, so that the fading splash does not give it away.</summary>
    public void DrawCurtain() => HudKit.Show(Root.WithClass("is-waiting"), true);

    public void Play()
    {
        Active = true;
        _ending = null;
        Root.RemoveClass("is-waiting");
        Root.Style.Opacity = 1;
        HudKit.Show(Root, true);
        ClearArt();
        GameAudio.Theme(Theme, on: true);
        ShowPanel(0);
    }

    public void Skip()
    {
        if (!IsTelling)
            return;
        _ending = 0;
        App.Current.Device.Preferences.Set(SeenKey, 1);
        App.Current.Device.Preferences.Save();
        GameAudio.Narrate(null);
        GameAudio.Theme(Theme, on: false);
    }

    private void Tap(PointerEvent release)
    {
        if (!IsTelling || release.Target.SelfAndAncestors().OfType<Button>().Any())
            return;
        if (!_textShown)
            ShowText();
        else if (!OnLastPanel)
            ShowPanel(_panel + 1);
    }

    private void ShowPanel(int panel)
    {
        (_panel, _time, _textShown) = (panel, 0, false);
        (_front, _behind) = (_behind, _front);
        _front.Style.Picture = Picture.Find($"Story/story_{panel + 1}");
        _front.Style.Opacity = 0;
        _behind.SendToBack();

        var voice = VoiceBank.Load($"Story/voice_{panel + 1}");
        GameAudio.Narrate(voice);
        _length = Math.Max(MinPanelSeconds, TextDelay + (voice?.Length ?? 0) + AfterVoice);

        _caption.Text = Captions[panel] ?? "";
        HudKit.Show(_caption, Captions[panel] is not null);
        _text.Text = LineOf(panel);
        _caption.Style.Opacity = _text.Style.Opacity = 0;
        for (int dot = 0; dot < PanelCount; dot++)
            _dots.Children[dot].SetClass("is-on", dot == panel);
        HudKit.Show(_dots, !OnLastPanel);
        HudKit.Show(_begin, false);
    }

    private void ShowText()
    {
        _textShown = true;
        _caption.Style.Opacity = _text.Style.Opacity = 1;
        HudKit.Show(_begin, OnLastPanel);
    }

    private void ClearArt() => _front.Style.Picture = _behind.Style.Picture = null;
}
