/*
 * Builds nests and resource nodes from prisms with few sides, standing on y = 0. Solid pieces go
 * on the root and lit ones in a glow group, whose name is then passed to Merged. Claws and
 * crystals are each made of two shards that join at a bend or shoulder. A caller supplies the lit
 * materials, while the crust, rust and rock are fixed and shared by all models.
 */
namespace Zarvikon.Game;

/// <summary>The map's nests and nodes. Hundreds are in view at once, so every triangle counts.</summary>
internal static class WildSites
{
    private static readonly Material Crust = Finishes.Matte("Nest Crust", 0x1F181A);
    private static readonly Material Rusted = Finishes.Paint("Nest Rust", 0x74402C);
    private static readonly Material Rock = Finishes.Matte("Node Rock", 0x2C303B);

    /// <summary>A mound of slag with an ember at its heart, in a ring of claws.</summary>
    public static Node RustNest(VisualPalette palette)
    {
        var nest = new Node("Rust Nest");
        var glow = nest.AddGroup(SiteGlow.GroupName);
        nest.Prism("Mound", 7, new(0, 0.22f, 0), new(2.7f, 0.44f, 2.7f), Crust, top: 0.62f);
        Claw(nest, foot: new(0, 0.1f, 1), knee: new(0, 0.95f, 1.3f), tip: new(0, 1.75f, 0.6f), thickness: 0.52f)
            .Around(5);
        // The yaw is half of the 72 degrees between neighbouring sides, so it puts corners where
        // the flats were, relative to the five claws.
        glow.Prism("Ember", 5, new(0, 0.72f, 0), new(1.2f, 0.56f, 1.2f), palette.RustGlow, top: 0.4f).Turned(yaw: 36);
        return nest.Merged(SiteGlow.GroupName);
    }

    /// <summary>A horned hive on a crater.</summary>
    public static Node BossNest(VisualPalette palette)
    {
        var nest = new Node("Boss Nest");
        var glow = nest.AddGroup(SiteGlow.GroupName);
        nest.Prism("Crater", 9, new(0, 0.35f, 0), new(9.4f, 0.7f, 9.4f), Crust, top: 0.75f);
        glow.Prism("Melt", 9, new(0, 0.7f, 0), new(5.4f, 0.1f, 5.4f), palette.RustGlow);
        nest.Prism("Hive", 6, new(0, 1.7f, 0), new(4.6f, 2, 4.6f), Crust, top: 0.72f);
        // Stands between the hive's top at 2.7 and the skull's foot at 3.0, so the skull rests on
        // a lit layer. Changing its height means moving the skull and the eye.
        glow.Prism("Seam", 6, new(0, 2.85f, 0), new(3, 0.3f, 3), palette.RustGlow);
        nest.Prism("Skull", 6, new(0, 3.7f, 0), new(3.6f, 1.4f, 3.6f), Rusted, top: 0.5f);
        glow.Prism("Eye", 6, new(0, 4.9f, 0), new(1.3f, 1, 1.3f), palette.RustGlow, top: 0);
        Claw(nest, foot: new(0, 0.3f, 3.3f), knee: new(0, 3, 4.5f), tip: new(0, 6.2f, 2.6f), thickness: 1.4f).Around(6);
        // The foot lies about 30 degrees round from +z (1.9 across, 3.3 forward). With six copies
        // 60 degrees apart, the barbs fall midway between the claws.
        nest.Shard("Barb", from: new(1.9f, 0.4f, 3.3f), to: new(2.7f, 1.9f, 4.7f), thickness: 0.8f, Rusted).Around(6);
        return nest.Merged(SiteGlow.GroupName);
    }

    /// <summary>A cluster of crystals in a bed of rock. The map gives them the colour of their resource.</summary>
    public static Node ResourceNode(Material crystal)
    {
        var node = new Node("Resource Node");
        var glow = node.AddGroup(SiteGlow.GroupName);
        node.Prism("Bed", 6, new(0, 0.14f, 0), new(2.5f, 0.28f, 2.3f), Rock, top: 0.7f);
        node.Prism("Boulder", 4, new(0.95f, 0.22f, -0.6f), new(0.8f, 0.44f, 0.7f), Rock, top: 0.45f).Around(2);
        // Starts at y 0.1, inside the bed, so that the cut foot is hidden.
        Crystal(glow, from: new(0, 0.1f, 0.05f), to: new(0.1f, 2.15f, 0.1f), thickness: 0.8f, crystal);
        Crystal(glow, from: new(0.3f, 0.1f, 0.15f), to: new(0.95f, 1.3f, 0.35f), thickness: 0.58f, crystal);
        Crystal(glow, from: new(-0.3f, 0.1f, 0.05f), to: new(-0.9f, 1.4f, 0.15f), thickness: 0.58f, crystal);
        Crystal(glow, from: new(-0.1f, 0.1f, -0.3f), to: new(-0.25f, 0.95f, -0.9f), thickness: 0.48f, crystal);
        return node.Merged(SiteGlow.GroupName);
    }

    /// <summary>
    /// Drawn once on the +z side and returned as a group, so that the caller can copy both shards
    /// around the nest.
    /// </summary>
    private static Node Claw(Node parent, Vector3 foot, Vector3 knee, Vector3 tip, float thickness)
    {
        var claw = parent.AddGroup("Claw");
        claw.Shard("Shank", foot, knee, thickness, Rusted, tip: 0.8f);
        // Starts 12% of the way back from knee to foot, so that the shards overlap and no gap
        // opens at the bend. For the rust nest that is y 0.85 instead of 0.95. At 0.9 of the
        // thickness it also covers the shank's end, which has narrowed to 0.8.
        claw.Shard("Talon", Vector3.Lerp(knee, foot, 0.12f), tip, thickness * 0.9f, Rusted);
        return claw;
    }

    /// <summary>
    /// The crystal is widest at its shoulder, 72% of the way up, and both shards start there with
    /// the same thickness so that they meet. The stem runs downwards because a shard narrows
    /// towards its end. A crystal 0.8 thick is 0.52 at the foot, 0.8 at the shoulder and 0 at the
    /// tip.
    /// </summary>
    private static void Crystal(Node parent, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var shoulder = Vector3.Lerp(from, to, 0.72f);
        parent.Shard("Stem", shoulder, from, thickness, material, tip: 0.65f);
        parent.Shard("Point", shoulder, to, thickness, material);
    }

    /// <summary>A four-sided spike, or with <paramref name="tip"/> above 0 a bar that narrows to that share.</summary>
    private static MeshNode Shard(
        this Node parent,
        string name,
        Vector3 from,
        Vector3 to,
        float thickness,
        Material material,
        float tip = 0
    ) =>
        parent
            .Prism(name, 4, default, new(thickness, Vector3.Distance(from, to), thickness), material, tip)
            .Spanning(from, to);
}
