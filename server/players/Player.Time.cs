namespace Zarvikon.Server;

// The session's time. It may lag behind the clock, so what is laid over the map waits for the second it was sent in.
public sealed partial class Player
{
    private readonly List<(long At, MapOverlays Overlays)> _waiting = [];

    /// <summary>As last sent.</summary>
    private MapOverlays _overlays = MapOverlays.None;

    /// <summary>As the session's map has them.</summary>
    private MapOverlays _laid = MapOverlays.None;
    private long _tickedTo;
    private bool _tickUntold;

    internal bool HasNews => _tickUntold || _session?.Scores.Count > 0;

    /// <summary>
    /// Runs the session's timers up to <see cref="Now"/>; call it before judging somebody's army or shield. By itself
    /// the server keeps an online session half a minute behind, out of the way of commands still in flight, except
    /// for the player who asks for an operation.
    /// </summary>
    public void Advance() => TickTo(Now);

    internal void AdvanceSafely() => AdvanceSafely(_realm.Present - CommandGate.LateSeconds);

    /// <param name="safeBy">How far an online session may be brought, out of the way of commands still in flight.</param>
    internal void AdvanceSafely(long safeBy) => TickTo(SafeTime(safeBy));

    /// <summary>
    /// Whether <see cref="AdvanceSafely(long)"/> would do anything: a timer of the game put away has run out, or the
    /// game that is out lags behind.
    /// </summary>
    internal bool IsBehind(long safeBy) => _session is null ? IsDue : !IsTickedTo(SafeTime(safeBy));

    private long SafeTime(long safeBy) => IsOnline ? Math.Min(_realm.Now, safeBy) : _realm.Now;

    /// <summary>Tells the families what time has done to the session, and what it has scored.</summary>
    internal void TellNews()
    {
        if (_tickUntold)
        {
            _tickUntold = false;
            _realm.Tell(family => family.OnTick(this));
        }
        foreach (var deed in Session.Scores.Take())
            _realm.Tell(family => family.OnScored(this, deed));
    }

    internal void LayOverlaysAtOnce()
    {
        _waiting.Clear();
        Lay(_overlays);
    }

    internal void TickTo(long time) => TickTo(time, isForCommand: false);

    /// <summary>
    /// As <see cref="TickTo(long)"/>, just before a command in the same turn, the player's own or an order. Whether
    /// time changed anything is not worked out, which would take a whole layout and its checksum: the turn stores the
    /// game anyway, and a command of the player's that is refused takes the tick back with it. The families hear of
    /// the tick as of one that changed something.
    /// </summary>
    internal void TickBeforeCommand(long time) => TickTo(time, isForCommand: true);

    private void TickTo(long time, bool isForCommand)
    {
        if (IsTickedTo(time))
            return;
        if (!isForCommand && _realm.QuietTicks && IsQuietTo(time))
        {
            TickQuietly(time);
            return;
        }

        var before = isForCommand ? null : Sum();
        // Taken out just now to be looked at, the game has been brought up to the clock as it came out.
        if (IsTickedTo(time))
        {
            LetLayoutGo();
            return;
        }

        Changing();
        while (_waiting is [var (at, overlays), ..] && at <= time)
        {
            _waiting.RemoveAt(0);
            // Laying one costs time, and only a march could tell it from the next.
            if (_waiting is [var next, ..] && next.At <= time && !HasMarchDue(next.At))
                continue;

            Session.Tick(Math.Max(at, _tickedTo));
            Lay(overlays);
        }
        Session.Tick(time);
        _tickedTo = time;

        if (!isForCommand && Sum() == before && Session.Scores.Count == 0)
        {
            LetLayoutGo();
            return;
        }
        _tickUntold = true;
        _realm.CurrentTurn.Touch(this);
    }

    /// <summary>
    /// Whether time up to then changes nothing that the checksum sees and scores nothing, as the session can tell: no
    /// timer of its own runs out, nothing laid over its map falls due, and nothing scored is still to be told. Only a
    /// game that is out can tell; one put away is brought up to the clock as it comes out.
    /// </summary>
    private bool IsQuietTo(long time) =>
        _session is { } session
        && session.Scores.Count == 0
        && (_waiting.Count == 0 || _waiting[0].At > time)
        && time < session.QuietUntil();

    /// <summary>
    /// Ticks a game that time leaves as it was, as the calendar's bonuses are still read at the session's time. It is
    /// left as a tick that changed nothing leaves it: its checksum stands, and a layout is taken afresh, of the later
    /// second, should the turn store it.
    /// </summary>
    private void TickQuietly(long time)
    {
        Session.Tick(time);
        _tickedTo = time;
        _layout = null;
        _isDigested = false;
    }

    /// <summary>
    /// Overlays that wait for a later second leave nothing to do now: a session that a feed has just been sent to is
    /// otherwise ticked again, layout and checksum, by every duty and beat until that second comes.
    /// </summary>
    private bool IsTickedTo(long time) =>
        time < _tickedTo || (time == _tickedTo && (_waiting.Count == 0 || _waiting[0].At > time));

    private bool HasMarchDue(long time) => Session.World.Marches.Any(march => WorldService.NextEvent(march) <= time);

    private void Overlay(MapOverlays overlays)
    {
        if (ReferenceEquals(overlays, _overlays))
            return;

        _overlays = overlays;
        var at = Math.Max(Now, _waiting is [.., var last] ? last.At : 0);
        _waiting.RemoveAll(change => change.At == at);
        _waiting.Add((at, overlays));
    }

    private void Lay(MapOverlays overlays)
    {
        Changing();
        _laid = overlays;
        overlays.LayOn(Session.World);
    }
}
