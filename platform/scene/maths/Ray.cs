namespace Zarvikon.Platform;

/// <summary>A half line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>How far ahead the level plane at a height lies; null when it is behind or alongside.</summary>
    public float? DistanceToLevel(float height = 0)
    {
        float distance = (height - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance > 0 ? distance : null;
    }
}
