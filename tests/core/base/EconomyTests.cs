/*
 * Checks the rules of the base's economy: prices, build times, reasons for refusal, production,
 * storage limits and factions. Most tests make a small base with a given Core level and buildings,
 * whose ids run from 1 for the Core in the order listed. Time is passed in as a number, so results
 * depend on the moments a test names and not on a clock.
 */
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class EconomyTests
{
    /// <summary>
    /// The first 300 seconds are free, but one second more is charged from the start: 301 seconds
    /// are six begun minutes, so 6 credits. The first hour costs 60 and each further hour of the
    /// first day 30, so a day is 60 + 23 × 30 = 750.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(301, 6)]
    [InlineData(Hour, 60)]
    [InlineData(2 * Hour, 90)]
    [InlineData(Day, 750)]
    [InlineData(8 * Day, 750 + 2160 + 180)]
    public void Finishing_gets_cheaper_by_the_second_the_longer_the_timer(long seconds, long credits) =>
        Assert.Equal(credits, With(1).Economy.FinishCostFor(seconds));

    /// <summary>
    /// The time is divided by 1 + bonus and rounded up: 101 / 1.25 = 80.8 gives 81. A bonus of -0.9
    /// would give 1010 seconds but is held at twice the time, 202.
    /// </summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(0.25, 81)]
    [InlineData(-0.9, 202)]
    public void Build_speed_rounds_up_and_a_slow_down_at_most_doubles_the_time(double bonus, long seconds)
    {
        var economy = With(1).Economy;
        economy.Bonuses = Giving(Stat.BuildSpeed, bonus);

        Assert.Equal(seconds, economy.BuildSeconds(new LevelSpec { Seconds = 101 }));
    }

    [Fact]
    public void Builds_and_upgrades_name_what_stands_in_their_way()
    {
        // Ids are 1 for the Core, 2 and 3 for the reactors, 4 for the foundry and 5 for the vault.
        // Reactor 2 already stands at the Core's level, and training keeps the foundry working.
        var game = With(2, ("reactor", 2), ("reactor", 1), ("foundry", 1), ("vault", 30));
        var economy = game.Economy;
        game.Run(GameCommand.Train(4, 1, 1));

        Assert.Equal(EconomyResult.Locked, economy.CheckBuild("lab"));
        Assert.Equal(EconomyResult.CountLimit, economy.CheckBuild("reactor"));
        Assert.Equal(EconomyResult.Blocked, game.Run(GameCommand.Build("refinery", new(0, 0))));
        Assert.Equal(EconomyResult.RequirementMissing, economy.CheckUpgrade(1));
        Assert.Equal(EconomyResult.CoreLevelCap, economy.CheckUpgrade(2));
        Assert.Equal(EconomyResult.Working, economy.CheckUpgrade(4));
        Assert.Equal(EconomyResult.MaxLevel, economy.CheckUpgrade(5));

        // Emptied only now, so that none of the refusals above is about money. Refilled below,
        // because the upgrade that occupies the builder must be paid for.
        game.SetWallet(default);
        Assert.Equal(EconomyResult.NotEnoughResources, economy.CheckUpgrade(3));

        game.SetWallet(Plenty);
        game.Run(GameCommand.Upgrade(3));
        Assert.Equal(EconomyResult.Busy, economy.CheckUpgrade(3));
        Assert.Equal(EconomyResult.NoBuilder, economy.CheckBuild("refinery"));
    }

    [Fact]
    public void A_build_without_a_timer_is_paid_for_and_finished_before_the_command_returns()
    {
        var rules = new EconomyRules();
        rules.Add(new BuildingSpec { TypeId = "core", Levels = [new LevelSpec()] });
        // No seconds are given, so the build takes no time.
        rules.Add(new BuildingSpec { TypeId = "beacon", Levels = [new LevelSpec { Cost = new() { energy = 10 } }] });
        var state = new BaseState(
            4,
            4,
            [new BuildingRule("core", new(1, 1), 1), new BuildingRule("beacon", new(1, 1), 2)]
        );
        var economy = new BaseEconomy(state, rules);
        economy.LoadLayout(new BaseLayout { wallet = new() { energy = 10 } }, Start);
        // The listeners are attached after loading, so the list holds only what the build raises.
        List<string> heard = [];
        state.Placed += _ => heard.Add("placed");
        economy.WalletChanged += () => heard.Add("wallet");
        economy.BuildingChanged += _ => heard.Add("changed");
        economy.Completed += _ => heard.Add("completed");

        Assert.Equal(EconomyResult.Ok, economy.TryBuild("beacon", new(0, 0), Start, out var beacon));
        // The order is a rule for listeners: the building is placed and paid for before it is
        // reported as changed, and its completion comes after that.
        Assert.Equal(["placed", "wallet", "changed", "changed", "completed", "wallet"], heard);
        Assert.Equal((1, 0L, Start), (beacon!.level, beacon.timerEnd, beacon.producedSince));
        Assert.True(economy.Wallet.IsZero);
    }

    [Fact]
    public void An_upgrade_pays_its_higher_rate_from_its_end_however_late_the_tick()
    {
        var game = With(2, ("reactor", 1));
        game.Run(GameCommand.Upgrade(2));
        var reactor = game.Building(2);
        // The upgrade ends after one hour, but the tick comes after three. The first hour pays the
        // old rate of 360 and the other two the new one of 413, together 1186. After a day the
        // buffer stops at eight hours of the new rate.
        reactor.timerEnd = Start + Hour;

        game.Tick(Start + 3 * Hour);

        Assert.Equal(360 + 2 * 413, game.Economy.Pending(reactor, Start + 3 * Hour).energy);
        Assert.Equal(8 * 413, game.Economy.Pending(reactor, Start + Day).energy);
        Assert.True(game.Economy.IsBufferFull(reactor, Start + Day));
    }

    [Fact]
    public void Collecting_leaves_in_the_building_what_the_store_cannot_take()
    {
        var game = With(1, ("reactor", 1));
        // The store takes 6000 and two hours produce 720. Only 300 fit, so 420 stay in the
        // building, and a second try at the same moment is refused.
        game.SetWallet(new() { energy = 5700 });

        Assert.Equal(EconomyResult.Ok, game.Economy.Collect(2, Start + 2 * Hour, out var collected));
        Assert.Equal((300, 420), (collected.energy, game.Building(2).stored.energy));
        Assert.Equal(EconomyResult.StorageFull, game.Economy.Collect(2, Start + 2 * Hour, out _));
    }

    [Fact]
    public void Grants_stop_at_the_caps_and_losses_at_an_empty_wallet()
    {
        var game = With(1);
        game.SetWallet(new(5000, 100, 0, 0, 0));

        // Both calls return what really changed. Energy stops at 6000, so 1000 of 4000 is granted,
        // negative amounts count as zero, and the fourth amount has no cap here. Losing 500 of 100
        // takes just 100.
        Assert.Equal(new ResourceBundle(1000, 0, 0, 9999, 0), game.Economy.Grant(new(4000, -500, 0, 9999, 0)));
        Assert.Equal(new ResourceBundle(0, 100, 0, 0, 0), game.Economy.Lose(new(-1, 500, 500, 0, 0)));
        Assert.Equal(new ResourceBundle(6000, 0, 0, 9999, 0), game.Economy.Wallet);
    }

    /// <summary>
    /// Up to level 9 the example stays at 1234. At 10 it becomes 1400, while both sevens stay the
    /// same at each level.
    /// </summary>
    [Theory]
    [InlineData(9, 1234)]
    [InlineData(10, 1400)]
    [InlineData(99, 10_000)]
    public void Rewards_grow_with_the_core_except_for_quantum_and_credits(int coreLevel, long energy) =>
        Assert.Equal(new ResourceBundle(energy, 0, 0, 7, 7), BaseEconomy.ScaleReward(new(1234, 0, 0, 7, 7), coreLevel));

    [Fact]
    public void The_first_faction_is_free_and_a_change_is_paid_for()
    {
        var game = With(3);
        // An empty wallet shows that the first choice costs nothing.
        game.SetWallet(default);

        Assert.Equal(EconomyResult.CoreLevelCap, With(2).Faction.Choose(Faction.Arc));
        Assert.Equal(EconomyResult.InvalidTarget, game.Faction.Choose((Faction)7));
        Assert.Equal(EconomyResult.Ok, game.Faction.Choose(Faction.Titan));
        Assert.Equal(0.08, game.Economy.Bonus(Stat.ArmorDefense));
        // Choosing the current faction again is refused before money matters: the wallet is still
        // empty, yet the answer isn't NotEnoughResources.
        Assert.Equal(EconomyResult.MaxLevel, game.Faction.Choose(Faction.Titan));
        Assert.Equal(EconomyResult.NotEnoughResources, game.Faction.Choose(Faction.Arc));

        // Exactly the price of a change, so the wallet ends at zero.
        game.SetWallet(new(6000, 6000, 2000, 0, 0));
        Assert.Equal(EconomyResult.Ok, game.Faction.Choose(Faction.Arc));
        Assert.True(game.Economy.Wallet.IsZero);
    }
}
