namespace Zarvikon.Game;

/// <summary>The three chat rooms. The alliance sheet words the server's answers to what is asked here.</summary>
public sealed partial class ChatPanel
{
    private const int BadgeMilliseconds = 500;

    /// <summary>A reader this near the bottom is taken along to each new line.</summary>
    private const float FollowDistance = 40;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;
    private readonly Element _bar;
    private readonly TextField _input;
    private readonly Label _privateBadge;

    /// <summary>The other party of the open private talk; null on the list of talks.</summary>
    private Peer? _peer;

    /// <summary>The id of the line whose actions are open.</summary>
    private long? _selected;

    /// <summary>Whether the next rebuild goes to the newest line, wherever the reader was.</summary>
    private bool _stick = true;

    /// <summary>The lines that wait for the server's answers, by the number of their request; each leaves the field only once taken.</summary>
    private readonly Dictionary<int, string> _saying = [];

    public ChatPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("الدردشة", "Chat"), "chat", close);
        _tabs = new ZvTabs(
            tab => Tapped(() => Enter((Room)tab)),
            L.T("التحالف", "Alliance"),
            L.T("القطاع", "Sector"),
            L.T("خاص", "Private")
        );
        _tabs.Root.WithClass("st-talk__tabs");
        _privateBadge = ZvKit.Badge(0).AddTo(_tabs[(int)Room.Private]);
        _sheet.Fixed.Add(_tabs.Root);

        _input = new TextField("st-talk__input")
        {
            MaxLength = Rules.chatMaxChars,
            Placeholder = L.T("اكتب رسالة...", "Write a message..."),
        };
        _input.Submitted += Say;
        _bar = HudKit
            .Box("st-talk__bar", KeyboardLift.GroupClass)
            .WithChildren(_input, ZvKit.Primary(L.T("إرسال", "Send"), Say));

        Root.WithClass("st-talk").Add(_bar);
        Root.Every(BadgeMilliseconds, RefreshBadge);
        ServerLink.Watch(link =>
        {
            link.ChatChanged += OnChanged;
            link.Changed += OnChanged;
            link.OpAnswered += OnAnswer;
        });
    }

    /// <summary>In the order of the tabs.</summary>
    private enum Room
    {
        Alliance,
        Sector,
        Private,
    }

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }

    private static AllianceRules Rules => AlliancePanel.Rules;
    private Room CurrentRoom => (Room)_tabs.Selected;

    private string Channel =>
        CurrentRoom switch
        {
            Room.Alliance => AllianceOps.Alliance,
            Room.Sector => AllianceOps.Sector,
            _ => AllianceOps.Private,
        };

    /// <summary>How many private lines to the player are unread.</summary>
    public static int Pending(ServerLink? link) =>
        link is { Online: true } ? PrivateReadMark.CountUnread(link.Chat, link.PlayerId) : 0;

    public void Open()
    {
        IsOpen = true;
        bool shutOut = CurrentRoom == Room.Alliance && ServerLink.Instance is not { Alliance.id: not 0 };
        Enter(shutOut ? Room.Sector : CurrentRoom, _peer);
    }

    /// <summary>Chooses the talk that the sheet is about to be opened on.</summary>
    public void OpenPrivate(long player, string? name)
    {
        _tabs.Select((int)Room.Private, notify: false);
        _peer = new Peer(player, name ?? "");
    }

    private void Enter(Room room, Peer? peer = null)
    {
        _tabs.Select((int)room, notify: false);
        (_peer, _selected, _stick) = (peer, null, true);
        _sheet.Body.Offset = 0;
        Refresh();
    }

    private static void Tapped(Action then)
    {
        GameAudio.Play("ui_tap");
        then();
    }

    private void OnChanged()
    {
        if (IsOpen)
            Refresh();
    }

    private void RefreshBadge() =>
        ZvKit.SetBadge(_privateBadge, IsOpen && CurrentRoom == Room.Private ? 0 : Pending(ServerLink.Instance));

    private void Say()
    {
        string text = Rules.CleanChat(_input.Text);
        if (text.Length == 0 || Ask(AllianceOps.Say, _peer?.Id ?? 0, Channel, text) is not { } seq)
            return;

        _saying[seq] = text;
        _stick = true;
    }

    /// <summary>A refused line stays to be sent again, and what was typed after it is never wiped.</summary>
    private void OnAnswer(OpAck answer)
    {
        if (answer.op != AllianceOps.Say || !_saying.Remove(answer.seq, out var said))
            return;

        if (answer.ok && Rules.CleanChat(_input.Text) == said)
            _input.Text = "";
    }

    /// <returns>The number of the request, which its answer carries; null when nothing was sent.</returns>
    private int? Ask(string op, long target, string channel = "", string text = "")
    {
        var request = new ClientMessage
        {
            op = op,
            target = target,
            channel = channel,
            text = text,
        };
        if (ServerLink.TrySend(request))
            return request.seq;
        _ctx.Toast(L.T("لا اتصال بالخادم الآن", "No connection to the server now"), false);
        return null;
    }
}
