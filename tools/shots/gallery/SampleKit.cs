/*
 * Supplies what the renderer samples are put together from: shared colours and materials, a yard
 * with ground and camera, a robot and an outpost. Outposts lays a grid of Outpost models on a
 * Yard. The materials are static and shared between models, so a change to one shows on each model
 * that uses it; a different look belongs on the parts instead.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The materials, cameras and models that the renderer is shown and measured with.</summary>
internal static class SampleKit
{
    /// <summary>
    /// The colours must stay above the glows: static fields are set in the order they are written,
    /// and a glow made earlier would get an unset colour.
    /// </summary>
    public static readonly Color Cyan = Color.Hex(0x22D3EE);
    public static readonly Color Amber = Color.Hex(0xFF8A1F);

    public static readonly Material Dark = Metal("Dark", 0x3A4558, metallic: 0.5f, smoothness: 0.45f);
    public static readonly Material Steel = Metal("Steel", 0x8A99B0, metallic: 0.6f, smoothness: 0.55f);
    public static readonly Material Gold = Metal("Gold", 0xE0A840, metallic: 1, smoothness: 0.7f);
    public static readonly Material CyanGlow = Glow("Cyan Glow", Cyan);
    public static readonly Material AmberGlow = Glow("Amber Glow", Amber);

    /// <summary>A scene with textured ground, seen from above as the base is.</summary>
    public static Scene Yard(float distance, float groundSize)
    {
        var scene = new Scene();
        // One repeat of the texture covers 8 units whatever the size of the ground: 60 units give
        // 7.5 repeats.
        var ground = new Material("Ground")
        {
            Texture = Texture.Load("Ground/deck"),
            Tiling = new Vector2(groundSize / 8),
        };
        // The quad stands upright until the pitch of 90 lays it flat.
        scene
            .Root.Shape("Ground", Shapes.Quad, default, new(groundSize, groundSize, 1), ground)
            .Turned(pitch: 90)
            .CastsShadow = false;

        var camera = scene.Root.Add(new Camera("Camera") { Far = distance * 3 }).Turned(pitch: 52, yaw: 30);
        // Backs away from the origin along its own line of sight, so it looks at the origin from
        // the given distance. The turn must come first. At 24 units and a pitch of 52 it stands
        // about 18.9 high.
        camera.Position = -camera.Rotation.Forward() * distance;
        scene.MainCamera = camera;
        return scene;
    }

    /// <summary>A walker that uses every shape, facing forward with its feet at 0.</summary>
    public static Node Robot()
    {
        // Side parts are given for positive x only, and Mirrored adds the other side. It comes
        // after Turned, so that the tilt is mirrored too. The foot is 0.28 high with its centre at
        // 0.14, which puts the sole at 0.
        var robot = new Node("Robot");
        robot.BevelledBox("Chest", new(0, 1.25f, 0), new(0.8f, 0.6f, 0.55f), Steel, bevel: 0.09f);
        robot.Shape("Waist", Shapes.TaperedBox(1.3f, 1.2f), new(0, 0.85f, 0), new(0.4f, 0.25f, 0.3f), Dark);
        robot.Sphere("Head", new(0, 1.72f, 0), new(0.42f, 0.38f, 0.42f), Steel);
        robot.Box("Visor", new(0, 1.73f, 0.18f), new(0.28f, 0.06f, 0.08f), CyanGlow);
        robot.Torus("Heart", new(0, 1.28f, 0.28f), diameter: 0.3f, thickness: 0.06f, CyanGlow).Turned(pitch: 90);
        robot.BevelledBox("Shoulder", new(0.56f, 1.5f, 0), new(0.36f, 0.26f, 0.46f), Gold).Turned(roll: -18).Mirrored();
        robot.Cone("Spike", new(0.64f, 1.74f, 0), new(0.12f, 0.28f, 0.12f), Dark).Turned(roll: -18).Mirrored();
        robot.Rod("Arm", new(0.56f, 1.4f, 0), new(0.66f, 1, 0), 0.16f, Dark).Mirrored();
        robot
            .Shape("Gun", Shapes.Prism(6), new(0.66f, 0.98f, 0.2f), new(0.26f, 0.65f, 0.26f), Steel)
            .Turned(pitch: 90)
            .Mirrored();
        robot
            .Cylinder("Muzzle", new(0.66f, 0.98f, 0.53f), new(0.12f, 0.04f, 0.12f), AmberGlow)
            .Turned(pitch: 90)
            .Mirrored();
        robot.Rod("Leg", new(0.16f, 0.8f, 0), new(0.28f, 0.15f, -0.05f), 0.2f, Dark).Mirrored();
        robot.Wedge("Foot", new(0.28f, 0.14f, 0.05f), new(0.3f, 0.28f, 0.55f), Steel).Mirrored();
        // Joined into one model, whereas Outpost leaves its primitives as separate nodes.
        return robot.Merged();
    }

    /// <summary>Six loose primitives, as on a site of the map.</summary>
    public static Node Outpost(Material glow)
    {
        var outpost = new Node("Outpost");
        outpost.Box("Pad", new(0, 0.06f, 0), new(2.4f, 0.12f, 2.4f), Dark);
        outpost.Box("Hall", new(-0.3f, 0.7f, 0), new(1.3f, 1.2f, 1.7f), Steel);
        // Slightly wider than the hall, 1.36 against 1.3, so it stands out 0.03 on each side
        // instead of sinking into the wall.
        outpost.Box("Band", new(-0.3f, 0.95f, 0), new(1.36f, 0.08f, 1.76f), glow);
        outpost.Box("Roof", new(-0.3f, 1.36f, 0), new(0.9f, 0.14f, 1.2f), Dark);
        outpost.Cylinder("Tank", new(0.78f, 0.9f, 0.4f), new(0.65f, 1.7f, 0.65f), Steel);
        outpost.Sphere("Lamp", new(0.78f, 1.9f, 0.4f), new(0.4f), glow);
        return outpost;
    }

    /// <summary>Outposts in a block that runs away from the camera, so that all of them are in view.</summary>
    public static Scene Outposts(int columns, int rows, float spacing, float distance)
    {
        var scene = Yard(distance, groundSize: 2000);
        // Turned like the camera, so that the rows run straight away from it. Each outpost is
        // turned back by 30 and stays square to the ground.
        var block = scene.Root.AddGroup("Outposts").Turned(yaw: 30);
        for (int index = 0; index < columns * rows; index++)
        {
            var outpost = block.Add(Outpost(index % 3 == 0 ? AmberGlow : CyanGlow)).Turned(yaw: -30);
            // Columns are centred, while rows start 0.4 of the way towards the camera. With 20
            // columns, 45 rows and a spacing of 7, x runs from -66.5 to 66.5 and z from -126 to
            // 182.
            outpost.Position =
                new Vector3(index % columns - (columns - 1) / 2f, 0, index / columns - rows * 0.4f) * spacing;
        }
        return scene;
    }

    private static Material Metal(string name, int rgb, float metallic, float smoothness) =>
        new(name)
        {
            Color = Color.Hex(rgb),
            Metallic = metallic,
            Smoothness = smoothness,
        };

    /// <summary>
    /// A dimmed base and a raised emission make the part look lit from within, whatever light falls
    /// on it.
    /// </summary>
    private static Material Glow(string name, Color color) =>
        new(name) { Color = color.Scaled(0.35f), Emission = color.Scaled(1.9f) };
}
