using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Zarvikon.Server;

// A world holds far more players than are about at once. The game of one who has been away a while, and has nothing
// out on the map, is put away: its stored layout is all of it, and its digest answers the crowd.
public sealed partial class Player
{
    /// <summary>How long a game is kept out after it was last changed, with its player away.</summary>
    public const long RestSeconds = 60;

    /// <summary>
    /// How many games of players who are away are kept out at most, however recently they changed: a duty that takes
    /// out a crowd of them, such as an invasion, must not hold them all.
    /// </summary>
    public const int MostKeptAway = 500;

    private GameSession? _session;

    /// <summary>The game built beside the writer from its stored text, for <see cref="WakeUp"/> to take.</summary>
    private Built? _builtAhead;

    /// <summary>
    /// How many times the game has been put away since the server started. Its stored text changes only while it is out,
    /// so a text read while it was put away is still what is stored if it has stayed put away since.
    /// </summary>
    internal int TimesPutAway { get; private set; }

    /// <summary>When a turn last stored this game.</summary>
    private long _busyAt;

    /// <summary>The clock, also while the server is still starting.</summary>
    private long BusyClock => Math.Max(_realm.Present, _realm.Now);

    /// <summary>The alliance and the duel have been laid over the map since the server started.</summary>
    private bool _overlaysRestored;

    private PlayerDigest _digest;

    /// <summary>As last stored.</summary>
    private PlayerDigest _keptDigest;

    /// <summary>As last stored, also for reading beside the writer.</summary>
    internal PlayerDigest StoredDigest => Volatile.Read(ref _keptDigest);

    /// <summary><see cref="_digest"/> was made of the session as it stands.</summary>
    private bool _isDigested;

    /// <summary>
    /// As last stored, or as the game is now if the turn has changed it. The rankings move with it.
    /// </summary>
    public PlayerDigest Digest
    {
        get
        {
            if (_session is not null && _realm.Turn?.Has(this) == true)
                Redigest();
            return _digest;
        }
    }

    private void Redigest()
    {
        // Asked again of the same session, it would come to the same.
        if (_isDigested)
            return;

        Digested(PlayerDigest.Of(Session, Layout()));
    }

    /// <summary>Takes the digest of the session as it stands, and moves the rankings with it.</summary>
    private void Digested(PlayerDigest digest)
    {
        _isDigested = true;
        _realm.Rankings.Place(Id, _digest, digest);
        _digest = digest;
        _realm.Watch(this);
    }

    /// <summary>The game is out, not put away.</summary>
    public bool IsAwake => _session is not null;

    /// <summary>Marches of a game that is put away: none.</summary>
    public bool HasMarchesOut => _session?.World.Marches.Count > 0;

    /// <summary>It must be out: it has marches on the map, which arrive by the overlays.</summary>
    internal bool MustWake => _session is null && _digest.marches > 0;

    /// <summary>
    /// The level of the base's core, without taking out a game that is put away: until one of its timers runs out, it
    /// is the level that was stored.
    /// </summary>
    internal int CoreLevel => _session is null && !IsDue ? _digest.coreLevel : Session.Economy.CoreLevel;

    /// <summary>Whether the game that is out has a core of another level than was last stored.</summary>
    internal bool HasCoreLevelMoved => _session is not null && _session.Economy.CoreLevel != _keptDigest.coreLevel;

    /// <summary>A timer of the game put away has run out, which the crowd may see.</summary>
    internal bool IsDue => _session is null && _digest.nextTimer > 0 && _digest.nextTimer <= _realm.Now;

    /// <summary>When the first timer of the game put away runs out; 0 for none, and for a game that is out.</summary>
    internal long FirstTimerAway => _session is null ? _digest.nextTimer : 0;

    /// <summary>Whether the game could be put away now; see <see cref="IdleSeconds"/> for whether it should be.</summary>
    internal bool MayRest =>
        _session is not null
        && Connection is null
        && _session.World.Marches.Count == 0
        && !_tickUntold
        && _session.Scores.Count == 0
        && _realm.Turn is null;

    /// <summary>Since a turn last stored it.</summary>
    internal long IdleSeconds => BusyClock - _busyAt;

    /// <summary>Puts the game away. It is taken out again, as it was stored, when it is next looked at.</summary>
    internal void Rest()
    {
        Changing();
        _session = null;
        TimesPutAway++;
        _storedHash = null;
        WorldSent = SentWorld.None;
        _realm.Watch(this);
    }

