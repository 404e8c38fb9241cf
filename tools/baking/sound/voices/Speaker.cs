using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Zarvikon.Tools;

/// <summary>A voice of espeak-ng, and the machine that it is heard through.</summary>
/// <param name="Variant">One of espeak-ng's voice variants.</param>
/// <param name="Pitch">From 0 to 99.</param>
/// <param name="Pace">Words a minute.</param>
/// <param name="Size">Above 1 the recording is slowed, which makes its throat sound bigger.</param>
/// <param name="BuzzHz">The tone that chops it: low for a growl, high for a ring.</param>
/// <param name="Metal">From 0, the plain voice, to 1.</param>
internal sealed record Speaker(
    string Variant,
    int Pitch,
    int Pace,
    float Size,
    float BuzzHz,
    float Metal,
    Reverb Reverb
)
{
    private const int RecordedRate = 22_050;
    private const int WaveHeaderBytes = 44;
    private const float HullEchoSeconds = 0.006f;
    private const float SoftenHz = 5500;

    /// <summary>Where espeak-ng would misread correct spelling.</summary>
    private static readonly (string Pattern, string Replacement)[] Respellings =
    [
        (@"([\u064B-\u0650])\u0651", "\u0651$1"), // It doubles a letter only if the shadda precedes the vowel.
        (@"(\u064F\u0648|\u0650)\u0627", "$1"), // An alif is silent after the plural ending and after a kasra.
        (@"\u0629(?=\p{P})", "\u0647"), // Before a pause the feminine ending loses its t.
    ];

    public Track Say(string vowelledArabic)
    {
        string[] arguments =
        [
            "-b",
            "1",
            "-v",
            "ar+" + Variant,
            "-p",
            $"{Pitch}",
            "-s",
            $"{Pace}",
            "-a",
            "70",
            "--stdout",
        ];
        var wave = OutsideProgram.Run("espeak-ng", arguments, Encoding.UTF8.GetBytes(Respell(vowelledArabic) + "\n"));
        var samples = Resample(MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeaderBytes)));
        Mechanise(samples);

        var track = new Track((float)samples.Length / Track.Rate + Reverb.Seconds, channels: 1, loops: false);
        track.Add(samples, atSeconds: 0, gain: 1);
        Reverb.Apply(track);
        return track;
    }

    private static string Respell(string text) =>
        Respellings.Aggregate(text, (spelt, rule) => Regex.Replace(spelt, rule.Pattern, rule.Replacement));

    private float[] Resample(ReadOnlySpan<short> recorded)
    {
        var step = (double)RecordedRate / Track.Rate / Size;
        var samples = new float[(int)((recorded.Length - 1) / step)];
        for (var i = 0; i < samples.Length; i++)
        {
            var before = (int)(i * step);
            samples[i] =
                float.Lerp(recorded[before], recorded[before + 1], (float)(i * step - before)) / short.MaxValue;
        }
        return samples;
    }

    private void Mechanise(float[] samples)
    {
        var echo = Track.Frames(HullEchoSeconds * Size);
        var soften = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            var buzz = (float)Math.Sin(Math.Tau * BuzzHz * i / Track.Rate);
            var hull = i < echo ? 0 : samples[i - echo];
            var sample = samples[i] * float.Lerp(1, buzz, 0.5f * Metal) + 0.55f * Metal * hull;
            samples[i] = soften.Next(sample, SoftenHz, resonance: 0.7f).Low;
        }
    }
}
