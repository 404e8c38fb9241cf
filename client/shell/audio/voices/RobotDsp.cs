/*
 * Turns speech into a robot's voice one frame at a time. Process mixes a frame to mono, and Next
 * cuts the lows, adds a ring-modulated copy and a short echo, cuts the highs and limits the level.
 * Filters, phase and echo carry over from call to call, so one instance must get the buffers of
 * one stream in order.
 */
namespace Zarvikon.Game;

/// <summary>Makes a voice sound like a machine. It runs on the audio thread and allocates nothing.</summary>
public sealed class RobotDsp
{
    /// <summary>The pitch at which the voice is played into it.</summary>
    public const float Pitch = 0.9f;

    private const int LowestRate = 8000;
    private const float LowCutHz = 110;
    private const float HighCutHz = 6000;
    private const float CarrierHz = 48;
    private const float CombMs = 7.5f;
    private const float CombFeedback = 0.38f;

    /// <summary>The depth of the ring modulation.</summary>
    private const float Amount = 0.3f;

    private const float DryGain = 0.82f;
    private const float RingGain = 1.3f;
    private const float CombGain = 0.6f;
    private const float Drive = 1.9f;
    private const float OutputGain = 0.8f;

    private readonly float[] _comb;
    private readonly double _phaseStep;
    private readonly float _highPassFactor;
    private readonly float _lowPassFactor;
    private int _combAt;
    private double _phase;
    private float _lastInput;
    private float _highPassed;
    private float _lowPassed;

    public RobotDsp(int sampleRate)
    {
        // The floor also keeps the echo buffer from being empty, which would make the modulo in
        // Next divide by zero: 8000 gives 60 samples, 48000 gives 360.
        float rate = Math.Max(sampleRate, LowestRate);
        _comb = new float[(int)MathF.Round(rate * CombMs / 1000)];
        _phaseStep = Math.Tau * CarrierHz / rate;
        _highPassFactor = rate / (rate + MathF.Tau * LowCutHz);
        _lowPassFactor = 1 / rate / (1 / rate + 1 / (MathF.Tau * HighCutHz));
    }

    /// <summary>Changes interleaved samples in place; every channel leaves with the same signal.</summary>
    public void Process(Span<float> data, int channels)
    {
        channels = Math.Max(channels, 1);
        // Samples at the end that do not fill a frame are left as they are.
        for (int start = 0; start + channels <= data.Length; start += channels)
        {
            var frame = data.Slice(start, channels);
            float sum = 0;
            foreach (float sample in frame)
                sum += sample;
            frame.Fill(Next(sum / channels));
        }
    }

    private float Next(float input)
    {
        _highPassed = _highPassFactor * (_highPassed + input - _lastInput);
        _lastInput = input;

        float carrier = (float)Math.Sin(_phase);
        _phase = (_phase + _phaseStep) % Math.Tau;

        float ring = _highPassed * carrier * Amount;
        // The slot is read before it is overwritten, so the echo is one whole buffer old. It
        // returns at 0.38 * 0.6 = 0.228 of its strength, and so dies away.
        float mixed = _highPassed * DryGain + ring * RingGain + _comb[_combAt] * CombFeedback * CombGain;
        _comb[_combAt] = mixed;
        _combAt = (_combAt + 1) % _comb.Length;

        _lowPassed += _lowPassFactor * (mixed - _lowPassed);
        // Tanh stays within 1 either way, so the output stays within 0.8.
        return MathF.Tanh(_lowPassed * Drive) * OutputGain;
    }
}
