/*
 * Builds the tab with the player's own convoys and the loads on offer, and carries out its two
 * commands. BuildMine yields the body from top to bottom, and MineKey sums up what that body
 * depends on, so that Refresh can tell when to build it again. Send and Claim run a game command,
 * report the result by toast, and end with Redraw whatever the result was.
 */
namespace Zarvikon.Game;

// Sending and claiming the player's own convoys.
public sealed partial class ConvoyPanel
{
    private object MineKey(long now)
    {
        // Raids is in the key because a raid changes the cargo chips and the raiders' line, and
        // the minutes because they change the countdown.
        var convoys = Convoys.All.Select(convoy => (convoy.id, convoy.Raids, MinutesLeft(convoy.end, now)));
        // The time to renewal matters only while the hint shows it. With sends left it is fixed at
        // 0, so the passing minutes don't rebuild the tab.
        long renewal = Convoys.SendsLeft(now) > 0 ? 0 : MinutesLeft(now + GameDay.UntilNext(now), now);
        // The convoys are joined into text because a lazy sequence compares by reference, and the
        // key would then differ on each call.
        return (GameDay.Of(now), renewal, _ctx.Eco.CoreLevel, string.Concat(convoys));
    }

    private IEnumerable<Element> BuildMine(long now)
    {
        string about = L.T(
            "أرسل قافلة تعود بحمولة. في الطريق قد ينهبها لاعبون آخرون مرتين على الأكثر، وكل نهبة تأخذ \u200E15%\u200E من مواردها. الأغراض لا تُنهب.",
            "Send a convoy that returns with a load. On the road other players can raid it twice at most, and each raid takes 15% of its resources. Items can't be raided."
        );
        yield return HudKit.Text(about, "st-convoy__about");
        yield return HeadCard(now);
        foreach (var convoy in Convoys.All)
            yield return ConvoyCard(convoy, now);

        yield return HudKit.Text(L.T("اختر حمولة", "Choose a load"), "st-convoy__title", "zv-section");
        string? obstacle = WhyNoSending(now);
        if (obstacle is not null)
            yield return ZvKit.Hint(obstacle);
        // The index is the slot that Send passes to the command, so the offers must not be
        // filtered or sorted before they are numbered.
        foreach (var (slot, offer) in Convoys.Offers(_ctx.Game, now).Index())
            yield return OfferCard(offer, slot, canSend: obstacle is null);
    }

    /// <summary>
    /// Null means that sending is possible. The daily limit is tested first, so with no sends left
    /// and no room either, the player reads about the renewal time.
    /// </summary>
    private string? WhyNoSending(long now)
    {
        if (Convoys.SendsLeft(now) <= 0)
        {
            string wait = EconomyText.Duration(GameDay.UntilNext(now));
            return L.T(
                $"أرسلت قوافل اليوم كلها. تتجدد بعد {wait}.",
                $"You sent all of today's convoys. They renew in {wait}."
            );
        }
        return Convoys.All.Count >= ConvoyRules.MaxKept
            ? L.T("استلم قافلة عادت لترسل غيرها.", "Claim a returned convoy to send another.")
            : null;
    }

    private Element ConvoyCard(Convoy convoy, long now)
    {
        bool back = convoy.Back(now);
        string where = back
            ? L.T("عادت إلى القاعدة", "Back at base")
            : L.T("تعود بعد ", "Returns in ") + EconomyText.Duration(convoy.end - now);
        var claim = back ? ClaimKit.Claim(() => Claim(convoy.id), "st-convoy__go") : null;
        // The maximum with 1 avoids dividing by zero when start and end coincide. A trip from 100
        // to 500 seen at 200 gives 100 / 400 = 0.25.
        double progress = (double)(now - convoy.start) / Math.Max(1, convoy.end - convoy.start);
        string raiders = L.T("نهبها: ", "Raided by: ") + string.Join(L.T("، ", ", "), convoy.raiders.Select(L.Name));
        return Card(convoy.rarity, L.T("قافلتك", "Your convoy"), where, claim)
            .WithChildren(
                back ? null : ZvKit.Progress(progress).WithClass("st-convoy__bar"),
                Chips(convoy.Left, convoy.items),
                convoy.Raids > 0 ? HudKit.Text(raiders, "st-convoy__raided") : null
            );
    }

    private Element OfferCard(ConvoyOffer offer, int slot, bool canSend)
    {
        string trip = EconomyText.Duration(offer.seconds);
        var send = Go(L.T("أرسل", "Send"), canSend, () => Send(slot));
        return Card(offer.rarity, L.T("حمولة", "Load"), L.T("في الطريق " + trip, trip + " on the road"), send)
            .WithChildren(Chips(offer.cargo, offer.items));
    }

    private void Send(int slot)
    {
        var result = _ctx.Actions.Do(GameCommand.ConvoySend(slot)).Result;
        if (result == EconomyResult.Ok)
        {
            GameAudio.Play("ui_confirm");
            _ctx.Toast(L.T("انطلقت القافلة", "The convoy set off"), true);
        }
        else if (result == EconomyResult.ConvoysFull)
        {
            _ctx.Toast(L.T("استلم قافلة عادت أولاً", "Claim a returned convoy first"), false);
        }
        else if (result != EconomyResult.Offline)
        {
            _ctx.Toast(L.T("انتهت قوافل اليوم", "No convoys left today"), false);
        }
        Redraw();
    }

    private void Claim(int id)
    {
        var result = _ctx.Actions.Do(GameCommand.ConvoyClaim(id)).Result;
        if (result == EconomyResult.Ok)
        {
            GameAudio.Play("reward_claim");
            _ctx.Toast(L.T("استلمت حمولة القافلة", "You claimed the convoy's load"), true);
        }
        else if (result == EconomyResult.StorageFull)
        {
            _ctx.Toast(L.T("المخازن ممتلئة. اصرف شيئاً ثم استلم", "Storage is full. Spend some, then claim"), false);
        }
        Redraw();
    }
}
