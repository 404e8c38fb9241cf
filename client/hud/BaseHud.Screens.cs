namespace Zarvikon.Game;

// Each family of screens plugs itself in from a file of its own, beside its screens.
public sealed partial class BaseHud
{
    private readonly Dictionary<Sheet, SheetRoute> _routes = [];

    /// <summary>Fills the report sheet with a report, which may be of a simulated battle.</summary>
    public Action<BattleReport, bool>? FillReport { get; set; }

    /// <summary>Fills the factory sheet; false when it cannot show that building.</summary>
    public Func<PlacedBuilding, bool>? FillFactory { get; set; }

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

    partial void AddBattleSheets();

    partial void AddHeroSheets();

    partial void AddBaseSheets();

    partial void AddStoreSheets();

    partial void AddAllianceSheets();

    partial void AddSocialSheets();

    partial void AddEventSheets();
}
