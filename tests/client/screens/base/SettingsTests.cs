/*
 * Checks the settings sheet by using its controls and then looking at what they changed: stored
 * preferences, the notification plan, the language or the open sheet. Each test begins with Open,
 * which reaches the sheet through the profile, and finds switches through SwitchOf. The labels are
 * matched as shown text, so the tests depend on the game starting in English.
 */
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public class SettingsTests
{
    [Fact]
    public void Settings_left_by_the_back_key_are_on_disk()
    {
        using var game = Open();
        game.Slide(Target.OfType<Slider>().At(0), 0.25f);
        game.Tap(SwitchOf("Vibration"));
        game.Tap(SwitchOf("Light effects"));
        Assert.True(game.Shows("25%"));

        game.Back();

        // A second Preferences object reads the device's files afresh, so values held in the
        // game's memory cannot satisfy the checks.
        var stored = new Preferences(game.App.Device.Files);
        Assert.Equal(0.25, stored.Float(GameAudio.Key(SoundBus.Music), fallback: 1), tolerance: 0.01);
        // With a fallback of 1, the expected 0 for vibration can't come from a missing entry; it
        // must have been written.
        Assert.Equal((0, 1), (stored.Integer(Haptics.PrefKey, fallback: 1), stored.Integer("zarvik.fx.low")));
    }

    [Fact]
    public void The_language_changes_at_once_and_the_story_can_be_watched_again()
    {
        using var game = Open();
        // Choosing the language already in use leaves the sheet open. After the real change below,
        // the test opens the sheet again.
        game.Tap("English");
        Assert.Equal(Sheet.Settings, game.Hud.CurrentSheet);

        game.Tap("العربية");
        game.OpenSheet(Sheet.Settings);
        game.Tap("شاهد");

        Assert.Equal(Sheet.None, game.Hud.CurrentSheet);
        game.WaitFor(OpeningScene.Lines[0].Ar, withinSeconds: 2);
    }

    [Fact]
    public void Notifications_follow_their_switches_and_the_devices_permission()
    {
        using var game = Open();
        Assert.False(game.Shows("Allow"));
        game.Tap(SwitchOf("Research done"));
        Assert.False(NotifyPlan.KindOn(NotifyKind.Research));

        // The permission changes outside the sheet while it is open, and the sheet must notice
        // within a second. After a denial, “Allow” leads to the device's settings.
        game.Notifier.Permission = NotificationPermission.Denied;
        game.WaitFor("Denied", withinSeconds: 1);
        game.Tap("Allow");
        Assert.Single(game.Notifier.SettingsOpened);

        game.Tap(SwitchOf("Notifications while you are away"));
        // Turning the main switch off hides both the permission button and the switches of the
        // single kinds.
        Assert.False(NotifyPlan.On || game.Shows("Allow") || game.Shows("Research done"));
    }

    [Fact]
    public void Without_a_server_the_account_sections_say_what_is_missing()
    {
        using var game = Open();
        (string Button, string Answer)[] attempts =
        [
            ("Create code", "You must be connected to the server to create a code."),
            ("Restore", "Turn on “Play via server” first."),
            ("Delete my account", "Deleting the account needs a server connection. Connect, then try again."),
            ("Save address", "This is not a valid address"),
        ];
        // Typed before the loop because “Save address” judges this text, and the answer expected
        // is a refusal.
        game.Type(Target.OfClass("zv-settings__address"), "example.org/path");

        foreach (var (button, answer) in attempts)
        {
            game.Tap(button);
            Assert.True(game.Shows(answer), answer);
        }
    }

    internal static Target SwitchOf(string label) => Target.OfClass("zv-switch").Beside(label);

    private static GameDriver Open()
    {
        var game = HudGame.Start(GamePlan.Early);
        game.Tap(Target.Named("profileButton"));
        game.Tap(Target.OfClass("zv-me__gear"));
        return game;
    }
}
