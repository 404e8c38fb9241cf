namespace Zarvikon.Game;

// Opening and closing sheets, and the back key.
public sealed partial class BaseHud
{
    private const float QuitWithinSeconds = 2.5f;

    private Sheet _reportReturn;
    private float _backAt = float.NegativeInfinity;

    public Sheet CurrentSheet { get; private set; }

    public void OpenSheet(Sheet sheet) => OpenSheet(sheet, afresh: true);

    public void CloseSheet()
    {
        if (CurrentSheet != Sheet.None)
            GameAudio.Play("ui_close");
        SetSheet(Sheet.None);
    }

    public void OpenFaction() => OpenSheet(Sheet.Faction);

    /// <summary>Shows a report over the open sheet, to which closing it leads back.</summary>
    public void ShowReport(BattleReport? report, bool simulated) => ShowReport(report, simulated, spared: false);

    /// <summary>As <see cref="ShowReport(BattleReport?, bool)"/>; spared marks a fight that took nothing from the army.</summary>
    public void ShowReport(BattleReport? report, bool simulated, bool spared)
    {
        if (report is null)
            return;
        if (CurrentSheet != Sheet.Report)
            _reportReturn = CurrentSheet;
        Deselect();
        _reportPanel.Show(report, simulated, spared);
        SetSheet(Sheet.Report);
    }

    public void CloseReport()
    {
        var target = _reportReturn;
        _reportReturn = Sheet.None;
        if (target is Sheet.Battle or Sheet.History)
            OpenSheet(target);
        else if (target is Sheet.Campaign or Sheet.Arena)
            OpenSheet(target, afresh: false);
        else if (target is Sheet.World && InWorld && WorldPanelIsOpen)
            SetSheet(Sheet.World);
        else
            CloseSheet();
    }

    /// <param name="afresh">False for going back to a sheet, which then keeps its page.</param>
    private void OpenSheet(Sheet sheet, bool afresh)
    {
        if (sheet is not (Sheet.Research or Sheet.Factory or Sheet.Workshop or Sheet.Cores))
            Deselect();
        _worldHud?.Dismiss();
        if (sheet != CurrentSheet)
            GameAudio.Play("ui_open");
        Enter(sheet, afresh);
    }

    /// <summary>Without the opening sound, as when a sheet only takes the place of its building's panel.</summary>
    private void Enter(Sheet sheet, bool afresh = true)
    {
        var route = _routes.GetValueOrDefault(sheet);
        CurrentSheet = sheet;
        route?.SetOpen?.Invoke(true);
        if (afresh)
            route?.Open?.Invoke();
        RefreshAll();
    }

    /// <summary>The sheet or map panel that stands open at the side, if any.</summary>
    private Element? DockedSheet() =>
        CurrentSheet switch
        {
            Sheet.None => null,
            Sheet.Build => _buildBar.Root,
            Sheet.World => _worldHud?.PanelRoot,
            _ => _routes.GetValueOrDefault(CurrentSheet)?.Root,
        };

    private void SetSheet(Sheet sheet)
    {
        CurrentSheet = sheet;
        RefreshAll();
    }

    private void OpenGemShop()
    {
        ShopGems = true;
        OpenSheet(Sheet.Shop);
        ShopGems = false;
    }

    private void Back()
    {
        if (OpeningScene.Active)
            _story.Skip();
        else if (ZvSheet.TryBack())
            return;
        else if (CurrentSheet is Sheet.None or Sheet.World)
            BackOnBareView();
        else if (CurrentSheet is Sheet.Report)
            CloseReport();
        else
            CloseSheet();
    }

    private void BackOnBareView()
    {
        if (WorldPanelIsOpen)
        {
            _worldHud?.Dismiss();
            OnWorldPanelChanged();
        }
        else if (_placement.Selected is not null)
        {
            Deselect();
        }
        else if (InWorld)
        {
            _toggleWorld?.Invoke();
        }
        else if (Time.Now - _backAt < QuitWithinSeconds)
        {
            App.Current.Quit();
        }
        else
        {
            _backAt = Time.Now;
            ShowToast(L.T("اضغط رجوع مرة أخرى للخروج من اللعبة", "Press back again to leave the game"));
        }
    }
}
