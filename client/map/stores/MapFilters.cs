namespace Zarvikon.Game;

/// <summary>Keeps the device's map filter, and says which sites it governs.</summary>
public static class MapFilters
{
    public const string Key = "zarvik.mapfilter";

    public static MapFilter Load() =>
        (MapFilter)App.Current.Device.Preferences.Integer(Key, (int)MapFilter.All) & MapFilter.All;

    public static void Save(MapFilter filter)
    {
        var preferences = App.Current.Device.Preferences;
        preferences.Set(Key, (int)(filter & MapFilter.All));
        preferences.Save();
    }

    /// <summary>The bit that governs a site; none for the own base and the holds, which always show.</summary>
    public static MapFilter Of(Site? site) =>
        site switch
        {
            { IsRival: true } => MapFilter.Players,
            { Kind: SiteKind.RustNest or SiteKind.BossNest } => MapFilter.Nests,
            { Kind: SiteKind.ResourceNode } => MapFilter.Nodes,
            { Kind: SiteKind.Beacon } => MapFilter.Beacons,
            _ => MapFilter.None,
        };

    public static bool Shows(MapFilter filter, Site? site) => (filter & Of(site)) == Of(site);
}
