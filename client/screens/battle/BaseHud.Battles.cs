/*
 * Builds the battle hub, history, campaign and arena panels and registers them, with the shared
 * report panel, as sheets of the HUD. Panels receive callbacks instead of the HUD itself: fights
 * lead to ShowReport, while campaign and arena close back to the hub.
 */
namespace Zarvikon.Game;

public sealed partial class BaseHud
{
    private void AddBattleSheets()
    {
        var hub = new BattlePanel(_ctx, CloseSheet, ShowReport, OpenSheet);
        var history = new HistoryPanel(
            CloseSheet,
            battle => ShowReport(battle, simulated: false, spared: BattleHistory.Current.Spared(battle))
        );
        // Every campaign stage is fought at no loss.
        var campaign = new CampaignPanel(
            _ctx,
            BackToHub,
            (battle, simulated) => ShowReport(battle, simulated, spared: true)
        );
        // An arena fight is fought by a fixed squad, at no cost to the army.
        var arena = new ArenaPanel(_ctx, BackToHub, (battle, simulated) => ShowReport(battle, simulated, spared: true));

        AddSheet(Sheet.Battle, new(hub.Root) { Refresh = hub.Refresh, Tick = _ => hub.Tick() });
        AddSheet(Sheet.Report, new(_reportPanel.Root));
        AddSheet(Sheet.History, new(history.Root) { Open = history.Open, Tick = history.Tick });
        AddSheet(Sheet.Campaign, new(campaign.Root) { Open = campaign.Open, Tick = campaign.Refresh });
        AddSheet(Sheet.Arena, new(arena.Root) { Open = arena.Open, Tick = arena.Refresh });

        // Campaign and arena receive this as their close action, so closing them opens the hub
        // instead of leaving the sheets.
        void BackToHub() => OpenSheet(Sheet.Battle);
    }
}
