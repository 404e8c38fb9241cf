/*
 * Covers the army sheet, the factory with its production and refit modes, and the Companion. Most
 * tests start from the Idle plan, which leaves the queues free and no squads out, so robot counts
 * change through the test's own actions alone. Counts are taken from the session before the taps
 * and compared with it afterwards. The Companion tests use local setup methods to supply materials
 * or load a chosen level.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ArmyScreenTests
{
    private static readonly GamePlan Idle = GamePlan.Mid with { Busy = false, Marches = 0 };

    [Fact]
    public void Robots_are_trained_and_then_refitted_from_the_army_sheet()
    {
        using var game = HudGame.Start(Idle, SampleGames.FillWallet);
        var army = game.Session.Army;
        int best = army.MaxTier(UnitClass.Armor);
        long capacity = army.Capacity(army.Factory(UnitClass.Armor));
        // Stock of the best tier and the one below it before any order. Production adds to the
        // first; refitting moves robots from the second to the first.
        var (newer, older) = (army.Count(UnitClass.Armor, best), army.Count(UnitClass.Armor, best - 1));
        game.Tap(Target.Named("dockArmy"));
        game.Tap("Produce robots");

        game.Tap("−");
        game.Tap("Produce");
        // The count starts at full capacity and one tap on minus takes off a tenth, rounded down.
        // A capacity of 255 would give 255 - 25 = 230.
        long trained = capacity - capacity / 10;
        Assert.StartsWith($"Producing {trained} ", game.TextOf("timer-row__title"));
        // The running batch heads the sheet's body, above the tiers.
        Assert.True(game.Shows(Target.OfClass("timer-row").Within(Target.OfClass("zv-sheet__body"))));
        Assert.False(game.Shows("Produce"));
        game.Tap(Target.Containing("Finish"));
        Assert.Equal(newer + trained, army.Count(UnitClass.Armor, best));

        game.Tap("Refit");
        // The low end of the slider means one robot, not none, as the title below shows.
        game.Slide(Target.OfClass("count-slider"), 0);
        game.Tap(Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-factory__action")));
        Assert.StartsWith("Refitting 1 ", game.TextOf("timer-row__title"));
        game.Skip(TimeSpan.FromHours(1));
        // The refitted robot is added to the batch finished earlier and is missing from the tier
        // below.
        Assert.Equal(newer + trained + 1, army.Count(UnitClass.Armor, best));
        Assert.Equal(older - 1, army.Count(UnitClass.Armor, best - 1));
    }

    [Fact]
    public void A_tier_that_cannot_be_ordered_says_what_it_lacks()
    {
        using var game = HudGame.Start(Idle with { ResearchLevel = 0 });
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Armor)));
        // Tier 1 is the lowest, so nothing older can exist to refit, and the sheet explains this
        // instead of offering a count.
        game.Tap(Target.Named("tier-1"));
        game.Tap("Refit");
        Assert.True(game.Shows("You have no robots of an older tier to refit to this tier"));
        Assert.False(game.Shows("Max"));

        game.Tap("New production");
        game.Tap(Target.Named("tier-4"));
        // The research's name is left open in the pattern, so renaming it does not break the test.
        // This lock is lifted in the lab, so a way there is offered.
        Assert.Matches("^Requires research “.+” level 1$", game.TextsIn(Target.OfClass("zv-factory__locked-text"))[1]);
        Assert.True(game.Shows("Lab"));

        game.Tap(Target.Named("tier-6"));
        Assert.True(game.Shows("Requires Armor Foundry level 16"));
        // Tier 6 is held back by the factory's level, which the lab cannot raise, so the lab
        // button is gone.
        Assert.False(game.Shows("Lab") || game.Shows(Target.Named("tier-3")));
        Assert.False(game.Find("Produce").EnabledInTree);
    }

    [Fact]
    public void Robots_out_gathering_are_not_called_missing()
    {
        using var game = HudGame.Start(Idle);
        var army = game.Session.Army;
        // One stack for each drone tier that has robots; empty tiers are skipped. Together they
        // send out all the drones at home.
        List<UnitStack> drones =
        [
            .. Enumerable
                .Range(1, ArmyRules.MaxTier)
                .Where(tier => army.Count(UnitClass.Drone, tier) > 0)
                .Select(tier => new UnitStack(UnitClass.Drone, tier, army.Count(UnitClass.Drone, tier))),
        ];
        var node = game.Session.SitesByDistance(SiteKind.ResourceNode).First();
        // The command runs inside a callback, so its result is carried out through this variable
        // and checked with the count below.
        bool sent = false;
        game.Do(() => sent = game.Controller.Actions.Do(GameCommand.Send(node.Id, MarchKind.Gather, drones)).Ok);
        game.Tap(Target.Named("dockArmy"));

        // Total drops to 0 because it leaves out robots on a march. The sheet must not take that
        // for owning none.
        Assert.Equal((true, 0), (sent, army.Total(UnitClass.Drone)));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("No robots yet", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("ar", false)]
    public void The_count_fills_from_the_low_end_of_its_slider(string language, bool fromLeft)
    {
        using var game = GameDriver.Start(new GameSetup { Plan = Idle, Language = language });
        game.PassSplash();
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Armor)));
        game.Slide(Target.OfClass("count-slider"), 0.25f);

        var slider = (Slider)game.Find(Target.OfClass("count-slider"));
        // The fill runs from the low end to the handle, so its middle lies at half the share:
        // 0.125 for a share of 0.25. That point is left of the slider's centre in English and
        // right of it in Arabic.
        float middleOfFill = slider.Fill.ToPanel(slider.Fill.Size / 2).X;
        Assert.Equal(slider.PointAt(slider.Share / 2).X, middleOfFill, tolerance: 2);
        Assert.Equal(fromLeft, middleOfFill < slider.PointAt(0.5f).X);
    }

    [Fact]
    public void The_companion_and_its_parts_are_raised_until_the_core_holds_it_back()
    {
        // Supply fills the wallet and adds chips, so the Core's level is what stops the upgrades
        // and not a lack of materials.
        using var game = HudGame.Start(Idle, Supply);
        var companion = game.Session.Companion;
        int cannon = companion.PartLevel(0);
        game.Tap(Target.Named("dockArmy"));
        game.Tap("Open");

        game.Tap(Target.OfClass("st-comp__part-go").At(0));
        Assert.True(game.Shows($"Shoulder Cannon is at level {cannon + 1}"));
        // Two upgrades bring the Companion to its present cap. The button then gives way to a text
        // naming that level.
        game.Tap("Upgrade");
        game.Tap("Upgrade");
        Assert.Equal(companion.Cap, companion.Level);
        Assert.StartsWith($"Max level for now is {companion.Cap}.", game.TextOf("st-comp__wait"));
        Assert.False(game.Shows("Upgrade"));

        game.Tap(Target.OfClass("zv-close").Within(Target.OfClass("st-comp")));
        Assert.True(game.Shows(Target.Containing($"Level {companion.Cap} · Attack")));

        static void Supply(GameSession session)
        {
            SampleGames.FillWallet(session);
            session.Bag.Add(CompanionRules.ChipId, 100);
        }
    }

    [Fact]
    public void Before_its_core_level_the_companion_is_a_locked_card_and_one_hint()
    {
        using var game = HudGame.Start(Idle with { CoreLevel = 4 });
        // Read from the rules, so the expected hint follows a change of the unlock level.
        int opens = game.Session.Companion.Rules.unlockCoreLevel;
        game.OpenSheet(BaseHud.Sheet.Companion);
        game.Pass(0.5);
        string[] card = ["Companion", "Locked", "Attack", "+0%", "Defense", "+0%", "Hull", "+0%"];
        string hint =
            "The Companion is a machine that goes with every squad you send and strengthens all your robots. "
            + $"Opens when the Core reaches level {opens}.";
        var body = Target.OfClass("zv-sheet__body").Within(Target.OfClass("st-comp"));
        // Compares the whole body in order, so an extra text, such as a part or an upgrade price,
        // would fail the test.
        Assert.Equal([.. card, hint], game.TextsIn(body));
        Assert.Equal(hint, ((Label)game.Find(Target.OfClass("zv-hint").Within(body))).Text);
        Assert.Single(game.FindAll(Target.OfClass("icon").Within(body)));
        Assert.True(game.Find(Target.OfClass("st-comp__emblem")).HasClass("is-locked"));
        Assert.Equal($"Opens with Core {opens}", CompanionPanel.Summary(game.Session));
    }

    [Fact]
    public void A_part_held_back_by_the_companion_names_the_level_that_frees_it()
    {
        using var game = HudGame.Start(Idle, Raised);
        game.OpenSheet(BaseHud.Sheet.Companion);
        game.Pass(0.5);
        var parts = Target.OfClass("st-comp__part");
        // The last text on a part's card tells what holds it back. At Companion level 12 the first
        // part, at level 2, waits for level 20, while the fourth is not open until level 30.
        Assert.Equal("Raise the Companion to level 20 to upgrade it", game.TextsIn(parts.At(0))[^1]);
        Assert.Equal("Opens at level 30", game.TextsIn(parts.At(3))[^1]);
        Assert.True(game.Find(parts.At(3)).HasClass("is-locked"));
        Assert.True(game.Shows(Target.OfClass("icon--lock").Within(parts.At(3))));

        // Loads the state directly: Companion level 12, the first part at level 2 and the other
        // three at 0.
        static void Raised(GameSession session) =>
            session.Companion.Load(
                new BaseLayout
                {
                    companion = new() { level = 12, parts = [2, 0, 0, 0] },
                }
            );
    }
}
