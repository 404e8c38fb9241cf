/*
 * Shows what upgrading a building would bring and sends the upgrade command when its button is
 * tapped. RefreshUpgrade is the way in: it asks the economy for the next level, hides the panel
 * when there is none to offer, and otherwise refills the texts and rows and sets the button from
 * CheckUpgrade. The rows are snapshots, so a change in wallet, builders or buildings shows only
 * after another refresh. ConfirmUpgrade does not use the building of the last refresh; it takes
 * whatever is selected at the moment of the tap and explains a refusal in a toast.
 */
namespace Zarvikon.Game;

/// <summary>What the selected building's next level brings, costs and requires, and the button that starts it.</summary>
internal sealed class UpgradePanel
{
    private readonly HudContext _ctx;
    private readonly Action<string> _goToRequirement;
    private readonly Element _root;
    private readonly Label _title;
    private readonly Label _time;
    private readonly Element _costs;
    private readonly Element _gains;
    private readonly Element _requirements;
    private readonly Button _confirm;

    /// <summary>
    /// The tap handler is attached once here; refreshes only change how the button looks and
    /// whether it is enabled.
    /// </summary>
    public UpgradePanel(Element panel, HudContext context, Action<string> goToRequirement)
    {
        (_ctx, _goToRequirement) = (context, goToRequirement);
        _root = panel.Get<Element>("upgradePanel");
        _title = panel.Get<Label>("upgradeTitle");
        _time = panel.Get<Label>("upgradeTime");
        _costs = panel.Get<Element>("upgradeCosts");
        _gains = panel.Get<Element>("upgradeGains");
        _requirements = panel.Get<Element>("upgradeReqs");
        _confirm = panel.Get<Button>("upgradeConfirmButton").OnClick(ConfirmUpgrade);
    }

    private static string Requires => L.T("يتطلب", "Requires");

    public void RefreshUpgrade(PlacedBuilding building)
    {
        var economy = _ctx.Eco;
        // A building at level 0 is still under construction, and a busy one can't start another
        // upgrade, so both count as having no next level and hide the panel.
        var next = building.level < 1 || building.IsBusy ? null : economy.NextLevel(building);
        HudKit.Show(_root, next is not null);
        HudKit.Show(_confirm, next is not null);
        if (next is null)
            return;

        int level = building.level + 1;
        _title.Text = L.T($"ترقية إلى المستوى {level}", $"Upgrade to Level {level}");
        _time.Text = EconomyText.Duration(economy.BuildSeconds(next));
        HudKit.FillCosts(_costs, next.Cost, economy.Wallet, onlyMark: true);
        // Rows are built anew on each refresh, so the old ones must go first or they would pile
        // up.
        _gains.Clear();
        _gains.AddRange(UpgradeGains.Rows(_ctx, building, next));

        var check = economy.CheckUpgrade(building.id);
        _requirements.Clear();
        _requirements.AddRange(next.Requirements.Select(RequirementRow));
        _requirements.Add(BuilderRow(), ObstacleRow(building, check));
        // Short of resources, the tap still counts: it explains what is missing and brings the resource offer.
        bool shortOfResources = check == EconomyResult.NotEnoughResources;
        // Any other refusal disables the button.
        _confirm.Enabled = check == EconomyResult.Ok || shortOfResources;
        _confirm.SetClass("is-short", shortOfResources);
    }

    private Element RequirementRow(Requirement requirement)
    {
        // The best building of the type counts, and an equal level is enough: with level 3
        // required and 3 standing, 3 < 3 is false and the row is good.
        bool missing = _ctx.Eco.HighestLevel(requirement.typeId) < requirement.level;
        var row = HudKit.InfoRow(
            Requires,
            EconomyText.Requirement(requirement, _ctx.Buildings),
            good: !missing,
            missing: missing
        );
        if (!missing)
            return row;
        var go = ZvKit.Button(L.T("اذهب", "Go"), () => _goToRequirement(requirement.typeId), "info-row__go");
        return row.WithClass("info-row--go").WithChildren(go);
    }

    private Element BuilderRow()
    {
        // One busy of two leaves a robot free; two of two does not.
        bool free = _ctx.Eco.BuildersBusy < _ctx.Eco.BuildersTotal;
        string state = free ? L.T("متاح", "Available") : L.T("مشغول", "Busy");
        return HudKit
            .InfoRow(L.T("روبوت البناء", "Builder robot"), state, good: free, missing: !free)
            .WithIcon("builders");
    }

    /// <summary>
    /// Covers only the two refusals that the other rows don't show, the Core's cap and a building
    /// at work; null for every other result.
    /// </summary>
    private Element? ObstacleRow(PlacedBuilding building, EconomyResult check)
    {
        // The Core must reach the level being built: a building at level 4 asks for Core Level 5.
        int level = building.level + 1;
        if (check == EconomyResult.CoreLevelCap)
            return HudKit.InfoRow(Requires, L.T($"القلب المستوى {level}", $"Core Level {level}"), missing: true);
        if (check != EconomyResult.Working)
            return null;
        // Research is not tested for; it is what remains when the building neither trains nor
        // repairs.
        string work =
            building.IsTraining ? L.T("مشغول بالتصنيع", "Busy producing")
            : _ctx.Workshop.IsWorking(building) ? L.T("مشغول بالإصلاح", "Busy repairing")
            : L.T("مشغول بالبحث", "Busy researching");
        return HudKit.InfoRow(L.T("المبنى", "Building"), work, missing: true);
    }

    private void ConfirmUpgrade()
    {
        if (_ctx.Placement.Selected is not { } building)
            return;
        var result = _ctx.Actions.Do(GameCommand.Upgrade(building.id)).Result;
        if (result == EconomyResult.Ok)
            return;
        if (result == EconomyResult.NotEnoughResources)
            _ctx.Moments.Trigger(MomentKind.ShortOfResources, GameClock.Now);
        // Explain needs the next level to name the first missing requirement.
        var next = _ctx.Eco.NextLevel(building);
        _ctx.Toast(EconomyText.Explain(result, _ctx.Eco, _ctx.Buildings, building.typeId, next), false);
    }
}
