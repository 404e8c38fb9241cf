/*
 * Collects the sound that Advance mixes while the action given to Record runs; at other times the
 * mixer only skips ahead.
 */
namespace Zarvikon.Driver;

/// <summary>A sound output that follows the frames, and mixes only while someone records.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    private List<float>? _samples;

    public float[] Record(Action during)
    {
        var samples = _samples = [];
        try
        {
            during();
            return [.. samples];
        }
        finally
        {
            // Even after a throw, later frames go back to skipping.
            _samples = null;
        }
    }

    public void Advance(Mixer mixer, double seconds)
    {
        if (_samples is null)
        {
            mixer.Skip(seconds);
            return;
        }

        // Rounded before the channels are multiplied in, so each gets equally many samples.
        var block = new float[(int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Mix(block);
        _samples.AddRange(block);
    }
}
