/*
 * Builds a rich base with an ally and an enemy nearby, and brings it to the state that a given
 * command needs. Prepare picks the command by kind; where something must happen first, its helpers
 * run those commands through Do and move the clock forward. The game and Now are shared by these
 * steps, so a scene serves one prepared command at a time. Callers run the returned command at the
 * scene's Now, read after Prepare.
 */
using static Zarvikon.Core.CommandKind;
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

/// <summary>A well-off base among neighbours, which can be brought to the point where any command succeeds.</summary>
internal sealed class CommandScene
{
    /// <summary>
    /// Building ids follow the order of the constructor's list after the core, which has id 1;
    /// reordering that list would make these two constants point at other buildings.
    /// </summary>
    private const int Reactor = 2;
    private const int Foundry = 3;
    private const int Alliance = 4;
    /// <summary>
    /// The one core that is owned and in the formation. "torch" has shards but is not owned, so
    /// that unlocking it can still succeed.
    /// </summary>
    private const string Hero = "ironsmith";

    /// <summary>
    /// The site numbers are made from the player ids 1 and 2 that the constructor gives to the
    /// neighbours.
    /// </summary>
    private static readonly int AllySite = WorldMap.RivalSiteId(1);
    private static readonly int EnemySite = WorldMap.RivalSiteId(2);
    private static readonly ResourceBundle Goods = new() { quantum = 5 };
    /// <summary>
    /// Survivors and Wounded add up to this squad: 8 and 2 of the 10 sent. The lists are static and
    /// shared by the scenes, so nothing may change them in place.
    /// </summary>
    private static readonly List<UnitStack> Squad = [new(UnitClass.Armor, 1, 10)];
    private static readonly List<UnitStack> Survivors = [new(UnitClass.Armor, 1, 8)];
    private static readonly List<UnitStack> Wounded = [new(UnitClass.Armor, 1, 2)];

    public CommandScene()
    {
        var layout = Layout(
            20,
            ("reactor", 5),
            ("foundry", 10),
            ("lab", 10),
            ("workshop", 10),
            ("corehall", 10),
            ("vault", 30)
        );
        layout.wallet = new(1_000_000, 1_000_000, 1_000_000, 1000, 10_000);
        layout.army = [new(UnitClass.Armor, 1, 5000)];
        layout.cores =
        [
            new()
            {
                id = Hero,
                owned = true,
                level = 1,
                stars = 2,
                shards = 900,
            },
            new() { id = "torch", shards = 900 },
        ];
        layout.formation = [Hero];
        // Decoding and the item commands each draw on what is stocked here, and some of it is
        // there only once: one signal, one shield, one relocation.
        layout.signals = 1;
        layout.items = [new("shield_8h", 1), new("relocate", 1), new("companion_chip", 900)];
        layout.companion = new() { level = 10 };
        layout.seasonFirst = Start - 10 * Day;
        // The base starts under peace, which lets a test see that an attack ends it.
        layout.peaceUntil = Start + Day;
        // The session is opened from the finished layout, so what the layout must hold has to be
        // set above this line.
        Game = layout.Open();

        var (x, y) = (Game.World.Map.BaseX, Game.World.Map.BaseY);
        // Neighbours are placed relative to the base, wherever the map has put it. The first
        // shares the base's alliance and has garrison room for the squad; the second names no
        // alliance and serves as the target of attacks.
        Game.World.SetPlayers(
            [
                new()
                {
                    playerId = 1,
                    x = x + 20,
                    y = y,
                    allianceId = Alliance,
                    garrisonRoom = 100,
                },
                new()
                {
                    playerId = 2,
                    x = x,
                    y = y + 20,
                },
            ],
            Alliance
        );
    }

    public GameSession Game { get; }
    /// <summary>
    /// Moves forward only, by a day in NextDay or to a march's arrival in Arrived.
    /// </summary>
    public long Now { get; private set; } = Start;

