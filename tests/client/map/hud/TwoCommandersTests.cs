/*
 * Plays two clients against one test server and checks that each step of the first shows up on the
 * second's screen. Scout, Raid and Relocate run in that order on one continuous game: the scout's
 * intel gives the raid its forecast, and the raid ends only when no march is left out, before the
 * base moves. PassTo advances the server's clock and lets both sides catch up between the steps.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>Two real games on the real server.</summary>
public sealed class TwoCommandersTests : IDisposable
{
    /// <summary>
    /// Starting without marches lets Scout and Raid take whatever march they find as their own.
    /// </summary>
    private static readonly GamePlan AtHome = GamePlan.Mid with { Marches = 0, Busy = false };

    private readonly TestServer _server = new();
    private readonly GameDriver _raider;
    private readonly OtherGame _victim;

    public TwoCommandersTests()
    {
        _raider = _server.Play(_server.SignUp(AtHome));
        // Small stacks and no heroes keep the victim weak enough for the forecast to promise a
        // victory.
        _victim = _server.PlayOther(_server.SignUp(AtHome with { RobotsPerStack = 5, Heroes = 0 }));
    }

    private WorldService World => _raider.Session.World;
    private Site VictimsBase => World.Map.Get(WorldMap.RivalSiteId(_victim.PlayerId))!;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void One_scouts_raids_and_moves_and_the_other_sees_each_step()
    {
        var sessions = (_raider.Session, _victim.Get<object>(game => game.Session));
        _raider.PassSplash();
        _victim.Do(game => game.EnterMap());
        _raider.Do(() => _raider.Hud.Context.ShowBase(_victim.PlayerId));
        _raider.WaitFor("In range · your attack at full power");
        _raider.Pass(0.7);

        Scout();
        Raid();
        Relocate();

        // A game that had fallen out of step would have been given the server's session in place of its own.
        Assert.Equal(sessions, (_raider.Session, _victim.Get<object>(game => game.Session)));
    }

    private void Scout()
    {
        _raider.Tap(Target.Containing("Scout ").Within(Target.OfClass("zv-world__actions")));
        // The scout is the only march under way, and Single fails if anything else was sent.
        PassTo(World.Marches.Single().arriveAt);

        _raider.WaitFor("Simulate", withinSeconds: 1);
        _victim.Do(game => game.WaitFor(Target.Containing(" scouted your base"), withinSeconds: 1));
    }

    private void Raid()
    {
        _raider.Tap("Attack");
        Assert.StartsWith("Rough forecast: victory in ", _raider.TextOf("zv-world__prediction"));
        _raider.Tap("March");
        _server.Settle();
        _victim.Do(game => game.WaitFor(Target.Containing("Attack incoming on your base"), withinSeconds: 1));

        // The march is kept from before the battle, as its return time is needed once the report
        // has been closed.
        var march = World.MarchTo(VictimsBase)!;
        PassTo(march.arriveAt);
        _victim.Do(game => game.WaitFor(Target.Containing(" attacked your base and raided "), withinSeconds: 1));
        Assert.Equal("Report", _victim.Get(game => game.Hud.CurrentSheet.ToString()));
        Assert.Equal(BaseHud.Sheet.Report, _raider.Hud.CurrentSheet);
        _raider.Back();
        _raider.WaitFor("Attack · Returning to base", withinSeconds: 1);

        PassTo(march.returnAt);
        Assert.Empty(World.Marches);
    }

    private void Relocate()
    {
        var ground = _raider.FreeGround();
        _raider.TapSite(ground);
        _raider.Tap("Relocate base here");
        _server.Settle();
        // The first tap only asks for confirmation. Settling the server before this check shows
        // that no request slipped out.
        Assert.Equal(0, World.Relocations);
        _raider.Tap("Confirm relocation");
        _server.Settle();

        _raider.WaitFor($"Your base moved to X {ground.X} · Y {ground.Y}", withinSeconds: 1);
        Assert.Equal(BaseHud.Sheet.None, _raider.Hud.CurrentSheet);
        // The victim's own copy of the map is read, and its only rival must stand on the new
        // ground.
        var seen = _victim.Get(game => game.Session.World.Map.Rivals.Select(rival => (rival.X, rival.Y)).Single());
        Assert.Equal((ground.X, ground.Y), seen);
    }

    private void PassTo(long time)
    {
        // Goes one second beyond the given moment, so an arrival at 500 is looked at from 501 and
        // is surely due. The client then runs some frames, and what it sent to the server is
        // settled last.
        _server.PassTo(time + 1);
        _raider.Pass(0.6);
        _server.Settle();
    }
}
