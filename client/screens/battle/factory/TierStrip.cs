/*
 * Offers the tiers as a row of chips. All chips are made once, and Show moves a window of five
 * over them by hiding the rest. Locked chips can still be pressed, which lets the sheet explain
 * why a tier is closed.
 */
namespace Zarvikon.Game;

/// <summary>The chips for choosing a tier: the five around the chosen one.</summary>
internal sealed class TierStrip
{
    private const int Shown = 5;

    private readonly List<TierChip> _chips = [];

    public TierStrip(Action<int> select)
    {
        // Each pass has its own tier variable, so each handler selects the tier of its chip.
        foreach (int tier in Enumerable.Range(1, ArmyRules.MaxTier))
        {
            var code = HudKit.Text("", "zv-factory__tier-code");
            var lockIcon = HudKit.Icon("lock", "zv-factory__tier-lock");
            var chip = new Button("", () => select(tier), "zv-factory__tier") { code, lockIcon };
            _chips.Add(new(tier, chip.Named($"tier-{tier}").AddTo(Root), code, lockIcon));
        }
    }

    public Element Root { get; } = HudKit.Box("zv-factory__tiers");

    public void Show(Manufacturing army, UnitClass unitClass, int selected)
    {
        int highestOpen = army.MaxTier(unitClass);
        // Centres the window and stops it at both ends. With a MaxTier of 10, tier 7 shows 5 to 9,
        // tier 1 shows 1 to 5 and tier 10 shows 6 to 10. MaxTier must be at least 5, or Clamp
        // throws.
        int first = Math.Clamp(selected - Shown / 2, 1, ArmyRules.MaxTier - Shown + 1);
        foreach (var (tier, chip, code, lockIcon) in _chips)
        {
            bool locked = tier > highestOpen;
            HudKit.Show(chip, tier >= first && tier < first + Shown);
            HudKit.Show(lockIcon, locked);
            code.Text = locked ? "" : L.T($"الجيل {tier}", $"Tier {tier}");
            chip.SetClass("is-locked", locked);
            chip.SetClass("is-selected", tier == selected);
            // Independent of the lock: robots of a tier can be owned while it is closed.
            chip.SetClass("is-owned", army.Count(unitClass, tier) > 0);
        }
    }

    private sealed record TierChip(int Tier, Element Root, Label Code, Element LockIcon);
}
