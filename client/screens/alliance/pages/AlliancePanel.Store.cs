/*
 * Lists the items of Rules.store as cards under a summary of the player's points. An item is known
 * by its index in that list, both in the record of today's purchases and in the request to buy, so
 * the cards must keep the list's own indexes even if their order on screen changes.
 */
namespace Zarvikon.Game;

// The shop in which contribution points are spent.
public sealed partial class AlliancePanel
{
    private void BuildStore(AllianceView view)
    {
        _body.Add(Summary(PointsCell(view), QuickCell($"{Rules.store.Count}", L.T("سلع اليوم", "Today's items"))));
        _body.AddRange(Rules.store.Select((item, index) => StoreCard(view, item, index)));
    }

    private static Element PointsCell(AllianceView view) =>
        QuickCell(EconomyText.Short(view.points), L.T("نقاط مساهمتك", "Contribution points"), "is-warn");

    /// <summary>
    /// The number only chooses the English singular or plural; the caller supplies the text to
    /// print, which lets the Shop tile show a shortened figure and a price show the full one.
    /// </summary>
    private static string PointsText(long points, string shown) =>
        shown + L.T(" نقطة", points == 1 ? " point" : " points");

    private Element StoreCard(AllianceView view, StoreItemSpec item, int index)
    {
        // boughtToday holds one entry per purchase, each an item index. With [2, 0, 2], item 2
        // counts as bought twice, and a perDay of 2 makes it sold out.
        int bought = view.boughtToday.Count(purchase => purchase == index);
        bool inStock = bought < item.perDay;
        var stock = inStock
            ? ZvKit.Tag(L.T("اليوم ", "Today ") + $"{bought}/{item.perDay}")
            : ZvKit.Tag(L.T("نفد اليوم", "Sold out today"), "muted");
        var buy = ZvKit.Primary(PointsText(item.cost, $"{item.cost}"), () => Ask(AllianceOps.Buy, id: index));
        return RowCard(
            IconBox(StoreIcon(item), item.shieldSeconds > 0 ? "warn" : null),
            TextColumn(NameRow(ItemName(item), stock), ZvKit.Hint(ItemText(item))),
            EnabledIf(inStock && view.points >= item.cost, buy).WithClass("st-ally__price")
        );
    }

    /// <summary>
    /// Shield time is tested before the id, so an item that grants a shield is named by its
    /// duration whatever its id. An unknown id is shown as it stands.
    /// </summary>
    private static string ItemName(StoreItemSpec item) =>
        item switch
        {
            { shieldSeconds: > 0 } => L.T("درع السلام · ", "Peace Shield · ")
                + EconomyText.Duration(item.shieldSeconds),
            { id: "energy" } => L.T("صندوق طاقة", "Energy Chest"),
            { id: "alloy" } => L.T("صندوق سبائك", "Alloy Chest"),
            { id: "data" } => L.T("حزمة بيانات", "Data Pack"),
            _ => item.id,
        };

    private static string ItemText(StoreItemSpec item) =>
        item.shieldSeconds > 0
            ? L.T(
                "يحمي قاعدتك من هجمات اللاعبين في أي مستوى للقلب، ويسقط إن هاجمت أحداً.",
                "Protects your base from player attacks at any Core level, and drops if you attack anyone."
            )
            : EconomyText.Bundle(RewardShown.Scale(item.bundle)) + L.T(" إلى مخازنك", " to your storage");

    /// <summary>
    /// Follows the order of ItemName, so icon and name agree; the three known ids double as icon
    /// names, and other items get the cart.
    /// </summary>
    private static string StoreIcon(StoreItemSpec item) =>
        item switch
        {
            { shieldSeconds: > 0 } => "shield",
            { id: "energy" or "alloy" or "data" } => item.id,
            _ => "cart",
        };
}
