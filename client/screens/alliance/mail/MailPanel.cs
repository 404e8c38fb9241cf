/*
 * Runs the mailbox sheet: its tabs, badges, requests and the server's answers. Open and the tabs
 * go through Show, which sets _writing and calls Refresh; Refresh empties the sheet and picks the
 * offline card, the writer or the list. Requests leave through Send, and their effect comes back
 * by two ways: OnAnswer tells the player how it went, while MailChanged and Changed lead to a
 * rebuild from link.Mail. _open and _writing are the state that outlives a rebuild.
 */
namespace Zarvikon.Game;

/// <summary>The mailbox: the game's letters with their rewards, and those of the alliance's leaders.</summary>
public sealed partial class MailPanel
{
    /// <summary>How often the letters' ages are brought up to date.</summary>
    private const int AgeingMilliseconds = 30_000;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;
    private readonly Label[] _tabBadges;

    /// <summary>The id of the letter that is unfolded.</summary>
    private long? _open;
    /// <summary>
    /// Whether the sheet shows the writer instead of the list; while set, OnChanged leaves the
    /// sheet alone.
    /// </summary>
    private bool _writing;

    public MailPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("البريد", "Mail"), "mail", close);
        _tabs = new ZvTabs(
            _ => Tapped(() => Show(writer: false)),
            L.T("الكل", "All"),
            L.T("اللعبة", "Game"),
            L.T("التحالف", "Alliance")
        );
        // Filter values serve as indexes of both the tabs and the badges, so the enum, the tab
        // titles and this array must keep one order.
        _tabBadges = [.. Enum.GetValues<Filter>().Select(filter => ZvKit.Badge(0).AddTo(_tabs[(int)filter]))];
        _sheet.Fixed.Add(_tabs.Root.WithClass("st-mail__tabs"));

        Root.WithClass("st-mail").Every(AgeingMilliseconds, OnChanged);
        ServerLink.Watch(link =>
        {
            link.MailChanged += OnChanged;
            link.Changed += OnChanged;
            link.OpAnswered += OnAnswer;
        });
    }

    /// <summary>In the order of the tabs.</summary>
    private enum Filter
    {
        All,
        Game,
        Alliance,
    }

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }

    private Filter CurrentFilter => (Filter)_tabs.Selected;

    /// <summary>How many letters are unread or hold a reward.</summary>
    public static int Pending(ServerLink? link) => link is { Online: true } ? link.Mail.Pending : 0;

    public void Open()
    {
        _open = null;
        IsOpen = true;
        // Show draws the letters already at hand; the fresh ones arrive later through MailChanged.
        // OnAnswer passes over the answer to this request.
        ServerLink.TrySend(new ClientMessage { op = MailOps.List });
        Show(writer: false);
    }

    /// <summary>
    /// Outside All, the two comparisons must agree: an alliance letter gives true == true under
    /// Alliance and true == false under Game, so each letter belongs to just one of the two.
    /// </summary>
    private static bool InFilter(MailItem mail, Filter filter) =>
        filter == Filter.All || (mail.kind == MailKind.Alliance) == (filter == Filter.Alliance);

    private void Show(bool writer)
    {
        _writing = writer;
        // A new page starts at the top. OnChanged calls Refresh directly, so a routine update does
        // not ask for this.
        _sheet.Body.Offset = 0;
        Refresh();
    }

    private static void Tapped(Action then)
    {
        GameAudio.Play("ui_tap");
        then();
    }

    private static Element Empty(string title, string hint) =>
        ZvKit.Empty("mail", title, hint).WithClass("st-mail__empty");

    private void OnChanged()
    {
        // A rebuild would empty the writer's fields.
        if (IsOpen && !_writing)
            Refresh();
    }

    private void Refresh()
    {
        var link = SocialKit.OnlineLink;
        foreach (var filter in Enum.GetValues<Filter>())
        {
            // A pending alliance letter counts under both All and Alliance. Without a link the
            // count is null and each badge gets 0.
            int pending = link?.Mail.items.Count(mail => mail.Pending && InFilter(mail, filter)) ?? 0;
            ZvKit.SetBadge(_tabBadges[(int)filter], pending);
        }

        _sheet.Body.Clear();
        // Takes away the buttons of the last page, since the offline card sets none of its own.
        _sheet.SetAction();
        if (link is null)
            _sheet.Body.Add(OfflineCard());
        else if (_writing)
            BuildWriter();
        else
            BuildList(link);
    }

    private static Element OfflineCard() =>
        Empty(
            L.T("البريد يحتاج اتصالاً بالخادم", "Mail needs a connection to the server"),
            L.T(
                "شغّل اللعب مع الخادم من الإعدادات لترى رسائلك.",
                "Turn on play with the server in Settings to see your messages."
            )
        );

    private void Send(string op, long target = 0) => Send(new ClientMessage { op = op, target = target });

    private void Send(ClientMessage request)
    {
        if (!ServerLink.TrySend(request))
            _ctx.Toast(ServerLink.NotConnected, false);
    }

    private void OnAnswer(OpAck answer)
    {
        // The event also carries answers to other panels' requests, such as the chat's. List and
        // Read are sent without the player asking for them, so their answers, even refusals, stay
        // silent.
        if (!MailOps.Is(answer.op) || answer.op is MailOps.List or MailOps.Read)
            return;
        if (!answer.ok)
        {
            SocialKit.Refuse(_ctx, Explain(answer.reason));
            return;
        }

        GameAudio.Play(answer.op is MailOps.Claim or MailOps.ClaimAll ? "reward_claim" : "ui_confirm");
        _ctx.Toast(Success(answer.op), true);
        // Leaves the form only after success; a refusal returned above, with the typed letter
        // still in place.
        if (answer.op == MailOps.Send)
            Show(writer: false);
    }
}
