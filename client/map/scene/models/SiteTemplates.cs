/*
 * Turns a site key into a node ready to place on the map. BuildModel asks PaletteModel for a
 * ready-made model of the kind; where that is null, SiteRecipes fills the same root instead. Lamps
 * are then recoloured on the palette path only, and ScaleOf sizes the finished root on both.
 */
namespace Zarvikon.Game;

/// <summary>Makes the template of a site: the palette's model of its kind, or else a recipe of primitives.</summary>
internal sealed class SiteTemplates(VisualPalette palette, MapMaterials materials)
{
    // Nests and nodes stand on a single cell, and would be lost on the map at their true size.
    private const float SoloScale = 1.7f;
    private const float ScalePerNestTier = 0.22f;
    private const float BeaconScale = 1.4f;
    private const float RadarScale = 1.35f;

    public Node BuildModel(SiteModelKey key)
    {
        var root = new Node(key.Radar is null ? key.Kind.ToString() : "Radar");
        var recipes = new SiteRecipes(root, key, materials);
        // Null comes from a palette slot left empty as well as from a kind that PaletteModel does
        // not list, such as a beacon, so both end in the recipe.
        if (PaletteModel(key.Kind) is { } model)
        {
            if (key.Kind == SiteKind.PlayerBase)
                recipes.AddBaseEdges(side: 5.8f, height: 0.05f);
            // The palette's node is cloned because the lamps below are given other materials,
            // which must not reach the shared model.
            root.Merged(SiteGlow.GroupName).Add(model.Clone()).Name = SiteGlow.ModelName;
            if (LampMaterial(key) is { } lit)
                SiteGlow.LampsOf(root).ForEach(lamp => lamp.Material = lit);
        }
        else
        {
            recipes.Add();
            root.Merged(SiteGlow.GroupName, RadarBob.GroupName);
        }
        root.Scale = new Vector3(ScaleOf(key));
        return root;
    }

    /// <summary>
    /// The radar arm stands first, so it wins whatever the kind. A nest of tier 3 gets (1 + 0.22 *
    /// 3) * 1.7 = 2.82.
    /// </summary>
    private static float ScaleOf(SiteModelKey key) =>
        key switch
        {
            { Radar: not null } => RadarScale,
            { Kind: SiteKind.RustNest } => (1 + ScalePerNestTier * key.NestTier) * SoloScale,
            { Kind: SiteKind.ResourceNode } => SoloScale,
            { Kind: SiteKind.Beacon } => BeaconScale,
            _ => 1,
        };

    private Node? PaletteModel(SiteKind kind) =>
        kind switch
        {
            SiteKind.PlayerBase => palette.PlayerBaseModel,
            SiteKind.RustNest => palette.RustNestModel,
            SiteKind.BossNest => palette.BossNestModel,
            SiteKind.ResourceNode => palette.NodeModel,
            SiteKind.RelayTower => palette.RelayModel,
            SiteKind.ZarvikFacility => palette.ZarvikModel,
            SiteKind.Heart => palette.HeartModel,
            _ => null,
        };

    /// <summary>Null leaves the model's lights as they were made.</summary>
    private Material? LampMaterial(SiteModelKey key) =>
        key.Kind switch
        {
            SiteKind.PlayerBase => materials.BySide(key.Relation, palette.AllyGlow),
            SiteKind.ResourceNode => palette.NodeMaterials.ElementAtOrDefault((int)key.Resource),
            _ => null,
        };
}
