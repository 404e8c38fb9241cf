/*
 * Keeps the requested vibrations in order, for a test to read.
 */
namespace Zarvikon.Driver;

public sealed class RecordingVibrator : IVibrator
{
    public List<IReadOnlyList<VibrationStep>> Played { get; } = [];

    public void Vibrate(IReadOnlyList<VibrationStep> steps) => Played.Add(steps);
}
