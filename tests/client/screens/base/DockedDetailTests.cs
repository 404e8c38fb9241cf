using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>In a landscape window the detail of a picked thing stands beside the tree or the tiles it is about.</summary>
public sealed class DockedDetailTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_picked_research_stands_beside_the_tree_which_keeps_its_full_height(string language)
    {
        using var game = Start(language);
        game.OpenSheet(BaseHud.Sheet.Research);
        game.Pass(0.3);
        var tree = Target.OfClass("tree-scroll");
        var before = game.Find(tree).WorldBounds;

        game.Tap(Target.OfClass("node-card"));
        game.Pass(0.3);

        var sheet = game.Find(Target.OfClass("zv-research")).WorldBounds;
        var detail = game.Find(Target.OfClass("zv-research__detail")).WorldBounds;
        var shown = game.Find(tree).WorldBounds;
        AssertBeside(game, language, sheet, shown, detail);
        Assert.Equal(before.Height, shown.Height, tolerance: 1);
        Assert.True(game.Find(Target.OfClass("tree-canvas")).WorldBounds.Width <= shown.Width);
        var start = game.Find(Target.OfClass("zv-btn").Within(Target.OfClass("zv-research__detail"))).WorldBounds;
        Assert.True(detail.Contains(start.Center), $"the start button {start} in {detail}");

        // The detail beside the tree closes as one that rises does: by its fold button, or by a second tap on the card.
        var fold = game.Find(Target.OfClass("zv-research__fold")).WorldBounds;
        Assert.True(detail.Contains(fold.Center), $"the fold button {fold} in {detail}");
        game.Tap(Target.OfClass("zv-research__fold"));
        game.Pass(0.3);
        Assert.False(game.Shows(Target.OfClass("zv-research__detail")));
        Assert.Equal(1480, game.Find(Target.OfClass("zv-research")).WorldBounds.Width, tolerance: 1);

        game.Tap(Target.OfClass("node-card"));
        game.Pass(0.3);
        game.Tap(Target.OfClass("is-selected").Within(Target.OfClass("tree-canvas")));
        game.Pass(0.3);
        Assert.False(game.Shows(Target.OfClass("zv-research__detail")));

        // A square window has less room for the widened sheet, and gives the plain width back when the detail closes.
        game.Resize(1000, 1000);
        game.Tap(Target.OfClass("node-card"));
        game.Pass(0.3);
        var risen = game.Find(Target.OfClass("zv-research__detail")).WorldBounds;
        Assert.False(game.Find(tree).WorldBounds.Overlaps(risen));
        // There it rises over the tree's foot at the sheet's width, rather than squeezing beside it.
        Assert.True(risen.Width >= 1000, $"{risen} is wide enough to read");
        game.Tap(Target.OfClass("is-selected").Within(Target.OfClass("tree-canvas")));
        game.Pass(0.3);
        Assert.Equal(1480, game.Find(Target.OfClass("zv-research")).WorldBounds.Width, tolerance: 1);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_bag_shows_its_card_and_buttons_beside_the_tiles_down_to_the_sheets_foot(string language)
    {
        using var game = Start(language);
        game.OpenSheet(BaseHud.Sheet.Bag);
        game.Tap(game.BagTile("hero_xp"));
        game.Pass(0.3);

        // A square window shares a narrower sheet between the tiles and the card.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1000, 1000)])
        {
            game.Resize(width, height);
            game.Pass(0.5);
            var sheet = game.Find(Target.OfClass("zv-bag")).WorldBounds;
            var details = game.Find(Target.OfClass("st-bag__details")).WorldBounds;
            var grid = game.Find(Target.OfClass("zv-sheet__body").Within(Target.OfClass("zv-bag"))).WorldBounds;
            var footer = game.Find(Target.OfClass("zv-sheet__footer").Within(Target.OfClass("zv-bag"))).WorldBounds;
            AssertBeside(game, language, sheet, grid, details);
            Assert.True(footer.Y >= details.Bottom, $"the buttons {footer} stand under the card {details}");
            Assert.True(footer.X >= details.X - 1 && footer.Right <= details.Right + 1, $"{footer} beside the tiles");
            Assert.True(sheet.Bottom - footer.Bottom <= 40, $"the buttons {footer} stand at the foot of {sheet}");
        }

        // Every hero to choose from is in the card, or is reached by scrolling it.
        var card = (ScrollView)game.Find(Target.OfClass("st-bag__details"));
        card.ScrollTo(game.FindAll(Target.OfClass("st-bag__pick"))[^1]);
        game.Pass(0.1);
        var last = game.FindAll(Target.OfClass("st-bag__pick"))[^1];
        var room = card.WorldBounds;
        Assert.True(room.Contains(last.WorldBounds.Center), $"the last hero {last.WorldBounds} in {room}");
    }

    private static GameDriver Start(string language)
    {
        var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Mid,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassGreeting();
        return game;
    }

    // The detail at the end side of the sheet, from under its header to its foot; the list at the start side, as tall.
    private static void AssertBeside(GameDriver game, string language, Rect sheet, Rect list, Rect detail)
    {
        var panel = game.App.Ui.PanelSize;
        Assert.False(list.Overlaps(detail), $"{list} under {detail}");
        Assert.True(language == "en" ? detail.X >= list.Right : detail.Right <= list.X, $"{detail} at the end side");
        Assert.True(detail.Y < list.Y && sheet.Bottom - detail.Bottom <= 160, $"{detail} the height of {sheet}");
        Assert.True(sheet.Bottom - list.Bottom <= 40, $"the list {list} reaches the foot of {sheet}");
        Assert.True(detail.Width >= 600, $"{detail} is wide enough to read");
        Assert.True(panel.X - sheet.Width >= 440, $"{sheet} leaves the world room in {panel}");
        Assert.True(sheet.X >= 0 && sheet.Right <= panel.X && sheet.Bottom <= panel.Y + 1, $"{sheet} in {panel}");
    }
}
