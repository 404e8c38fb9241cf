/*
 * Drives the hero, decode, formation, faction and commander screens through a simulated player.
 * Each test starts a game from a plan, lets a callback prepare the session, then opens a screen
 * with taps or OpenSheet and checks what is drawn against the session's own objects. Actions move
 * state and redraw the window, so a label tapped in one step often exists only because of the step
 * before it. Game time moves only as a test asks, which is why short passes stand between an
 * action and the check of its effect.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class HeroScreenTests
{
    private static readonly Target Art = Target.OfClass("st-hero-stage__art");

    [Fact]
    public void A_hero_is_activated_raised_seated_and_turned_on_its_stage()
    {
        // The shards go in before any page opens, because the test spends its way through
        // activation, a level, a star and a skill in a row.
        using var game = HudGame.Start(GamePlan.Mid, session => session.Cores.AddShards("raptor", 100));
        var cores = game.Session.Cores;
        game.Tap(Target.Named("dockCores"));
        game.Tap("Raptor");
        Assert.Equal("Not activated yet", game.TextOf("st-hero-stage__level"));

        game.Tap("Activate hero");
        DismissBanner(game);
        game.Tap("Raise to Lv 2");
        // Stars gate the next upgrade: while this text shows, its control is disabled, and only
        // after the star is raised can the skill be raised below.
        Assert.False(game.Find("Raise stars first").EnabledInTree);
        game.Tap("Raise stars ★");
        DismissBanner(game);
        game.Tap("Raise skill");
        game.Tap("Back 2");
        Assert.Equal("Lv 2   ★★☆☆☆", game.TextOf("st-hero-stage__level"));
        // One skill raise leads to skill level 2, and the tap on "Back 2" seats the hero in slot
        // 3, the slot that is checked for null after the removal.
        Assert.Equal((2, 3), (cores.SkillLevel("raptor"), cores.SlotOf("raptor")));
        Assert.Single(game.FindAll(Target.OfClass("is-open")));
        game.Tap("Remove from formation");
        Assert.Null(cores.Slot(3));

        // Each of those commands rebuilt the page, and the hero must still be on the turntable.
        var turntable = game.App.Scene.Root.Find("Hero Stage")!.Find("Turn")!;
        // Quaternion is a struct, so this keeps the rotation from before the drag while the
        // turntable itself goes on turning.
        var facing = turntable.Rotation;
        var grip = game.PointOf(Art);
        game.Drag(grip, grip + new Vector2(120, 0));
        game.Pass(0.5);
        // For unit quaternions the absolute dot product is the cosine of half the angle between
        // them, and the sign is dropped because q and -q are the same rotation. Below 0.9 means a
        // turn of more than about 52 degrees, since arccos 0.9 is about 25.8 and is doubled.
        Assert.True(Math.Abs(Quaternion.Dot(facing, turntable.Rotation)) < 0.9f);

        // The turntable reference is held across the close, so the emptying of that very node can
        // be seen. The step after Back runs the game on before its children are counted.
        game.Back();
        game.Step();
        Assert.Empty(turntable.Children);
    }

    [Fact]
    public void A_hero_at_the_top_of_everything_is_offered_no_upgrade()
    {
        using var game = HudGame.Start(GamePlan.Late, session => session.PerfectHero("bastion"));
        game.Tap(Target.Named("dockCores"));
        game.Tap("Bastion");

        Assert.Equal("Lv 60   ★★★★★", game.TextOf("st-hero-stage__level"));
        Assert.All(["Max level", "Max rank", "Max skill level"], note => Assert.Contains(note, game.Texts));
        // The three notes stand in place of the upgrades, so no action button at all may be left
        // on the page.
        Assert.False(game.Shows(Target.OfClass("core-action__button")));
    }

    [Fact]
    public void The_guaranteed_decode_says_so_and_starts_the_count_again()
    {
        // The session is prepared so that the next decode must be the guaranteed one: the page
        // reads 1 before the tap, and 40 once that decode has restarted the count.
        using var game = HudGame.Start(GamePlan.Mid, session => session.ReachGuarantee());
        game.Tap(Target.Named("dockCores"));
        game.Tap(Target.Containing("Decode ("));
        Assert.True(game.Shows(Target.Containing("within 1 decodes")));

        game.Tap("Decode a Signal");

        // The result has two texts: a heading that names the guarantee, then the hero's line,
        // which ends in its rarity.
        var result = game.TextsIn(Target.OfClass("zv-cores__result-text"));
        Assert.Equal("Last result · Legendary guarantee", result[0]);
        Assert.EndsWith(" · Legendary", result[1]);
        Assert.True(game.Shows(Target.Containing("within 40 decodes")));
    }

    [Fact]
    public void A_decoded_result_outlasts_a_look_at_its_hero_but_not_leaving_the_tab()
    {
        using var game = HudGame.Start(GamePlan.Mid, session => session.Cores.AddSignals(1));
        // Read from the running session, since the plan may hold signals besides the one added.
        // The number is part of the button's label: with 5 signals the first tap looks for "Decode
        // (5)" and the later one for "Decode (4)".
        long signals = game.Session.Cores.Signals;
        game.Tap(Target.Named("dockCores"));
        game.Tap($"Decode ({signals})");
        game.Tap("Decode a Signal");
        string result = game.TextsIn(Target.OfClass("zv-cores__result-text"))[1];

        game.Tap("View hero");
        // The hero's page must belong to the decoded hero, so its name has to open the result line
        // that was read before the visit.
        Assert.StartsWith(game.TextOf("st-hero-stage__name") + " · ", result);
        game.Back();
        Assert.Contains(result, game.Texts);

        // The first Back returned from the hero to the result; this second one leaves the tab, and
        // that is what clears the result.
        game.Back();
        game.Tap($"Decode ({signals - 1})");
        Assert.False(game.Shows("View hero"));
    }

    [Theory]
    [InlineData("ar")]
    [InlineData("en")]
    public void Star_ratings_fill_from_the_left_in_both_languages_as_numbers_read(string language)
    {
        // The language is a part of GameSetup, so this test starts the driver directly and passes
        // the greeting itself.
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid, Language = language });
        game.PassGreeting();
        game.Tap(Target.Named("dockCores"));

        // Only a rating with both kinds of star can show a direction; five full or five empty ones
        // read the same from either end.
        var stars = game.FindAll(Target.OfClass("st-hero__stars"))
            .Cast<Label>()
            .First(label => label.Text.Contains('★') && label.Text.Contains('☆'));
        // The order as drawn is compared, not the label's Text, because right-to-left layout can
        // place characters differently from the string. A rating of two has to be drawn as ★★☆☆☆
        // in Arabic as well.
        string drawn = UiInspector.DrawnText(stars);
        Assert.Equal(('★', '☆'), (drawn[0], drawn[^1]));
    }

    [Fact]
    public void The_collection_puts_owned_heroes_first_and_keeps_its_filter()
    {
        using var game = HudGame.Start(GamePlan.Early);
        var cores = game.Session.Cores;
        game.Tap(Target.Named("dockCores"));
        game.Tap("Defense");
        game.Back();
        game.Tap(Target.Named("dockCores"));

        // Each label is turned back into its hero by name. Single throws when a name matches no
        // hero or more than one, so a wrongly written name fails here.
        var listed = game.FindAll(Target.OfClass("st-hero__name"))
            .Select(name => cores.Specs.Single(hero => CoreText.Name(hero) == ((Label)name).Text))
            .ToList();
        // The filter was chosen before the screen was left, so a list as long as the number of
        // Guardian heroes shows that it outlived the closing.
        Assert.Equal(cores.Specs.Count(hero => hero.Role == CoreRole.Guardian), listed.Count);
        // Ownership outranks rarity: an owned Rare hero stands before a Legendary one that is not
        // owned, and within the owned the rarer comes first.
        Assert.Equal(
            [(true, CoreRarity.Legendary), (true, CoreRarity.Rare), (false, CoreRarity.Legendary)],
            listed.Take(3).Select(hero => (cores.Owns(hero.Id), hero.Rarity))
        );
    }

    [Fact]
    public void Without_a_hall_the_closed_slots_name_the_level_that_opens_them()
    {
        // Removing the hall's building leaves the slots closed. The callback needs a plan that has
        // a hall, or reading its id would throw.
        using var game = HudGame.Start(GamePlan.Early, session => session.State.Remove(session.Cores.Hall!.id));
        game.Tap(Target.Named("dockCores"));
        game.Tap("Formation");
        // Hall level 1 opens two slots and levels 2 and 3 one more each, so the first hint appears
        // twice.
        Assert.Equal(
            ["Hall of Heroes 1", "Hall of Heroes 1", "Hall of Heroes 2", "Hall of Heroes 3"],
            game.FindAll(Target.OfClass("zv-cores__slot-hint")).Select(hint => ((Label)hint).Text)
        );
        game.Tap("Hall of Heroes 3");
        Assert.True(game.Shows(CoreText.Explain(EconomyResult.Locked)));
    }

    [Fact]
    public void A_formation_that_has_marched_off_refuses_a_new_seat_and_says_why()
    {
        using var game = HudGame.Start(GamePlan.Early);
        game.Tap(Target.Named("dockCores"));
        game.Tap("Ironsmith");
        // The formation leaves only after the hero's page is open, so its seat button is still
        // there to be tapped and the refusal comes from the command.
        game.Do(() => game.Session.Cores.Away = true);
        game.Tap("Back 1");

        Assert.True(game.Shows(CoreText.Explain(EconomyResult.Busy)));
        Assert.All(game.FindAll(Target.OfClass("core-slots__button")), slot => Assert.False(slot.Enabled));
    }

    [Fact]
    public void The_first_faction_is_free_and_a_change_is_paid_for()
    {
        // Loading null clears the plan's faction, and the choice is then already on screen, so the
        // first tap needs no dock.
        using var game = HudGame.Start(GamePlan.Mid, session => session.Faction.Load(null));
        var (faction, economy) = (game.Session.Faction, game.Session.Economy);
        long data = economy.Wallet.data;
        game.Tap("Spectre Squadron");
        game.Tap("Join Spectre Squadron");
        Assert.Equal(
            (Faction.Spectre, data, BaseHud.Sheet.None),
            (faction.Chosen, economy.Wallet.data, game.Hud.CurrentSheet)
        );

        game.Tap(Target.Named("dockCores"));
        game.Tap("Faction");
        Assert.Equal("Spectre Squadron", game.TextOf("zv-faction__name"));
        Assert.False(game.Shows(Target.Containing("Switch")));
        game.Tap("Arc Collective");
        game.Tap("Switch to Arc Collective");
        // The balance is compared with the one from before the first joining, so exactly one
        // change has been paid for, at the price in the faction's rules.
        Assert.Equal((Faction.Arc, data - faction.Rules.ChangeCost.data), (faction.Chosen, economy.Wallet.data));
    }

    [Fact]
    public void Below_the_opening_level_the_faction_sheet_says_when_joining_opens()
    {
        // Level 2 is one below the opening level, so the join button names Core 3 and stays
        // disabled.
        var plan = GamePlan.Early with { CoreLevel = 2 };
        using var game = HudGame.Start(plan, session => session.Faction.Load(null));
        game.OpenSheet(BaseHud.Sheet.Faction);
        game.Pass(0.5);
        // Both targets are limited to the faction sheet, since these classes may match elsewhere
        // in the window. They are looked up afresh at each use, so the same join target later
        // finds the other faction's button.
        var open = Target.OfClass("is-open").Within(Target.OfClass("zv-faction"));
        var join = Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-faction"));
        Assert.Equal(
            ("Choose Your Faction", "Titan Legion", "Join Titan Legion · Opens at Core 3", false),
            (game.TextOf("zv-sheet__title"), game.TextsIn(open)[0], game.TextsIn(join)[0], game.Find(join).Enabled)
        );
        Assert.False(game.Shows("Switch cost"));

        var before = game.Texts;
        // Tapping the card that is already open must not fold it or change any text.
        game.Tap(open);
        Assert.Equal(before, game.Texts);
        game.Tap("Arc Collective");
        Assert.Equal("Join Arc Collective · Opens at Core 3", game.TextsIn(join)[0]);
    }

    [Fact]
    public void The_commander_chooses_learns_and_waits_out_a_change_to_the_second()
    {
        using var game = HudGame.Start(GamePlan.Mid, session => session.Commander.Load(null));
        var commander = game.Session.Commander;
        Assert.Equal("Choose your specialty", CommanderPanel.Summary(game.Session));
        game.OpenSheet(BaseHud.Sheet.Commander);
        game.Tap("Choose Engineer");
        game.Tap(Target.OfClass("st-cmd__learn").At(0));
        Assert.Equal(1, commander.Level("eng_build"));
        // One learned level costs one point, so a summary of 5 left means the specialty began with
        // 6.
        Assert.Equal("Engineer · 5 points to spend", CommanderPanel.Summary(game.Session));

        game.Tap("Change");
        game.Tap("Choose Warlord");
        // The first change goes through at once and gives back the spent points; only the one
        // after it has to wait.
        Assert.Equal((CommanderRole.Warlord, 0), (commander.Role, commander.Spent));

        // The earlier moment comes first because the clock is only moved forward. The button is
        // off thirty seconds before ChangeAt and on from that second.
        Assert.False(CanChangeAt(commander.ChangeAt - 30));
        Assert.True(CanChangeAt(commander.ChangeAt));

        // Skips the difference between the wanted time and the game's clock, then passes 0.3
        // seconds so that the sheet shows the new state before the button is read.
        bool CanChangeAt(long time)
        {
            game.Skip(TimeSpan.FromSeconds(time - GameClock.Now));
            game.Pass(0.3);
            return game.Find(Target.OfClass("st-cmd__change")).Enabled;
        }
    }

    [Fact]
    public void A_new_specialty_names_what_opens_each_stage_and_counts_the_squad_in_robots()
    {
        using var game = HudGame.Start(GamePlan.Mid, session => session.Commander.Load(null));
        game.OpenSheet(BaseHud.Sheet.Commander);
        game.Pass(0.5);
        var squad = Target.OfClass("st-cmd__line").Within(Target.OfClass("st-cmd__role--war")).At(5);
        // The unit is a part of the value, which keeps it beside its number in either direction.
        Assert.Equal(["Bigger Squad: Squad size up to", "+1000 robots"], game.TextsIn(squad));

        game.Tap("Choose Warlord");
        Assert.Equal(
            ["Stage 1", "Stage 2 · opens after 10 points in the tree", "Stage 3 · opens after 20 points in the tree"],
            Enumerable.Range(0, 3).Select(stage => game.TextsIn(Target.OfClass("st-cmd__stage-title").At(stage))[0])
        );
        // At counts from zero, so this is the third skill of the second stage. That stage is still
        // closed, so the skill shows its level but has no learn button.
        var bigger = Target.OfClass("st-cmd__skill").Within(Target.OfClass("st-cmd__stage").At(1)).At(2);
        Assert.Equal(["Bigger Squad", "Squad size", "0", "0/5"], game.TextsIn(bigger));
        Assert.False(game.Shows(Target.OfClass("st-cmd__learn").Within(bigger)));
    }

    /// <summary>
    /// Waits for the celebration to come up, taps it away in the middle of the screen and waits
    /// again, since the next tap needs an uncovered page.
    /// </summary>
    private static void DismissBanner(GameDriver game)
    {
        game.Pass(1.5);
        game.TapAt(game.ScreenCenter);
        game.Pass(0.5);
    }
}
