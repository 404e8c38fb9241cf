/*
 * Puts a site's model together from primitives under the given root. Creating an instance already
 * adds the glow group, and Add then runs the one recipe that the key's kind selects. Lights go
 * into that group, which SiteGlow switches as a whole, and solid parts go straight onto the root.
 * Models are pooled by key, so whatever a recipe reads to choose its look has to be part of the
 * key.
 */
namespace Zarvikon.Game;

/// <summary>Sites put together from primitives, with their lights in a group of their own.</summary>
internal sealed partial class SiteRecipes(Node root, SiteModelKey key, MapMaterials materials)
{
    /// <summary>
    /// SiteModel and SiteGlow find this group by its name as a direct child of the root, so it must
    /// stay there under that name.
    /// </summary>
    private readonly Node _glow = root.AddGroup(SiteGlow.GroupName);

    private VisualPalette Palette => materials.Palette;
    private Material Dark => Palette.MetalDark;
    private Material Steel => Palette.MetalMid;
    private Material SideGlow => materials.BySide(key.Relation, Palette.AllyGlow);

    /// <summary>
    /// Call it once for a root, since a second call would add the same parts again. A kind without
    /// a case adds nothing and leaves the glow group empty.
    /// </summary>
    public void Add()
    {
        // csharpier-ignore
        switch (key.Kind)
        {
            case SiteKind.PlayerBase:     PlayerBase(); break;
            case SiteKind.RustNest:       RustNest(); break;
            case SiteKind.BossNest:       BossNest(); break;
            case SiteKind.ResourceNode:   ResourceNode(materials.ResourceMat(key.Resource)); break;
            case SiteKind.RelayTower:     RelayTower(); break;
            case SiteKind.ZarvikFacility: ZarvikFacility(); break;
            case SiteKind.Heart:          Heart(); break;
            case SiteKind.Beacon:         Beacon(); break;
            // Radar targets have no kind of their own, so the radar kind tells them from a key
            // that is really empty, which builds nothing.
            case SiteKind.None when key.Radar is not null: BuildRadarModel(materials.RarityMat(key.Rarity)); break;
        }
    }

    /// <summary>A square of light around a base, in the colour of its side.</summary>
    public void AddBaseEdges(float side, float height)
    {
        var light = materials.BySide(key.Relation, Palette.AllySoft);
        // One bar is set at half the side, at 2.8 for a side of 5.6, and Around(4) repeats it for
        // the other sides.
        _glow.Box("Edge", new(0, height, side / 2), new(side, 0.06f, 0.12f), light).Around(4);
    }

    private void PlayerBase()
    {
        root.Box("Plate", new(0, 0.1f, 0), new(5.6f, 0.2f, 5.6f), Dark);
        root.Box("Core", new(0, 1.4f, 0), new(1.8f, 2.6f, 1.8f), Steel);
        root.Box("Hall", new(1.5f, 0.7f, -1.2f), new(1.6f, 1.2f, 1.4f), Steel);
        _glow.Box("Crown", new(0, 2.8f, 0), new(2, 0.25f, 2), SideGlow);
        // The plate's top is at 0.2. Bars 0.06 high centred at 0.22 reach 0.25, so they show above
        // it.
        AddBaseEdges(side: 5.6f, height: 0.22f);
    }

    private void RustNest()
    {
        root.Box("Wreck", new(0, 0.45f, 0), new(1.9f, 0.9f, 1.3f), Dark).Turned(yaw: 25);
        root.Box("Wreck 2", new(1, 0.3f, 0.8f), new(1, 0.6f, 1), Steel).Turned(yaw: -15);
        root.Box("Scrap", new(-0.9f, 0.25f, -0.7f), new(0.8f, 0.5f, 0.7f), Dark).Turned(yaw: 50);
        _glow.Box("Seam", new(0, 0.95f, 0), new(1.5f, 0.1f, 0.1f), Palette.RustGlow).Turned(yaw: 25);
        _glow.Box("Spike", new(-0.5f, 0.9f, 0.2f), new(0.22f, 1.8f, 0.22f), Palette.RustGlow).Turned(yaw: 25);
        // The eye shares the place and yaw of the second wreck and lies on its top at 0.6. Move or
        // turn the two together.
        _glow.Box("Eye", new(1, 0.65f, 0.8f), new(0.5f, 0.12f, 0.5f), Palette.RustGlow).Turned(yaw: -15);
    }

