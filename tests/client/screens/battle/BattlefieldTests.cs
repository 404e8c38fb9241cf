/*
 * Plays the battle screens as a player would, through taps, slides and the game clock, and then
 * reads the texts on screen and the session behind them. OpenHub starts a game from a plan, lets a
 * test rearrange the session, and opens the battle hub. Tests that need scouting notices run
 * against a TestServer instead, because those arrive through ServerLink. Screen state carries over
 * from step to step, so the order of taps, Back and waits is part of each test.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class BattlefieldTests
{
    private static readonly Target Result = Target.OfClass("st-report__sum");

    [Fact]
    public void A_fight_goes_as_simulated_and_only_the_fight_is_in_the_log_after_a_restart()
    {
        using var game = OpenHub(GamePlan.Early);
        game.Tap(Target.OfClass("zv-battle__level").At(3));
        // The slider settles on steps: dragging to 0.7 gives a share of 75%.
        game.Slide(Target.OfClass("zv-battle__slider"), 0.7f);
        Assert.Equal("75%", game.TextOf("zv-battle__share"));

        game.Tap("Simulate");
        // Read before going back, while the result is open. The same texts are expected from the
        // real fight and from the log after a restart, so the battle must come out the same for
        // the same forces.
        var simulated = game.TextsIn(Result);
        Assert.True(game.Shows("Simulation Result"));
        Assert.False(game.Shows("Repair Workshop"));
        // Simulating must leave the army alone, so nothing waits for repair until the real fight.
        Assert.Equal(0, game.Session.Workshop.WaitingTotal);

        game.Back();
        game.Tap("Fight");
        Assert.Equal(simulated, game.TextsIn(Result));
        Assert.Equal($"{game.Session.Workshop.WaitingTotal}", game.TextOf("st-report__value"));
        Assert.True(game.Shows("Repair Workshop"));

        game.Restart(away: TimeSpan.FromHours(1));
        game.PassSplash();
        game.OpenSheet(Sheet.History);
        game.Pass(0.3);
        // A single row shows two things: the real fight outlived the restart and the simulation
        // was not logged.
        var row = Assert.Single(game.FindAll(Target.OfClass("zv-history__row")));
        Assert.Single(game.FindAll(Target.OfClass("zv-history__box")), box => box.Parent == row);
        game.Tap("Battle against the Rust");
        Assert.Equal(simulated, game.TextsIn(Result));
        game.Back();
        Assert.Equal(Sheet.History, game.Hud.CurrentSheet);
    }

    [Fact]
    public void The_details_stay_open_for_the_same_report_and_close_for_another()
    {
        using var game = OpenHub(GamePlan.Early);
        game.Tap("Simulate");
        game.Tap("All details ›");

        // Going to the replay and back stays within one report, so the details remain open.
        // Simulating again makes a new report, even with the same setup, and it starts closed.
        game.Tap("Replay");
        game.Tap("Report");
        Assert.True(game.Shows("Why"));

        game.Back();
        game.Tap("Simulate");
        Assert.False(game.Shows("Why"));
    }

    [Fact]
    public void Without_robots_there_is_nothing_to_fight_with()
    {
        // With no robots there is no prediction, and both buttons are disabled in the hub. The
        // campaign stage must refuse too, since it is fought with the same army.
        using var game = OpenHub(GamePlan.Early with { RobotsPerStack = 0, CampaignStages = 0 });

        Assert.False(game.Shows(Target.OfClass("zv-battle__prediction")));
        Assert.False(game.Find("Fight").EnabledInTree);
        Assert.False(game.Find("Simulate").EnabledInTree);

        game.Tap("Rust Campaign: stage 1");
        Assert.False(game.Find("Fight").EnabledInTree);
        Assert.False(game.Shows("Heroes' Patrol"));
    }

    [Fact]
    public void With_every_robot_in_the_workshop_the_hub_says_so_rather_than_that_there_are_none()
    {
        using var game = OpenHub(GamePlan.Early with { CampaignStages = 0 }, SendTheArmyToTheWorkshop);
        long wounded = game.Session.Workshop.WaitingTotal;

        // Guards the setup: with nobody damaged, the message below would be checked for the wrong
        // reason.
        Assert.True(wounded > 0);
        Assert.Equal($"{wounded} robots damaged in the Repair Workshop", game.TextOf("zv-battle__empty"));
        Assert.False(game.Shows(Target.Containing("You have no robots yet")));
        game.Tap("Rust Campaign: stage 1");
        Assert.True(game.Shows($"{wounded} robots damaged in the Repair Workshop"));

        static void SendTheArmyToTheWorkshop(GameSession session)
        {
            // The stacks are written to a layout first because the list is needed twice: to take
            // each stack out of the army, and then to admit the same stacks to the workshop.
            // Capacity is ignored so that the whole army gets in.
            var layout = new BaseLayout();
            session.Army.WriteTo(layout);
            foreach (var stack in layout.army!)
                session.Army.Take(stack.unitClass, stack.tier, stack.count);
            session.Workshop.Admit(layout.army, ignoreCapacity: true);
        }
    }

    [Fact]
    public void With_every_robot_out_on_marches_the_hub_says_none_is_at_the_base_rather_than_that_there_are_none()
    {
        using var game = OpenHub(GamePlan.Early with { RobotsPerStack = 4, CampaignStages = 0 }, SendTheArmyOut);

        Assert.True(game.Session.World.RobotsAway > 0);
        Assert.Equal("You don't have enough robots at the base", game.TextOf("zv-battle__empty"));
        Assert.False(game.Find("Fight").EnabledInTree);
        game.Tap("Rust Campaign: stage 1");
        Assert.True(game.Shows("You don't have enough robots at the base"));
        Assert.False(game.Shows(Target.Containing("You have no robots yet")));

        // Runs before the hub opens. The stacks are small so that one march can carry everyone,
        // and the checks inside stop the test if the march is refused or a robot stays home.
        static void SendTheArmyOut(GameSession session)
        {
            var node = session.SitesByDistance(SiteKind.ResourceNode).First();
            Assert.Equal(
                EconomyResult.Ok,
                session.World.Send(node, MarchKind.Gather, session.World.Pick(1), GameClock.Now, out _)
            );
            Assert.Equal(0, session.Army.TotalUnits);
        }
    }

    [Fact]
    public void A_rust_invasion_wave_is_logged_and_reopened_at_no_loss_as_the_event_costs_nobody_a_robot()
    {
        using var game = OpenHub(GamePlan.Mid);
        const long me = 1;
        RaidSummary battle = null!;
        // The fight's report names no real base, so the player's id is set as defender; ToReport
        // then tells the battle from that side.
        game.Do(() => battle = RaidSummary.Of(Invasion.Fight(game.Session, [], 10, GameClock.Now, null).Report));
        (battle.defenderId, battle.defenderIds) = (me, []);
        // The report must contain fallen robots, or the zero expected on screen would prove
        // nothing.
        Assert.True(BattleReport.Sum(battle.ToReport(me).Player, result => result.Lost, robotsOnly: true) > 0);
        var wave = new InvasionWaveMessage
        {
            wave = 10,
            baseId = me,
            raid = battle,
        };

        game.Do(() => game.Controller.OnInvasionWave(wave, me));
        game.OpenSheet(Sheet.History);
        game.Pass(0.3);

        Assert.EndsWith(" · 0 of yours damaged", game.TextsIn(Target.OfClass("zv-history__row"))[1]);
        game.Tap(Target.OfClass("zv-history__row"));
        // The first text is skipped; the next two are the loss figure and its note. Both must
        // ignore the robots that fell in the report.
        Assert.Equal(["0", "No losses"], game.TextsIn(Result).Skip(1).Take(2));
        Assert.False(game.Shows("Repair Workshop"));
    }

    [Fact]
    public void A_campaign_stage_is_won_watched_and_patrolled()
    {
        using var game = OpenHub(GamePlan.Early);
        game.Tap("Rust Campaign: stage 5");

        game.Tap("Fight");
        game.Tap("Tap to continue");
        // Winning stage 5 moves the campaign on to stage 6.
        Assert.Equal("6", game.TextOf("st-camp__stage-n"));

        game.Tap("Watch the battle");
        Assert.True(game.Shows("Simulation Result"));
        game.Back();
        game.WaitFor("You won");
        // Watching a campaign battle opens it as a simulation, so neither the win nor the viewing
        // enters the log.
        Assert.Empty(BattleHistory.Current.Battles);

        // Eight hours fill the patrol. Collecting empties it, so the button must be disabled
        // straight afterwards.
        game.Skip(TimeSpan.FromHours(8));
        game.WaitFor("Full");
        game.Tap("Collect XP");
        game.WaitFor("The patrol is back: 220 XP for each hero in the formation");
        Assert.False(game.Find("Collect XP").EnabledInTree);
    }

    [Fact]
    public void A_campaign_stage_costs_no_robots_and_its_watched_battle_shows_none_lost()
    {
        using var game = OpenHub(GamePlan.Early, session => session.ClearCampaign(12));
        game.Tap(Target.OfClass("zv-battle__campaign"));
        long army = game.Session.Army.TotalUnits;

        game.Tap("Fight");
        game.Tap("Tap to continue");
        game.Tap("Watch the battle");
        game.Tap("All details ›");

        Assert.Equal(army, game.Session.Army.TotalUnits);
        Assert.True(game.Shows("Simulation only: nothing changed in your army."));
        Assert.Equal(["0", "No losses"], game.TextsIn(Result).Skip(1).Take(2));
        var mine = game.TextsIn(Target.OfClass("zv-r-totals").At(0)).ToList();
        // The values sit at the odd positions of the first totals block: 1 and 3 must agree, and 5
        // and 7 must both be zero.
        Assert.Equal(mine[1], mine[3]);
        Assert.Equal(["0", "0"], [mine[5], mine[7]]);
    }

    /// <summary>
    /// The rows start after the stage to be fought next. With 57 cleared that is 58, so 59 and 60
    /// are listed; with 59 cleared only stage 60 is left, and the list is empty. The closing
    /// message appears at 60 alone.
    /// </summary>
    [Theory]
    [InlineData(57, "59 60")]
    [InlineData(59, "")]
    [InlineData(60, "")]
    public void The_campaign_lists_no_stage_beyond_its_last(int cleared, string rows)
    {
        using var game = OpenHub(GamePlan.Early, session => session.ClearCampaign(cleared));
        game.Tap(Target.OfClass("zv-battle__campaign"));

        var numbers = game.FindAll(Target.OfClass("st-camp__row-n")).SelectMany(number => game.TextsIn(number));
        Assert.Equal(rows, string.Join(' ', numbers));
        Assert.Equal(cleared == 60, game.Shows("You finished every stage of the campaign."));
    }

    [Fact]
    public void The_log_tells_who_scouted_the_base_even_without_a_battle()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Early));
        game.PassSplash();
        var intel = ServerLink.Instance!.Intel!;
        // 7200 seconds read as 2h. The second notice has no name and lies 5 seconds ahead, so it
        // reads "Another commander" and "Now". It is also listed first, as newer notices come on
        // top.
        intel.Add(new ScoutedNotice { scoutName = "Nadia", at = GameClock.Now - 7200 });
        intel.Add(new ScoutedNotice { at = GameClock.Now + 5 });

        game.OpenSheet(Sheet.History);

        game.WaitFor("No battles yet. Every real battle you fight is saved here.");
        Assert.Equal(
            ["• Another commander · Now", "• Nadia · 2h ago"],
            game.FindAll(Target.OfClass("zv-history__notice")).SelectMany(notice => game.TextsIn(notice))
        );
    }

    [Fact]
    public void The_log_left_open_ages_its_lines_and_lists_a_scouting_that_came_meanwhile()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Early));
        game.PassSplash();
        game.Tap(Target.Named("dockBattle"));
        game.Tap("Fight");
        game.OpenSheet(Sheet.History);
        game.WaitFor(Target.Containing("Now · "));

        // The sheet is not reopened, so the short waits prove that it refreshes itself, both for
        // the age of a line and for a new notice. The last check makes sure refreshing does not
        // repeat the battle's row.
        game.Skip(TimeSpan.FromHours(2));
        game.WaitFor(Target.Containing("2h ago · "), withinSeconds: 1);
        ServerLink.Instance!.Intel!.Add(new ScoutedNotice { scoutName = "Nadia", at = GameClock.Now });
        game.WaitFor("• Nadia · Now", withinSeconds: 1);
        Assert.Single(game.FindAll(Target.OfClass("zv-history__row")));
    }

    [Fact]
    public void The_hub_left_open_says_when_a_convoy_is_back()
    {
        using var game = OpenHub(GamePlan.Early);
        game.Tap("Convoys");
        game.Tap(Target.OfClass("st-convoy__go").At(0));
        // Returns to the hub before time passes, so the changed label must appear on a screen that
        // is already open.
        game.OpenSheet(Sheet.Battle);
        game.WaitFor("Convoys");

        game.Skip(TimeSpan.FromHours(12));

        game.WaitFor("Convoys: 1 back", withinSeconds: 1);
    }

    /// <summary>
    /// The caller owns the returned driver and disposes of it. The arrange action is handed to the
    /// start, so its changes are in place when the hub is first drawn.
    /// </summary>
    private static GameDriver OpenHub(GamePlan plan, Action<GameSession>? arrange = null)
    {
        var game = HudGame.Start(plan, arrange);
        game.Tap(Target.Named("dockBattle"));
        return game;
    }
}
