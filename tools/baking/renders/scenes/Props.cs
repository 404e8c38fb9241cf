/*
 * Builds the models and the glowing crystal material that the picture scenes share. Each builder
 * starts a fresh node, adds parts in model units with the ground at height 0, and returns it for a
 * scene to place and scale. Sizes and heights here are therefore a contract: scenes work out lamps
 * and glows from them, such as the spire's light at 70. Parts for both sides are modelled once and
 * mirrored, and rows or rings are repeated from one piece.
 */
using Zarvikon.Game;
using Zarvikon.Platform;
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Tools;

/// <summary>Models that appear only in pictures.</summary>
internal static class Props
{
    /// <summary>
    /// Colours the rim light or the glow in several scenes, so a change here shifts them together.
    /// The wordmark ends its gradient in the same colour but writes the value out for itself.
    /// </summary>
    public static readonly Color Cyan = Color.Hex(0x22D3EE);

    private static VisualPalette Palette => VisualPalette.Standard;

    /// <summary>The Zarvik Core: a spire 100 tall that holds a light at 70 and sends a beam to the sky.</summary>
    public static Node Spire()
    {
        var spire = new Node("Spire");
        var hull = Metal("Spire Hull", 0x2C3850);
        // Two sections only 0.1 apart in height make a ledge: the width drops from 58 to 42
        // between 6 and 6.1, and from 36 to 22 between 14 and 14.1. The hull then narrows to 11
        // and flares to 18 below the claw.
        spire.Loft(
            "Terraces",
            default,
            hull,
            new(0, 64, 64),
            new(6, 58, 58),
            new(6.1f, 42, 42),
            new(14, 36, 36),
            new(14.1f, 22, 22),
            new(44, 11, 11),
            new(54, 18, 18),
            new(58, 8, 8)
        );
        // Every band must be slightly wider than the hull at its height, or it vanishes inside. At
        // height 5 the hull has narrowed from 64 to 59, so the band is 60; at 30 it is about 16.2,
        // so the band is 17.
        foreach (var (height, width) in ((float, float)[])[(5, 60), (13, 38), (30, 17), (53, 18.5f)])
            spire.Loft("Band", default, Palette.AllyGlow, new(height, width, width), new(height + 0.7f, width, width));
        // Blade and buttress are drawn once as flat outlines of distance from the axis and height,
        // then set around the axis four times. The yaw on the group turns the whole claw against
        // the terraces.
        var claw = spire.AddGroup("Claw").Turned(yaw: 25);
        claw.Blade("Blade", default, 4, hull, new(6, 52), new(15, 56), new(19, 74), new(9, 102), new(13, 72));
        claw.Blade("Buttress", default, 6, hull, new(10, 0), new(36, 0), new(25, 40));
        claw.Around(4);
        spire.Ball("Core", new(0, 70, 0), 15, Glow("Core", 0x7CF0FF, strength: 2.4f));
        spire.Torus("Ring", new(0, 70, 0), 50, 0.8f, Palette.AllyGlow).Turned(pitch: -12, roll: 16);
        // A cylinder is placed by its middle: 400 tall around 270 reaches from 70, the centre of
        // the light, up to 470. A new length needs a new middle to keep the foot there.
        spire.Cylinder("Beam", new(0, 270, 0), new(2, 400, 2), Palette.AllyGlow);
        return spire.Merged();
    }

    /// <summary>A person in a coat and a hard hat, 1.8 tall, holding up a light in the right hand.</summary>
    public static Node Human(Material coat, Material light)
    {
        var human = new Node("Human");
        var dark = Matte("Trousers", 0x2A2E38);
        var hat = Paint("Hard Hat", 0xE8B030);
        // Legs and boots are mirrored, while the arms further down are laid one by one because
        // only the right one is raised.
        human.Spike("Leg", new(0.1f, 0.95f, 0), new(0.2f, 0.1f, 0), 0.22f, dark, tip: 0.6f).Mirrored();
        human.Block("Boot", new(0.2f, 0.09f, 0.04f), new(0.16f, 0.18f, 0.3f), dark).Mirrored();
        human.Loft("Coat", default, coat, new(1, 0.38f, 0.26f), new(1.4f, 0.52f, 0.3f), new(1.52f, 0.3f, 0.2f));
        // The tails reach up to 1.02 and the coat starts at 1, so the two overlap. The belt around
        // 1.02 covers the seam.
        human.Drape("Coat Tails", default, gap: 40, coat, new(0.5f, 0.66f, 0.5f, -0.05f), new(1.02f, 0.42f, 0.3f));
        human.Block("Belt", new(0, 1.02f, 0), new(0.42f, 0.07f, 0.3f), dark);
        human.Block("Pack", new(0, 1.26f, -0.2f), new(0.3f, 0.34f, 0.16f), dark);
        human.Box("Pack Light", new(0, 1.32f, -0.28f), new(0.14f, 0.025f, 0.02f), light);
        human.Sphere("Head", new(0, 1.64f, 0), new(0.21f, 0.26f, 0.23f), Matte("Skin", 0xB07C58));
        // Larger than the head in all three directions and set higher, so the skull does not show
        // through: the head ends at 1.77 and the hat at about 1.83.
        human.Sphere("Hard Hat", new(0, 1.73f, 0), new(0.26f, 0.19f, 0.28f), hat);
        human.Cylinder("Brim", new(0, 1.7f, 0.02f), new(0.31f, 0.02f, 0.35f), hat);
        human.Hose("Left Arm", 0.13f, coat, new(-0.2f, 1.42f, 0), new(-0.38f, 1.3f, -0.04f), new(-0.36f, 0.92f, 0.04f));
        human.Hose("Right Arm", 0.13f, coat, new(0.2f, 1.42f, 0), new(0.52f, 1.3f, 0.1f), new(0.6f, 1.62f, 0.26f));
        human.Ball("Glove", new(-0.36f, 0.87f, 0.04f), 0.13f, dark);
        human.Ball("Glove", new(0.61f, 1.66f, 0.28f), 0.13f, dark);
        // Two points joined at a wide middle. The lower one ends at 1.72, at the top of the raised
        // glove, so the glove and this light must move together.
        human.Loft(
            "Light",
            new(0.61f, 1.86f, 0.28f),
            light,
            new(-0.14f, 0.01f, 0.01f),
            new(0, 0.17f, 0.17f),
            new(0.14f, 0.01f, 0.01f)
        );
        return human.Merged();
    }