    public string Snapshot()
    {
        // Ticking first puts what is due by Now into the text, so two snapshots at one second
        // differ only by what was done between them.
        Game.Tick(Now);
        return Game.Saved(Now);
    }

    public CommandOutcome Do(GameCommand command)
    {
        var outcome = CommandRunner.Apply(Game, command, Now);
        // A preparing step that is refused fails here with its own result, and not later as a
        // puzzling refusal of the command under test.
        Assert.Equal(EconomyResult.Ok, outcome.Result);
        return outcome;
    }

    /// <summary>Plays whatever must come first, and returns a command of the kind that will now succeed.</summary>
    // csharpier-ignore
    public GameCommand Prepare(CommandKind kind) => kind switch
    {
        Build            => GameCommand.Build("refinery", new(5, 5)),
        Move             => GameCommand.Move(Reactor, new(5, 5)),
        Upgrade          => GameCommand.Upgrade(Reactor),
        FinishBuilding   => After(Upgrade, GameCommand.FinishBuilding(Reactor)),
        Collect          => NextDay(GameCommand.Collect(Reactor)),
        Train            => GameCommand.Train(Foundry, 1, 10),
        Promote          => GameCommand.Promote(Foundry, 1, 2, 10),
        FinishFactory    => After(Train, GameCommand.FinishFactory(Foundry)),
        Research         => GameCommand.Research("eco_energy"),
        FinishResearch   => After(Research, GameCommand.FinishResearch()),
        Repair           => After(RaidDefend, GameCommand.Repair()),
        FinishRepair     => After(Repair, GameCommand.FinishRepair()),
        ChooseFaction    => GameCommand.ChooseFaction(Faction.Arc),
        UseItem          => GameCommand.UseBagItem("shield_8h", 1),

        RustFight        => GameCommand.RustFight(50, 1),
        CampaignFight    => GameCommand.CampaignFight(),
        Send             => GameCommand.Attack(EnemySite, Squad, withCores: true),
        Recall           => GameCommand.Recall(Do(Prepare(Send)).March!.id),
        RadarSend        => GameCommand.RadarSend(FirstRadarTask(), Squad, withCores: false),
        ConvoySend       => GameCommand.ConvoySend(0),

        AssignCore       => After(UnlockCore, GameCommand.AssignCore("torch", 0)),
        RemoveCore       => GameCommand.RemoveCore(0),
        UnlockCore       => GameCommand.UnlockCore("torch"),
        LevelUpCore      => GameCommand.LevelUpCore(Hero),
        StarUpCore       => GameCommand.StarUpCore(Hero),
        SkillUpCore      => GameCommand.SkillUpCore(Hero),
        Decode           => GameCommand.Decode(),
        CompanionLevel   => GameCommand.CompanionLevel(),
        CompanionPart    => GameCommand.CompanionPart(0),
        CommanderChoose  => GameCommand.CommanderChoose(CommanderRole.Warlord),
        CommanderLearn   => After(CommanderChoose, GameCommand.CommanderLearn("war_attack")),

        ChapterClaim     => GameCommand.ChapterClaim(0),
        AchievementClaim => GameCommand.AchievementClaim(0),
        LoginClaim       => GameCommand.LoginClaim(),
        ChestClaim       => GameCommand.ChestClaim(),
        ConvoyClaim      => NextDay(After(ConvoySend, GameCommand.ConvoyClaim(1))),
        CampaignPatrol   => NextDay(After(CampaignFight, GameCommand.CampaignPatrol())),
        SeasonWork       => GameCommand.SeasonWork(0),
        ShopBuy          => GameCommand.ShopBuy("speed_5m_x5"),
        VipCheckIn       => GameCommand.VipCheckIn(),
        VipChest         => After(PurchaseGrant, GameCommand.VipChest()),
        CardClaim        => NextDay(After(PurchaseGrant, GameCommand.CardClaim())),
        FundClaim        => WithFundStepDue(),

        RaidReturn       => RaidWon(Arrived(Prepare(Send))),
        RaidDefend       => new() { kind = kind, units = Squad, wounded = Wounded, bundle = Goods },
        RallyLaunch      => new() { kind = kind, id = Arrived(Muster()), x = EnemySite, until = Now + 60 },
        MarchHome        => new() { kind = kind, id = Arrived(Muster()) },
        GarrisonHit      => new() { kind = kind, id = Arrived(Reinforce()), units = Survivors },
        Relocate         => new() { kind = kind, typeId = "Item", x = 5, y = 5 },
        AllianceHelp     => After(Upgrade, new() { kind = kind, id = Reactor, count = 60 }),
        AllianceTech     => new() { kind = kind, levels = [1, 2] },
        CommandKind.SeasonLaw => new() { kind = kind, typeId = "law_build" },
        PostTerm         => new() { kind = kind, typeId = "post_lab", count = Now + Hour },
        ArenaResult      => new() { kind = kind, won = true, count = 1000 },
        ArenaWeek        => After(ArenaResult, new() { kind = kind, count = 3000 }),
        ConvoyRaided     => After(ConvoySend, new() { kind = kind, id = 1, count = 2, typeId = "Raider" }),
        PurchaseGrant    => GameCommand.PurchaseGrant(ProductCatalog.Card),
        AllianceDonate or AllianceGift or EventReward or ConvoyLoot
                         => new() { kind = kind, won = true, bundle = Goods },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The march must be one that has already arrived; its id comes from Arrived, which has also
    /// moved the clock there.
    /// </summary>
    private static GameCommand RaidWon(int marchId) =>
        new()
        {
            kind = RaidReturn,
            id = marchId,
            units = Survivors,
            wounded = Wounded,
            won = true,
        };

    private static GameCommand Reinforce() => GameCommand.Reinforce(AllySite, Squad);

    /// <summary>
    /// The squad gathers at the own base. The enemy is named only later, by the launch command, so
    /// MarchHome can use the same muster.
    /// </summary>
    private static GameCommand Muster() => GameCommand.Rally(WorldMap.OwnBaseId, 1, Squad, withCores: false);

    /// <summary>
    /// C# evaluates the arguments first, so the second command is already built when the first one
    /// runs. It can rely only on ids known beforehand, such as building 2 or convoy 1, and not on a
    /// result of the first.
    /// </summary>
    private GameCommand After(CommandKind first, GameCommand then)
    {
        // Prepare may come back here for its own first step: FinishRepair needs Repair, which
        // needs RaidDefend. The clock stands still throughout, so Upgrade and FinishBuilding
        // happen in the same second.
        Do(Prepare(first));
        return then;
    }

    private GameCommand NextDay(GameCommand command)
    {
        // A command wrapped in After has had its first step run before the day is added, so a
        // convoy sent at Start is claimed a day later.
        Now += Day;
        return command;
    }

    private int Arrived(GameCommand send)
    {
        // Only for commands that yield a march; with another one March is null and the next line
        // throws.
        var march = Do(send).March!;
        // Whoever reads Now after this call gets the arrival time. RallyLaunch depends on that:
        // its id is set before its until, which so falls 60 seconds after the arrival.
        Now = march.arriveAt;
        return march.id;
    }

    private int FirstRadarTask()
    {
        // Brings the radar up to Now before its first task is read; an empty list would throw.
        Game.Tick(Now);
        return Game.World.Radar.Tasks[0].id;
    }

    private GameCommand WithFundStepDue()
    {
        Do(GameCommand.PurchaseGrant(ProductCatalog.Fund));
        // The core's level is written directly, after the fund is bought, which makes steps due
        // without playing the upgrades. Callers that compare snapshots take the first one after
        // this.
        Game.Building(1).level = StarterEconomy.MaxLevel;
        return GameCommand.FundClaim();
    }
}
