/*
 * Arranges SampleKit's models, lines, lamps and particle effects into scenes that are ready to
 * draw. Each call builds a new scene, so a caller may change or advance what it gets, but the
 * materials inside are still shared. Models, Particles and FarView return a scene with its own
 * main camera; StudioCamera returns a camera placed in a small scene of its own. Particles runs
 * its emitters forward before returning, as a scene just started would be empty.
 */
using Zarvikon.Platform;
using static Zarvikon.Tools.SampleKit;

namespace Zarvikon.Tools;

/// <summary>Scenes that between them show everything the renderer can do.</summary>
internal static class SampleScenes
{
    /// <summary>
    /// The colour goes above white to make additive light stronger. Lines use this material
    /// directly; Effects takes a copy with a texture.
    /// </summary>
    private static readonly Material Light = new("Light")
    {
        Kind = MaterialKind.Additive,
        Color = Color.White.Scaled(1.3f),
    };

    public static Scene Models()
    {
        var scene = Yard(distance: 24, groundSize: 60);
        // Density times distance is 0.5 at the 24 units where the camera looks, which is about
        // 0.021 for each unit.
        scene.Lighting.FogDensity = 0.5f / 24;
        scene.Root.Add(Outpost(CyanGlow)).Position = new(0.5f, 0, 5);
        scene.Root.Add(Outpost(AmberGlow)).Position = new(4, 0, 3);
        // Robots face forward, away from the camera; a half turn shows the front.
        scene.Root.Add(Robot()).Turned(yaw: 180).Position = new(-1.6f, 0, 0.6f);
        var enemy = scene.Root.Add(Robot()).Turned(yaw: 230);
        enemy.Position = new(1.4f, 0, -1);
        // Recoloured part by part, because the other robot shares the same materials.
        enemy.All<MeshNode>().ForEach(part => part.Recolor = new Recolor(new Color(0.7f, 0.3f, 0.25f)));

        var ghost = new Material("Ghost")
        {
            Kind = MaterialKind.Translucent,
            Color = Cyan.WithAlpha(0.4f),
            Emission = Cyan.Scaled(0.5f),
        };
        var planned = scene.Root.Add(Outpost(ghost));
        planned.Position = new(4, 0, 7.5f);
        // Outpost puts the ghost material only on its band and lamp, so the remaining parts are
        // given it here.
        planned.All<MeshNode>().ForEach(part => part.Material = ghost);

        scene.Root.Sphere("Ball", new(-3.6f, 0.6f, -2.5f), new(1.2f), Gold);
        scene.Root.Torus("Ring", new(-1.8f, 0.5f, -3.4f), diameter: 1.5f, thickness: 0.3f, Steel);
        scene.Root.Cone("Cone", new(0, 0.7f, -4.4f), new(1, 1.4f, 1), Gold);
        scene.Root.BevelledBox("Crate", new(-3.2f, 0.5f, -5.2f), new(1.4f, 1, 1), Steel, bevel: 0.1f);

        // A square of 3 by 3 around the node's own origin. Placed at (4, 0.6, 3), it surrounds the
        // amber outpost, leaving 0.3 clear on each side of the 2.4 pad. Loop draws the fourth
        // side.
        Vector3[] outline = [new(-1.5f, 0, -1.5f), new(1.5f, 0, -1.5f), new(1.5f, 0, 1.5f), new(-1.5f, 0, 1.5f)];
        scene.Root.Add(
            new LineNode("Scan", Light, outline)
            {
                Loop = true,
                Width = 0.05f,
                Position = new(4, 0.6f, 3),
                StartColor = Cyan,
                EndColor = Cyan,
            }
        );
        // Runs from beside the first robot towards the recoloured one, and fades in from nothing
        // at its start.
        scene.Root.Add(
            new LineNode("Shot", Light, new(-1, 1, 0), new(1, 1.2f, -0.8f))
            {
                RoundEnds = true,
                StartColor = Amber.WithAlpha(0),
                EndColor = Amber,
            }
        );
        return scene;
    }

    public static Scene Particles()
    {
        var scene = Yard(distance: 24, groundSize: 60);
        // Turned like the camera, so that the two columns stand upright in the picture.
        var stage = scene.Root.AddGroup("Effects").Turned(yaw: 30);
        foreach (var (index, settings) in Effects().Index())
        {
            var emitter = stage.Add(new Emitter("Effect", settings));
            // Two columns and three rows, filled in the order of Effects. Index 3 gives x = 2.2
            // and z = 1 * 5.5 - 6 = -0.5; the division by 2 must stay a whole-number one.
            emitter.Position = new(index % 2 * 4.4f - 2.2f, 0.2f, index / 2 * 5.5f - 6);
            emitter.Play();
        }
        // 200 steps make about 3.3 seconds, more than the longest life set in Effects, the smoke's
        // 3. Small steps let the emitters give off particles as they would in play.
        for (int frame = 0; frame < 200; frame++)
            scene.Advance(1 / 60f);
        return scene;
    }