    /// <summary>A machine of the Rust, 2 tall: a burning mouth on six legs, with shards on its back.</summary>
    public static Node Devourer()
    {
        var beast = new Node("Devourer");
        var rust = Paint("Rust", 0x8A4024);
        var iron = Metal("Black Iron", 0x38303A);
        var fire = Glow("Maw", 0xFF6A1E, strength: 1.8f);
        beast.Loft(
            "Body",
            new(0, 1.15f, -0.6f),
            rust,
            new(-0.45f, 0.8f, 1.2f),
            new(0, 1.5f, 2),
            new(0.45f, 1.2f, 1.6f),
            new(0.65f, 0.5f, 0.9f)
        );
        beast
            .Loft(
                "Skull",
                new(0, 1.3f, 0.65f),
                rust,
                new(0, 1.15f, 1.2f),
                new(0.25f, 1.25f, 1.1f),
                new(0.5f, 0.6f, 0.6f, -0.15f)
            )
            .Turned(pitch: -12);
        beast.Sphere("Maw", new(0, 1.05f, 0.55f), new(0.85f, 0.7f, 0.8f), fire);
        beast.Block("Jaw", new(0, 0.62f, 0.72f), new(0.95f, 0.2f, 0.95f), iron).Turned(pitch: 20);
        // Five fangs at steps of 0.18 run from -0.36 to 0.36. The four teeth below run from -0.3
        // to 0.3 at steps of 0.2, so both rows are centred. For another count or step, start at
        // minus half of the step times one less than the count.
        beast
            .Spike("Fang", new(-0.36f, 1.44f, 1.18f), new(-0.36f, 1.05f, 1.26f), 0.16f, iron)
            .Repeated(5, new(0.18f, 0, 0));
        beast
            .Spike("Tooth", new(-0.3f, 0.56f, 1.12f), new(-0.3f, 0.88f, 1.2f), 0.15f, iron)
            .Repeated(4, new(0.2f, 0, 0));
        beast
            .Block("Eye", new(0.24f, 1.6f, 1.14f), new(0.3f, 0.09f, 0.08f), Palette.EnergyGlow)
            .Turned(roll: 20)
            .Mirrored();
        beast
            .Tendril("Mandible", 0.22f, iron, new(0.55f, 1, 0.7f), new(1.15f, 0.8f, 1.4f), new(0.4f, 0.6f, 1.9f))
            .Mirrored();
        // Three rounds, each mirrored, give the six legs. Hips lie 0.6 apart along the body, knees
        // 1.05 and feet 1.7, so the legs fan out to front and back.
        for (int pair = 0; pair < 3; pair++)
        {
            var knee = new Vector3(1.45f, 1.8f, 0.5f - pair * 1.05f);
            beast.Beam("Thigh", new(0.6f, 1.1f, -pair * 0.6f), knee, 0.2f, 0.2f, iron).Mirrored();
            beast.Ball("Knee", knee, 0.34f, iron).Mirrored();
            // Modelled at the origin and then stretched out between the knee and a foot at height
            // 0. Mirroring comes last, so that the other side copies the leg in its final place.
            beast
                .Prism("Shin", 4, default, new(0.42f, 2.1f, 0.42f), rust, top: 0)
                .Spanning(knee, new(1.9f, 0, 1.2f - pair * 1.7f))
                .Mirrored();
            // The back shards shrink towards the tail, with heights of 1, 0.85 and 0.7.
            beast
                .Prism(
                    "Shard",
                    4,
                    new(0.25f, 2.05f, -0.1f - pair * 0.45f),
                    new(0.3f, 1 - pair * 0.15f, 0.3f),
                    Palette.RustGlow,
                    top: 0
                )
                .Turned(pitch: -15, roll: -18)
                .Mirrored();
        }
        return beast.Merged();
    }

    /// <summary>A crystal 1 tall, standing on its point.</summary>
    public static Node Shard(Material material)
    {
        var shard = new Node("Shard");
        // The half turn puts the tip at 0 and the wide end at 0.3. There it meets the upper part,
        // which has the same widths and runs from 0.3 to 1, so the two read as one crystal.
        shard.Prism("Foot", 5, new(0, 0.15f, 0), new(0.26f, 0.3f, 0.22f), material, top: 0).Turned(roll: 180);
        shard.Prism("Point", 5, new(0, 0.65f, 0), new(0.26f, 0.7f, 0.22f), material, top: 0);
        return shard;
    }

    /// <summary>A crystal that glows and still shows its facets.</summary>
    public static Material Crystal(int rgb) =>
        Polished("Crystal", rgb) with
        {
            Emission = Color.Hex(rgb).Scaled(0.75f),
        };
}
