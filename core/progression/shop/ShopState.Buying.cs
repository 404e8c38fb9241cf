/*
 * Sells a shop item for gold or credits. Buy finds the item, runs the same CheckItem that Check
 * exposes, takes the price, counts the purchase, hands over the goods and then raises Changed. A
 * refusal returns before gold, counts or goods change, so the checks must stay ahead of the
 * payment.
 */
namespace Zarvikon.Core;

public sealed partial class ShopState
{
    public EconomyResult Check(GameSession session, string? id, long now, bool withGold = false) =>
        ShopRules.Find(id, session.Cores) is { } item
            ? CheckItem(session.Economy, item, now, withGold)
            : EconomyResult.NotFound;

    public EconomyResult Buy(GameSession session, string? id, long now, bool withGold = false)
    {
        if (ShopRules.Find(id, session.Cores) is not { } item)
            return EconomyResult.NotFound;

        var check = CheckItem(session.Economy, item, now, withGold);
        if (check != EconomyResult.Ok)
            return check;
        if (withGold)
            Gold -= item.gold;
        else if (!session.Economy.TrySpend(ResourceBundle.Of(ResourceType.Credits, item.gems)))
            return EconomyResult.NotEnoughCredits;

        CountPurchase(item, now);
        Deliver(session, item);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// Arms are tried from the top, so a used-up daily limit is reported before a price problem.
    /// With withGold set, an item whose gold price is 0 gives InvalidTarget, however much Gold
    /// there is.
    /// </summary>
    private EconomyResult CheckItem(BaseEconomy economy, ShopItem item, long now, bool withGold) =>
        withGold switch
        {
            _ when Left(item, now) <= 0 => EconomyResult.CountLimit,
            true when item.gold <= 0 => EconomyResult.InvalidTarget,
            true when Gold < item.gold => EconomyResult.NotEnoughResources,
            false when economy.Wallet.credits < item.gems => EconomyResult.NotEnoughCredits,
            _ => CheckStorage(economy, item.bundle),
        };

    // Unlike a gift, what is paid for must arrive whole.
    private static EconomyResult CheckStorage(BaseEconomy economy, ResourceBundle bundle)
    {
        var scaled = economy.ScaleReward(bundle);
        foreach (var type in ResourceBundle.Types)
        {
            // The unscaled bundle decides which types matter, and the scaled amount must fit. A
            // type the item does not give is skipped, so it blocks nothing when locked.
            if (bundle[type] <= 0)
                continue;

            if (!economy.IsResourceUnlocked(type))
                return EconomyResult.Locked;
            if (!Payout.HasRoom(economy, type, scaled[type]))
                return EconomyResult.StorageFull;
        }

        return EconomyResult.Ok;
    }

    private static void Deliver(GameSession session, ShopItem item)
    {
        if (!item.bundle.IsZero)
            session.Economy.GrantReward(item.bundle);

        session.Cores.AddSignals(item.signals);

        Payout.GiveStack(session, item.item);
    }
}
