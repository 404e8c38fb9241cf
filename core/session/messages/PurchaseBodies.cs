/*
 * Carries a shop purchase to the server as plain string fields and its outcome back. Done compares
 * result with the constants: granted and already count as delivered, while the others, and the
 * empty default, do not.
 */
namespace Zarvikon.Core;

/// <summary>Body of "/shop/buy".</summary>
public sealed class PurchaseAsk
{
    public string token = "";
    public string productId = "";
    public string orderId = "";
    public string purchaseToken = "";
    public string store = "";
}

/// <summary>Answer of "/shop/buy".</summary>
public sealed class PurchaseAnswer
{
    public const string Granted = "granted";
    public const string Already = "already";
    public const string Refused = "refused";
    public const string Owned = "owned";
    public const string Taken = "taken";
    public const string Unknown = "unknown";
    public const string Error = "error";

    public string result = "";
    public string productId = "";

    /// <summary>Whether the order has been delivered, now or earlier.</summary>
    public bool Done => result is Granted or Already;
}
