/*
 * Plays two raids against a test server and compares what the raider's screen promises with what
 * comes of it. Each test signs up a raider and a target, opens the map, shows the target's card,
 * sends a scout and moves time to its arrival. One then holds a simulation against the fought
 * battle, the other holds the card's power against the scout's intel. PassTo moves the server's
 * time and then lets the game catch up, so the screen is read only after both have settled. xUnit
 * builds a new instance for each test, so no realm is shared.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class FarRaidTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_forecast_of_a_base_out_of_supply_is_the_battle_that_the_server_fights()
    {
        var plan = GamePlan.Mid with { Marches = 0, Busy = false };
        var raider = _server.Play(_server.SignUp(plan with { RobotsPerStack = 30 }));
        // Under a hundred robots a stack, the scout counts them exactly.
        var far = _server.SignUp(
            plan with
            {
                RobotsPerStack = 90,
                Heroes = 0,
            },
            save => save.world!.baseX -= (int)new WorldRules().SupplyBaseRange + 20
        );
        raider.PassSplash();
        raider.EnterMap();
        // Sign-up moved baseX by the supply range plus 20, so the view goes to the position that
        // the realm holds.
        var (farX, farY) = _server.Read(realm =>
            (realm.Find(far.PlayerId)!.Digest.baseX, realm.Find(far.PlayerId)!.Digest.baseY)
        );
        raider.LookAtCell(farX, farY);
        raider.Pass(1);
        _server.Settle();
        raider.Do(() => raider.Hud.Context.ShowBase(far.PlayerId));
        raider.WaitFor(Target.Containing("Out of range · your attack "));
        raider.Pass(0.7);
        raider.Tap(Target.Containing("Scout ").Within(Target.OfClass("zv-world__actions")));
        PassTo(raider, raider.Session.World.Marches.Single().arriveAt);

        raider.Tap("Simulate");
        // Read before the real attack, because the battle report is later read from the screen in
        // the same way.
        var forecast = Outcome(raider);
        raider.Back();
        raider.Tap("Attack");
        raider.Tap("March");
        _server.Settle();
        // Single also demands that the scout is off the list by now; two marches would make it
        // throw.
        PassTo(raider, raider.Session.World.Marches.Single().arriveAt);

        Assert.Equal(BaseHud.Sheet.Report, raider.Hud.CurrentSheet);
        Assert.Equal(forecast, Outcome(raider));
    }

    [Fact]
    public void A_scouted_base_whose_power_the_sector_does_not_list_heads_its_card_with_the_scouts_estimate()
    {
        var plan = GamePlan.Mid with { Marches = 0, Busy = false };
        var raider = _server.Play(_server.SignUp(plan));
        var rival = _server.SignUp(plan);
        raider.PassSplash();
        raider.EnterMap();
        _server.Settle();
        // With the listed power at 0 the card has no figure of its own and must say "Unknown"
        // until the scout arrives.
        raider.Do(() => ServerLink.Instance!.Players.Single(info => info.playerId == rival.PlayerId).power = 0);
        raider.Do(() => raider.Hud.Context.ShowBase(rival.PlayerId));
        raider.Pass(0.7);
        Assert.Equal(["Unknown", "Defense power"], KeyFact(raider));

        raider.Tap(Target.Containing("Scout ").Within(Target.OfClass("zv-world__actions")));
        PassTo(raider, raider.Session.World.Marches.Single().arriveAt);

        var intel = ServerLink.Instance!.Intel!.Of(rival.PlayerId, GameClock.Now)!;
        Assert.Equal(["~" + EconomyText.Short((long)Math.Round(intel.Power)), "Defense power"], KeyFact(raider));
        raider.Tap("All details ›");
        Assert.Contains("~" + EconomyText.Short((long)Math.Round(intel.Power)), raider.Texts);
    }

    /// <summary>
    /// The last two texts of the block are the value and then its caption.
    /// </summary>
    private static string[] KeyFact(GameDriver game) => [.. game.TextsIn(Target.OfClass("st-site__quick")).TakeLast(2)];

    // The outcome, the rounds, the ending and the losses of both sides, as the report sheet reads them.
    private static List<string> Outcome(GameDriver game)
    {
        // With the title at index 4, reading starts at index 5 and stops before the details
        // button. The "Simulation only" line is dropped, since it would make a forecast differ
        // from a report of the same battle.
        var texts = game.Texts;
        int title = texts.ToList().FindIndex(text => text is "Battle Report" or "Simulation Result");
        return
        [
            .. texts
                .Skip(title + 1)
                .TakeWhile(text => text != "All details ›")
                .Where(text => !text.StartsWith("Simulation only", StringComparison.Ordinal)),
        ];
    }

    private void PassTo(GameDriver game, long time)
    {
        // One second past the given time, so that what is due at that moment has happened.
        _server.PassTo(time + 1);
        game.Pass(0.6);
        _server.Settle();
    }
}
