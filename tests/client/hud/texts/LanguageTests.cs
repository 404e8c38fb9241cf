/*
 * Starts games with different stored settings and checks which language they choose, keep and
 * apply. Launch picks the language first and then loads a scene that takes its direction from it,
 * so a switch shows up as one more scene built.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public class LanguageTests
{
    private int _scenesBuilt;

    /// <summary>
    /// A usable stored choice beats all else. "de" is not usable, so the device's language decides.
    /// With no choice but an existing save, Arabic wins even on an English device; an unsupported
    /// "fr" gives English.
    /// </summary>
    [Theory]
    [InlineData(null, "fr", false, "en")]
    [InlineData(null, "ar", false, "ar")]
    [InlineData(null, "en", true, "ar")]
    [InlineData("de", "en", false, "en")]
    [InlineData("en", "ar", true, "en")]
    public void The_stored_choice_wins_and_a_first_run_makes_one(
        string? stored,
        string system,
        bool hasSave,
        string chosen
    )
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Language = stored,
                Facts = new DeviceFacts("Desktop", "OS", system),
                Prepare = hasSave ? device => device.Files.Replace(BaseSaveService.FileName, "{}") : null,
                Launch = Launch,
            }
        );

        Assert.Equal(chosen == "en", L.English);
        // The outcome is written back, so later starts find a stored choice.
        Assert.Equal(chosen, game.App.Device.Preferences.Text(Language.Key, ""));
    }

    [Fact]
    public void A_switch_lets_the_game_save_then_rebuilds_the_scene_and_is_remembered()
    {
        using var game = GameDriver.Start(new GameSetup { Launch = Launch });
        List<int> savedInScene = [];
        Language.Switching += () => savedInScene.Add(_scenesBuilt);

        // The game is already in English, so this raises no Switching and builds no scene.
        game.Do(() => Language.Set(Lang.English));
        game.Step();
        Assert.True(game.App.Ui.HasClass(Language.LtrClass));

        game.Do(() => Language.Set(Lang.Arabic));
        game.Step();
        // The handler noted one built scene, so it ran before the rebuild, while the old scene
        // could still be saved.
        Assert.Equal([1], savedInScene);
        Assert.Equal(2, _scenesBuilt);
        Assert.False(game.App.Ui.HasClass(Language.LtrClass));

        game.Restart();
        Assert.Equal(Lang.Arabic, Language.Current);
    }

    private void Launch(App app)
    {
        Language.Start();
        app.LoadScene(loaded =>
        {
            _scenesBuilt++;
            // The direction class belongs to the Ui, so it is applied on every load.
            Language.Apply(loaded.Ui);
        });
    }
}
