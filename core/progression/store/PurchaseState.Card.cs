namespace Zarvikon.Core;

// The monthly card: credits on every day that the player claims them, and an extra builder.
public sealed partial class PurchaseState
{
    private long _cardEndDay;
    private long _cardClaimDay;

    public bool CardActive(long now) => DayOf(now) < _cardEndDay;

    public long CardDaysLeft(long now) => Math.Max(0, _cardEndDay - DayOf(now));

    public bool CanClaimCard(long now) => CardActive(now) && _cardClaimDay < DayOf(now);

    public EconomyResult ClaimCard(GameSession session, long now)
    {
        if (!CanClaimCard(now))
            return CardActive(now) ? EconomyResult.CountLimit : EconomyResult.Locked;

        _cardClaimDay = DayOf(now);
        GiveCredits(session, OfferRules.CardDaily);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    private void StartCard(GameSession session, long now)
    {
        GiveCredits(session, OfferRules.CardNow);
        if (!CardActive(now))
        {
            _cardEndDay = DayOf(now);

            // As if claimed yesterday, so that today's credits are due at once.
            _cardClaimDay = DayOf(now) - 1;
        }

        _cardEndDay += OfferRules.CardDays;
    }
}
