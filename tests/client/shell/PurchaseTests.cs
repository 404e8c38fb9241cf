/*
 * Checks the path of a paid order from the store through the server and back to the store's
 * confirmation. ScriptedStore plays the store and reports one left-over order; the server is
 * either a TestServer, which refuses it, or a bare socket whose answers the test writes itself.
 * The rule under test is that an order is confirmed to the store after the server has granted it,
 * and not before.
 */
using System.Net;
using System.Net.Sockets;
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public class PurchaseTests
{
    private static readonly ProductSpec Product = ProductCatalog.All[0];
    private static readonly Target Refund = Target.Containing("it will be refunded");

    [Fact]
    public void Without_a_store_prices_are_in_dollars_and_buying_is_closed()
    {
        using var game = GameDriver.Start();
        game.PassSplash();

        game.Do(Purchases.Buy);

        // No store has given a price, so the catalog's own is shown.
        Assert.Equal(Product.price + " $", Purchases.PriceOf(Product));
        game.WaitFor("Purchases open when the game is published in the store");
    }

    [Fact]
    public void An_order_waits_for_the_server_and_is_never_confirmed_when_that_refuses_it()
    {
        var store = new ScriptedStore(new StoreOrder(Product.id, "Corner Shop", TransactionId: "t-1"));
        using var server = new TestServer();

        // The store reports its order at start-up, before the link is online.
        var game = server.Play(setup: new GameSetup { Store = store });
        // The store's price replaces the catalog's, and the spaces around it are trimmed.
        Assert.Equal("4,99 €", Purchases.PriceOf(Product));
        game.Pass(19);
        Assert.False(game.Shows(Refund));

        // This brings the wait to 20.2 seconds. The refusal comes with status 200, so the status
        // alone must not count as a grant.
        game.Pass(1.2);
        game.WaitForAnswer(() =>
            game.Logged.Any(entry => entry.Message.Contains("did not grant order t-1 (200 refused)"))
        );
        game.WaitFor(Refund);
        Assert.Empty(store.Confirmed);
    }

    [Fact]
    public void An_order_is_sent_again_after_a_server_error_and_confirmed_once_when_it_is_granted()
    {
        var order = new StoreOrder(Product.id, "Corner Shop", TransactionId: "t-1");
        var store = new ScriptedStore(order);
        using var server = new TestServer();
        var game = server.Play(setup: new GameSetup { Store = store });

        // Our own server has no store to check a receipt with, and refuses them all.
        using var till = new TcpListener(IPAddress.Loopback, 0);
        till.Start();
        // Port 0 lets the system pick a free one, which is known only after Start.
        ServerLink.Url = $"http://{till.LocalEndpoint}";
        using var first = NextRequest();
        // Reports the same order again while its first request is still open. It must lead neither
        // to a request of its own nor to a second confirmation.
        store.FetchPurchases();
        first.Answer("503 Busy", "");
        using var second = NextRequest();
        Assert.Empty(store.Confirmed);

        second.Answer("200 OK", """{"result":"granted"}""");
        game.WaitForAnswer(() => store.Confirmed.Count > 0);
        // Leaves time for a further attempt, which would show up as a pending connection.
        game.Pass(25);

        Assert.Equal([order], store.Confirmed);
        Assert.False(till.Pending());

        Socket NextRequest()
        {
            game.WaitForAnswer(() =>
            {
                // Each look moves the game on by a second, so that its wait before the next
                // attempt runs out. AcceptSocket then finds a connection ready and does not block.
                game.Step(seconds: 1);
                return till.Pending();
            });
            return till.AcceptSocket();
        }
    }

    /// <summary>A store that connects at once, and holds one paid order from an earlier run.</summary>
    private sealed class ScriptedStore(StoreOrder leftOver) : IStore
    {
        public event Action? Connected;
        public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
        public event Action<StoreOrder>? OrderPending;

        // csharpier-ignore-start
        public event Action<string>? Disconnected { add { } remove { } }
        /// <summary>
        /// IStore demands these events, but this store does not raise them, so their handlers are
        /// not kept.
        /// </summary>
        public event Action<string, IReadOnlyList<string>>? ProductsNotFetched { add { } remove { } }
        public event Action<string, string>? PurchasesNotFetched { add { } remove { } }
        public event Action<FailedOrder>? ConfirmationFailed { add { } remove { } }
        public event Action<FailedOrder>? OrderFailed { add { } remove { } }
        public event Action<StoreOrder>? OrderDeferred { add { } remove { } }
        // csharpier-ignore-end

        public List<StoreOrder> Confirmed { get; } = [];

        public Task Connect()
        {
            // Raised before Connect returns, so the handlers must be attached before the call.
            Connected?.Invoke();
            return Task.CompletedTask;
        }

        public void FetchProducts(IReadOnlyList<string> productIds) =>
            ProductsFetched?.Invoke([.. productIds.Select(id => new StoreProduct(id, " 4,99 € "))]);

        /// <summary>
        /// Reports the order at each call, even once it is confirmed, so a test can repeat it at
        /// will.
        /// </summary>
        public void FetchPurchases() => OrderPending?.Invoke(leftOver);

        public void Confirm(StoreOrder order) => Confirmed.Add(order);
    }
}
