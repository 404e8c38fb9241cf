/*
 * Plays rallies, reinforcements and beacons from the tap on the map to the result on the
 * alliance's pages. AllianceTable supplies the server and three players; the constructor unites
 * them and puts Ann on the map, where the helpers tap sites. StartRally returns the rally that
 * Fight then carries through launch, battle and return by moving the server's clock. Disposing the
 * table also checks that no game lost step with the server.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>Three allies at war on the real server, through the map's cards and the alliance's pages.</summary>
public sealed class AllianceWarTests : IDisposable
{
    /// <summary>
    /// No marches of its own: Fight takes the single march in Ann's world and expects none once it
    /// is home.
    /// </summary>
    private static readonly GamePlan AtHome = GamePlan.Late with { Marches = 0, Busy = false };

    // Relay towers open in the season's second week.
    private readonly AllianceTable _table = new(AtHome, serverAge: TimeSpan.FromDays(14));

    /// <summary>
    /// xUnit builds a new instance for each test, so server, alliance and clock are not shared
    /// between tests.
    /// </summary>
    public AllianceWarTests()
    {
        _table.Unite();
        Ann.EnterMap();
    }

    private TestServer Server => _table.Server;
    private GameDriver Ann => _table.Ann;
    private OtherGame Bob => _table.Bob;
    private WorldService World => Ann.Session.World;
    /// <summary>
    /// Read outside Bob.Do, this is Ann's link; inside it, the other game has its own.
    /// </summary>
    private static ServerLink Link => ServerLink.Instance!;

    public void Dispose() => _table.Dispose();

    [Fact]
    public void Three_rally_an_offline_base_across_a_restart_and_one_then_guards_another()
    {
        // The fourth to sign up, hence "Commander 4". No game is started for this player, which
        // keeps the base offline.
        var victim = Server.SignUp(GamePlan.Mid, layout => layout.shieldUntil = 0);
        var rally = StartRally(BaseOf(victim.PlayerId));
        _table.BobOpens("Rallies");
        Bob.Sees("Commander 1's rally on Commander 4");
        Bob.Tap("Join");
        Bob.Do(game => game.WaitFor("Reach the muster point"));
        _table.BobTaps("Join rally");
        // Cy has no screens and joins by command, naming the rally by its host's base, which is
        // Ann's, and its id.
        var squad = _table.Cy.Session.World.Pick(0.5, include: null);
        Assert.True(_table.Cy.Do(GameCommand.Rally(WorldMap.RivalSiteId(Link.PlayerId), rally.id, squad, false)).Ok);

        // The restart falls between joining and launch, so the fight and its three participants
        // depend on what the server kept.
        Server.Restart();
        Fight(rally);
        _table.BobOpens("Log");
        Bob.Sees("Commander 1's rally on Commander 4 won · Participants 3");

        Ann.TapSite(BaseOf(Bob.PlayerId));
        Ann.Tap("Reinforce");
        Ann.Slide(Target.OfClass("count-slider"), 0f);
        _table.AnnTaps("Send reinforcements");
        _table.BobOpens("Rallies");
        Bob.Sees("robots · Arrives in ");
        // Fight left no marches behind, so the single one here is Ann's reinforcement.
        _table.PassTo(World.Marches.Single().arriveAt);
        Bob.Do(game => game.WaitFor(Target.Containing("Stationed, defending your base"), withinSeconds: 2));
    }

    [Fact]
    public void A_beacon_is_raised_and_removed_and_a_taken_hold_does_not_count_as_one()
    {
        Ann.TapSite(BeaconGround());
        _table.AnnTaps("Raise beacon here");
        _table.BobOpens("Territory");
        Bob.Sees("Done in ");

        var tower = Ann.Session.SitesByDistance(SiteKind.RelayTower).First();
        StartRally(tower);
        _table.AnnOpens("Rallies");
        _table.AnnTaps("Cancel rally");
        Ann.Sees("Rally canceled, squads returned to their bases");
        // PassTo adds one itself, so the clock goes to Now + 2. The canceled rally must be gone
        // before the next StartRally, which expects exactly one.
        _table.PassTo(Server.Now + 1);

        Fight(StartRally(tower));
        Assert.Equal("ZVK", Link.Holds.Single(hold => hold.siteId == tower.Id).allianceTag);
        // The list holds the raised beacon and the captured tower, while the pages below count
        // only the raised one: "1/2", then "No beacons yet." after its removal.
        Assert.Equal(2, Link.Alliance.beacons.Count);

        _table.AnnOpens();
        Ann.Sees("Beacons 1/2");
        _table.AnnOpens("Territory");
        Ann.Sees("1 of 2");
        _table.AnnTaps("Remove");
        Ann.Sees("Beacon removed, and its territory is gone");
        Ann.Sees("No beacons yet.");
    }

    private Site BaseOf(long playerId) => World.Map.Get(WorldMap.RivalSiteId(playerId))!;

    /// <summary>
    /// Needs Ann on the map and no other rally in the alliance, because the result is taken with
    /// Single. The wait chosen is the last one in the rules.
    /// </summary>
    private RallyInfo StartRally(Site target)
    {
        Ann.TapSite(target);
        Ann.Tap("Rally");
        Ann.Tap(EconomyText.Duration(AlliancePanel.Rules.rallyWaits[^1]));
        _table.AnnTaps("Start rally");
        return Link.Alliance.rallies.Single();
    }

    /// <summary>Lets the rally set out, fight and come home.</summary>
    private void Fight(RallyInfo rally)
    {
        // The order matters: the march can be read only after launch, and its return time is read
        // only after the battle. PassTo goes one past each time, so the event is already due.
        _table.PassTo(rally.launchAt);
        _table.PassTo(World.Marches.Single().arriveAt);
        Assert.Equal(BaseHud.Sheet.Report, Ann.Hud.CurrentSheet);
        _table.PassTo(World.Marches.Single().returnAt);
        Assert.Empty(World.Marches);
    }

    /// <summary>
    /// Finds the nearest ground where the rules give no refusal, which is null. The check gets an
    /// empty beacon list and a limit of 1, so it fits an alliance that has no beacon yet.
    /// </summary>
    private Site BeaconGround()
    {
        var map = World.Map;
        return Ann.NearestGround(
            (x, y) => AlliancePanel.Rules.CheckBeacon(map, Link.Players, [], map.MyAlliance, x, y, max: 1) is null
        );
    }
}
