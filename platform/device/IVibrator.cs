namespace Zarvikon.Platform;

/// <summary>A stretch of vibration at an amplitude of 1 to 255, or a pause at 0.</summary>
public readonly record struct VibrationStep(int Milliseconds, int Amplitude);

public interface IVibrator
{
    /// <summary>Plays the steps once, without waiting for them.</summary>
    void Vibrate(IReadOnlyList<VibrationStep> steps);
}
