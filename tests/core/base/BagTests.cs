/*
 * Checks using, refusing and loading bag items on a small base with a level 3 Core and one
 * reactor. The constructor puts five of each item in the bag and a little in the wallet, and the
 * expected counts build on that.
 */
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class BagTests
{
    /// <summary>
    /// The Core has id 1, so the first building named in With gets id 2.
    /// </summary>
    private const int Reactor = 2;

    private readonly GameSession _game = With(3, ("reactor", 1));

    public BagTests()
    {
        foreach (var item in _game.Bag.Rules.items)
            _game.Bag.Add(item.id, 5);
        _game.SetWallet(new() { energy = 200, alloy = 200 });
    }

    /// <summary>
    /// One case for each reason to refuse. With five of each item held, six shields are too many,
    /// and a target of 9 is no defined value. The energy box is refused as a whole rather than used
    /// in part.
    /// </summary>
    [Theory]
    [InlineData("elixir", 1, SpeedTarget.Any, 0, EconomyResult.NotFound)]
    [InlineData("speed_1h", 1, SpeedTarget.Any, Reactor, EconomyResult.InvalidTarget)]
    [InlineData("speed_1h", 1, SpeedTarget.Build, Reactor, EconomyResult.NotBusy)]
    [InlineData("speed_1h", 1, SpeedTarget.Build, 99, EconomyResult.NotFound)]
    [InlineData("speed_1h", 1, (SpeedTarget)9, Reactor, EconomyResult.NotFound)]
    [InlineData("shield_8h", 6, SpeedTarget.Any, 0, EconomyResult.NotEnoughItems)]
    [InlineData("box_data", 1, SpeedTarget.Any, 0, EconomyResult.Locked)]
    [InlineData("box_energy", 1, SpeedTarget.Any, 0, EconomyResult.StorageFull)]
    [InlineData("march_half", 1, SpeedTarget.Any, 99, EconomyResult.NotFound)]
    [InlineData("anyshard_epic", 1, SpeedTarget.Any, 0, EconomyResult.InvalidTarget)]
    [InlineData("relocate", 1, SpeedTarget.Any, 0, EconomyResult.InvalidTarget)]
    public void A_refused_item_is_kept(string item, long count, SpeedTarget target, int id, EconomyResult expected)
    {
        var before = _game.Saved();

        Assert.Equal(expected, _game.Bag.Use(_game, item, count, target, id, Start, "ironsmith"));
        // Comparing the whole save shows that a refusal costs neither the item nor anything else.
        Assert.Equal(before, _game.Saved());
    }

    [Fact]
    public void No_more_speed_ups_are_used_than_the_timer_needs()
    {
        _game.Run(GameCommand.Upgrade(Reactor));
        // 90 minutes need two one-hour items. Five are offered, so three stay in the bag and the
        // upgrade to level 2 is complete.
        _game.Building(Reactor).timerEnd = Start + 90 * 60;

        _game.Run(GameCommand.UseItem("speed_1h", 5, SpeedTarget.Build, Reactor));

        Assert.Equal((3, 2), (_game.Bag.Count("speed_1h"), _game.Building(Reactor).level));
    }

    [Fact]
    public void Shields_extend_the_peace_but_not_while_a_rally_is_out()
    {
        _game.Pvp.GrantPeace(Start + Hour);
        _game.Run(GameCommand.UseBagItem("shield_8h", 2));
        // Shields add to the peace already running: 1 hour + 2 × 8 hours = 17 hours.
        Assert.Equal(Start + 17 * Hour, _game.Pvp.PeaceUntil);

        _game.Army.Grant(UnitClass.Armor, 1, 1);
        _game.Run(GameCommand.Rally(WorldMap.OwnBaseId, 1, [new(UnitClass.Armor, 1, 1)], withCores: false));
        Assert.Equal(EconomyResult.Blocked, _game.Run(GameCommand.UseBagItem("shield_8h", 1)));
    }

    [Fact]
    public void Boxes_are_scaled_to_the_core_and_shards_go_to_the_chosen_hero()
    {
        // At Core level 10 a box gives 12,000 energy, so two raise the wallet from 200 to 24,200.
        // The shards for "hammer" are counted in the state called "gatling".
        _game.Building(1).level = 10;

        _game.Run(GameCommand.UseBagItem("box_energy", 2));
        _game.Run(GameCommand.UseBagItem("anyshard_epic", 4, hero: "hammer"));

        Assert.Equal(200 + 2 * 12_000, _game.Economy.Wallet.energy);
        Assert.Equal(4, _game.Cores.State("gatling")!.shards);
    }

    [Fact]
    public void Loading_adds_up_duplicates_and_drops_unknown_items()
    {
        // Loading replaces the five of each item from the constructor. The two speed_1h entries
        // become 2 + 3 = 5, while the unknown item and the one with a count of zero are dropped.
        _game.Bag.Load(
            new() { items = [new("speed_1h", 2), new("elixir", 1), new("relocate", 0), new("speed_1h", 3)] }
        );

        Assert.Equal([new("speed_1h", 5)], _game.Bag.All);
    }
}
