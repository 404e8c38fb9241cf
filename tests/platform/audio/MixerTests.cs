/*
 * Tests the mixer by the very samples it puts out. Each test attaches sources to its own mixer,
 * plays them, and pulls stereo frames through the Mix helper, where X is the left ear and Y the
 * right. Pulling frames moves playback on, so successive calls hear successive stretches of sound.
 */
using System.Runtime.InteropServices;

namespace Zarvikon.Platform.Tests;

public class MixerTests
{
    /// <summary>
    /// Four different values, so that a heard sample tells which position it was read from.
    /// </summary>
    private static readonly float[] Ramp = [0.1f, 0.2f, 0.3f, 0.4f];

    private readonly Mixer _mixer = new();
    private readonly ClipLibrary _clips = new(new AssetTable(Path.Combine(AppContext.BaseDirectory, "audio")));

    [Fact]
    public void Sources_add_up_by_their_volumes_in_the_right_ears_and_never_past_full_scale()
    {
        new AudioSource(_mixer) { Clip = Clip([0.5f, 1.8f], channels: 1), Volume = 0.5f }.Play();
        new AudioSource(_mixer) { Clip = Clip([0.125f, -0.5f, 0.5f, 0.5f, -1, 0], channels: 2) }.Play();

        // The mono clip at half volume gives 0.25 and 0.9 in both ears. The first frame is 0.25 +
        // 0.125 and 0.25 - 0.5; the second would be 1.4 and is held to 1. By the fourth frame both
        // clips have ended.
        Assert.Equal([new(0.375f, -0.25f), new(1, 1), new(-1, 0), new(0, 0)], Mix(frames: 4));
    }

