/*
 * Checks the test driver's own gestures (tap, type, slide, picture) against small UI trees built
 * by hand. The game starts with a launch action that does nothing, so each test adds its own
 * elements to the UI root. Buttons made by Claim write their name into a shared list when pressed,
 * and the tests read that list to learn which button a tap reached. xUnit makes a new instance for
 * each case, so game and list start fresh, and Dispose ends the game.
 */
namespace Zarvikon.Game.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => { } });
    private readonly List<string> _clicked = [];

    private UiRoot Ui => _game.App.Ui;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_scrolls_to_the_button_of_the_row_that_is_meant()
    {
        var list = new ScrollView { Style = { Height = 600 } }.AddTo(Ui);
        // A plain label with the buttons' text comes first, so a search by text alone meets
        // something that takes no press.
        list.Add(new Label("Claim"));
        for (int day = 1; day <= 40; day++)
            list.Add(new Element { new Label($"Day \u200E{day}"), Claim($"day {day}") });

        // The row's label holds an invisible direction mark between "Day" and the number, yet "Day
        // 37" must still find it.
        _game.Tap(Target.Containing("Claim").Beside("Day 37"));
        _game.Tap("Claim");
        // At counts from zero: index 0 is the button of day 1, so index 19 is that of day 20.
        _game.Tap(Target.OfType<Button>().Within(list).At(19));

        Assert.Equal(["day 37", "day 1", "day 20"], _clicked);
    }

    [Theory]
    [InlineData("is covered by box.veil")]
    [InlineData("is disabled")]
    [InlineData("is off the screen")]
    [InlineData("is not on show")]
    public void A_tap_that_a_player_could_not_make_fails_and_says_why(string why)
    {
        var button = Claim("button").AddTo(Ui);
        // Each case spoils one condition and leaves the others normal, so the message can only
        // come from that cause.
        button.Enabled = why != "is disabled";
        button.Style.Display = why == "is not on show" ? Display.None : null;
        button.Style.Top = why == "is off the screen" ? 5000 : 0;
        if (why.Contains("covered"))
            Ui.Add(
                new Element("veil")
                {
                    Style =
                    {
                        Position = Position.Absolute,
                        Width = 1080,
                        Height = 1920,
                    },
                }
            );

        Assert.Contains(why, Assert.Throws<DriverException>(() => _game.Tap("Claim")).Message);
        Assert.Empty(_clicked);
    }

    [Fact]
    public void Typing_replaces_a_text_and_sliding_sets_a_value()
    {
        var slider = new Slider<int>(0, 100, 10);
        Ui.Add(new TextField { Text = "Old name" }, slider);

        _game.Type("Old name", "قاعدة 7");
        _game.Slide(slider, 0.75f);

        Assert.Equal(["قاعدة 7"], _game.Texts);
        Assert.Equal(75, slider.Value);
    }

    [Fact]
    public void A_picture_shows_the_UI_over_the_scene_and_follows_a_reload()
    {
        var (red, blue) = (Color.Hex(0xFF0000), Color.Hex(0x0000FF));
        _game.App.LoadScene(app =>
        {
            app.Scene.MainCamera = app.Scene.Root.Add(new Camera("Camera") { Background = Color.Black });
            app.Ui.Add(new Element { Style = { Height = 200, BackgroundColor = red } });
        });
        var before = _game.Picture();

        // The scene's lambda captured the variable, not its value, so the reload builds the bar in
        // blue.
        red = blue;
        _game.Do(_game.App.ReloadScene);

        Assert.Equal((Color.Hex(0xFF0000), Color.Black), (before[270, 50], before[270, 900]));
        Assert.Equal(blue, _game.Picture()[270, 50]);
    }

    private Button Claim(string name) => new("Claim", () => _clicked.Add(name));
}
