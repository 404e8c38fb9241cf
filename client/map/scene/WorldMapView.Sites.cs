namespace Zarvikon.Game;

// Which sites are shown, each with a model from the pool.
public sealed partial class WorldMapView
{
    private const int MarginCells = 8;
    private const float LabelClearance = 0.4f;

    private readonly Dictionary<int, Shown> _shown = [];
    private readonly Dictionary<int, Site?> _radarSites = [];
    private readonly List<Site> _query = [];
    private readonly HashSet<int> _keep = [];
    private readonly HashSet<int> _givenWay = [];

    /// <summary>Read as it is walked: nothing may refresh the view meanwhile.</summary>
    public IEnumerable<Site> ShownSites => _shown.Values.Select(entry => entry.Site);

    /// <summary>A site that stands under a control of the HUD is hidden there and takes no tap, until it comes out.</summary>
    public bool HasGivenWay(Site site) => _givenWay.Contains(site.Id);

    /// <summary>
    /// Hides the sites whose ground lies under what <paramref name="isCovered"/> holds, in panel units, and shows the
    /// others again; the selected site stays in sight. Without a test, every site is shown.
    /// </summary>
    public void GiveWay(Func<Vector2, bool>? isCovered)
    {
        var ui = App.Current.Ui;
        foreach (var (id, entry) in _shown)
        {
            bool covered =
                isCovered is not null
                && entry.Site != Selected
                && ui.WorldToPanel(camera.Cam, ToWorld(entry.Site.X, entry.Site.Y)) is { } point
                && isCovered(point);
            if (covered ? _givenWay.Add(id) : _givenWay.Remove(id))
                entry.Model.Root.Active = !covered;
        }
    }

    private SiteModelPool Pool => field ??= new SiteModelPool(Node.AddGroup("Sites"), palette, _materials);

    /// <summary>The site that stands for a radar task: the same object for as long as the base stays.</summary>
    public Site? RadarSite(RadarTask? task)
    {
        if (task is null)
            return null;
        int id = RadarState.SiteId(task);
        return _radarSites.TryGetValue(id, out var site) ? site : _radarSites[id] = world.Radar.SiteOf(task);
    }

    /// <summary>The point above a site at which its label hangs.</summary>
    public Vector3 LabelAnchor(Site site)
    {
        float height = ModelHeight(site.Kind);
        if (_shown.TryGetValue(site.Id, out var entry))
            height = MathF.Max(height, entry.Model.Top + LabelClearance);
        return ToWorld(site.X, site.Y).Raised(height);
    }

    private static float ModelHeight(SiteKind kind) =>
        kind switch
        {
            SiteKind.PlayerBase or SiteKind.BossNest or SiteKind.ZarvikFacility => 4,
            SiteKind.RelayTower => 6,
            SiteKind.Heart => 9,
            _ => 3.8f,
        };

    private void RefreshSites(long now)
    {
        // The server's sites are replaced whole, and the old record would hold a base where it no longer is.
        if (Selected is not null)
            Selected = world.Map.Get(Selected.Id) ?? Selected;

        FindSitesInView();
        _keep.Clear();
        foreach (var site in _query)
        {
            if (_keep.Add(site.Id))
                ShowSite(site, now);
        }
        foreach (var (id, entry) in _shown)
        {
            if (_keep.Contains(id))
                continue;
            Pool.Release(entry.Model);
            _shown.Remove(id);
            _givenWay.Remove(id);
        }
    }

    private void FindSitesInView()
    {
        var (minX, minY, maxX, maxY) = VisibleRect();
        _query.Clear();
        world.Map.SitesIn(minX, minY, maxX, maxY, _query);
        if (Filter != MapFilter.All)
            _query.RemoveAll(site => !MapFilters.Shows(Filter, site));

        // A target that a squad is on its way to stays where the squad is headed.
        foreach (var task in world.Radar.Tasks.Concat(world.RadarTasksUnderway()))
        {
            if (RadarSite(task) is { } site && site.X >= minX && site.X <= maxX && site.Y >= minY && site.Y <= maxY)
                _query.Add(site);
        }
        _query.Add(world.Map.Base);
        if (Selected is not null)
            _query.Add(Selected);
    }

    /// <summary>The cells around the ground that the camera sees, with a margin.</summary>
    private (int MinX, int MinY, int MaxX, int MaxY) VisibleRect()
    {
        var seen = new Bounds(GroundAt(0, 0), GroundAt(0, 0))
            .Including(GroundAt(1, 0))
            .Including(GroundAt(0, 1))
            .Including(GroundAt(1, 1));
        ToCell(seen.Min, out int minX, out int minY);
        ToCell(seen.Max, out int maxX, out int maxY);
        return (minX - MarginCells, minY - MarginCells, maxX + MarginCells, maxY + MarginCells);

        Vector3 GroundAt(float across, float up)
        {
            var ray = camera.Cam.ViewportRay(new Vector2(across, up));
            return ray.PointAt(MathF.Min(ray.DistanceToLevel() ?? float.MaxValue, camera.Cam.Far));
        }
    }

    private void ShowSite(Site site, long now)
    {
        bool wasShown = _shown.TryGetValue(site.Id, out var entry);
        bool isNewRecord = entry.Site != site;
        var model = entry.Model;

        // A pact or the clock changes the look of a base or a beacon without touching its record.
        if (isNewRecord || site.IsRival || site.Kind == SiteKind.Beacon)
        {
            var key = SiteModelKey.Of(site, world, now);
            if (wasShown && model.Key != key)
                Pool.Release(model);
            if (!wasShown || model.Key != key)
            {
                model = Pool.Acquire(key);
                _givenWay.Remove(site.Id);
            }
            model.Root.Position = ToWorld(site.X, site.Y);
            _shown[site.Id] = new Shown(site, model);
        }
        model.ApplyState(cleared: !RadarRules.IsRadarId(site.Id) && world.IsCleared(site, now));
    }

    private void ForgetSites()
    {
        foreach (var entry in _shown.Values)
            Pool.Release(entry.Model);
        _shown.Clear();
        _givenWay.Clear();
        _radarSites.Clear();
    }

    private void OnQualityChanged()
    {
        foreach (var entry in _shown.Values)
            entry.Model.ForgetState();
        RefreshSoon();
    }

    private readonly record struct Shown(Site Site, SiteModel Model);
}
