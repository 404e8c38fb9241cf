namespace Zarvikon.Game;

// While the camera leaves the base, the map's first view is made a piece a frame, so that arriving does not stall.
public sealed partial class WorldMapView
{
    /// <summary>Half the side, in cells, of the square around the base whose sites are made ready.</summary>
    private const int ReadyCells = 20;

    private IEnumerator<bool>? _preparing;

    /// <summary>
    /// Makes the next piece of what showing the map needs: the ground's shaders, the ground, then the models of the
    /// sites around the base, a kind at a time. It does nothing once all is ready, or while the map is shown.
    /// </summary>
    public void PrepareNextPiece()
    {
        if (Node.Active)
            return;
        _preparing ??= Preparing().GetEnumerator();
        _preparing.MoveNext();
    }

    private IEnumerable<bool> Preparing()
    {
        // The ground readied in the first picture, before the base ever showed, is compiled once more on a new
        // machine when the map first draws it; readied again here, each of its shaders is done in a frame of its own.
        // The one for the ground seen from afar, without shadows, is left to the end, as the camera arrives close.
        if (_surface.IsCompletedSuccessfully)
        {
            App.Current.Scene.Rehearse(_surface.Result.Material, RehearsedLight.Shadowed);
            yield return true;
        }

        // A ground still being painted is waited for when the map shows, not here. It is made in the same frame as the
        // first models, so that the haze laid on it is readied in time.
        if (_surface.IsCompletedSuccessfully)
            _ground ??= new MapGround(Node, world.Map, _surface.Result.Material, palette);

        long now = GameClock.Now;
        foreach (var sites in SitesAroundTheBase().GroupBy(site => SiteModelKey.Of(site, world, now)))
        {
            Pool.Prepare(sites.Key, sites.Count());
            yield return true;
        }

        // The haze over the edge is made again for its own mesh, whatever was readied before, so it is readied on it.
        if (Node.Child("Ground")?.Child("Haze") is MeshNode haze)
        {
            App.Current.Scene.Rehearse(haze.Material, mesh: haze.Mesh);
            yield return true;
        }

        if (_surface.IsCompletedSuccessfully)
            App.Current.Scene.Rehearse(_surface.Result.Material, RehearsedLight.Unshadowed);
    }

    /// <summary>Those that have no model yet, the nearest first, as the camera arrives over the base.</summary>
    private IEnumerable<Site> SitesAroundTheBase()
    {
        var home = world.Map.Base;
        List<Site> sites = [];
        world.Map.SitesIn(home.X - ReadyCells, home.Y - ReadyCells, home.X + ReadyCells, home.Y + ReadyCells, sites);
        return sites
            .Append(home)
            .DistinctBy(site => site.Id)
            .Where(site => !_shown.ContainsKey(site.Id))
            .Where(site => Filter == MapFilter.All || MapFilters.Shows(Filter, site))
            .OrderBy(site => Math.Abs(site.X - home.X) + Math.Abs(site.Y - home.Y));
    }
}
