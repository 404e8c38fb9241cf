/*
 * Draws the stage to fight now as a full card and each later stage as a short row. StageCard sets
 * the player's squad against the force the rules give for Campaign.Next, adds a forecast and puts
 * Fight on its button. NextRow, Prize and BossTag need only a stage number, so they also serve
 * stages not yet reached. Refresh builds StageCard only while stages remain.
 */
namespace Zarvikon.Game;

// The stage to fight now, and the rows of those that follow.
public sealed partial class CampaignPanel
{
    private Element StageCard(BattleSide squad)
    {
        int stage = Campaign.Next;
        // One force feeds the class chips, the enemy's power and the forecast, so the three agree
        // with each other.
        var force = CampaignRules.Force(_ctx.Army.Rules, stage);
        var fight = ZvKit.Primary(L.T("قتال", "Fight"), Fight).WithClass("st-camp__fight");
        // The forecast does not block the fight: a squad expected to lose may still try, and only
        // one without robots may not.
        fight.Enabled = squad.Robots > 0;

        // The bar shows stages cleared, not the stage on the card: 3 cleared of 10 gives 0.3. The
        // cast to double keeps the fraction in that division.
        return ZvKit
            .Card()
            .WithClass("st-camp__stage")
            .WithClassIf(CampaignRules.IsBoss(stage), "is-boss")
            .WithChildren(
                ZvKit.Row(
                    HudKit.Text(L.T("المرحلة", "Stage"), "st-camp__stage-label"),
                    HudKit.Number($"{stage}", "st-camp__stage-n"),
                    ZvKit.Grow(),
                    BossTag(stage),
                    ZvKit.Tag(ArmyText.Tier(CampaignRules.TierOf(stage)), "muted")
                ),
                ZvKit.Progress((double)Campaign.Cleared / CampaignRules.Stages).WithClass("st-camp__bar"),
                HudKit.Box("st-camp__mix").WithChildren([.. force.Fighters.Select(MixChip)]),
                HudKit
                    .Box("st-camp__powers")
                    .WithChildren(
                        Power(L.T("قوتك", "Your power"), squad.Power, "is-mine"),
                        HudKit.Text(L.T("ضد", "VS"), "st-camp__vs"),
                        Power(L.T("قوة الصدأ", "Rust power"), force.Power, "is-enemy")
                    ),
                Forecast(squad, force),
                HudKit.Text(L.T("جائزة الفوز", "Victory prize"), "st-camp__reward-title"),
                Prize(stage),
                fight
            );
    }

    private Label Forecast(BattleSide squad, BattleSide force)
    {
        // Tested before the simulation, so an empty squad is told why it cannot fight instead of
        // being given a predicted defeat.
        if (squad.Robots < 1)
            return Warning(BattlePanel.NoSquadText(_ctx));
        // Plays the battle through instead of comparing the two power figures, so the verdict need
        // not follow the larger number. This runs each time the card is built, which Refresh
        // limits to real changes.
        return _ctx.Battles.Simulate(squad, force, BattleKind.Rust).PlayerWon
            ? HudKit.Text(L.T("التوقع: انتصار", "Forecast: victory"), "st-camp__forecast")
            : Warning(L.T("التوقع: جيشك لا يكفي بعد", "Forecast: your army is not enough yet"));
    }

    private Element NextRow(int stage) =>
        HudKit
            .Box("st-camp__row")
            .WithClassIf(CampaignRules.IsBoss(stage), "is-boss")
            .WithChildren(
                HudKit.Number($"{stage}", "st-camp__row-n"),
                Prize(stage).WithClass("st-camp__row-chips"),
                BossTag(stage)
            );

    private Element Prize(int stage) => EventsPanel.Chips(_ctx.Bag.Rules, CampaignRules.Reward(stage));

    private static Label Warning(string text) => HudKit.Text(text, "st-camp__forecast", "is-bad");

    /// <summary>
    /// Gives null for an ordinary stage, which callers pass straight on as an absent child.
    /// </summary>
    private static Label? BossTag(int stage) =>
        CampaignRules.IsBoss(stage) ? ZvKit.Tag(L.T("معقل", "Stronghold"), "bad") : null;

    private static Element MixChip(Fighter fighter) =>
        HudKit
            .Box("st-camp__chip")
            .WithChildren(
                HudKit.Icon(HudKit.IconName(fighter.unitClass), "st-camp__chip-icon"),
                HudKit.Number(EconomyText.Short(fighter.count), "st-camp__chip-n")
            );

    private static Element Power(string label, double power, string side) =>
        HudKit
            .Box("st-camp__power", side)
            .WithChildren(
                HudKit.Text(label, "st-camp__power-label"),
                HudKit.Number(BattleText.Figure(power), "st-camp__power-n")
            );
}
