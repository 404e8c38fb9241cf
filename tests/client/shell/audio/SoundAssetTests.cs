/*
 * Checks the built-in recordings themselves: that the sound bank and its folder agree, that levels
 * are reasonable and that loops join smoothly. Hear plays a clip through a mixer of its own and
 * returns the samples, so the clips are judged as they would be heard.
 */
namespace Zarvikon.Game.Tests;

public sealed class SoundAssetTests
{
    private readonly ClipLibrary _clips = new(AssetTable.BuiltIn);

    [Fact]
    public void Every_entry_of_the_bank_has_its_clip_and_every_clip_its_entry()
    {
        var bank = SoundBank.Standard(_clips);
        Assert.All(bank.Entries, entry => Assert.NotNull(entry.Clip));
        Assert.All(_clips.InFolder("Sounds"), clip => Assert.Same(clip, bank.Get(clip.Name)?.Clip));
    }

    [Theory]
    [InlineData("Sounds")]
    [InlineData("Story")]
    [InlineData("GuideVoice")]
    [InlineData("HeroVoices")]
    [InlineData("RobotVoice")]
    public void No_clip_is_silent_or_clipped(string folder)
    {
        // Assert.All passes on an empty list, so a missing folder would go unnoticed without this.
        Assert.NotEmpty(_clips.InFolder(folder));
        Assert.All(
            _clips.InFolder(folder),
            clip => Assert.InRange(Hear(clip, from: 0, clip.Length).Max(Math.Abs), 0.2f, 0.95f)
        );
    }

    [Fact]
    public void Loops_come_round_without_a_click_or_a_gap()
    {
        const float Seconds = 0.4f;
        const int SeamSamples = 200;
        var loops = SoundBank.Standard(_clips).Entries.Where(entry => entry.Bus is SoundBus.Music or SoundBus.Ambience);
        Assert.All(
            loops,
            entry =>
            {
                // Starting 0.2 s before the end and listening for 0.4 s puts the seam in the
                // middle.
                float[] heard = Hear(entry.Clip!, from: entry.Clip!.Length - Seconds / 2, Seconds);
                // Channels are interleaved, so the next sample of the same channel lies
                // Mixer.Channels further on.
                float[] steps = [.. heard.Zip(heard.Skip(Mixer.Channels), (sample, next) => Math.Abs(next - sample))];
                int middle = steps.Length / 2;
                // A click is a sudden jump. The largest step within 200 samples of the seam may be
                // at most 1.5 times the largest step elsewhere.
                float atSeam = steps[(middle - SeamSamples)..(middle + SeamSamples)].Max();
                float around = Math.Max(steps[..(middle - SeamSamples)].Max(), steps[(middle + SeamSamples)..].Max());

                Assert.InRange(atSeam, 0, 1.5f * around);
                // Each part is about 20 ms long and must reach 0.01, so a pause at the seam would
                // show.
                Assert.All(heard.Chunk(heard.Length / 20), part => Assert.InRange(part.Max(Math.Abs), 0.01f, 1));
            }
        );
    }

    private static float[] Hear(AudioClip clip, float from, float seconds)
    {
        var mixer = new Mixer();
        // Looping lets the mixer read on past the end of the clip, as the seam test needs.
        new AudioSource(mixer) { Clip = clip, Loop = true }.Play(from);
        float[] samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }
}
