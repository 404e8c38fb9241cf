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
    /// <param name="documents">The types of the documents, each written once empty as it will be when first stored.</param>
    public static void Begin(IReadOnlyList<Type> documents, CancellationToken stop)
    {
        var thread = new Thread(() => CompileAll(stop, documents)) { IsBackground = true, Name = "Compiling ahead" };
        thread.Start();
    }

    /// <summary>Compiles every method of the server and the rules that can be, and gives how many it compiled.</summary>
    /// <remarks>
    /// With the generic code that they call three steps deep, for the types that they give it: the server has the
    /// memory, and a duty's first call of such code would otherwise be compiled on the writer.
    /// </remarks>
    internal static int CompileAll(CancellationToken stop, IReadOnlyList<Type>? documents = null)
    {
        var compiled = Precompiling.All([typeof(Realm).Assembly, typeof(GameDay).Assembly], callsFollowed: 3, stop);
        if (stop.IsCancellationRequested)
            return compiled;
        Rehearse(RehearseOrders);
        foreach (var type in documents ?? [])
        {
            if (stop.IsCancellationRequested)
                break;
            // A new document is made so, by its family's documents; it is written nowhere.
            Rehearse(() => RecordJson.WriteUtf8(Activator.CreateInstance(type)!));
        }
        return compiled;
    }

    /// <summary>A failure here would end the process, as nothing above the thread catches it; the play would only be slower.</summary>
    private static void Rehearse(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is not OutOfMemoryException) { }
    }

    /// <summary>
    /// Copies and writes an empty order, as every order is copied for the game and sent: reflection makes the code
    /// that writes and reads a type when it first does, and the first order after a start (an arena fight's result, a
    /// claimed reward) held the writer for some milliseconds while it did. Fresh records, and no game, are touched.
    /// </summary>
    private static void RehearseOrders() =>
        _ = RecordJson.Copy(
            new EventMessage
            {
                cmd = new GameCommand { units = [new()], items = [new("", 0)] },
                raid = new RaidSummary(),
            }
        );
}
