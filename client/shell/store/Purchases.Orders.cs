/*
 * Carries paid orders from the store to the server and back. OnOrderPending files an order in
 * _waiting and sends it, Answered lets PurchaseFlow.Decide choose between confirming, dropping and
 * retrying, and OnFrame sends again whatever still waits. An order stays in _waiting until a final
 * answer, while _sending marks the requests still unanswered. The handlers at the end only log and
 * tell the player.
 */
namespace Zarvikon.Game;

// A paid order is confirmed with the store only after the server has granted it; one never confirmed is refunded.
public sealed partial class Purchases
{
    private const float RetrySeconds = 20;

    private readonly Dictionary<string, StoreOrder> _waiting = [];
    private readonly HashSet<string> _sending = [];
    /// <summary>
    /// One moment shared by all waiting orders, not one for each.
    /// </summary>
    private float _retryAt;

    /// <summary>The request for an order. The link fills in the player's token.</summary>
    public static PurchaseAsk Ask(StoreOrder order)
    {
        return new PurchaseAsk
        {
            productId = order.ProductId ?? "",
            orderId = OrTransaction(order.OrderId),
            purchaseToken = OrTransaction(order.PurchaseToken),
            store = order.StoreName ?? "",
        };

        // A missing order id or token is replaced by the transaction id: an empty OrderId with
        // TransactionId "T1" gives orderId "T1".
        string OrTransaction(string? own) => string.IsNullOrEmpty(own) ? order.TransactionId ?? "" : own;
    }

    protected override void OnFrame()
    {
        if (_waiting.Count == 0 || Time.Now < _retryAt || ServerLink.Instance is not { Online: true })
            return;
        // Set before the sends, so that a pass runs once in RetrySeconds and not on every frame.
        RetryLater();
        // Walks a copy, so a change to _waiting during a send can't upset the loop.
        foreach (var (id, order) in _waiting.ToArray())
            Send(id, order);
    }

    private void OnOrderPending(StoreOrder order)
    {
        string id = Ask(order).orderId;
        if (id.Length == 0)
            return;
        // An order reported again under the same id replaces the earlier object, and Answered
        // confirms the latest one.
        _waiting[id] = order;
        Send(id, order);
    }

    private void Send(string id, StoreOrder order)
    {
        if (_sending.Contains(id))
            return;
        // Only a request the link accepted is marked as sending; without a link, or when it
        // declines, the order waits for OnFrame.
        if (ServerLink.Instance?.SendPurchase(Ask(order), (status, text) => Answered(id, status, text)) == true)
            _sending.Add(id);
        else
            RetryLater();
    }

    private void Answered(string id, long status, string text)
    {
        _sending.Remove(id);
        if (!_waiting.TryGetValue(id, out var order))
            return;

        RecordJson.TryRead<PurchaseAnswer>(text, out var answer);
        var next = PurchaseFlow.Decide(status, answer);
        if (next == PurchaseNext.Retry)
        {
            // The order is still in _waiting, so a later pass sends it again.
            RetryLater();
            return;
        }

        _waiting.Remove(id);
        if (next == PurchaseNext.Confirm)
        {
            store.Confirm(order);
            return;
        }
        Log.Warning($"[ZARVIK] The server did not grant order {id} ({status} {answer?.result})");
        Tell(
            News.Bad(
                "تعذّر تأكيد الشراء. إن خُصم المبلغ فسيُعاد إليك تلقائياً خلال أيام",
                "Couldn't confirm the purchase. If you were charged, it will be refunded automatically within days"
            )
        );
    }

    /// <summary>
    /// Each call moves the shared moment: failures at 100 and 110 put the next pass at 130.
    /// </summary>
    private void RetryLater() => _retryAt = Time.Now + RetrySeconds;

    private static void OnConfirmationFailed(FailedOrder order) =>
        Log.Warning(
            $"[ZARVIK] The store did not take the confirmation of {order.ProductId}: {order.Reason} {order.Details}"
        );

    private static void OnOrderFailed(FailedOrder order)
    {
        // A cancellation is the player's own choice, so it is told but not logged.
        if (order.Reason != OrderFailure.Cancelled)
            Log.Warning($"[ZARVIK] Purchase of {order.ProductId} failed: {order.Reason} {order.Details}");
        Tell(
            order.Reason switch
            {
                OrderFailure.Cancelled => News.Bad("أُلغي الشراء", "Purchase cancelled"),
                OrderFailure.EarlierPurchasePending => News.Bad(
                    "شراء سابق ما زال قيد المراجعة",
                    "An earlier purchase is still under review"
                ),
                _ => News.Bad("تعذّر الشراء، لم يُخصم شيء", "Purchase failed, nothing was charged"),
            }
        );
    }

    /// <summary>
    /// Nothing is filed or sent yet; the server is asked only once the store raises OrderPending.
    /// </summary>
    private static void OnOrderDeferred(StoreOrder order) =>
        Tell(News.Good("الدفع قيد المراجعة", "Payment under review"));
}
