namespace Zarvikon.Platform;

/// <summary>
/// Rotations in degrees for a left-handed scene: x right, y up, z forward. In a product the right one acts first.
/// </summary>
public static class Rotations
{
    /// <summary>Roll about z, then pitch (positive is nose down), then yaw.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    /// <summary>Takes forward to (sin, 0, cos) of the angle.</summary>
    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Points forward along a direction of any length, without roll. No direction is no turn.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    /// <summary>Turns the short way round, by no more than <paramref name="maxDegrees"/>.</summary>
    public static Quaternion TurnTowards(this Quaternion from, Quaternion to, float maxDegrees)
    {
        const float SameRotation = 0.999999f;
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        if (dot > SameRotation)
            return to;
        float degrees = float.RadiansToDegrees(2 * MathF.Acos(dot));
        return Quaternion.Normalize(Quaternion.Slerp(from, to, MathF.Min(1, maxDegrees / degrees)));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Vector3 Forward(this Quaternion rotation) => rotation.Rotate(Vector3.UnitZ);

    public static Vector3 Right(this Quaternion rotation) => rotation.Rotate(Vector3.UnitX);

    public static Vector3 Up(this Quaternion rotation) => rotation.Rotate(Vector3.UnitY);
}
