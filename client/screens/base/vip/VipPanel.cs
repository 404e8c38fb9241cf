/*
 * Shows the player's VIP standing, the daily chest and the cards of all levels in one sheet.
 * Refresh compares the points, the streak and the two daily flags with those last drawn and
 * rebuilds the body when one differs; Open clears them to force it. The head card shows progress
 * to the next level, and the chest card offers either the open button or the time left. Opening
 * the chest sends a command and then refreshes from the game state.
 */
namespace Zarvikon.Game;

/// <summary>The player's VIP level, its daily chest, and what every level gives.</summary>
public sealed partial class VipPanel(HudContext context, Action close)
{
    /// <summary>
    /// A streak below this is left out of the hint, as a single day is not yet a row of days.
    /// </summary>
    private const int LeastStreakShown = 2;

    private readonly ZvSheet _sheet = new("VIP", "medal", close);
    private (long Points, int Streak, bool Chest, bool CheckIn)? _shown;

    /// <summary>
    /// Built on first use and then kept, so the class is added once and callers get the same
    /// element each time.
    /// </summary>
    public Element Root => field ??= _sheet.Root.WithClass("st-vip");

    private VipState Vip => context.Game.Vip;

    public void Open()
    {
        _shown = null;
        _sheet.Body.Offset = 0;
        Refresh();
    }

    public void Refresh()
    {
        // Read once, so that the comparison and the chest card judge the chest by the same moment.
        long now = GameClock.Now;
        var current = (Vip.Points, Vip.Streak, Vip.CanOpenChest(now), Vip.CanCheckIn(now));
        if (current == _shown)
            return;
        _shown = current;

        var body = _sheet.Body;
        body.Clear();
        // The chest card is left out when the current level's spec has no chest.
        body.Add(HeadCard(), Vip.Spec.chest is { } chest ? ChestCard(chest, now) : null);
        body.Add(HudKit.Text(L.T("مستويات VIP", "VIP Levels"), "zv-section"));
        // Cards start at level 1, so a player below it sees none of them marked as active.
        body.AddRange(Enumerable.Range(1, VipRules.MaxLevel).Select(LevelCard));
        string promise = L.T(
            "VIP يعطي وقتاً وراحة فقط، ولا يعطي قوة قتال.",
            "VIP gives time and comfort only, never combat power."
        );
        body.Add(HudKit.Text(promise, "st-vip__foot"));
    }

    private Element HeadCard()
    {
        const int Most = VipRules.DayPointsMax;
        var badge = HudKit
            .Box("st-vip__badge")
            .WithChildren(
                HudKit.Text("VIP", "st-vip__badge-label"),
                HudKit.Number($"{Vip.Level}", "st-vip__badge-level")
            );
        string streak =
            Vip.Streak < LeastStreakShown ? "" : L.T($"أيام متتالية: {Vip.Streak}. ", $"Days in a row: {Vip.Streak}. ");
        string hint = L.T(
            $"كل يوم تعود فيه تأخذ نقاطاً، وتزيد مع الأيام المتتالية حتى {Most} نقطة.",
            $"Each day you come back gives points, and they grow with days in a row up to {Most} points."
        );
        return ZvKit
            .Card("warn")
            .WithClass("st-vip__head")
            .WithChildren(ZvKit.Row(badge, Standing()), ZvKit.Hint(streak + hint));
    }

    private Element Standing()
    {
        var column = HudKit.Box("st-vip__head-text");
        // At the top level there is no next threshold to measure against, so the points stand
        // alone without a bar.
        if (Vip.Next is not { } next)
        {
            return column.WithChildren(
                ZvKit.Label(L.T("بلغت أعلى مستوى VIP", "You reached the top VIP level")),
                HudKit.Number($"{Vip.Points:N0}", "st-vip__points")
            );
        }

        string missing = ArabicCount.Of(next.points - Vip.Points, ArabicCount.Point);
        // The share is measured within the current level, not from zero. With thresholds of 100
        // and 300 and 150 points, 150 are missing and the bar stands at 50 / 200, or 0.25. The
        // divisor of at least 1 guards against two equal thresholds.
        double share = (double)(Vip.Points - Vip.Spec.points) / Math.Max(1, next.points - Vip.Spec.points);
        return column.WithChildren(
            ZvKit.Label(L.T($"VIP {Vip.Level + 1} بعد {missing}", $"VIP {Vip.Level + 1} in {missing}")),
            ZvKit.Progress(share).WithClass("zv-progress--warn"),
            HudKit.Number($"{Vip.Points:N0} / {next.points:N0}", "st-vip__points")
        );
    }

    private Element ChestCard(ChapterReward chest, long now)
    {
        // Uses the same test as the key in Refresh, so the change from waiting to ready causes a
        // redraw that swaps the tag for the button.
        Element action = Vip.CanOpenChest(now)
            ? ClaimKit.Gold(L.T("افتح", "Open"), OpenChest, "st-vip__open").WithClass("zv-btn--claim")
            : ZvKit.Tag(L.T("يعود بعد ", "Back in ") + EconomyText.Clock(VipState.UntilTomorrow(now)), "warn");
        var title = ZvKit.Label(L.T("صندوق VIP اليومي", "Daily VIP Chest"));
        return ZvKit
            .Card()
            .WithClass("st-vip__chest")
            .WithChildren(
                ZvKit.Row(HudKit.Icon("chest"), title, ZvKit.Grow(), action),
                EventsPanel.Chips(context.Bag.Rules, chest)
            );
    }

    private void OpenChest()
    {
        if (context.Actions.Do(GameCommand.VipChest()).Ok)
        {
            GameAudio.Play("reward_claim");
            context.Toast(L.T("فتحت صندوق VIP اليومي", "You opened the Daily VIP Chest"), true);
        }
        // Runs on a refusal too, so the card follows the game state and not the outcome of the
        // press.
        Refresh();
    }
}
