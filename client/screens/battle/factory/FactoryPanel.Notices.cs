/*
 * Writes the texts that surround an order: why a tier is closed, which robots a refit uses, and
 * what the factory is making now. Refresh calls these methods with the current order, and the
 * answer of RefreshLock also decides whether a batch can be ordered at all. The constructor must
 * create _labButton before it calls LockCard, which places the button inside the card.
 */
namespace Zarvikon.Game;

// What the sheet says around the order: why a tier is closed, where a refit takes from, and what is being made.
public sealed partial class FactoryPanel
{
    private readonly Label _lockLabel = ZvKit.Hint("");
    private readonly Button _labButton;
    private readonly Element _lockCard;

    private Element LockCard() =>
        ZvKit
            .Card("warn")
            .WithClass("zv-factory__locked")
            .WithChildren(
                HudKit.Icon("lock", "zv-factory__locked-icon"),
                HudKit
                    .Box("zv-factory__locked-text")
                    .WithChildren(
                        ZvKit.Label(L.T("هذا الجيل غير متاح بعد", "This tier is not available yet")),
                        _lockLabel
                    ),
                _labButton
            );

    /// <summary>
    /// Null when the building type is unknown; Refresh then falls back to the default title.
    /// </summary>
    private string? FactoryName(FactoryOrder order) => L.Data(_ctx.Buildings.Get(order.Factory.typeId)?.nameAr);

    /// <summary>Returns whether the chosen tier is closed.</summary>
    private bool RefreshLock(FactoryOrder order)
    {
        // The sign tells the reason: above 0 is the factory level needed, below 0 means research
        // is missing, and 0 means the tier is open. A result of 12 reads "level 12".
        int blocker = _ctx.Army.TierBlocker(order.Class, order.Tier, out _);
        _lockLabel.Text = blocker switch
        {
            > 0 => L.T(
                $"يتطلب {FactoryName(order)} المستوى {blocker}",
                $"Requires {FactoryName(order)} level {blocker}"
            ),
            < 0 => ResearchText(order),
            0 => "",
        };
        HudKit.Show(_lockCard, blocker != 0);
        // The Lab button shows only when research is the obstacle, as the Lab can't help with a
        // factory level.
        HudKit.Show(_labButton, blocker < 0);
        return blocker != 0;
    }

    /// <summary>
    /// Finds the research by the stat it raises, which differs by robot class; null when no node
    /// raises it.
    /// </summary>
    private ResearchNode? TierResearch(UnitClass unitClass) =>
        _ctx.Lab.Rules.Nodes.FirstOrDefault(node => node.Stat == Manufacturing.TierStat(unitClass));

    private string ResearchText(FactoryOrder order)
    {
        // Without a matching node there is no name or level to quote, so the text stays general.
        if (TierResearch(order.Class) is not { } research)
            return L.T("يتطلب بحثاً في المختبر", "Requires research in the Lab");
        string name = ArmyText.ResearchName(_ctx.Research, research.Id);
        // The first tiers need no research, so they are taken off: if 4 tiers were free, tier 6
        // would need research level 2.
        int level = order.Tier - _ctx.Army.Rules.TiersWithoutResearch;
        return L.T($"يتطلب بحث «{name}» المستوى {level}", $"Requires research “{name}” level {level}");
    }

    /// <summary>
    /// The caller fills this text in both modes and hides the label when no refit is chosen.
    /// </summary>
    private string FromText(FactoryOrder order)
    {
        int from = order.FromTier;
        // 0 means no older robots are owned, so it is answered before a model name is looked up.
        if (from == 0)
        {
            return L.T(
                "لا تملك روبوتات من جيل أقدم لترقيتها إلى هذا الجيل",
                "You have no robots of an older tier to refit to this tier"
            );
        }
        string robot = $"{ArmyText.Model(_ctx.Units, order.Class, from)} {ArmyText.Tier(from)}";
        string owned = EconomyText.Short(_ctx.Army.Count(order.Class, from));
        return L.T($"من {robot} · لديك {owned}", $"From {robot} · you have {owned}");
    }

    /// <summary>
    /// Reads the work from the factory and not from the order, because the player may have selected
    /// another tier than the one being made. A trainFromTier above 0 marks a refit. Called only
    /// while the factory is training.
    /// </summary>
    private void RefreshTimer(PlacedBuilding factory, long now)
    {
        string work = factory.trainFromTier > 0 ? L.T("جارٍ إعادة تصنيع", "Refitting") : L.T("جارٍ تصنيع", "Producing");
        string model = ArmyText.Model(_ctx.Units, factory.trainClass, factory.trainTier);
        _timer.Set(
            $"{work} {EconomyText.Short(factory.trainCount)} {model}",
            _ctx.Army.Remaining(factory, now),
            _ctx.Army.Progress(factory, now),
            _ctx.Army.FinishCost(factory, now)
        );
    }
}
