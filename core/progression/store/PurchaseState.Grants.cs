namespace Zarvikon.Core;

public sealed partial class PurchaseState
{
    /// <summary>Bought resources come in boxes of this size, so that full storage loses none of them.</summary>
    public const long BoxSize = 10_000;
    public const string SpeedItem = "speed_1h";

    /// <summary>The shards of every offer but the first-purchase gift.</summary>
    public const string ShardItem = "anyshard_epic";

    /// <summary>Whether <see cref="Give"/> gives anything for a part with this icon.</summary>
    public static bool Knows(string? icon) =>
        icon is "gem" or "energy" or "alloy" or "speedup" or "train" or "workshop" or "cores" or "shard" or "builders";

    /// <summary>Applies an order that the server has accepted.</summary>
    public EconomyResult Grant(GameSession session, string? productId, long now)
    {
        if (ProductCatalog.Find(productId) is not { } product)
            return EconomyResult.NotFound;
        if (!CanBuy(product))
            return EconomyResult.CountLimit;

        Count++;
        Cents += ProductCatalog.Cents(product.price);
        if (product.once)
            _owned.Add(product.id);

        Deliver(session, product, now);
        session.Vip.AddPoints(OfferRules.VipPointsFor(product.price));
        if (!GiftTaken)
        {
            GiftTaken = true;
            Give(session, OfferRules.FirstGift, ItemStack.ShardPrefix + OfferRules.FirstGiftHero, now);
        }

        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Hands over the parts of an offer, its shards as the item <paramref name="shards"/>.</summary>
    public void Give(GameSession session, IEnumerable<OfferPart> parts, string shards, long now)
    {
        foreach (var part in parts.Where(part => part.amount > 0))
        {
            switch (part.icon)
            {
                case "gem":
                    GiveCredits(session, part.amount);
                    break;
                case "cores":
                    session.Cores.AddSignals(part.amount);
                    break;
                case "builders":
                    _builderUntil = Math.Max(_builderUntil, now) + part.amount * GameDay.Seconds;
                    break;
                default:
                    Payout.GiveStack(session, StackOf(part, shards));
                    break;
            }
        }
    }

    private static ItemStack? StackOf(OfferPart part, string shards)
    {
        var boxes = (part.amount + BoxSize - 1) / BoxSize;
        return part.icon switch
        {
            "energy" => new("box_energy", boxes),
            "alloy" => new("box_alloy", boxes),
            "speedup" => new(SpeedItem, part.amount),
            "train" => new("train_1h", part.amount),
            "workshop" => new("repair_1h", part.amount),
            "shard" => new(shards, part.amount),
            _ => null,
        };
    }

    // The pass has nothing to deliver: the server keeps who has its premium track.
    private void Deliver(GameSession session, ProductSpec product, long now)
    {
        switch (product)
        {
            case { kind: ProductKind.Card }:
                StartCard(session, now);
                break;
            case { kind: ProductKind.Fund }:
                PayFund(session);
                break;
            case { offer: { } offer }:
                Give(session, offer.parts, ShardItem, now);
                break;
        }
    }
}
