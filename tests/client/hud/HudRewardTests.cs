/*
 * Drives the HUD through collecting, claiming and ordered rewards, and checks that the wallet's
 * chips, the celebration and the notices agree with the economy underneath. A test changes the
 * session or runs a GameCommand inside Do, waits or passes time for the animation, then reads the
 * screen. The tests share the _game field and its starting stock; xUnit builds a new instance of
 * the class for each test and disposes it afterwards, so no state carries over from one to the
 * next.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class HudRewardTests : IDisposable
{
    /// <summary>
    /// Stock is the whole wallet except the credits, so paying it leaves energy at zero. That makes
    /// the chip read "0" at the start, which later checks rely on.
    /// </summary>
    private readonly GameDriver _game = HudGame.Start(GamePlan.Early, session => session.Economy.Pay(Stock(session)));

    private string EnergyChip => _game.TextOf("res-chip--energy");
    /// <summary>
    /// The wallet's true amount, shortened by the formatter whose text the chip is expected to
    /// show, so that the two strings can be compared directly.
    /// </summary>
    private string EnergyHeld => EconomyText.Short(_game.Session.Economy.Wallet.energy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Collected_energy_flies_to_its_chip_which_counts_up_while_spending_shows_at_once()
    {
        _game.Skip(TimeSpan.FromHours(2));
        _game.Select("reactor");

        _game.Tap("Collect");
        // The wallet has changed as soon as Collect is tapped, but the chip is still counting
        // towards it, so the texts must differ here and meet only after the pass of 2 below.
        Assert.NotEqual(EnergyHeld, EnergyChip);
        Assert.NotEmpty(FlyersFromBase());
        Assert.False(_game.Find(Target.Named("collectButton")).Enabled);
        _game.Pass(2);
        Assert.Equal(EnergyHeld, EnergyChip);
        Assert.Empty(FlyersFromBase());

        // Spending has no flight to wait for: the chip is read with no Pass in between and must
        // already show zero.
        _game.Do(() => _game.Session.Economy.Pay(Stock(_game.Session)));
        Assert.Equal("0", EnergyChip);

        // What flies from the base passes under the frame, as the base does.
        IEnumerable<Element> FlyersFromBase() =>
            _game.Find(Target.Named("markers")).Children.Where(each => each.HasClass("res-icon"));
    }

    [Fact]
    public void The_wallet_and_the_card_wait_for_the_celebration_of_a_claimed_chest()
    {
        _game.Skip(TimeSpan.FromHours(12));
        // The camera is turned to the top of the chest first, so that its "Full" marker is in view
        // to be tapped. ChestTop must have a value here, or the test throws.
        _game.Do(() => _game.Controller.Camera.LookAt(_game.Controller.Views.ChestTop!.Value));
        _game.Pass(0.3);

        _game.Tap("Full");
        _game.Pass(2);
        Assert.True(_game.Shows("Return Chest"));
        Assert.False(_game.Shows("Away Chest"));
        Assert.Equal("0", EnergyChip);

        // The card stands where the celebration's icons fly past, so it waits until they have landed.
        _game.WaitUntil(() => !_game.Shows("Return Chest"), withinSeconds: 5);
        // The celebration has closed but its icons are still on their way, which is the gap in
        // which the card must stay hidden.
        Assert.NotEmpty(_game.Find(Target.Named("flyLayer")).Children);
        _game.WaitUntil(() => _game.Shows("Away Chest"), withinSeconds: 2);
        Assert.DoesNotContain(_game.Find(Target.Named("flyLayer")).Children, each => each.HasClass("res-icon"));

        // The card leaves again by itself: nothing is tapped between its appearance and the check
        // that it is gone.
        _game.Pass(3);
        Assert.NotEqual("0", EnergyChip);
        Assert.Equal(EnergyHeld, EnergyChip);
        Assert.False(_game.Shows("Away Chest"));
    }

    [Fact]
    public void A_reward_ordered_by_the_server_is_celebrated_and_a_refused_claim_is_not()
    {
        var actions = _game.Controller.Actions;
        var order = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Credits, 5),
        };

        // The refused claim comes before the order, because once the order's celebration has been
        // on screen a missing one could no longer be told apart from it.
        _game.Do(() => Assert.False(actions.Do(GameCommand.CardClaim()).Ok));
        Assert.False(_game.Shows(Target.OfClass("st-cele")));

        _game.Do(() => actions.RunOrder(order, GameClock.Now));
        _game.WaitFor("Reward");
        _game.Pass(0.5);
        // A tap on the celebration sends its icons off; the fly layer is read straight after,
        // while they are still there.
        _game.TapAt(_game.ScreenCenter);
        var flyers = _game.Find(Target.Named("flyLayer")).Children;
        Assert.NotEmpty(flyers);
        // The bundle holds credits alone, so every icon in flight must be a gem. The comparison
        // also fixes the order of the classes.
        Assert.All(flyers, icon => Assert.Equal(["icon", "icon--gem", "res-icon"], icon.Classes));
    }

    [Fact]
    public void What_a_reward_brings_hangs_under_its_chip_clear_of_the_buttons_below()
    {
        ClaimEnergyAndCredits();
        _game.WaitUntil(() => Amounts().Count == 2, withinSeconds: 2);
        _game.Pass(0.1);

        // The builders' chip lies under the energy chip, and the side buttons under the credits.
        Assert.Equal(["+5", "+900"], Amounts().Order());
        Assert.DoesNotContain(_game.Crowding, flaw => flaw.Element.HasClass("st-chip-gain"));

        List<string> Amounts() =>
            [.. _game.FindAll(Target.OfClass("st-chip-gain")).OfType<Label>().Select(amount => amount.Text)];
    }

    [Fact]
    public void In_a_landscape_window_what_a_reward_brings_rises_to_rest_under_its_chip_s_number()
    {
        _game.Resize(1920, 1080);
        _game.Pass(0.5);
        ClaimEnergyAndCredits();
        _game.WaitFor(Target.OfClass("st-chip-gain"), withinSeconds: 2);

        var number = _game.Find(Target.OfClass("res-chip__amount").Within(Target.OfClass("res-chip--energy")));
        // Panel coordinates grow downwards, so an amount lies under the number when its top is at
        // or past this bottom edge, with one unit allowed for rounding.
        var below = number.WorldBounds.Bottom;
        // Sampling every 0.05 follows the amounts through their whole rise, so a moment of overlap
        // on the way fails the test as well as a wrong resting place.
        while (_game.Shows(Target.OfClass("st-chip-gain")))
        {
            foreach (var amount in _game.FindAll(Target.OfClass("st-chip-gain")))
                Assert.True(amount.WorldBounds.Y >= below - 1, $"{amount.WorldBounds} over the number above {below}");
            Assert.DoesNotContain(_game.Crowding, flaw => flaw.Element.HasClass("st-chip-gain"));
            _game.Pass(0.05);
        }
    }

    [Fact]
    public void A_reward_claimed_at_the_storage_limit_says_what_did_not_fit()
    {
        var economy = _game.Session.Economy;
        const long room = 100;
        // The grant fills the energy store to exactly 100 below its cap. With a cap of 5000 and
        // 200 held, it would add 4700 and leave 4900.
        _game.Do(() =>
            economy.Grant(ResourceBundle.Of(ResourceType.Energy, economy.Caps.energy - economy.Wallet.energy - room))
        );
        var order = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Energy, 900) + ResourceBundle.Of(ResourceType.Credits, 5),
        };
        // The reward is scaled before it is stored, so the loss is the scaled energy less the room
        // left. If scaling left 900 unchanged, 800 would be lost.
        long lost = economy.ScaleReward(order.bundle).energy - room;

        _game.Do(() => _game.Controller.Actions.RunOrder(order, GameClock.Now));

        _game.WaitFor("Reward");
        _game.WaitFor($"Storage was full, and this did not fit and was lost: {EconomyText.Short(lost)} Energy");
        Assert.Equal(economy.Caps.energy, economy.Wallet.energy);
    }

    [Fact]
    public void Rewards_that_come_together_at_the_storage_limit_tell_all_that_did_not_fit()
    {
        var economy = _game.Session.Economy;
        // Energy starts at zero, so granting a full cap's worth leaves no room, and both rewards
        // below are lost whole.
        _game.Do(() => economy.Grant(ResourceBundle.Of(ResourceType.Energy, economy.Caps.energy)));
        GameCommand Reward() =>
            new() { kind = CommandKind.EventReward, bundle = ResourceBundle.Of(ResourceType.Energy, 900) };
        long each = economy.ScaleReward(Reward().bundle).energy;

        // Both orders run inside one Do, so the second arrives before the first has been shown;
        // the notice must then give the sum, twice one scaled reward.
        _game.Do(() =>
        {
            _game.Controller.Actions.RunOrder(Reward(), GameClock.Now);
            _game.Controller.Actions.RunOrder(Reward(), GameClock.Now);
        });

        _game.WaitFor($"Storage was full, and this did not fit and was lost: {EconomyText.Short(2 * each)} Energy");
    }

    [Fact]
    public void A_reward_of_items_alone_leaves_the_wallet_counting()
    {
        var order = new GameCommand { kind = CommandKind.EventReward, items = [new("speed_1h", 3)] };

        _game.Do(() => _game.Controller.Actions.RunOrder(order, GameClock.Now));
        _game.WaitFor("Speed-up 1h");
        // Energy is granted while the celebration of items is still open. As that reward has no
        // resources in flight, the chip has nothing to wait for and must follow the wallet.
        _game.Do(() => _game.Session.Economy.Grant(ResourceBundle.Of(ResourceType.Energy, 500)));
        _game.Pass(1);

        Assert.True(_game.Shows("Reward"));
        Assert.Equal(EnergyHeld, EnergyChip);
    }

    [Fact]
    public void A_core_upgrade_brings_a_banner_of_its_unlocks_and_an_offer_that_outlasts_a_restart()
    {
        var (economy, moment) = (_game.Session.Economy, Target.OfClass("st-quick--moment"));
        Assert.False(_game.Shows(moment));

        _game.Do(() =>
        {
            // A level 5 core whose timer is about to end completes its upgrade as time passes, so
            // level 6 is reached by the ordinary route and not set directly.
            economy.Core!.level = 5;
            economy.Core.timerEnd = GameClock.Now + 1;
        });
        _game.WaitFor("One more builder robot works for you");
        Assert.True(_game.Shows("Level 6"));

        _game.Restart();
        // The offer is looked for again after Restart, so it has to come from what was saved and
        // not from the HUD's memory.
        _game.WaitFor(moment);
    }

    [Fact]
    public void The_check_in_that_reaches_a_vip_level_brings_a_banner_of_its_perks()
    {
        // One point short of the first level, so the points of the next day's check-in carry it
        // over the threshold.
        _game.Session.Vip.Points = VipRules.Spec(1).points - 1;

        _game.Skip(TimeSpan.FromDays(1));
        _game.WaitFor("Free daily chest");

        // Only the first three texts are compared; the perks listed after them are free to change.
        Assert.Equal(["1", "New Level", "VIP 1"], _game.TextsIn(Target.OfClass("st-cele__body")).Take(3));
    }

    [Fact]
    public void A_lost_battle_brings_an_offer_when_the_workshop_has_no_room()
    {
        var offers = _game.Hud.Context.Moments;
        // Ignoring capacity lets in far more units than the workshop can hold, which leaves no
        // room when the battle is lost.
        _game.Session.Workshop.Admit([new UnitStack(UnitClass.Armor, 1, 100_000)], ignoreCapacity: true);

        _game.Do(() => Assert.False(_game.Controller.DebugRustRaid(level: 20).PlayerWon));

        // Comparing the pair checks at once that an offer is live and that the lost battle is what
        // caused it.
        Assert.Equal((true, MomentKind.LostBattle), (offers.IsLive(GameClock.Now), offers.Kind));
    }

    /// <summary>
    /// Copies the wallet with credits set to zero, so paying the result empties the other resources
    /// and never touches the credits.
    /// </summary>
    private static ResourceBundle Stock(GameSession session) => session.Economy.Wallet with { credits = 0 };

    /// <summary>An event's reward of energy and credits, claimed from its celebration.</summary>
    private void ClaimEnergyAndCredits()
    {
        var order = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = ResourceBundle.Of(ResourceType.Energy, 900) + ResourceBundle.Of(ResourceType.Credits, 5),
        };
        _game.Do(() => _game.Controller.Actions.RunOrder(order, GameClock.Now));
        _game.WaitFor("Reward");
        // The pass lets the celebration settle before the tap in the middle of the screen claims
        // it.
        _game.Pass(0.5);
        _game.TapAt(_game.ScreenCenter);
    }
}
