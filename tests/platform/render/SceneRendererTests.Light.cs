/*
 * Checks shadows, lamps, glow, fog, thin layers and particles in the drawn picture. Each test
 * builds its nodes under Root, draws, and looks at the pixel where At finds a point of the world.
 * Brightness is compared with another draw, another point or a worked value, within a tolerance.
 */
namespace Zarvikon.Platform.Tests;

public sealed partial class SceneRendererTests
{
    [Fact]
    public void A_shadow_falls_away_from_the_sun_even_from_a_caster_out_of_view()
    {
        LookDownOnGround(distance: 12);
        _scene.Lighting.Key = new(Pitch: 45, Yaw: 90, Color.White, Intensity: 2);
        // Light falling at 45 degrees moves 12 across on its way down from 12, so the shadow lands
        // at x = -10 + 12 = 2.
        var caster = Root.Box("Caster", new(-10, 12, 0), new(1.5f), Grey);

        var frame = Draw();
        caster.CastsShadow = false;
        float sunlit = At(Draw(), new(2, 0, 0)).G;

        Assert.True(At(frame, new(2, 0, 0)).G < sunlit * 0.7f);
        // The same distance on the side towards the sun has to stay as bright as ground without a
        // shadow.
        Assert.Equal(sunlit, At(frame, new(-2, 0, 0)).G, 0.03f);
    }

    [Fact]
    public void A_point_light_falls_off_with_the_square_of_its_distance()
    {
        LookDownOnGround(distance: 12);
        _camera.Lighting = new Lighting
        {
            Key = default,
            Rim = default,
            Ambient = default,
        };
        var lamp = Root.Add(
            new PointLight("Lamp")
            {
                Position = new(0, 2, 0),
                Intensity = 4,
                Range = 100,
            }
        );
        // Twelve more lamps, farther from the measured point than the first one and below the
        // ground, so they must not brighten its upper side.
        Root.Add(new PointLight("Beyond the tenth") { Position = new(0, -2, 9) }).Repeated(12, Vector3.Zero);

        float near = At(Draw(), Vector3.Zero).G;
        // Twice the height leaves a quarter of the light, shown as half the value: 0.25 after 0.5.
        lamp.Position *= 2;
        float far = At(Draw(), Vector3.Zero).G;

        // The screen shows the square root of the light.
        Assert.Equal(0.5f, near, 0.03f);
        Assert.Equal(0.25f, far, 0.03f);
    }

    [Fact]
    public void A_glow_blooms_past_its_outline_until_fog_swallows_it()
    {
        Root.Box("Lamp", new(-2, 0, 0), Vector3.One, Grey with { Emission = Green.Scaled(2) });
        Root.Box("Wall", new(2.5f, 0, 0), Vector3.One, Grey);

        var clear = Draw();
        _scene.Lighting.FogColor = Blue.Scaled(0.7f);
        _scene.Lighting.FogDensity = 0.3f;
        var foggy = Draw();

        // The boxes end 0.5 above their centre, so both points lie 0.3 outside, and the dull wall
        // gives the level without a glow.
        Assert.True(At(clear, new(-2, 0.8f, 0)).G > At(clear, new(2.5f, 0.8f, 0)).G + 0.15f);
        AssertHue(Blue, At(foggy, new(-2, 0, 0)));
    }

    [Fact]
    public void Layers_a_hair_above_the_ground_hold_from_far_away()
    {
        LookDownOnGround(distance: 420);
        var line = Root.Add(
            new LineNode("Line", Unlit(Red), new(-100, 0.02f, -40), new(100, 0.02f, -40)) { Width = 10 }
        );
        Root.Shape("Mark", Shapes.Quad, new(0, 0.02f, 60), new(220, 80, 1), Unlit(Green)).Turned(pitch: 90);

        var frame = Draw();

        for (float x = -90; x <= 90; x += 5)
        {
            AssertHue(Red, At(frame, line.Points[0] with { X = x }));
            // The mark reaches from z = 20 to 100. The points run aslant from z = 30 to 90, so
            // many depths are tried.
            AssertHue(Green, At(frame, new(x, 0, 60 + x / 3)));
        }
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 0, 0, 1)]
    public void A_particle_shows_its_tile_counted_from_the_top_left(int tile, float red, float green, float blue)
    {
        Color[] tiles = [Blue, Color.White, Red, Green];
        // Row 0 is the bottom one, so red and green lie on top: x = 5, y = 6 gives 1 * 2 + 1 = 3,
        // green, which is tile 1 counted from the top left.
        var sheet = Texture.Paint("Sheet", 8, 8, (x, y) => tiles[y / 4 * 2 + x / 4]);
        var settings = new ParticleSettings
        {
            Material = Unlit(Color.White) with { Texture = sheet },
            Tile = tile,
            Bursts = [new(1)],
        };
        Root.Add(new Emitter("Puff", settings)).Play();
        _scene.Advance(0.1f);

        AssertHue(new Color(red, green, blue), At(Draw(), Vector3.Zero));
    }

    private void LookDownOnGround(float distance)
    {
        Root.Shape("Ground", Shapes.Quad, default, new(2000, 2000, 1), Grey).Turned(pitch: 90).CastsShadow = false;
        _camera.Far = 1200;
        // The left side is evaluated first, so Rotation is read after the turn. Moving back along
        // the view keeps the world's origin in the middle of the picture.
        _camera.Turned(pitch: 52).Position = -_camera.Rotation.Forward() * distance;
    }
}
