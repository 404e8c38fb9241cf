/*
 * Builds the still ground of the map under one group: a flat quad with its haze, two rings about
 * the sector's centre, a vision circle about the base and one edge line per region. The
 * constructor makes it all from the map's rules and scene positions. After that the only changes
 * are ShowRegionEdges, which switches the edge group that starts hidden, and Destroy, which takes
 * the whole group away.
 */
namespace Zarvikon.Game;

/// <summary>The ground of the whole sector, with the lines of its rings and regions, as seen from one base.</summary>
internal sealed class MapGround
{
    private const float GroundLevel = -0.02f;
    private const float CircleLevel = 0.06f;
    private const float RingWidth = 1.6f;
    private const float VisionWidth = 0.5f;
    private const float RegionEdgeWidth = 1.2f;

    /// <summary>The innermost regions' edges keep this many cells clear of the Heart.</summary>
    private const double HeartClearance = 12;

    private readonly WorldMap _map;
    private readonly Node _root;
    private readonly Node _regionEdges;

    public MapGround(Node parent, WorldMap map, Material surface, VisualPalette palette)
    {
        _map = map;
        _root = parent.AddGroup("Ground");

        var rules = map.Rules;
        var center = map.ToScene(rules.Center, rules.Center);
        // The quad spans its own X and Y, so both take the sector's width in scene units, and Z
        // stays 1.
        var size = new Vector3(new Vector2(rules.Size * WorldMapView.Cell), 1);
        var quad = _root.Shape("Sector Ground", Shapes.Quad, center.Raised(GroundLevel), size, surface);
        // The pitch lays the quad flat. It has to come before MapHaze.Lay, which copies the quad's
        // position, rotation and scale.
        quad.Turned(pitch: 90).CastsShadow = false;
        MapHaze.Lay(_root, quad);

        var home = map.ToScene(map.BaseX, map.BaseY);
        Circle("Inner Ring Border", center, rules.InnerRadius, RingWidth, palette.TitanGlow, points: 256);
        Circle("Ruins Border", center, rules.MiddleRadius, RingWidth, palette.NeutralGlow, points: 384);
        Circle("Vision Edge", home, rules.VisionRadius, VisionWidth, palette.AllySoft, points: 128);

        _regionEdges = _root.Add(new Node("Region Edges") { Active = false });
        foreach (var region in map.Regions)
            _regionEdges.Add(RegionEdge(region, palette.NeutralGlow));
    }

    public void ShowRegionEdges(bool on) => _regionEdges.Active = on;

    public void Destroy() => _root.Destroy();

    private void Circle(string name, Vector3 center, double cells, float width, Material material, int points)
    {
        float radius = (float)cells * WorldMapView.Cell;
        var rim = new Vector3[points];
        for (int index = 0; index < points; index++)
        {
            // With 256 points, index 64 is a quarter turn and lies on +Z. The last point stops one
            // step short of the first, and Loop closes the gap.
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / points);
            rim[index] = new Vector3(cos, 0, sin) * radius;
        }
        _root.Add(new LineNode(name, material, rim) { Width = width, Loop = true }).Position = center.Raised(
            CircleLevel
        );
    }

    private LineNode RegionEdge(Region region, Material material)
    {
        var rules = _map.Rules;
        // An edge spans only its region's own ring. With a Size of 1000, an outer one ends 500
        // cells from the centre.
        var (inner, outer) = region.Ring switch
        {
            Ring.Outer => (rules.MiddleRadius, rules.Size * 0.5),
            Ring.Middle => (rules.InnerRadius, rules.MiddleRadius),
            _ => (HeartClearance, rules.InnerRadius),
        };
        return new LineNode("Region Edge " + region.Id, material, At(inner), At(outer)) { Width = RegionEdgeWidth };

        Vector3 At(double radius) =>
            _map.ToScene(rules.Center + radius * Math.Cos(region.From), rules.Center + radius * Math.Sin(region.From));
    }
}
