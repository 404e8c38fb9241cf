namespace Zarvikon.Server;

/// <summary>Everything that is handed to a server. As made, it is the real one.</summary>
public sealed record ServerSettings(string DataFolder, ILogger Log)
{
    public const string Loopback = "http://127.0.0.1:5080";

    /// <summary>Where to listen; several addresses are joined by semicolons.</summary>
    public string Urls { get; init; } = Loopback;
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The balance pack, as the text that is hashed and sent.</summary>
    public string RulesText { get; init; } = ShippedBalance.Json;

    /// <summary>The seed of a world that is yet to be made; 0 draws one.</summary>
    public int WorldSeed { get; init; }

    /// <summary>From one network address.</summary>
    public int NewAccountsPerHour { get; init; } = 20;

    /// <summary>
    /// Connections from one network address on which the server waits, all at once, for the rest of a request: its
    /// headers, its body, or for a socket a token that lets it in. A request that has come whole counts no more, nor
    /// does a player's socket.
    /// </summary>
    public int RequestsPerAddress { get; init; } = 100;

    /// <summary>
    /// Connections that are not players' sockets, from all addresses together. A newcomer beyond them takes the place
    /// of a request that is still half-sent.
    /// </summary>
    public int Requests { get; init; } = 2_000;

    /// <summary>Signed-in players' sockets, open at once.</summary>
    public int Sockets { get; init; } = 15_000;

    /// <summary>The longest that a request's headers may take to come, and then its body; and an idle connection.</summary>
    public TimeSpan RequestTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long after it begins the server may wait, once the world is read, for the code compiled ahead, before it
    /// answers anybody: well within the five seconds in which it must answer, and none once the reading took as long.
    /// </summary>
    public TimeSpan CompileAheadWait { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long a stop may take from its beginning, as the process is told to stop: the sockets have two seconds to
    /// take what they are owed, and the database closes in the rest. Whatever still waits for the disk then is left,
    /// with the log whole for the next start, so that a disk that hangs cannot keep the process from ending.
    /// </summary>
    public TimeSpan StopTime { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>
    /// How long a write may hold the writer before it is logged, as everybody waited for it meanwhile; null for none.
    /// </summary>
    public TimeSpan? LongWrite { get; init; } = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// The niceness that the collector's threads are given, the highest priority there is, so that the machine's other
    /// work gives them their cores at once while every player waits for the slowest of them; they run only while the
    /// collector has stopped everybody else. Raising them takes the system's leave (the right to change priorities, or
    /// a limit of niceness that allows it); without it they keep the process's own.
    /// </summary>
    public int CollectorNiceness { get; init; } = -20;

    /// <summary>
    /// How long the beat holds the writer at a time, doing duties due at once or going through the crowd, before the
    /// others' messages are let in.
    /// </summary>
    public TimeSpan BeatSlice { get; init; } = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// How many games put away whose timers have run out each beat takes out at most, the rest being left to the next:
    /// enough for a second's worth of timers in a busy world, and a crowd of them spread over seconds.
    /// </summary>
    internal int BuiltPerBeat { get; init; } = 640;

    /// <summary>
    /// How long a write spends at most on the duties that the beat has left overdue before its own work; zero leaves
    /// them all to the beat, so that how fast the machine is cannot change which write runs which.
    /// </summary>
    internal TimeSpan OverdueSlice { get; init; } = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Whether a game that can tell that time leaves it as it was is ticked without a layout taken before and after to
    /// see whether it did; off only to show that both come to the same.
    /// </summary>
    internal bool QuietTicks { get; init; } = true;

    /// <summary>The kinds of <see cref="Family"/> to run: all that the server has.</summary>
    public IReadOnlyList<Type> Families { get; init; } =
    [
        .. typeof(Family)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Family)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];
}
