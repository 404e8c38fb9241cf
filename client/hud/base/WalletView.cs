/*
 * Keeps a chip for each resource, with its amount and, for stored ones, a fill bar.
 * RefreshResources gives the counters new targets, and UpdateCounters moves the shown numbers
 * towards them over the following frames. A drop shows at once, while a gain raises Gained and
 * counts up. The shop gold is a plain label that does not count.
 */
namespace Zarvikon.Game;

/// <summary>The chips that show the resources, the premium credits and the shop gold.</summary>
internal sealed class WalletView
{
    /// <summary>The resources that storage puts a cap on.</summary>
    public static readonly ResourceType[] StorageTypes = [ResourceType.Energy, ResourceType.Alloy, ResourceType.Data];

    private readonly HudContext _ctx;
    private readonly Dictionary<ResourceType, ResChip> _chips = [];
    private readonly Label _gold;

    public WalletView(Element layout, HudContext context)
    {
        _ctx = context;
        var row = layout.Get<Element>("resourceRow");
        // Quantum is not among the storage types, so BuildChip gives it no fill bar.
        foreach (var resource in StorageTypes.Append(ResourceType.Quantum))
            _chips[resource] = BuildChip(resource, row);
        var gems = new CountUp(layout.Get<Label>("gemsLabel"));
        // Credits reuse the button and label of the layout instead of a built chip.
        _chips[ResourceType.Credits] = new ResChip(layout.Get<Button>("gemsButton"), gems, Fill: null);
        _gold = layout.Get<Label>("goldLabel");
    }

    public event Action<ResourceType>? Gained;

    /// <summary>The uptime before which no chip counts, so that a gain can arrive first.</summary>
    public float CountHoldUntil { get; set; }

    /// <summary>Where gains of a resource fly to; null while its chip is not on screen.</summary>
    public Element? FlyTarget(ResourceType resource) =>
        _chips[resource].Root is var chip && !HudKit.IsHidden(chip) ? chip : null;

    public void RefreshResources()
    {
        var (wallet, caps) = (_ctx.Eco.Wallet, _ctx.Eco.Caps);
        foreach (var (resource, chip) in _chips)
        {
            bool unlocked = _ctx.Eco.IsResourceUnlocked(resource);
            HudKit.Show(chip.Root, unlocked);
            // A locked resource is not set at all. When it first unlocks, its counter still holds
            // its starting value, so the amount appears at once and is not reported as a gain.
            if (!unlocked)
                continue;
            var (amount, cap) = (wallet[resource], caps[resource]);
            // Going from 100 to 150 reports a gain but leaves 100 on the label until
            // UpdateCounters runs.
            if (chip.Amount.Set(amount))
                Gained?.Invoke(resource);
            if (chip.Fill is null)
                continue;
            // A cap of 0 gives an empty bar and avoids the division; 120 of 100 is clamped to 1.
            HudKit.SetFill(chip.Fill, cap > 0 ? Math.Clamp((double)amount / cap, 0, 1) : 0);
            chip.Root.SetClass("is-full", amount >= cap);
        }
        _gold.Text = EconomyText.Short(_ctx.Shop.Gold);
    }

    public void UpdateCounters(FrameTime time)
    {
        // Only the climb waits. New targets and drops still arrive through RefreshResources.
        if (time.Now < CountHoldUntil)
            return;
        foreach (var chip in _chips.Values)
            chip.Amount.Advance(time.Delta);
    }

    private static ResChip BuildChip(ResourceType resource, Element row)
    {
        var amount = HudKit.Number("0", "res-chip__amount");
        var fill = StorageTypes.Contains(resource) ? HudKit.Box("res-chip__fill") : null;
        var root = HudKit
            .Box("res-chip", "res-chip--" + HudKit.IconName(resource))
            .WithChildren(
                HudKit.Dot(resource),
                amount,
                fill is null ? null : HudKit.Box("res-chip__bar").WithChildren(fill)
            )
            .AddTo(row);
        return new ResChip(root, new CountUp(amount), fill);
    }

    private sealed record ResChip(Element Root, CountUp Amount, Element? Fill);
}
