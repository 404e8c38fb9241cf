/*
 * Lists the battles of BattleHistory.Current and the scouting notices, and keeps the labels it
 * made so that later ticks need only rewrite their text. Open builds the body outright. Tick first
 * compares what the sources hold with what is shown, then either builds again or ages the lines in
 * place. Build fills _rows and _notices in the order of their sources, and the comparison relies
 * on that order. The constructor adds only the fixed note, so the body stays empty until Open or
 * Tick has run.
 */
namespace Zarvikon.Game;

/// <summary>The battle log: the battles kept on this device, and who scouted the base.</summary>
public sealed class HistoryPanel
{
    private readonly ZvSheet _sheet;
    /// <summary>
    /// Receives the report of the row that was pressed.
    /// </summary>
    private readonly Action<BattleReport> _open;

    // What the body shows, so that a tick can age its lines without building them again.
    private readonly List<(BattleEntry Entry, Label Title, Label Account)> _rows = [];
    private readonly List<(ScoutedNotice Notice, Label Line)> _notices = [];

    public HistoryPanel(Action close, Action<BattleReport> open)
    {
        _open = open;
        _sheet = new ZvSheet(L.T("سجل المعارك", "Battle Log"), "history", close);
        Root.AddClass("zv-history");
        string note = L.T(
            $"آخر {BattleHistory.Kept} معركة على هذا الجهاز. المحاكاة لا تُحفظ.",
            $"The last {BattleHistory.Kept} battles on this device. Simulations are not saved."
        );
        _sheet.Fixed.Add(ZvKit.Hint(note).WithClass("zv-history__note"));
    }

    public Element Root => _sheet.Root;

    public void Open() => Build(GameClock.Now);

    /// <summary>Ages each line while the log stays open, and lists a battle or a scouting that came meanwhile.</summary>
    public void Tick(long now)
    {
        // Current is asked for on each tick because it follows the player's id: after a change of
        // player its entries are other objects, and the log is built again.
        if (!ShowsAllOf(BattleHistory.Current.Battles, Notices()))
        {
            Build(now);
            return;
        }
        // The title is set again along with the age, since a rename changes the entry in place and
        // the comparison by reference can't notice it.
        foreach (var (entry, title, account) in _rows)
            (title.Text, account.Text) = (Title(entry), Account(entry, now));
        foreach (var (notice, line) in _notices)
            line.Text = NoticeText(notice, now);
    }

    /// <summary>
    /// Without a server link or its intel the list is empty, and Build then leaves the scouting
    /// section out.
    /// </summary>
    private static IReadOnlyList<ScoutedNotice> Notices() => ServerLink.Instance?.Intel?.Notices ?? [];

    /// <summary>
    /// Compares place by place and by reference, not by content. Counts alone would miss a new
    /// battle once the history is full: the twentieth entry drops out as the new one enters at the
    /// front, so the count stays 20 while the first place holds another object.
    /// </summary>
    private bool ShowsAllOf(IReadOnlyList<BattleEntry> battles, IReadOnlyList<ScoutedNotice> notices)
    {
        if (battles.Count != _rows.Count || notices.Count != _notices.Count)
            return false;
        for (var i = 0; i < battles.Count; i++)
            if (!ReferenceEquals(battles[i], _rows[i].Entry))
                return false;
        for (var i = 0; i < notices.Count; i++)
            if (!ReferenceEquals(notices[i], _notices[i].Notice))
                return false;
        return true;
    }

    /// <summary>
    /// The two lists are cleared together with the body because they hold its labels. Entries left
    /// over would keep the counts from ever matching, and each tick would build everything again.
    /// </summary>
    private void Build(long now)
    {
        var (body, battles, notices) = (_sheet.Body, BattleHistory.Current.Battles, Notices());
        body.Clear();
        _rows.Clear();
        _notices.Clear();
        // This depends on the battles alone, so the card can stand above a list of scouts.
        body.Add(battles.Count == 0 ? EmptyCard() : null);
        // Row adds to _rows as a side effect while AddRange walks this lazy sequence. Walking it a
        // second time would enter each battle twice.
        body.AddRange(battles.Select(entry => Row(entry, now)));

        if (notices.Count == 0)
            return;
        body.Add(HudKit.Text(L.T("من استطلع قاعدتك", "Who scouted your base"), "zv-section"));
        body.AddRange(notices.Select(notice => NoticeLine(notice, now)));
    }

