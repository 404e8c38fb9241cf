namespace Zarvikon.Game;

// The row in which every tab shows a reward tier and hands it over.
public sealed partial class EventsPanel
{
    private static string PointRewards => L.T("مكافآت النقاط", "Point rewards");
    private static string YourPoints => L.T("نقاطك", "Your points");

    /// <summary>What a tier asks for: days in a row, points or a rank.</summary>
    public static string RewardTitle(EventRewardSpec? tier) =>
        tier switch
        {
            null => "",
            { days: > 0 } => L.T($"{tier.days} أيام متتالية", $"{tier.days} days in a row"),
            { points: > 0 } => EconomyText.Short(tier.points) + L.T(" نقطة", " points"),
            _ when tier.fromRank == tier.toRank => L.T($"المركز {tier.fromRank}", $"Rank {tier.fromRank}"),
            _ => L.T($"المراكز {tier.fromRank}–{tier.toRank}", $"Ranks {tier.fromRank}–{tier.toRank}"),
        };

    /// <summary>A row for each tier, claimed by its index.</summary>
    private IEnumerable<Element> TierRows(IEnumerable<EventRewardView> tiers, string op, int id = 0) =>
        tiers.Select(tier =>
            RewardRow(
                RewardTitle(tier.spec),
                tier,
                () => Send(op, tier.index, id),
                op == EventOps.Claim && IsRankBand(tier) ? AtTheEnd : NotReached
            )
        );

    private static bool IsRankBand(EventRewardView tier) => tier.spec is { ByRank: true };

    /// <param name="locked">What stands in the button's place until the reward is reached.</param>
    private Element RewardRow(string title, EventRewardView reward, Action take, string locked)
    {
        var spec = reward.spec ?? new EventRewardSpec();
        bool done = reward.state is RewardState.Claimed or RewardState.Missed;
        bool claimable = reward.state is RewardState.Locked or RewardState.Ready;
        Element control = reward.state switch
        {
            RewardState.Missed => ZvKit.Tag(L.T("فاتتك", "Missed"), "bad"),
            RewardState.Claimed => ZvKit.Tag(L.T("أُخذت", "Claimed"), "good"),
            RewardState.Ready => Take(L.T("خذ", "Claim"), take).WithClass("zv-btn--reward"),
            _ => StateText(locked),
        };
        return Offer(title, control)
            .WithClassIf(done, "is-done")
            .WithClassIf(reward.state == RewardState.Ready, "is-ready")
            .WithChildren(Chips(_ctx.Bag.Rules, spec), claimable ? StorageWarning(spec.bundle) : null);
    }

    /// <summary>The frame of a reward, a law or a post, with its title line.</summary>
    private static Element Offer(string title, params ReadOnlySpan<Element?> controls) =>
        HudKit.Box("zv-events__reward").WithChildren(Spread(HudKit.Text(title, "zv-events__reward-title"), controls));

    private Label? StorageWarning(ResourceBundle reward) =>
        _ctx.Eco.Caps.Covers(reward with { credits = 0 })
            ? null
            : HudKit.Text(
                L.T(
                    "أكبر من سعة مخازنك: أفرغها قبل الأخذ، وما يزيد على السعة يضيع",
                    "Bigger than your storage: empty it before claiming, anything over capacity is lost"
                ),
                "zv-events__reward-warn"
            );
}
