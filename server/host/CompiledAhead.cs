using Zarvikon.Core;

namespace Zarvikon.Server;

/// <summary>
/// Compiles the server's and the rules' own methods on a thread beside the writer once the server listens. A duty that
/// first falls due hours into the play, a law or a season's end, would otherwise hold everybody while its code is
/// compiled for the first time.
/// </summary>
internal static class CompiledAhead
{
    /// <summary>Starts compiling beside the play; it gives up between two methods once the server stops.</summary>
    public static void Begin(CancellationToken stop)
    {
        var thread = new Thread(() => CompileAll(stop)) { IsBackground = true, Name = "Compiling ahead" };
        thread.Start();
    }

    /// <summary>Compiles every method of the server and the rules that can be, and gives how many it compiled.</summary>
    /// <remarks>
    /// With the generic code that they call three steps deep, for the types that they give it: the server has the
    /// memory, and a duty's first call of such code would otherwise be compiled on the writer.
    /// </remarks>
    internal static int CompileAll(CancellationToken stop) =>
        Precompiling.All([typeof(Realm).Assembly, typeof(GameDay).Assembly], callsFollowed: 3, stop);
}
