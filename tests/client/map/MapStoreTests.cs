/*
 * Checks what the map keeps in the device's preferences: marks, march presets, the filter and
 * scouting intel. Tests write through one object and read through a new one, or look at the stored
 * text itself, so that a value held only in memory cannot pass. Damaged or unknown stored values
 * must turn into empty or default ones.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapStoreTests : IDisposable
{
    /// <summary>
    /// The suffix is the player id that the intel books below are opened with, so their keys belong
    /// to the same player.
    /// </summary>
    private const string MarksKey = MapMarks.KeyPrefix + "7";
    private const long Day = 86_400;

    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = app => app.LoadScene(_ => { }) });

    private Preferences Stored => _game.App.Device.Preferences;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_site_is_marked_once_wherever_it_stands_and_a_place_once_for_each_cell()
    {
        var marks = new MapMarks(MarksKey);
        // Site 9 and the plain place at (5, 5) are separate marks despite the shared cell. The
        // third call renews site 9 at its new cell and the fourth renews the place, turning its
        // null name into an empty one. Four calls leave two marks.
        marks.Add(5, 5, siteId: 9, "nest");
        marks.Add(5, 5, siteId: 0, "here");
        marks.Add(6, 5, siteId: 9, "moved");
        marks.Add(5, 5, siteId: 0, name: null);

        Assert.Equal(
            """{"marks":[{"x":5,"y":5,"siteId":0,"name":""},{"x":6,"y":5,"siteId":9,"name":"moved"}]}""",
            Stored.Text(MarksKey)
        );
    }

    [Fact]
    public void Full_marks_refuse_a_new_one_but_still_renew_an_old_one()
    {
        var marks = new MapMarks(MarksKey);
        for (int x = 0; x < MapMarks.Max; x++)
            marks.Add(x, 0, siteId: 0, "");
        string before = Stored.Text(MarksKey);

        // Cell 99 has no mark yet, so this needs a free slot. Cell 0 below has one, and renewing
        // it takes none.
        Assert.False(marks.Add(99, 0, siteId: 0, "new"));
        Assert.Equal(before, Stored.Text(MarksKey));
        Assert.True(marks.Add(0, 0, siteId: 0, "renewed"));
        Assert.Equal("renewed", new MapMarks(MarksKey).All[0].name);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("""{"marks":null,"slots":null,"intel":null,"notices":null}""")]
    [InlineData("""{"marks":[null],"slots":[null],"intel":[null],"notices":[null]}""")]
    public void A_damaged_document_reads_as_empty_and_is_left_alone(string text)
    {
        // The same text goes under all three keys, so each reader meets broken JSON, a bare null,
        // null lists and lists holding null.
        Stored.Set(MarksKey, text);
        Stored.Set(MarchPresets.Key, text);
        Stored.Set(IntelBook.KeyPrefix + "7", text);

        Assert.Empty(new MapMarks(MarksKey).All);
        Assert.Null(new MarchPresets().Get(0));
        Assert.Null(new IntelBook(7).Of(1, now: 0));
        Assert.Empty(new IntelBook(7).Notices);
        // Reading must not write an empty document over the damaged one.
        Assert.Equal(text, Stored.Text(MarchPresets.Key));
    }

    [Fact]
    public void A_preset_is_tidied_when_saved_and_gives_the_same_choice_back()
    {
        new MarchPresets().Save(
            3,
            share: 5,
            [UnitClass.Artillery, UnitClass.Armor],
            cores: false,
            TargetFocus.Drone,
            retreat: 40
        );
        // Saving raises the share from 5 to 10 and turns a retreat of 40 into 0. Slot 3 ends the
        // list, as slots are written only as far as the last one used.
        Assert.EndsWith(
            """{"used":true,"share":10,"excluded":[0,2],"cores":false,"focus":1,"retreat":0}]}""",
            Stored.Text(MarchPresets.Key)
        );

        var presets = new MarchPresets();
        var preset = presets.Get(3)!;
        // These start out different from the preset, so ApplyTo has to replace the excluded
        // classes and not add to them.
        HashSet<UnitClass> excluded = [UnitClass.Drone];
        var (share, cores) = (100, true);
        MarchPresets.ApplyTo(preset, excluded, ref share, ref cores);
        MarchPresets.PlanOf(preset, out var focus, out int retreat);
        Assert.True(MarchPresets.Matches(preset, share, excluded, cores, focus, retreat));
        // Two classes are excluded here as well, so comparing counts alone would wrongly match.
        Assert.False(MarchPresets.Matches(preset, share, [UnitClass.Armor, UnitClass.Drone], cores, focus, retreat));

        presets.Clear(3);
        Assert.Null(new MarchPresets().Get(3));
    }

    [Fact]
    public void Stored_values_that_the_game_does_not_know_fall_back()
    {
        Stored.Set(MapFilters.Key, 31);
        Stored.Set(
            MarchPresets.Key,
            """{"slots":[{"used":true,"excluded":null,"focus":7,"retreat":41},{},{},{},{"used":true}]}"""
        );

        var presets = new MarchPresets();
        MarchPresets.PlanOf(presets.Get(0), out var focus, out int retreat);
        // The stored slot has no share or cores and a null list, which read as 100, true and
        // empty.
        Assert.True(MarchPresets.Matches(presets.Get(0), 100, [], cores: true, (TargetFocus)7, retreat: 41));
        Assert.Equal((TargetFocus.None, 0), (focus, retreat));
        // Marked as used, yet index 4 gives no preset.
        Assert.Null(presets.Get(4));
        Assert.Equal(MapFilter.All, MapFilters.Load());
    }

    [Fact]
    public void Intel_lasts_a_day_and_only_the_newest_notices_are_kept()
    {
        var book = new IntelBook(7);
        book.Add(new ScoutIntel { targetId = 1, at = 0 }, now: 0);
        book.Add(new ScoutIntel { targetId = 1, at = 100 }, now: 100);
        // Adds one notice more than is kept, with ids 0 to 20, so id 0 drops out and the rest come
        // back newest first.
        for (int scout = 0; scout <= IntelBook.NoticesKept; scout++)
            book.Add(new ScoutedNotice { scoutId = scout });

        book = new IntelBook(7);
        Assert.Equal(100, book.Of(1, now: 200)?.at);
        // Intel exactly a day old still counts; one second more and it is gone.
        Assert.NotNull(book.Of(1, now: 100 + Day));
        Assert.Null(book.Of(1, now: 101 + Day));
        Assert.Equal(Enumerable.Range(1, 20).Reverse(), book.Notices.Select(notice => (int)notice.scoutId));
    }
}
