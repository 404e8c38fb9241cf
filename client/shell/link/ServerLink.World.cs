namespace Zarvikon.Game;

// News of the map: other players, raids under way, scouts and the invasion.
public sealed partial class ServerLink
{
    /// <summary>How far the map may look from where the server was last told, in cells, before it is told again.</summary>
    private const int ViewStepCells = 20;

    private readonly HashSet<(long Attacker, int March)> _warned = [];
    private WorldMessage _world = new();
    private MapOverlays _overlays = MapOverlays.None;
    private bool _firstWorld = true;
    private long _invasionWarned;
    private (long PlayerId, IntelBook? Book) _intel;

    /// <summary>Where the server was last told that the map looks; none since the last state.</summary>
    private (int X, int Y)? _viewSent;

    /// <summary>The scouting reports of the signed-in player; none before there is one.</summary>
    public IntelBook? Intel
    {
        get
        {
            if (_intel.PlayerId != PlayerId)
                _intel = (PlayerId, PlayerId == 0 ? null : new IntelBook(PlayerId));
            return _intel.Book;
        }
    }

    public WorldMap? Map => _game?.Session.World.Map;

    /// <summary>Whether the attack is a wave of the invasion and no player's.</summary>
    public static bool IsRust(IncomingRaid? raid) => raid is { attackerId: 0, marchId: < 0 };

    public static int RustWave(IncomingRaid raid) => -raid.marchId;

    /// <summary>
    /// Tells the server which cell the map looks at, so that the world it sends holds the bases there. It sends the
    /// bases around the player's own base without being told.
    /// </summary>
    public void Look(int x, int y)
    {
        if (!Online || _helloPending)
            return;
        if (_viewSent is var (sentX, sentY) && Math.Max(Math.Abs(x - sentX), Math.Abs(y - sentY)) < ViewStepCells)
            return;

        _viewSent = (x, y);
        Post(
            new ClientMessage
            {
                t = "view",
                x = x,
                y = y,
            }
        );
    }

    private void Overlay(MapOverlays overlays)
    {
        _overlays = overlays;
        if (_game is not null)
            overlays.LayOn(_game.Session.World);
    }

    /// <param name="announce">False for the world of a state, whose raids are announced once it is known that the
    /// scene that hears of them stays.</param>
    private void OnWorld(WorldMessage world, bool announce = true)
    {
        var reinforced = world.garrison.ExceptBy(Garrison.Select(squad => squad.marchId), squad => squad.marchId).Any();
        if (reinforced && !_firstWorld)
            GameAudio.Play("reinforce");
        _firstWorld = false;

        _world = world;
        Overlay(_overlays.With(world));
        if (announce)
            AnnounceIncoming();
        WorldChanged?.Invoke();
    }

    /// <summary>Warns of each attack on the base once while the link lives.</summary>
    private void AnnounceIncoming()
    {
        foreach (var raid in Incoming)
        {
            if (!IsRust(raid) && _warned.Add((raid.attackerId, raid.marchId)))
                _game?.OnIncoming(raid);
        }
    }

    private void OnIntel(ScoutIntel? intel)
    {
        Intel?.Add(intel, GameClock.Now);
        _game?.OnIntel(intel);
        WorldChanged?.Invoke();
    }

    private void OnScouted(ScoutedNotice? notice)
    {
        Intel?.Add(notice);
        _game?.OnScoutedBy(notice);
    }

    private void OnInvasion(InvasionMessage invasion)
    {
        Invasion = invasion;
        if (invasion.IsRunning && invasion.startsAt != _invasionWarned)
        {
            _invasionWarned = invasion.startsAt;
            _game?.OnInvasionStart(invasion);
        }
        InvasionChanged?.Invoke();
    }
}
