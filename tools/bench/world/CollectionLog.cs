using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zarvikon.Tools;

/// <summary>
/// The server's collections as its runtime tells them, each printed when it lets everybody go again: its generation,
/// its kind, how long it stopped every thread, the world's time when it ended, and what it kept. Listened to only when
/// <see cref="Setting"/> is set in the environment, as listening costs the process a little of its own. Set to
/// <see cref="PhasesValue"/>, it also tells where each stop went: the steps that the collector's threads take together,
/// each ended when the last of them is done with it, and what each kind of root marked.
/// </summary>
internal sealed partial class CollectionLog : EventListener
{
    public const string Setting = "BENCH_COLLECTIONS";
    public const string PhasesValue = "phases";

    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collector = (EventKeywords)0x1;

    private const int Started = 1;
    private const int Restarted = 3;
    private const int HeapStats = 4;
    private const int Suspending = 9;
    private const int Suspended = 8;
    private const int Marked = 202;
    private const int Joined = 203;

    /// <summary>The number that a join's events give for the thread that lets the others go, rather than a heap.</summary>
    private const int Restarter = 100;

    /// <summary>What was marked as reached from an older generation, the references into the young that it scans.</summary>
    private const int FromOlder = 3;

    private TimeProvider? _clock;
    private DateTime _suspendedAt;
    private double _suspending;
    private int _generation = -1;
    private string _kind = "";
    private long _kept = -1;
    private long _fromOlder;
    private int _count = -1;
    private readonly List<Step> _steps = [];
    private Collected? _last;

