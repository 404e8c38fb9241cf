using static Zarvikon.Game.SettingsKit;

namespace Zarvikon.Game;

/// <summary>How the link is doing and, where the server is optional, its switch and its address.</summary>
internal sealed class ServerSection
{
    private const string ExampleAddress = "192.168.1.20:5080";

    private readonly Action<bool> _setServer;
    private readonly Button _switch;
    private readonly Label _state = ZvKit.Tag("");
    private readonly Label _hint = Note();

    public ServerSection(Action<bool> setServer)
    {
        _setServer = setServer;
        _switch = Switch(Turn);
        var control = HudKit.Box("zv-settings__control").WithChildren(_switch, _state);
        Root.Add(Line(L.T("اللعب عبر الخادم", "Play via server"), control, _hint));
        if (ServerLink.Required)
            return;

        Root.Add(
            Note(
                L.T(
                    "تُحفظ قاعدتك دون اتصال جانباً ما دام الخادم مشغَّلاً، وتعود إليك حين توقفه.",
                    "Your offline base is kept aside while the server is on, and comes back when you turn it off."
                )
            )
        );
        AddAddress();
    }

    public Element Root { get; } = Group("world", L.T("الخادم", "Server"));

    public void RefreshServer()
    {
        var link = ServerLink.Enabled ? ServerLink.Instance : null;
        _state.Text = NameOf(link?.State ?? LinkState.Off);
        _state.SetClass("zv-tag--good", link is { Online: true });
        _state.SetClass("zv-tag--muted", link is not { Online: true });
        _hint.Text = HintFor(link);
        SetSwitch(_switch, ServerLink.Enabled);
        HudKit.Show(_switch, !ServerLink.Required);
    }

    private static string NameOf(LinkState state) =>
        state switch
        {
            LinkState.Connecting => L.T("يتصل…", "Connecting…"),
            LinkState.Syncing => L.T("يزامن…", "Syncing…"),
            LinkState.Online => L.T("متصل", "Online"),
            LinkState.Failed => L.T("غير متصل", "Offline"),
            _ => L.T("متوقف", "Off"),
        };

    private static string HintFor(ServerLink? link) =>
        link switch
        {
            { State: LinkState.Failed, Problem: not "" } => link.Problem
                + L.T(" · إعادة المحاولة تلقائياً", " · retrying by itself"),
            { Online: true } => L.T(
                $"اللاعب {link.PlayerId} · الخادم صاحب الكلمة في الوقت والنتائج",
                $"Player {link.PlayerId} · the server decides time and results"
            ),
            not { State: LinkState.Failed } when ServerLink.Required => L.T(
                "اللعب عبر الخادم دائماً",
                "Always played via the server"
            ),
            _ => L.T("الخادم على هذا الحاسوب أثناء التطوير", "The server is on this computer during development"),
        };

    private void Turn(bool on)
    {
        _setServer(on);
        RefreshServer();
    }

    private void AddAddress()
    {
        var field = Field(ServerLink.LongestUrl, "zv-settings__address");
        field.Text = ServerLink.Url;
        var status = Note(
            L.T(
                $"عنوان الحاسوب الذي يشغّل الخادم، مثل \u200E{ExampleAddress}\u200E. لنسخ الاختبار فقط.",
                $"The address of the computer that runs the server, such as {ExampleAddress}. For test builds only."
            )
        );
        var save = ZvKit.Button(L.T("حفظ العنوان", "Save address"), () => SaveAddress(field, status));
        Root.Add(HudKit.Box("zv-settings__address-row").WithChildren(field, save), status);
    }

    private void SaveAddress(TextField field, Label status)
    {
        if (ServerLink.CleanUrl(field.Text) is not { } url)
        {
            Report(status, L.T("هذا ليس عنواناً صحيحاً", "This is not a valid address"), ok: false);
            return;
        }

        field.Text = url;
        if (ServerLink.Enabled)
        {
            _setServer(false);
            ServerLink.ChangeUrl(url);
            _setServer(true);
            Report(status, L.T("حُفظ العنوان. جارٍ الاتصال به…", "Address saved. Connecting…"), ok: true);
        }
        else
        {
            ServerLink.ChangeUrl(url);
            string saved = L.T(
                "حُفظ العنوان. شغّل «اللعب عبر الخادم» للاتصال.",
                "Address saved. Turn on “Play via server” to connect."
            );
            Report(status, saved, ok: true);
        }
        RefreshServer();
    }
}
