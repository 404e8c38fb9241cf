/*
 * Builds the large landmark models from simple shapes, with the ground at y = 0. Each public
 * method gets a root and a glow group from Begin, puts solid pieces on the root and lit ones in
 * the group, and ends by passing the group's name to Merged. The group has no offset of its own,
 * so both sets of pieces use the same coordinates. Pieces that repeat around the centre are placed
 * once and copied with Around.
 */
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
        // Shares x, z and the count of four with the bastions, which keeps a lamp on top of each;
        // change them together.
        glow.Prism("Bastion Lamp", 6, new(2.2f, 1.46f, 2.2f), new(0.42f, 0.14f, 0.42f), palette.AllyGlow).Around(4);
        site.Taper("Keep", new(0, 0.95f, 0), new(2.9f, 1.3f, 2.9f), top: 0.8f, Steel);
        // Fills the space between the keep's top at 1.6 and the tower's foot at 1.75. Without it
        // the tower would hang in the air.
        glow.Box("Band", new(0, 1.68f, 0), new(2.1f, 0.16f, 2.1f), palette.AllyGlow);
        site.Taper("Tower", new(0, 2.65f, 0), new(1.8f, 1.8f, 1.8f), top: 0.6f, Steel);
        site.Prism("Crown", 8, new(0, 3.7f, 0), new(1.3f, 0.4f, 1.3f), Dark, top: 1.6f);
        Gem(glow, middle: 5, width: 1.25f, height: 2, palette.AllyGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>A mast on three legs, ringed with light.</summary>
    public Node RelayTower()
    {
        var (site, glow) = Begin("Relay Tower");
        site.Prism("Foot", 6, new(0, 0.25f, 0), new(6.6f, 0.5f, 6.6f), Dark, top: 0.88f);
        glow.Torus("Floor Ring", new(0, 0.5f, 0), diameter: 4.4f, thickness: 0.22f, palette.NeutralGlow);
        // The top end, at y 5.2, lies inside the gallery, which spans 5.0 to 5.6 and hides the
        // joint.
        site.Beam("Leg", new(0, 0.3f, 2.5f), new(0, 5.2f, 0.4f), width: 0.6f, depth: 0.5f, Steel).Around(3);
        site.Prism("Mast", 6, new(0, 4.4f, 0), new(1.2f, 8, 1.2f), Dark, top: 0.45f);
        site.Prism("Gallery", 6, new(0, 5.3f, 0), new(1.7f, 0.6f, 1.7f), Steel, top: 1.7f);
        glow.Torus("Wide Ring", new(0, 6.6f, 0), diameter: 3.6f, thickness: 0.2f, palette.NeutralGlow);
        glow.Torus("Narrow Ring", new(0, 7.6f, 0), diameter: 2.3f, thickness: 0.2f, palette.NeutralGlow);
        Gem(glow, middle: 9.2f, width: 1.1f, height: 1.8f, palette.NeutralGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>A saw-roofed works with two cooling towers.</summary>
    public Node ZarvikFacility()
    {
        var (site, glow) = Begin("Zarvik Facility");
        var light = palette.NeutralGlow;
        site.Taper("Apron", new(0, 0.2f, 0), new(7.8f, 0.4f, 7.8f), top: 0.95f, Dark);
        site.BevelledBox("Hall", new(0, 1.3f, -1.5f), new(6.2f, 1.8f, 3.2f), Steel, bevel: 0.15f);
        // The yaw swaps width and depth, so each wedge is 2 wide and 3 deep. A step of 2 therefore
        // sets the three edge to edge, over 6 of the hall's 6.2.
        site.Wedge("Roof", new(-2, 2.65f, -1.5f), new(3, 0.9f, 2), Ancient).Turned(yaw: 90).Repeated(3, new(2, 0, 0));
        // Centred on the hall's back face (-1.5 - 1.6 = -3.1), so half of its thickness stands
        // out. The door does the same at the side, x 3.1.
        glow.Box("Window", new(-2, 1.5f, -3.1f), new(1.4f, 0.4f, 0.1f), light).Repeated(3, new(2, 0, 0));
        glow.Box("Door", new(3.1f, 1, -1.5f), new(0.1f, 1.1f, 1.4f), light).Mirrored();
        site.Prism("Cooler", 10, new(1.75f, 2, 1.9f), new(3.1f, 3.2f, 3.1f), Steel, top: 0.6f).Mirrored();
        // The foot matches the cooler's top: 3.1 × 0.6 = 1.86 wide, at y 3.6. Changing the
        // cooler's size or taper means changing this too.
        site.Prism("Cooler Lip", 10, new(1.75f, 4.1f, 1.9f), new(1.86f, 1, 1.86f), Dark, top: 1.2f).Mirrored();
        glow.Prism("Cooler Glow", 10, new(1.75f, 4.6f, 1.9f), new(1.6f, 0.08f, 1.6f), light).Mirrored();
        site.Rod("Pipe", new(-1, 2.6f, 1.9f), new(1, 2.6f, 1.9f), thickness: 0.5f, Ancient);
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
        // Starts 0.2 below the pylon's top to overlap it, then leans inwards over the altar. Both
        // need the same count in Around.
        site.Spike("Horn", new(0, 4.8f, 5.25f), new(0, 8.6f, 3.2f), thickness: 1.1f, Ancient).Around(6);
        glow.Torus("Halo", new(0, 6.8f, 0), diameter: 5.4f, thickness: 0.22f, palette.NeutralGlow);
        Gem(glow, middle: 7, width: 2.8f, height: 6.4f, palette.TitanGlow);
        return site.Merged(SiteGlow.GroupName);
    }

    /// <summary>
    /// The glow group is already a child of the site, so callers only fill it and never add it
    /// themselves.
    /// </summary>
    private static (Node Site, Node Glow) Begin(string name)
    {
        var site = new Node(name);
        return (site, site.AddGroup(SiteGlow.GroupName));
    }

    /// <summary>
    /// Makes a double-pointed crystal from two pyramids that meet at the middle height, the lower
    /// one turned upside down. With middle 5 and height 2, each is 1 tall, their centres are at 5.5
    /// and 4.5, and the gem spans 4 to 6.
    /// </summary>
    private static void Gem(Node parent, float middle, float width, float height, Material material)
    {
        var half = new Vector3(width, height / 2, width);
        parent.Prism("Gem Top", 4, new(0, middle + height / 4, 0), half, material, top: 0);
        parent.Prism("Gem Foot", 4, new(0, middle - height / 4, 0), half, material, top: 0).Turned(pitch: 180);
    }
}
