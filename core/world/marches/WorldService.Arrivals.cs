namespace Zarvikon.Core;

// What each kind of march does on reaching its site.
public sealed partial class WorldService
{
    private void Arrive(March march, long at)
    {
        var site = SiteOf(march);
        switch (march.kind)
        {
            case MarchKind.Attack when IsDecidedByServer(march.siteId, site):
                Stay(march, site, MarchState.Engaged);
                break;
            case MarchKind.Attack when site is { Kind: SiteKind.RustNest } && !IsCleared(site, at):
                LeaveSite(march, site, FightNest(march, site, at), at);
                break;
            case MarchKind.Gather when site is not null && GatherAmount(site, march.units, at) is > 0 and var amount:
                StartGathering(march, site, amount, at);
                break;
            case MarchKind.Scout:
                ArriveScout(march, site);
                break;
            case MarchKind.Reinforce:
                Stay(march, site, MarchState.Stationed);
                break;
            case MarchKind.Rally:
                Stay(march, site, MarchState.Mustering);
                break;
            case MarchKind.Radar:
                ArriveRadar(march, at);
                break;
            default:
                LeaveSite(march, site, report: null, at);
                break;
        }
    }

    /// <summary>Rival bases and beacons go by their ids: they are on the map only once the server has fed them in.</summary>
    private static bool IsDecidedByServer(int siteId, Site? site) =>
        WorldMap.IsRivalId(siteId) || WorldMap.IsBeaconId(siteId) || site is { IsHold: true };

    private void Stay(March march, Site? site, MarchState state)
    {
        march.state = state;
        Arrived?.Invoke(march, site, null);
    }

    /// <summary>Ends a visit: the march turns home, unless nothing is left of it.</summary>
    private void LeaveSite(March march, Site? site, BattleReport? report, long at)
    {
        var wipedOut = march.Robots <= 0;
        if (wipedOut)
            Disband(march);
        else
            TurnHome(march, at);

        Arrived?.Invoke(march, site, report);
        if (wipedOut)
            Returned?.Invoke(march, default);
    }

    /// <summary>The whole amount is reserved at once; a recall gives back what was not worked.</summary>
    private void StartGathering(March march, Site node, long amount, long at)
    {
        march.gatherAmount = amount;
        march.gatherResource = node.Resource;
        march.workEnd = at + GatherSeconds(node, amount, at);
        SetTaken(node.Id, _ledger.Taken(node.Id) + amount);
        Stay(march, node, MarchState.Gathering);
    }

    /// <summary>Scouts do not come home. What one sees of a rival base is for the server to tell.</summary>
    private void ArriveScout(March march, Site? site)
    {
        _marches.Remove(march);
        if (site is not null && !WorldMap.IsRivalId(site.Id))
        {
            _ledger.Scout(site.Id);
            Scouted?.Invoke(site);
        }
        Arrived?.Invoke(march, site, null);
    }

    private void ArriveRadar(March march, long at)
    {
        var report = march.radarKind == RadarKind.Nest ? FightRadarNest(march, at) : null;
        march.won = report?.PlayerWon ?? true;
        if (march.won)
        {
            march.cargo += march.radarCargo;
            march.signals += march.radarSignals;
        }
        else
        {
            march.xp = 0;
            march.items = [];
        }
        TurnHome(march, at);
        Arrived?.Invoke(march, null, report);
    }
}
