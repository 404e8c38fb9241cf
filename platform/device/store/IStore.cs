namespace Zarvikon.Platform;

/// <summary>An in-app store that sells consumable products. Its events are raised on the main thread.</summary>
public interface IStore
{
    event Action? Connected;

    /// <summary>With the store's message.</summary>
    event Action<string>? Disconnected;

    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    /// <summary>With the reason and the ids that were not found.</summary>
    event Action<string, IReadOnlyList<string>>? ProductsNotFetched;

    /// <summary>With the reason and the store's message.</summary>
    event Action<string, string>? PurchasesNotFetched;

    /// <summary>Paid, and waiting for <see cref="Confirm"/>; an order never confirmed is refunded.</summary>
    event Action<StoreOrder>? OrderPending;

    event Action<FailedOrder>? ConfirmationFailed;
    event Action<FailedOrder>? OrderFailed;

    /// <summary>The payment waits for someone's approval.</summary>
    event Action<StoreOrder>? OrderDeferred;

    Task Connect();

    void FetchProducts(IReadOnlyList<string> productIds);

    /// <summary>Has every unconfirmed order of an earlier run reported as pending again.</summary>
    void FetchPurchases();

    void Confirm(StoreOrder order);
}
