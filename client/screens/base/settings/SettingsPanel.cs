using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>The device's settings and the account. It keeps none itself: each control reads and writes its owner's.</summary>
public sealed class SettingsPanel
{
    private const int PollMilliseconds = 500;

    private readonly SoundSection _sound = new();
    private readonly Button _fxSwitch = Switch(on => FxKit.Low = on);
    private readonly NotifySection _notify = new();
    private readonly ServerSection _server;
    private bool _isOpen;

    public SettingsPanel(Action close, Action<bool> setServer, Action watchIntro, Action<string> toast)
    {
        _server = new ServerSection(setServer);
        var sheet = new ZvSheet(L.T("الإعدادات", "Settings"), "settings", close);
        sheet.Body.Add(
            LanguageCard(),
            _sound.Root,
            GraphicsCard(watchIntro),
            _notify.Root,
            _server.Root,
            new TransferSection().Root,
            new NoteSection().Root,
            new DeleteSection(toast).Root
        );
        Root = sheet.Root.WithClass("zv-settings");
        Root.Every(PollMilliseconds, Poll);
    }

    public Element Root { get; }

    /// <summary>Volumes and some switches change only in memory; they go to disk however the sheet is left.</summary>
    public void SetOpen(bool open)
    {
        if (_isOpen && !open)
            App.Current.Device.Preferences.Save();
        _isOpen = open;
    }

    public void Refresh()
    {
        _sound.Refresh();
        SetSwitch(_fxSwitch, FxKit.Low);
        Poll();
    }

    private static Element LanguageCard() =>
        Group("world", "اللغة · Language")
            .WithChildren(
                Buttons(LanguageButton("العربية", Lang.Arabic), LanguageButton("English", Lang.English)),
                Note(
                    L.T(
                        "تتغير نصوص اللعبة كلها فوراً. أصوات الأبطال والراوي تبقى بالعربية.",
                        "All of the game's text changes at once. Hero and narrator voices stay in Arabic."
                    )
                )
            );

    private static Button LanguageButton(string name, Lang language) =>
        ZvKit.Button(
            name,
            () => PickLanguage(language),
            language == Language.Current ? "zv-btn--primary" : "zv-settings__lang"
        );

    private static void PickLanguage(Lang language)
    {
        if (language == Language.Current)
            return;
        GameAudio.Play("ui_confirm");
        Language.Set(language);
    }

    private Element GraphicsCard(Action watchIntro)
    {
        string lightHint = L.T(
            "جزيئات أقل وبلا زينة متحركة، لأداء أفضل على الأجهزة الضعيفة",
            "Fewer particles and no moving decoration, for weaker phones"
        );
        string introHint = L.T(
            "القصة التي تظهر في أول دخول، مع صوت الراوي",
            "The story shown on your first visit, with the narrator's voice"
        );
        return Group("graphics", L.T("الرسوميات", "Graphics"))
            .WithChildren(
                Line(L.T("مؤثرات خفيفة", "Light effects"), _fxSwitch, Note(lightHint)),
                Line(L.T("مقدمة اللعبة", "Game intro"), ZvKit.Button(L.T("شاهد", "Watch"), watchIntro), Note(introHint))
            );
    }

    // The permission and the link change behind the sheet's back.
    private void Poll()
    {
        if (!_isOpen)
            return;
        _notify.RefreshNotify();
        _server.RefreshServer();
    }
}
