namespace Zarvikon.Core;

// Who holds the relay towers, the facilities and the Heart.
public sealed partial class WorldMap
{
    private readonly List<HoldInfo> _holds = [];

    public IReadOnlyList<HoldInfo> Holds => _holds;

    public HoldInfo? Hold(int siteId) => _holds.Find(hold => hold.siteId == siteId);

    public bool IsOwnHold(Site? site) => site is { IsHold: true } && IsMine(site.AllianceId);

    /// <summary>Replaces the state of every hold.</summary>
    public void SetHolds(IEnumerable<HoldInfo?>? holds)
    {
        // Nothing else writes what a hold shows, so the holds laid already show just as they would laid again.
        if (holds.IsSameAs(_holds))
            return;

        foreach (var hold in _holds)
            ShowHolder(hold.siteId, null);
        _holds.SetPresent(holds);
        foreach (var hold in _holds)
            ShowHolder(hold.siteId, hold);
    }

    private void ShowHolder(int siteId, HoldInfo? hold)
    {
        if (Get(siteId) is not { IsHold: true } site)
            return;
        site.AllianceId = hold?.allianceId ?? 0;
        site.AllianceTag = hold?.allianceTag ?? "";
        site.Name = hold?.allianceName;
        site.GarrisonRoom = hold?.room ?? 0;
        site.Garrison = hold?.garrison ?? 0;
        site.ShieldUntil = hold?.protectedUntil ?? 0;
        site.OpensAt = hold?.opensAt ?? 0;
    }
}
