namespace Zarvikon.Game;

// What a tap picks, and the frame around it.
public sealed partial class WorldMapView
{
    /// <summary>The id of the passing site that stands for a tapped block of empty ground.</summary>
    public const int GroundSiteId = -1;

    // A tap reaches this many pixels, and further on a screen higher than the reference.
    private const float PickRadius = 80;
    private const float ReferenceHeight = 1920;

    private const float SmallestFrame = 3.6f;
    private const float FrameMargin = 2.4f;

    /// <summary>Raised after every tap, with what it picked or with null.</summary>
    public event Action<Site?>? Tapped;

    public Site? Selected { get; private set; }

    /// <summary>
    /// Asked first at a tap: the site whose label lies under the screen point. A label may stand nearer another site
    /// than its own, and the player who taps it means the one that it names.
    /// </summary>
    public Func<Vector2, Site?>? LabelledAt { get; set; }

    /// <summary>Asked when a tap hits no site: may it pick the block of ground there?</summary>
    public Func<bool>? WantsGround { get; set; }

    private Node SelectionFrame => field ??= BuildSelection();

    public void Select(Site? site)
    {
        Selected = site;
        PlaceSelection();
    }

    /// <summary>Picks at a screen point, in pixels from the bottom left.</summary>
    public void Tap(Vector2 screen)
    {
        var pick =
            LabelledAt?.Invoke(screen)
            ?? NearestSite(screen)
            ?? (WantsGround?.Invoke() == true ? GroundBlock(screen) : null);
        Select(pick);
        Tapped?.Invoke(pick);
    }

    private Site? NearestSite(Vector2 screen)
    {
        Site? nearest = null;
        float best = PickRadius * MathF.Max(1, camera.Cam.PixelSize.Y / ReferenceHeight);
        foreach (var site in ShownSites)
        {
            if (HasGivenWay(site))
                continue;
            var middle = camera.Cam.WorldToScreen(ToWorld(site.X, site.Y).Raised(ModelHeight(site.Kind) / 2));
            if (middle.Z <= 0)
                continue;

            float pixels = Vector2.Distance(middle.AsVector2(), screen);
            if (pixels * WorldPerPixel(middle.Z) <= site.Size * Cell / 2)
                pixels = 0;
            if (pixels < best)
                (nearest, best) = (site, pixels);
        }
        return nearest;
    }

    private float WorldPerPixel(float depth)
    {
        float viewHeight = 2 * depth * MathF.Tan(float.DegreesToRadians(camera.Cam.FieldOfView) / 2);
        return MathF.Max(0.01f, viewHeight / MathF.Max(1, camera.Cam.PixelSize.Y));
    }

    private Site? GroundBlock(Vector2 screen)
    {
        var ray = camera.Cam.ScreenRay(screen);
        if (ray.DistanceToLevel() is not { } distance)
            return null;

        var rules = world.Rules;
        ToCell(ray.PointAt(distance), out int x, out int y);
        if (x < 0 || y < 0 || x >= rules.Size || y >= rules.Size)
            return null;
        return new Site
        {
            Id = GroundSiteId,
            Size = rules.BlockSize,
            X = rules.BlockMiddle(x / rules.BlockSize),
            Y = rules.BlockMiddle(y / rules.BlockSize),
            Ring = rules.RingAt(x, y),
        };
    }

    private Node BuildSelection()
    {
        var frame = Node.AddGroup("Selection");
        frame.Box("Bar", new(0, 0.08f, 0.5f), new(1.04f, 0.05f, 0.04f), palette.AllyGlow).Around(4);
        return frame;
    }

    private void PlaceSelection()
    {
        SelectionFrame.Active = Selected is not null;
        if (Selected is null)
            return;
        float side = MathF.Max(SmallestFrame, Selected.Size * Cell + FrameMargin);
        SelectionFrame.Position = ToWorld(Selected.X, Selected.Y);
        SelectionFrame.Scale = new Vector3(side, 1, side);
    }
}
