/*
 * Fills the growth fund tab: the fund's card with its buy button, a claim button when gems are
 * ready, and one card for each step. The step cards only show state, which FundStepCard derives
 * from the Core level and from what was paid. Claiming goes through the single button, whose
 * TakeFund sends the command and rebuilds the tab whether it worked or not.
 */
namespace Zarvikon.Game;

public sealed partial class OffersPanel
{
    private static string FundName => L.T("صندوق النمو", "Growth Fund");

    private IEnumerable<Element> GrowthFund()
    {
        string note = L.T(
            "اشترِه مرة واحدة، ثم تأخذ مجوهرات كلما رفعت القلب إلى مستوى من هذه المستويات. ما بلغته قبل الشراء تأخذه فور الشراء.",
            "Buy it once, then claim Gems each time your Core reaches one of these levels. Levels you reached before buying pay out right away."
        );
        yield return OfferCards
            .GemCard(FundName, OfferRules.FundTotal)
            .WithChildren(OfferCards.Note(note), OfferCards.Pay(ProductCatalog.Find(ProductCatalog.Fund), Bought));

        if (Bought.FundReady(_ctx.Eco.CoreLevel) > 0)
            yield return ClaimKit.Gold(L.T("خذ مجوهرات الصندوق", "Claim fund Gems"), TakeFund, "st-fund__take");
        // The paid state is looked up by a step's position in OfferRules.Fund, so moving a step
        // there would pair it with another step's state.
        foreach (var (index, step) in OfferRules.Fund.Index())
            yield return FundStepCard(step, paid: Bought.Owns(ProductCatalog.Fund) && Bought.FundStepPaid(index));
    }

    private Element FundStepCard(FundStep step, bool paid)
    {
        bool reached = _ctx.Eco.CoreLevel >= step.core;
        // Paid is tested before reached. For a step at Core 10, Core 12 shows it as claimed once
        // paid and as reached before that, while Core 9 shows the lock.
        var state =
            paid ? ZvKit.Tag(L.T("استلمتها", "Claimed"), "good")
            : reached ? ZvKit.Tag(L.T("بلغته", "Reached"), "good")
            : HudKit.Icon("lock", "st-fund__lock");
        return ZvKit
            .Card()
            .WithClass("st-fund__step", reached ? "is-reached" : null)
            .WithChildren(
                HudKit.Text(L.T($"القلب {step.core}", $"Core {step.core}"), "st-fund__core"),
                ZvKit.Grow(),
                HudKit.Icon("gem"),
                HudKit.Number($"{step.gems:N0}", "st-fund__gems"),
                state
            );
    }

    private void TakeFund()
    {
        var outcome = _ctx.Actions.Do(GameCommand.FundClaim());
        // Offline is tested first to get its own message; other failures share the second one, and
        // success shows no toast here.
        if (outcome.Result == EconomyResult.Offline)
            _ctx.Toast(L.T("يحتاج اتصالاً بالخادم", "Needs a connection to the server"), false);
        else if (!outcome.Ok)
            _ctx.Toast(L.T("لا مجوهرات جاهزة في الصندوق الآن", "No Gems ready in the fund now"), false);
        Refresh();
    }
}
