namespace Zarvikon.Tools;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A band of noise around the note's pitch.</summary>
    Noise,
}

/// <summary>An instrument: an oscillator through a filter and an envelope. Times are in seconds.</summary>
internal sealed record Patch(Wave Wave, float Attack, float Decay, float Sustain, float Release)
{
    public float CutoffHz { get; init; } = 9000;

    /// <summary>Octaves above the cut-off at which the filter starts; it settles as the note decays.</summary>
    public float Sweep { get; init; }

    /// <summary>The filter's Q: higher rings more, and narrows a noise band.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>How many semitones off its pitch a note starts, and how quickly it gets there.</summary>
    public (float Semitones, float Seconds) Glide { get; init; } = (0, 1);

    /// <summary>Phase modulation by a sine at a ratio of the pitch. Uneven ratios sound like metal.</summary>
    public (float Ratio, float Depth) Modulation { get; init; }

    /// <summary>Cents by which two more oscillators lie either side of the pitch; 0 for a single one.</summary>
    public float Detune { get; init; }

    /// <summary>Depth in cents. It sets in only on held notes.</summary>
    public float Vibrato { get; init; }
}
