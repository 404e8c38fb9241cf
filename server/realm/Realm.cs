using System.Diagnostics;

namespace Zarvikon.Server;

/// <summary>
/// The one shared world with all its players, held in memory and stored turn by turn. It has one writer at a time:
/// everything that reads or changes it runs within <see cref="Write{T}(Func{T})"/>.
/// </summary>
public sealed partial class Realm
{
    private readonly WriterGate _writer = new();
    private readonly ServerSettings _settings;
    private readonly string _rulesHash;
    private readonly string _rulesMessage;
    private readonly HashSet<string> _documentKinds = [Player.DocumentKind, PlayerDigest.DocumentKind];
    private readonly List<Family> _families = [];

    /// <summary>Each family by its class, for <see cref="Family{T}"/>, which is asked many times a turn.</summary>
    private readonly Dictionary<Type, Family> _familyOf = [];
    private readonly Dictionary<string, Operation> _operations;
    private readonly WorldFeed _feed;
    private readonly List<IStoredById> _playerDocuments = [];

    /// <summary>What waits for each thing read or made beside the start: the documents, the players, the map.</summary>
    private readonly List<Action> _readingAtStart = [];
    private readonly Task<WorldMap> _sharedMap;

    /// <summary>The player documents read when first asked for, to be read ahead for a player who returns.</summary>
    private readonly List<IReadAhead> _readAheadOnReturn = [];

    internal Realm(Storage storage, ServerSettings settings)
    {
        (Storage, _settings) = (storage, settings);
        Accounts = new AccountTable(storage);
        Pack = RecordJson.Read<RulesPack>(settings.RulesText);
        _rulesHash = RulesSync.Hash(settings.RulesText);
        _rulesMessage = RulesSync.Message(_rulesHash, settings.RulesText);
        _feed = new WorldFeed(this);
        Now = ClockNow;

        IsStarting = true;
        var players = Task.Run(ReadPlayers);
        _readingAtStart.Add(() => players.GetAwaiter().GetResult());
        try
        {
            var founding = Document<Founding>("realm");
            (var seed, SeasonFirst) = Transact(() => Found(founding.Value));
            var now = Now;
            _sharedMap = Task.Run(() => new GameSession(Pack, layout: null, now, seed).World.SharedMap);
            _readingAtStart.Add(() => _sharedMap.GetAwaiter().GetResult());
            Cards = PlayerDocuments<PlayerCard>("card");
            LoadPlayers(players.GetAwaiter().GetResult());
            _families.AddRange(settings.Families.Select(type => (Family)Activator.CreateInstance(type, this)!));
            foreach (var reading in _readingAtStart)
                reading();
        }
        catch
        {
            // Nothing may still be reading once the storage is closed. The first failure is the one that is told.
            foreach (var reading in _readingAtStart)
            {
                try
                {
                    reading();
                }
                catch (Exception) { }
            }
            throw;
        }
        finally
        {
            IsStarting = false;
            _readingAtStart.Clear();
        }
        foreach (var type in _families.Select(family => family.GetType()).Distinct())
        {
            if (_families.Where(type.IsInstanceOfType).ToList() is [var only])
                _familyOf[type] = only;
        }
        _operations = _families.SelectMany(family => family.Operations).ToDictionary(operation => operation.Name);
        RestoreOverlays();
        _families.ForEach(family => family.Started());
        ListDutiesAhead();
    }

    /// <summary>
    /// Asks every family for its duties once before anybody is served: a family keeps when each of its many sources
    /// is next due, and works them all out at the first ask, which for the alliances and the arena of a big world
    /// held the first write after the start some 70 ms.
    /// </summary>
    private void ListDutiesAhead()
    {
        foreach (var family in _families)
            Guarded("Listing duties", () => family.Duties().MinBy(duty => duty.Order));
    }

    public RulesPack Pack { get; }

    /// <summary>The map with no base's surroundings cleared and nothing laid over it.</summary>
    public WorldMap SharedMap =>
        _sharedMap.IsCompletedSuccessfully ? _sharedMap.Result : _sharedMap.GetAwaiter().GetResult();

    /// <summary>Until the realm is made: documents are read beside it, and waited for when first asked for.</summary>
    internal bool IsStarting { get; private set; }

    /// <summary>The Monday, 00:00 UTC, of the week in which the world was made.</summary>
    public long SeasonFirst { get; }

    /// <summary>It stands still within a turn. While a duty runs, it is the time at which that was due.</summary>
    public long Now { get; private set; }
    public ILogger Log => _settings.Log;

    /// <inheritdoc cref="ServerSettings.QuietTicks"/>
    internal bool QuietTicks => _settings.QuietTicks;

    /// <summary>What <see cref="Now"/> is outside a duty, and what the clients' clocks show.</summary>
    internal long Present { get; private set; }
    internal Storage Storage { get; }

    /// <summary>Kept up with every stored change of a game.</summary>
    public Rankings Rankings { get; } = new();
    internal AccountTable Accounts { get; }

    private long ClockNow => _settings.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The families of that class or interface. Not for a family's constructor: they are still being made.
    /// </summary>
    public IEnumerable<T> Families<T>() => _families.OfType<T>();

    /// <summary>Another family, to call within the same turn.</summary>
    public T Family<T>() =>
        _familyOf.TryGetValue(typeof(T), out var family) ? (T)(object)family : Families<T>().Single();

