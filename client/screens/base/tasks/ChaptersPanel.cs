/*
 * Shows the current chapter's tasks and chest in a sheet, and claims them one by one or together.
 * Refresh compares a key of the progress, the entrance flags and the Core level with the last one
 * and rebuilds the body only on a difference; Open clears that key first. Claims are sent as
 * commands, announced if accepted, and followed by Refresh, which reads the new state. LoginPanel
 * and AchievementsPanel are asked only whether something waits in them.
 */
namespace Zarvikon.Game;

/// <summary>The current chapter with its tasks and its chest, and the way to the daily gift and the achievements.</summary>
public sealed partial class ChaptersPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly Action _openGift;
    private readonly Action _openAchievements;

    /// <summary>What the body was last built from.</summary>
    private object? _shown;

    public ChaptersPanel(HudContext context, Action close, Action openGift, Action openAchievements)
    {
        (_ctx, _openGift, _openAchievements) = (context, openGift, openAchievements);
        _sheet = new ZvSheet(L.T("المهام", "Tasks"), "report", close);
        Root.AddClass("st-chap");
    }

    public Element Root => _sheet.Root;

    private ChapterState Chapters => _ctx.Game.Chapters;

    /// <summary>How many tasks can be claimed, or 1 when only the chest is left.</summary>
    public static int Waiting(HudContext context) => context.Game.Chapters.Waiting(context.Game);

    public void Open()
    {
        // No key equals null, so the next Refresh is sure to rebuild.
        _shown = null;
        _sheet.Body.Offset = 0;
        Refresh();
    }

    public void Refresh()
    {
        bool giftWaits = LoginPanel.Waiting(_ctx);
        bool prizesWait = AchievementsPanel.Waiting(_ctx) > 0;
        // A value tuple compares by its contents, so Equals works even though the last key is kept
        // boxed as an object.
        var key = (Key(), giftWaits, prizesWait, _ctx.Game.Login.AllTaken, _ctx.Eco.CoreLevel);
        if (key.Equals(_shown))
            return;
        _shown = key;

        var body = _sheet.Body;
        body.Clear();
        body.Add(Entrances(giftWaits, prizesWait));
        // The head and the tasks need a chapter, so the method ends here once there is none.
        if (Chapters.Current is not { } chapter)
        {
            body.Add(FinishedCard());
            return;
        }
        body.Add(Head(chapter), ClaimKit.ClaimAll(ReadyTasks().Count, ClaimAll));
        body.AddRange(chapter.tasks.Select(TaskCard));
        // Reached on each rebuild with a chapter, not just when a new one starts. Without a server
        // link the player id is passed as 0.
        GuideVoice.Chapter(Chapters.Chapter, ServerLink.Instance?.PlayerId ?? 0);
    }

    /// <summary>
    /// In chapter 2 with the first task claimed and the others at 3 and 0, the key is "2|t|3|0".
    /// The "t" makes a claim change the key even when the counter stands still.
    /// </summary>
    private string Key()
    {
        var tasks = (Chapters.Current?.tasks ?? []).Select(
            (task, index) => Chapters.IsTaken(index) ? "t" : $"{ChapterState.Progress(_ctx.Game, task)}"
        );
        return $"{Chapters.Chapter}|{string.Join('|', tasks)}";
    }

    private bool TaskReady(ChapterTask task, int index) =>
        !Chapters.IsTaken(index) && ChapterState.IsDone(_ctx.Game, task);

    /// <summary>
    /// Positions are paired with the tasks before filtering, so they remain valid for the claim
    /// command: if the first and third are ready, the list is 0 and 2. It is built in full, so
    /// claims made while looping over it do not alter it.
    /// </summary>
    private List<int> ReadyTasks() =>
        [
            .. (Chapters.Current?.tasks ?? [])
                .Index()
                .Where(each => TaskReady(each.Item, each.Index))
                .Select(each => each.Index),
        ];

    /// <summary>
    /// Takes a task's index or ChestTask. An offline refusal gets no message here, while any other
    /// refusal is told as an incomplete task.
    /// </summary>
    private void Claim(int task)
    {
        var outcome = _ctx.Actions.Do(GameCommand.ChapterClaim(task));
        if (outcome.Ok && task == ChapterState.ChestTask)
            Announce(L.T("فُتح الصندوق وبدأ فصل جديد", "The chest is open and a new chapter begins"));
        else if (outcome.Ok)
            Announce(ClaimedText(1));
        else if (outcome.Result != EconomyResult.Offline)
            _ctx.Toast(L.T("المهمة لم تكتمل بعد", "The task is not complete yet"), false);
        Refresh();
    }

    /// <summary>A refusal does not stop the rest, and the chest is left for the player to open.</summary>
    private void ClaimAll()
    {
        int claimed = 0;
        // The chest is not in this list, which holds task positions alone. Each task is tried
        // once, so the loop ends even if all are refused.
        foreach (int task in ReadyTasks())
        {
            if (_ctx.Actions.Do(GameCommand.ChapterClaim(task)).Ok)
                claimed++;
        }
        if (claimed > 0)
            Announce(ClaimedText(claimed));
        Refresh();
    }

    private static string ClaimedText(int count) =>
        count == 1
            ? L.T("استلمت المكافأة", "Reward claimed")
            : L.T($"استلمت {count} مكافآت", $"{count} rewards claimed");

    private void Announce(string text)
    {
        GameAudio.Play("reward_claim");
        _ctx.Toast(text, true);
    }
}
