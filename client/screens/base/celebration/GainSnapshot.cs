/*
 * Finds what the player has gained between two moments by comparing counts. Take stores the count
 * of all goods by key; Since lists them again, subtracts the stored counts and keeps what has
 * grown. Both read through Goods, so the keys match and the gains come in its order. Losses are
 * left out.
 */
namespace Zarvikon.Game;

/// <summary>The player's goods at one moment, for telling afterwards what has been gained.</summary>
public sealed class GainSnapshot
{
    /// <summary>
    /// Sets the order of display, and also which resources are compared: one missing here is never
    /// reported as a gain.
    /// </summary>
    private static readonly ResourceType[] WalletOrder =
    [
        ResourceType.Credits,
        ResourceType.Energy,
        ResourceType.Alloy,
        ResourceType.Data,
        ResourceType.Quantum,
    ];

    /// <summary>
    /// A key missing here counts as 0, so 3 of an item not held before are a gain of 3, while 120
    /// grown to 150 gives 30.
    /// </summary>
    private readonly Dictionary<string, long> _counts;

    private GainSnapshot(GameSession game) => _counts = Goods(game).ToDictionary(held => held.Key, held => held.Count);

    public static GainSnapshot Take(GameSession game) => new(game);

    /// <summary>Everything of which there is more now, in the order in which it is shown.</summary>
    public List<RewardEntry> Since(GameSession game) =>
        [
            .. Goods(game)
                .Select(held => held with { Count = held.Count - _counts.GetValueOrDefault(held.Key) })
                .Where(gain => gain.Count > 0),
        ];

    /// <summary>
    /// Keys must be unique, or building the dictionary throws; the prefixes keep a hero and an item
    /// with the same id apart. Counts of zero may be listed, as Since drops whatever hasn't grown.
    /// </summary>
    private static IEnumerable<RewardEntry> Goods(GameSession game)
    {
        foreach (var resource in WalletOrder)
        {
            // Credits are drawn with the gem icon; the icon named credits goes to the shop's gold
            // below.
            string icon = resource == ResourceType.Credits ? "gem" : HudKit.IconName(resource);
            // Only these entries carry Res, which Celebration needs to let a tile fly when its
            // screen closes.
            yield return new($"res:{resource}", game.Economy.Wallet[resource]) { Icon = icon, Res = resource };
        }
        foreach (var hero in game.Cores.Specs)
        {
            // A hero without a state counts as having no shards, so the first ones gained show in
            // full.
            long shards = game.Cores.State(hero.Id)?.shards ?? 0;
            yield return new("shard:" + hero.Id, shards) { Hero = hero.Id, Name = CoreText.Shards(hero) };
        }
        var items = game.Bag.Rules;
        foreach (var (id, count) in game.Bag.All)
            yield return new("item:" + id, count)
            {
                Icon = ItemText.Icon(items.Spec(id)),
                Name = ItemText.Name(items, id),
            };
        yield return new("signal", game.Cores.Signals)
        {
            Icon = "signal",
            Name = L.T("إشارات مشفّرة", "Encrypted Signals"),
        };
        yield return new("gold", game.Shop.Gold) { Icon = "credits", Name = L.T("ذهب المتجر", "Shop Gold") };
    }
}
