/*
 * Builds the replay's screen and switches it between idle and running. Start works out the steps
 * of a report, fills the marks and both sides, raises the stage, then shows step 0 and lets the
 * timer run. From there Tick moves the clock on, and Go sets _step and calls Draw for the texts
 * and bars before it hands the same step to the stage. Stop pauses the timer and drops the stage,
 * and a later Start sets everything up anew.
 */
namespace Zarvikon.Game;

/// <summary>Plays a battle step by step: the stage, what happened in the step, and what is left of each fighter.</summary>
internal sealed partial class ReplayView
{
    private readonly HudContext _ctx;
    private readonly Func<bool> _isOutOfSight;
    private readonly Action _onLeave;
    private readonly ReplayStage _stage;
    private readonly Label _title = ZvKit.Label("");
    private readonly Element _marks = HudKit.Box("zv-replay__steps");
    private readonly Element _events = HudKit.Box("zv-replay__events");
    private readonly ScrollView _sides = new("zv-replay__body") { ShowsBar = false };
    /// <summary>
    /// The bars that stand inside _sides, refilled together with it, so that Draw can update each
    /// one directly.
    /// </summary>
    private readonly List<ReplayBar> _bars = [];
    private readonly Button _playButton;
    private readonly Button _speedButton;
    private readonly UiTimer _timer;

    /// <param name="onLeave">Asked for by the "Report" button, and once <paramref name="isOutOfSight"/> holds.</param>
    public ReplayView(HudContext context, Func<bool> isOutOfSight, Action onLeave)
    {
        (_ctx, _isOutOfSight, _onLeave) = (context, isOutOfSight, onLeave);
        _stage = new ReplayStage(context.Buildings);
        _playButton = ZvKit.Primary("", TogglePlay).WithClass("zv-replay__play");
        _speedButton = ZvKit.Button("", ToggleSpeed).LeftToRight();
        Root.Add(
            _stage.Root,
            ZvKit.Card().WithClass("zv-replay__head").WithChildren(_title, _marks, _events),
            _sides,
            ZvKit
                .Row(
                    _playButton,
                    _speedButton,
                    ZvKit.Button(L.T("تخطَّ", "Skip"), () => Go(LastStep)),
                    ZvKit.Grow(),
                    ZvKit.Button(L.T("التقرير", "Report"), onLeave)
                )
                .WithClass("zv-actions", "zv-replay__controls")
        );
        _timer = Root.Every(TickMs, Tick);
        // Held back until Start resumes it, so that no tick asks _isOutOfSight or calls _onLeave
        // while nothing plays.
        _timer.Pause();
    }

    public Element Root { get; } = HudKit.Box("zv-replay", "hidden");

    /// <returns>False, with nothing changed, for a report that has no steps to play.</returns>
    public bool Start(BattleReport report)
    {
        // Kept in a local until it proves to hold steps, so that a refused report leaves the
        // earlier state alone.
        var steps = BattleReplay.Steps(report);
        if (steps.Count == 0)
            return false;

        _steps = steps;
        Root.SetClass("is-win", report.PlayerWon);
        _marks.Clear();
        // One mark per step, in step order, because Draw matches a mark to its step by index.
        _marks.AddRange(_steps.Select(_ => HudKit.Box("zv-replay__step")));
        FillSides(report);
        // Must come before Go: without a raised stage, its Show returns at once and step 0 would
        // not be drawn there.
        _stage.RaiseStage(report);

        SetSpeed(1);
        // Set before Go, which turns playing off again at the last step. For a report of a single
        // step, the other order would leave _playing on with nothing to follow.
        SetPlaying(true);
        _held = false;
        Go(0);
        _timer.Resume();
        return true;
    }

    /// <summary>Leaves nothing ticking, rendering or sounding.</summary>
    public void Stop()
    {
        _timer.Pause();
        // Set directly and not through SetPlaying, so the button keeps its old text until the next
        // Start writes it.
        _playing = false;
        _stage.DropStage();
    }

    /// <summary>
    /// _bars and _sides are emptied together; otherwise Draw would go on updating bars of the
    /// previous battle.
    /// </summary>
    private void FillSides(BattleReport report)
    {
        bool attacked = report.PlayerIsAttacker;
        string myTitle = attacked ? L.T("قواتك", "Your forces") : L.T("قواتك (المدافع)", "Your forces (defender)");
        _bars.Clear();
        _sides.Clear();
        _sides.Offset = 0;
        HudKit
            .Box("zv-replay__sides")
            .WithChildren(
                ReplaySide(myTitle, report.Player, attacked, mine: true),
                ReplaySide(ReportParts.EnemyName(report), report.Enemy, !attacked, mine: false)
            )
            .AddTo(_sides);
    }

    /// <summary>
    /// The index is the fighter's place in the side's list, counted from 0, and goes to the bar
    /// with the attacker flag because a step holds its counts as two lists in the report's order.
    /// When the player defended, the player's bars get attacker false and the enemy's get true.
    /// </summary>
    private Element ReplaySide(string title, List<FighterResult> side, bool attacker, bool mine)
    {
        var card = ReportParts.SideCard(title, mine);
        foreach (var (index, result) in side.Index())
        {
            var bar = new ReplayBar(result, BattleText.Name(result.Fighter, _ctx.Units), mine, attacker, index);
            _bars.Add(bar);
            card.Add(bar.Root);
        }
        return card;
    }

    /// <summary>
    /// Relies on Go having set _step first. At _step 2 the marks 0, 1 and 2 are done, and going
    /// back to 0 clears all but the first.
    /// </summary>
    private void Draw(ReplayStep step)
    {
        _title.Text = step.Title;
        foreach (var (index, mark) in _marks.Children.Index())
            mark.SetClass("is-done", index <= _step);
        _events.SetClass("is-ending", _step == LastStep);
        _events.Clear();
        _events.AddRange(step.Events.Select(line => HudKit.Text("• " + line, "zv-replay__event")));
        foreach (var bar in _bars)
            bar.Show(step);

        // Beside the stage an army too big for the column shows that it goes on, as the kit's lists do.
        _sides.ShowsBar = Root.Root?.IsLandscape == true;
    }
}