    /// <summary>The widest view: fog, the post weight, and lines a hair above the ground.</summary>
    public static Scene FarView()
    {
        var scene = Outposts(columns: 20, rows: 45, spacing: 7, distance: 420);
        // Far thinner than in Models, as the view is far longer: 0.0012 times 420 is again about
        // 0.5.
        scene.Lighting.FogDensity = 0.0012f;
        scene.Lighting.PostWeight = 1;
        foreach (var (radius, width) in new[] { (48, 0.5f), (110, 1.6f) })
        {
            // 128 points, 2.8 degrees apart. The first is not repeated at 360 degrees, because
            // Loop closes the circle.
            Vector3[] circle =
            [
                .. Enumerable.Range(0, 128).Select(step => Rotations.Yaw(step * 360f / 128).Forward() * radius),
            ];
            // Raised by 0.02, since a line at exactly the ground's height would fight with it for
            // the same pixels.
            scene.Root.Add(
                new LineNode("Border", AmberGlow, circle)
                {
                    Loop = true,
                    Width = width,
                    Position = new(0, 0.02f, 0),
                }
            );
        }
        return scene;
    }

    /// <summary>A model under three lamps before a transparent background.</summary>
    public static Camera StudioCamera()
    {
        // Lamps, model and camera are placed relative to this group, so moving it moves the whole
        // studio.
        var studio = new Scene().Root.AddGroup("Studio", new(0, -400, 0));
        // Faces the camera, turned 25 degrees aside to show some depth.
        studio.Add(Robot()).Turned(yaw: 205);
        studio.Add(
            new PointLight("Key")
            {
                Position = new(-1.6f, 2.4f, -2.2f),
                Intensity = 10,
                Range = 8,
            }
        );
        studio.Add(
            new PointLight("Fill")
            {
                Position = new(1.8f, 1.4f, -1.6f),
                Color = new(0.6f, 0.75f, 1),
                Intensity = 5,
                Range = 8,
            }
        );
        studio.Add(
            new PointLight("Rim")
            {
                Position = new(0.4f, 2.2f, 2.4f),
                Color = Cyan,
                Intensity = 9,
                Range = 8,
            }
        );
        // At 4.7 units a view of 26 degrees takes in about 2.2 units, a little more than the
        // robot's height of about 1.9. The clear background is what leaves the picture transparent
        // around it.
        var camera = studio.Add(
            new Camera("Camera")
            {
                Position = new(0, 1.15f, -4.7f),
                FieldOfView = 26,
                Far = 30,
                Background = Color.Clear,
                Lighting = Lighting.Studio(),
            }
        );
        // LookAt takes a world point, so the height of 0.95 is converted and becomes -399.05. The
        // camera must already be in the group at its place.
        camera.LookAt(studio.ToWorld(new(0, 0.95f, 0)));
        return camera;
    }

    /// <summary>A ping, sparks, a shimmer, a swirl, smoke and embers.</summary>
    private static ParticleSettings[] Effects()
    {
        var sheet = Texture.Load("Fx/particles");
        // The base of each effect: the entries below copy it and name only what differs, so a
        // change here reaches them all, smoke included, unless they set that value themselves.
        var glow = new ParticleSettings
        {
            Material = Light with { Texture = sheet },
            Looping = true,
            Color = Cyan,
            Fade = new(Color.White, Color.White, 0.1f, 0.5f, 1),
        };
        // Alpha instead of additive, because additive light can only brighten what lies behind it
        // and grey smoke has to cover it.
        var smoke = glow with
        {
            Material = new("Smoke") { Kind = MaterialKind.Alpha, Texture = sheet },
            Color = new Color(0.55f, 0.55f, 0.6f, 0.7f),
        };
        // csharpier-ignore
        return
        [
            glow with { Tile = 3, Flat = true, PerSecond = 2, Size = 4, SizeOverLife = new(0.1f, 1) },
            glow with { Color = Amber, PerSecond = 40, Life = (0.3f, 0.6f), Size = (0.06f, 0.13f), Speed = (2.5f, 5),
                        Shape = new ConeShape(45, 0.05f), Gravity = 1.3f, Streak = new(0.05f) },
            glow with { Tile = 1, PerSecond = 8, Size = (0.35f, 0.65f),
                        Shape = new BoxShape(new(2, 0.2f, 2)), Drift = new(Y: 0.7f), Spin = 1.2f },
            glow with { PerSecond = 14, Life = 2, Size = 0.2f, LocalSpace = true,
                        Shape = new CircleShape(1.2f, RimOnly: true), Orbit = 2.4f, Streak = new(0.12f) },
            smoke with { Tile = 2, PerSecond = 6, Life = 3, Size = (1, 1.6f), Speed = 1.5f, Drag = 0.01f,
                         Shape = new ConeShape(12, 0.2f), Spin = 0.5f, SizeOverLife = new(0.6f, 1.8f) },
            glow with { Color = (Amber, Color.Hex(0xFF5020)), PerSecond = 10, Life = 2.5f, Size = (0.15f, 0.35f),
                        Shape = new CircleShape(1), Drift = new(Y: 1), Turbulence = new(0.4f, 0.6f) },
        ];
    }
}
