namespace Zarvikon.Game;

/// <summary>
/// The world map in 3D: ground, sites and marches, with the own base at the scene's origin. It only reads the rules'
/// state. It starts hidden, and does nothing while it is.
/// </summary>
public sealed partial class WorldMapView(WorldService world, VisualPalette palette, BaseCameraController camera)
    : Behaviour
{
    /// <summary>Scene units a map cell.</summary>
    public const float Cell = 2;

    /// <summary>From further than this, the regions' edges and names show.</summary>
    public const float RegionDistance = 260;

    private const float RefreshInterval = 0.2f;

    /// <summary>A pan or a zoom of more than this many units does not wait for the next timed refresh.</summary>
    private const float RefreshAfterMoving = 4;

    private readonly MapMaterials _materials = new(palette);
    private Task<GroundSurface> _surface = GroundSurface.Prepare(world.Map, palette, App.Current.Scene);
    private MapGround? _ground;
    private float _nextRefresh;
    private Vector3 _lastFocus;
    private float _lastDistance;
    private MapFilter _filter = MapFilters.Load();

    public WorldService World => world;
    public Vector3 Center => ToWorld(world.Rules.Center, world.Rules.Center);

    /// <summary>Half the map's width, in scene units.</summary>
    public float HalfExtent => world.Rules.Size * Cell / 2;

    /// <summary>The kinds of site that show. A change is remembered by the device.</summary>
    public MapFilter Filter
    {
        get => _filter;
        set
        {
            if (_filter == value)
                return;
            _filter = value;
            MapFilters.Save(value);
            Refresh();
        }
    }

    private LandBorders Land => field ??= new LandBorders(Node, _materials);

    public Vector3 ToWorld(double x, double y) => world.Map.ToScene(x, y);

    /// <summary>The cell under a scene point. Half-way between two cells, the even step from the base wins.</summary>
    public void ToCell(Vector3 point, out int x, out int y)
    {
        x = (int)MathF.Round(point.X / Cell) + world.Map.BaseX;
        y = (int)MathF.Round(point.Z / Cell) + world.Map.BaseY;
    }

    public void Show(bool on)
    {
        Node.Active = on;
        _preparing = null;
        if (!on)
            return;
        _ground ??= new MapGround(Node, world.Map, _surface.Result.Material, palette);
        Refresh();
    }

    /// <summary>Brings the shown sites and the alliances' borders up to date now.</summary>
    public void Refresh()
    {
        long now = GameClock.Now;
        _nextRefresh = Time.Now + RefreshInterval;
        _lastFocus = camera.Focus;
        _lastDistance = camera.Distance;
        Land.RefreshLand(world.Map, now);
        RefreshSites(now);
        PlaceSelection();
    }

    protected override void OnCreate()
    {
        Node.Active = false;
        world.Arrived += OnArrived;
        world.Scouted += OnScouted;
        world.Relocated += OnRelocated;
        world.Radar.Changed += RefreshSoon;
        FxKit.QualityChanged += OnQualityChanged;
    }

    protected override void OnAfterFrame()
    {
        bool moved =
            Vector3.Distance(camera.Focus, _lastFocus) > RefreshAfterMoving
            || MathF.Abs(camera.Distance - _lastDistance) > RefreshAfterMoving;
        if (moved || Time.Now >= _nextRefresh)
            Refresh();

        _ground?.ShowRegionEdges(camera.Distance > RegionDistance);
        UpdateMarches();
        UpdateRustWaves();
    }

    protected override void OnDestroy()
    {
        world.Arrived -= OnArrived;
        world.Scouted -= OnScouted;
        world.Relocated -= OnRelocated;
        world.Radar.Changed -= RefreshSoon;
        FxKit.QualityChanged -= OnQualityChanged;

        // A ground still being painted is left to the scene's teardown, rather than waited for here.
        if (_surface.IsCompletedSuccessfully)
            _surface.Result.Dispose();
    }

    private void RefreshSoon() => _nextRefresh = 0;

    /// <summary>The origin has moved with the base, so everything that was placed is in the wrong place.</summary>
    private void OnRelocated()
    {
        ForgetSites();
        Select(null);
        Land.Clear();
        _ground?.Destroy();
        _ground = null;
        _preparing = null;
        _surface.Result.Dispose();
        _surface = GroundSurface.Prepare(world.Map, palette, App.Current.Scene);

        // While the map is hidden the camera is the base's, and gets the map's bounds on the way back here.
        if (!Node.Active)
            return;
        camera.BoundsCenter = Center;
        camera.LookAt(Vector3.Zero);
        Show(true);
    }
}
