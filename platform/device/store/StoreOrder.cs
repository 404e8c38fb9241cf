namespace Zarvikon.Platform;

/// <param name="Price">As the store writes it for this player, with its currency.</param>
public sealed record StoreProduct(string Id, string? Price);

/// <param name="OrderId">Given, like the purchase token, only by a store that has one besides the transaction id.</param>
public sealed record StoreOrder(
    string? ProductId,
    string? StoreName,
    string? TransactionId,
    string? OrderId = null,
    string? PurchaseToken = null
);

public enum OrderFailure
{
    Other,
    Cancelled,
    EarlierPurchasePending,
}

public sealed record FailedOrder(string? ProductId, OrderFailure Reason, string Details);