    /// <summary>
    /// Takes the game out if it is put away, and lays the alliance and the duel over its map if that has not been
    /// done since the server started.
    /// </summary>
    /// <param name="catchUp">
    /// Whether to bring a game that was put away up to the time that the beats would have. Not at start-up, where the
    /// world is still to be laid over its map.
    /// </param>
    /// <param name="stored">Its stored text if that has just been read, which spares reading it again.</param>
    [MemberNotNull(nameof(_session))]
    internal GameSession WakeUp(bool catchUp, string? stored = null)
    {
        var isTakenOut = false;
        if (_session is null)
        {
            isTakenOut = true;
            var built = Interlocked.Exchange(ref _builtAhead, null);
            // Read after it was put away for the last time, the text is what is stored: reading it again here, only
            // to compare, would cost the writer a copy of the whole game.
            if (built is not null && built.PutAwayAs != TimesPutAway && built.Stored != (stored ??= ReadStored()))
                built = null;
            if (built is not null)
            {
                _storedHash = built.Hash;
                Load(built.Layout, built.Session);
            }
            else
            {
                stored ??= ReadStored();
                _storedHash = HashOf(stored);
                Load(RecordJson.Read<BaseLayout>(stored));
            }
            _busyAt = BusyClock;
        }
        else if (_overlaysRestored)
            return _session;
        else
            catchUp = false;

        if (_realm.Turn is null)
            _realm.Transact(() => CatchUp(catchUp, isTakenOut));
        else
            CatchUp(catchUp, isTakenOut);
        return _session;
    }

    private string ReadStored() =>
        _realm.Storage.ReadDocument(DocumentKind, Id)
        ?? throw new InvalidOperationException($"The game of player {Id} is not stored.");

    /// <summary>A game put away: its stored text, for <see cref="BuildAhead"/>; null for one that is out.</summary>
    internal string? StoredIfAway() => _session is null ? _realm.Storage.ReadDocument(DocumentKind, Id) : null;

    /// <summary>
    /// Builds the game from its stored text outside the writer, which takes it when the game is next taken out if the
    /// text is still what is stored. Building one is the dearest part of a player's return, and needs nothing else.
    /// </summary>
    internal void BuildAhead(string stored)
    {
        L.ArabicOnly = true;
        try
        {
            var layout = RecordJson.Read<BaseLayout>(stored);
            var session = new GameSession(_realm.Pack, layout, layout.savedAt);
            _builtAhead = new Built(stored, HashOf(stored), layout, session, PutAwayAs: null);
        }
        catch (Exception)
        {
            // Whatever fails here, the writer reads it again, and says what is wrong with it.
        }
        finally
        {
            L.ArabicOnly = false;
        }
    }

    /// <summary>
    /// As <see cref="BuildAhead(string)"/>, from the stored text in UTF-8, which is made into no string, for a game that
    /// the writer saw put away before the text was read: it takes the game without reading the text again to compare.
    /// </summary>
    /// <param name="putAwayAs"><see cref="TimesPutAway"/> as the writer saw it then.</param>
    internal void BuildAhead(ReadOnlySpan<byte> stored, int putAwayAs)
    {
        L.ArabicOnly = true;
        try
        {
            var layout = RecordJson.Read<BaseLayout>(stored);
            var session = new GameSession(_realm.Pack, layout, layout.savedAt);
            _builtAhead = new Built(Stored: null, SHA256.HashData(stored), layout, session, putAwayAs);
        }
        catch (Exception)
        {
            // Whatever fails here, the writer reads it again, and says what is wrong with it.
        }
        finally
        {
            L.ArabicOnly = false;
        }
    }

    /// <summary>
    /// Undoes a take-out at start whose transaction was taken back, so that it is done again as if for the first time.
    /// </summary>
    /// <param name="wasAway">Whether the game was put away before, and is put away again.</param>
    internal void ForgetRestored(bool wasAway)
    {
        _overlaysRestored = false;
        if (wasAway)
            Rest();
    }

    /// <summary>A game built ahead that was not taken, for one that stays put away.</summary>
    internal void ForgetBuiltAhead() => _builtAhead = null;

    private void CatchUp(bool tick, bool isTakenOut)
    {
        if (!_overlaysRestored)
        {
            _overlaysRestored = true;
            Overlay(_realm.RestoredOverlays(this));
            LayOverlaysAtOnce();
        }
        if (isTakenOut)
            _realm.Tell(family => family.OnTakenOut(this));
        // A game stored before digests were kept gets one.
        if (_storedDigest is null)
            _realm.CurrentTurn.Touch(this);
        if (!tick)
            return;

        // Stored again, so that the digest learns what the timers have done.
        _realm.CurrentTurn.Touch(this);
        AdvanceSafely();
    }

    /// <param name="Stored">The text it was built of; null if it was read only in UTF-8.</param>
    /// <param name="Hash">What the text hashes to, as <see cref="HashOf"/> makes it.</param>
    /// <param name="PutAwayAs">
    /// <see cref="TimesPutAway"/> when the text was read, if the writer saw that; null to compare the text instead.
    /// </param>
    private sealed record Built(string? Stored, byte[] Hash, BaseLayout Layout, GameSession Session, int? PutAwayAs);
}
