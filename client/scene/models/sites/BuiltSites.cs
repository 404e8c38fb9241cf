namespace Zarvikon.Game;

/// <summary>The map's bases and strongholds, each told from afar by its outline.</summary>
internal sealed class BuiltSites(VisualPalette palette)
{
    private static readonly Material Ancient = Finishes.Metal("Ancient Gold", 0xC9A45C);

    private Material Dark => palette.MetalDark;
    private Material Steel => palette.MetalMid;

    /// <summary>A walled keep. The map gives its lights the colour of its side.</summary>
    public Node PlayerBase()
    {
        var (site, glow) = Begin("Player Base");
        site.Taper("Deck", new(0, 0.15f, 0), new(5.5f, 0.3f, 5.5f), top: 0.96f, Dark);
        site.Taper("Wall", new(0, 0.6f, 2.3f), new(3.8f, 0.6f, 0.4f), top: 0.8f, Dark).Around(4);
        glow.Box("Wall Light", new(0, 0.92f, 2.3f), new(2.6f, 0.08f, 0.18f), palette.AllyGlow).Around(4);
        site.Prism("Bastion", 6, new(2.2f, 0.85f, 2.2f), new(1.1f, 1.1f, 1.1f), Steel, top: 0.75f).Around(4);
        glow.Prism("Bastion Lamp", 6, new(2.2f, 1.46f, 2.2f), new(0.42f, 0.14f, 0.42f), palette.AllyGlow).Around(4);
        site.Taper("Keep", new(0, 0.95f, 0), new(2.9f, 1.3f, 2.9f), top: 0.8f, Steel);
        glow.Box("Band", new(0, 1.68f, 0), new(2.1f, 0.16f, 2.1f), palette.AllyGlow);
        site.Taper("Tower", new(0, 2.4f, 0), new(1.9f, 1.3f, 1.9f), top: 0.65f, Steel);
        site.Box("Cap", new(0, 3.12f, 0), new(1.5f, 0.16f, 1.5f), Dark);
        Gem(glow, middle: 3.9f, width: 1, height: 1.4f, palette.AllyGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>A mast on three legs, ringed with light.</summary>
    public Node RelayTower()
    {
        var (site, glow) = Begin("Relay Tower");
        site.Prism("Foot", 6, new(0, 0.25f, 0), new(6.6f, 0.5f, 6.6f), Dark, top: 0.88f);
        glow.Torus("Floor Ring", new(0, 0.5f, 0), diameter: 4.4f, thickness: 0.22f, palette.NeutralGlow);
        site.Beam("Leg", new(0, 0.3f, 2.5f), new(0, 5.2f, 0.4f), width: 0.6f, depth: 0.5f, Steel).Around(3);
        site.Prism("Mast", 6, new(0, 4.4f, 0), new(1.2f, 8, 1.2f), Dark, top: 0.45f);
        site.Prism("Gallery", 6, new(0, 5.3f, 0), new(1.7f, 0.6f, 1.7f), Steel, top: 1.7f);
        glow.Torus("Wide Ring", new(0, 6.6f, 0), diameter: 3.6f, thickness: 0.2f, palette.NeutralGlow);
        glow.Torus("Narrow Ring", new(0, 7.6f, 0), diameter: 2.3f, thickness: 0.2f, palette.NeutralGlow);
        Gem(glow, middle: 9, width: 0.9f, height: 1.4f, palette.NeutralGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>A domed works between four stacks.</summary>
    public Node ZarvikFacility()
    {
        var (site, glow) = Begin("Zarvik Facility");
        site.Taper("Apron", new(0, 0.2f, 0), new(7.6f, 0.4f, 7.6f), top: 0.95f, Dark);
        site.Taper("Hall", new(0, 1.3f, 0), new(5.2f, 1.8f, 5.2f), top: 0.85f, Steel);
        site.Wedge("Gate", new(0, 0.9f, 2.9f), new(1.8f, 1, 1.2f), Ancient).Around(4);
        glow.Box("Windows", new(0, 1.75f, 2.3f), new(3, 0.22f, 0.14f), palette.NeutralGlow).Around(4);
        site.Prism("Drum", 8, new(0, 2.45f, 0), new(4, 0.5f, 4), Dark);
        glow.Prism("Collar", 8, new(0, 2.78f, 0), new(3.5f, 0.16f, 3.5f), palette.NeutralGlow);
        site.Sphere("Dome", new(0, 2.85f, 0), new(3, 2.8f, 3), Ancient);
        site.Prism("Stack", 6, new(2.85f, 2.2f, 2.85f), new(1.2f, 3.6f, 1.2f), Steel, top: 0.6f).Around(4);
        glow.Prism("Stack Lamp", 6, new(2.85f, 4.1f, 2.85f), new(0.6f, 0.2f, 0.6f), palette.NeutralGlow).Around(4);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>A burning crystal that six horns hold above a stepped altar.</summary>
    public Node Heart()
    {
        var (site, glow) = Begin("Heart");
        site.Prism("Plinth", 12, new(0, 0.4f, 0), new(12.4f, 0.8f, 12.4f), Dark, top: 0.92f);
        glow.Prism("Moat", 12, new(0, 0.85f, 0), new(8.9f, 0.1f, 8.9f), palette.TitanGlow);
        site.Prism("Step", 12, new(0, 1.4f, 0), new(8.3f, 1, 8.3f), Steel, top: 0.85f);
        site.Prism("Altar", 6, new(0, 2.6f, 0), new(5, 1.4f, 5), Dark, top: 0.6f);
        site.Beam("Pylon", new(0, 0.6f, 4.9f), new(0, 5, 5.2f), width: 1, depth: 1.1f, Steel).Around(6);
        site.Spike("Horn", new(0, 4.8f, 5.25f), new(0, 8.6f, 3.2f), thickness: 1.1f, Ancient).Around(6);
        glow.Torus("Halo", new(0, 6.8f, 0), diameter: 5.4f, thickness: 0.22f, palette.NeutralGlow);
        Gem(glow, middle: 7, width: 2.8f, height: 6.4f, palette.TitanGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    private static (Node Site, Node Glow) Begin(string name)
    {
        var site = new Node(name);
        return (site, site.AddGroup(SiteGlow.GroupName));
    }

    private static void Gem(Node parent, float middle, float width, float height, Material material)
    {
        var half = new Vector3(width, height / 2, width);
        parent.Prism("Gem Top", 4, new(0, middle + height / 4, 0), half, material, top: 0);
        parent.Prism("Gem Foot", 4, new(0, middle - height / 4, 0), half, material, top: 0).Turned(pitch: 180);
    }
}
