namespace Zarvikon.Platform;

/// <summary>Where particles start and which way their speed takes them, in the emitter's space.</summary>
public abstract record EmitterShape
{
    internal abstract (Vector3 Position, Vector3 Direction) Draw(Random random);

    private protected static Vector3 AnyLevelDirection(Random random) =>
        Rotations.Yaw(random.NextSingle() * 360).Forward();
}

/// <summary>From a disc along the axis, leaning outwards by up to <paramref name="Degrees"/> at the rim.</summary>
public sealed record ConeShape(float Degrees, float Radius) : EmitterShape
{
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    internal override (Vector3 Position, Vector3 Direction) Draw(Random random)
    {
        var outward = AnyLevelDirection(random);
        float reach = MathF.Sqrt(random.NextSingle());
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Degrees) * reach);
        var upToAxis = Rotations.Facing(Axis) * Rotations.Euler(90, 0, 0);
        return (upToAxis.Rotate(outward * reach * Radius), upToAxis.Rotate(outward * sin + Vector3.UnitY * cos));
    }
}

/// <summary>From a level disc, or only its rim, outwards.</summary>
public sealed record CircleShape(float Radius, bool RimOnly = false) : EmitterShape
{
    internal override (Vector3 Position, Vector3 Direction) Draw(Random random)
    {
        var outward = AnyLevelDirection(random);
        return (outward * Radius * (RimOnly ? 1 : MathF.Sqrt(random.NextSingle())), outward);
    }
}

/// <summary>From anywhere in a box, forwards.</summary>
public sealed record BoxShape(Vector3 Size) : EmitterShape
{
    internal override (Vector3 Position, Vector3 Direction) Draw(Random random)
    {
        FloatRange side = (-0.5f, 0.5f);
        return (new VectorRange(side, side, side).Draw(random) * Size, Vector3.UnitZ);
    }
}
