/*
 * Asks the server for the leaderboard of the selected tab and shows what the link holds for it.
 * Open sends the request and draws at once, and the RanksChanged event draws again when the record
 * arrives. Refresh compares the board, the sending result and the record with what was last drawn,
 * and rebuilds the body only on a difference. The tabs are made from Tabs in order, so the
 * selected index is also the index of the board.
 */
namespace Zarvikon.Game;

/// <summary>The server's three leaderboards, one at a time, with the player's own place on top.</summary>
public sealed class RanksPanel
{
    // csharpier-ignore
    private static readonly Board[] Tabs =
    [
        new(RankKinds.Power,    L.S("القوة", "Power"),              L.S("القوة", "Power")),
        new(RankKinds.Campaign, L.S("حملة الصدأ", "Rust Campaign"), L.S("المرحلة", "Stage")),
        new(RankKinds.Arena,    L.S("ساحة الأبطال", "Hero Arena"),  L.S("النقاط", "Points")),
    ];

    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;

    /// <summary>Whether the last request could be sent.</summary>
    private bool _asked;

    /// <summary>What the body was built from. A record is replaced whole, so it stands for its own contents.</summary>
    private (Board Board, bool Asked, RankMessage? Record)? _shown;

    public RanksPanel(Action close)
    {
        _sheet = new ZvSheet(L.T("لوحات الترتيب", "Leaderboards"), "power", close);
        _tabs = new ZvTabs(Pick, [.. Tabs.Select(board => board.Title.ToString())]);
        // Each tab element is named after its board's kind, the same string that is sent in the
        // request and compared with the record.
        for (int tab = 0; tab < Tabs.Length; tab++)
            _tabs[tab].WithClass("st-rank__tab").Name = Tabs[tab].Kind;
        _sheet.Fixed.Add(_tabs.Root.WithClass("st-rank__tabs"));
        Root.AddClass("st-rank");
        ServerLink.Watch(link => link.RanksChanged += Refresh);
    }

    public Element Root => _sheet.Root;

    /// <summary>
    /// Also runs on a change of tab. The sending result must be stored before Refresh, which reads
    /// it to choose between the connection note and the board. A record already held for this board
    /// is shown until a newer one comes.
    /// </summary>
    public void Open()
    {
        _asked = ServerLink.TrySend(new ClientMessage { op = RankOps.List, name = Tabs[_tabs.Selected].Kind });
        _sheet.Body.Offset = 0;
        Refresh();
    }

    /// <summary>
    /// Open reads _tabs.Selected and not this index, so the tabs must have moved their selection
    /// before they call back.
    /// </summary>
    private void Pick(int tab)
    {
        GameAudio.Play("ui_tap");
        Open();
    }

    public void Refresh()
    {
        var board = Tabs[_tabs.Selected];
        // The link holds one record at a time, and it may belong to another tab. If a Power record
        // arrives after the player has moved to Arena, the kinds differ, the record counts as
        // missing and the page keeps saying "Loading".
        var record = ServerLink.Instance?.Ranks is { } ranks && ranks.kind == board.Kind ? ranks : null;
        // _shown starts as null, which equals no state, so the first call always builds the body.
        if (_shown == (board, _asked, record))
            return;
        _shown = (board, _asked, record);

        var body = _sheet.Body;
        body.Clear();
        if (!_asked)
            body.Add(
                Note(L.T("لوحات الترتيب تحتاج اتصالاً بالخادم.", "Leaderboards need a connection to the server."))
            );
        else if (record is null)
            body.Add(Note(L.T("جارٍ التحميل", "Loading")));
        else
            AddBoard(body, board, record);
    }

    // A board that is out of reach, on its way or empty says so in a line of its own.
    private static Label Note(string text) => HudKit.Text(text, "st-rank__empty");

    /// <summary>
    /// The player's own row comes first even when the board has no rows, and the note about an
    /// empty board then follows it.
    /// </summary>
    private static void AddBoard(Element body, Board board, RankMessage record)
    {
        body.Add(OwnRow(board, record));
        body.AddRange(record.rows.Select(Row));
        if (record.rows.Count == 0)
            body.Add(Note(L.T("لا أحد في هذه اللوحة بعد. كن الأول.", "No one is on this board yet. Be the first.")));
    }

    private static Element OwnRow(Board board, RankMessage record)
    {
        var row = ZvKit.Card("ally").WithClass("st-rank__me");
        // A place of 0 or less means that the player is not ranked, so the row leaves out both
        // place and value.
        if (record.myPlace <= 0)
        {
            return row.WithClass("is-out")
                .WithChildren(
                    HudKit.Icon("medal"),
                    HudKit.Text(
                        L.T("لست في هذه اللوحة بعد", "You are not on this board yet"),
                        "st-rank__me-label",
                        "st-rank__me-out"
                    )
                );
        }

        return row.WithChildren(
            Caption(L.T("ترتيبك", "Your rank")),
            HudKit.Number($"{record.myPlace}", "st-rank__me-place"),
            ZvKit.Grow(),
            Caption(board.Heading.ToString()),
            HudKit.Number(EconomyText.Short(record.myValue), "st-rank__me-value")
        );

        static Label Caption(string text) => HudKit.Text(text, "st-rank__me-label");
    }

    /// <summary>
    /// Without a link the player id is null and equals no row's id, so no row is marked as the
    /// player's. An empty alliance tag adds no label, and an empty name becomes the general word
    /// for a player. Places 1 to 3 get the "is-top" class.
    /// </summary>
    private static Element Row(LadderRow row)
    {
        var shown = ZvKit
            .RankRow(
                row.place,
                mine: row.id == ServerLink.Instance?.PlayerId,
                row.tag.Length > 0 ? HudKit.Number($"[{row.tag}]", "st-rank__tag") : null,
                HudKit.Written(
                    row.name.Length > 0 ? L.Name(row.name) : L.T("لاعب", "Player"),
                    "zv-rank__name",
                    "st-rank__name"
                ),
                HudKit.Number(EconomyText.Short(row.value), "zv-rank__score", "st-rank__value")
            )
            .WithClass("st-rank__row")
            .WithClassIf(row.place < 4, "is-top");
        shown.FindByClass<Label>("zv-rank__place")?.AddClass("st-rank__place");
        return shown;
    }

    /// <param name="Heading">What the board's values count.</param>
    private sealed record Board(string Kind, LS Title, LS Heading);
}
