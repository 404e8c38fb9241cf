namespace Zarvikon.Tools;

/// <summary>A sound being mixed. Whatever runs past the end of a loop comes back in at its start.</summary>
internal sealed class Track(float seconds, int channels, bool loops)
{
    public const int Rate = 32_000;

    private const float PeakCeiling = 0.75f;
    private const float LimiterKnee = 0.5f;

    /// <summary>The ear judges a short sound by about this much of it.</summary>
    private const float LoudnessWindowSeconds = 0.12f;

    private const float SilenceLevel = 0.002f;
    private const float EndFadeSeconds = 0.01f;

    public float[][] Channels { get; } = [.. Enumerable.Range(0, channels).Select(_ => new float[Frames(seconds)])];

    public bool Loops => loops;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Mixes a sound in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Add(float[] samples, float atSeconds, float gain, float pan = 0)
    {
        var start = Frames(atSeconds);
        foreach (var (side, channel) in Channels.Index())
        {
            var share = channels == 1 ? 1 : MathF.Sqrt((1 + (side == 0 ? -pan : pan)) / 2);
            for (var i = 0; i < samples.Length && (loops || start + i < channel.Length); i++)
                channel[(start + i) % channel.Length] += samples[i] * gain * share;
        }
    }

    /// <summary>Brings a loop as a whole, or a one-shot's loudest moment, to an RMS level, and tames its peaks.</summary>
    public void Level(float decibels)
    {
        var window = loops ? Channels[0].Length : Frames(LoudnessWindowSeconds);
        var loudest = Channels.SelectMany(channel => channel.Chunk(window)).Max(part => part.Sum(x => (double)x * x));
        var gain = MathF.Pow(10, decibels / 20) / (float)Math.Sqrt(loudest / window);
        foreach (var channel in Channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] = Limit(channel[i] * gain);
        }
    }

    /// <summary>Cuts off the silence after a one-shot, which would keep one of the game's few sources busy.</summary>
    public void TrimEnd()
    {
        var length = 1 + Channels.Max(channel => Array.FindLastIndex(channel, x => Math.Abs(x) > SilenceLevel));
        var fade = Math.Min(length, Frames(EndFadeSeconds));
        for (var side = 0; side < channels; side++)
        {
            Channels[side] = Channels[side][..length];
            for (var i = 0; i < fade; i++)
                Channels[side][length - 1 - i] *= (float)i / fade;
        }
    }

    private static float Limit(float sample)
    {
        const float Headroom = PeakCeiling - LimiterKnee;
        var over = Math.Abs(sample) - LimiterKnee;
        return over <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(over / Headroom), sample);
    }
}
