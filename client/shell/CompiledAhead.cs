using System.Reflection;
using Zarvikon.Core;
using Zarvikon.Platform;

namespace Zarvikon.Game;

/// <summary>
/// Compiles the game's, the platform's and the rules' own methods on a thread beside the play, once for the process.
/// The map and the screens are first opened well into the play, and would each hold a frame to be compiled.
/// </summary>
internal static class CompiledAhead
{
    private static int _begun;

    /// <summary>Starts compiling, unless that was begun already.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1)
            return;
        Assembly[] assemblies = [typeof(CompiledAhead).Assembly, typeof(App).Assembly, typeof(GameSession).Assembly];
        // Only their own methods: following their calls into generic code would hold some 50 MB more of a player's
        // memory for what little of it a frame first calls.
        var thread = new Thread(() => Precompiling.All(assemblies, callsFollowed: 0, CancellationToken.None))
        {
            IsBackground = true,
            Name = "Compiling ahead",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }
}