    private static Element EmptyCard() =>
        ZvKit.Empty(
            "battle",
            title: null,
            L.T(
                "لا معارك بعد. تُحفظ هنا كل معركة حقيقية تخوضها.",
                "No battles yet. Every real battle you fight is saved here."
            )
        );

    private Button Row(BattleEntry entry, long now)
    {
        var report = entry.report;
        var (tone, tagKind) = ToneOf(report);
        var (title, account) = (ZvKit.Label(Title(entry)), ZvKit.Hint(Account(entry, now)));
        _rows.Add((entry, title, account));
        return new Button("", () => _open(report), "zv-card", "zv-history__row", tone)
        {
            ZvKit.IconBox(HudKit.Icon(KindIcon(report)), "zv-history__box"),
            HudKit.Box("zv-history__text").WithChildren(title, account),
            ZvKit.Tag(BattleText.Outcome(report), tagKind),
            // Read from the right, the glyph would be mirrored back.
            HudKit.Text(L.T("‹", "›"), "zv-history__more").LeftToRight(),
        };
    }

    /// <summary>
    /// A stored title keeps the language it was saved in, while the fallback for an empty one is
    /// worded when it is shown.
    /// </summary>
    private static string? Title(BattleEntry entry) => entry.title == "" ? L.T("معركة", "Battle") : L.Data(entry.title);

    /// <summary>
    /// The first matching arm decides. A retreat is even, like a draw, only when the player was the
    /// attacker; what is neither a win, a draw nor such a retreat counts as a loss.
    /// </summary>
    private static (string Tone, string? TagKind) ToneOf(BattleReport report) =>
        report switch
        {
            { PlayerWon: true } => ("is-win", null),
            { Outcome: BattleOutcome.Draw } or { AttackerRetreated: true, PlayerIsAttacker: true } => (
                "is-even",
                "warn"
            ),
            _ => ("is-loss", "bad"),
        };

    /// <summary>
    /// The order ranks the icons: a Rust battle with two players on the player's side still gets
    /// the lair, and a defence with two players gets the rally rather than the shield.
    /// </summary>
    private static string KindIcon(BattleReport report) =>
        report switch
        {
            { Kind: BattleKind.Rust } => "rust-lair",
            { PlayerSidePlayers: >= 2 } => "rally",
            { PlayerIsAttacker: true } => "attack",
            _ => "shield",
        };

    private static string Account(BattleEntry entry, long now)
    {
        string start = When(entry.at, now) + EconomyText.Separator + BattleText.Rounds(entry.report.Rounds);
        // A spar took nothing from the army, and its line says so as its report does.
        var (theirs, mine) = (
            Lost(entry.report.Enemy),
            entry.spared ? EconomyText.Short(0) : Lost(entry.report.Player)
        );
        return start + L.T($" · دمّرت {theirs} · تعطّل لك {mine}", $" · destroyed {theirs} · {mine} of yours damaged");

        static string Lost(List<FighterResult> side) =>
            EconomyText.Short(BattleReport.Sum(side, result => result.Lost, robotsOnly: true));
    }

    /// <summary>
    /// Registers the label in _notices as well, so that Tick can age it.
    /// </summary>
    private Label NoticeLine(ScoutedNotice notice, long now)
    {
        var line = ZvKit.Hint(NoticeText(notice, now)).WithClass("zv-history__notice");
        _notices.Add((notice, line));
        return line;
    }

    private static string NoticeText(ScoutedNotice notice, long now)
    {
        string? name = notice.scoutName == "" ? L.T("قائد آخر", "Another commander") : L.Name(notice.scoutName);
        return $"• {name} · {When(notice.at, now)}";
    }

    /// <summary>
    /// Both times are in seconds. A time equal to or later than now reads as "Now", so no negative
    /// duration is ever worded: with now at 1000, both 1000 and 1010 give "Now", while 940 passes
    /// 60 on to Duration.
    /// </summary>
    private static string When(long at, long now)
    {
        if (at >= now)
            return L.T("الآن", "Now");
        string duration = EconomyText.Duration(now - at);
        return L.T($"قبل {duration}", $"{duration} ago");
    }
}
