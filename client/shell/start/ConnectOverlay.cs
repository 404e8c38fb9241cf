namespace Zarvikon.Game;

/// <summary>
/// Covers the game while it must wait for the server, and says why. A development build plays offline too, and there
/// the player chose the server, so the settings stay in reach to turn it off: the overlay steps aside while they show.
/// </summary>
public sealed class ConnectOverlay
{
    private readonly Element _ring = HudKit.Box("zv-connect__ring").WithChildren(HudKit.Icon("beacon"));
    private readonly Label _title = HudKit.Text("", "zv-connect__title");
    private readonly Label _hint = HudKit.Text("", "zv-connect__hint");
    private readonly Button _retry = ZvKit
        .Primary(L.T("إعادة المحاولة", "Try again"), Retry)
        .WithClass("zv-connect__retry");
    private readonly Button _settings;
    private readonly Func<bool> _settingsShown;
    private bool _visible = true;
    private Status? _shown;

    /// <param name="openSettings">Opens the settings, where the server can be switched off.</param>
    /// <param name="settingsShown">Whether the settings are open.</param>
    public ConnectOverlay(Action openSettings, Func<bool> settingsShown)
    {
        _settingsShown = settingsShown;
        _settings = ZvKit.Button(L.T("الإعدادات", "Settings"), openSettings, "zv-btn--quiet", "zv-connect__settings");
        var card = HudKit.Box("zv-connect__card").WithChildren(_ring, _title, _hint, _retry, _settings);
        Root = new Element("connect-overlay", "zv-connect") { card };
        Language.Apply(Root);
    }

    public Element Root { get; }

    /// <summary>Whether the player is at the settings of a build that can play without the server.</summary>
    public bool SteppedAside => !ServerLink.Required && _settingsShown();

    public void Refresh()
    {
        if (_visible != (ServerLink.MustWait && !SteppedAside))
        {
            _visible = !_visible;
            HudKit.Show(Root, _visible);
        }
        if (!_visible)
            return;

        var link = ServerLink.Instance;
        var status = new Status(
            link?.State ?? LinkState.Off,
            link?.Problem ?? "",
            link?.Advice ?? "",
            link is { Banned: true } ? link.BanText : null
        );
        if (status == _shown)
            return;

        _shown = status;
        _title.Text = status.Title;
        _hint.Text = status.Hint;
        HudKit.Show(_retry, status.Failed);
        HudKit.Show(_settings, !ServerLink.Required);
        _ring.SetClass("is-failed", status.Failed);
        Root.SetClass("is-failed", status.Failed);
    }

    private static void Retry()
    {
        ServerLink.Instance?.RetryAsked();
        GameAudio.Play("ui_confirm");
    }

    /// <param name="Ban">The server's words to a suspended player.</param>
    /// <param name="Advice">What to do about the problem; empty when it is to check the network.</param>
    private readonly record struct Status(LinkState State, string Problem, string Advice, string? Ban)
    {
        public bool Failed => Ban is not null || State is LinkState.Off or LinkState.Failed;

        public string Title =>
            Ban is not null ? L.T("حسابك موقوف", "Your account is suspended")
            : Failed ? L.T("لا يوجد اتصال بالخادم", "No connection to the server")
            : State == LinkState.Syncing ? L.T("جارٍ مزامنة قاعدتك…", "Syncing your base…")
            : L.T("جارٍ الاتصال بالخادم…", "Connecting to the server…");

        public string Hint =>
            Ban
            ?? (
                Failed
                    ? (Problem.Length > 0 ? Problem + ". " : "") + (Advice.Length > 0 ? Advice : NetworkAdvice)
                    : L.T(
                        "اللعبة تعمل عبر الخادم، وتُحفظ قاعدتك هناك.",
                        "The game runs on the server, and your base is saved there."
                    )
            );

        private static string NetworkAdvice =>
            L.T(
                "تحقق من الإنترنت. ستُعاد المحاولة تلقائياً كل بضع ثوانٍ.",
                "Check your internet. It will retry by itself every few seconds."
            );
    }
}
