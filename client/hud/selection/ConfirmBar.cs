/*
 * Shows what is being placed or moved, whether the spot is valid, and the price and build time of
 * a new building. The two buttons pass straight to the placement, which holds the state; this
 * class only reads it. RefreshConfirm has to be called again whenever the mode, the ghost or its
 * validity changes, as nothing here listens for that.
 */
namespace Zarvikon.Game;

/// <summary>The bar that takes the dock's place while a building is being placed or moved.</summary>
internal sealed class ConfirmBar
{
    private readonly HudContext _ctx;
    private readonly Element _root;
    private readonly Label _title;
    private readonly Label _hint;
    private readonly Element _costs;
    private readonly Button _confirm;

    public ConfirmBar(Element layout, HudContext context)
    {
        _ctx = context;
        _root = layout.Get<Element>("confirmBar");
        _title = _root.Get<Label>("confirmTitle");
        _hint = _root.Get<Label>("confirmHint");
        _costs = _root.Get<Element>("confirmCosts");
        _confirm = _root.Get<Button>("confirmButton").OnClick(() => context.Placement.Confirm());
        _root.Get<Button>("cancelButton").OnClick(context.Placement.Cancel);
    }

    public void RefreshConfirm(bool show)
    {
        HudKit.Show(_root, show);
        // Hidden, or without a ghost, the bar keeps its old texts; they are written again on the
        // next refresh that has a definition.
        if (!show || _ctx.Placement is not { GhostDefinition: { } definition, GhostValid: var valid } placement)
            return;

        // Any mode other than Placing is worded as a move, and a move shows no costs.
        bool isNew = placement.Mode == PlacementMode.Placing;
        _title.Text = (isNew ? L.T("بناء ", "Build ") : L.T("نقل ", "Move ")) + L.Data(definition.nameAr);
        _hint.Text = valid
            ? L.T("اسحب المبنى أو المس موقعاً على الأرض", "Drag the building or tap a spot on the ground")
            : L.T("المكان غير متاح", "Spot not available");
        _hint.SetClass("is-invalid", !valid);
        _confirm.Enabled = valid;
        HudKit.Show(_costs, isNew);
        // A new building starts at level 1, so that level's price is shown; a type without rules
        // passes null.
        if (isNew)
            ShowPrice(_ctx.Eco.Rules.Get(definition.id)?.Level(1));
    }

    /// <summary>
    /// With no level the costs are filled from a default bundle and the time is left out. Otherwise
    /// the time is added after the costs, in the same container.
    /// </summary>
    private void ShowPrice(LevelSpec? level)
    {
        HudKit.FillCosts(_costs, level?.Cost ?? default, _ctx.Eco.Wallet, onlyMark: true);
        if (level is null)
            return;
        string time = EconomyText.Duration(_ctx.Eco.BuildSeconds(level));
        _costs.Add(HudKit.Text(L.T("المدة ", "Time ") + time, "cost__amount"));
    }
}
