namespace Zarvikon.Core;

/// <summary>
/// One player's whole game: every state object, wired together and advanced in time as one. Client and server both run
/// it, and only <see cref="CommandRunner"/> changes it.
/// </summary>
public sealed partial class GameSession
{
    // Made once for every session, as none of them changes its rules.
    private static readonly CoreRules HeroRules = new();
    private static readonly List<CoreSpec> Heroes = StarterCores.Create();
    private static readonly WorldRules WorldRules = StarterWorld.Create();

    /// <param name="layout">The save to load; null starts a new player.</param>
    /// <param name="worldSeed">0 keeps the saved world, or draws a new one.</param>
    public GameSession(RulesPack pack, BaseLayout? layout, long now, int worldSeed = 0)
    {
        Pack = pack;
        State = pack.CreateState();
        Economy = new BaseEconomy(State, pack.EconomyRules);
        Bag = new Bag(pack.items);
        Lab = new ResearchLab(Economy, pack.ResearchRules) { Medals = Bag };
        Army = new Manufacturing(Economy, pack.ArmyRules);
        Faction = new PlayerFaction(Economy);
        Ally = new AllianceBonus(pack.alliance);
        Day = new DayBoost(pack.events) { Works = Works };
        Law = new SeasonLaw(pack.events.season);
        Pvp = new PvpState(Economy, pack.pvp);
        Cores = new CoreRoster(Economy, HeroRules, Heroes);

        var combat = pack.CreateCombatRules();
        Workshop = new RepairWorkshop(Economy, Army, combat, StarterEconomy.Workshop);
        Battles = new BattleService(Economy, Army, Workshop, combat)
        {
            TurretTypeId = StarterEconomy.Turret,
            Cores = Cores,
        };
        World = new WorldService(Economy, Army, Battles, WorldRules) { Pvp = Pvp, Day = Day };

        Commander.Bind(pack.commander, Economy);
        Companion.Bind(pack.companion, Economy, Bag);
        Post.Bind(pack.events.season.posts);
        Works.Bind(pack.events.season.flavour, pack.events, Economy, Day);
        ConnectBonuses();

        Load(layout ?? pack.DefaultLayout(now), now, worldSeed);
        RewardMarches();
    }

    public RulesPack Pack { get; }

    // The base
    public BaseState State { get; }
    public BaseEconomy Economy { get; }
    public ResearchLab Lab { get; }
    public Manufacturing Army { get; }
    public RepairWorkshop Workshop { get; }
    public PlayerFaction Faction { get; }
    public Bag Bag { get; }

    // Battles and heroes
    public BattleService Battles { get; }
    public CoreRoster Cores { get; }
    public PvpState Pvp { get; }
    public CampaignState Campaign { get; } = new();
    public ArenaState Arena { get; } = new();
    public CompanionState Companion { get; } = new();
    public CommanderState Commander { get; } = new();

    // The world and its seasons
    public WorldService World { get; }
    public AllianceBonus Ally { get; }
    public DayBoost Day { get; }
    public SeasonLaw Law { get; }
    public SectorPost Post { get; } = new();
    public SeasonWorks Works { get; } = new();
    public ScoreLog Scores { get; } = new();

    // Progression and the store
    public ChapterState Chapters { get; } = new();
    public AchievementState Achievements { get; } = new();
    public LoginState Login { get; } = new();
    public ChestState Chest { get; } = new();
    public ConvoyState Convoys { get; } = new();
    public ShopState Shop { get; } = new();
    public VipState Vip { get; } = new();
    public PurchaseState Purchases { get; } = new();

    /// <summary>Whether <see cref="Tick"/> is running: what ends meanwhile ended with time, at no word of the player's.</summary>
    public bool IsTicking { get; private set; }

    /// <summary>Runs every timer up to <paramref name="now"/>.</summary>
    public void Tick(long now)
    {
        IsTicking = true;
        try
        {
            TickBuildingsAndResearch(now);
            Army.Tick(now);
            Workshop.Tick(now);
            World.Tick(now);
        }
        finally
        {
            IsTicking = false;
        }
    }

    /// <summary>
    /// The first second at which <see cref="Tick"/> may change anything that a layout holds, or score anything: before
    /// it, a tick only sets the times at which the calendar's bonuses are read. Each part is asked what its own tick
    /// tests, so whatever comes to be timed there is asked for here too.
    /// </summary>
    public long QuietUntil()
    {
        var until = World.QuietUntil();
        foreach (var building in State.BuildingSpan)
        {
            if (building.IsBusy)
                until = Math.Min(until, building.timerEnd);
            if (building.IsTraining)
                until = Math.Min(until, building.trainEnd);
        }
        if (Lab.IsResearching)
            until = Math.Min(until, Lab.ActiveEnd);
        if (Workshop.IsRepairing)
            until = Math.Min(until, Workshop.RepairEnd);
        return until;
    }

    private void TickBuildingsAndResearch(long now)
    {
        // The bonuses that come and go with the calendar are read at this time.
        Day.At = now;
        Post.At = now;
        Works.At = now;
        Purchases.At = now;

        // Upgrades and research both bank production as they end, so one long tick must finish them in the order
        // that many short ticks would.
        if (Lab.IsResearching && Lab.ActiveEnd <= now)
        {
            Economy.Tick(Lab.ActiveEnd);
            Lab.Tick(now);
        }
        Economy.Tick(now);
    }

    // Sums of doubles depend on their order: keep these lists as they are.
    private void ConnectBonuses()
    {
        var everything = new BonusSet(Lab, Faction, Ally, Day, Law, Companion, Commander, Post, Works, Vip);
        Economy.Bonuses = everything;
        Army.Bonuses = everything;
        Lab.Extra = new BonusSet(Faction, Day, Commander, Post, Works, Vip);
        Workshop.Bonuses = new BonusSet(Lab, Faction, Ally, Commander);

        Economy.ExtraFreeSeconds = () => Vip.FreeSeconds;
        Economy.ExtraBuilders = () => Purchases.ExtraBuilders;
        Economy.IsWorking = building =>
            Army.IsWorking(building) || Lab.IsWorking(building) || Workshop.IsWorking(building);
    }
}
