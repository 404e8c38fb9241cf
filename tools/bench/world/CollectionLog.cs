using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarvikon.Tools;

/// <summary>
/// The server's collections as its runtime tells them, each printed when it lets everybody go again: its generation,
/// its kind, how long it stopped every thread, the world's time when it ended, and what it kept. Listened to only when
/// <see cref="Setting"/> is set in the environment, as listening costs the process a little of its own.
/// </summary>
internal sealed partial class CollectionLog : EventListener
{
    public const string Setting = "BENCH_COLLECTIONS";

    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collector = (EventKeywords)0x1;

    private const int Started = 1;
    private const int Restarted = 3;
    private const int HeapStats = 4;
    private const int Suspending = 9;
    private const int Suspended = 8;
    private const int Marked = 202;

    /// <summary>What was marked as reached from an older generation, the references into the young that it scans.</summary>
    private const int FromOlder = 3;

    private TimeProvider? _clock;
    private DateTime _suspendedAt;
    private double _suspending;
    private int _generation = -1;
    private string _kind = "";
    private long _kept = -1;
    private long _fromOlder;

    public static bool Wanted => Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } value && value != "0";

    public static CollectionLog? StartIfWanted(TimeProvider clock) =>
        Wanted ? new CollectionLog { _clock = clock } : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Informational, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (_clock is not { } clock)
            return;
        switch (written.EventId)
        {
            case Suspending:
                _suspendedAt = written.TimeStamp;
                _generation = -1;
                _kind = "";
                _kept = -1;
                _fromOlder = 0;
                _suspending = 0;
                break;
            case Suspended when _suspendedAt != default:
                _suspending = (written.TimeStamp - _suspendedAt).TotalMilliseconds;
                break;
            case Started:
                _generation = Convert.ToInt32(Payload(written, "Depth"), CultureInfo.InvariantCulture);
                _kind = Convert.ToInt32(Payload(written, "Type"), CultureInfo.InvariantCulture) switch
                {
                    0 => "blocking",
                    1 => "background",
                    _ => "foreground",
                };
                break;
            case Marked when Convert.ToInt32(Payload(written, "Type"), CultureInfo.InvariantCulture) == FromOlder:
                _fromOlder += Convert.ToInt64(Payload(written, "Bytes") ?? 0L, CultureInfo.InvariantCulture);
                break;
            case HeapStats:
                _kept = 0;
                for (var generation = 0; generation <= 4; generation++)
                    _kept += Convert.ToInt64(
                        Payload(written, $"TotalPromotedSize{generation}") ?? 0L,
                        CultureInfo.InvariantCulture
                    );
                break;
            case Restarted when _suspendedAt != default:
                var stopped = (written.TimeStamp - _suspendedAt).TotalMilliseconds;
                // The world's time at the moment it ended, on the clock that the benchmark's windows are on.
                var until =
                    clock.GetUtcNow().ToUnixTimeMilliseconds()
                    - (long)(DateTime.UtcNow - written.TimeStamp).TotalMilliseconds;
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"A collection of generation {(_generation < 0 ? "2" : _generation)}, {(_kind.Length == 0 ? "background's end" : _kind)}, stopped everybody for {stopped:0.0} ms ({_suspending:0.0} to stop them), until {until}, keeping {_kept} bytes, {_fromOlder} of them reached from older ones"
                    )
                );
                _suspendedAt = default;
                break;
        }
    }

    private static object? Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames?.IndexOf(name) is >= 0 and var index ? written.Payload![index] : null;

    /// <summary>The collections that a server printed, in the order they ended.</summary>
    public static List<Collection> Read(IEnumerable<string> lines) =>
        [
            .. from line in lines
            let match = Line().Match(line)
            where match.Success
            select new Collection(
                int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
                match.Groups[2].Value,
                double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture),
                double.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture),
                long.Parse(match.Groups[5].Value, CultureInfo.InvariantCulture) / 1000.0,
                long.Parse(match.Groups[6].Value, CultureInfo.InvariantCulture),
                long.Parse(match.Groups[7].Value, CultureInfo.InvariantCulture)
            ),
        ];

    [GeneratedRegex(
        @"A collection of generation (\d), ([a-z' ]+), stopped everybody for ([\d.]+) ms \(([\d.]+) to stop them\), until (\d+), keeping (-?\d+) bytes, (\d+) of them reached from older ones"
    )]
    private static partial Regex Line();

    /// <param name="Stopping">How much of the stop it took for every thread to stop.</param>
    /// <param name="Until">The world's second in which it ended.</param>
    /// <param name="Kept">What it kept, in bytes; -1 where it was not told.</param>
    /// <param name="FromOlder">Of what it marked, the bytes reached from the older generations.</param>
    public sealed record Collection(
        int Generation,
        string Kind,
        double Milliseconds,
        double Stopping,
        double Until,
        long Kept,
        long FromOlder
    );
}
