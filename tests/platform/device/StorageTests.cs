/*
 * Checks that stored data survives failed writes, damage and restarts. xUnit makes a new instance
 * for each test, so each begins with its own data folder inside a temporary one and with the clock
 * at noon. Failures are provoked through the file system itself: a directory or a link is put
 * where a file should go, or the root is one that takes no files. A restart is played by building
 * a second store over the same folder.
 */
using System.Runtime.Versioning;

namespace Zarvikon.Platform.Tests;

[Collection(ProcessWide.Name)]
public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// A fixed start, since a damaged copy carries the clock's time in its name and two of those
    /// names are compared in full.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2030, 1, 9, 12, 0, 0, TimeSpan.Zero);

    private readonly TemporaryFolder _home = new();
    private readonly SteppedClock _clock = new(Noon);
    private readonly DataFolder _files;

    /// <summary>
    /// The folder lies one level down, so that "../secret" leads to a place in the temporary folder
    /// that a test can fill.
    /// </summary>
    public StorageTests() => _files = new DataFolder(_home.PathOf("Game"), _clock);

    public void Dispose()
    {
        _files.Dispose();
        _home.Dispose();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Only_the_owner_can_read_the_folder_and_its_key()
    {
        new KeyStore(_files).Seal("token");

        const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Compared as a whole, so a single right for group or others fails it: 0700 for the
        // folder, which needs the execute bit to be entered, and 0600 for the key.
        Assert.Equal(ReadWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_files.Root));
        Assert.Equal(ReadWrite, File.GetUnixFileMode(_files.PathOf(KeyStore.FileName)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        _files.Replace("save.json", "a long first text");
        // Shorter than the first text, 8 bytes in UTF-8 against 17, so writing over the old bytes
        // without cutting the file would leave a tail.
        _files.Replace("save.json", "قديم");
        // Replace writes to this name first, so a directory here makes it fail before the old file
        // is touched.
        Directory.CreateDirectory(_files.PathOf("save.json.tmp"));

        Assert.ThrowsAny<SystemException>(() => _files.Replace("save.json", "new"));
        Assert.Equal("قديم", _files.ReadText("save.json"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_write_to_a_full_disk_leaves_the_old_file_and_no_temporary_one()
    {
        _files.Replace("save.json", "old");
        string temporary = _files.PathOf("save.json.tmp");
        // Every write to this device fails as a full disk does.
        File.CreateSymbolicLink(temporary, "/dev/full");

        Assert.ThrowsAny<IOException>(() => _files.Replace("save.json", "new"));
        Assert.Equal("old", _files.ReadText("save.json"));
        // Were the link left behind, the next Replace would write to the full device again and
        // fail too.
        Assert.False(Path.Exists(temporary));
        _files.Replace("save.json", "new");
        Assert.Equal("new", _files.ReadText("save.json"));
    }

    /// <summary>
    /// The first root exists but takes no new files, the second cannot even be created.
    /// </summary>
    [Theory]
    [InlineData("/sys")]
    [InlineData("/sys/zarvikon")]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_be_written_still_serves_and_every_write_to_it_fails(string root)
    {
        // Nobody may write there, not even the superuser that tests may run as.
        using var files = new DataFolder(root, _clock);
        var preferences = new Preferences(files);
        preferences.Set("count", 1);
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        try
        {
            preferences.Save();
        }
        finally
        {
            // The event is static and outlives the test, so the list is detached even if Save
            // throws.
            Log.Written -= logged.Add;
        }

        Assert.True(files.IsReadOnly);
        Assert.False(files.Exists("save.json"));
        Assert.ThrowsAny<SystemException>(() => files.Replace("save.json", "new"));
        Assert.Equal([Preferences.FileName], files.Unwritten);
        // A folder known to be read-only is no error, whereas a file that fails in a writable
        // folder is logged as one.
        Assert.DoesNotContain(logged, entry => entry.Level == LogLevel.Error);
        Assert.False(_files.IsReadOnly);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_does_not_stop_the_start()
    {
        Directory.CreateDirectory(_files.PathOf(LogFile.FileName));

        Assert.Null(Record.Exception(() => new LogFile(_files).Dispose()));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Icons/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    public void No_name_leads_out_of_the_assets_or_the_data_folder(string name)
    {
        Directory.CreateDirectory(_home.PathOf("assets/Icons"));
        File.WriteAllText(_home.PathOf("assets/Icons/energy.svg"), "bolt");
        // Both climbing names lead to this real file, so simply joining the paths would find it.
        File.WriteAllText(_home.PathOf("secret"), "");
        var assets = new AssetTable(_home.PathOf("assets"));

        Assert.Equal("bolt", assets.Get("Icons/energy").ReadText());
        Assert.Null(assets.Find(name));
        Assert.Throws<ArgumentException>(() => _files.ReadText(name));
    }

    [Fact]
    public void Preferences_come_back_as_they_were_at_the_last_save()
    {
        var before = new Preferences(_files);
        // The key changes its type: the text must push out the number, so asking for an integer at
        // the end gives the fallback 9.
        before.Set("name", 5);
        before.Set("name", "زارفيكون");
        before.Set("volume", 0.35f);
        before.Set("count", -3);
        before.Set("gone", 1);
        before.Save();
        before.Remove("gone");
        before.Save();
        before.Set("unsaved", 1);

        var after = new Preferences(_files);

        Assert.Equal(["count", "name", "volume"], after.Keys.Order());
        Assert.Equal(("زارفيكون", 0.35f, -3), (after.Text("name"), after.Float("volume"), after.Integer("count")));
        Assert.Equal(9, after.Integer("name", fallback: 9));
    }

    /// <summary>
    /// Empty, cut off midway, without its groups, or with a null group: the last two are valid JSON
    /// and still count as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"integers\":{\"count\":")]
    [InlineData("{}")]
    [InlineData("{\"integers\":null,\"floats\":{},\"texts\":{}}")]
    public void Damaged_preferences_are_kept_aside_and_the_defaults_serve(string damaged)
    {
        _files.Replace(Preferences.FileName, damaged);

        Assert.Equal(7, new Preferences(_files).Integer("count", fallback: 7));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(_files.DamagedCopies(Preferences.FileName))));
    }

    [Fact]
    public void No_damaged_copy_is_overwritten_and_the_newest_few_stay_each_named_for_its_time()
    {
        // Three more than are kept, so copies 0 to 2 fall away. The two names compared at the end
        // rest on five being kept: that makes eight copies, with 6 and 7 both at second 4, the
        // later one getting the suffix -2.
        const int Damaged = DataFolder.DamagedKept + 3;
        for (int copy = 0; copy < Damaged; copy++)
        {
            // Two in each second.
            _clock.Advance(TimeSpan.FromSeconds(1 - (copy % 2)));
            _files.Replace("save.json", $"damaged {copy}");
            _files.KeepAside("save.json");
        }

        var kept = _files.DamagedCopies("save.json");
        Assert.False(_files.Exists("save.json"));
        Assert.Equal(
            Enumerable
                .Range(Damaged - DataFolder.DamagedKept, DataFolder.DamagedKept)
                .Select(copy => $"damaged {copy}"),
            kept.Select(File.ReadAllText)
        );
        Assert.Equal(
            ["save.json.20300109-120004.damaged", "save.json.20300109-120004-2.damaged"],
            kept.TakeLast(2).Select(Path.GetFileName)
        );
    }

    [Fact]
    public void The_last_copy_that_holds_more_than_those_after_it_is_never_dropped()
    {
        string[] saves = ["a base of twelve levels", "a base of nine", "a fresh base", "a base of nine"];
        foreach (var save in saves.Concat(Enumerable.Repeat("a fresh base", DataFolder.DamagedKept + 1)))
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            _files.Replace("save.json", save);
            _files.KeepAside("save.json");
        }

        // The twelve levels outdo all that follows, and the second nine all the fresh bases after
        // it, so both stay beyond the newest few. The first nine is matched by the later one, so
        // only one of the two is left.
        Assert.Equal(
            ["a base of twelve levels", "a base of nine", .. Enumerable.Repeat("a fresh base", DataFolder.DamagedKept)],
            _files.DamagedCopies("save.json").Select(File.ReadAllText)
        );
    }

    [Fact]
    public void A_copy_kept_after_the_clock_was_set_back_stays_with_the_newest_of_the_others()
    {
        for (int copy = 0; copy <= DataFolder.DamagedKept; copy++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            _files.Replace("save.json", $"damaged {copy}");
            _files.KeepAside("save.json");
        }
        // The next copy is named a day earlier than the rest. Dropping the earliest name would
        // lose it at once; it must stay, and copy 1 goes in its place.
        _clock.Advance(TimeSpan.FromDays(-1));
        _files.Replace("save.json", "found after the clock went back");
        _files.KeepAside("save.json");

        var kept = _files.DamagedCopies("save.json").Select(File.ReadAllText).ToList();
        Assert.Equal(DataFolder.DamagedKept, kept.Count);
        Assert.Equal("found after the clock went back", kept[0]);
        Assert.Equal($"damaged {DataFolder.DamagedKept}", kept[^1]);
        Assert.DoesNotContain("damaged 1", kept);
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_keeps_its_values_in_memory()
    {
        Directory.CreateDirectory(_files.PathOf(Preferences.FileName));
        Directory.CreateDirectory(_files.PathOf(KeyStore.FileName));
        var preferences = new Preferences(_files);
        var keys = new KeyStore(_files);
        List<LogEntry> logged = [];
        // Attached after both stores are built, so the two errors counted come from the loop: one
        // for each store, not one for each of the three rounds.
        Log.Written += logged.Add;
        try
        {
            for (int save = 0; save < 3; save++)
            {
                preferences.Set("count", save);
                preferences.Save();
                Assert.False(keys.IsReady);
            }
        }
        finally
        {
            Log.Written -= logged.Add;
        }

        Assert.Equal(2, preferences.Integer("count"));
        Assert.Equal([Preferences.FileName, KeyStore.FileName], _files.Unwritten);
        Assert.Equal(2, logged.Count(entry => entry.Level == LogLevel.Error));
        Assert.Throws<IOException>(() => keys.Seal("token"));

        Directory.Delete(_files.PathOf(KeyStore.FileName));
        // The same KeyStore works once the way is free, so a failure must not be remembered for
        // good.
        Assert.Equal("token", keys.Unseal(keys.Seal("token")));
    }

    [Fact]
    public void A_secret_opens_only_unchanged_and_on_the_install_that_sealed_it()
    {
        // Sealed by one KeyStore and opened by another, so the key has to come back from its file.
        string box = new KeyStore(_files).Seal("token");
        var keys = new KeyStore(_files);
        byte[] changed = Convert.FromBase64String(box);
        changed[^1] ^= 1;

        Assert.Equal("token", keys.Unseal(box));
        Assert.NotEqual(box, keys.Seal("token"));
        Assert.All([Convert.ToBase64String(changed), "", "token", "c2hvcnQ="], text => Assert.Null(keys.Unseal(text)));

        _files.Replace(KeyStore.FileName, "damaged");
        Assert.Null(new KeyStore(_files).Unseal(box));
    }
}
