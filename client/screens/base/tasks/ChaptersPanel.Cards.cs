/*
 * Builds the pieces of the chapter sheet: the two entrance buttons, the head with the story and
 * the chest, the task cards, and the card shown once no chapter is left. Refresh in the panel's
 * main part calls these builders in order and passes in what it has already worked out. The
 * buttons lead back to Claim or to the callbacks given to the constructor, so nothing here changes
 * the game state directly.
 */
namespace Zarvikon.Game;

public sealed partial class ChaptersPanel
{
    /// <summary>
    /// The flags come from Refresh, which also puts them in its key, so the labels and the redraw
    /// rest on the same values. The gift's button goes once all gifts are taken, while the
    /// achievements' button stays.
    /// </summary>
    private Element Entrances(bool giftWaits, bool prizesWait)
    {
        string gift = giftWaits ? L.T("افتح هدية اليوم", "Open today's gift") : LoginPanel.Title;
        string prizes = prizesWait ? L.T("جوائز الإنجازات", "Achievement prizes") : L.T("الإنجازات", "Achievements");
        return HudKit
            .Box("st-chap__gifts", "zv-actions")
            .WithChildren(
                _ctx.Game.Login.AllTaken ? null : Entrance(gift, giftWaits, _openGift),
                Entrance(prizes, prizesWait, _openAchievements)
            );
    }

    private static Button Entrance(string text, bool waits, Action open) =>
        ZvKit.Button(text, open, "st-chap__gift", waits ? "zv-btn--primary" : "zv-btn--quiet");

    /// <summary>
    /// Takes the place of the head and the tasks when there is no current chapter.
    /// </summary>
    private static Element FinishedCard()
    {
        string story = L.T(
            "القاعدة تعرف طريقها الآن. الأحداث اليومية والموسم تنتظرك في «الأحداث».",
            "The base knows its way now. The daily events and the Season await you in “Events”."
        );
        return ZvKit.Empty("medal", L.T("أنهيت كل الفصول", "You finished every chapter"), story);
    }

    private Element Head(ChapterSpec chapter)
    {
        // Counts claimed tasks, not completed ones, so the bar moves on a claim: 2 claimed out of
        // 5 fill it to 0.4, even if a third is ready.
        int taken = Enumerable.Range(0, chapter.tasks.Length).Count(Chapters.IsTaken);
        // The chapter index starts at zero, so one is added for display: index 0 reads as chapter
        // 1 of the total.
        var top = HudKit
            .Box("st-chap__top")
            .WithChildren(
                HudKit.Text(L.Data(chapter.title), "st-chap__title"),
                ZvKit.Grow(),
                HudKit.Text(L.T("الفصل", "Chapter"), "st-chap__number-label"),
                ClaimKit.Count(Chapters.Chapter + 1, ChapterRules.All.Length, "st-chap__number")
            );
        string openText = Chapters.ChestReady
            ? L.T("افتح الصندوق", "Open the chest")
            : L.T("أنهِ مهام الفصل لتفتحه", "Finish the chapter's tasks to open it");
        // The chest shares Claim with the tasks and is told apart by ChestTask, which stands in
        // place of a task index.
        var open = ClaimKit.Gold(openText, () => Claim(ChapterState.ChestTask), "st-chap__open");
        // The button stays in view while the chest is closed, and its text then says what is
        // needed to open it.
        open.Enabled = Chapters.ChestReady;
        return ZvKit
            .Card("ally")
            .WithClass("st-chap__head")
            .WithChildren(
                top,
                HudKit.Text(L.Data(chapter.story), "st-chap__story"),
                ZvKit.Progress((double)taken / chapter.tasks.Length).WithClass("st-chap__bar"),
                Chest(chapter.chest),
                open
            );
    }

    private Element Chest(ChapterReward reward) =>
        HudKit
            .Box("st-chap__chest")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon("gift"), "st-chap__chest-icon"),
                HudKit
                    .Box("st-chap__chest-what")
                    .WithChildren(
                        HudKit.Text(L.T("صندوق الفصل", "Chapter Chest"), "st-chap__chest-name"),
                        Chips(reward)
                    )
            );

    private Element TaskCard(ChapterTask task, int index)
    {
        bool taken = Chapters.IsTaken(index);
        bool ready = TaskReady(task, index);
        // A claimed task shows its full count, whatever the live counter says now.
        long progress = taken ? task.count : ChapterState.Progress(_ctx.Game, task);
        var claim = ClaimKit.Claim(() => Claim(index), "st-chap__take");
        claim.Enabled = ready;
        // The divisor is at least 1, so a task with a count of zero does not divide by zero. A
        // progress of 3 out of 4 fills the bar to 0.75.
        var foot = HudKit
            .Box("st-chap__task-foot")
            .WithChildren(
                ZvKit.Progress((double)progress / Math.Max(1, task.count)).WithClass("st-chap__task-bar"),
                ClaimKit.Count(progress, task.count, "st-chap__task-count")
            );
        var icon = ZvKit.IconBox(HudKit.Icon(IconOf(task)), "st-chap__task-icon");
        // The "is-done" class means ready to claim. A claimed task carries "is-taken" without it,
        // because TaskReady rules out taken tasks.
        return ClaimKit
            .TaskCard(icon, ready, taken ? ClaimKit.Claimed() : claim, TaskName(task), Chips(task.reward), foot)
            .WithClass("st-chap__task", taken ? "is-taken" : null, ready ? "is-done" : null);
    }

    private Element TaskName(ChapterTask task)
    {
        var name = HudKit.Box("st-chap__task-name-row").WithChildren(HudKit.Text(Title(task), "st-chap__task-name"));
        // The tag appears from level 2 on, the same border at which Title changes from "Build" to
        // "Upgrade". A task for level 3 reads "Upgrade" with the tag "Level 3".
        if (task is { kind: TaskKind.Building, level: > 1 })
            name.Add(ZvKit.Tag(L.T("المستوى ", "Level ") + task.level));
        return name;
    }

    private Element Chips(ChapterReward reward) => EventsPanel.Chips(_ctx.Bag.Rules, reward);
}
