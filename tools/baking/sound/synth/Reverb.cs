namespace Zarvikon.Tools;

/// <summary>A room: eight damped delay lines that feed one another.</summary>
/// <param name="Seconds">How long it takes to die away by 60 dB.</param>
/// <param name="Wet">How much of it is heard beside the dry sound.</param>
internal sealed record Reverb(float Seconds, float Wet)
{
    private const float Damping = 0.35f;
    private const float RumbleCutHz = 180;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] LineFrames = [743, 947, 1181, 1433, 1709, 1997, 2311, 2663];

    public static Reverb Booth { get; } = new(0.25f, 0.1f);
    public static Reverb Room { get; } = new(0.8f, 0.22f);
    public static Reverb Hall { get; } = new(1.7f, 0.32f);
    public static Reverb Canyon { get; } = new(3.2f, 0.5f);

    public void Apply(Track track)
    {
        foreach (var (side, channel) in track.Channels.Index())
        {
            // A loop is first run through unheard, so that its start carries the tail of its end.
            var input = track.Loops ? [.. channel, .. channel] : channel;
            var tail = Echoes(input, stretch: 1 + 0.07f * side).AsSpan()[^channel.Length..];
            for (var i = 0; i < channel.Length; i++)
                channel[i] += Wet * tail[i];
        }
    }

    private float[] Echoes(float[] input, float stretch)
    {
        var lines = Array.ConvertAll(LineFrames, frames => new float[(int)(frames * stretch)]);
        var feedback = Array.ConvertAll(lines, line => MathF.Pow(0.001f, line.Length / (Seconds * Track.Rate)));
        var damped = new float[lines.Length];
        var rumble = new Filter();
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var k = 0; k < lines.Length; k++)
            {
                damped[k] = float.Lerp(lines[k][i % lines[k].Length], damped[k], Damping);
                sum += damped[k];
                output[i] += k % 2 == 0 ? damped[k] / 3 : -damped[k] / 3;
            }

            var sent = input[i] - rumble.Next(input[i], RumbleCutHz, resonance: 0.5f).Low;
            for (var k = 0; k < lines.Length; k++)
                lines[k][i % lines[k].Length] = sent + feedback[k] * (damped[k] - 2 * sum / lines.Length);
        }
        return output;
    }
}
