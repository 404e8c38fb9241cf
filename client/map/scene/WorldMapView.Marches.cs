namespace Zarvikon.Game;

// What moves on the map: the player's marches, and the Rust's waves during an invasion.
public sealed partial class WorldMapView
{
    /// <summary>A wave sets out from a nest that is nearer than this many cells.</summary>
    private const int RustReach = 14;

    // With no nest in reach it comes out of the waste, from this many units away.
    private const float OpenGroundReach = 16;
    private const double GoldenAngle = 2.399;

    private readonly MarchViews<int> _marches = new();
    private readonly MarchViews<long> _rust = new();

    /// <summary>When the drawn waves arrive. Where each sets out is chosen once for that time.</summary>
    private long _waveAt;

    private Node MarchRoot => field ??= Node.AddGroup("Marches");

    /// <summary>The point above a march's marker; false while the march is not drawn.</summary>
    public bool MarchAnchor(int marchId, out Vector3 point)
    {
        var view = _marches.Find(marchId);
        point = view?.Anchor ?? Vector3.Zero;
        return view is not null;
    }

    private void UpdateMarches()
    {
        long now = GameClock.Now;
        for (int index = 0; index < world.Marches.Count; index++)
        {
            var march = world.Marches[index];
            var view =
                _marches.Keep(march.id) ?? _marches.Add(march.id, MarchView.BuildMarch(march, MarchRoot, _materials));
            view.From = ToWorld(world.Map.BaseX, world.Map.BaseY);
            view.Place(
                ToWorld(march.toX, march.toY),
                WorldService.Progress(march, now),
                moving: march.state is MarchState.Outbound or MarchState.Returning,
                homeward: march.state == MarchState.Returning
            );
        }
        _marches.DropTheRest();
    }

    private void UpdateRustWaves()
    {
        long now = GameClock.Now;
        if (
            ServerLink.Instance is { Online: true, Invasion: { IsRunning: true, waveSeconds: > 0 } invasion } link
            && now < invasion.nextWaveAt
        )
        {
            DrawWaves(invasion, link.PlayerId, now);
        }
        _rust.DropTheRest();
    }

    private void DrawWaves(InvasionMessage invasion, long me, long now)
    {
        bool isNewWave = _waveAt != invasion.nextWaveAt;
        _waveAt = invasion.nextWaveAt;
        double progress = 1 - (double)(invasion.nextWaveAt - now) / invasion.waveSeconds;
        foreach (var threatened in invasion.bases)
        {
            if (threatened is not { fallen: false, playerId: var playerId })
                continue;
            var target = playerId == me ? world.Map.Base : world.Map.Get(WorldMap.RivalSiteId(playerId));
            if (target is not { Kind: SiteKind.PlayerBase })
                continue;

            var drawn = _rust.Keep(playerId);
            var view = drawn ?? _rust.Add(playerId, MarchView.BuildRust(playerId, MarchRoot, palette));
            if (drawn is null || isNewWave)
                view.From = RustOrigin(target.X, target.Y, playerId);
            view.Place(ToWorld(target.X, target.Y), progress, moving: true, homeward: false);
        }
    }

    private Vector3 RustOrigin(int x, int y, long seed)
    {
        var nest = world
            .Map.SitesIn(x - RustReach, y - RustReach, x + RustReach, y + RustReach)
            .Where(site => site.Kind is SiteKind.RustNest or SiteKind.BossNest && CellsTo(site) is > 1 and < RustReach)
            .MinBy(CellsTo);
        if (nest is not null)
            return ToWorld(nest.X, nest.Y);

        var (sin, cos) = Math.SinCos(seed * GoldenAngle);
        return ToWorld(x, y) + new Vector3((float)cos, 0, (float)sin) * OpenGroundReach;

        double CellsTo(Site site) => WorldRules.Distance(x, y, site.X, site.Y);
    }
}
