namespace Zarvikon.Game;

/// <summary>The battle log: the battles kept on this device, and who scouted the base.</summary>
public sealed class HistoryPanel
{
    private readonly ZvSheet _sheet;
    private readonly Action<BattleReport> _open;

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

    public void Open()
    {
        long now = GameClock.Now;
        var (body, battles) = (_sheet.Body, BattleHistory.Current.Battles);
        body.Clear();
        body.Add(battles.Count == 0 ? EmptyCard() : null);
        body.AddRange(battles.Select(entry => Row(entry, now)));

        if (ServerLink.Instance?.Intel?.Notices is not { Count: > 0 } notices)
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
        string? title = entry.title == "" ? L.T("معركة", "Battle") : L.Data(entry.title);
        return new Button("", () => _open(report), "zv-card", "zv-history__row", tone)
        {
            ZvKit.IconBox(HudKit.Icon(KindIcon(report)), "zv-history__box"),
            HudKit.Box("zv-history__text").WithChildren(ZvKit.Label(title), ZvKit.Hint(Account(entry, now))),
            ZvKit.Tag(BattleText.Outcome(report), tagKind),
            // Read from the right, the glyph would be mirrored back.
            HudKit.Text(L.T("‹", "›"), "zv-history__more").LeftToRight(),
        };
    }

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

    private static Label NoticeLine(ScoutedNotice notice, long now)
    {
        string? name = notice.scoutName == "" ? L.T("قائد آخر", "Another commander") : L.Name(notice.scoutName);
        return ZvKit.Hint($"• {name} · {When(notice.at, now)}").WithClass("zv-history__notice");
    }

    private static string When(long at, long now)
    {
        if (at >= now)
            return L.T("الآن", "Now");
        string duration = EconomyText.Duration(now - at);
        return L.T($"قبل {duration}", $"{duration} ago");
    }
}
