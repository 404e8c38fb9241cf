/*
 * Checks the static GameAudio player through an AudioRig: limits on repeated and simultaneous
 * sounds, the choice and fading of music, ducking, bus volumes, loops and hums. Tests call
 * GameAudio, step time with Pass, then read the names in rig.Started or the state of the sources.
 * Since the rig clears Started after its opening two seconds, the first home track is playing but
 * not listed.
 */
namespace Zarvikon.Game.Tests;

public sealed class GameAudioTests
{
    /// <summary>
    /// Thirteen ids share one clip. A cooldown belongs to an id, so different letters don't block
    /// one another and the number of sources becomes the limit.
    /// </summary>
    private static SoundBank OneLongSoundPerLetter(ClipLibrary clips) =>
        new("abcdefghijklm".Select(id => new SoundBank.Entry($"{id}", clips.Find("Sounds/victory"), Cooldown: 0.5f)));

    [Fact]
    public void A_cooldown_counts_from_the_last_play_that_was_accepted()
    {
        using var rig = new AudioRig(bank: OneLongSoundPerLetter);
        List<int> heard = [];
        for (int attempt = 0; attempt < 4; attempt++)
        {
            GameAudio.Play("a");
            heard.Add(rig.Started.Count);
            rig.Pass(0.3);
        }
        // The attempts fall at 0, 0.3, 0.6 and 0.9 s. The second is refused; the third is
        // accepted, being 0.6 s after the first. Had the refusal restarted the cooldown, the third
        // would have been only 0.3 s into it. The fourth comes 0.3 s after the third and is
        // refused.
        Assert.Equal([1, 1, 2, 2], heard);
    }

    [Fact]
    public void A_thirteenth_sound_is_dropped_until_a_source_is_free()
    {
        using var rig = new AudioRig(bank: OneLongSoundPerLetter);
        foreach (char id in "abcdefghijklm")
            GameAudio.Play($"{id}");
        Assert.Equal(12, rig.Started.Count);

        // Four seconds let the clips end and free their sources.
        rig.Pass(4);
        GameAudio.Play("m");
        Assert.Equal(13, rig.Started.Count);
    }

    [Fact]
    public void Going_to_the_map_cross_fades_music_and_ambience()
    {
        using var rig = new AudioRig();
        var leaving = rig.Music;
        float before = leaving.Volume;

        GameAudio.World(true);
        rig.Pass(0.3);
        // After 0.3 s the old track has lost 0.2 of volume and the new one has gained 0.2, so both
        // are heard at once. The further 1.5 s must finish the fade, since Music accepts a single
        // playing track.
        Assert.Equal(before - 0.2, leaving.Volume, tolerance: 0.001);
        Assert.Equal(0.2, Assert.Single(rig.Playing("music_map")).Volume, tolerance: 0.001);

        rig.Pass(1.5);
        Assert.Equal("music_map", rig.Music.Clip!.Name);
        Assert.Equal("amb_map", Assert.Single(rig.Playing("amb_")).Clip!.Name);
    }

    /// <summary>
    /// The hours sit on both sides of each border: 6 and 20 still count as day, 21 and 5 as night.
    /// </summary>
    [Theory]
    [InlineData(6, "music_base_2", "music_base")]
    [InlineData(20, "music_base_2", "music_base")]
    [InlineData(21, "music_base_night", "music_base_night")]
    [InlineData(5, "music_base_night", "music_base_night")]
    public void Home_tracks_take_turns_except_at_night(int hour, string firstReturn, string secondReturn)
    {
        using var rig = new AudioRig(hour);
        // Repeating the current place changes nothing, so these six calls make four moves: map,
        // home, map, home. The first home track played while the rig was being built, so by day
        // the first return brings music_base_2 and the second music_base again.
        foreach (bool world in (bool[])[false, true, true, false, true, false])
            GameAudio.World(world);

        var music = rig.Started.Where(name => name.StartsWith("music_", StringComparison.Ordinal));
        Assert.Equal(["music_map", firstReturn, "music_map_2", secondReturn], music);
    }

