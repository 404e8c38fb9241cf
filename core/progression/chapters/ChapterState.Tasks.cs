namespace Zarvikon.Core;

public sealed partial class ChapterState
{
    /// <summary>How far a task has come, at most its target. It is read from the session, never stored.</summary>
    public static long Progress(GameSession? session, ChapterTask? task) =>
        session is null || task is null ? 0 : Math.Max(0, Math.Min(Measure(session, task), task.count));

    public static bool IsDone(GameSession? session, ChapterTask? task) =>
        task is not null && Progress(session, task) >= task.count;

    /// <summary>
    /// Hands a reward over. Resources grow with the core level, and what storage cannot hold is lost.
    /// </summary>
    public static void Give(GameSession session, ChapterReward? reward)
    {
        if (reward is null)
            return;

        session.Economy.GrantReward(reward.bundle);
        session.Cores.AddSignals(reward.signals);

        foreach (var stack in reward.items)
            Payout.GiveStack(session, stack);
    }

    private static long Measure(GameSession session, ChapterTask task) =>
        task.kind switch
        {
            TaskKind.Building => session.State.Buildings.Count(building =>
                building.typeId == task.typeId && building.level >= task.level
            ),
            TaskKind.Robots => AchievementRules.Value(session, AchKind.Robots),
            TaskKind.Research => session.Lab.TotalLevels,
            TaskKind.Heroes => AchievementRules.Value(session, AchKind.Heroes),
            TaskKind.Formation => session.Cores.Formation().Count,
            TaskKind.Faction => session.Faction.HasChosen ? 1 : 0,
            TaskKind.Decodes => session.Cores.DecodeCount,
            TaskKind.RustWins => session.Chapters.RustWins + session.Campaign.Cleared,
            TaskKind.Gathers => session.Chapters.Gathers,
            TaskKind.Collects => session.Chapters.Collects,
            _ => 0,
        };
}
