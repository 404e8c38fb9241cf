/*
 * Fills the bundles tab with the current moment offer, if there is one, then the first purchase
 * gift, then the offers of OfferRules.All in their order. Bundles is an iterator, so its cards are
 * made while Refresh adds them to the sheet. Only the moment card has a clock, which
 * ShowMomentClock writes both at the build and on the panel's tick.
 */
namespace Zarvikon.Game;

public sealed partial class OffersPanel
{
    /// <summary>
    /// One label serves each rebuilt moment card, so the tick can write to it without looking up
    /// the card.
    /// </summary>
    private readonly Label _momentClock = HudKit.Number("", "st-offer__clock-value");

    private static Element FirstGiftCard()
    {
        string? hero = CoreText.Name(OfferRules.FirstGiftHero);
        string days = ArabicCount.Object(OfferRules.FirstGiftBuilderDays, ArabicCount.Day);
        string note = L.T(
            $"تكفي شظاياها لإيقاظ {hero}، ومعها عامل بناء ثانٍ {days}. تأتيك مرة واحدة مع أول شراء أياً كان، ويبقى البطل متاحاً باللعب.",
            $"Its shards are enough to awaken {hero}, and it adds a second builder robot for {days}. You get it once, with your first purchase of any kind, and the hero can still be earned by playing."
        );
        var tag = ZvKit.Tag(L.T("مع أي شراء", "With any purchase"), "warn");
        return OfferCards
            .Card(L.T("هدية أول شراء", "First Purchase Gift"), tag, HudKit.Icon("gift", "st-offer__head-icon"))
            .WithClass("st-offer--gift")
            .WithChildren(OfferCards.Parts(OfferRules.FirstGift), OfferCards.Note(note));
    }

    private IEnumerable<Element> Bundles()
    {
        if (_ctx.Moments.Current(GameClock.Now) is { } moment)
            yield return MomentCard(moment);
        yield return FirstGiftCard();
        foreach (var offer in OfferRules.All)
            yield return OfferCards.Offer(offer, Bought);
    }

    private Element MomentCard(OfferSpec offer)
    {
        var dismiss = ZvKit.Button(
            L.T("لا أريده", "No thanks"),
            Dismiss,
            "zv-btn--quiet",
            "zv-btn--small",
            "st-offer__dismiss"
        );
        var clock = HudKit
            .Box("st-offer__clock")
            .WithChildren(HudKit.Icon("timer"), _momentClock, ZvKit.Grow(), dismiss);
        var card = OfferCards.Offer(offer, Bought).WithClass("st-offer--moment");
        // Card adds the head first, so index 1 puts the clock right under it, above the offer's
        // parts.
        card.Insert(1, clock);
        // Without this the label would show its old text until the next tick.
        ShowMomentClock();
        return card;
    }

    /// <summary>
    /// Clamped, since the tick can come after the end: three units past Until still shows zero.
    /// </summary>
    private void ShowMomentClock() =>
        _momentClock.Text = EconomyText.Clock(Math.Max(0, _ctx.Moments.Until - GameClock.Now));

    private void Dismiss()
    {
        _ctx.Moments.Dismiss();
        Refresh();
    }
}
