/*
 * Builds the side rails of the bare view and keeps their progress, labels and countdown current.
 * The constructor adds bars, a ring and quick buttons to elements already in the layout, and Show
 * decides what is visible in the base or the world. Tick then redraws builders and research from
 * the economy and the lab, while BaseHud's badge refresh sets the button counts and calls
 * RefreshMoment.
 */
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game;

/// <summary>The two sides of the bare view: builders and research on one, the quick buttons on the other.</summary>
internal sealed class Rails
{
    private readonly HudContext _ctx;
    private readonly Element _leftRail;
    private readonly Element _quicks;
    private readonly QuickButton _moment;
    private readonly Label _builders;
    private readonly Element _buildFill;
    private readonly Button _research;
    private readonly Label _researchLabel;
    private readonly Element _researchFill;
    private readonly ZvRing _researchRing = new();

    public Rails(Element layout, HudContext context, Action<Sheet> open, Action openRadar)
    {
        _ctx = context;
        _leftRail = layout.Get<Element>("leftRail");
        Build = layout.Get<Button>("dockBuild").OnClick(() => open(Sheet.Build));
        _builders = layout.Get<Label>("buildersLabel").LeftToRight();
        _buildFill = ChipBar(Build);
        _research = layout.Get<Button>("dockResearch").OnClick(() => open(Sheet.Research));
        _researchLabel = layout.Get<Label>("researchLabel");
        _researchFill = ChipBar(_research);
        _research.FindByClass<Element>("st-chip__disc")?.Add(_researchRing);
        _research.Add(HudKit.Text("!", "zv-badge", "hidden"));

        // Starts hidden and without a caption, since RefreshMoment shows it and writes the time
        // left once an offer is live.
        _moment = new("gift", "", () => open(Sheet.Offers), "st-quick--moment", "hidden");
        _moment.Caption.LeftToRight();
        Events = new("events", L.T("الأحداث", "Events"), () => open(Sheet.Events), "zv-quick--warm");
        QuickButton offers = new("gift", L.T("العروض", "Offers"), () => open(Sheet.Offers), "st-quick--offers");
        QuickButton shop = new("cart", L.T("المتجر", "Shop"), () => open(Sheet.Shop), "st-quick--shop");
        Tasks = new("report", L.T("المهام", "Tasks"), () => open(Sheet.Chapters), "st-quick--tasks");
        Radar = new("radar", L.T("الرادار", "Radar"), openRadar, "st-quick--radar");
        _quicks = layout.Get<Element>("quicks").WithChildren(_moment, Events, offers, shop, Tasks, Radar);
    }

    public Button Build { get; }
    public QuickButton Events { get; }
    public QuickButton Tasks { get; }
    public QuickButton Radar { get; }

    /// <summary>
    /// Building and research belong to the base, so both chips go in the world view while the quick
    /// buttons stay.
    /// </summary>
    public void Show(bool show, bool inWorld)
    {
        HudKit.Show(_leftRail, show);
        HudKit.Show(_quicks, show);
        HudKit.Show(Build, !inWorld);
        HudKit.Show(_research, !inWorld);
        _quicks.SetClass("is-world", inWorld);
    }

    public void Tick(long now)
    {
        // Both chips sit out while the left rail is hidden, and catch up on the first Tick after
        // it returns.
        if (HudKit.IsHidden(_leftRail))
            return;
        ShowBuilders(now);
        ShowResearch(now);
    }

    public void RefreshMoment(long now)
    {
        bool live = _ctx.Moments.IsLive(now);
        HudKit.Show(_moment, live);
        if (live)
            _moment.Caption.Text = EconomyText.Clock(_ctx.Moments.Until - now);
    }

    /// <summary>
    /// Returns the fill even when the chip has no text element to hold the bar, so callers can set
    /// it without a null check.
    /// </summary>
    private static Element ChipBar(Button chip)
    {
        var fill = HudKit.Box("st-chip__fill");
        chip.FindByClass<Element>("st-chip__text")?.Add(HudKit.Box("st-chip__bar").WithChildren(fill));
        return fill;
    }

    private void ShowBuilders(long now)
    {
        var economy = _ctx.Eco;
        double furthest = 0;
        // The one bar stands for the building closest to done: with two at 0.3 and 0.8 it shows
        // 0.8, and with none busy it shows 0.
        foreach (var building in economy.Base.BuildingSpan)
            furthest = Math.Max(furthest, building.IsBusy ? economy.Progress(building, now) : 0);
        HudKit.SetFill(_buildFill, furthest);
        _builders.Text = $"{economy.BuildersBusy}/{economy.BuildersTotal}";
        Build.SetClass("is-busy", economy.BuildersBusy >= economy.BuildersTotal);
    }

    private void ShowResearch(long now)
    {
        var lab = _ctx.Lab;
        // Idle needs a lab of at least level 1, so without one the label falls through to plain
        // Research instead of Ready.
        bool idle = !lab.IsResearching && lab.LabLevel >= 1;
        HudKit.SetFill(_researchFill, lab.IsResearching ? lab.Progress(now) : 0);
        // The ring gets -1 when nothing is being researched, which keeps that state distinct from
        // research at 0 progress.
        _researchRing.Value = lab.IsResearching ? (float)lab.Progress(now) : -1;
        _research.SetClass("is-idle", idle);
        // The left-to-right mark keeps the clock's digits in order inside Arabic text.
        _researchLabel.Text =
            lab.IsResearching ? "\u200E" + EconomyText.Clock(lab.Remaining(now))
            : idle ? L.T("متاح", "Ready")
            : L.T("الأبحاث", "Research");
    }
}