    [Fact]
    public void A_theme_holds_until_it_is_itself_switched_off()
    {
        using var rig = new AudioRig(startScreenFinished: false);
        // Switching off a theme other than the current one has no effect. The title theme also
        // outlasts the move to the map, whose music starts when the title itself is switched off.
        GameAudio.Theme("music_event", on: false);
        GameAudio.World(true);
        rig.Pass(2);
        Assert.Equal(("music_title", "music_title"), (GameAudio.CurrentTheme, rig.Music.Clip!.Name));

        GameAudio.Theme("music_title", on: false);
        rig.Pass(2);
        Assert.Equal((null, "music_map"), (GameAudio.CurrentTheme, rig.Music.Clip!.Name));
    }

    [Fact]
    public void Music_gives_way_to_a_fanfare_briefly_and_to_the_narrator_for_as_long_as_it_speaks()
    {
        using var rig = new AudioRig();
        float full = rig.Music.Volume;

        GameAudio.Play("victory");
        // Waits add up: the music is down to 0.35 of its level 1 s after the fanfare starts and
        // back in full at 3.2 s. Under the narrator it is still down after 5 s.
        Assert.Equal([0.35, 1], ShareAfter(1, 2.2));

        GameAudio.Narrate(VoiceBank.Load("Story/voice_2"));
        Assert.Equal([0.35], ShareAfter(5));

        GameAudio.Narrate(null);
        Assert.False(GameAudio.Speaking);
        Assert.Equal([1], ShareAfter(1));

        List<double> ShareAfter(params double[] waits) =>
            [
                .. waits.Select(seconds =>
                {
                    // The spread takes the results one by one, so each wait passes before its
                    // volume is read and before the next wait begins.
                    rig.Pass(seconds);
                    return Math.Round(rig.Music.Volume / full, 2);
                }),
            ];
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0)]
    public void A_bus_volume_is_clamped_stored_and_heard(float asked, float kept)
    {
        using var rig = new AudioRig();
        GameAudio.SetLoop("weld_loop", on: true);
        AudioSource[] sources = [rig.Playing("amb_").Single(), rig.Playing("weld_").Single()];
        // Worked out into an array now, because a lazy query would read the volumes after the
        // change. Multiplying by the kept share relies on the ambience bus starting at full
        // volume.
        float[] expected = [.. sources.Select(source => source.Volume * kept)];

        GameAudio.SetVolume(SoundBus.Ambience, asked);
        rig.Pass(2);

        Assert.Equal(kept, rig.App.Device.Preferences.Float("zarvik.vol.ambience", fallback: -1));
        Assert.Equal(expected, sources.Select(source => source.Volume));
    }

    [Fact]
    public void A_loop_asked_for_on_every_frame_starts_once()
    {
        using var rig = new AudioRig();
        // The first call stops a loop that isn't running, the second starts it, the third finds it
        // running and the last stops it.
        foreach (bool on in (bool[])[false, true, true, false])
            GameAudio.SetLoop("weld_loop", on);

        Assert.Equal(["weld_loop"], rig.Started);
        Assert.Empty(rig.Playing("weld_"));
    }

    [Fact]
    public void A_hum_comes_back_with_its_building_and_ends_with_it()
    {
        using var rig = new AudioRig();
        var building = rig.App.Scene.Root.AddGroup("Core");
        var hum = GameAudio.AttachHum("core_loop", building)!;
        Action[] changes = [() => building.Active = false, () => building.Active = true, building.Destroy];

        // Nothing happens until ToList below. Then each change is made, given 0.1 s and followed
        // by its reading before the next one is made.
        var humming = changes.Select(change =>
        {
            change();
            rig.Pass(0.1);
            return hum.IsPlaying;
        });
        Assert.Equal([false, true, false], humming.ToList());
    }

    [Fact]
    public void Hums_that_come_back_together_do_not_start_in_step()
    {
        using var rig = new AudioRig();
        var buildings = Enumerable
            .Range(0, 5)
            .Select(index => rig.App.Scene.Root.AddGroup($"Reactor {index}"))
            .ToList();
        // ToList attaches the hums once; a lazy query would attach new ones each time it was read.
        var hums = buildings.Select(building => GameAudio.AttachHum("reactor_loop", building)!).ToList();

        buildings.ForEach(building => building.Active = false);
        rig.Pass(0.1);
        buildings.ForEach(building => building.Active = true);
        rig.Pass(0.1);

        Assert.All(hums, hum => Assert.True(hum.IsPlaying));
        // All five came back in the same frame, so equal positions would mean that they restarted
        // in step. Two different positions are enough to pass.
        Assert.True(hums.Select(hum => hum.Seconds).Distinct().Count() > 1);
    }
}
