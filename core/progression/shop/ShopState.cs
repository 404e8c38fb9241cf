/*
 * Keeps the gold balance and the purchase counts of a single game day. Counts are not cleared when
 * the day turns: Bought reads them as 0 once the stored day differs, and CountPurchase clears them
 * at the next purchase. Load and WriteTo carry this state from and to the layout.
 */
namespace Zarvikon.Core;

/// <summary>The player's shop gold and the day's purchases.</summary>
public sealed partial class ShopState
{
    // Sorted, because the checksum reads the saved counts in order.
    private readonly SortedDictionary<string, long> _bought = new(StringComparer.Ordinal);
    private long _boughtOnDay;

    public event Action? Changed;

    public long Gold { get; private set; }

    public static long DayOf(long now) => GameDay.Of(now);

    public static long UntilReset(long now) => GameDay.UntilNext(now);

    public long Bought(string? id, long now) =>
        id is not null && _boughtOnDay == DayOf(now) ? _bought.GetValueOrDefault(id) : 0;

    public long Left(ShopItem? item, long now) => item is null ? 0 : Math.Max(0, item.perDay - Bought(item.id, now));

    public void AddGold(long amount)
    {
        if (amount > 0)
        {
            Gold += amount;
            Changed?.Invoke();
        }
    }

    public void Load(BaseLayout? layout)
    {
        _boughtOnDay = layout?.shopDay ?? 0;
        Gold = Math.Max(0, layout?.gold ?? 0);
        _bought.Clear();
        foreach (var stack in layout?.shopBought ?? [])
        {
            // Empty ids and counts below 1 are dropped; a repeated id keeps its last count.
            if (stack is { id.Length: > 0, count: > 0 })
                _bought[stack.id] = stack.count;
        }
    }

    public void WriteTo(BaseLayout layout)
    {
        layout.shopDay = _boughtOnDay;
        layout.gold = Gold;
        layout.shopBought = [.. _bought.Select(entry => new ItemStack(entry.Key, entry.Value))];
    }

    private void CountPurchase(ShopItem item, long now)
    {
        if (_boughtOnDay != DayOf(now))
        {
            _boughtOnDay = DayOf(now);
            _bought.Clear();
        }

        // The stored day is already current here, so a new day starts at 0 + 1 = 1. With perDay 3
        // and 2 bought, this stores 3 and Left then gives 0.
        _bought[item.id] = Bought(item.id, now) + 1;
    }
}
