namespace Zarvikon.Core;

public sealed partial class WorldService
{
    /// <summary>A seed for a new world: never 0, and different from run to run.</summary>
    public static int NewSeed(long now)
    {
#pragma warning disable RS0030 // The one draw that is meant to differ: its result is saved, and the server's replaces it.
        var hash = WorldMap.Hash((int)now, (int)(now >> 32), Environment.TickCount);
#pragma warning restore RS0030
        return Math.Max(1, (int)(hash & int.MaxValue));
    }

    /// <summary>Rebuilds the world from a save. The server's feeds must be applied again afterwards.</summary>
    /// <param name="newSeed">The seed to use when the save has no world yet; 0 to draw one.</param>
    public void Load(BaseLayout? layout, long now, int newSeed = 0)
    {
        var save = layout?.world ?? new WorldSave();
        RelocatedAt = save.relocatedAt;
        Relocations = save.relocations;
        if (save.seed == 0)
        {
            save = new WorldSave { seed = newSeed != 0 ? newSeed : NewSeed(now) };
            WorldMap.BaseSpot(Rules, save.seed, out save.baseX, out save.baseY);
        }

        (_map, _place) = (null, (save.seed, save.baseX, save.baseY));
        LoadMarches(save);
        LoadLedger(save);
        _battles.Cores?.Away = _marches.Exists(march => march.cores);
        Radar.Load(save.radar, _economy.CoreLevel);
    }

    /// <summary>The layout gets the live march records, not copies.</summary>
    public void WriteTo(BaseLayout? layout)
    {
        if (layout is null || _place is not var (seed, baseX, baseY))
            return;

        layout.world = new WorldSave
        {
            seed = seed,
            baseX = baseX,
            baseY = baseY,
            nextMarchId = _nextId,
            marches = [.. _marches],
            relocatedAt = RelocatedAt,
            relocations = Relocations,
            radar = Radar.ToSave(),
        };
        _ledger.WriteTo(layout.world);
    }

    /// <summary>
    /// Drops the one thing that a save leaves out and the checksum later shows. Client and server do so whenever they
    /// compare states, as either may have been loaded since the other was.
    /// </summary>
    public void ForgetFreedSlots() => _ledger.ForgetFreedSlots();

    private void LoadMarches(WorldSave save)
    {
        _marches.Clear();
        _nextId = Math.Max(1, save.nextMarchId);
        foreach (var march in save.marches.Present().Where(HasTarget))
        {
            march.units = [.. march.units.Present()];
            march.items = [.. march.items.Present()];
            if (!Enum.IsDefined(march.gatherResource))
                march.gatherResource = default;
            _marches.Add(march);
            _nextId = Math.Max(_nextId, march.id + 1);
        }
    }

    /// <summary>A fresh map has no rival bases or beacons yet, and never has radar tasks.</summary>
    private bool HasTarget(March march) =>
        SiteOf(march) is not null
        || WorldMap.IsRivalId(march.siteId)
        || WorldMap.IsBeaconId(march.siteId)
        || RadarRules.IsRadarId(march.siteId);

    private void LoadLedger(WorldSave save)
    {
        _ledger = new SiteLedger();
        foreach (var timer in save.cleared.Present())
            _ledger.Clear(timer.siteId, timer.until);
        foreach (var amount in save.taken.Present())
            SetTaken(amount.siteId, amount.taken);
        foreach (var siteId in save.scouted)
            _ledger.Scout(siteId);
    }
}
