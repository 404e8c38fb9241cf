namespace Zarvikon.Game;

/// <summary>The client of the device's store. It shows prices and passes paid orders on; only the server grants goods.</summary>
public sealed partial class Purchases(IStore store) : Behaviour
{
    private readonly Dictionary<string, StoreProduct> _products = [];

    public static Purchases? Instance { get; private set; }

    /// <summary>Where notices go; true for good news.</summary>
    public static Action<string, bool>? Toast { get; set; }

    /// <summary>Rises whenever prices may have changed.</summary>
    public static int Version { get; private set; }

    /// <summary>Buying stays closed until the game is in a store.</summary>
    public static bool Open => OfferRules.BuyingOpen;

    /// <summary>The scene's store client; none on a device without a store.</summary>
    public static Purchases? Ensure() =>
        Instance
        ?? (
            App.Current.Device.Store is { } store
                ? App.Current.Scene.Root.AddGroup("Purchases").Attach(new Purchases(store))
                : null
        );

    /// <summary>The store's own price for this player, or else the catalogue's in dollars.</summary>
    public static string PriceOf(ProductSpec? product) =>
        product is null
            ? ""
            : PurchaseFlow.PriceLabel(Instance?._products.GetValueOrDefault(product.id)?.Price, product.price);

    /// <summary>What every price button does while buying is closed.</summary>
    public static void Buy()
    {
        GameAudio.Play("ui_tap");
        Toast?.Invoke(OffersPanel.LockedText, false);
    }

    protected override void OnCreate()
    {
        Instance = this;
        store.Connected += OnConnected;
        store.Disconnected += OnDisconnected;
        store.ProductsFetched += OnProductsFetched;
        store.ProductsNotFetched += OnProductsNotFetched;
        store.PurchasesNotFetched += OnPurchasesNotFetched;
        store.OrderPending += OnOrderPending;
        store.ConfirmationFailed += OnConfirmationFailed;
        store.OrderFailed += OnOrderFailed;
        store.OrderDeferred += OnOrderDeferred;
        _ = Connect();
    }

    // The store outlives the scene.
    protected override void OnDestroy()
    {
        store.Connected -= OnConnected;
        store.Disconnected -= OnDisconnected;
        store.ProductsFetched -= OnProductsFetched;
        store.ProductsNotFetched -= OnProductsNotFetched;
        store.PurchasesNotFetched -= OnPurchasesNotFetched;
        store.OrderPending -= OnOrderPending;
        store.ConfirmationFailed -= OnConfirmationFailed;
        store.OrderFailed -= OnOrderFailed;
        store.OrderDeferred -= OnOrderDeferred;
        if (Instance == this)
            Instance = null;
    }

    private async Task Connect()
    {
        try
        {
            await store.Connect();
        }
        catch (Exception failure)
        {
            Log.Warning($"[ZARVIK] The store could not be reached: {failure.Message}");
        }
    }

    private void OnConnected() => store.FetchProducts([.. ProductCatalog.All.Select(product => product.id)]);

    private static void OnDisconnected(string message)
    {
        Version++;
        Log.Warning($"[ZARVIK] The store went away: {message}");
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        foreach (var product in products)
            _products[product.Id] = product;
        Version++;
        store.FetchPurchases();
    }

    private void OnProductsNotFetched(string reason, IReadOnlyList<string> missing)
    {
        Log.Warning($"[ZARVIK] Store products not fetched: {reason} ({missing.Count} missing)");
        Version++;
        if (_products.Count > 0)
            store.FetchPurchases();
    }

    private static void OnPurchasesNotFetched(string reason, string message) =>
        Log.Warning($"[ZARVIK] Store purchases not fetched: {reason} {message}");

    private static void Tell(News news) => Toast?.Invoke(news.Text, news.Positive);
}
