using NVorbis;

namespace Zarvikon.Platform;

/// <summary>A sound in one or two channels. A short one is decoded once and kept; a long one is streamed.</summary>
public sealed class AudioClip
{
    private const float LongestKeptSeconds = 10;

    private readonly Lazy<Content> _content;

    /// <summary>An Ogg Vorbis asset, which is not read until it is needed.</summary>
    public AudioClip(Asset asset)
    {
        Name = Path.GetFileName(asset.Name);
        _content = new(() => Read(asset));
    }

    /// <summary>A sound made in code, from interleaved samples.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        var kept = new KeptSamples(samples, channels, decoder: null);
        _content = new(new Content(sampleRate, samples.Length / channels, kept.Open));
    }

    /// <summary>Without its folder: "ui_tap".</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int SampleRate => _content.Value.SampleRate;
    internal long Frames => _content.Value.Frames;

    internal IFrameReader Open() => _content.Value.Open();

    private static Content Read(Asset asset)
    {
        try
        {
            byte[] file = asset.ReadBytes();
            var decoder = Decode(file);
            var (rate, frames, channels) = (decoder.SampleRate, decoder.TotalSamples, decoder.Channels);
            if (frames <= LongestKeptSeconds * rate)
                return new Content(rate, frames, new KeptSamples(new float[frames * channels], channels, decoder).Open);

            decoder.Dispose();
            return new Content(rate, frames, () => new StreamedFrames(() => Decode(file)));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"The sound \"{asset.Name}\" cannot be read: {failure.Message}", failure);
            return new Content(Mixer.SampleRate, Frames: 0, new KeptSamples([], channels: 1, decoder: null).Open);
        }
    }

    private static VorbisReader Decode(byte[] file) => new(new MemoryStream(file), closeOnDispose: true);

    private sealed record Content(int SampleRate, long Frames, Func<IFrameReader> Open);
}
