/*
 * Checks the promises the driver makes about a whole run: errors surface, a failed start cleans
 * up, a restart keeps saved data, and a recording matches the time that passed. The tests share
 * one setup whose launch action does nothing, and vary it with a copy where they need more. Each
 * starts its own game and disposes of it before the next start.
 */
namespace Zarvikon.Game.Tests;

public class GameDriverTests
{
    private static readonly GameSetup Empty = new() { Launch = _ => { } };

    [Fact]
    public void An_error_that_the_game_swallows_fails_the_run_unless_it_is_expected()
    {
        using var game = GameDriver.Start(Empty);
        game.App.Keep(new Bystander()).After(1, () => throw new InvalidOperationException("broken arm"));

        Assert.Contains("broken arm", Assert.Throws<DriverException>(() => game.Pass(2)).Message);
        game.ExpectError("disk full", () => game.Do(() => Log.Error("The disk full of saves")));
        // The step logs nothing, so the expectation itself fails: an expected error that stays
        // away counts as a failure too.
        Assert.Throws<DriverException>(() => game.ExpectError("disk full", () => game.Step()));
    }

    [Fact]
    public void A_start_that_fails_leaves_room_for_the_next()
    {
        var broken = new GameSetup { Launch = app => app.LoadScene(_ => throw new InvalidOperationException()) };

        Assert.Throws<DriverException>(() => GameDriver.Start(broken));
        // There is no assertion here, as the start throws if the failed one left its place taken.
        GameDriver.Start(Empty).Dispose();
    }

    [Fact]
    public void A_restart_finds_what_was_saved_and_the_clock_moved_on()
    {
        using var game = GameDriver.Start(Empty with { Prepare = device => device.Files.Replace("save", "base") });
        game.App.Device.Preferences.Set("level", 3);
        game.Pass(2);

        game.Restart(away: TimeSpan.FromDays(1));

        var device = game.App.Device;
        Assert.Equal(("base", 3), (device.Files.ReadText("save"), device.Preferences.Integer("level")));
        // The 2 seconds played and the 86,400 of the day away make 86,402 after noon.
        Assert.Equal(GameSetup.Noon.ToUnixTimeSeconds() + 86_402, device.Clock.GetUtcNow().ToUnixTimeSeconds());
    }

    [Fact]
    public void A_recording_holds_what_sounded_for_as_long_as_it_ran()
    {
        using var game = GameDriver.Start(Empty);
        var tap = new AudioSource(game.App.Mixer) { Clip = game.App.Clips.Find("Sounds/ui_tap") };

        float[] mix = game.Record(() =>
        {
            game.Pass(0.5);
            tap.Play();
            game.Pass(0.5);
        });

        Assert.Equal(["ui_tap"], game.SoundsPlayed);
        // Two halves of 0.5 seconds make one second, which is one sample per channel at the sample
        // rate.
        Assert.Equal(Mixer.SampleRate * Mixer.Channels, mix.Length);
        // The tap sounds only after the first half second, so the first half of the mix must be
        // silent.
        Assert.Equal(0, mix[..(mix.Length / 2)].Max());
        Assert.InRange(mix[(mix.Length / 2)..].Max(), 0.02, 1);
    }

    private sealed class Bystander : Behaviour;
}
