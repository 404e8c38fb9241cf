/*
 * Splits a signal into low and band outputs one sample at a time; the two fields carry its state
 * between calls, so separate signals need separate instances.
 */
namespace Zarvikon.Tools;

/// <summary>A state-variable filter, which stays stable while its cut-off moves.</summary>
internal sealed class Filter
{
    private float _band;
    private float _low;

    public (float Low, float Band) Next(float sample, float cutoffHz, float resonance)
    {
        // The cap keeps the tangent short of its pole at half the sample rate; at 0.45 the gain is
        // about 6.3.
        var gain = MathF.Tan(MathF.PI * Math.Min(cutoffHz / Track.Rate, 0.45f));
        var band = (_band + gain * (sample - _low)) / (1 + gain * (gain + 1 / resonance));
        var low = _low + gain * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return (low, band);
    }
}
