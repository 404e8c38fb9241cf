/*
 * Plays the bag sheet without a server: which amounts it offers, what using an item changes, and
 * where it leads for items spent elsewhere. OpenBag starts a game from a plan, lets the test
 * arrange the session first, and taps the bag open. The tests then pick a tile, tap a button and
 * compare the session's state with the values read before. Several of them depend on how full the
 * wallet is, because boxes need room in storage.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class BagScreenTests
{
    private static readonly Target Actions = Target.OfClass("zv-sheet__footer");

    [Fact]
    public void Speed_ups_are_offered_up_to_what_finishes_the_timer()
    {
        using var game = OpenBag(GamePlan.Early with { Chapters = 0 });
        Assert.True(game.Shows("No running timer fits it now"));
        var reactor = game.Session.Building("reactor");
        // The wallet is filled so that the upgrade can be paid; the reactor needs a running timer
        // for the speed-ups to fit.
        game.Do(() => SampleGames.FillWallet(game.Session));
        game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.Upgrade(reactor.id)).Ok));
        // Twenty-two minutes take five items of five minutes, since four cover only twenty. The
        // amounts below add up from the one item held at the start: 1, then 3, then 7. The first
        // two are offered whole, while 7 is cut to the 5 that finish the timer.
        reactor.timerEnd = GameClock.Now + 22 * 60;

        (int Added, string[] Buttons)[] cases =
        [
            (0, ["Use 1"]),
            (2, ["Use 3", "Use 1"]),
            (4, ["Use 5 to finish", "Use 1"]),
        ];
        foreach (var (added, buttons) in cases)
        {
            game.Do(() => game.Session.Bag.Add("speed_5m", added));
            game.Tap(game.BagTile("speed_5m"));
            Assert.Equal(buttons, game.TextsIn(Actions));
        }

        long held = game.Session.Bag.Count("speed_5m");
        game.Tap("Use 5 to finish");
        Assert.Equal((false, held - 5), (reactor.IsBusy, game.Session.Bag.Count("speed_5m")));
    }

    [Fact]
    public void Each_kind_of_item_reaches_what_it_is_for()
    {
        // The wallet is emptied so that the energy box has room, and so that the wallet afterwards
        // equals exactly what the box gave.
        using var game = OpenBag(GamePlan.Mid, session => session.Economy.Lose(session.Economy.Wallet));
        var session = game.Session;

        long researchEnd = session.Lab.ActiveEnd;
        // The speed-up fits more than one timer, each with its own row of buttons. The first
        // button of the third row is the one that must move the end of the research.
        Use("speed_5m", Target.OfClass("zv-btn").Within(Target.OfClass("zv-bag__buttons").At(2)).At(0));
        Assert.NotEqual(researchEnd, session.Lab.ActiveEnd);

        // The ends of all marches are summed, so the check holds whichever march the first button
        // belongs to.
        long arrivals = session.World.Marches.Sum(WorldService.LegEnd);
        Use("march_half", ((Target)"Cut half the way").At(0));
        Assert.True(session.World.Marches.Sum(WorldService.LegEnd) < arrivals);

        Use("box_energy", "Open 1");
        Assert.Equal(session.Economy.ScaleReward(new ResourceBundle { energy = 10_000 }), session.Economy.Wallet);

        Use("shield_8h", "Activate shield");
        Assert.True(game.Shows(Target.Containing("The Peace Shield is on now")));

        var hero = session.Cores.Specs.Last(spec => spec.Rarity == CoreRarity.Epic);
        // The expected total is taken before any are spent: the hero's own shards plus all the
        // universal ones. A hero without a state yet counts as having none.
        long shards = (session.Cores.State(hero.Id)?.shards ?? 0) + session.Bag.Count("anyshard_epic");
        Use("anyshard_epic", Target.Containing(CoreText.Name(hero) + " · "));
        // Time passes between choosing the hero and using the shards, so the choice has to outlast
        // the sheet's timed rebuild.
        game.Pass(2.5);
        game.Tap($"Use {session.Bag.Count("anyshard_epic")}");
        Assert.Equal(shards, session.Cores.State(hero.Id)?.shards ?? 0);
        Assert.False(game.Shows(game.BagTile("anyshard_epic")));

        void Use(string item, Target button)
        {
            game.Tap(game.BagTile(item));
            game.Tap(button);
            // Waits until the celebration has gone, so that it does not stand over the next tile
            // to be tapped.
            game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")));
        }
    }

    [Fact]
    public void Experience_goes_to_an_owned_hero_and_a_box_says_why_it_cannot_be_opened()
    {
        using var game = OpenBag(GamePlan.Early with { Items = 4 }, SampleGames.FillWallet);
        var heroes = game.Session.Cores;
        game.Tap(game.BagTile("box_quantum"));
        Assert.True(game.Shows("You haven't unlocked this resource yet"));
        game.Tap(game.BagTile("box_energy"));
        Assert.True(game.Shows("Storage has no room for it now"));

        var hero = heroes.Specs.Last(spec => heroes.Owns(spec.Id));
        // Set to the lowest level, so that a single item is enough to raise it.
        heroes.State(hero.Id)?.level = 1;
        game.Tap(game.BagTile("hero_xp"));
        Assert.Equal(GamePlan.Early.Heroes, game.FindAll(Target.OfClass("st-bag__pick")).Count);
        game.Tap(Target.Containing(CoreText.Name(hero) + " · Lv"));
        game.Tap("Use 1");
        Assert.True(heroes.Level(hero.Id) > 1);
    }

    /// <summary>
    /// The map is not a sheet, so the row for relocating expects that no sheet is left open.
    /// </summary>
    [Theory]
    [InlineData("duel_medal", "Open Duel branch", Sheet.Research)]
    [InlineData("companion_chip", "Open Companion", Sheet.Companion)]
    [InlineData("relocate", "Open map", Sheet.None)]
    public void Items_that_are_spent_elsewhere_lead_there(string item, string button, Sheet sheet)
    {
        using var game = OpenBag(GamePlan.Mid);
        game.Tap(game.BagTile(item));
        game.Tap(button);

        Assert.Equal(sheet, game.Hud.CurrentSheet);
    }

    [Fact]
    public void A_long_press_and_the_scrolling_survive_the_timed_rebuild()
    {
        using var game = OpenBag(GamePlan.Mid);
        var point = game.PointOf(game.BagTile("shield_8h"));

        // The press is held across a rebuild and let go at the same point. It must still pick the
        // tile, even though the sheet was refreshed between the two events.
        game.Send(new PointerInput(PointerPhase.Down, PointerInput.MouseId, point));
        game.Pass(2.5);
        game.Send(new PointerInput(PointerPhase.Up, PointerInput.MouseId, point));
        game.Pass(2.5);

        Assert.True(game.Shows("Activate shield"));
        Assert.True(game.Find(Target.OfClass("st-bag__grid")).Closest<ScrollView>()?.Offset > 0);

        // Another tab starts from the top; only a rebuild of the same tab keeps the offset.
        game.Tap("Heroes");
        Assert.Equal(0, game.Find(Target.OfClass("st-bag__grid")).Closest<ScrollView>()?.Offset);
    }

    private static GameDriver OpenBag(GamePlan plan, Action<GameSession>? arrange = null)
    {
        var game = HudGame.Start(plan, arrange);
        game.Tap("Bag");
        return game;
    }
}
