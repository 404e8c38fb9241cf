namespace Zarvikon.Core;

/// <summary>The player's place in the chapters, and the three deeds that nothing else counts.</summary>
public sealed partial class ChapterState
{
    /// <summary>The task index that claims the chapter's chest.</summary>
    public const int ChestTask = -1;

    private const int MaskBits = 31;

    private int _takenMask;

    public event Action? Changed;

    /// <summary>The index of the current chapter; one past the last when all are done.</summary>
    public int Chapter { get; private set; }
    public long RustWins { get; private set; }
    public long Gathers { get; private set; }
    public long Collects { get; private set; }

    public ChapterSpec? Current => ChapterRules.Get(Chapter);
    public bool AllDone => Chapter >= ChapterRules.All.Length;
    public bool ChestReady => Current is { } chapter && Enumerable.Range(0, chapter.tasks.Length).All(IsTaken);

    public bool IsTaken(int task) => task is >= 0 and < MaskBits && (_takenMask & (1 << task)) != 0;

    public void CountRustWin()
    {
        RustWins++;
        Changed?.Invoke();
    }

    public void CountGather()
    {
        Gathers++;
        Changed?.Invoke();
    }

    public void CountCollect()
    {
        Collects++;
        Changed?.Invoke();
    }

    /// <summary>How many things can be claimed now: finished tasks, or the chest once they are all claimed.</summary>
    public int Waiting(GameSession session)
    {
        if (Current is not { } chapter)
            return 0;

        return ChestReady ? 1 : chapter.tasks.Where((task, index) => !IsTaken(index) && IsDone(session, task)).Count();
    }

    /// <summary>Pays a task of the current chapter, or with <see cref="ChestTask"/> its chest.</summary>
    public EconomyResult Claim(GameSession session, int task)
    {
        if (Current is not { } chapter || task < ChestTask || task >= chapter.tasks.Length)
            return EconomyResult.NotFound;
        if (task == ChestTask)
            return ClaimChest(session, chapter);
        if (IsTaken(task))
            return EconomyResult.CountLimit;
        if (!IsDone(session, chapter.tasks[task]))
            return EconomyResult.RequirementMissing;

        _takenMask |= 1 << task;
        Give(session, chapter.tasks[task].reward);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void Load(BaseLayout? layout)
    {
        Chapter = Math.Clamp(layout?.chapter ?? 0, 0, ChapterRules.All.Length);
        _takenMask = layout?.chapterTaken ?? 0;
        RustWins = Math.Max(0, layout?.rustWins ?? 0);
        Gathers = Math.Max(0, layout?.gathers ?? 0);
        Collects = Math.Max(0, layout?.collects ?? 0);
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.chapter = Chapter;
        layout.chapterTaken = _takenMask;
        layout.rustWins = RustWins;
        layout.gathers = Gathers;
        layout.collects = Collects;
    }

    private EconomyResult ClaimChest(GameSession session, ChapterSpec chapter)
    {
        if (!ChestReady)
            return EconomyResult.RequirementMissing;

        Give(session, chapter.chest);
        Chapter++;
        _takenMask = 0;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }
}
