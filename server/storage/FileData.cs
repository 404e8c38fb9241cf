using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zarvikon.Server;

/// <summary>What the disk is given of a file, and when.</summary>
internal static class FileData
{
    private const int PageBytes = 4096;

    /// <summary>The shortest time that a part leaves the disk to others: one that had nothing to write leaves none.</summary>
    private static readonly TimeSpan LeastPause = TimeSpan.FromMilliseconds(0.2);

    /// <summary>Waits for what is being written out in the range, writes out the rest and waits for that too.</summary>
    private const uint WaitAndWrite = 7;

    /// <summary>
    /// The system's errors that say it cannot write out a part of this file alone, rather than that the disk failed
    /// to take it: a call that is missing, refused or not made for such a file, or a wait that was interrupted.
    /// </summary>
    private static readonly int[] CannotPart =
    [
        1, // EPERM
        4, // EINTR
        22, // EINVAL
        29, // ESPIPE
        38, // ENOSYS
        95, // EOPNOTSUPP
    ];

    /// <summary>
    /// Writes out to the disk what was written to the file, and waits for it, a part of the file at a time, and after
    /// each part leaves the disk to others for as long as that part took it, so that it is never busy with the file
    /// for long. It forces neither the disk's own cache nor what the system keeps about the file: forcing the file
    /// afterwards does, and has then little left to write. Where the system cannot write out a part alone, it leaves
    /// all of it to that force. Once a stop is asked for, the parts left are left to that force too.
    /// </summary>
    /// <param name="length">How much of the file to part: all that lies beyond it is written out with the last part.</param>
    /// <exception cref="IOException">
    /// A part failed to reach the disk. The system tells of that once to each handle, so that forcing the file by this
    /// handle afterwards would end well though the part is lost: the caller must take the file as not forced.
    /// </exception>
    public static void WriteOut(SafeFileHandle file, long length, int parts, CancellationToken stop = default)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || parts < 2)
            return;
        var part = Math.Max(PageBytes, (length / parts + PageBytes - 1) / PageBytes * PageBytes);
        var isAdded = false;
        file.DangerousAddRef(ref isAdded);
        try
        {
            var descriptor = (int)file.DangerousGetHandle();
            for (long at = 0; at < length && !stop.IsCancellationRequested; at += part)
            {
                var began = Stopwatch.GetTimestamp();
                if (sync_file_range(descriptor, at, at + part >= length ? 0 : part, WaitAndWrite) != 0)
                {
                    var error = Marshal.GetLastPInvokeError();
                    if (CannotPart.Contains(error))
                        return;
                    throw new IOException(
                        $"The file failed to reach the disk: {Marshal.GetPInvokeErrorMessage(error)}.",
                        error
                    );
                }
                if (at + part < length && Stopwatch.GetElapsedTime(began) is var took && took >= LeastPause)
                    stop.WaitHandle.WaitOne(took);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the call leaves all of it to the force.
        }
        finally
        {
            if (isAdded)
                file.DangerousRelease();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int sync_file_range(int descriptor, long offset, long bytes, uint flags);
}
