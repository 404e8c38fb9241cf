/*
 * Sets up a game session from the starter rules for the radar, relocation and sending tests, with
 * a fixed seed, start time and robot count so that expected numbers stay repeatable. Each Outpost
 * holds one session, and World and Map read through it, so they follow when Reload swaps it. A
 * test places the neighbours first if it needs rival bases, then sends a march and advances time
 * by ticking. The sending helper asserts success itself, so refusals are tested by calling the
 * world directly.
 */
namespace Zarvikon.Core.Tests;

/// <summary>A player on a known map with robots to send, and short ways of sending them.</summary>
internal sealed class Outpost
{
    public const int Seed = 12345;
    public const long Start = 1_800_000_000;
    public const long RobotsAtHome = 2_000;
    public const int OwnAlliance = 7;
    public const int OtherAlliance = 9;

    private static readonly RulesPack Pack = RulesPack.Starter();

    public Outpost(int coreLevel = 20, Action<BaseLayout>? arrange = null)
    {
        var layout = Pack.DefaultLayout(Start);
        layout.buildings.Single(building => building.typeId == "core").level = coreLevel;
        layout.army = [.. Armor(RobotsAtHome)];
        // Runs after the core level and army are set, so a test's own changes win, and before the
        // session is built from the layout.
        arrange?.Invoke(layout);
        Session = new GameSession(Pack, layout, Start, Seed);
    }

    public GameSession Session { get; private set; }
    public WorldService World => Session.World;
    public WorldMap Map => World.Map;
    public long ArmorAtHome => Session.Army.Count(UnitClass.Armor, 1);

    /// <summary>
    /// Gives one stack even for a count of 0, so a scout carries a stack of none and not an empty
    /// list.
    /// </summary>
    public static List<UnitStack> Armor(long count) =>
        [
            new()
            {
                unitClass = UnitClass.Armor,
                tier = 1,
                count = count,
            },
        ];

    /// <summary>The sites of a kind, nearest first.</summary>
    public IEnumerable<Site> Nearby(SiteKind kind) =>
        Map.Sites.Where(site => site.Kind == kind).OrderBy(Map.DistanceFromBase);

    /// <summary>
    /// Vision is tested afresh on each call, so keep the returned site if a later step must hit the
    /// same nest.
    /// </summary>
    public Site WeakNest() => Nearby(SiteKind.RustNest).First(nest => nest.Level == 1 && !World.IsInVision(nest));

    /// <summary>A node of 4,000 energy.</summary>
    public Site SmallNode() =>
        Nearby(SiteKind.ResourceNode).First(node => node is { Level: 1, Resource: ResourceType.Energy });

    /// <summary>Puts an ally's base, an enemy's and a shielded enemy's on the map.</summary>
    public (Site Ally, Site Enemy, Site Shielded) MeetNeighbours()
    {
        // The third player's shield ends at Start + 1, so it still holds against a march sent at
        // Start.
        World.SetPlayers(
            [
                new()
                {
                    playerId = 1,
                    x = 265,
                    y = 865,
                    allianceId = OwnAlliance,
                    garrisonRoom = 300,
                },
                new()
                {
                    playerId = 2,
                    x = 185,
                    y = 845,
                    allianceId = OtherAlliance,
                },
                new()
                {
                    playerId = 3,
                    x = 305,
                    y = 905,
                    shieldUntil = Start + 1,
                },
            ],
            OwnAlliance
        );
        // Relies on the map listing rivals in the order given above.
        return (Map.Rivals[0], Map.Rivals[1], Map.Rivals[2]);
    }

    public March Send(Site site, MarchKind kind, long robots = 0, long at = Start, int rallyId = 0)
    {
        Assert.Equal(EconomyResult.Ok, World.Send(site, kind, Armor(robots), at, out var march, rallyId: rallyId));
        return march!;
    }

    /// <summary>Ticks to the end of the march's current leg.</summary>
    public long FinishLeg(March march)
    {
        // Read before the tick, which can put the march on its next leg and so change the end
        // time.
        long end = WorldService.LegEnd(march);
        World.Tick(end);
        return end;
    }

    public WorldSave Save() => RecordJson.Copy(Session.ToLayout(Start).world!);

    /// <summary>
    /// Marches and sites fetched earlier belong to the old session, so look them up again by id.
    /// </summary>
    public void Reload(long now = Start) =>
        Session = new GameSession(Pack, RecordJson.Copy(Session.ToLayout(now)), now);
}
