/*
 * Defines instruments as immutable Patch values, which a score's lines name and Synthesiser.Play
 * turns into samples. A field is shared, so a change to it is heard wherever it is played.
 * Settings left out keep Patch's defaults, such as a 9000 Hz cut-off. With a sustain of 0 a note
 * dies away even while held, falling to under 1% of its peak one decay time after the attack.
 * Noise patches take their band from the note's pitch, so CutoffHz, Sweep and Modulation do
 * nothing for them.
 */
namespace Zarvikon.Tools;

/// <summary>The instruments that effects and music share, which is what makes them sound like one game.</summary>
// csharpier-ignore
internal static class Patches
{
    //                                           wave           attack  decay  sustain release
    public static readonly Patch Blip = new(Wave.Sine, 0.002f, 0.16f, 0, 0.04f) { Modulation = (2, 0.06f) };
    public static readonly Patch Bubble = new(Wave.Sine, 0.003f, 0.2f, 0, 0.06f) { Glide = (-10, 0.02f) };
    /// <summary>
    /// Modulation depth is in cycles of phase and fades with the decay, so the note starts bright
    /// and ends near a plain sine.
    /// </summary>
    public static readonly Patch Chime = new(Wave.Sine, 0.002f, 0.8f, 0, 0.5f) { Modulation = (3, 0.12f) };
    public static readonly Patch Bell = new(Wave.Sine, 0.003f, 2.6f, 0, 1.6f) { Modulation = (4, 0.09f) };
    public static readonly Patch Keys = new(Wave.Sine, 0.005f, 2.4f, 0, 0.5f) { Modulation = (1, 0.24f) };
    /// <summary>
    /// The sweep opens the filter at 600 * 2^2.4, about 3170 Hz, and lets it close to 600 as the
    /// note decays.
    /// </summary>
    public static readonly Patch Pluck = new(Wave.Saw, 0.003f, 0.6f, 0, 0.25f)
    {
        CutoffHz = 600,
        Sweep = 2.4f,
        Resonance = 1.1f,
    };
    /// <summary>
    /// Detune 4 sounds three oscillators, at -4, 0 and about +3.3 cents.
    /// </summary>
    public static readonly Patch Lute = new(Wave.Saw, 0.003f, 1.6f, 0, 0.4f)
    {
        CutoffHz = 900,
        Sweep = 1.8f,
        Glide = (-0.6f, 0.03f),
        Detune = 4,
    };
    public static readonly Patch Flute = new(Wave.Triangle, 0.05f, 1, 0.7f, 0.3f) { CutoffHz = 2800, Vibrato = 14 };
    public static readonly Patch Reed = new(Wave.Square, 0.02f, 0.8f, 0.6f, 0.15f)
    {
        CutoffHz = 1700,
        Sweep = 0.8f,
        Vibrato = 12,
    };
    public static readonly Patch Brass = new(Wave.Saw, 0.035f, 1.2f, 0.6f, 0.3f)
    {
        CutoffHz = 1400,
        Sweep = 1.1f,
        Detune = 7,
        Vibrato = 8,
    };
    /// <summary>
    /// A note held for less than the 0.7 second attack is let go before it reaches full level.
    /// </summary>
    public static readonly Patch Pad = new(Wave.Saw, 0.7f, 4, 0.8f, 1.3f) { CutoffHz = 1000, Detune = 11 };
    public static readonly Patch Glass = new(Wave.Triangle, 0.9f, 4, 0.8f, 1.8f) { CutoffHz = 2000, Detune = 7 };
    public static readonly Patch Bass = new(Wave.Saw, 0.006f, 0.7f, 0.5f, 0.08f)
    {
        CutoffHz = 260,
        Sweep = 1.5f,
        Resonance = 1,
    };
    public static readonly Patch Deep = new(Wave.Triangle, 0.05f, 3, 0.6f, 0.3f) { CutoffHz = 500 };
    public static readonly Patch Buzz = new(Wave.Square, 0.004f, 0.3f, 0.3f, 0.04f) { CutoffHz = 900 };
    public static readonly Patch Siren = new(Wave.Square, 0.02f, 1, 0.8f, 0.06f)
    {
        CutoffHz = 1600,
        Glide = (-5, 0.07f),
        Detune = 9,
    };
    public static readonly Patch Servo = new(Wave.Saw, 0.04f, 1, 0.6f, 0.08f)
    {
        CutoffHz = 1300,
        Resonance = 2,
        Glide = (-14, 0.12f),
    };
    public static readonly Patch Laser = new(Wave.Square, 0.002f, 0.2f, 0, 0.05f)
    {
        CutoffHz = 2600,
        Glide = (26, 0.035f),
    };
    public static readonly Patch Anvil = new(Wave.Sine, 0.001f, 0.4f, 0, 0.25f) { Modulation = (2.76f, 0.35f) };
    /// <summary>
    /// On A1, 55 Hz, the glide starts 22 semitones up, near 196 Hz, and is down to about 88 Hz
    /// after 0.018 seconds.
    /// </summary>
    public static readonly Patch Kick = new(Wave.Sine, 0.002f, 0.35f, 0, 0.2f) { Glide = (22, 0.018f) };
    public static readonly Patch Drum = new(Wave.Sine, 0.002f, 0.6f, 0, 0.35f)
    {
        Glide = (8, 0.03f),
        Modulation = (1.5f, 0.08f),
    };
    public static readonly Patch Boom = new(Wave.Sine, 0.003f, 1.3f, 0, 0.9f) { Glide = (20, 0.08f) };
    public static readonly Patch Snare = new(Wave.Noise, 0.001f, 0.22f, 0, 0.12f);
    public static readonly Patch Tick = new(Wave.Noise, 0.001f, 0.06f, 0, 0.03f) { Resonance = 1.6f };
    public static readonly Patch Cymbal = new(Wave.Noise, 0.004f, 2.2f, 0, 1) { Resonance = 1.2f };
    public static readonly Patch Blast = new(Wave.Noise, 0.004f, 1.5f, 0, 0.9f) { Glide = (44, 0.2f) };
    public static readonly Patch Rush = new(Wave.Noise, 0.14f, 0.6f, 0, 0.12f) { Resonance = 3, Glide = (-28, 0.12f) };
    public static readonly Patch Sigh = new(Wave.Noise, 0.04f, 0.4f, 0, 0.1f) { Resonance = 3, Glide = (20, 0.08f) };
    public static readonly Patch Wind = new(Wave.Noise, 3, 9, 0.7f, 5) { Resonance = 2.2f, Glide = (-7, 2.5f) };
    public static readonly Patch Sizzle = new(Wave.Noise, 0.03f, 0.3f, 0.6f, 0.1f) { Resonance = 1.3f };
    /// <summary>
    /// A sustain of 1 holds the level flat after the attack, and with no sweep or modulation the
    /// decay time has no effect.
    /// </summary>
    public static readonly Patch Hum = new(Wave.Saw, 1, 1, 1, 1.4f)
    {
        CutoffHz = 320,
        Resonance = 1.4f,
        Detune = 6,
    };
}
