using System.Runtime.InteropServices;

namespace Zarvikon.Server;

/// <summary>
/// Gives the collector's threads a higher priority than the rest of the machine's work. A collection stops every player
/// until the last of its threads is done with each of its steps, and the threads meet several times in one; on a
/// machine whose cores are all busy with other work, a thread that has used up its share waits for one of the others to
/// give its core back, and everybody waits with it. On Linux the runtime leaves them at the process's own priority.
/// </summary>
internal static class CollectorPriority
{
    /// <summary>The name that the runtime gives each of the server collector's threads, as the system keeps it.</summary>
    internal const string ThreadName = ".NET Server GC";

    private const int OfAThread = 0;

    /// <summary>
    /// Sets the niceness of each of the collector's threads in this process and gives how many were set; a system that
    /// does not let the process raise them leaves them as they were.
    /// </summary>
    public static int Raise(int niceness, ILogger log)
    {
        const string tasks = "/proc/self/task";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(tasks))
            return 0;
        var set = 0;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            if (!int.TryParse(Path.GetFileName(task), out var id) || NameOf(task) != ThreadName)
                continue;
            if (setpriority(OfAThread, id, niceness) == 0)
            {
                set++;
                continue;
            }
            log.LogInformation(
                "The collector's threads keep the process's priority, as the system refused {Niceness}: {Reason}",
                niceness,
                Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())
            );
            break;
        }
        return set;
    }

    private static string? NameOf(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
        }
        catch (IOException)
        {
            // A thread that has ended since the folder was listed.
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, int who, int priority);
}
