namespace Zarvikon.Core;

/// <summary>The tabs of the shop. The last shows the store's gem packs, which are not shop items.</summary>
public enum ShopTab
{
    Resources,
    Speedups,
    Cores,
    Other,
    Gems,
}

/// <summary>Something sold for credits, and perhaps for shop gold.</summary>
public sealed class ShopItem
{
    public string id = "";
    public ShopTab tab;
    public string icon = "";

    /// <summary>The Arabic source text.</summary>
    public string name = "";

    /// <summary>A badge with the amount.</summary>
    public string tag = "";

    /// <summary>The price in credits.</summary>
    public long gems;

    /// <summary>The price in shop gold; 0 when it is not sold for gold.</summary>
    public long gold;

    /// <summary>The resources it gives, before the scale of the core level.</summary>
    public ResourceBundle bundle;
    public ItemStack? item;
    public long signals;
    public int perDay = ShopRules.PerDay;
}