    public static bool Wanted => Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } value && value != "0";

    private static bool PhasesWanted => Environment.GetEnvironmentVariable(Setting) == PhasesValue;

    public static CollectionLog? StartIfWanted(TimeProvider clock) =>
        Wanted ? new CollectionLog { _clock = clock } : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The joins come only with every event of the collector, among them one for each 100 KB made.
        if (source.Name == Runtime)
            EnableEvents(source, PhasesWanted ? EventLevel.Verbose : EventLevel.Informational, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (_clock is not { } clock)
            return;
        switch (written.EventId)
        {
            case Joined or Marked when PhasesWanted && _suspendedAt != default:
                if (written.EventId == Marked && Convert.ToInt32(Payload(written, "Type"), Invariant) == FromOlder)
                    _fromOlder += Convert.ToInt64(Payload(written, "Bytes") ?? 0L, Invariant);
                _steps.Add(
                    new Step(
                        written.TimeStamp,
                        written.EventId,
                        Convert.ToInt32(Payload(written, written.EventId == Joined ? "Heap" : "HeapNum"), Invariant),
                        written.EventId == Joined ? Convert.ToInt32(Payload(written, "JoinTime"), Invariant) : 0,
                        written.EventId == Joined ? Convert.ToInt32(Payload(written, "JoinType"), Invariant) : 0,
                        written.EventId == Joined
                            ? (int)Convert.ToUInt32(Payload(written, "JoinID"), Invariant)
                            : Convert.ToInt32(Payload(written, "Type"), Invariant),
                        written.EventId == Marked ? Convert.ToInt64(Payload(written, "Bytes"), Invariant) : 0
                    )
                );
                break;
            case Suspending:
                // The threads that let the others go tell of it after the stop has ended: the last collection's steps
                // are all in by the time the next begins.
                if (_last is { } last && PhasesWanted)
                    Console.WriteLine(Phases(last, _steps, Until(clock, last.Restarted)));
                _steps.Clear();
                _last = null;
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
                _count = Convert.ToInt32(Payload(written, "Count"), Invariant);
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
                var until = Until(clock, written.TimeStamp);
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"A collection of generation {(_generation < 0 ? "2" : _generation)}, {(_kind.Length == 0 ? "background's end" : _kind)}, stopped everybody for {stopped:0.0} ms ({_suspending:0.0} to stop them), until {until}, keeping {_kept} bytes, {_fromOlder} of them reached from older ones"
                    )
                );
                _last = new Collected(_count, _generation < 0 ? 2 : _generation, _suspendedAt, written.TimeStamp);
                _suspendedAt = default;
                break;
        }
    }

    /// <summary>The world's time at that moment, on the clock that the benchmark's windows are on.</summary>
    private static long Until(TimeProvider clock, DateTime at) =>
        clock.GetUtcNow().ToUnixTimeMilliseconds() - (long)(DateTime.UtcNow - at).TotalMilliseconds;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// One line for a collection's steps: for each join of its threads, in their order, how long the slowest and the
    /// quickest thread worked up to it, how long the last one then worked alone, and how long the slowest of the others
    /// took to run again once let go; then for each kind of root, what it marked and the longest that a thread took on it.
    /// </summary>
    private static string Phases(Collected collection, List<Step> steps, long until)
    {
        var joins = new List<Join>();
        var marked = new SortedDictionary<int, Mark>();
        var previousEnd = collection.Suspended;
        var lastOf = new Dictionary<int, DateTime>();
        DateTime? firstArrival = null;
        DateTime? lastArrival = null;
        DateTime? restart = null;
        var joinId = -1;
        var openWaking = 0.0;
        foreach (var step in steps.OrderBy(step => step.At))
        {
            if (step.At < collection.Suspended || step.At > collection.Restarted.AddMilliseconds(50))
                continue;
            if (step.Event == Marked)
            {
                var since = lastOf.TryGetValue(step.Heap, out var before) ? before : previousEnd;
                var mark = marked.GetValueOrDefault(step.Kind) ?? new Mark(step.Kind, 0, 0);
                marked[step.Kind] = mark with
                {
                    Bytes = mark.Bytes + step.Bytes,
                    Longest = Math.Max(mark.Longest, (step.At - since).TotalMilliseconds),
                };
                lastOf[step.Heap] = step.At;
                continue;
            }
            if (step.Heap == Restarter)
            {
                if (step.Time == 0 && lastArrival is not null)
                    restart ??= step.At;
                continue;
            }
            lastOf[step.Heap] = step.At;
            if (step.Time == 0)
            {
                // A thread come to the next join: the last one is over.
                if (lastArrival is not null)
                    Close();
                firstArrival ??= step.At;
                if (step.Type is 0 or 3)
                {
                    lastArrival = step.At;
                    joinId = step.Kind;
                }
            }
            else if (step.Type is 1 or 4)
            {
                // A thread that waited runs again: let go by the open join if that has let them go, else by the last.
                if (lastArrival is not null && restart is { } letGo)
                    openWaking = Math.Max(openWaking, (step.At - letGo).TotalMilliseconds);
                else if (lastArrival is null && joins.Count > 0)
                    joins[^1] = joins[^1] with
                    {
                        Waking = Math.Max(joins[^1].Waking, (step.At - previousEnd).TotalMilliseconds),
                    };
            }
        }
        if (lastArrival is not null)
            Close();

        var line = new StringBuilder(
            string.Create(
                Invariant,
                $"The phases of collection {collection.Count} of generation {collection.Generation}, until {until}:"
            )
        );
        foreach (var join in joins)
            line.Append(
                string.Create(
                    Invariant,
                    $" join {join.Id} {join.Slowest:0.00} {join.Quickest:0.00} {join.Alone:0.00} {join.Waking:0.00}"
                )
            );
        line.Append(';');
        foreach (var mark in marked.Values)
            line.Append(string.Create(Invariant, $" marked {mark.Kind} {mark.Bytes} {mark.Longest:0.00}"));
        return line.ToString();

        void Close()
        {
            var letGo = restart ?? lastArrival!.Value;
            joins.Add(
                new Join(
                    joinId,
                    (lastArrival!.Value - previousEnd).TotalMilliseconds,
                    (firstArrival!.Value - previousEnd).TotalMilliseconds,
                    (letGo - lastArrival.Value).TotalMilliseconds,
                    openWaking
                )
            );
            openWaking = 0;
            previousEnd = letGo;
            firstArrival = null;
            lastArrival = null;
            restart = null;
        }
    }

    /// <summary>The phases that a server printed, each collection's joins and marks.</summary>
    public static List<Phased> ReadPhases(IEnumerable<string> lines) =>
        [
            .. from line in lines
            let match = PhasesLine().Match(line)
            where match.Success
            select new Phased(
                int.Parse(match.Groups[1].Value, Invariant),
                long.Parse(match.Groups[2].Value, Invariant) / 1000.0,
                [
                    .. from Match joined in JoinPart().Matches(match.Groups[3].Value)
                    select new Join(
                        int.Parse(joined.Groups[1].Value, Invariant),
                        double.Parse(joined.Groups[2].Value, Invariant),
                        double.Parse(joined.Groups[3].Value, Invariant),
                        double.Parse(joined.Groups[4].Value, Invariant),
                        double.Parse(joined.Groups[5].Value, Invariant)
                    ),
                ],
                [
                    .. from Match mark in MarkPart().Matches(match.Groups[4].Value)
                    select new Mark(
                        int.Parse(mark.Groups[1].Value, Invariant),
                        long.Parse(mark.Groups[2].Value, Invariant),
                        double.Parse(mark.Groups[3].Value, Invariant)
                    ),
                ]
            ),
        ];

    [GeneratedRegex(@"The phases of collection \d+ of generation (\d), until (\d+):([^;]*);(.*)")]
    private static partial Regex PhasesLine();

    [GeneratedRegex(@"join (\d+) ([\d.-]+) ([\d.-]+) ([\d.-]+) ([\d.-]+)")]
    private static partial Regex JoinPart();

    [GeneratedRegex(@"marked (\d+) (\d+) ([\d.-]+)")]
    private static partial Regex MarkPart();

    private sealed record Step(DateTime At, int Event, int Heap, int Time, int Type, int Kind, long Bytes);

    private sealed record Collected(int Count, int Generation, DateTime Suspended, DateTime Restarted);

    /// <param name="Slowest">From the last join's end until the last thread came to this one.</param>
    /// <param name="Quickest">From the last join's end until the first thread came.</param>
    /// <param name="Alone">How long the last thread then worked alone before it let the others go.</param>
    /// <param name="Waking">The longest that a thread let go took to run again.</param>
    public sealed record Join(int Id, double Slowest, double Quickest, double Alone, double Waking);

    /// <param name="Longest">The longest that any one thread took on that kind of root.</param>
    public sealed record Mark(int Kind, long Bytes, double Longest);

    /// <param name="Until">The world's second in which it ended.</param>
    public sealed record Phased(int Generation, double Until, List<Join> Joins, List<Mark> Marks);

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
