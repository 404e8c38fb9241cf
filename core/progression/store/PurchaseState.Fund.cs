namespace Zarvikon.Core;

// The growth fund: bought once, it pays credits as the core reaches each of its steps.
public sealed partial class PurchaseState
{
    private const int MaskBits = 31;

    private int _fundPaidMask;

    public bool FundStepPaid(int step) => step is >= 0 and < MaskBits && (_fundPaidMask & (1 << step)) != 0;

    /// <summary>How many steps wait to be claimed at a core level.</summary>
    public int FundReady(int coreLevel) => Owns(ProductCatalog.Fund) ? DueSteps(coreLevel).Count : 0;

    public EconomyResult ClaimFund(GameSession session)
    {
        if (!Owns(ProductCatalog.Fund))
            return EconomyResult.Locked;
        if (!PayFund(session))
            return EconomyResult.NothingToCollect;

        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>Pays every step that is reached and unpaid; false when there is none.</summary>
    public bool PayFund(GameSession session)
    {
        long credits = 0;
        foreach (var step in DueSteps(session.Economy.CoreLevel))
        {
            _fundPaidMask |= 1 << step;
            credits += OfferRules.Fund[step].gems;
        }

        if (credits > 0)
            GiveCredits(session, credits);

        return credits > 0;
    }

    private List<int> DueSteps(int coreLevel) =>
        [
            .. Enumerable
                .Range(0, OfferRules.Fund.Length)
                .Where(step => OfferRules.Fund[step].core <= coreLevel && !FundStepPaid(step)),
        ];
}
