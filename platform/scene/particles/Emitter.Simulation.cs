/*
 * Moves an emitter's particles through time and works out how they look in the world. Advance
 * moves the live ones and drops the dead, then RunClock and DueBetween count the new ones due and
 * NewParticle draws each. In local space particles are stored without the emitter's rotation and
 * scale, which ViewParticles applies on each call; otherwise they take both on at birth.
 */
namespace Zarvikon.Platform;

public sealed partial class Emitter
{
    /// <summary>
    /// RunClock takes at least this much off in each pass, so its loop ends even with a Duration of
    /// 0.
    /// </summary>
    private const float ShortestRoundSeconds = 0.01f;

    /// <summary>The one factor on all lengths; an uneven scale counts as its mean.</summary>
    private float EffectScale => Vector3.Sum(Settings.IgnoresParentScale ? Vector3.Abs(Scale) : WorldScale) / 3;

    /// <summary>Writes the first <see cref="ParticleCount"/> entries of <paramref name="views"/>.</summary>
    public void ViewParticles(Span<ParticleView> views)
    {
        var (origin, rotation, scale) = Settings.LocalSpace
            ? (WorldPosition, WorldRotation, EffectScale)
            : (Vector3.Zero, Quaternion.Identity, 1);
        for (int index = 0; index < ParticleCount; index++)
        {
            ref var particle = ref _particles[index];
            float lifeShare = particle.Age / particle.Life;
            views[index] = new ParticleView(
                origin + rotation.Rotate(particle.Position) * scale,
                rotation.Rotate(particle.Velocity) * scale,
                particle.Size * scale * (Settings.SizeOverLife?.At(lifeShare) ?? 1),
                particle.Angle,
                particle.Color * (Settings.Fade?.At(lifeShare) ?? Color.White)
            );
        }
    }

    internal void Advance(float seconds, Random random)
    {
        if (seconds <= 0 || (!IsEmitting && ParticleCount == 0))
            return;

        var rotation = WorldRotation;
        // In local space, Down is the world's down as the turned emitter sees it, and scaling is
        // left to ViewParticles.
        var space = Settings.LocalSpace
            ? new ParticleSpace(Vector3.Zero, Vector3.UnitY, -Quaternion.Conjugate(rotation).Up(), 1)
            : new ParticleSpace(WorldPosition, rotation.Up(), -Vector3.UnitY * EffectScale, EffectScale);
        int alive = 0;
        // The write index never passes the entry being read, so survivors slide to the front, in
        // order, without overwriting unread ones.
        foreach (ref var particle in _particles.AsSpan(0, ParticleCount))
        {
            particle.Move(seconds, Settings, space);
            if (particle.Age < particle.Life)
                _particles[alive++] = particle;
        }
        ParticleCount = alive;

        // The clock runs on even when the emitter is full, so particles over the limit are
        // dropped, not postponed.
        int due = Math.Min(RunClock(seconds), Settings.MaxParticles - ParticleCount);
        if (due > 0 && _particles.Length < Settings.MaxParticles)
            Array.Resize(ref _particles, Settings.MaxParticles);
        for (; due > 0; due--)
            _particles[ParticleCount++] = NewParticle(
                random,
                space,
                Settings.LocalSpace ? Quaternion.Identity : rotation
            );
    }

    /// <summary>Returns how many particles fell due.</summary>
    private int RunClock(float seconds)
    {
        float duration = MathF.Max(Settings.Duration, ShortestRoundSeconds);
        float end = _clock + seconds;
        int due = 0;
        // With a Duration of 1, a step from 0.9 to 1.2 covers 0.9 to 1 and then, if looping, 0 to
        // 0.2 of the next round.
        while (IsEmitting)
        {
            due += DueBetween(_clock, MathF.Min(end, duration));
            if (end < duration)
                break;
            IsEmitting = Settings.Looping;
            end -= duration;
            _clock = 0;
        }
        _clock = end;
        return due;
    }

    private int DueBetween(float from, float to)
    {
        // The delay, below 0, earns nothing. At 10 a second, 0.25 seconds earn 2.5: 2 fall due and
        // 0.5 carries over.
        _owed += Settings.PerSecond * MathF.Max(0, to - MathF.Max(from, 0));
        int due = (int)_owed;
        _owed -= due;
        for (int index = 0; index < Settings.Bursts.Count; index++)
        {
            var (count, at) = Settings.Bursts[index];
            // The end is left out, so a burst where two steps meet fires once.
            due += from <= at && at < to ? count : 0;
        }
        return due;
    }

    private Particle NewParticle(Random random, in ParticleSpace space, Quaternion rotation)
    {
        var (position, direction) = Settings.Shape?.Draw(random) ?? (Vector3.Zero, Vector3.UnitZ);
        var particle = new Particle
        {
            Position = space.Center + rotation.Rotate(position) * space.Scale,
            Thrust = rotation.Rotate(direction) * (Settings.Speed.Draw(random) * space.Scale),
            Drift = Settings.Drift.Draw(random) * space.Scale,
            Size = Settings.Size.Draw(random) * space.Scale,
            Color = Settings.Color.Draw(random),
            Life = MathF.Max(Settings.Life.Draw(random), float.Epsilon),
        };
        // A new particle can be viewed before its first Move, so it needs a velocity now.
        particle.Velocity = particle.Thrust + particle.Drift;
        if (Settings.Spin is { } spin)
        {
            particle.Angle = random.NextSingle() * MathF.Tau;
            particle.Spin = new FloatRange(-spin, spin).Draw(random);
        }
        return particle;
    }
}
