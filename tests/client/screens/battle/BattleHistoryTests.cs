/*
 * Covers the battle log that BattleHistory keeps in one JSON file per account id, here
 * battles_7.json. BattleHistory is given only a file name, so a running GameDriver supplies the
 * device folder behind it. Tests write through one instance and read through a new one, which
 * separates what reached the disk from what is only in memory.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class BattleHistoryTests : IDisposable
{
    private static readonly string File = BattleHistory.PathFor(7);

    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => { } });

    private DataFolder Files => _game.App.Device.Files;

    /// <summary>
    /// Builds a new BattleHistory on each read, so the titles come from the file.
    /// </summary>
    private static IEnumerable<string> StoredTitles => new BattleHistory(File).Battles.Select(entry => entry.title);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_newest_twenty_battles_are_kept()
    {
        var history = new BattleHistory(File);

        for (int time = 1; time <= 21; time++)
            history.Add(Battle(time), "");

        // Battles 1 to 21 are added and the oldest drops out, leaving 21 down to 2, newest first.
        Assert.Equal(Enumerable.Range(2, 20).Reverse(), new BattleHistory(File).Battles.Select(entry => (int)entry.at));
        Assert.StartsWith("""{"battles":[{"at":21,"title":"","report":{"Kind":0,""", Files.ReadText("battles_7.json"));
    }

    [Fact]
    public void A_battle_told_again_keeps_its_place_and_takes_only_a_real_title()
    {
        var history = new BattleHistory(File);
        history.Add(Battle(1), "First");
        history.Add(Battle(1, power: 100.01), "Same second");

        // Power 100.01 in the same second is another battle, but 100.0000001 counts as the first
        // one told again. It therefore keeps second place and takes the new title, which the empty
        // title after it does not erase.
        history.Add(Battle(1, power: 100.0000001), "Retold");
        history.Add(Battle(1), "");
        Assert.Equal(["Same second", "Retold"], StoredTitles);

        history.Rename(Battle(1), "Renamed");
        history.Rename(Battle(2), "Never fought");
        Assert.Equal(["Same second", "Renamed"], StoredTitles);
    }

    /// <summary>
    /// Entries that are null or lack a report are skipped silently, so one of three remains. Only
    /// JSON that breaks off is logged.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("null", 0, false)]
    [InlineData("{}", 0, false)]
    [InlineData("""{"battles":[null,{"at":1},{"at":2,"report":{}}]}""", 1, false)]
    [InlineData("""{"battles":[{"at""", 0, true)]
    public void Only_a_malformed_file_is_warned_of(string text, int battles, bool warns)
    {
        Files.Replace(File, text);

        Assert.Equal(battles, new BattleHistory(File).Battles.Count);
        Assert.Equal(warns, WasLogged("Battle history unreadable"));
    }

    [Fact]
    public void A_malformed_file_is_kept_aside_before_the_next_battle_is_written()
    {
        const string damaged = """{"battles":[{"at":1,"title":"Lost""";
        Files.Replace(File, damaged);

        new BattleHistory(File).Add(Battle(2), "New");

        Assert.Equal(damaged, System.IO.File.ReadAllText(Assert.Single(Files.DamagedCopies(File))));
        Assert.Equal(["New"], StoredTitles);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_the_battle_in_memory()
    {
        var history = new BattleHistory(File);
        history.Add(Battle(1), "Stored");
        // A directory under the temporary file's name makes the save fail before the stored file
        // is touched.
        Directory.CreateDirectory(Files.PathOf(File + ".tmp"));

        history.Add(Battle(2), "Not stored");

        Assert.True(WasLogged("Could not save the battle history"));
        Assert.Equal(["Stored"], StoredTitles);
        Assert.Equal(2, history.Battles.Count);
    }

    [Fact]
    public void A_wiped_account_s_battles_do_not_come_back_with_the_next_one()
    {
        // Current is shared by the whole process, so it is reset before this test adds to it.
        BattleHistory.Forget();
        BattleHistory.Current.Add(Battle(1), "Old account");

        AccountWipe.Clear();

        Assert.Empty(BattleHistory.Current.Battles);
    }

    private static BattleReport Battle(long time, double power = 100) => new() { Time = time, AttackerPower = power };

    private bool WasLogged(string text) =>
        _game.Logged.Any(line => line.Message.Contains(text, StringComparison.Ordinal));
}