    // csharpier-ignore
    [Theory]
    [InlineData(48_000, 1, false, 0, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0, 0 })]
    [InlineData(48_000, 2, false, 0, new[] { 0.1f, 0.3f, 0, 0, 0, 0 })]
    [InlineData(24_000, 1, false, 0, new[] { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f })]
    [InlineData(48_000, 1, true, 2, new[] { 0.3f, 0.4f, 0.1f, 0.2f, 0.3f, 0.4f })]
    [InlineData(48_000, 0.5f, true, 3, new[] { 0.4f, 0.25f, 0.1f, 0.15f, 0.2f, 0.25f })]
    public void Rate_pitch_loop_and_start_decide_what_is_heard(
        int rate,
        float pitch,
        bool loop,
        int from,
        float[] heard
    )
    {
        var source = new AudioSource(_mixer)
        {
            Clip = Clip(Ramp, 1, rate),
            Pitch = pitch,
            Loop = loop,
        };
        // The extra hundredth of a frame keeps float division from landing just before the wanted
        // frame. At half pitch from frame 3, the second value is 0.25, midway between the last
        // sample, 0.4, and the first, 0.1, so blending runs across the loop.
        source.Play((from + 0.01f) / rate);

        // Two short mixes instead of one, to show that the position carries over between calls.
        Vector2[] mix = [.. Mix(frames: 3), .. Mix(frames: 3)];

        Assert.Equal(heard, mix.Select(frame => MathF.Round(frame.X, 3)));
        // A source that ran out leaves silence in the last frame and must have stopped; one still
        // heard must be playing.
        Assert.Equal(heard[^1] != 0, source.IsPlaying);
    }

    [Fact]
    public void A_filter_changes_only_its_own_source_and_a_new_volume_glides_in()
    {
        var filtered = new AudioSource(_mixer)
        {
            Clip = Clip([0, 0], 1),
            Loop = true,
            Volume = 0.5f,
        };
        // The clip is silent, so all that is heard of this source comes from the filter. It fills
        // with 1 when given two channels, which the volume halves to 0.5; the other source adds
        // 0.25.
        filtered.Filter = (samples, channels) => samples.Fill(channels / 2f);
        filtered.Play();
        new AudioSource(_mixer) { Clip = Clip([0.25f], 1), Loop = true }.Play();
        Assert.Equal([new(0.75f)], Mix(frames: 1));

        filtered.Volume = 0;

        // The volume falls from 0.5 to 0 over the two frames, so the filtered source adds 0.25 and
        // then nothing.
        Assert.Equal([new(0.5f), new(0.25f)], Mix(frames: 2));
    }

    // csharpier-ignore
    [Theory]
    [InlineData(0, 10, 1, 1)]
    [InlineData(0, 31, 0.5f, 0.5f)]
    [InlineData(0, 60, 0, 0)]
    [InlineData(31, 0, 0, 0.5f)]
    [InlineData(-6, 8, 1, 0.4f)]
    public void A_placed_sound_fades_with_distance_and_leans_to_its_side(float x, float z, float left, float right)
    {
        // Full volume lasts to 14 and silence starts at 48, so 31, the midpoint, gives half. At
        // (-6, 8) the distance is 10, and the sideways share of 0.6 is taken from the right ear,
        // leaving 0.4.
        var node = new Node("reactor") { Position = new Vector3(x, 0, z) };
        var hum = new AudioSource(_mixer)
        {
            Clip = Clip([1], 1),
            Loop = true,
            Place = new SoundPlace(node, 14, 48),
        };
        hum.Play();

        Assert.InRange(Vector2.Distance(new Vector2(left, right), Mix(frames: 1)[0]), 0, 1e-5);

        // A source placed on an inactive node is expected to stop once the mixer has heard from
        // the listener.
        node.Active = false;
        _mixer.Hear(new Listener(Vector3.Zero, Vector3.UnitX));
        Assert.False(hum.IsPlaying);
    }

    [Fact]
    public void Unheard_sounds_end_on_time_and_paused_ones_keep_their_place()
    {
        var source = new AudioSource(_mixer) { Clip = _clips.Find("clips/short_mono_440"), Pitch = 2 };
        source.Play();

        // At double pitch, 0.45 seconds moves the one-second clip on to 0.9.
        _mixer.Skip(0.45);
        _mixer.Paused = true;
        // These 4800 frames would carry the clip past its end if pausing did not hold it.
        Assert.All(Mix(frames: 4800), frame => Assert.Equal(Vector2.Zero, frame));
        Assert.Equal(0.9f, source.Seconds, precision: 3);

        // Skip moves the source on even while paused: 0.9 + 0.12 passes the end.
        _mixer.Skip(0.06);
        Assert.False(source.IsPlaying);
    }

    // csharpier-ignore
    [Theory]
    [InlineData("short_mono_440", 1, 0.5f, 440, 440)]
    [InlineData("long_left_200_right_300", 11, 10, 200, 300)]
    public void A_file_kept_or_streamed_plays_its_tones_across_the_loop(
        string name,
        float length,
        float from,
        int left,
        int right
    )
    {
        var clip = _clips.Find($"clips/{name}")!;
        new AudioSource(_mixer) { Clip = clip, Loop = true }.Play(from);

        // Two seconds is enough to cross the loop: the short clip starts half a second before its
        // end, the long one a second before.
        var mix = Mix(frames: 2 * Mixer.SampleRate);

        Assert.Equal((name, length), (clip.Name, clip.Length));
        // The root mean square error over both ears tolerates small differences in single samples,
        // but not a wrong tone, swapped ears or a slip at the loop.
        double squaredError = mix.Select(
                (frame, i) => Vector2.DistanceSquared(frame, new(Tone(left, i), Tone(right, i)))
            )
            .Average();
        Assert.InRange(Math.Sqrt(squaredError), 0, 0.03);

        // Whole hertz and whole-second lengths let the sine run on unbroken where the clip loops,
        // so no wrapping is needed here.
        float Tone(int hertz, int frame) =>
            0.5f * (float)Math.Sin(Math.Tau * hertz * (from + (double)frame / Mixer.SampleRate));
    }

    private static AudioClip Clip(float[] samples, int channels, int rate = Mixer.SampleRate) =>
        new("clip", samples, channels, rate);

    /// <summary>
    /// Views the frames as a flat run of floats, two to a frame, so the mixer writes straight into
    /// the returned array.
    /// </summary>
    private Vector2[] Mix(int frames)
    {
        var mix = new Vector2[frames];
        _mixer.Mix(MemoryMarshal.Cast<Vector2, float>(mix.AsSpan()));
        return mix;
    }
}
