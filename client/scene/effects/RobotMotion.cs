using static System.MathF;

namespace Zarvikon.Game;

/// <summary>
/// The small life of a robot model, as a function of time: a rise above its resting height and a turn to apply after
/// its facing. The phase, in seconds, keeps robots out of step. In low-effects mode they hold still.
/// </summary>
public static class RobotMotion
{
    private static (float Lift, Quaternion Turn) Still => (0, Quaternion.Identity);

    /// <summary>The offset is in the model's own units: scale it by the model's vertical scale.</summary>
    public static (Vector3 Offset, Quaternion Turn) Unit(UnitClass unitClass, bool moving, float time, float phase)
    {
        var (lift, turn) = FxKit.Low ? Still : UnitPose(unitClass, moving, time + phase);
        return (new Vector3(0, lift, 0), turn);
    }

    public static (float Lift, Quaternion Turn) Worker(bool walking, bool working, float time, float phase)
    {
        float t = time + phase;
        if (FxKit.Low)
            return Still;
        if (walking)
            return (0, Tilt(pitch: 4, roll: Sin(12 * t) * 6));
        if (working)
            return (0, Tilt(pitch: Sin(9 * t) * 4 + 6, roll: 0));
        return ((Sin(1.6f * t) + 1) * 0.012f, Rotations.Yaw(Sin(0.5f * t) * 14));
    }

    private static (float Lift, Quaternion Turn) UnitPose(UnitClass unitClass, bool moving, float t) =>
        unitClass switch
        {
            UnitClass.Drone => (Sin(2.1f * t) * 0.09f, Tilt(moving ? 9 : 0, Sin(1.3f * t) * 4)),
            _ when !moving => Still,
            UnitClass.Artillery => (Abs(Sin(4.2f * t)) * 0.018f, Tilt(Sin(4.2f * t) * 2.4f, Sin(2.1f * t) * 1.2f)),
            _ => (Abs(Sin(7.5f * t)) * 0.014f, Tilt(Sin(7.5f * t) * 1.5f, Sin(3.7f * t) * 0.8f)),
        };

    private static Quaternion Tilt(float pitch, float roll) => Rotations.Euler(pitch, 0, roll);
}
