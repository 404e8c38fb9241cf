/*
 * Builds the card elements for paid offers: a plain card with a head, a featured gem card, and a
 * full offer with its parts and price button. Offer and GemCard both start from Card, and GemCard
 * leaves the rest of the content to its caller. The methods are static and keep no state, so a
 * card shows the purchases as they were when it was built and must be built again after a change.
 */
namespace Zarvikon.Game;

/// <summary>What the cards of paid offers are made of.</summary>
internal static class OfferCards
{
    /// <summary>
    /// The last amount printed in full: 9999 keeps its digits, while 10000 goes through
    /// EconomyText.Short.
    /// </summary>
    private const long LargestFullAmount = 9_999;

    /// <summary>The VIP points that a purchase at this price would give.</summary>
    public static string VipPoints(string? price)
    {
        long points = OfferRules.VipPointsFor(price);
        return L.T(
            $"{ArabicCount.Of(points, ArabicCount.Point)} VIP",
            $"{points} VIP {ArabicCount.Unit(points, ArabicCount.Point)}"
        );
    }

    public static Element Card(string? name, Label? tag, Element? icon = null)
    {
        var head = HudKit.Box("st-offer__head").WithChildren(icon, HudKit.Text(name, "st-offer__name"), tag);
        return ZvKit.Card().WithClass("st-offer").WithChildren(head);
    }

    /// <summary>The featured card of a product that pays this many gems in all.</summary>
    public static Element GemCard(string name, long gems) =>
        Card(name, ZvKit.Tag(L.T($"{gems:N0} مجوهرة", $"{gems:N0} Gems"), "good")).WithClass("is-featured");

    public static Element Offer(OfferSpec offer, PurchaseState bought)
    {
        var card = Card(L.Data(offer.name), offer.tag == "" ? null : ZvKit.Tag(L.Data(offer.tag), "good"));
        var pay = Pay(ProductCatalog.ForOffer(offer.id), bought);
        // An ordinary offer puts parts and price in one row and ends here; a featured one stacks
        // them and can add the once-only line.
        if (!offer.featured)
            return card.WithChildren(HudKit.Box("st-offer__row").WithChildren(Parts(offer.parts), ZvKit.Grow(), pay));

        var once = offer.once ? HudKit.Text(L.T("تُشترى مرة واحدة", "Bought once only"), "st-offer__once") : null;
        return card.WithClass("is-featured").WithChildren(Parts(offer.parts), pay, once);
    }

    public static Element Parts(IEnumerable<OfferPart> parts) =>
        HudKit.Box("st-offer__parts").WithChildren([.. parts.Select(Part)]);

    public static Element Pay(ProductSpec? product, PurchaseState bought)
    {
        // A null product counts as not owned, so its button stays enabled with the text that
        // PriceOf gives for null.
        bool owned = product is not null && !bought.CanBuy(product);
        var price = ZvKit.Primary(owned ? L.T("تم الشراء", "Purchased") : Purchases.PriceOf(product), Purchases.Buy);
        price.Enabled = !owned;
        if (!owned)
            price.LeftToRight();
        return HudKit
            .Box("st-offer__pay")
            .WithChildren(price.WithClass("st-offer__price"), HudKit.Text(VipPoints(product?.price), "st-offer__vip"));
    }

    public static Label Note(string text) => HudKit.Text(text, "st-offer__note");

    private static Element Part(OfferPart part)
    {
        // The counted case comes first, so a counted part keeps its × and plain digits at any
        // size.
        string amount =
            part.counted ? $"×{part.amount}"
            : part.amount > LargestFullAmount ? EconomyText.Short(part.amount)
            : $"{part.amount:N0}";
        return HudKit
            .Box("st-offer__part")
            .WithChildren(HudKit.Icon(part.icon), HudKit.Number(amount, "st-offer__amount"));
    }
}
