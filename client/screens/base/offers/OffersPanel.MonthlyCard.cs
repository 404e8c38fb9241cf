/*
 * Fills the monthly card tab with one gem card, which shows the gems paid at once, the daily gems,
 * the extra builder and the price, and with a closing note that compares prices. The days left are
 * worked out at each Refresh, and the panel's one-second tick skips this tab, so the count stays
 * as built until the next rebuild.
 */
namespace Zarvikon.Game;

public sealed partial class OffersPanel
{
    private static string CardName => L.T("البطاقة الشهرية", "Monthly Card");

    /// <summary>
    /// Takes the amount as finished text, so the caller can put a plus sign before the daily one.
    /// </summary>
    private static Element Big(string gems, string label) =>
        HudKit
            .Box("st-card__big")
            .WithChildren(
                HudKit
                    .Box("st-card__big-row")
                    .WithChildren(HudKit.Icon("gem"), HudKit.Number(gems, "st-card__big-value")),
                HudKit.Text(label, "st-card__big-label")
            );

    private static Element Line(string icon, string text) =>
        HudKit.Box("st-card__line").WithChildren(HudKit.Icon(icon), HudKit.Text(text, "st-card__line-text"));

    private IEnumerable<Element> MonthlyCard()
    {
        const int Days = OfferRules.CardDays;
        var split = HudKit
            .Box("st-card__split")
            .WithChildren(
                Big($"{OfferRules.CardNow}", L.T("فوراً", "Right away")),
                Big($"+{OfferRules.CardDaily}", L.T($"كل يوم لمدة {Days} يوماً", $"Every day for {Days} days"))
            );
        // At zero or below the card gets no timer line, and the text made from this number goes
        // unused.
        long daysLeft = Bought.CardDaysLeft(GameClock.Now);
        string left = ArabicCount.Object(daysLeft, ArabicCount.Day);
        yield return OfferCards
            .GemCard(CardName, OfferRules.CardTotal)
            .WithChildren(
                split,
                Line("gem", L.T("تأتيك كل يوم حين تدخل اللعبة", "Arrives each day when you enter the game")),
                Line("builders", L.T("عامل بناء ثانٍ طوال الشهر", "A second builder robot all month")),
                daysLeft > 0 ? Line("timer", L.T($"سارية: باقٍ {left}", $"Active: {left} left")) : null,
                OfferCards.Pay(ProductCatalog.Find(ProductCatalog.Card), Bought)
            );
        // The factor of six is written into both texts and not worked out from OfferRules, so a
        // change to the amounts or prices must be carried over by hand.
        yield return HudKit.Text(
            L.T(
                "أرخص طريقة للمجوهرات لمن يلعب كل يوم: ستة أضعاف حزمة المجوهرات بالسعر نفسه.",
                "The cheapest way to Gems if you play every day: six times the Gem pack at the same price."
            ),
            "st-offers__note"
        );
    }
}
