/*
 * Keeps one BuildingFx for each building that the catalog knows, and drives it at two speeds. Four
 * times a second Refresh compares the sites with the base and tells them what to show; in between,
 * OnFrame just moves the scan frames. Completion bursts come from an event instead. Refresh works
 * with the game clock, the animation with the frame time.
 */
namespace Zarvikon.Game;

/// <summary>Puts each building's effects on the base, as the rules say it is being built, full or humming.</summary>
public sealed class BaseFxView(BaseEconomy economy, BuildingCatalog catalog, BaseGridView grid, VisualPalette? palette)
    : Behaviour
{
    private const float RefreshInterval = 0.25f;

    /// <summary>The share of its buffer from which a producer asks to be collected.</summary>
    private const float ShimmerFill = 0.5f;
    private const float DimmestChannel = 0.001f;

    private readonly Dictionary<int, BuildingFx> _sites = [];
    private float _nextRefresh;

    /// <summary>The hue of a material's light, at full strength.</summary>
    public static Color Bright(Material? material, Color fallback)
    {
        if (material is null)
            return fallback;
        // A material that gives no light lends its plain colour. Dividing by the strongest channel
        // keeps the hue: (0.2, 0.4, 0.1) becomes (0.5, 1, 0.25). Near black there is no hue to
        // keep, hence the fallback.
        var color = material.Emission == Color.Black ? material.Color : material.Emission;
        float peak = MathF.Max(color.R, MathF.Max(color.G, color.B));
        return peak > DimmestChannel ? new Color(color.R / peak, color.G / peak, color.B / peak) : fallback;
    }

    public Color ResourceColor(ResourceType resource) => Bright(palette?.GlowOf(resource), FxLibrary.Warm);

    protected override void OnCreate()
    {
        Enabled = FxKit.Ready;
        economy.Completed += OnCompleted;
        FxKit.QualityChanged += OnQualityChanged;
    }

    protected override void OnDestroy()
    {
        economy.Completed -= OnCompleted;
        // The event is static and would otherwise keep this view alive and called.
        FxKit.QualityChanged -= OnQualityChanged;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= _nextRefresh)
        {
            _nextRefresh = Time.Now + RefreshInterval;
            Refresh(GameClock.Now);
        }
        foreach (var site in _sites.Values)
            site.Sweep(Time.Now);
    }

    private void Refresh(long now)
    {
        // Dictionary allows Remove during its own enumeration, but not adding, so new sites are
        // made in the second loop.
        foreach (var (id, site) in _sites)
        {
            if (economy.Base.Get(id) is null && _sites.Remove(id))
                site.Destroy();
        }
        foreach (var building in economy.Base.BuildingSpan)
        {
            if (catalog.Get(building.typeId) is not { } definition)
                continue;
            if (!_sites.TryGetValue(building.id, out var site))
                _sites[building.id] = site = new BuildingFx(Node, definition);

            // Place comes first, because the shimmer and the ambience take their height from it.
            site.Place(grid.FootprintCenter(building.Origin, definition.GridSize), building.level);
            site.UpdateScan(building.IsUnderConstruction);
            site.UpdateShimmer(ReadyResource(building, now) is { } resource ? ResourceColor(resource) : null);
            site.UpdateAmbient(!building.IsUnderConstruction && !FxKit.Low, ResourceColor(ResourceType.Energy));
        }
    }

    /// <summary>What the building makes most of, once enough of that waits to be collected.</summary>
    private ResourceType? ReadyResource(PlacedBuilding building, long now)
    {
        if (building.IsBusy || economy.CurrentLevel(building) is not { Produces: true })
            return null;

        var production = economy.ProductionOf(building);
        var main = ResourceType.Energy;
        // Only a strictly greater output displaces the leader, so Energy wins its ties.
        foreach (var resource in ResourceBundle.Types)
            main = production[resource] > production[main] ? resource : main;
        long cap = economy.BufferCapOf(building)[main];
        // With a cap of 200 the shimmer starts at 100 waiting. A cap of 0 is ruled out first, as 0
        // <= 0 would count as ready.
        return cap > 0 && cap * ShimmerFill <= economy.Pending(building, now)[main] ? main : null;
    }

    private void OnCompleted(PlacedBuilding building)
    {
        // The event arrives even while the view is disabled.
        if (!IsRunning)
            return;
        var size = economy.Base.SizeOf(building);
        var ground = grid.FootprintCenter(building.Origin, size) + new Vector3(0, 0.05f, 0);
        FxKit.Play(FxBurst.Complete, ground, Math.Max(size.w, size.h) * 0.5f + 0.3f, FxLibrary.Cyan);
    }

    /// <summary>
    /// Sites keep the effects they have made, so a new quality reaches them only by making them
    /// afresh; a zero time lets the next frame do it.
    /// </summary>
    private void OnQualityChanged()
    {
        foreach (var site in _sites.Values)
            site.Destroy();
        _sites.Clear();
        _nextRefresh = 0;
    }
}
