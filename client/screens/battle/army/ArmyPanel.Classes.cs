/*
 * Builds the card for one robot class: a head with name, count, trait and power, then a row per
 * tier owned. ClassCard gathers the tiers and passes them down; StackPower supplies both the row
 * figures and their sum in the head. A class with no robots at home or on the march gets a hint
 * that leads to its factory, or names the one to build.
 */
namespace Zarvikon.Game;

// The card of one class of robots, with a row for each tier that the player has.
public sealed partial class ArmyPanel
{
    private Element ClassCard(UnitClass unitClass)
    {
        // Tiers without robots are dropped and the rest run from highest to lowest, so owning
        // tiers 1 and 3 gives rows 3, 1.
        var tiers = Enumerable
            .Range(1, ArmyRules.MaxTier)
            .Where(tier => _ctx.Army.Count(unitClass, tier) > 0)
            .OrderDescending()
            .ToList();
        var card = ZvKit.Card().WithClass("zv-army__class", ArmyText.ColorClass(unitClass));
        // The sum saturates like the products it adds, so a huge army stops at the limit instead
        // of wrapping to a negative power.
        card.Add(ClassHead(unitClass, Saturating.Sum(tiers, tier => StackPower(unitClass, tier))));
        // With a single tier the row's power would repeat the class power in the head, so it is
        // shown from two tiers up.
        card.AddRange(tiers.Select(tier => TierRow(unitClass, tier, withPower: tiers.Count > 1)));
        // The hint needs both conditions: no tier at home and none marching. If all robots are
        // out, the card is just its head.
        return card.WithChildren(tiers.Count == 0 && !IsOut(unitClass) ? EmptyRow(unitClass) : null);
    }

    // A class whose robots are all out on the map is not a class without robots.
    private bool IsOut(UnitClass unitClass) =>
        _ctx.Game.World.Marches.Any(march =>
            march.units.Exists(stack => stack is { count: > 0 } && stack.unitClass == unitClass)
        );

    /// <summary>
    /// Count times power per robot, held at the limit on overflow.
    /// </summary>
    private long StackPower(UnitClass unitClass, int tier) =>
        Saturating.Multiply(_ctx.Army.Count(unitClass, tier), _ctx.Army.UnitPower(unitClass, tier));

    private Element ClassHead(UnitClass unitClass, long power)
    {
        var name = ZvKit.Row(
            ZvKit.Label(ArmyText.ClassName(_ctx.Units, unitClass)),
            ZvKit
                .Hint(ArabicCount.Short(_ctx.Army.Total(unitClass), ArabicCount.Robot))
                .WithClass("zv-army__class-count")
        );
        var thumb = HudKit.Thumb(HudKit.ThumbName(unitClass), "zv-army__class-thumb");
        var trait = ZvKit.Hint(ArmyText.Special(unitClass, _ctx.Battles.Rules));
        return HudKit
            .Box("zv-army__class-head")
            .WithChildren(
                HudKit.Box("zv-army__class-box").WithChildren(thumb),
                HudKit.Box("zv-army__class-text").WithChildren(name, trait),
                HudKit
                    .Box("zv-army__class-power")
                    .WithChildren(
                        HudKit.Number(EconomyText.Short(power), "zv-army__class-value"),
                        HudKit.Text(L.T("قوة الفئة", "Class power"), "zv-army__class-label")
                    )
            );
    }

    private Element TierRow(UnitClass unitClass, int tier, bool withPower) =>
        HudKit
            .Box("zv-army__row")
            .WithChildren(
                HudKit.Number(ArmyText.Tier(tier), "zv-army__tier"),
                HudKit.Text(ArmyText.Model(_ctx.Units, unitClass, tier), "zv-army__model"),
                ZvKit.Grow(),
                withPower ? HudKit.Number(EconomyText.Short(StackPower(unitClass, tier)), "zv-army__row-power") : null,
                HudKit.Number("×" + EconomyText.Short(_ctx.Army.Count(unitClass, tier)), "zv-army__row-count")
            );

    /// <summary>
    /// The text depends on whether the factory is built: if not, it names the building and the core
    /// level that opens it, and there is no button; if so, it points to production with a button
    /// for that factory. When no rules are found for the building, the level falls back to 0.
    /// </summary>
    private Element EmptyRow(UnitClass unitClass)
    {
        string? typeId = _ctx.Army.Rules.FactoryOf(unitClass);
        string? name = L.Data(_ctx.Buildings.Get(typeId)?.nameAr);
        int unlock = _ctx.Eco.Rules.Get(typeId)?.UnlockCoreLevel ?? 0;
        var factory = BuiltFactory(unitClass);
        string hint = factory is null
            ? L.T(
                $"ابنِ {name} (يُفتح عند القلب {unlock}) لتصنيع هذه الفئة.",
                $"Build the {name} (opens at Core {unlock}) to produce this class."
            )
            : L.T($"لا توجد روبوتات بعد. صنّعها في {name}.", $"No robots yet. Produce them in the {name}.");
        return HudKit
            .Box("zv-army__empty")
            .WithChildren(
                ZvKit.Hint(hint).WithClass("zv-army__empty-text"),
                factory is null ? null : ZvKit.Button(L.T("المصنع", "Factory"), () => _openFactory(factory))
            );
    }
}
