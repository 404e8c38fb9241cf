namespace Zarvikon.Game;

// The ways into and out of the five panels.
public sealed partial class WorldHud
{
    private Panel _panel;

    private enum Panel
    {
        None,
        Site,
        Send,
        Marches,
        Tools,
        Radar,
    }

    public bool HasPanel => _panel != Panel.None;

    /// <summary>The panel that stands open at the side of the map, if any.</summary>
    public Element? PanelRoot =>
        _panel switch
        {
            Panel.Site => _card.Root,
            Panel.Send => _send.Root,
            Panel.Marches => _marches.Root,
            Panel.Tools => _tools.Root,
            Panel.Radar => _radar.Root,
            _ => null,
        };

    public void OpenMarches()
    {
        _view.Select(null);
        SetPanel(Panel.Marches);
    }

    public void OpenRadar()
    {
        _view.Select(null);
        _radar.Open();
        SetPanel(Panel.Radar);
    }

    public void Dismiss()
    {
        if (!HasPanel)
            return;
        DropPanel();
        Apply();
    }

    /// <summary>Back to the card of the site. A late answer from the server opens none once the map is left.</summary>
    internal void OpenCard()
    {
        if (MapIsClear)
            SetPanel(Panel.Site);
    }

    internal void OpenSend(SendOrder order)
    {
        _send.Order = order;
        SetPanel(Panel.Send);
    }

    internal void Close()
    {
        _view.Select(null);
        SetPanel(Panel.None);
    }

    /// <summary>Closes the panel of a site that is no longer what it was.</summary>
    internal void ForgetSite()
    {
        Site = null;
        Close();
    }

    /// <summary>Selects a site and turns the camera to it.</summary>
    internal void PointAt(Site site)
    {
        _view.Select(site);
        LookAt(site.X, site.Y);
    }

    internal void LookAt(int x, int y) => _camera.LookAt(_view.ToWorld(x, y));

    private void SetPanel(Panel panel)
    {
        _panel = panel;
        Refresh();
        _changed();
    }

    private void DropPanel()
    {
        _panel = Panel.None;
        _view.Select(null);
    }

    private void OnTapped(Site? site)
    {
        if (!_inWorld)
            return;
        Site = site;
        SetPanel(site is null ? Panel.None : Panel.Site);
    }

    private void OpenTools()
    {
        if (!_inWorld)
            return;
        _view.Select(null);
        _tools.Open();
        SetPanel(Panel.Tools);
    }

    private void OpenSiteFromTools(Site site)
    {
        _view.Select(site);
        OnTapped(site);
    }

    private void ShowRadarSite(Site site)
    {
        PointAt(site);
        OnTapped(site);
    }

    private void SendToRadar(Site site) => SendTo(site, new SendOrder(MarchKind.Radar));

    private void SendTo(Site site, SendOrder order)
    {
        Site = site;
        PointAt(site);
        OpenSend(order);
    }
}
