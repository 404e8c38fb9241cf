/*
 * Presents the whole army on one sheet: a summary, a card for damaged robots, the companion, a
 * card per class and the counter loop. The constructor lays out the fixed parts once, and Refresh
 * updates their texts and rebuilds the class cards. It sends no commands; its buttons call the
 * actions supplied by the HUD. BuiltFactory is shared by the produce button and the empty class
 * cards, so both agree on what counts as built.
 */
namespace Zarvikon.Game;

/// <summary>The army at a glance. It gives no orders itself, but leads to the factories, workshop and companion.</summary>
public sealed partial class ArmyPanel
{
    private readonly HudContext _ctx;
    private readonly Action<PlacedBuilding> _openFactory;
    private readonly Label _woundedText = ZvKit.Label("").WithClass("zv-army__wounded-title");
    private readonly Label _companionText = ZvKit.Hint("");
    private readonly Element _list = HudKit.Box("zv-army__list");
    private readonly ArmySummary _summary = new();
    private readonly Element _wounded;

    public ArmyPanel(HudContext ctx, Action close, Action<PlacedBuilding> openFactory, Action openWorkshop)
    {
        _ctx = ctx;
        _openFactory = openFactory;
        // Built here rather than in a field initialiser because it needs the constructor's
        // openWorkshop argument.
        _wounded = WoundedCard(openWorkshop);

        var sheet = new ZvSheet(L.T("الجيش", "Army"), "army", close);
        sheet.Fixed.Add(_summary.Root);
        sheet.Body.Add(_wounded, CompanionCard(), _list, CounterLoop.Card(ctx.Units, ctx.Army.Rules));
        sheet.SetAction(ZvKit.Primary(L.T("تصنيع روبوتات", "Produce robots"), Manufacture));
        Root = sheet.Root.WithClass("zv-army");
    }

    public Element Root { get; }
    /// <summary>
    /// Object initialisers run after the constructor, so this is still unset while CompanionCard
    /// builds its button.
    /// </summary>
    public required Action OpenCompanion { get; init; }

    public void Refresh()
    {
        _summary.Show(_ctx.Army, _ctx.Units);
        _companionText.Text = CompanionPanel.Summary(_ctx.Game);

        long wounded = Wounded(_ctx);
        HudKit.Show(_wounded, wounded > 0);
        _woundedText.Text = WoundedText(wounded);

        // The class cards hold no state of their own, so they are thrown away and rebuilt from the
        // current army.
        _list.Clear();
        _list.AddRange(ArmyRules.Classes.Select(ClassCard));
    }

    /// <summary>
    /// Robots under repair count as damaged until they are done: 3 waiting and 2 in repair give 5,
    /// and the card stays visible until both reach zero.
    /// </summary>
    internal static long Wounded(HudContext context) => context.Workshop.WaitingTotal + context.Workshop.RepairingTotal;

    /// <summary>
    /// The Arabic adjective must agree with the number, so its forms are chosen by count; the
    /// English wording is the same for all.
    /// </summary>
    internal static string WoundedText(long wounded)
    {
        string robots = ArabicCount.Short(wounded, ArabicCount.Robot);
        return L.T(
            $"{robots} {ArabicCount.Adjective(wounded, "معطّل", "معطّلان", "معطّلة", "معطّلاً")} في ورشة الإصلاح",
            $"{robots} damaged in the Repair Workshop"
        );
    }

    private Element WoundedCard(Action openWorkshop)
    {
        var hint = ZvKit.Hint(
            L.T("أصلحها كلها بربع التكلفة والوقت", "Repair them all for a quarter of the cost and time")
        );
        return ZvKit
            .Card("warn")
            .WithClass("zv-army__wounded")
            .WithChildren(
                HudKit.Icon("workshop", "zv-army__wounded-icon"),
                HudKit.Box("zv-army__wounded-text").WithChildren(_woundedText, hint),
                ZvKit.Button(L.T("الورشة", "Workshop"), openWorkshop, "zv-btn--warn")
            );
    }

    /// <summary>
    /// The lambda reads OpenCompanion at the click. Passing the property itself would hand over the
    /// null it holds during construction.
    /// </summary>
    private Element CompanionCard() =>
        ZvKit
            .Card()
            .WithClass("zv-army__companion")
            .WithChildren(
                HudKit.Box("zv-army__companion-icon").WithChildren(HudKit.Icon("companion")),
                HudKit.Box("zv-army__wounded-text").WithChildren(ZvKit.Label(CompanionPanel.Name), _companionText),
                ZvKit.Button(L.T("افتح", "Open"), () => OpenCompanion())
            );

    /// <summary>
    /// A factory at level 0 is treated like none at all, so callers need just a null check.
    /// </summary>
    private PlacedBuilding? BuiltFactory(UnitClass unitClass) =>
        _ctx.Army.Factory(unitClass) is { level: > 0 } factory ? factory : null;

    /// <summary>
    /// Opens the first built factory in the order of ArmyRules.Classes; if the first class has none
    /// and the second does, the second one's opens. With none built, a toast tells the player what
    /// to do.
    /// </summary>
    private void Manufacture()
    {
        if (ArmyRules.Classes.Select(BuiltFactory).FirstOrDefault(built => built is not null) is { } factory)
            _openFactory(factory);
        else
            _ctx.Toast(L.T("ابنِ مصنعاً أولاً من قائمة البناء", "Build a factory first from the build menu"), false);
    }
}
