namespace Zarvikon.Platform;

/// <summary>A recipe for particles. Times are in seconds; lengths grow with the emitter's scale.</summary>
public sealed record ParticleSettings
{
    /// <summary>Its texture is a sheet of 2 x 2 tiles. Without a material nothing is drawn.</summary>
    public Material? Material { get; init; }

    /// <summary>From 0 to 3, row by row from the sheet's top left.</summary>
    public int Tile { get; init; }

    /// <summary>Lies level, like a mark on the ground, in place of facing the camera.</summary>
    public bool Flat { get; init; }
    public Streak? Streak { get; init; }

    /// <summary>While this many are alive, no more are made.</summary>
    public int MaxParticles { get; init; } = 32;
    public bool Looping { get; init; }

    /// <summary>How long one round of emission lasts.</summary>
    public float Duration { get; init; } = 1;
    public float Delay { get; init; }
    public float PerSecond { get; init; }
    public IReadOnlyList<Burst> Bursts { get; init; } = [];

    /// <summary>Without one, particles start at the emitter and head forwards.</summary>
    public EmitterShape? Shape { get; init; }

    /// <summary>Particles move along with the emitter, in place of staying behind in the world.</summary>
    public bool LocalSpace { get; init; }

    /// <summary>Only the emitter's own scale counts, not that of the nodes above it.</summary>
    public bool IgnoresParentScale { get; init; }

    public FloatRange Life { get; init; } = 1;
    public FloatRange Size { get; init; } = 1;
    public FloatRange Speed { get; init; }
    public ColorRange Color { get; init; } = Platform.Color.White;
    public SizeCurve? SizeOverLife { get; init; }
    public ColorFade? Fade { get; init; }

    /// <summary>As a multiple of the Earth's; below 0 it lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses every thirtieth of a second.</summary>
    public float Drag { get; init; }

    /// <summary>A steady velocity on top of the particle's own, along the axes of the space it moves in.</summary>
    public VectorRange Drift { get; init; }

    /// <summary>Radians a second round the emitter's upright axis.</summary>
    public float Orbit { get; init; }

    /// <summary>Starts each particle at a random angle, turning either way at up to so many radians a second.</summary>
    public float? Spin { get; init; }
    public Turbulence? Turbulence { get; init; }
}

/// <summary><paramref name="Count"/> particles at once, <paramref name="At"/> seconds into every round.</summary>
public readonly record struct Burst(int Count, float At = 0);

/// <summary>
/// Draws a particle along its way, speed × <paramref name="PerSpeed"/> + size × <paramref name="PerSize"/> long.
/// </summary>
public readonly record struct Streak(float PerSpeed, float PerSize = 1);

/// <summary>Eddies that push particles about at up to <paramref name="Strength"/> units a second.</summary>
public readonly record struct Turbulence(float Strength, float Frequency);
