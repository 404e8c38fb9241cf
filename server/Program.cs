using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Zarvikon.Server;

public static class Program
{
    private static Task<int> Main(string[] arguments) => Run(arguments, TimeProvider.System);

    /// <summary>Serves until it is told to stop, and gives the process's exit code.</summary>
    /// <param name="adjust">Changes the settings, as a benchmark does.</param>
    public static async Task<int> Run(
        string[] arguments,
        TimeProvider clock,
        Func<ServerSettings, ServerSettings>? adjust = null
    )
    {
        if (UrlsIn(arguments) is not { } urls)
        {
            Console.Error.WriteLine("usage: ./run server [--urls ADDRESS]");
            return 2;
        }

        using var logs = LoggerFactory.Create(log => log.AddSimpleConsole(console => console.SingleLine = true));
        try
        {
            var settings = new ServerSettings(DataFolder(), logs.CreateLogger("Zarvikon"))
            {
                Urls = urls,
                Clock = clock,
            };
            await Serve(adjust?.Invoke(settings) ?? settings);
            return 0;
        }
        catch (Exception error) when (IsBadSetUp(error))
        {
            Console.Error.WriteLine($"The server cannot run: {error.Message}");
            return 1;
        }
    }

    private static async Task Serve(ServerSettings settings)
    {
        using var stop = new CancellationTokenSource();
        var isServing = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // While the world is read, so that what the first "hello" and the beat's first duties call is compiled by
        // the time the server listens, rather than on the writer as the first players wait.
        CompiledAhead.Begin(stop.Token);
        var compiledBy =
            Stopwatch.GetTimestamp() + (long)(settings.CompileAheadWait.TotalSeconds * Stopwatch.Frequency);
        // Before the world is read, as a collection that stops the reading waits for them too.
        CollectorPriority.Raise(settings.CollectorNiceness, settings.Log);
        await using var server = await GameServer.Start(
            settings,
            listening: () =>
            {
                CompiledAhead.WaitToEnd(until: compiledBy);
                Volatile.Write(ref isServing, true);
            }
        );
        using var stopping = stop.Token.Register(server.BeginStop);
        // The world just read is most of what the server will ever hold. Moved into the oldest generation now, it is
        // not carried through the first collections of the play, which every player would wait for.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // A copy, as the thread beside the play reads it while the writer may name another kind.
        CompiledAhead.RehearseDocuments([.. server.Realm.DocumentTypes], stop.Token);
        Console.WriteLine($"Listening on {string.Join(' ', server.Urls)}");
        await server.KeepBeating(stop.Token);

        // Until it listens, the signal ends the process as it would by itself, rather than after the world is read:
        // nobody has been told of anything yet, and the database keeps each transaction whole or not at all.
        void Stop(PosixSignalContext signal)
        {
            if (!Volatile.Read(ref isServing))
                return;
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    private static string? UrlsIn(string[] arguments) =>
        arguments.SelectMany(argument => argument.Split('=', count: 2)).ToArray() switch
        {
            [] => ServerSettings.Loopback,
            ["--urls", not "" and var urls] => urls,
            _ => null,
        };

    private static string DataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zarvikon",
            "server"
        );

    /// <summary>A port or a data folder that is taken, an address that is none, a damaged database.</summary>
    private static bool IsBadSetUp(Exception error) =>
        error
            is IOException
                or UnauthorizedAccessException
                or System.Net.Sockets.SocketException
                or FormatException
                or ArgumentOutOfRangeException
                or InvalidOperationException
                or SqliteException
                or JsonException;
}
