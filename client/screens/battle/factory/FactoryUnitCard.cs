/*
 * Presents one robot class and tier: picture, name, number owned and fighting figures. The
 * constructor builds the elements once, and Show only rewrites texts and style classes, so the
 * same card serves each refresh and every class of factory. The stat cells appear in the order of
 * the AddStat calls.
 */
namespace Zarvikon.Game;

/// <summary>The picture, name and figures of the robot that a factory would make.</summary>
internal sealed class FactoryUnitCard
{
    private readonly Element _thumb = HudKit.Box("thumb", "zv-factory__thumb");
    private readonly Label _model = ZvKit.Label("");
    private readonly Label _className = HudKit.Text("", "zv-factory__class");
    private readonly Label _owned = ZvKit.Hint("");
    private readonly Label _tierTag = HudKit.Number("", "zv-factory__tag");
    /// <summary>
    /// Has to exist before the constructor body runs, because AddStat appends to it.
    /// </summary>
    private readonly Element _stats = HudKit.Box("zv-factory__stats");
    private readonly Label _attack;
    private readonly Label _defense;
    private readonly Label _hull;
    private readonly Label _speed;
    private readonly Label _load;
    private readonly Label _power;

    public FactoryUnitCard()
    {
        _attack = AddStat(FighterText.Attack);
        _defense = AddStat(FighterText.Defense);
        _hull = AddStat(FighterText.Hull);
        _speed = AddStat(L.T("السرعة", "Speed"));
        _load = AddStat(L.T("الحمولة", "Load"));
        // The class lands on the value label that AddStat returns, not on the whole cell.
        _power = AddStat(L.T("القوة", "Power")).WithClass("is-power");
        var head = ZvKit.Row(
            HudKit.Box("zv-factory__box").WithChildren(_thumb),
            HudKit.Box("zv-factory__names").WithChildren(_model, _className, _owned),
            _tierTag
        );
        Root = ZvKit.Card().WithClass("zv-factory__unit").WithChildren(head, _stats);
    }

    public Element Root { get; }

    public void Show(HudContext ctx, UnitClass unitClass, int tier, bool locked)
    {
        // Goes through all classes so that the colour of the robot shown before is removed as the
        // new one is set.
        foreach (var each in ArmyRules.Classes)
            Root.SetClass(ArmyText.ColorClass(each), each == unitClass);
        Root.SetClass("is-locked", locked);
        HudKit.SetThumb(_thumb, HudKit.ThumbName(unitClass));

        string model = ArmyText.Model(ctx.Units, unitClass, tier);
        // Counts this tier only, so robots of the same class in other tiers are left out.
        string owned = EconomyText.Short(ctx.Army.Count(unitClass, tier));
        _tierTag.Text = ArmyText.Tier(tier);
        _model.Text = L.T($"{model} · الجيل {tier}", $"{model} · Tier {tier}");
        _className.Text = ArmyText.ClassName(ctx.Units, unitClass);
        _owned.Text = L.T($"لديك {owned} من هذا الجيل", $"You have {owned} of this tier");

        // The figures below need the robot's entry in the rules, while everything above works from
        // class and tier alone.
        if (ctx.Army.Rules.Get(unitClass, tier) is not { } unit)
            return;
        _attack.Text = $"{unit.Attack}";
        _defense.Text = $"{unit.Defense}";
        _hull.Text = EconomyText.Short(unit.Hull);
        _speed.Text = $"{unit.Speed}";
        _load.Text = $"{unit.Load}";
        // Uses the same UnitPower as FactoryOrder.PowerGain: for new robots, the gain of a batch
        // is this power times the count.
        _power.Text = EconomyText.Short(ctx.Army.UnitPower(unitClass, tier));
    }

    /// <summary>
    /// Returns the value label alone, as the name beside it never changes; the value reads 0 until
    /// Show fills it.
    /// </summary>
    private Label AddStat(string name)
    {
        var value = HudKit.Number("0", "zv-factory__stat-value");
        HudKit.Box("zv-factory__stat").WithChildren(HudKit.Text(name, "zv-factory__stat-label"), value).AddTo(_stats);
        return value;
    }
}
