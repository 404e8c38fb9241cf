/*
 * Checks what the player is told, and what survives, when files can't be read or written. A full
 * disk is imitated by linking the temporary file, which is written before it replaces the real
 * one, to /dev/full. The write then fails while the old file stays whole. The link and the folder
 * /sys need a Unix system, hence the platform attribute.
 */
using System.Runtime.Versioning;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class UnkeptSaveTests
{
    private const string CannotSave =
        "Your base can't be saved on this device: the storage may be full. The game keeps trying, so free some space "
        + "before you close it.";

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_player_told_once_where()
    {
        // The save is cut off in the middle of its list before the game first reads it.
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => device.Files.Replace(BaseSaveService.FileName, "{ \"buildings\": [") }
        );
        game.PassSplash();
        game.Pass(0.5);

        string copy = Assert.Single(game.App.Device.Files.DamagedCopies(BaseSaveService.FileName));
        Assert.Equal("{ \"buildings\": [", File.ReadAllText(copy));
        Assert.True(game.Shows($"Your base's save couldn't be read, and was kept aside as {copy}."));

        // The second start must find a readable save: no message, and still a single copy.
        game.Restart();
        game.PassSplash();
        game.Pass(0.5);
        Assert.False(game.Shows($"Your base's save couldn't be read, and was kept aside as {copy}."));
        Assert.Single(game.App.Device.Files.DamagedCopies(BaseSaveService.FileName));
    }

    [Fact]
    public void A_full_disk_is_told_once_and_the_base_waits_in_memory_until_it_can_be_saved()
    {
        using var game = GameDriver.Start();
        game.PassSplash();
        string save = game.App.Device.Files.PathOf(BaseSaveService.FileName);
        string temporary = save + ".tmp";
        // The text on disk before the claim; it must stay the same for as long as saving fails.
        string before = File.ReadAllText(save);

        // Every write to this device fails as a full disk does.
        File.CreateSymbolicLink(temporary, "/dev/full");
        game.ExpectError(
            "[ZARVIK] Could not save the base",
            () =>
            {
                // The claim changes the base, so there is something new to save, and the message
                // appears once a save has been tried.
                game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.LoginClaim()).Ok));
                game.WaitFor(CannotSave, withinSeconds: 20);
            }
        );
        Assert.Equal(before, File.ReadAllText(save));
        // The failed save has removed the link, which is why it is made again below for the next
        // failure.
        Assert.False(Path.Exists(temporary));
        // So far the claimed reward exists in memory alone. The restart at the end compares
        // against this.
        var wallet = RecordJson.Write(game.Session.Economy.Wallet);

        // The next tries fail alike, and say nothing more.
        game.Pass(3);
        File.CreateSymbolicLink(temporary, "/dev/full");
        for (int second = 0; second < 20; second++)
        {
            game.Pass(1);
            Assert.False(game.Shows(CannotSave));
        }
        // The link is gone again, so another save was tried during those twenty seconds. Otherwise
        // the silence would prove nothing.
        Assert.False(Path.Exists(temporary));
        Assert.Equal(before, File.ReadAllText(save));

        File.Delete(temporary);
        // Time enough for the next try, which now finds a file it can write.
        game.Pass(16);
        Assert.NotEqual(before, File.ReadAllText(save));
        game.Restart();
        Assert.Equal(wallet, RecordJson.Write(game.Session.Economy.Wallet));
    }

    [Fact]
    public void A_battle_history_that_cannot_be_written_is_told_once_and_written_as_soon_as_it_can_be()
    {
        const string CannotKeep =
            "Your battle history can't be saved on this device: the storage may be full. The game keeps trying, so "
            + "free some space before you close it.";
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid });
        game.PassSplash();
        string history = game.App.Device.Files.PathOf(BattleHistory.PathFor(0));
        string temporary = history + ".tmp";
        // Null stands for a history that doesn't exist yet, so the comparison below also catches a
        // file made by the failed write.
        string? before = Path.Exists(history) ? File.ReadAllText(history) : null;
        // Counted from disk, since the plan may bring battles of its own.
        int kept = new BattleHistory(BattleHistory.PathFor(0)).Battles.Count;

        File.CreateSymbolicLink(temporary, "/dev/full");
        Fight();
        game.WaitFor(CannotKeep, withinSeconds: 5);
        Assert.Equal(before, Path.Exists(history) ? File.ReadAllText(history) : null);
        Assert.False(Path.Exists(temporary));

        // The next battle fails alike, and says nothing more.
        game.Pass(3);
        File.CreateSymbolicLink(temporary, "/dev/full");
        Fight();
        game.Pass(3);
        Assert.False(game.Shows(CannotKeep));

        // Deletes the link itself, not the device behind it, and does nothing if a failed write
        // has already removed it.
        File.Delete(temporary);
        game.Minimise(TimeSpan.FromSeconds(5));
        // A new BattleHistory reads the file afresh. Both battles must be in it, the first having
        // waited in memory through the failures.
        Assert.Equal(kept + 2, new BattleHistory(BattleHistory.PathFor(0)).Battles.Count);

        void Fight() =>
            game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.RustFight(sharePercent: 10, 1)).Ok));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_lets_the_game_start_and_play_and_says_nothing_will_be_kept()
    {
        // Nobody may write there, not even the superuser that tests may run as.
        using var game = GameDriver.Start(new GameSetup { DataFolder = "/sys" });
        game.PassSplash();
        game.Pass(0.5);

        Assert.True(
            game.Shows("The game's folder /sys can't be written, so nothing you do will be kept after it closes.")
        );
        game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.LoginClaim()).Ok));
        // Nothing is asserted from here on: 16 s of play and then a minute in the background, with
        // a change waiting to be saved, must simply pass without an exception.
        game.Pass(16);
        game.Minimise(TimeSpan.FromMinutes(1));
    }
}
