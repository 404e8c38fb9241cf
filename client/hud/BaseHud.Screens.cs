namespace Zarvikon.Game;

// Each family of screens plugs itself in from a file of its own, beside its screens.
public sealed partial class BaseHud
{
    private readonly Dictionary<Sheet, SheetRoute> _routes = [];

    // These two are opened on a subject, a report or a building, and not by their sheet alone.
    private readonly ReportPanel _reportPanel;
    private readonly FactoryPanel _factoryPanel;

    /// <summary>True while the shop is being opened for its credits page.</summary>
    private bool ShopGems { get; set; }

    /// <summary>Makes a sheet one that can be opened.</summary>
    public void AddSheet(Sheet sheet, SheetRoute route)
    {
        _routes[sheet] = route;
        _panelHost.Add(route.Root.WithClass("hidden"));
    }

    private void BuildPanels()
    {
        AddBattleSheets();
        AddHeroSheets();
        AddBaseSheets();
        AddStoreSheets();
        AddAllianceSheets();
        AddSocialSheets();
        AddEventSheets();
        AddSettings();
    }
}
