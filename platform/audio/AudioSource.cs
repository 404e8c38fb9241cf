namespace Zarvikon.Platform;

/// <summary>Changes a block of interleaved samples in place, on the audio thread.</summary>
public delegate void SampleFilter(Span<float> samples, int channels);

/// <summary>Plays one clip at a time. It costs nothing while silent, and a scene reload stops it.</summary>
public sealed class AudioSource(Mixer mixer)
{
    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Runs at the mixer's rate, after the pitch and before the volume.</summary>
    public SampleFilter? Filter { get; set; }

    /// <summary>Where in the scene it sounds from; without a place it is the same in both ears.</summary>
    public SoundPlace? Place { get; init; }

    public bool IsPlaying => Playback is not null;

    /// <summary>How far into the clip it is, in seconds.</summary>
    public float Seconds => Playback?.Seconds ?? 0;

    internal Playback? Playback { get; set; }

    /// <summary>The share of each ear that its place leaves.</summary>
    internal Vector2 Balance { get; set; } = Vector2.One;

    /// <summary>The gains at the end of the last block, from which the next one glides.</summary>
    internal Vector2? LastGain { get; set; }

    /// <summary>Starts the clip afresh, or at a time within it. Without a clip it only stops.</summary>
    public void Play(float fromSeconds = 0)
    {
        Stop();
        if (Clip is not null)
            mixer.Start(this, new Playback(Clip, Math.Max(fromSeconds, 0)));
    }

    public void Stop() => mixer.Stop(this);
}