    private void BossNest()
    {
        root.Cylinder("Crater", new(0, 0.25f, 0), new(4.2f, 0.5f, 4.2f), Dark);
        root.Box("Hulk", new(0, 1.1f, 0), new(2.2f, 1.8f, 2.2f), Steel).Turned(yaw: 45);
        // Turned spins a box about its own middle, so the offset is rotated by the same 20 degrees
        // to keep the spike square to the crater's centre. At a height of 1.6, half its length of
        // 3.2, its foot meets the ground.
        var spikeAt = Rotations.Yaw(20).Rotate(new Vector3(1.6f, 1.6f, 0));
        _glow.Box("Spike", spikeAt, new(0.35f, 3.2f, 0.35f), Palette.RustGlow).Turned(yaw: 20).Around(4);
        _glow.Box("Core", new(0, 2.1f, 0), new(1, 0.3f, 1), Palette.RustGlow).Turned(yaw: 45);
    }

    private void ResourceNode(Material crystal)
    {
        root.Cylinder("Bed", new(0, 0.08f, 0), new(2.2f, 0.16f, 2.2f), Dark);
        _glow.Box("Crystal", new(0, 0.75f, 0), new(0.5f, 1.5f, 0.5f), crystal).Turned(yaw: 15);
        _glow.Box("Crystal 2", new(0.55f, 0.45f, 0.3f), new(0.4f, 0.9f, 0.4f), crystal).Turned(yaw: -30);
        _glow.Box("Crystal 3", new(-0.45f, 0.35f, -0.4f), new(0.35f, 0.7f, 0.35f), crystal).Turned(yaw: 60);
    }

    private void RelayTower()
    {
        root.Cylinder("Foot", new(0, 0.15f, 0), new(3, 0.3f, 3), Dark);
        root.Box("Mast", new(0, 2.8f, 0), new(0.7f, 5.4f, 0.7f), Steel);
        _glow.Box("Beacon", new(0, 5.6f, 0), new(1.4f, 0.35f, 1.4f), Palette.NeutralGlow).Turned(yaw: 45);
        _glow.Box("Ring", new(0, 0.32f, 0), new(2.4f, 0.06f, 2.4f), Palette.NeutralGlow).Turned(yaw: 45);
    }

    private void ZarvikFacility()
    {
        root.Box("Hall", new(0, 1.2f, 0), new(5, 2.4f, 5), Steel);
        root.Box("Roof", new(0, 2.6f, 0), new(3.6f, 0.5f, 3.6f), Dark);
        // The hall's wall is at 2.5. The strip runs from 2.495 to 2.545, slightly sunk in, so no
        // two faces coincide and flicker.
        _glow.Box("Strip", new(0, 1.6f, 2.52f), new(4, 0.18f, 0.05f), Palette.NeutralGlow).Around(4);
        _glow.Box("Antenna", new(1, 3.4f, 1), new(0.15f, 1.2f, 0.15f), Palette.NeutralGlow);
    }

    private void Heart()
    {
        root.Cylinder("Plinth", new(0, 0.5f, 0), new(9.5f, 1, 9.5f), Dark);
        root.Cylinder("Drum", new(0, 2.2f, 0), new(5.5f, 2.8f, 5.5f), Steel);
        _glow.Cylinder("Halo", new(0, 3.7f, 0), new(6, 0.2f, 6), Palette.NeutralGlow);
        // The spire spans 3 to 8 and so starts inside the drum, whose top is at 3.6.
        _glow.Box("Spire", new(0, 5.5f, 0), new(1.4f, 5, 1.4f), Palette.TitanGlow).Turned(yaw: 45);
    }

    private void Beacon()
    {
        root.Cylinder("Foot", new(0, 0.12f, 0), new(2.6f, 0.24f, 2.6f), Dark);
        root.Box("Mast", new(0, 2.2f, 0), new(0.45f, 4.2f, 0.45f), Steel);
        // An unfinished beacon has its lamp in plain dark metal and returns before any side colour
        // is used. Once it is finished its key differs, so it takes another model instead of
        // changing this one.
        if (key.BeingBuilt)
        {
            root.Box("Scaffold", new(0.5f, 1.6f, 0.5f), new(0.12f, 3.2f, 0.12f), Dark).Around(2);
            _glow.Box("Lamp", new(0, 4.4f, 0), new(0.7f, 0.3f, 0.7f), Dark).Turned(yaw: 45);
            return;
        }
        // The lamp's underside is at 4.25, just below the mast's top at 4.3, so no gap shows
        // between them.
        _glow.Box("Lamp", new(0, 4.5f, 0), new(1.1f, 0.5f, 1.1f), SideGlow).Turned(yaw: 45);
        _glow.Box("Ring", new(0, 0.26f, 0), new(2.2f, 0.05f, 2.2f), SideGlow).Turned(yaw: 45);
    }
}
