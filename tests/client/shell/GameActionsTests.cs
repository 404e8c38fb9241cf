/*
 * Checks what GameActions does around a command, and in which order. The test object is itself the
 * link, so its Send writes to the same list as the handlers of the three events, and one
 * comparison of that list shows both the calls and their order.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class GameActionsTests : IGameLink, IDisposable
{
    private static readonly long Noon = GameSetup.Noon.ToUnixTimeSeconds();

    /// <summary>
    /// Launch does nothing here but reset GameClock; the tests act on the session built by hand
    /// below.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => GameClock.Reset() });
    private readonly GameSession _session = new(ShippedBalance.Pack, layout: null, Noon, worldSeed: 1);
    private readonly GameActions _actions;
    private readonly List<string> _heard = [];

    public GameActionsTests()
    {
        _actions = new GameActions(_session) { Link = this };
        _actions.Applying += _ => _heard.Add("applying");
        _actions.Applied += (_, outcome) => _heard.Add($"applied {outcome.Result}");
        _actions.OrderApplied += _ => _heard.Add("order");
    }

    private static GameCommand BuildReactor => GameCommand.Build(StarterEconomy.Reactor, new GridCoord(1, 1));

    [Fact]
    public void A_command_is_sent_with_the_corrected_time_that_it_was_applied_at()
    {
        GameClock.ServerOffsetSeconds = 120;
        GameClock.DebugOffsetSeconds = 3_600;
        // This handler moves the clock during the command. Noon + 120 + 3,600 must still be sent,
        // not a second more, which proves that the time is read once, before Applying.
        _actions.Applying += _ => GameClock.DebugOffsetSeconds++;

        _actions.Do(BuildReactor);

        Assert.Equal(["applying", $"sent at {Noon + 3_720}", "applied Ok"], _heard);
    }

    [Fact]
    public void A_refused_command_is_announced_but_not_sent()
    {
        _actions.Do(GameCommand.Upgrade(id: 99));

        Assert.Equal(["applying", "applied NotFound"], _heard);
    }

    [Fact]
    public void While_the_game_must_wait_only_the_servers_orders_get_through()
    {
        // A blocked Do answers Offline without raising Applying, and the base keeps its single
        // building.
        _actions.Blocked = () => true;

        _actions.Do(BuildReactor);
        Assert.Single(_session.State.Buildings);

        // An order passes the block, ends in OrderApplied instead of Applied, and is not sent
        // back. Its work is timed from the order's own moment, Noon + 500.
        _actions.RunOrder(BuildReactor, at: Noon + 500);
        Assert.Equal(["applied Offline", "applying", "order"], _heard);
        Assert.Equal(10, _session.Economy.Remaining(_session.State.Buildings[1], Noon + 500));
    }

    void IGameLink.Send(GameCommand command, long at) => _heard.Add($"sent at {at}");

    public void Dispose()
    {
        // The clock's offsets are static and would leak into the next test.
        GameClock.Reset();
        _game.Dispose();
    }
}
