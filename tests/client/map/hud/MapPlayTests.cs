/*
 * Drives one mid-game player through marches, scouting, radar missions, presets and the map's
 * panels, and checks the screen against the session's state. The constructor leaves each test on
 * the open map with no marches out. A test then taps as a player would, takes the march from the
 * world service and jumps to its arriveAt or returnAt with SkipTo. A few tests send a march or set
 * its cargo directly, where only the display matters. xUnit makes a new instance for each test, so
 * saved presets and marks do not leak between them.
 */
using System.Text.RegularExpressions;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>A lone player's errands on the map, played by taps.</summary>
public sealed class MapPlayTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already started when the
    /// first tap is made.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Start(
        new GameSetup { Plan = GamePlan.Mid with { Marches = 0, Busy = false } }
    );

    public MapPlayTests()
    {
        _game.PassSplash();
        _game.Tap("Map");
        _game.Pass(0.7);
    }

    /// <summary>
    /// Read through the session on each use, so after a restart it gives the world of the session
    /// that the driver then holds.
    /// </summary>
    private WorldService World => _game.Session.World;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_squad_marches_on_a_nest_wins_as_forecast_and_comes_home_with_the_salvage()
    {
        var nest = Nearest(SiteKind.RustNest);
        _game.TapSite(nest);
        Assert.True(_game.Shows("Nest power"));
        _game.Tap("Attack");
        Assert.StartsWith("Forecast: victory in ", _game.TextOf("zv-world__prediction"));

        _game.Tap("March");
        var march = Assert.Single(World.Marches);
        Assert.True(march.cores);
        Assert.False(_game.Find(Target.OfClass("zv-world__main")).Enabled);

        // The card kept its nest in sight, and the squad sets out from the base.
        _game.Back();
        _game.Tap("My base");
        _game.Pass(0.2);
        var clock = _game.Find(Target.OfClass("world-label--march"));
        // Apart from is-covered, which depends on the view, the clock must carry exactly these two
        // classes.
        Assert.Equal(["world-label", "world-label--march"], clock.Classes.Where(name => name != "is-covered"));
        var (place, time) = (clock.WorldBounds.Center, _game.TextOf("world-label--march"));
        // Longer than one second, so a clock that counts in seconds has to show another text.
        _game.Pass(1.2);
        Assert.NotEqual(place, clock.WorldBounds.Center);
        Assert.NotEqual(time, _game.TextOf("world-label--march"));
        // Chooses the nest again, since its card was closed to look at the base, and the checks
        // after the battle read that card.
        _game.TapSite(nest);

        SkipTo(march.arriveAt);
        Assert.True(_game.Shows(Target.Containing("Cleared · returns in ")));
        Assert.True(_game.Shows(Target.OfClass("is-cleared")));
        Assert.False(_game.Shows("Loot"));
        // Cargo and wallet are both read after the battle but before the squad is home, so the
        // difference at the return is the delivery.
        var salvage = march.cargo;
        var before = _game.Session.Economy.Wallet;
        SkipTo(march.returnAt);

        // An empty cargo would let the sum below hold with nothing delivered.
        Assert.False(salvage.IsZero);
        Assert.Equal(
            before[ResourceType.Alloy] + salvage[ResourceType.Alloy],
            _game.Session.Economy.Wallet[ResourceType.Alloy]
        );
        Assert.False(_game.Shows(Target.OfClass("world-label--march")));
        Assert.False(_game.Shows("Recall"));
    }

    [Fact]
    public void A_site_takes_no_new_march_until_the_squad_on_its_way_home_from_it_is_back()
    {
        var nest = Nearest(SiteKind.RustNest);
        _game.TapSite(nest);
        _game.Tap("Attack");
        _game.Tap("March");
        var attack = Assert.Single(World.Marches);
        SkipTo(attack.arriveAt);
        // The card stays open through the skip, so the disabled button and the note are read on
        // the nest just attacked.
        Assert.Equal(MarchState.Returning, attack.state);
        Assert.False(_game.Find(Target.OfClass("zv-world__main")).Enabled);
        Assert.Equal("One of your squads is already heading to this site", _game.TextOf("zv-world__note"));

        var node = Nearest(SiteKind.ResourceNode);
        _game.TapSite(node);
        _game.Tap("Gather");
        _game.Tap("March");
        // The first squad may still be on its way, so the march is looked up by its site and not
        // as the only one.
        var gather = World.MarchTo(node)!;
        // One second past the arrival, so the squad is at work on the node and can be recalled.
        SkipTo(gather.arriveAt + 1);
        _game.Tap("Recall");
        Assert.Equal(MarchState.Returning, gather.state);
        Assert.False(_game.Find(Target.OfClass("zv-world__main")).Enabled);
        Assert.Equal("One of your squads is already heading to this site", _game.TextOf("zv-world__note"));

        // The later of the two returns, so that both squads are home: with returns at 900 and 700
        // it goes to 900.
        SkipTo(Math.Max(attack.returnAt, gather.returnAt));
        Assert.True(_game.Find(Target.OfClass("zv-world__main")).Enabled);
    }

    [Fact]
    public void Gatherers_are_recalled_from_the_list_whose_rows_lead_to_their_targets()
    {
        var node = Nearest(SiteKind.ResourceNode);
        _game.TapSite(node);
        _game.Tap("Gather");
        Assert.False(_game.Shows(Target.Containing("Hero formation leads")));
        _game.Tap("March");
        var march = Assert.Single(World.Marches);
        SkipTo(march.arriveAt);
        // Halfway through the work: with arrival at 100 and the end at 500 it stops at 300, so the
        // recalled squad has something to carry and has not finished.
        SkipTo((march.arriveAt + march.workEnd) / 2);
        _game.Back();
        _game.Tap("My base");

        _game.Tap("Marches");
        _game.Tap("Recall");
        // Recalling from the list must not choose the site; only the tap on the row below does
        // that.
        Assert.Null(_game.Map.Selected);
        Assert.True(_game.Shows(Target.Containing(" · carrying ")));
        // The march is still listed on its way home, but it can't be recalled a second time.
        Assert.False(_game.Shows("Recall"));
        _game.Tap(Target.OfClass("zv-world__row"));
        Assert.Same(node, _game.Map.Selected);

        SkipTo(march.returnAt);
        Assert.True(_game.Shows(Target.Containing("No marches now.")));
    }

    [Fact]
    public void The_list_of_marches_tells_what_a_squad_brings_home_and_which_slots_it_holds()
    {
        var task = World.Radar.Tasks[0];
        // Sent through the radar service without any panel, because only the list is under test.
        World.Radar.Send(task.id, World.Pick(1), GameClock.Now, withCores: false, out _);
        var march = Assert.Single(World.Marches);
        // Cargo is set by hand to get a known line. Of the five resources only the two that are
        // not zero may appear in it.
        march.cargo = new ResourceBundle(energy: 1200, alloy: 300, data: 0, quantum: 0, credits: 0);
        march.signals = 1;

        _game.Tap("Marches");
        // The first text of a row is its title and the second its state.
        string state = _game.TextsIn(Target.OfClass("zv-world__row"))[1];
        Assert.EndsWith(" · carrying 1200 Energy, 300 Alloy · 1 Encrypted Signal", state);
        var dashes = _game.FindAll(Target.OfClass("zv-world__dash"));
        Assert.Equal(World.Slots, dashes.Count);
        // There is one dash per slot, filled from the first: with 1 of 3 slots used the expected
        // marks are true, false, false.
        Assert.Equal(
            Enumerable.Range(0, World.Slots).Select(slot => slot < World.SlotsUsed),
            dashes.Select(dash => dash.HasClass("is-used"))
        );

        // Changed while the list is open, to check the plural form and that the text follows the
        // march.
        march.signals = 2;
        _game.Pass(0.3);
        Assert.EndsWith(" · 2 Encrypted Signals", _game.TextsIn(Target.OfClass("zv-world__row"))[1]);
        // The dash is still the same element, so the refresh updated the list and did not build it
        // anew.
        Assert.Same(dashes[0], _game.Find(Target.OfClass("zv-world__dash")));
    }

    [Fact]
    public void A_nest_out_of_sight_gives_nothing_away_until_it_is_scouted()
    {
        // Takes the first nest by distance that the player does not know, as a known one would
        // show its level at once.
        var nest = _game.Session.SitesByDistance(SiteKind.RustNest).First(site => !World.IsKnown(site));
        _game.TapSite(nest);
        Assert.True(_game.Shows("Level ?"));
        Assert.False(_game.Shows("Simulate"));
        _game.Tap("Attack");
        Assert.True(_game.Shows("Forecast unknown: the site is not scouted"));
        // Neither colour of a forecast may show, since even that would tell how strong the nest
        // is.
        Assert.False(_game.Shows(Target.OfClass("is-win")) || _game.Shows(Target.OfClass("is-loss")));
        _game.Back();

        _game.Tap(Target.Containing("Scout ").Within(Target.OfClass("zv-world__actions")));
        SkipTo(World.Marches[0].arriveAt);

        Assert.True(_game.Shows($"Level {nest.Level}"));
        Assert.True(_game.Shows("Simulate"));
    }

    [Fact]
    public void A_squad_with_every_class_left_out_is_refused_for_that_and_not_for_an_empty_base()
    {
        _game.TapSite(Nearest(SiteKind.RustNest));
        _game.Tap("Attack");
        // Counts the chips once and looks each one up again by its index for the tap, going from
        // the last to the first.
        for (int chip = _game.FindAll(Target.OfClass("zv-world__class")).Count - 1; chip >= 0; chip--)
            _game.Tap(Target.OfClass("zv-world__class").At(chip));

        Assert.Equal("No robots chosen: pick at least one class", _game.TextOf("zv-world__note"));
        // The button is sought within the send panel, because the card uses the same class for its
        // own main button.
        Assert.False(_game.Find(Target.OfClass("zv-world__main").Within(Target.OfClass("zv-world--send"))).Enabled);

        // The choice of classes outlives the panel: the simulation started from the card is
        // refused for the same reason.
        _game.Back();
        _game.Tap("Simulate");
        _game.WaitFor("No robots chosen: pick at least one class");
    }

    [Fact]
    public void A_forecast_opened_from_a_card_leads_back_to_the_card()
    {
        _game.TapSite(Nearest(SiteKind.RustNest));
        _game.Tap("Simulate");
        // A simulation is shown on the same sheet as a battle report, so Back has to know that it
        // came from a card.
        Assert.Equal(BaseHud.Sheet.Report, _game.Hud.CurrentSheet);

        _game.Back();
        Assert.Equal(BaseHud.Sheet.World, _game.Hud.CurrentSheet);
        _game.Pass(0.3);
        Assert.True(_game.Shows("Nest power"));
    }

    [Fact]
    public void The_radar_opens_from_the_base_and_its_mission_is_sent_by_name()
    {
        _game.Tap("Base");
        _game.Pass(0.7);
        // Counted before sending, so that the mission's removal from the radar can be checked as
        // one less.
        int waiting = World.Radar.Count;

        _game.Tap("Radar");
        _game.Tap(((Target)"On the map").At(0));
        // The name is read while the card is open and is later expected in the message and in the
        // list.
        string name = _game.TextsIn(Target.OfClass("zv-sheet__title"))[0];
        // The first Send opens the send panel, and the second one dispatches the squad.
        _game.Tap("Send");
        Assert.True(_game.Shows("Your squad returns whole"));
        _game.Tap("Send");

        Assert.StartsWith($"Squad set out to {name} · ", _game.TextOf("toast"));
        var march = Assert.Single(World.Marches);
        Assert.Equal(MarchKind.Radar, march.kind);
        Assert.Equal(waiting - 1, World.Radar.Count);
        Assert.Equal(BaseHud.Sheet.None, _game.Hud.CurrentSheet);

        // The target left the radar, so its row leads to the cell it was found at.
        _game.Tap("Marches");
        Assert.Equal(
            $"Radar mission · {name} · {RadarText.Rarity(march.radarRarity)}",
            _game.TextsIn(Target.OfClass("zv-world__row"))[0]
        );
        _game.Tap(Target.OfClass("zv-world__row"));
        _game.Pass(1);
        // The row moves the camera to the march's target cell and chooses nothing.
        Assert.Equal(_game.Map.ToWorld(march.toX, march.toY), _game.Controller.Camera.Focus);
        Assert.Null(_game.Map.Selected);
        // There the target waits for the squad.
        var target = Assert.Single(_game.Map.ShownSites, site => site.Id == RadarRules.IdOffset + march.radarTask);
        Assert.Equal((march.toX, march.toY), (target.X, target.Y));
    }

    [Fact]
    public void A_radar_spar_is_logged_at_no_loss_as_its_report_and_the_radar_tell_it()
    {
        _game.Tap("Base");
        _game.Pass(0.7);
        _game.Tap("Radar");
        _game.Pass(1);
        var row = Target.OfClass("st-radar__row");
        // Finds the position of the first row that mentions a rust nest. The same index then picks
        // the "On the map" button, which relies on there being one button per row in the same
        // order.
        int nest = Enumerable
            .Range(0, _game.FindAll(row).Count)
            .First(index => _game.TextsIn(row.At(index)).Any(text => text.Contains("Rust nest")));
        _game.Tap(((Target)"On the map").At(nest));
        _game.Tap("Send");
        Assert.True(_game.Shows("Your squad returns whole"));
        _game.Tap("Send");
        _game.Skip(TimeSpan.FromSeconds(World.Marches.Single().arriveAt - GameClock.Now + 1));

        _game.OpenSheet(BaseHud.Sheet.History);
        _game.Pass(0.3);
        // As in the list of marches, the second text of a row holds the details.
        Assert.EndsWith(" · 0 of yours damaged", _game.TextsIn(Target.OfClass("zv-history__row"))[1]);
        _game.Tap(Target.OfClass("zv-history__row"));
        // Skips the first text of the summary and compares the two after it, the number lost and
        // its wording.
        Assert.Equal(["0", "No losses"], _game.TextsIn(Target.OfClass("st-report__sum")).Skip(1).Take(2));
    }

    [Fact]
    public void Squads_that_leave_together_each_show_their_own_time_clear_of_the_other()
    {
        var nests = _game
            .Session.SitesByDistance(SiteKind.RustNest)
            .Where(site => !World.IsCleared(site, GameClock.Now))
            .Take(2);
        // Each squad takes a share of 0.3, so the first does not use up the robots that the second
        // needs. The result is asserted inside Do, so a refused command fails here and not later
        // as a missing label.
        foreach (var nest in nests)
            _game.Do(() =>
                Assert.True(_game.Controller.Actions.Do(GameCommand.Attack(nest.Id, World.Pick(0.3), false)).Ok)
            );
        _game.Pass(1);

        var labels = _game.FindAll(Target.OfClass("world-label--march"));
        Assert.Equal(2, labels.Count);
        // Checked before the overlap, because a covered label could stay clear of the other and
        // still tell the player nothing.
        Assert.All(labels, label => Assert.False(label.HasClass("is-covered")));
        Assert.False(labels[0].WorldBounds.Overlaps(labels[1].WorldBounds));
    }

    [Fact]
    public void Presets_marks_and_the_filter_survive_a_restart()
    {
        var nest = Nearest(SiteKind.RustNest);
        _game.TapSite(nest);
        _game.Tap(Target.OfClass("st-site__pin"));
        _game.Tap("Attack");
        // Leaves out the first class, which the expected squad below shows to be Armor.
        _game.Tap(Target.OfClass("zv-world__class").At(0));
        _game.Tap("At 50% loss");
        // A quarter of the way along the slider gives a share of 30%, as the saved preset's text
        // shows.
        _game.Slide(Target.OfClass("count-slider"), 0.25f);
        _game.Tap("2 · Save here");
        _game.Tap(Target.OfClass("zv-close").At(1));
        _game.Tap("Tools");
        _game.Tap("Nodes");

        // From here on the pin, the preset and the hidden nodes can only come from what was saved.
        _game.Restart();
        _game.EnterMap();
        Assert.DoesNotContain(_game.Map.ShownSites, site => site.Kind == SiteKind.ResourceNode);
        _game.Tap("Tools");
        _game.Type(Target.Named("goX"), "400");
        _game.Type(Target.Named("goY"), "77");
        _game.Tap(Target.OfClass("zv-world__go"));
        _game.Tap("X 400 · Y 77");
        // The tools have more than one Go, so the right one is picked by the Delete button beside
        // it, which belongs to a saved mark.
        _game.Tap(((Target)"Go").Beside("Delete"));
        Assert.True(_game.Find(Target.OfClass("st-site__pin")).HasClass("is-on"));
        _game.Tap("Attack");
        _game.Tap("2 · 30% · Drones+Artillery · Heroes · Retreat 50%");
        // Worked out before the squad leaves, because the robots it takes are then no longer at
        // the base to be picked.
        var squad = World.Pick(0.3, unitClass => unitClass != UnitClass.Armor);
        _game.Tap("March");

        var march = Assert.Single(World.Marches);
        // Site, retreat limit and robot count together show that the mark led to the nest and that
        // the preset was applied in full.
        Assert.Equal((nest.Id, 50, squad.Sum(stack => stack.count)), (march.siteId, march.retreat, march.Robots));
    }

    [Fact]
    public void Back_steps_from_the_send_panel_to_the_card_to_the_map_with_its_dock_to_the_base()
    {
        _game.TapSite(Nearest(SiteKind.RustNest));
        _game.Tap("Attack");

        _game.Back();
        _game.WaitFor("Nest power");
        _game.Back();
        // The dock is back only when the card has closed, so its Marches button tells that this
        // step is done.
        _game.WaitFor("Marches", withinSeconds: 1);
        Assert.Null(_game.Map.Selected);
        _game.Back();
        _game.WaitFor("Map", withinSeconds: 1);
        // No map labels remain once the last step has led back to the base.
        Assert.False(_game.Shows(Target.OfClass("world-label")));
    }

    [Fact]
    public void The_map_buttons_give_way_to_panels_and_a_cards_details_stay_open_for_its_site()
    {
        var nests = _game.Session.SitesByDistance(SiteKind.RustNest).Take(2).ToList();
        _game.TapSite(nests[0]);
        Assert.False(_game.Shows(Target.OfClass("st-mapside")));
        Assert.True(_game.Shows(Target.OfClass("world-bar")));
        _game.Tap("All details ›");
        Assert.True(_game.Shows("Location"));

        _game.Tap("Attack");
        Assert.False(_game.Shows(Target.OfClass("world-bar")));
        _game.Back();
        // The button reads "Hide details" after the send panel closes, so the open state was kept
        // for this nest.
        _game.WaitFor("Hide details ›", withinSeconds: 1);
        // Choosing another nest starts with the details closed.
        _game.TapSite(nests[1]);
        Assert.True(_game.Shows("All details ›"));
        Assert.False(_game.Shows("Location"));

        _game.Back();
        _game.Pass(0.3);
        Assert.True(_game.Shows(Target.OfClass("st-mapside")));
        _game.Tap(Target.OfClass("zv-world-chip--coords"));
        Assert.True(_game.Shows(Target.OfClass("zv-world--tools")));
        Assert.False(_game.Shows(Target.OfClass("world-bar")));
    }

    [Fact]
    public void A_squad_with_every_class_left_out_is_refused_with_nothing_to_forecast()
    {
        _game.TapSite(Nearest(SiteKind.RustNest));
        _game.Tap("Attack");
        // The chips are found once and those same elements are tapped, so they have to survive the
        // refresh after each tap.
        foreach (var chip in _game.FindAll(Target.OfClass("zv-world__class")))
            _game.Tap(chip);

        // One dash for each of the three classes, in place of a number.
        Assert.Equal(["—", "—", "—"], _game.TextsIn(Target.OfClass("zv-world__classes")).Where(text => text == "—"));
        Assert.DoesNotContain(_game.FindAll(Target.OfClass("zv-world__class")), chip => chip.HasClass("is-selected"));
        var send = Target.OfClass("zv-world--send");
        Assert.Equal(
            ["Robots", $"0 of {World.SquadLimit} limit"],
            _game.TextsIn(Target.OfClass("info-list").Within(send))
        );
        // With no robots there is no battle to forecast, so the line is absent and not shown as a
        // loss.
        Assert.False(_game.Shows(Target.OfClass("zv-world__prediction")));
        Assert.False(_game.Find("March").EnabledInTree);
        Assert.True(_game.Shows(Target.OfClass("zv-world__note").Within(send)));
    }

    [Fact]
    public void The_save_mode_overwrites_a_filled_slot_and_a_plain_tap_takes_a_saved_squad_over()
    {
        _game.TapSite(Nearest(SiteKind.RustNest));
        _game.Tap("Attack");
        _game.Tap("1 · Save here");
        Assert.StartsWith("Squad 1 saved: 100% · Heroes", _game.TextOf("toast"));
        // Saving into a slot also makes it the chosen one.
        Assert.True(ButtonOf("1 · 100% · Heroes").HasClass("is-selected"));

        _game.Slide(Target.OfClass("count-slider"), 0.25f);
        _game.Tap("Save current");
        // In save mode even the empty slot is marked as a place to save to.
        Assert.True(ButtonOf("2 · Save here").HasClass("is-saving"));
        _game.Tap("1 · 100% · Heroes");
        // The button has its first wording again, so the save mode ended with the one slot it
        // wrote.
        Assert.True(_game.Shows("Save current"));
        Assert.True(ButtonOf("1 · 30% · Heroes").HasClass("is-selected"));

        // Moves the share away from the saved 30%, so that the tap below has something to bring
        // back.
        _game.Slide(Target.OfClass("count-slider"), 1f);
        Assert.Equal("100%", _game.TextOf("zv-world__share"));
        _game.Tap("1 · 30% · Heroes");
        Assert.Equal("30%", _game.TextOf("zv-world__share"));
    }

    /// <summary>
    /// The cases sit on the borders: at 260 only nests are named, at 280 both nests and regions,
    /// and at 281 only regions.
    /// </summary>
    [Theory]
    [InlineData(260, true, false)]
    [InlineData(280, true, true)]
    [InlineData(281, false, true)]
    public void From_afar_the_names_of_regions_take_the_place_of_the_nests_labels(
        float distance,
        bool nests,
        bool regions
    )
    {
        _game.LookAtCell(World.Map.BaseX, World.Map.BaseY, distance);
        _game.Pass(0.3);

        // Rust labels that are also landmarks do not count, as they may stay at a distance where
        // plain nests lose theirs.
        Assert.Equal(nests, _game.FindAll(Target.OfClass("is-rust")).Any(label => !label.HasClass("is-landmark")));
        Assert.Equal(regions, _game.Shows(Target.OfClass("is-region")));
    }

    [Fact]
    public void The_name_of_a_region_stands_where_the_map_is_open_not_under_the_dock()
    {
        _game.LookAtCell(World.Map.BaseX, World.Map.BaseY, distance: 420);
        _game.Pass(0.3);

        float dockTop = _game.Find(Target.Named("dock")).WorldBounds.Y;
        var regions = _game.FindAll(Target.OfClass("is-region"));
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(regions);
        Assert.All(regions, label => Assert.True(label.WorldBounds.Bottom <= dockTop));
    }

    [Fact]
    public void A_label_keeps_up_with_its_site_while_the_camera_glides()
    {
        _game.Drag(_game.ScreenCenter, _game.ScreenCenter + new Vector2(20, 30), fling: true);
        Assert.True(_game.Controller.Camera.IsGliding);

        // Measured right after the fling with no Pass between, so the camera is still moving when
        // label and site are compared.
        var box = _game.Find("Your base").WorldBounds;
        var foot = _game.App.Ui.PanelToWindow(new Vector2(box.Center.X, box.Bottom));
        // The middle of the label's lower edge may stray at most one unit from the window point of
        // its anchor.
        Assert.InRange(Vector2.Distance(foot, _game.PointOf(_game.Map.LabelAnchor(World.Map.Base))), 0, 1);
    }

    [Fact]
    public void The_labels_of_radar_targets_that_stand_close_together_do_not_cover_each_other()
    {
        var labels = _game.FindAll(Target.OfClass("is-landmark")).Select(label => label.WorldBounds).ToList();

        Assert.Equal(World.Radar.Count + 1, labels.Count);
        // A label's box overlaps itself, so exactly one match in the list means that it touches no
        // other.
        Assert.All(labels, label => Assert.Single(labels, label.Overlaps));
    }

    /// <summary>
    /// Find gives the element that holds the text; state classes such as is-selected sit on its
    /// parent, the button.
    /// </summary>
    private Element ButtonOf(string text) => _game.Find(text).Parent!;

    [Fact]
    public void A_cleared_nests_card_left_open_counts_to_its_return_and_then_offers_the_attack()
    {
        var nest = Nearest(SiteKind.RustNest);
        _game.TapSite(nest);
        _game.Tap("Attack");
        _game.Tap("March");
        var march = Assert.Single(World.Marches);
        SkipTo(march.arriveAt);
        SkipTo(march.returnAt);
        // The squad is home by now, so the button is disabled because the nest is cleared and not
        // because a march is under way.
        _game.Pass(1);
        var back = Target.Containing("Cleared · returns in ");
        string before = _game.TextsIn(back)[0];
        Assert.False(_game.Find("Attack").EnabledInTree);

        // The card is not touched during the jump; its countdown has to change by itself.
        _game.Skip(TimeSpan.FromMinutes(10));
        _game.WaitUntil(() => _game.TextsIn(back)[0] != before, 1);
        SkipTo(World.ClearedUntil(nest));
        _game.WaitUntil(() => !_game.Shows(back), 1);
        Assert.True(_game.Find("Attack").EnabledInTree);
    }

    [Fact]
    public void The_tools_left_open_age_the_rich_nodes_and_list_the_next_ones_when_they_turn()
    {
        _game.Tap("Tools");
        // Only the first list of marks holds the rich nodes.
        var rich = Target.OfClass("map-marks").At(0);
        // Opening again takes a moment, so seconds are not compared.
        string[] Listed() => [.. _game.TextsIn(rich).Select(line => Regex.Replace(line, @" \d+s$", ""))];
        var before = _game.TextsIn(rich);
        Assert.Contains(before, line => line.Contains(" · ends in "));

        // After one minute the times left must have changed, and after two more hours the list
        // itself should have moved on.
        foreach (var time in new[] { TimeSpan.FromMinutes(1), TimeSpan.FromHours(2) })
        {
            _game.Skip(time);
            _game.Pass(1.2);
            // Both readings are taken before the panel is closed: the full one to prove that it
            // changed, the one without seconds to compare with a fresh panel. A line that ends in
            // "41m 12s" is compared as "41m".
            var (live, shown) = (_game.TextsIn(rich), Listed());
            _game.Back();
            _game.Tap("Tools");
            Assert.Equal(Listed(), shown);
            // A panel that never refreshed could still match after a reopening that changed
            // nothing, so the open one must also differ from the round before.
            Assert.NotEqual(before, live);
            before = live;
        }
    }

    /// <summary>
    /// Cleared sites are passed over, because they take no attack until they return; First throws
    /// if no other is left.
    /// </summary>
    private Site Nearest(SiteKind kind) =>
        _game.Session.SitesByDistance(kind).First(site => !World.IsCleared(site, GameClock.Now));

    /// <summary>
    /// Takes a moment on the game clock, not a duration: at 1000 a call with 1090 skips 90 seconds.
    /// The short Pass afterwards lets marches and screen catch up before anything is read.
    /// </summary>
    private void SkipTo(long time)
    {
        _game.Skip(TimeSpan.FromSeconds(time - GameClock.Now));
        _game.Pass(0.6);
    }
}
