/*
 * Registers the shop, offers and VIP sheets: the shop's opening is wrapped to pass ShopGems, and
 * VIP is refreshed by ticks, while the other two are told when they open or close.
 */
namespace Zarvikon.Game;

// The shop, the offers and VIP.
public sealed partial class BaseHud
{
    private void AddStoreSheets()
    {
        var shop = new ShopPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Shop, new(shop.Root) { Open = () => shop.Open(ShopGems), SetOpen = open => shop.IsOpen = open });

        var offers = new OffersPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Offers, new(offers.Root) { Open = offers.Open, SetOpen = open => offers.IsOpen = open });

        var vip = new VipPanel(_ctx, CloseSheet);
        AddSheet(Sheet.Vip, new(vip.Root) { Open = vip.Open, Tick = _ => vip.Refresh() });
    }
}
