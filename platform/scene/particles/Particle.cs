namespace Zarvikon.Platform;

/// <summary>One live particle, in the space that its emitter's particles move in.</summary>
internal struct Particle
{
    private const float EarthGravity = 9.81f;
    private const float DragStepsPerSecond = 30;

    public Vector3 Position;

    /// <summary>The part of the motion that gravity and drag act on.</summary>
    public Vector3 Thrust;
    public Vector3 Drift;

    /// <summary>The whole motion of the last step, for streaks.</summary>
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Life;

    public void Move(float seconds, ParticleSettings settings, in ParticleSpace space)
    {
        Thrust += space.Down * (settings.Gravity * EarthGravity * seconds);
        if (settings.Drag > 0)
            Thrust *= MathF.Pow(1 - MathF.Min(settings.Drag, 1), seconds * DragStepsPerSecond);

        Velocity = Thrust + Drift;
        if (settings.Turbulence is var (strength, frequency))
            Velocity += Eddy(Position * frequency + new Vector3(Age)) * (strength * space.Scale);
        Position += Velocity * seconds;

        if (settings.Orbit != 0)
        {
            // Turned, not pushed along the tangent, which would spiral outwards.
            var arm = Quaternion
                .CreateFromAxisAngle(space.Up, settings.Orbit * seconds)
                .Rotate(Position - space.Center);
            Position = space.Center + arm;
            Velocity += Vector3.Cross(space.Up, arm) * settings.Orbit;
        }
        Angle += Spin * seconds;
        Age += seconds;
    }

    private static Vector3 Eddy(Vector3 at) =>
        Vector3.Sin(new Vector3(at.Y + at.Z * 1.7f, at.Z + at.X * 1.3f, at.X * 1.9f - at.Y) * MathF.PI);
}

/// <summary>The emitter and gravity as its particles see them. <paramref name="Down"/> carries the scale.</summary>
internal readonly record struct ParticleSpace(Vector3 Center, Vector3 Up, Vector3 Down, float Scale);

/// <summary>A particle as it is to be seen now, in the world.</summary>
public readonly record struct ParticleView(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color);
