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
        if (IsStarting)
            _readingAtStart.Add(documents.Loaded);
        return documents;
    }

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

    /// <param name="dear">A request that costs a whole state or board, which takes turns with the rest.</param>
    internal Task Write(Action work, bool dear) =>
        Write(
            () =>
            {
                work();
                return true;
            },
            dear
        );

    /// <summary>Until when the writes leave the overdue duties to the beat, by the stopwatch.</summary>
    private long _overdueRestsUntil;

    /// <param name="withDuties">
    /// Whether the duties that the beat has left overdue come first; never once closed, as nobody is served then.
    /// </param>
    private async Task<T> Write<T>(Func<T> work, bool dear, bool withDuties = true)
    {
        await _writer.Enter(dear).ConfigureAwait(false);
        var entered = Stopwatch.GetTimestamp();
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
                _overdueRestsUntil = Stopwatch.GetTimestamp() + 3 * (Stopwatch.GetTimestamp() - entered);
            }
            return work();
        }
        finally
        {
            _wakeups.End();
            L.ArabicOnly = false;
            _writer.Leave();
            if (Stopwatch.GetElapsedTime(entered) is var held && held >= _settings.LongWrite)
                Log.LogWarning(
                    "A write held everybody for {Milliseconds:0} ms, until {Until}",
                    held.TotalMilliseconds,
                    _settings.Clock.GetUtcNow().ToUnixTimeMilliseconds()
                );
        }
    }

    private (int Seed, long SeasonFirst) Found(Founding founding)
    {
        if (founding.seed == 0)
        {
            founding.seed = _settings.WorldSeed != 0 ? _settings.WorldSeed : WorldService.NewSeed(Now);
            founding.seasonFirst = EventRules.Monday(Now);
        }
        return (founding.seed, founding.seasonFirst);
    }

    /// <summary>
    /// Every game stays put away but those with marches out, and those stored without a digest. A game that is put
    /// away is not even read: its digest is all that the crowd needs of it.
    /// </summary>
    private void LoadPlayers(StoredPlayers storedPlayers)
    {
        var (texts, read, ids) = storedPlayers;
        var digests = texts.Select((text, index) => (text.Id, (text.Utf8, read[index]))).ToDictionary();
        List<(long, PlayerDigest)> placed = [];
        foreach (var id in ids)
        {
            (byte[], PlayerDigest)? digest = digests.TryGetValue(id, out var stored) ? stored : null;
            var layout = digest is null ? Storage.ReadDocument(Player.DocumentKind, id) : null;
            var player = new Player(this, id, layout, digest);
            Enter(player);
            placed.Add((id, player.Digest));
        }
        Rankings.PlaceAll(placed);
    }

    /// <summary>The digests and the ids of the stored games, read beside the rest of the start.</summary>
    private StoredPlayers ReadPlayers()
    {
        var texts = Storage.ReadDocumentTextsApart(PlayerDigest.DocumentKind);
        return new(texts, Storage.ReadAll<PlayerDigest>(texts), Storage.ReadDocumentIdsApart(Player.DocumentKind));
    }

    private sealed record StoredPlayers(List<(long Id, byte[] Utf8)> Texts, PlayerDigest[] Read, List<long> Ids);

    /// <summary>Overlays are not saved, and the marches of players who are away arrive by them too.</summary>
    private void RestoreOverlays()
    {
        List<Player> waking = [.. Players.Where(player => player.IsAwake || player.MustWake)];
        // Built on every core first, as a returning player's game is built beside the writer, and taken as it is
        // taken out: after a busy day, the games with marches out are many.
        var stored = waking.ConvertAll(StoredIfAway);
        Parallel.For(
            0,
            waking.Count,
            index =>
            {
                if (stored[index] is { } text)
                    waking[index].BuildAhead(text);
            }
        );
        // All in one transaction: what they are given on the way stores the alliance's books too, which in one each
        // would be stored again with every game. Should any fail, all are taken out again one by one, as each alone
        // would be, and the one that fails is told.
        try
        {
            Transact(() => TakeOut(waking, stored));
        }
        catch (Exception)
        {
            for (var index = 0; index < waking.Count; index++)
                waking[index].ForgetRestored(wasAway: stored[index] is not null);
            for (var index = 0; index < waking.Count; index++)
                Guarded("Restoring a map", () => Transact(() => TakeOut([waking[index]], [stored[index]])));
        }
        waking.ForEach(player => player.ForgetBuiltAhead());
        IndexMarches(Players);
        _feed.RefreshAll();
        // Each game lays them on its own map alone, which may be done on every core, as the games are built: after a
        // busy day the games with marches out are many, and nobody is served until they are laid.
        OnEveryCore.ForEach([.. Players.Where(player => player.IsAwake)], player => player.LayOverlaysAtOnce());
    }

    /// <param name="stored">
    /// The stored text of each that is put away. Nothing stores a game put away before it is taken out, so the text read
    /// for building it is still what is stored.
    /// </param>
    private static void TakeOut(List<Player> players, List<string?> stored)
    {
        for (var index = 0; index < players.Count; index++)
            players[index].WakeUp(catchUp: false, stored[index]);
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

    private sealed class Founding
    {
        public int seed;
        public long seasonFirst;
    }
}
