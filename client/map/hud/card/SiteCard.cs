namespace Zarvikon.Game;

/// <summary>The card of a tapped site: what it is, what defends it, and what the player may do there.</summary>
internal sealed partial class SiteCard
{
    // A beacon's card keeps being redrawn a moment past its completion, so that it turns active by itself.
    private const long CompletionGraceSeconds = 2;

    private readonly WorldHud _hud;
    private readonly HudContext _ctx;
    private readonly SquadChoice _choice;
    private readonly Action<BattleReport, bool> _showReport;

    private Site _site;
    private ScoutIntel? _shownIntel;

    // A card that tells of a time to come or past (a shield, a wait, a scout's age, a rally's departure) is built
    // again each second, so that its clocks move and its orders open as soon as the time comes.
    private bool _followsClock;
    private long _shownAt;

    public SiteCard(
        WorldHud hud,
        HudContext context,
        SquadChoice choice,
        Action<BattleReport, bool> showReport,
        Action enterBase
    )
    {
        (_hud, _ctx, _choice, _showReport) = (hud, context, choice, showReport);
        _site = Map.Base;
        _sheet = new ZvSheet("", "pin", hud.Close, fill: false);
        _march = new MarchStrip(hud.Recall);
        _moveRequest = new ServerRequest(OnMoveAnswer, AllianceOps.Relocate);
        _landRequest = new ServerRequest(OnLandAnswer, AllianceOps.BeaconPlace, AllianceOps.BeaconRemove);
        BuildSitePanel(enterBase);
    }

    private WorldService World => _ctx.Game.World;
    private WorldMap Map => World.Map;

    public void RefreshSite(Site site)
    {
        long now = GameClock.Now;
        if ((site.Id, site.X, site.Y) != (_site.Id, _site.X, _site.Y))
            _moreOpen = false;
        _site = site;
        _shownIntel = Sector.IntelOf(site, now);
        (_followsClock, _shownAt) = (false, now);
        Clear();
        RefreshMarkButton();

        if (World.RadarTaskOf(site) is { } task)
            RefreshRadarSite(task, now);
        else if (RadarRules.IsRadarId(site.Id))
            _hud.Close();
        else if (site.Kind is SiteKind.None or SiteKind.Beacon)
            RefreshLandSite(now);
        else if (site.IsHold)
            RefreshHoldSite(now);
        else if (site.Kind == SiteKind.PlayerBase)
            RefreshBase(now);
        else
            RefreshWildSite(now);

        TidySite();
        RefreshSiteMarch(now);
    }

    public void RefreshDynamic(Site site, long now)
    {
        bool rising = site.Kind == SiteKind.Beacon && now < site.ReadyAt + CompletionGraceSeconds;
        // A scout's report comes from the server some time after the scout has changed the world.
        if (rising || Sector.IntelOf(site, now) != _shownIntel || (_followsClock && now != _shownAt))
            RefreshSite(site);
        else
            RefreshSiteMarch(now);
    }

    private void RefreshSiteMarch(long now) => _march.Show(World.MarchTo(_site), now);

    /// <summary>What the rules say to an order whatever the squad is: an empty one is the last thing they refuse.</summary>
    private EconomyResult CheckSite(MarchKind kind, long now) => World.CheckSend(_site, kind, [new UnitStack()], now);

    /// <summary>Why no further squad can leave for this site; null when one can.</summary>
    private string? SlotRefusal(MarchKind kind, long now) =>
        CheckSite(kind, now) is var check and (EconomyResult.Busy or EconomyResult.NoSlot)
            ? WorldText.Explain(check)
            : null;

    /// <summary>Offers to reinforce, and says why that cannot be done now.</summary>
    private string? OfferReinforcement(long now)
    {
        string? refusal =
            _site.GarrisonRoom > 0
                ? SlotRefusal(MarchKind.Reinforce, now)
                : WorldText.Explain(EconomyResult.GarrisonFull);
        OfferMarch(MarchKind.Reinforce, L.T("تعزيز", "Reinforce"), enabled: refusal is null);
        return refusal;
    }
}
