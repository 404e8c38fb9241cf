/*
 * Builds the controls for classes, squad size, hero lead and rally wait, and redraws them from the
 * current choice. A handler here writes to the shared _choice and then asks the HUD to refresh; it
 * doesn't touch the control itself. RefreshSend picks the squad from _choice and passes it to
 * RefreshChoices, so what the controls show follows from _choice and the world's state, not from
 * the last click.
 */
namespace Zarvikon.Game;

// The controls that make up the squad.
internal sealed partial class SendPanel
{
    private readonly List<ClassChip> _classChips = [];
    private readonly Element _coresToggle = new("zv-card", "zv-world__cores");
    private readonly Label _coresToggleText = HudKit.Text("", "zv-world__cores-text");
    private readonly Element _waitRow = WorldSheet.TitledCard(L.T("ينطلق الحشد بعد", "Rally sets out in"));
    private readonly ChoiceChips<long> _waitChips;
    private readonly Label _sendShare = HudKit.Number("100%", "zv-world__share");

    private readonly Slider<int> _slider = new(
        SquadChoice.ShareStep,
        SquadChoice.WholeShare,
        SquadChoice.WholeShare,
        "count-slider",
        "zv-battle__slider"
    )
    {
        PageSize = SquadChoice.ShareStep,
        Inverted = !L.English,
    };

    /// <summary>
    /// Fills _classChips while it builds, so it must run only once: a second call would add a
    /// second set of chips to the list that RefreshChoices goes through.
    /// </summary>
    private Element BuildClassesCard()
    {
        _classChips.AddRange(
            ArmyRules.Classes.Select(each => new ClassChip(_ctx.Units, each, () => ToggleClass(each)))
        );
        var chips = HudKit.Box("zv-world__classes").WithChildren([.. _classChips.Select(chip => chip.Root)]);
        return WorldSheet.TitledCard(L.T("أصناف الفرقة", "Squad classes")).WithChildren(chips);
    }

    private Element BuildCoresToggle() =>
        _coresToggle
            .OnClick(ToggleCores)
            .WithChildren(
                HudKit.Box("zv-world__cores-icon").WithChildren(HudKit.Icon("cores")),
                _coresToggleText,
                HudKit.Box("zv-world__cores-box")
            );

    private Element BuildShareCard()
    {
        // Subscribed along with the card, so building the card twice would run ChooseShare twice
        // for each move.
        _slider.ValueChanged += ChooseShare;
        return ZvKit
            .Card()
            .WithClass("zv-world__size")
            .WithChildren(
                ZvKit.Row(ZvKit.Label(L.T("حجم الفرقة", "Squad size")), ZvKit.Grow(), _sendShare),
                ZvKit.Hint(L.T("من الروبوتات الموجودة في القاعدة", "Of the robots in the base")),
                _slider
            );
    }

    private void ToggleClass(UnitClass unitClass)
    {
        _choice.Toggle(unitClass);
        _hud.Refresh();
    }

    private void ToggleCores()
    {
        _choice.WithCores = !_choice.WithCores;
        _hud.Refresh();
    }

    private void ChooseShare(int percent)
    {
        // Snaps to the nearest step: 47 gives 4.7, then 5, then 50. Math.Round takes a half to the
        // even number, so 25 becomes 20 while 35 becomes 40.
        _choice.Share = (int)Math.Round(percent / (double)SquadChoice.ShareStep) * SquadChoice.ShareStep;
        _hud.Refresh();
    }

    private void ChooseWait(long seconds)
    {
        _choice.RallyWait = seconds;
        _hud.Refresh();
    }

    /// <summary>Heroes go only where there is a fight.</summary>
    private bool OffersCores(Site site) =>
        _ctx.Cores.HasFormation
        && (Order.Kind is MarchKind.Attack or MarchKind.Rally || World.RadarTaskOf(site) is { kind: RadarKind.Nest });

    /// <summary>
    /// WithCores carries over between targets, so it alone doesn't mean that heroes go: the site
    /// must offer them and the formation must be home. The commands and the send check use this
    /// result, and the player's choice stays as it was.
    /// </summary>
    private bool Leads(Site site) => OffersCores(site) && _choice.WithCores && World.CoresReady;

    private void RefreshChoices(Site site, List<UnitStack> squad)
    {
        _presets.RefreshPresets();
        foreach (var chip in _classChips)
            chip.Refresh(_ctx.Army, _choice, squad);
        RefreshCoresToggle(site);

        HudKit.Show(_plan.Root, Order.HasPlan);
        _plan.Refresh(_ctx.Battles.Rules);
        HudKit.Show(_waitRow, Order.StartsRally);
        _waitChips.Select(_choice.RallyWait);
        // Set silently because a reported change would run ChooseShare and ask for another refresh
        // from inside this one.
        _slider.SetValueSilently(_choice.Share);
        _sendShare.Text = $"{_choice.Share}%";
    }

    private void RefreshCoresToggle(Site site)
    {
        // Hidden where heroes can't go; where they could but are away, the toggle stays in view,
        // locked and unselected, and its text says why.
        HudKit.Show(_coresToggle, OffersCores(site));
        _coresToggle.SetClass("is-selected", Leads(site));
        _coresToggle.SetClass("is-locked", !World.CoresReady);
        string heroes = ArabicCount.Of(_ctx.Cores.Formation().Count, ArabicCount.Core);
        string power = SiteText.Power(_ctx.Cores.Power);
        _coresToggleText.Text = World.CoresReady
            ? L.T($"قيادة تشكيل الأبطال · {heroes} · قوة {power}", $"Hero formation leads · {heroes} · Power {power}")
            : L.T("التشكيل في زحف آخر", "The formation is on another march");
    }
}
