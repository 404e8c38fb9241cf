namespace Zarvikon.Game;

/// <summary>
/// The sheet on which the player finds, founds and runs an alliance. It shows the server's last records and sends
/// operations; it never changes the game itself.
/// </summary>
public sealed partial class AlliancePanel
{
    private const int FollowMilliseconds = 400;
    private const int FollowsPerClockRefresh = 3;

    private readonly HudContext _ctx;
    private readonly Action _openChat;
    private readonly ZvSheet _sheet;
    private readonly ScrollView _body;
    private readonly Element _offline = OfflineCard();
    private readonly Button _infoButton;
    private readonly PinnedNotice _notice;

    private Tab _tab = Tab.Home;
    private bool _showInfo;
    private int _ticks;

    public AlliancePanel(HudContext ctx, Action close, Action openChat)
    {
        (_ctx, _openChat) = (ctx, openChat);
        _sheet = new ZvSheet(PageName(_tab), "alliance", close);
        _body = _sheet.Body;
        Root = _sheet.Root.WithClass("zv-alliance", "st-ally");
        _infoButton = new Button(L.T("؟", "?"), ToggleInfo, "zv-close", "st-ally__info-btn");
        var header = _sheet.Title.Parent!;
        header.Insert(header.Children.Count - 1, _infoButton);
        _sheet.Fixed.Add(_offline);
        _notice = new PinnedNotice(text => Ask(AllianceOps.Notice, text: text));

        Root.Every(FollowMilliseconds, Follow);
        ServerLink.Watch(link =>
        {
            link.AllianceChanged += OnChanged;
            link.AllianceLogChanged += OnLogChanged;
            link.GoalsChanged += RefreshIfOpen;
            link.OpAnswered += OnAnswer;
        });
    }

    public Element Root { get; }
    public bool IsOpen { get; set; }

    private static WorldRules MapRules { get; } = new();
    private static ServerLink? Link => ServerLink.Instance;
    private static bool Online => Link is { Online: true };
    internal static AllianceView View => Link?.Alliance ?? new AllianceView();

    public void Open()
    {
        IsOpen = true;
        _notice.CloseEditor();
        Go(View.id == 0 ? Tab.Browse : Tab.Home);
    }

    /// <summary>Turns to a page, and asks for the records that the server only sends on request.</summary>
    public void Go(Tab page)
    {
        _tab = page;
        (_selectedMember, _confirmLeave, _showInfo) = (null, false, false);
        if (page == Tab.Goals)
            Link?.SendOp(new ClientMessage { op = AllianceGoalOps.List });
        else if (page == Tab.Log)
            Ask(AllianceOps.Log);
        else if (page is Tab.Browse or Tab.Land)
            Ask(AllianceOps.List);
        RefreshFromTop();
    }

    private void ToggleInfo()
    {
        GameAudio.Play("ui_tap");
        _showInfo = !_showInfo;
        RefreshFromTop();
    }

    private void RefreshFromTop()
    {
        Refresh();
        _body.Offset = 0;
    }

    private void RefreshIfOpen()
    {
        if (IsOpen)
            Refresh();
    }

    /// <summary>Keeps up with what raises no event: the connection, and the clocks of the pages.</summary>
    private void Follow()
    {
        // A rebuild between a press and its release would swallow the tap.
        if (!IsOpen || App.Current.Input.Pressed.Count > 0)
            return;
        bool shownOnline = _offline.HasClass("hidden");
        bool clocksDue = _tab is Tab.War or Tab.Land && ++_ticks % FollowsPerClockRefresh == 0;
        if (clocksDue || shownOnline != Online || !FollowClocks())
            Refresh();
    }

    private void OnChanged()
    {
        bool writingNotice = _tab == Tab.Home && _notice.IsEditing && Rules.CanAccept(View.myRank);
        if (!writingNotice)
            RefreshIfOpen();
    }

    private void OnLogChanged()
    {
        if (_tab == Tab.Log)
            RefreshIfOpen();
    }
}
