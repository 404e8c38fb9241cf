namespace Zarvikon.Core;

/// <summary>
/// The player's own life on the world map: the marches and their timeline, the timers of the sites, the radar and
/// the place of the base. Client and server run it alike, so every second and amount must come out the same.
/// </summary>
public sealed partial class WorldService
{
    private readonly BaseEconomy _economy;
    private readonly Manufacturing _army;
    private readonly BattleService _battles;
    private readonly List<March> _marches = [];
    private SiteLedger _ledger = new();
    private WorldMap? _map;

    /// <summary>The map's seed and the own base's cell, known from the load before the map is built.</summary>
    private (int Seed, int X, int Y)? _place;
    private int _nextId = 1;

    public WorldService(BaseEconomy economy, Manufacturing army, BattleService battles, WorldRules? rules = null)
    {
        ArgumentNullException.ThrowIfNull(economy);
        ArgumentNullException.ThrowIfNull(army);
        ArgumentNullException.ThrowIfNull(battles);
        _economy = economy;
        _army = army;
        _battles = battles;
        _refillAt = RefillAt;
        Rules = rules ?? new WorldRules();
        Radar = new RadarState(this, economy);
    }

    /// <summary>Marches, timers or the server's map data have changed.</summary>
    public event Action? Changed;

    /// <summary>A march has reached its site, or the server has resolved it there.</summary>
    public event Action<March, Site?, BattleReport?>? Arrived;

    /// <summary>A march is home, with what the base could store of its cargo; or it was wiped out, with nothing.</summary>
    public event Action<March, ResourceBundle>? Returned;

    /// <summary>A scout has reached its site.</summary>
    public event Action<Site>? Scouted;

    /// <summary>The base has moved, and <see cref="Map"/> is a new one.</summary>
    public event Action? Relocated;

    public WorldRules Rules { get; }
    public RadarState Radar { get; }
    public PvpState? Pvp { get; set; }
    public DayBoost? Day { get; set; }

    /// <summary>
    /// The map around the own base. A session's world always has one once it is loaded; it is built when it is first
    /// looked at, with all that the server has told of it so far, as a game that only time or another player touches
    /// may never need one.
    /// </summary>
    public WorldMap Map => _map ??= BuildMap();

    /// <summary>The map's seed, read without building the map.</summary>
    internal int Seed => _place?.Seed ?? Map.Seed;

    /// <summary>Where the own base stands, read without building the map.</summary>
    public (int X, int Y) BaseCell => _place is var (_, x, y) ? (x, y) : (Map.BaseX, Map.BaseY);

    /// <summary>The marches that are out, in the order in which they were sent.</summary>
    public IReadOnlyList<March> Marches => _marches;

    public int Slots => Rules.MarchSlots(_economy.CoreLevel) + (int)Math.Round(_army.Bonus(Stat.MarchSlots));

    /// <summary>Scouts take no slot.</summary>
    public int SlotsUsed => _marches.Count(march => march.kind != MarchKind.Scout);

    public long RobotsAway => Saturating.Sum(_marches, march => march.Robots);

    /// <summary>The world is loaded, and so has a map, built or yet to be.</summary>
    internal bool HasMap => _place is not null;

    /// <summary>How far along the line from the base (0) to its site (1) a march is.</summary>
    public static double Progress(March march, long now)
    {
        var along = march.state switch
        {
            MarchState.Outbound when march.departAt < march.arriveAt => (double)(now - march.departAt)
                / (march.arriveAt - march.departAt),
            MarchState.Returning => march.turnAt
                * (march.returnAt - now)
                / Math.Max(1, march.returnAt - march.returnStart),
            _ => 1,
        };
        return Math.Clamp(along, 0, 1);
    }

    /// <summary>When the march's current leg ends; never, for one that waits for an order.</summary>
    public static long LegEnd(March march) =>
        march.state switch
        {
            MarchState.Outbound => march.arriveAt,
            MarchState.Gathering => march.workEnd,
            MarchState.Returning => march.returnAt,
            _ => long.MaxValue,
        };

    public March? Find(int marchId) => _marches.Find(march => march.id == marchId);

    public March? Find(int marchId, MarchState state) =>
        Find(marchId) is { } march && march.state == state ? march : null;

    public March? Engaged(int marchId) => Find(marchId, MarchState.Engaged);

    /// <summary>The first march to the site that is no scout.</summary>
    public March? MarchTo(Site? site)
    {
        foreach (var march in _marches)
        {
            if (march.siteId == site?.Id && march.kind != MarchKind.Scout)
                return march;
        }
        return null;
    }

    private Site? SiteOf(March march) => HasMap ? Map.Get(march.siteId) : null;
}
