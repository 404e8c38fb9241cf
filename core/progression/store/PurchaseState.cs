namespace Zarvikon.Core;

/// <summary>The saved form of <see cref="PurchaseState"/>.</summary>
public sealed class PurchaseSave
{
    public int count;
    public long cents;
    public bool gift;

    /// <summary>The one-time products that were bought.</summary>
    public List<string> once = [];
    public long builderUntil;

    /// <summary>The first day on which the monthly card no longer runs.</summary>
    public long cardEnd;

    /// <summary>The day of the card's last claim.</summary>
    public long cardDay;

    /// <summary>One bit for each paid step of the growth fund.</summary>
    public int fundPaid;
}

/// <summary>What a player has bought with money, and what of it still runs.</summary>
public sealed partial class PurchaseState
{
    private List<string> _owned = [];
    private long _builderUntil;

    public event Action? Changed;

    /// <summary>The session's time, at which <see cref="ExtraBuilders"/> answers.</summary>
    public long At { get; set; }
    public int Count { get; set; }

    /// <summary>The price of all purchases in US cents.</summary>
    public long Cents { get; set; }

    /// <summary>Whether the first-purchase gift was given.</summary>
    public bool GiftTaken { get; set; }

    /// <summary>Bought builder days and the monthly card lend the same one builder.</summary>
    public int ExtraBuilders => At < _builderUntil || CardActive(At) ? 1 : 0;

    public static long DayOf(long now) => GameDay.Of(now);

    /// <summary>Whether a one-time product was bought.</summary>
    public bool Owns(string? productId) => productId is not null && _owned.Contains(productId);

    public bool CanBuy(ProductSpec? product) => product is not null && !(product.once && Owns(product.id));

    /// <summary>When the extra builder leaves; 0 when there is none.</summary>
    public long BuilderUntil(long now)
    {
        var until = Math.Max(_builderUntil, CardActive(now) ? _cardEndDay * GameDay.Seconds : 0);
        return now < until ? until : 0;
    }

    public void Load(BaseLayout? layout)
    {
        var save = layout?.purchases ?? new PurchaseSave();
        Count = Math.Max(0, save.count);
        Cents = Math.Max(0, save.cents);
        GiftTaken = save.gift;
        _owned = [.. save.once.Where(id => !string.IsNullOrEmpty(id)).Distinct()];
        _builderUntil = save.builderUntil;
        _cardEndDay = save.cardEnd;
        _cardClaimDay = save.cardDay;
        _fundPaidMask = save.fundPaid;
    }

    public void WriteTo(BaseLayout layout) =>
        layout.purchases =
            Count == 0
                ? null
                : new PurchaseSave
                {
                    count = Count,
                    cents = Cents,
                    gift = GiftTaken,
                    once = [.. _owned],
                    builderUntil = _builderUntil,
                    cardEnd = _cardEndDay,
                    cardDay = _cardClaimDay,
                    fundPaid = _fundPaidMask,
                };

    private static void GiveCredits(GameSession session, long credits) =>
        session.Economy.Grant(ResourceBundle.Of(ResourceType.Credits, credits));
}
