/*
 * Creates the activities that fill the base with life and drives them on two rhythms: Refresh once
 * a second for what follows from the rules, Step every frame for motion. All activities share the
 * streets, and those with robots share the bot maker. Finished batches arrive by event in between
 * and are handed to the traffic.
 */
namespace Zarvikon.Game;

/// <summary>Makes the base look inhabited. It reads the rules once a second, and in between only moves its robots.</summary>
public sealed class BaseLifeView(
    BaseEconomy economy,
    Manufacturing army,
    RepairWorkshop workshop,
    BuildingCatalog catalog,
    BaseGridView grid,
    VisualPalette palette
) : Behaviour
{
    private const float RefreshInterval = 1;

    private IActivity[] _activities = [];
    private Yards? _yards;
    private Traffic? _traffic;
    private float _nextRefresh;

    /// <summary>When the base last lost a defence, in Unix seconds; 0 for never. It is not saved.</summary>
    public static long LastDefeatAt { get; set; }

    protected override void OnCreate()
    {
        // The fixed seed gives the same sequence on every run. Bots, yards and traffic draw from
        // this one generator, so an extra draw in one shifts the results of the others.
        var random = new Random(1);
        var streets = new BaseStreets(economy.Base, grid);
        var bots = new BotMaker(Node, palette, random);
        _yards = new Yards(army, streets, bots, random, Time.Now);
        _traffic = new Traffic(economy, streets, bots, random);
        _activities =
        [
            _yards,
            _traffic,
            new RepairQueue(workshop, streets, bots),
            new DefeatSmoke(Node, economy, catalog, streets),
        ];
        army.BatchCompleted += OnBatch;
    }

    /// <summary>
    /// Without this the factory side would keep a destroyed view alive and go on calling it.
    /// </summary>
    protected override void OnDestroy() => army.BatchCompleted -= OnBatch;

    protected override void OnFrame()
    {
        // The next time starts at 0, so the first frame refreshes at once. It is reckoned from
        // now, so a long pause leads to one refresh and not to a series.
        if (Time.Now >= _nextRefresh)
        {
            _nextRefresh = Time.Now + RefreshInterval;
            // Two clocks are passed: the game's, which defeat times are compared with, and the
            // scene's, for motion.
            foreach (var activity in _activities)
                activity.Refresh(GameClock.Now, Time.Now);
            _yards?.MaybePatrol(Time.Now);
        }
        foreach (var activity in _activities)
            activity.Step(Time.MotionDelta, Time.Now);
    }

    private void OnBatch(PlacedBuilding factory, UnitClass unitClass, int tier, long count, bool refit)
    {
        if (IsRunning)
            _traffic?.WalkOut(factory, unitClass, tier, count);
    }
}
