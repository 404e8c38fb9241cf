/*
 * Checks the layout of the HUD, the map and the docked sheets in landscape windows, and what
 * happens when the window turns upright. A test starts its own game at a given pixel size, opens
 * or selects something, lets the animation pass and compares rectangles in panel units. Points
 * from the world or the window are converted to the panel first, and AssertInSight then decides
 * whether a point is visible beside a sheet. Many tests run in English and in Arabic, where the
 * layout is mirrored: sheets dock at the left in English and at the right in Arabic.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class WideWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_the_controls_keep_to_its_edges_and_leave_the_middle_to_the_view(string language)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Mid,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassSplash();
        var panel = game.App.Ui.PanelSize;
        var topBar = game.Find(Target.Named("topBar")).WorldBounds;
        // One unit of slack allows for rounding; the bar must otherwise reach across the whole
        // panel.
        Assert.True(topBar.Width >= panel.X - 1, $"the top bar spans {topBar}");
        Assert.True(game.Find(Target.Named("dock")).WorldBounds.Bottom >= panel.Y - 1);

        bool english = language == "en";
        // The side follows the reading direction and not the name: leftRail stands at the left in
        // English and at the right in Arabic, and quicks takes the opposite side.
        AssertAtSide(game, Target.Named("leftRail"), atLeft: english);
        AssertAtSide(game, Target.Named("quicks"), atLeft: !english);

        game.EnterMap();
        AssertAtSide(game, Target.OfClass("st-mapside"), atLeft: english);
    }

    [Fact]
    public void In_a_landscape_window_the_smallest_text_stays_readable_and_grows_with_the_window()
    {
        using var game = GameDriver.Start(new GameSetup { PixelSize = (1280, 720) });
        // The size is in panel units. Multiplied by PixelsPerUnit it gives real pixels, so 12
        // pixels need a scale of at least 12 / 26, about 0.46.
        const float SmallestText = 26;
        float last = 0;
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1366, 768), (1920, 1080), (2560, 1440)]
        )
        {
            game.Resize(width, height);
            float pixels = SmallestText * game.App.Ui.PixelsPerUnit;
            // The sizes run from small to large, and last carries the previous result, so the text
            // must grow strictly at each step. Starting from 0 lets the first size pass on the 12
            // pixel limit alone.
            Assert.True(pixels >= 12 && pixels > last, $"{pixels} px at {width}x{height}");
            last = pixels;
        }

        game.Resize(540, 960);
        // An upright window falls back to the reference width whatever its pixels are, with half a
        // unit allowed for rounding.
        Assert.Equal(UiRoot.ReferenceSize.X, game.App.Ui.PanelSize.X, tolerance: 0.5f);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_the_view_slides_every_building_beside_its_panel_and_back_afterwards(
        string language
    )
    {
        using var game = StartWide(GamePlan.Late, language);
        var core = game.Session.Economy.Core!;
        // The Core's place before anything is selected, kept to prove at the end that the view has
        // come back exactly.
        var before = game.PointOf(core);

        // The buildings are selected one after another with no Back between them, so each slide
        // starts where the last one ended. Offsets that added up would push a later building out
        // of sight or spoil the final comparison.
        foreach (var building in game.Session.State.Buildings)
        {
            game.Do(() => game.Controller.Placement.Select(building.id));
            game.Pass(0.6);
            // PointOf answers in window pixels while WorldBounds is in panel units, so the point
            // is converted before the two are compared.
            var point = game.App.Ui.WindowToPanel(game.PointOf(building));
            AssertInSight(game, point, Target.Named("selectionPanel"), building.typeId);
        }

        // A sheet that works on the building leaves it in sight as its panel does.
        var arsenal = game.Session.Building("arsenal");
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Artillery)));
        game.Pass(0.6);
        AssertInSight(game, game.App.Ui.WindowToPanel(game.PointOf(arsenal)), Target.OfClass("zv-factory"), "factory");
        // The first Back goes from the factory's sheet to its building's panel, the second clears
        // the selection, and only then does the view slide home.
        game.Back();
        game.Back();
        game.Pass(1);
        Assert.Equal(before, game.PointOf(core));
    }

    [Fact]
    public void Turning_the_window_between_landscape_and_portrait_keeps_the_selection_in_sight_and_its_sheet_usable()
    {
        using var game = GameDriver.Start(
            new GameSetup { Plan = GamePlan.Mid with { Marches = 0, Busy = false }, PixelSize = (1920, 1080) }
        );
        game.PassGreeting();
        var refinery = game.Session.Building("refinery");
        game.Do(() => game.Controller.Placement.Select(refinery.id));
        // The first size is the one the game started with, so the selection is checked there
        // before any turn. The last returns to it after the upright and the square window.
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (540, 960), (1000, 1000), (1920, 1080)]
        )
        {
            game.Resize(width, height);
            game.Pass(1);
            AssertInSight(
                game,
                game.App.Ui.WindowToPanel(game.PointOf(refinery)),
                Target.Named("selectionPanel"),
                $"{width}x{height}"
            );
            // Being in sight is not enough: the panel's main button must also be reachable after
            // each turn.
            Assert.True(game.CanTap(Target.Named("upgradeConfirmButton")), $"the upgrade at {width}x{height}");
        }
        // Clears the refinery's selection, so the factory part starts from a bare base.
        game.Back();

        // A sheet that works on the building covers it in a phone's window, and leaves it in sight beside it in a
        // desktop one; in both it can be used.
        var arsenal = game.Session.Building("arsenal");
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Artillery)));
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1920, 1080), (540, 960), (1000, 1000)])
        {
            game.Resize(width, height);
            game.Pass(1);
            Assert.True(game.CanTap(Target.Containing("Refit")), $"the factory at {width}x{height}");
            // Only a landscape panel docks the sheet beside the building. Upright, the sheet
            // covers it, so there the button alone is checked.
            if (game.App.Ui.IsLandscape)
            {
                var point = game.App.Ui.WindowToPanel(game.PointOf(arsenal));
                AssertInSight(game, point, Target.OfClass("zv-factory"), $"{width}x{height}");
            }
        }
        // The window is made wide again before leaving, and two Backs close the sheet and then the
        // panel, so the map is entered with nothing selected.
        game.Resize(1920, 1080);
        game.Back();
        game.Back();

        game.EnterMap();
        var nest = game.Session.SitesByDistance(SiteKind.RustNest).First();
        game.TapSite(nest);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1000, 1000), (1920, 1080)])
        {
            game.Resize(width, height);
            game.Pass(1);
            // A map site has no building to ask for, so its world position is projected through
            // the camera. The result is nullable, hence the check before its Value is used.
            var point = game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, game.Map.ToWorld(nest.X, nest.Y));
            Assert.NotNull(point);
            // No sheet is passed, so this tests only the window and the top bar; the card is
            // tested separately below with a message of its own.
            AssertInSight(game, point.Value, null, $"{width}x{height}");
            Assert.False(
                game.Find(Target.OfClass("zv-world--site")).WorldBounds.Contains(point.Value),
                $"the nest at {point} lies under its card at {width}x{height}"
            );
            Assert.True(game.CanTap(Target.OfClass("zv-world__main")), $"the attack at {width}x{height}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_building_chosen_from_a_sheet_is_in_sight_beside_its_panel_once_the_sheet_closes_in_an_upright_window(
        int width,
        int height
    )
    {
        using var game = GameDriver.Start(
            new GameSetup { Plan = GamePlan.Mid with { Marches = 0, Busy = false }, PixelSize = (width, height) }
        );
        game.PassGreeting();
        // The army's way into the workshop chooses a building that the bare base shows past a side of a phone's view.
        game.Do(() => game.Hud.OpenWorkshop());
        game.Pass(1);
        // The sheet is still open while the window turns. For the case that starts at 540x960 the
        // size stays the same; for 1920x1080 the view has to be worked out anew for the upright
        // window.
        game.Resize(540, 960);
        game.Pass(1);
        game.Back();
        game.Pass(1);

        var workshop = game.Session.Building("workshop");
        // The selection must have survived both the turn and the closing of the sheet.
        Assert.Equal(workshop.id, game.Controller.Placement.SelectedId);
        Assert.Equal(BaseHud.Sheet.None, game.Hud.CurrentSheet);
        AssertInSight(
            game,
            game.App.Ui.WindowToPanel(game.PointOf(workshop)),
            Target.Named("selectionPanel"),
            $"from {width}x{height}"
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_site_tapped_away_from_the_middle_of_a_landscape_window_stays_in_sight_as_the_window_turns(
        string language
    )
    {
        using var game = StartWide(GamePlan.Mid with { Marches = 0, Busy = false }, language);
        game.EnterMap();
        // Low in the view, on the side away from the card, where a player finds it without panning; the card is
        // as big in an upright window as in a wide one.
        var panel = game.App.Ui.PanelSize;
        // For a panel of 2000 by 1000 this aims at (1500, 800) in English and (500, 800) in
        // Arabic, which is low and away from the docked card.
        var aim = new Vector2(panel.X * (language == "en" ? 0.75f : 0.25f), panel.Y * 0.8f);
        // Sites that do not project or fall outside the panel are dropped, and the one nearest the
        // aim is taken. MinBy throws if none is left, so the plan needs at least one nest in view.
        var nest = game
            .Session.SitesByDistance(SiteKind.RustNest)
            .Select(site => (Site: site, Point: PanelPointOf(game, site)))
            .Where(seen => seen.Point is { } point && Rect.Between(Vector2.Zero, panel).Contains(point))
            .MinBy(seen => Vector2.Distance(seen.Point!.Value, aim))
            .Site;
        // The point is worked out again in window pixels, because TapAt does not take the panel
        // units used for choosing the nest.
        game.TapAt(game.PointOf(game.Map.ToWorld(nest.X, nest.Y)));
        // Proves that the tap reached the chosen nest and not a neighbour or a control lying over
        // it.
        Assert.Equal(nest.Id, game.Map.Selected?.Id);

        // The card stays open through the turns, and both orientations come up twice, so a shift
        // left over from one size would show at the next.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1920, 1080), (1000, 1000), (540, 960)])
        {
            game.Resize(width, height);
            game.Pass(1);
            var point = PanelPointOf(game, nest);
            Assert.NotNull(point);
            AssertInSight(game, point.Value, Target.OfClass("zv-world--site"), $"{width}x{height}");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_a_message_stands_in_the_middle_of_the_view_beside_what_is_docked(string language)
    {
        using var game = StartWide(GamePlan.Mid, language);
        var panel = game.App.Ui.PanelSize;
        // With nothing docked the message is centred on the whole panel.
        Assert.Equal(panel.X / 2, ToastAfter().Center.X, tolerance: 2);

        game.OpenSheet(BaseHud.Sheet.Shop);
        game.Pass(0.5);
        var sheet = game.Find(Target.OfClass("zv-sheet")).WorldBounds;
        // The free part runs from the sheet to the far edge. With a panel 1920 wide and a sheet
        // ending at 1080 in English, it is 1080 to 1920 and its middle is 1500.
        var (start, end) = language == "en" ? (sheet.Right, panel.X) : (0, sheet.X);
        var beside = ToastAfter();
        Assert.Equal((start + end) / 2, beside.Center.X, tolerance: 2);
        Assert.False(beside.Overlaps(sheet), $"the message at {beside} stands on the sheet at {sheet}");

        // One that stands while a sheet comes moves aside from it.
        game.Back();
        game.Pass(0.5);
        // The returned place is not needed; the call only leaves a message standing for the sheet
        // to push aside.
        ToastAfter();
        game.OpenSheet(BaseHud.Sheet.Shop);
        game.Pass(0.5);
        // The toast is looked up and not shown again, so this measures the old message after it
        // has moved. Start and end still hold, because the same sheet has docked in the same
        // window.
        Assert.Equal((start + end) / 2, game.Find(Target.OfClass("toast")).WorldBounds.Center.X, tolerance: 2);

        // Beside a wider sheet it keeps to the middle of what that one leaves.
        game.OpenSheet(BaseHud.Sheet.Army);
        game.Pass(0.5);
        var army = game.Find(Target.OfClass("zv-army")).WorldBounds;
        var (from, to) = language == "en" ? (army.Right, panel.X) : (0, army.X);
        var besideArmy = ToastAfter();
        Assert.Equal((from + to) / 2, besideArmy.Center.X, tolerance: 2);
        Assert.False(besideArmy.Overlaps(army), $"the message at {besideArmy} stands on the sheet at {army}");

        Rect ToastAfter()
        {
            // Shows a message and waits for it to settle, so the rectangle returned is its resting
            // place.
            game.Do(() => game.Hud.ShowToast("Not connected to the server"));
            game.Pass(0.3);
            return game.Find(Target.OfClass("toast")).WorldBounds;
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_the_map_s_coordinates_and_shield_stand_beside_a_docked_card(string language)
    {
        using var game = StartWide(GamePlan.Early, language);
        game.EnterMap();
        game.TapSite(game.Session.SitesByDistance(SiteKind.RustNest).First());
        game.Pass(0.5);

        var card = game.Find(Target.OfClass("zv-world--site")).WorldBounds;
        // Both parts would lie at the edge where the card docks, so both have to move aside.
        foreach (
            var part in (ReadOnlySpan<Target>)
                [Target.OfClass("zv-world-chip--coords"), Target.OfClass("zv-world-alert")]
        )
        {
            var box = game.Find(part).WorldBounds;
            Assert.False(box.Overlaps(card), $"{part} at {box} stands under the card at {card}");
        }
        // Standing clear of the card does not show that nothing else covers the coordinates, so
        // the tap is checked too.
        Assert.True(game.CanTap(Target.OfClass("zv-world-chip--coords")));

        // Without the card they go back to the window's edge.
        game.Back();
        game.Pass(0.5);
        var chip = game.Find(Target.OfClass("zv-world-chip--coords")).WorldBounds;
        // The distance is measured from the edge where the card was docked: the left one in
        // English, the right one in Arabic.
        float fromEdge = language == "en" ? chip.X : game.App.Ui.PanelSize.X - chip.Right;
        Assert.True(fromEdge < 100, $"the coordinates at {chip}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_a_wide_sheet_is_headed_by_the_wallet_and_leaves_the_base_in_sight_beside_it(
        string language
    )
    {
        using var game = StartWide(GamePlan.Mid, language);

        // Every docked sheet opened with nothing selected slides what the view is centred on, the Core in a fresh
        // view, out from under it, and back when it closes.
        var core = game.Session.Economy.Core!;
        // Taken once before the loop; the view must return to exactly this point after each sheet,
        // so no shift may carry over to the next.
        var bare = game.PointOf(core);
        foreach (
            var (sheet, target) in (ReadOnlySpan<(BaseHud.Sheet, Target)>)
                [
                    (BaseHud.Sheet.Build, Target.Named("buildBar")),
                    (BaseHud.Sheet.Research, Target.OfClass("zv-research")),
                    (BaseHud.Sheet.Army, Target.OfClass("zv-army")),
                    (BaseHud.Sheet.Cores, Target.OfClass("zv-cores")),
                    (BaseHud.Sheet.Alliance, Target.OfClass("zv-alliance")),
                    (BaseHud.Sheet.Chat, Target.OfClass("st-talk")),
                    (BaseHud.Sheet.Events, Target.OfClass("zv-events")),
                ]
        )
        {
            game.OpenSheet(sheet);
            game.Pass(1);
            var box = game.Find(target).WorldBounds;
            // This is the point the camera looks at, projected to the panel. The Core's own point
            // is checked separately below.
            var point = game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, game.Controller.Camera.Focus);
            Assert.NotNull(point);
            AssertInSight(game, point.Value, target, sheet.ToString());
            // A signed gap between the sheet and the view's centre: 1500 against a sheet ending at
            // 1080 gives 420. A centre on the sheet's side of that edge gives a negative number,
            // so the limit below also proves the side.
            float clear = language == "en" ? point.Value.X - box.Right : box.X - point.Value.X;
            Assert.True(clear >= 300, $"the base's middle at {point} beside {sheet} at {box}");
            AssertInSight(game, game.App.Ui.WindowToPanel(game.PointOf(core)), target, $"the Core beside {sheet}");
            game.Back();
            game.Pass(1);
            Assert.Equal(bare, game.PointOf(core));
        }

        // On the map a docked sheet leaves the player's own base in sight beside it.
        game.EnterMap();
        var map = game.Session.World.Map;
        // Centres the view on the player's base, so that without a slide a wide sheet could reach
        // it.
        game.LookAtCell(map.BaseX, map.BaseY);
        var home = game.Map.ToWorld(map.BaseX, map.BaseY);
        game.OpenSheet(BaseHud.Sheet.Army);
        game.Pass(1);
        var ownBase = game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, home);
        Assert.NotNull(ownBase);
        AssertInSight(game, ownBase.Value, Target.OfClass("zv-army"), "the map");
        game.Back();

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1000, 1000)])
        {
            // The square window is checked as well as the wide one, as both must leave room for
            // the world beside the sheet.
            game.Resize(width, height);
            game.OpenSheet(BaseHud.Sheet.Army);
            game.Pass(0.5);
            var panel = game.App.Ui.PanelSize;
            var army = game.Find(Target.OfClass("zv-army")).WorldBounds;
            var wallet = game.Find(Target.Named("topBar")).WorldBounds;
            // The top bar shrinks to the sheet: same width and same left edge, each within one
            // unit.
            Assert.Equal(army.Width, wallet.Width, tolerance: 1);
            Assert.Equal(army.X, wallet.X, tolerance: 1);
            Assert.True(panel.X - army.Width >= 400, $"{army} leaves no world in {panel}");
            game.Back();
        }

        game.Resize(540, 960);
        game.OpenSheet(BaseHud.Sheet.Army);
        game.Pass(0.5);
        // In an upright window the same sheet takes the whole reference width instead of docking.
        Assert.Equal(UiRoot.ReferenceSize.X, game.Find(Target.OfClass("zv-army")).WorldBounds.Width, tolerance: 1);
    }

    [Fact]
    public void A_map_site_hidden_under_a_control_comes_back_when_a_sheet_puts_the_control_away()
    {
        using var game = StartWide(GamePlan.Mid, "en");
        game.EnterMap();
        var map = game.Session.World.Map;
        // A view a little off the base, where at least one shown site lies under a control. The
        // check below makes sure of that, or the rest would prove nothing.
        game.LookAtCell(map.BaseX + 12, map.BaseY - 8);
        game.Pass(0.5);
        Assert.Contains(game.Map.ShownSites, game.Map.HasGivenWay);

        // The map's side buttons are put away under a docked sheet, and the map slides beside it: what stays hidden
        // lies under a control still shown.
        game.OpenSheet(BaseHud.Sheet.Army);
        game.Pass(1);
        // Collects the places of the buttons that are shown and can take a press, after the sheet
        // has put the others away.
        var controls = UiInspector
            .Shown(game.App.Ui)
            .Where(element => element is Button { Pickable: true })
            .Select(element => element.WorldBounds)
            .ToList();
        // Sites that came back are not looked at. One that is still hidden must have its point
        // inside one of the button rectangles, and a point that does not project fails as well.
        foreach (var site in game.Map.ShownSites.Where(game.Map.HasGivenWay))
        {
            var point = game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, game.Map.ToWorld(site.X, site.Y));
            Assert.True(
                point is { } at && controls.Any(box => box.Contains(at)),
                $"{WorldText.SiteName(site)} at {point} is hidden under no control"
            );
        }
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ar", 1280, 720)]
    [InlineData("en", 2560, 1080)]
    public void In_a_landscape_window_a_factory_shows_its_choice_time_and_cost_above_its_button_unscrolled(
        string language,
        int width,
        int height
    )
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Late,
                Language = language,
                PixelSize = (width, height),
            }
        );
        game.PassGreeting();
        game.Do(() => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Artillery)));
        game.Pass(0.6);

        // The tier's tag stands in the card's corner at the end side, over the figures rather than by the name.
        var tag = game.Find(Target.OfClass("zv-factory__tag")).WorldBounds;
        var figures = game.Find(Target.OfClass("zv-factory__stats")).WorldBounds;
        var names = game.Find(Target.OfClass("zv-factory__names")).WorldBounds;
        // The distance between the end edges of the tag and the figures: right edges in English,
        // left edges in Arabic. Within one unit they count as aligned.
        float end = language == "en" ? tag.Right - figures.Right : figures.X - tag.X;
        Assert.True(Math.Abs(end) <= 1 && tag.Bottom <= figures.Y + 1, $"the tag {tag} over the figures {figures}");
        Assert.False(tag.Overlaps(names), $"the tag {tag} by the names {names}");

        // Both tabs are checked, since their contents may differ in height while the button keeps
        // its place.
        foreach (var tab in (ReadOnlySpan<int>)[0, 1])
        {
            game.Tap(Target.OfClass("zv-tab").Within(Target.OfClass("zv-factory")).At(tab));
            game.Pass(0.5);
            // The fade and the body are looked up within the factory, as their classes belong to
            // sheets in general.
            var fade = game.Find(Target.OfClass("zv-sheet__fade").Within(Target.OfClass("zv-factory"))).WorldBounds;
            var button = game.Find(Target.OfClass("zv-factory__action")).WorldBounds;
            var body = game.Find(Target.OfClass("zv-sheet__body").Within(Target.OfClass("zv-factory"))).WorldBounds;
            foreach (var part in (ReadOnlySpan<string>)["zv-factory__tiers", "zv-factory__unit", "st-factory__cost"])
            {
                var box = game.Find(Target.OfClass(part)).WorldBounds;
                // A part is seen whole when it starts no higher than the body and ends above both
                // the fade and the button. A part that ended below the fade's top would need
                // scrolling.
                Assert.True(
                    box.Y >= body.Y && box.Bottom <= fade.Y + 1 && box.Bottom <= button.Y,
                    $"{part} at {box} in tab {tab}: the body shows {body} above {fade} and the button at {button}"
                );
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_wide_window_the_story_keeps_its_skip_button_in_the_window_s_corner(string language)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Welcome = true,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassSplash();
        // The story's first line shows that the scene has begun, so the skip button is measured in
        // its place.
        game.WaitFor(OpeningScene.LineOf(0));
        var panel = game.App.Ui.PanelSize;
        var skip = game.Find(Target.OfClass("zv-intro__skip")).WorldBounds;
        // The corner is at the end of the reading direction: the upper right in English, the upper
        // left in Arabic.
        float fromCorner = language == "en" ? panel.X - skip.Right : skip.X;
        Assert.True(fromCorner < 100 && skip.Y < 100, $"the skip button at {skip} in {panel}");
    }

    [Fact]
    public void Offline_the_events_and_alliance_sheets_hold_their_one_notice_in_a_sheet_of_the_plain_width()
    {
        // The width of a docked sheet with nothing wide to show, in panel units.
        const float Plain = 1080;
        using var game = StartWide(GamePlan.Mid, "en");
        foreach (
            var (sheet, target) in (ReadOnlySpan<(BaseHud.Sheet, Target)>)
                [
                    (BaseHud.Sheet.Events, Target.OfClass("zv-events")),
                    (BaseHud.Sheet.Alliance, Target.OfClass("zv-alliance")),
                ]
        )
        {
            game.OpenSheet(sheet);
            game.Pass(0.5);
            Assert.Equal(Plain, game.Find(target).WorldBounds.Width, tolerance: 1);
            // Closing between the two keeps the second width from being measured on a sheet that
            // is still changing from the first.
            game.Back();
            game.Pass(0.5);
        }
    }

    /// <summary>
    /// Passes when the point is inside the panel below the top bar and, if a sheet is given,
    /// outside that sheet. The point must be in panel units. The last argument only labels the
    /// failure message; callers also pass a building's type or a sheet's name.
    /// </summary>
    private static void AssertInSight(GameDriver game, Vector2 point, Target? sheet, string size)
    {
        float top = game.Find(Target.Named("topBar")).WorldBounds.Bottom;
        // The top bar's strip is cut off across the full width, even where the bar itself is
        // narrower, so the test is stricter than the eye there.
        var open = Rect.Between(new Vector2(0, top), game.App.Ui.PanelSize);
        Assert.True(open.Contains(point), $"{point} lies outside {open} at {size}");
        if (sheet is not null)
        {
            var box = game.Find(sheet).WorldBounds;
            Assert.False(box.Contains(point), $"{point} lies under the panel {box} at {size}");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_landscape_window_the_radar_keeps_the_base_its_label_and_its_reach_in_sight_beside_it(
        string language
    )
    {
        using var game = StartWide(GamePlan.Mid, language);
        game.EnterMap();
        var map = game.Session.World.Map;
        // The base stands close to the side where the sheet docks, as the player may have left it.
        game.LookAtCell(map.BaseX + (language == "en" ? 40 : -40), map.BaseY);
        // The button is found by its text, which depends on the language of the case.
        game.Tap(language == "en" ? "Radar" : "الرادار");
        game.Pass(1);

        var sheet = game.Find(Target.OfClass("zv-sheet")).WorldBounds;
        var cam = game.Controller.Camera.Cam;
        var home = game.Map.ToWorld(map.BaseX, map.BaseY);
        // The radius is multiplied by the map's cell size to match the world positions that
        // ToWorld returns.
        float radius = (float)game.Session.World.Rules.VisionRadius * WorldMapView.Cell;
        // Zero stands for the base itself; the others are points on the edge of its reach, one to
        // each side along X and one along positive Z.
        foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ])
        {
            var point = game.App.Ui.WorldToPanel(cam, home + side * radius);
            Assert.NotNull(point);
            AssertInSight(game, point.Value, Target.OfClass("zv-sheet"), $"the reach's edge {side}");
        }
        // Single throws unless exactly one label bears the base's name, so a missing or doubled
        // label fails here.
        var label = game.FindAll(Target.OfClass("world-label"))
            .Single(element => element is Label { Text: var text } && text == L.T("قاعدتك", "Your base"));
        Assert.False(label.HasClass("is-covered"), $"the base's label at {label.WorldBounds} beside {sheet}");
        Assert.False(label.WorldBounds.Overlaps(sheet));
        foreach (var shown in game.FindAll(Target.OfClass("world-label")))
        {
            // A label that is not displayed or is marked as covered may lie under the sheet; the
            // rule holds for those the player can still read.
            if (shown.Resolved.Display != Display.None && !shown.HasClass("is-covered"))
                Assert.False(shown.WorldBounds.Overlaps(sheet), $"{shown} at {shown.WorldBounds} under {sheet}");
        }
    }

    /// <summary>A game of that plan in a 1920x1080 window, past its greeting.</summary>
    private static Vector2? PanelPointOf(GameDriver game, Site site) =>
        game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, game.Map.ToWorld(site.X, site.Y));

    /// <summary>
    /// Starts a game at 1920x1080 and gets past its greeting. The caller owns the game returned and
    /// must dispose it.
    /// </summary>
    private static GameDriver StartWide(GamePlan plan, string language)
    {
        var game = GameDriver.Start(
            new GameSetup
            {
                Plan = plan,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassGreeting();
        return game;
    }

    // A third of the window's width from its edge at most, so that the middle stays the view's.
    private static void AssertAtSide(GameDriver game, Target part, bool atLeft)
    {
        // In a panel 1800 wide, a part at the left must end by 600 and one at the right must begin
        // at 1200 or later.
        float width = game.App.Ui.PanelSize.X;
        var box = game.Find(part).WorldBounds;
        Assert.True(atLeft ? box.Right <= width / 3 : box.X >= width * 2 / 3, $"{part} spans {box}");
    }
}
