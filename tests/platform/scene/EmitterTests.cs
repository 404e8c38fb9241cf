/*
 * Runs particle recipes in a bare scene and compares the particles left with numbers worked out by
 * hand. A test builds its emitter through Playing, which adds it to the scene and starts it, then
 * moves time on with Pass and reads the oldest view through First. Time moves in steps of 0.01 s
 * and the first step only brings a particle into being, so 1.01 s gives one second of flight.
 */
namespace Zarvikon.Platform.Tests;

public class EmitterTests
{
    /// <summary>
    /// The recipes below vary this one: a single particle that outlives the times tested, unless a
    /// row shortens its life.
    /// </summary>
    private static readonly ParticleSettings One = new() { Bursts = [new(1)], Life = 10 };

    private readonly Scene _scene = new();

    // csharpier-ignore
    public static TheoryData<ParticleSettings, float, int> Emissions => new()
    {
        // recipe                                                           seconds  alive
        { One with { Bursts = [new(1), new(1, At: 0.4f)] },                 0.3f,    1 },
        { One with { Bursts = [new(1), new(1, At: 0.4f)] },                 3,       2 },
        { One with { Bursts = [new(3)], Looping = true },                   2.5f,    9 },
        { One with { Bursts = [new(9)], MaxParticles = 4 },                 0.1f,    4 },
        { One with { Delay = 0.5f },                                        0.4f,    0 },
        { One with { Delay = 0.5f },                                        0.6f,    1 },
        { One with { Life = 0.5f },                                         0.6f,    0 },
        { One with { Bursts = [], PerSecond = 4.2f, Duration = 2 },         5,       8 },
        { One with { Bursts = [], PerSecond = 0.9f, Looping = true },       5,       4 },
    };

    // csharpier-ignore
    public static TheoryData<ParticleSettings, Vector3> Flights => new()
    {
        // recipe                                                           after a second
        { One with { Speed = 2 },                                           new(0, 0, 2) },
        { One with { Speed = 2, Shape = new ConeShape(0, 0) },              new(0, 2, 0) },
        { One with { Speed = 2, Shape = new ConeShape(0, 0) { Axis = -Vector3.UnitZ } }, new(0, 0, -2) },
        { One with { Gravity = 1 },                                         new(0, -4.95f, 0) },
        { One with { Speed = 3, Drag = 0.1f, Drift = new(Y: 1) },           new(0, 1, 0.9f) },
    };

    /// <summary>
    /// Rates count whole particles: 4.2 a second for 2 s makes 8.4, so 8 are alive, and 0.9 a
    /// second for 5 s makes 4.5, so 4. The looping burst of 3 has begun three rounds by 2.5 s,
    /// which gives 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Emissions))]
    public void Bursts_and_rates_keep_to_their_times(ParticleSettings settings, float seconds, int alive)
    {
        var emitter = Playing(settings);

        Pass(seconds);

        Assert.Equal(alive, emitter.ParticleCount);
    }

    /// <summary>
    /// The fall of 4.95 is the sum over hundredth-second steps, 9.81 * 0.0001 * 5050; the exact
    /// 4.905 would miss the tolerance. In the last row drag cuts the flight from 3 to 0.9 but
    /// leaves the drift of 1 whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flights))]
    public void Particles_fly_as_their_recipe_says(ParticleSettings settings, Vector3 expected)
    {
        var emitter = Playing(settings);

        Pass(1.01f);

        Near.Equal(expected, First(emitter).Position, 0.03f);
    }

    [Fact]
    public void An_orbit_keeps_its_radius_and_its_pace()
    {
        var emitter = Playing(One with { Shape = new CircleShape(2, RimOnly: true), Orbit = 2.4f, LocalSpace = true });
        Pass(0.01f);
        var start = First(emitter).Position;

        Pass(5);

        Assert.Equal(2, start.Length(), 0.001f);
        // Orbit is in radians a second: 2.4 * 5 = 12 radians, turned to degrees for Yaw. The speed
        // below is radius times pace, 2 * 2.4 = 4.8.
        Near.Equal(Rotations.Yaw(float.RadiansToDegrees(12)).Rotate(start), First(emitter).Position, 0.01f);
        Assert.Equal(4.8f, First(emitter).Velocity.Length(), 0.01f);
    }

    [Theory]
    [InlineData(false, false, 0, 3)]
    [InlineData(true, false, 7, 3)]
    [InlineData(false, true, 0, 1)]
    public void Particles_follow_and_grow_with_their_parent_only_when_asked(
        bool local,
        bool ownScale,
        float x,
        float scale
    )
    {
        var parent = _scene.Root.AddGroup("Parent");
        parent.Scale = new(3);
        var emitter = parent.Add(Playing(One with { Speed = 1, LocalSpace = local, IgnoresParentScale = ownScale }));
        Pass(1.01f);

        // The parent moves after the last step, so only a particle in local space shows the 7 at
        // once.
        parent.Position = new(7, 0, 0);

        Near.Equal(new(x, 0, scale), First(emitter).Position);
        Assert.Equal(scale, First(emitter).Size, 0.001f);
    }

    [Fact]
    public void Size_and_colour_change_over_a_life()
    {
        var fade = new ColorFade(Color.White, Color.Black, InAt: 0.1f, OutFrom: 0.5f, Peak: 0.8f);
        var emitter = Playing(
            One with
            {
                Life = 4,
                Size = 2,
                SizeOverLife = new(0.2f, 0.4f, PeakAt: 0.5f),
                Fade = fade,
            }
        );

        Pass(3.01f);

        // At 3 s of 4 the life is at 0.75. Size is halfway from its peak of 1 to 0.4, so 0.7 * 2 =
        // 1.4; red is 0.25; alpha is halfway from 0.8 to 0.
        var particle = First(emitter);
        Near.Equal(new(1.4f, 0.25f, 0.4f), new(particle.Size, particle.Color.R, particle.Color.A));
    }

    [Fact]
    public void A_stopped_effect_is_alive_until_its_last_child_particle_dies_and_can_play_again()
    {
        var flash = _scene.Root.Add(new Emitter("Flash", One with { Life = 0.1f, Looping = true }));
        var smoke = flash.Add(new Emitter("Smoke", One with { Life = 2, Looping = true }));
        flash.Play();
        Pass(0.5f);

        // Stopping the parent must stop the smoke as well: a smoke particle from a later round
        // would still be alive at 2.5 s, whereas the first one dies at 2 s.
        flash.Stop();
        Pass(1);
        Assert.True(flash.IsAlive);
        Pass(1);
        Assert.False(flash.IsAlive);

        flash.Play();
        Pass(0.01f);
        Assert.Equal(1, smoke.ParticleCount);
        // No step follows, so switching off has to clear the particles at once.
        flash.Active = false;
        Assert.Equal(0, smoke.ParticleCount);
    }

    private static ParticleView First(Emitter emitter)
    {
        // Needs at least one living particle, or the index below throws.
        var views = new ParticleView[emitter.ParticleCount];
        emitter.ViewParticles(views);
        return views[0];
    }

    private Emitter Playing(ParticleSettings settings)
    {
        var emitter = _scene.Root.Add(new Emitter("Effect", settings));
        emitter.Play();
        return emitter;
    }

    private void Pass(float seconds)
    {
        // Rounding keeps a product a hair above 101 from running a 102nd step.
        for (int step = 0; step < MathF.Round(seconds * 100); step++)
            _scene.Advance(0.01f);
    }
}
