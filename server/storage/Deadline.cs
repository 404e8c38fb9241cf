namespace Zarvikon.Server;

/// <summary>Waits that a stop gives up at its deadline.</summary>
internal static class Deadline
{
    /// <returns>Whether the task ended, well or not, before <paramref name="giveUp"/> was cancelled.</returns>
    public static bool Ends(Task task, CancellationToken giveUp)
    {
        try
        {
            Task.WaitAny([task], giveUp);
            return true;
        }
        catch (OperationCanceledException)
        {
            return task.IsCompleted;
        }
    }
}
