/*
 * Starts a game for each window size or language, points the camera at a chosen cell and measures
 * where labels, sheets and messages land. Positions come from three spaces: map cells, panel units
 * and window pixels. Sites are projected from the world to the panel before they are compared with
 * element bounds, and panel points are converted to the window before a tap. After each change a
 * test lets the game run with Pass, so that the bounds it reads are those of the new layout.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>What lies over the map at every shape of window: labels in the clear, and the chosen site in sight.</summary>
public sealed class MapLayoutTests
{
    /// <summary>
    /// One tall and one wide window, since the two shapes leave different room around the map.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_labels_of_a_crowded_map_stand_clear_of_each_other_of_the_hud_and_of_the_edge(int width, int height)
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, PixelSize = (width, height) });
        game.EnterMap();
        var world = game.Session.World;
        var (x, y) = (world.Map.BaseX, world.Map.BaseY);
        // The first neighbour shares the player's alliance 1 and the second belongs to alliance 2,
        // so both kinds of base stand near the player's own.
        game.Do(() => world.SetPlayers([Neighbour(1, x - 6, y + 12), Neighbour(2, x + 2, y + 20)], myAlliance: 1));

        // Three views look at the base from 50, 190 and 420, and one looks 14 cells past it from
        // 110.
        foreach (var (ahead, distance) in (ReadOnlySpan<(int, float)>)[(0, 50), (0, 190), (14, 110), (0, 420)])
        {
            game.LookAtCell(x, y + ahead, distance);
            game.Pass(0.5);
            // Only flaws of map labels count here; crowding among other elements is left out.
            var crowded = game.Crowding.Where(flaw => flaw.Element.HasClass("world-label"));
            Assert.Empty(crowded.Select(flaw => $"{flaw} at {distance}"));
        }
    }

    [Theory]
    [InlineData(540, 960, 110)]
    [InlineData(1920, 1080, 190)]
    public void A_tapped_label_chooses_the_site_that_it_names(int width, int height, float distance)
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, PixelSize = (width, height) });
        game.EnterMap();
        var map = game.Session.World.Map;
        game.LookAtCell(map.BaseX, map.BaseY, distance);
        game.Pass(0.5);
        int count = SiteLabels(game).Count;
        // With few or no labels the loop below would pass without testing much.
        Assert.True(count > 3, $"only {count} labels to tap");

        // A label climbs over the sites above its own, and its ends may lie nearer to another site than to its own.
        var missed = new List<string>();
        for (int index = 0; index < count; index++)
        {
            // The taps fall near both ends of a label: for a box at X 100 that is 200 wide, at 120
            // and at 280.
            foreach (float along in (ReadOnlySpan<float>)[0.1f, 0.9f])
            {
                // The view is set again before each tap, because the choice before it may have
                // moved the map. The same view should list the labels in the same order, so that
                // the index keeps its meaning.
                game.LookAtCell(map.BaseX, map.BaseY, distance);
                game.Pass(0.5);
                if (SiteLabels(game).ElementAtOrDefault(index) is not Label label)
                    continue;
                var box = label.WorldBounds;
                // Bounds are in panel units while the tap takes a window point, hence the
                // conversion.
                game.TapAt(game.App.Ui.PanelToWindow(new Vector2(box.X + box.Width * along, box.Center.Y)));
                game.Pass(0.2);
                if (!label.HasClass("is-selected"))
                    missed.Add($"\"{label.Text}\" chose {game.Map.Selected?.Id.ToString() ?? "nothing"}");
                // Back is pressed only to drop a choice; with nothing chosen it would leave the
                // map.
                if (game.Map.Selected is not null)
                    game.Back();
            }
        }
        // Misses are gathered first, so one failed run names each label that went wrong.
        Assert.Empty(missed);
    }

    /// <summary>
    /// Sorted from top to bottom and then from left to right, which lets a caller find a label
    /// again by its index. Covered labels, region names and march clocks are left out, as they are
    /// not names of sites that can be tapped in view.
    /// </summary>
    private static List<Element> SiteLabels(GameDriver game) =>
        [
            .. game.FindAll(Target.OfClass("world-label"))
                .Where(label => !label.HasClass("is-covered") && !label.HasClass("is-region"))
                .Where(label => !label.HasClass("world-label--march"))
                .OrderBy(label => label.WorldBounds.Y)
                .ThenBy(label => label.WorldBounds.X),
        ];

    /// <summary>
    /// Only the 540 by 960 case stops after the first card. The square window is not narrower than
    /// it is high, so it goes on to the send panel with the wide ones.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(1000, 1000, "ar")]
    [InlineData(1920, 1080, "en")]
    public void The_chosen_site_stays_in_sight_beside_the_sheet_that_tells_of_it(int width, int height, string language)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Mid with { Marches = 0, Busy = false },
                Language = language,
                PixelSize = (width, height),
            }
        );
        game.EnterMap();
        var nest = game.Session.SitesByDistance(SiteKind.RustNest).First();
        game.TapSite(nest);
        // The details make the card tall enough to cover the middle of the screen.
        game.Tap(Target.OfClass("st-site__more"));
        game.Pass(1);
        AssertInSight(game, nest, "zv-world--site");

        // Only a wide window has room beside the forecast, which fills a tall one.
        if (width < height)
            return;
        game.Tap(Target.OfClass("zv-world__main"));
        game.Pass(1);
        AssertInSight(game, nest, "zv-world--send");

        // The squad leaves, and the card of another site, told in full, hangs over a map that has moved since.
        game.Tap(Target.OfClass("zv-world__main"));
        // Unlike the first card, this one opens after the earlier choice and the send panel have
        // already shifted the view.
        var node = game.Session.SitesByDistance(SiteKind.ResourceNode).First();
        game.TapSite(node);
        game.Tap(Target.OfClass("st-site__more"));
        game.Pass(3);
        AssertInSight(game, node, "zv-world--site");
    }

    /// <summary>
    /// Projects the site onto the panel and demands that the point lies outside the sheet, below
    /// the top bar and within the panel. Sheet and point are measured in the same units, so the
    /// test holds for each window size.
    /// </summary>
    private static void AssertInSight(GameDriver game, Site site, string sheetClass)
    {
        var sheet = game.Find(Target.OfClass(sheetClass)).WorldBounds;
        float top = game.Find(Target.Named("topBar")).WorldBounds.Bottom;
        var point = game.App.Ui.WorldToPanel(game.Controller.Camera.Cam, game.Map.ToWorld(site.X, site.Y));
        // The projection can yield no point, and then there is nothing to compare.
        Assert.NotNull(point);
        Assert.False(sheet.Contains(point.Value), $"{point} lies under the sheet {sheet}");
        var open = Rect.Between(new Vector2(0, top), game.App.Ui.PanelSize);
        Assert.True(open.Contains(point.Value), $"{point} lies outside {open}");
    }

    /// <summary>
    /// The expected text is in drawn order, from left to right. In the Arabic line the parts swap
    /// places and the opening bracket of the tag comes last from the left, while the Latin letters
    /// of FOX keep their order.
    /// </summary>
    [Theory]
    [InlineData("en", "{name} · 12 · [FOX]")]
    [InlineData("ar", "]FOX[ · 12 · {name}")]
    public void A_rivals_label_keeps_the_name_and_the_tag_that_players_chose_apart_from_its_level(
        string language,
        string drawn
    )
    {
        // The name is Arabic in both cases, so the English label has to mix two directions.
        const string name = "صقر الصحراء";
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, Language = language });
        game.EnterMap();
        var world = game.Session.World;
        var (x, y) = (world.Map.BaseX, world.Map.BaseY);
        var rival = Neighbour(2, x + 2, y + 4);
        (rival.name, rival.allianceTag) = (name, "FOX");
        game.Do(() => world.SetPlayers([rival], myAlliance: 1));
        game.LookAtCell(x, y, 110);
        game.Pass(0.5);

        // The label is found by its stored text, which keeps the name in reading order; only the
        // drawn text is reversed.
        var label = (Label)
            game.FindAll(Target.OfClass("world-label")).First(label => ((Label)label).Text.Contains(name));
        // Reversing by char gives the drawn name, which works here because the name has no
        // combining marks.
        Assert.Equal(drawn.Replace("{name}", string.Concat(name.Reverse())), UiInspector.DrawnText(label));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void In_arabic_the_squad_sheets_values_read_from_the_right(int width, int height)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Late with { Marches = 0, Busy = false },
                Language = "ar",
                PixelSize = (width, height),
            }
        );
        game.EnterMap();
        game.TapSite(game.Session.SitesByDistance(SiteKind.RustNest).First());
        game.Tap(Target.OfClass("zv-world__main"));

        var robots = (Label)game.Find(Target.OfClass("info-row__value").Beside("الروبوتات"));
        // The stored text begins with the count and ends with the limit. Drawn for a right-to-left
        // reader, its leftmost word must be the limit and its rightmost the count.
        var (count, limit) = (robots.Text.Split(' ')[0], robots.Text.Split(' ')[^1]);
        string drawn = UiInspector.DrawnText(robots);
        Assert.Equal((limit, count), (drawn.Split(' ')[0], drawn.Split(' ')[^1]));

        // Drawn from the left, each unit letter of a time stands before its digits, as it is read after them.
        var time = (Label)game.Find(Target.OfClass("info-row__value").Beside("زمن الوصول"));
        // The stored time must hold a digit followed directly by a unit letter; otherwise the next
        // check would pass on a text with no units at all.
        Assert.Matches("[0-9][ثدسي]", time.Text);
        Assert.DoesNotMatch("[0-9][ثدسي]", UiInspector.DrawnText(time));
    }

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(1920, 1080, "en")]
    [InlineData(2560, 1440, "ar")]
    public void A_message_stands_above_the_name_of_the_site_that_the_view_looks_at_closely(
        int width,
        int height,
        string language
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
        game.EnterMap();
        var map = game.Session.World.Map;
        // Takes the boss nest of the highest level, wherever it lies on the map.
        var nest = map.Sites.Where(site => site.Kind == SiteKind.BossNest).MaxBy(site => site.Level)!;
        game.LookAtCell(nest.X, nest.Y, 50);
        game.Pass(0.5);
        game.Do(() => game.Hud.ShowToast(L.T("عادت الفرقة", "The squad returned")));
        game.Pass(0.5);

        // Both boxes are measured after the message has appeared, so a label that moved for it is
        // judged where it stands now.
        var name = game.Find(
            Target.Containing(WorldText.SiteName(nest)).Within(Target.OfClass("world-label"))
        ).WorldBounds;
        var message = game.Find(Target.OfClass("toast")).WorldBounds;
        // Y grows downwards, so the message is above when its bottom edge is no greater than the
        // top of the name.
        Assert.True(message.Bottom <= name.Y, $"the message at {message} stands below the name at {name}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_news_of_a_battle_stands_in_one_place_in_either_language_clear_of_what_can_be_tapped(
        int width,
        int height
    )
    {
        var tops = new List<float>();
        foreach (string language in (ReadOnlySpan<string>)["en", "ar"])
        {
            using var game = GameDriver.Start(
                new GameSetup
                {
                    Plan = GamePlan.Mid with { Marches = 0, Busy = false },
                    Language = language,
                    PixelSize = (width, height),
                }
            );
            game.EnterMap();
            var world = game.Session.World;
            var nest = game.Session.SitesByDistance(SiteKind.RustNest).First();
            // The command goes straight to the controller, so no card or send panel is open when
            // the news arrives.
            game.Do(() => game.Controller.Actions.Do(GameCommand.Send(nest.Id, MarchKind.Attack, world.Pick(1))));
            // The plan starts with no marches, so the last entry is the squad just sent.
            var march = world.Marches[^1];
            game.LookAtCell(nest.X, nest.Y, 90);
            // Stops two seconds short of the arrival: with 60 seconds to go it skips 58. The
            // battle then happens while frames run, and the wait below sees the state change.
            game.Skip(TimeSpan.FromSeconds(march.arriveAt - GameClock.Now - 2));
            game.WaitUntil(() => march.state != MarchState.Outbound);
            game.Pass(0.6);

            var message = game.Find(Target.OfClass("toast"));
            Assert.Empty(game.Crowding.Where(flaw => flaw.Element == message).Select(flaw => flaw.ToString()));
            tops.Add(message.WorldBounds.Y);
        }
        // The first entry is the English run and the second the Arabic one; the heights must match
        // exactly.
        Assert.Equal(tops[0], tops[1]);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_site_under_a_standing_message_is_hidden_and_takes_no_tap_until_the_message_goes(int width, int height)
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, PixelSize = (width, height) });
        game.EnterMap();
        var map = game.Session.World.Map;
        var ui = game.App.Ui;
        var camera = game.Controller.Camera.Cam;
        // Kept outside the loop, because the same element is checked again once the message should
        // be gone.
        Element? toast = null;
        List<Site> under = [];

        // Far out the sites fill the view, and the message finds no room clear of them.
        var (rings, middle) = (map.Rules.Center + map.Rules.InnerRadius, map.Rules.Center);
        foreach (
            var (x, y, distance) in (ReadOnlySpan<(double, double, float)>)
                [(map.BaseX, map.BaseY, 190), (map.BaseX, map.BaseY, 420), (rings, middle, 420)]
        )
        {
            game.LookAtCell(x, y, distance);
            game.Pass(0.5);
            game.Do(() => game.Hud.ShowNews("Squad returned", positive: true));
            game.Pass(0.5);
            toast = game.Find(Target.OfClass("toast"));
            var message = toast.WorldBounds;
            // A site counts as covered when its projected point lies inside the message; sites
            // with no point on the panel are passed over.
            under =
            [
                .. game.Map.ShownSites.Where(site =>
                    ui.WorldToPanel(camera, game.Map.ToWorld(site.X, site.Y)) is { } point && message.Contains(point)
                ),
            ];
            Assert.All(under, site => Assert.True(game.Map.HasGivenWay(site), $"{WorldText.SiteName(site)} is shown"));
            if (under.Count > 0)
                break;
            // Nothing lay under the message in this view, so it is given time to go before the
            // next view shows its own.
            game.Pass(4);
        }
        // The check inside the loop passes on an empty list, so at least one view must have put a
        // site under the message.
        Assert.NotEmpty(under);
        var site = under[0];
        // The same window point is tapped twice. While the message stands the tap must not choose
        // the site, and after it has gone the tap must.
        var tap = game.PointOf(game.Map.ToWorld(site.X, site.Y));
        game.TapAt(tap);
        game.Pass(0.2);
        Assert.NotEqual(site, game.Map.Selected);
        if (game.Map.Selected is not null)
            game.Back();

        // Long enough to outlast the message, which the next line confirms before the site is
        // expected back.
        game.Pass(4);
        Assert.True(HudKit.IsHidden(toast!), "the message still stands");
        Assert.False(game.Map.HasGivenWay(site), $"{WorldText.SiteName(site)} stays hidden");
        game.TapAt(tap);
        game.Pass(0.2);
        Assert.Equal(site, game.Map.Selected);
    }

    /// <summary>
    /// The player id follows from the alliance, 101 for alliance 1 and 102 for alliance 2, so two
    /// neighbours in one list need different alliances. The core level 12 is the number that the
    /// label test expects to see drawn.
    /// </summary>
    private static PlayerBaseInfo Neighbour(int alliance, int x, int y) =>
        new()
        {
            playerId = 100 + alliance,
            name = "Nadir",
            x = x,
            y = y,
            coreLevel = 12,
            allianceId = alliance,
        };
}