    /// <param name="kind">Their name in the database, which no others may have.</param>
    /// <param name="readWhenAsked">Whether each is read only when first asked for; see <see cref="Documents{T}"/>.</param>
    public Documents<T> Documents<T>(string kind, bool readWhenAsked = false)
        where T : class, new()
    {
        if (!_documentKinds.Add(kind))
            throw new ArgumentException($"\"{kind}\" is taken.", nameof(kind));
        var documents = new Documents<T>(this, kind, readWhenAsked);
        DocumentTypes.Add(typeof(T));
        if (IsStarting)
            _readingAtStart.Add(documents.Loaded);
        return documents;
    }

    /// <summary>The type of every kind of document, for what is written of them to be rehearsed beside the play.</summary>
    internal List<Type> DocumentTypes { get; } = [];

    public Document<T> Document<T>(string kind)
        where T : class, new() => new(Documents<T>(kind));

    /// <summary>Documents by player id, each deleted with its player.</summary>
    /// <param name="readWhenAsked">Whether each is read only when first asked for; see <see cref="Documents{T}"/>.</param>
    public Documents<T> PlayerDocuments<T>(string kind, bool readWhenAsked = false)
        where T : class, new()
    {
        var documents = Documents<T>(kind, readWhenAsked);
        Forget += documents.Remove;
        _playerDocuments.Add(documents);
        if (readWhenAsked)
            _readAheadOnReturn.Add(documents);
        return documents;
    }

    /// <summary>
    /// Waits to be the one writer, does the duties that the beat has left overdue, and then the work.
    /// </summary>
    public Task<T> Write<T>(Func<T> work) => Write(work, dear: false);

    public Task Write(Action work) => Write(work, dear: false);

    /// <param name="dear">
    /// A request that costs a whole state or board, or the beat's duties, which take turns with the rest.
    /// </param>
    internal Task Write(Action work, bool dear) =>
        Write(
            () =>
            {
                work();
                return true;
            },
            dear
        );

    /// <summary>Runs at the end of every write that went through, for tests to check what the realm keeps.</summary>
    internal Action? AfterEachWrite { get; set; }

    /// <summary>Until when the writes leave the overdue duties to the beat, by the stopwatch.</summary>
    private long _overdueRestsUntil;

    /// <summary>The moments that the write under way has done, which are logged as it ends.</summary>
    private readonly List<string> _moments = [];

    /// <summary>
    /// Logs with the write under way a moment that it has come to, as a duty's is logged: for one that is seen only
    /// once it comes, such as the last of a crowd reached.
    /// </summary>
    internal void LogMoment(string moment) => _moments.Add(moment);

    /// <param name="withDuties">
    /// Whether the duties that the beat has left overdue come first; never once closed, as nobody is served then.
    /// </param>
    /// <param name="ahead">A dear write that goes ahead of the dear requests that wait: the beat's duties.</param>
    private async Task<T> Write<T>(Func<T> work, bool dear, bool withDuties = true, bool ahead = false)
    {
        await _writer.Enter(dear, ahead).ConfigureAwait(false);
        var entered = Stopwatch.GetTimestamp();
        var onOverdue = TimeSpan.Zero;
        L.ArabicOnly = true;
        _wakeups.Begin();
        try
        {
            // A clock that is set back must not run anything twice.
            var now = Math.Max(Now, ClockNow);
            if (now != Present)
            {
                Now = Present = now;
                _hasOverdue = true;
            }
            // At most a quarter of the writer's time, so that a backlog of duties holds up each message a little and
            // not the crowd's messages all the more as they queue behind one another.
            if (_hasOverdue && withDuties && !_closed && Stopwatch.GetTimestamp() >= _overdueRestsUntil)
            {
                _hasOverdue = RunDuties(dueBy: Present - DutySlackSeconds);
                onOverdue = Stopwatch.GetElapsedTime(entered);
                _overdueRestsUntil = Stopwatch.GetTimestamp() + RestPerWrite * (Stopwatch.GetTimestamp() - entered);
            }
            var done = work();
            AfterEachWrite?.Invoke();
            return done;
        }
        finally
        {
            _wakeups.End();
            L.ArabicOnly = false;
            // Taken before the next write may begin.
            string[]? moments = _moments.Count > 0 ? [.. _moments] : null;
            _moments.Clear();
            _writer.Leave();
            var held = Stopwatch.GetElapsedTime(entered);
            // With what it spent on the duties that the beat had left overdue, which every message's write may run.
            if (held >= _settings.LongWrite)
                Log.LogWarning(
                    "A write held everybody for {Milliseconds:0} ms, until {Until}, {Overdue:0} ms of it on duties left overdue",
                    held.TotalMilliseconds,
                    _settings.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
                    onOverdue.TotalMilliseconds
                );
            foreach (var moment in moments ?? [])
                Log.LogInformation(
                    "{Moment}, in a write that held everybody for {Milliseconds:0} ms, until {Until}",
                    moment,
                    held.TotalMilliseconds,
                    _settings.Clock.GetUtcNow().ToUnixTimeMilliseconds()
                );
        }
    }

    /// <summary>The alliance and the duel, as they are laid over the player's map; see <see cref="Family.Records"/>.</summary>
    internal MapOverlays RestoredOverlays(Player player) =>
        _families
            .Where(family => family.LaysOverMaps)
            .SelectMany(family => family.Overlays(player))
            // The alliance goes first, as it does when sent: a new alliance forgets the duel.
            .OrderBy(record => record is not AllianceView)
            .Aggregate(
                MapOverlays.None,
                (overlays, record) =>
                    record switch
                    {
                        AllianceView alliance => overlays.With(alliance),
                        DuelMessage duel => overlays.With(duel),
                        _ => overlays,
                    }
            );
}
