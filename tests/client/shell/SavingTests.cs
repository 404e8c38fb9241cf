/*
 * Checks that a base survives bad files, a full disk, a kill, a restart and a change of session.
 * The tests start a game, spoil or watch the save file, let game time pass the autosave interval
 * or restart, and compare the file or the loaded session. The path comes from the static
 * BaseSaveService, so Saved and DamagedCopies have meaning only once a game has been started.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public class SavingTests
{
    /// <summary>
    /// A little over the interval of 15 seconds, so that one autosave falls due.
    /// </summary>
    private const double AutosaveSeconds = 15.1;

    /// <summary>
    /// Read from the disk at each use; a test that compares with an earlier save must keep that
    /// text itself.
    /// </summary>
    private static string Saved => File.ReadAllText(BaseSaveService.FilePath);

    private static IReadOnlyList<string> DamagedCopies =>
        App.Current.Device.Files.DamagedCopies(BaseSaveService.FileName);

    /// <summary>
    /// The third save breaks off in the middle, and the last is well formed but has no core, which
    /// makes it just as unusable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"buildings\": [{\"id\": 1, \"typeId\": \"co")]
    [InlineData("{\"buildings\": [{\"id\": 2, \"typeId\": \"reactor\", \"level\": 9}]}")]
    public void A_save_that_cannot_be_used_is_kept_aside_and_a_new_base_begins(string save)
    {
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => device.Files.Replace(BaseSaveService.FileName, save) }
        );
        // The second start must load the new base and set nothing more aside, or there would be
        // two copies.
        game.Restart();

        Assert.Equal(StarterEconomy.Core, Assert.Single(game.Session.State.Buildings).typeId);
        Assert.Equal(save, File.ReadAllText(Assert.Single(DamagedCopies)));
    }

    [Fact]
    public void Every_damaged_save_is_kept_under_its_own_time_and_none_takes_the_place_of_another()
    {
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => device.Files.Replace(BaseSaveService.FileName, "the real base") }
        );
        string path = BaseSaveService.FilePath;
        // Written while the game is down, over the good save of the new base. The copies are named
        // by the game's clock, a minute apart.
        game.Restart(away: TimeSpan.FromMinutes(1), meanwhile: () => File.WriteAllText(path, "a later one"));

        Assert.Equal(["the real base", "a later one"], DamagedCopies.Select(File.ReadAllText));
        Assert.Equal(
            ["base_layout.json.20300109-120000.damaged", "base_layout.json.20300109-120100.damaged"],
            DamagedCopies.Select(Path.GetFileName)
        );
    }

    [Fact]
    public void A_save_that_claims_more_robots_than_can_be_counted_plays_on_every_screen_and_the_map()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late });
        var layout = game.Session.ToLayout(GameClock.Now);
        var stacks = layout.army.Concat(layout.wounded).Concat(layout.repairing);
        // Changes the stacks inside the layout itself, marches included, so the file written below
        // carries the huge counts.
        foreach (var stack in stacks.Concat(layout.world!.marches.SelectMany(march => march.units)))
            stack.count = long.MaxValue;
        // The file is replaced while the game is down, so that nothing the game saves on leaving
        // can overwrite it.
        game.Restart(meanwhile: () =>
            game.App.Device.Files.Replace(BaseSaveService.FileName, RecordJson.Write(layout))
        );

        Array.ForEach(Enum.GetValues<Sheet>(), sheet => game.Do(() => game.Hud.OpenSheet(sheet)));
        game.Do(() => game.Controller.DebugRustRaid(level: 3));
        game.Do(game.Controller.ToggleWorld);
        game.Skip(TimeSpan.FromDays(2));
        // Several stacks of the largest long would overflow if simply added; the total has to stop
        // at that value.
        Assert.Equal(long.MaxValue, game.Session.Army.TotalUnits);
    }

    [Fact]
    public void A_full_disk_leaves_the_last_save_and_the_write_is_tried_again_unprompted()
    {
        using var game = GameDriver.Start();
        string before = Saved;
        // Saves are first written to a .tmp file. Linked to /dev/full, that write fails for lack
        // of space, and the real save is not touched.
        var fullDisk = File.CreateSymbolicLink(BaseSaveService.FilePath + ".tmp", "/dev/full");
        game.Do(() => game.Controller.DebugGrant(new() { credits = 7 }));

        game.ExpectError("Could not save the base", () => game.Pass(AutosaveSeconds));
        Assert.Equal(before, Saved);

        fullDisk.Delete();
        game.Pass(AutosaveSeconds);
        // The 300 credits of a new base and the 7 granted, saved by the timer alone once there is
        // room again.
        Assert.Equal(307, BaseSaveService.Load()!.wallet.credits);
    }

    [Fact]
    public void A_game_killed_while_it_saves_starts_again_on_its_last_good_save()
    {
        const int Kills = 3;
        using var folder = new TemporaryFolder();
        for (int kill = 0; kill < Kills; kill++)
        {
            long saved = SavingProbe.KillWhileSaving(folder.Root);

            using var game = GameDriver.Start(new GameSetup { DataFolder = folder.Root });
            // The kill may fall between a finished save and the printing of its number, so the
            // file can be one credit ahead, but not more. The folder is kept for the next round,
            // which starts from this save.
            Assert.InRange(game.Session.Economy.Wallet.credits, saved, saved + 1);
            Assert.Empty(DamagedCopies);
        }
    }

    [Fact]
    public void An_unusable_save_that_cannot_be_moved_aside_is_not_overwritten()
    {
        using var game = GameDriver.Start();
        // A layout without buildings has no core, so the next start cannot use it.
        game.Do(() => game.Controller.ReplaceSave(new BaseLayout()));
        string coreless = Saved;
        var now = game.Clock.GetUtcNow();
        // A directory under the very name that the copy would get makes the move fail. This relies
        // on the game's clock showing the same second at the restart.
        var obstacle = Directory.CreateDirectory($"{BaseSaveService.FilePath}.{now:yyyyMMdd-HHmmss}.damaged");

        game.ExpectError("Could not keep the old save aside", () => game.Restart());
        Assert.Equal(coreless, Saved);

        obstacle.Delete();
        // With the way clear, the autosave first sets the old save aside and then writes the new
        // base with its one building.
        game.Pass(AutosaveSeconds);
        Assert.Equal(coreless, File.ReadAllText(Assert.Single(DamagedCopies)));
        Assert.Single(BaseSaveService.Load()!.buildings);
    }

    [Fact]
    public void Any_successful_command_is_saved_when_the_interval_is_over_and_an_idle_game_is_not()
    {
        // Today's check-in is done beforehand, so the first save already holds it and the next one
        // is tomorrow's.
        using var game = GameDriver.Start(
            new GameSetup { Arrange = session => session.Vip.CheckIn(GameSetup.Noon.ToUnixTimeSeconds()) }
        );
        string atStart = Saved;

        // Tomorrow's check-in touches no wallet, building or army; the HUD makes it by itself.
        game.Clock.Advance(TimeSpan.FromDays(1));
        // After 14.1 seconds the check-in is not yet on disk; the second that follows completes
        // the interval.
        game.Pass(AutosaveSeconds - 1);
        Assert.Equal(atStart, Saved);
        game.Pass(1);
        string checkedIn = Saved;
        Assert.NotEqual(atStart, checkedIn);

        // A second check-in on the same day is refused, changes nothing, and so must not cause a
        // save.
        game.Do(() => Assert.False(game.Controller.Actions.Do(GameCommand.VipCheckIn()).Ok));
        game.Pass(AutosaveSeconds);
        Assert.Equal(checkedIn, Saved);
    }

    [Fact]
    public void A_language_switch_keeps_what_was_just_done_and_shows_no_second_splash()
    {
        using var game = GameDriver.Start();
        game.PassSplash();
        var first = game.Controller;

        game.Do(() => first.DebugGrant(new() { credits = 7 }));
        // The switch replaces the controller, so the 7 credits last only if they are carried over.
        // Two switches and both grants give 300 + 7 + 10 = 317.
        game.Do(() => Language.Set(Lang.Arabic));
        game.Do(() => game.Controller.DebugGrant(new() { credits = 10 }));
        game.Do(() => Language.Set(Lang.English));

        Assert.NotSame(first, game.Controller);
        Assert.Equal(317, game.Session.Economy.Wallet.credits);
        Assert.False(game.Shows("Loading"));
    }

    [Fact]
    public void The_old_session_never_overwrites_the_servers_copy()
    {
        using var game = GameDriver.Start();
        var servers = RecordJson.Copy(game.Session.ToLayout(GameClock.Now));
        servers.wallet.credits = 42;

        game.Do(() => game.Controller.ReplaceSave(servers));
        // Leaving and restarting both give the replaced session a chance to write its own credits
        // over the 42.
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Restart();

        Assert.Equal(42, game.Session.Economy.Wallet.credits);
    }
}
