namespace Zarvikon.Tools;

/// <summary>Turns notes into samples. Its chance is seeded, so a recipe always bakes to the same sound.</summary>
internal sealed class Synthesiser
{
    private const float VibratoHz = 5.2f;
    private const float VibratoOnsetSeconds = 0.6f;

    /// <summary>A decay is over, to the ear, after this many time constants.</summary>
    private const float DecayConstants = 5;

    private readonly Random _chance = new(2241);

    /// <summary>One note, held for <paramref name="heldSeconds"/> and then let go.</summary>
    public float[] Play(Patch patch, int midiNote, float heldSeconds)
    {
        var samples = new float[Track.Frames(heldSeconds + patch.Release)];
        float[] detunes = patch.Detune > 0 ? [-patch.Detune, 0, patch.Detune * 0.83f] : [0];
        foreach (var cents in detunes)
        {
            var startPhase = detunes.Length > 1 ? _chance.NextDouble() : 0;
            AddOscillator(samples, patch, midiNote + cents / 100, startPhase);
        }

        var level = 1 / MathF.Sqrt(detunes.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= level * Envelope(patch, (float)i / Track.Rate, heldSeconds);
        return samples;
    }

    private void AddOscillator(float[] samples, Patch patch, float note, double phase)
    {
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Track.Rate;
            var hertz = 440 * MathF.Pow(2, (note + Bend(patch, time) - 69) / 12);
            if (patch.Wave == Wave.Noise)
            {
                // A low or narrow band passes less of the noise; this keeps them all about as loud.
                var makeUp = MathF.Sqrt(Track.Rate / (4 * hertz * patch.Resonance));
                samples[i] += makeUp * filter.Next(2 * _chance.NextSingle() - 1, hertz, patch.Resonance).Band;
                continue;
            }

            var fresh = MathF.Exp(-DecayConstants * time / patch.Decay);
            var step = hertz / Track.Rate;
            var pushed = phase + patch.Modulation.Depth * fresh * Math.Sin(Math.Tau * phase * patch.Modulation.Ratio);
            var cutoffHz = patch.CutoffHz * MathF.Pow(2, patch.Sweep * fresh);
            var raw = Shape(patch.Wave, (float)(pushed - Math.Floor(pushed)), step);
            samples[i] += filter.Next(raw, cutoffHz, patch.Resonance).Low;
            phase += step;
        }
    }

    /// <summary>Semitones off the written pitch.</summary>
    private static float Bend(Patch patch, float time) =>
        patch.Glide.Semitones * MathF.Exp(-time / patch.Glide.Seconds)
        + patch.Vibrato / 100 * Math.Min(1, time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * VibratoHz * time);

    private static float Envelope(Patch patch, float time, float heldSeconds)
    {
        var rise = Math.Min(1, time / patch.Attack);
        var fresh = MathF.Exp(-DecayConstants * Math.Max(0, time - patch.Attack) / patch.Decay);
        var fall = Math.Clamp(1 - (time - heldSeconds) / patch.Release, 0, 1);
        return rise * float.Lerp(patch.Sustain, 1, fresh) * fall * fall;
    }

    private static float Shape(Wave wave, float phase, float step) =>
        wave switch
        {
            Wave.Triangle => 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1,
            Wave.Saw => Saw(phase, step),
            Wave.Square => 0.7f * (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)),
            _ => MathF.Sin(MathF.Tau * phase),
        };

    /// <summary>A ramp whose drop is rounded over two samples, so that high notes do not alias.</summary>
    private static float Saw(float phase, float step)
    {
        var sinceDrop = Math.Max(0, 1 - phase / step);
        var untilDrop = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + sinceDrop * sinceDrop - untilDrop * untilDrop;
    }
}
