namespace Zarvikon.Core;

/// <summary>What the store client does with an order once the server has answered, or failed to.</summary>
public enum PurchaseNext
{
    Confirm,
    Retry,
    Drop,
}

/// <summary>The store client's decisions.</summary>
public static class PurchaseFlow
{
    private const long NoConnection = 0;
    private const long Answered = 200;
    private const long NotSignedIn = 401;
    private const long TooManyRequests = 429;
    private const long FirstServerError = 500;

    /// <summary>A paid order is kept for as long as its failure may pass.</summary>
    public static PurchaseNext Decide(long status, PurchaseAnswer? answer) =>
        status switch
        {
            Answered when answer is { Done: true } => PurchaseNext.Confirm,
            NoConnection or NotSignedIn or TooManyRequests or >= FirstServerError => PurchaseNext.Retry,
            _ => PurchaseNext.Drop,
        };

    /// <summary>The platform's local price when it has given one, else ours in dollars.</summary>
    public static string PriceLabel(string? storePrice, string usd) =>
        string.IsNullOrWhiteSpace(storePrice) ? usd + " $" : storePrice.Trim();
}
