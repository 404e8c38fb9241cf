/*
 * Builds one celebration tile from a RewardEntry and lets its amount grow in place. Add swaps the
 * stored entry for a copy with the larger count and rewrites only the amount label, so picture and
 * caption stay those of the first entry.
 */
namespace Zarvikon.Game;

/// <summary>The picture, amount and caption of one gain.</summary>
internal sealed class RewardTile
{
    private readonly Label _amount;

    public RewardTile(RewardEntry entry)
    {
        Entry = entry;
        _amount = HudKit.Number(Amount(entry), "st-cele__amount");
        var picture = entry.Hero is { } hero
            ? Celebration.Portrait(hero, "st-cele__tile-hero")
            : HudKit.Icon(entry.Icon ?? "gift", "st-cele__icon");
        Root = HudKit
            .Box("st-cele__tile")
            .WithChildren(
                HudKit.Box("st-cele__frame").WithChildren(picture, _amount, Shine),
                string.IsNullOrEmpty(entry.Name) ? null : HudKit.Text(entry.Name, "st-cele__name")
            );
    }

    public Element Root { get; }
    public Element Shine { get; } = HudKit.Box("st-cele__shine");
    public RewardEntry Entry { get; private set; }

    public void Add(long count)
    {
        Entry = Entry with { Count = Entry.Count + count };
        _amount.Text = Amount(Entry);
    }

    /// <summary>
    /// A gain without Res gets a leading ×, while a wallet resource shows the bare shortened
    /// number.
    /// </summary>
    private static string Amount(RewardEntry entry) => (entry.Res is null ? "×" : "") + EconomyText.Short(entry.Count);
}
