/*
 * Draws the campaign sheet from the current state and sends the player's commands. Open forgets
 * the last drawing and the last fight, and a Refresh with the current time must follow to fill the
 * body. Refresh sums up the state in a key and rebuilds the body only when that key differs from
 * the one last drawn. Fight and the patrol's collect button go through the context's Actions and
 * then call Refresh themselves, so their outcome shows at once.
 */
namespace Zarvikon.Game;

/// <summary>The Rust campaign: the next stage to fight, the stages after it, and the heroes' patrol.</summary>
public sealed partial class CampaignPanel
{
    private const int StagesAhead = 5;

    private readonly HudContext _ctx;
    private readonly Action<BattleReport, bool> _showReport;
    private readonly ZvSheet _sheet;

    /// <summary>What the body was last drawn from.</summary>
    private object? _shown;

    /// <summary>The last fight since the sheet was opened.</summary>
    private BattleReport? _last;

    public CampaignPanel(HudContext context, Action close, Action<BattleReport, bool> showReport)
    {
        (_ctx, _showReport) = (context, showReport);
        _sheet = new ZvSheet(L.T("حملة الصدأ", "Rust Campaign"), "battle", close);
        Root.AddClass("st-camp");
    }

    public Element Root => _sheet.Root;

    private CampaignState Campaign => _ctx.Game.Campaign;

    private static string AboutText =>
        L.T(
            "تقاتل بكل جيشك عن بُعد، فلا تخسر أي روبوت مهما كانت النتيجة. كل مرحلة تدفع جائزتها مرة واحدة.",
            "You fight with your whole army from afar, so you lose no robot whatever the result. Each stage pays its prize once."
        );

    /// <summary>
    /// With _shown null the next Refresh rebuilds even if the state is unchanged, and with _last
    /// null the result of an earlier visit is gone.
    /// </summary>
    public void Open() => (_shown, _last) = (null, null);

    public void Refresh(long now)
    {
        var squad = _ctx.Battles.Squad(share: 1, withCores: true);
        // The time left enters the key in whole minutes, so the countdown by itself does not cause
        // a redraw every second: 119 and 60 seconds both give 1.
        var patrol = (Campaign.PatrolXp(now), Campaign.CanPatrol(now), Campaign.PatrolUntilFull(now) / 60);
        // A figure added to the body needs a place in this key, or it goes stale until another
        // value changes. Power is cut to a whole number, so a change in its fraction alone redraws
        // nothing.
        var key = (Campaign.Cleared, squad.Robots, (long)squad.Power, _last, patrol, _ctx.Cores.HasFormation);
        // Compares the tuples value by value; the null set by Open matches no key.
        if (key.Equals(_shown))
            return;
        _shown = key;

        var body = _sheet.Body;
        body.Clear();
        body.Add(
            HudKit.Text(AboutText, "st-camp__about"),
            Campaign.PatrolOpen ? PatrolCard(now) : null,
            _last is null ? null : ResultCard(_last)
        );
        if (Campaign.AllCleared)
        {
            body.Add(
                ZvKit
                    .Empty("medal", L.T("أنهيت كل مراحل الحملة.", "You finished every stage of the campaign."))
                    .WithClass("st-camp__done")
            );
            // StageCard and the rows below need a next stage, which no longer exists once the
            // campaign is finished.
            return;
        }
        body.Add(
            StageCard(squad),
            HudKit.Text(L.T("المراحل التالية", "Next stages"), "zv-section", "st-camp__next-title")
        );
        // Keeps the rows inside the campaign: with 20 stages and stage 18 next, the smaller of 5
        // and 2 gives rows 19 and 20. On the last stage the count is 0 and no row is added.
        int ahead = Math.Min(StagesAhead, CampaignRules.Stages - Campaign.Next);
        body.AddRange(Enumerable.Range(Campaign.Next + 1, ahead).Select(NextRow));
    }

    /// <summary>The button to the report of a battle that cost nothing, which is shown as a simulation.</summary>
    internal static Button WatchButton(Action watch) =>
        ZvKit.Button(L.T("شاهد المعركة", "Watch the battle"), watch, "zv-btn--small", "st-camp__watch");

    private Element ResultCard(BattleReport report)
    {
        var (title, note) = report.PlayerWon
            ? (
                L.T("انتصرت", "You won"),
                L.T("أخذت جائزة المرحلة وفُتحت المرحلة التالية", "You took the stage prize and the next stage is open")
            )
            : (
                L.T("لم تنجح هذه المرة", "Not this time"),
                L.T(
                    "قوِّ جيشك أو غيّر أصنافه ثم حاول من جديد",
                    "Strengthen your army or change its classes, then try again"
                )
            );
        return ZvKit
            .Card(report.PlayerWon ? "ally" : "enemy")
            .WithClass("st-camp__result")
            .WithChildren(
                HudKit
                    .Box("st-camp__result-text")
                    .WithChildren(
                        HudKit.Text(title, "st-camp__result-title"),
                        HudKit.Text(note, "st-camp__result-note")
                    ),
                WatchButton(() => _showReport(report, true))
            );
    }

    private void Fight()
    {
        // A command that brings no report ends here, with the last result and the body left as
        // they were.
        if (_ctx.Actions.Do(GameCommand.CampaignFight()).Report is not { } report)
            return;
        // Set before Refresh because it is part of the key: after a defeat it may be the only
        // value that changed, and without it the result card would not appear.
        _last = report;
        GameAudio.Play(report.PlayerWon ? "reward_claim" : "ui_tap");
        Refresh(GameClock.Now);
    }
}
