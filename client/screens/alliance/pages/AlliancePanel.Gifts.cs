/*
 * Shows the waiting alliance gifts as one card and opens them together. GiftsCard sums up the list
 * it is given, with RewardOf working out the total; the button hands that same list to OpenGifts,
 * which keeps it in _giftsAsked and sends the request. After the answer, GiftsOpenedText compares
 * the kept list with the current view to tell what really arrived.
 */
namespace Zarvikon.Game;

// The gifts that other members' feats have earned, all opened at one tap.
public sealed partial class AlliancePanel
{
    private const int GiftsListed = 3;
    /// <summary>
    /// The shortest time the card announces: with 12 seconds left, or none, it still says 60.
    /// </summary>
    private const long LeastExpirySeconds = 60;

    /// <summary>The gifts that the player asked to open: by the answer they are gone from the view.</summary>
    private List<AllianceGiftInfo> _giftsAsked = [];

    private Element GiftsCard(List<AllianceGiftInfo> gifts)
    {
        int count = gifts.Count;
        // Needs at least one gift, because Min throws on an empty list of numbers.
        long oldest = gifts.Min(gift => gift.expires);
        var words = TextColumn(
            ZvKit.Label(L.T($"هدايا التحالف ({count})", $"Alliance gifts ({count})")),
            Clocked(ZvKit.Hint(Expiry()), Expiry)
        );
        var card = ZvKit.Card("ally").WithClass("st-ally__gifts");
        card.Add(ZvKit.Row(IconBox("gift", "warn"), words));
        card.AddRange(gifts.Take(GiftsListed).Select(gift => ZvKit.Hint(GiftLine(gift))));
        // Five gifts give three lines and “2 more”; exactly three give no such line.
        if (count > GiftsListed)
            card.Add(ZvKit.Hint(MoreGifts(count - GiftsListed)));

        string open = count == 1 ? L.T("افتح الهدية", "Open gift") : L.T($"افتح الكل ({count})", $"Open all ({count})");
        return card.WithChildren(
            EventsPanel.Chips(_ctx.Bag.Rules, RewardOf(gifts)),
            ZvKit.Primary(open, () => OpenGifts(gifts)).WithClass("zv-btn--reward")
        );

        // A function rather than a text, because Clocked takes it along with the label; each call
        // reckons anew from the clock and the captured oldest expiry.
        string Expiry() =>
            L.T("تختفي أقدمها بعد ", "The oldest expires in ")
            + EconomyText.Duration(Math.Max(LeastExpirySeconds, oldest - GameClock.Now));
    }

    private static string GiftLine(AllianceGiftInfo gift) =>
        L.T("• من ", "• From ")
        + L.Name(gift.from)
        + L.T(": هزم ", ": beat ")
        + GiftWhat($"{gift.reason}:{gift.level}");

    /// <summary>
    /// Called with 1 or more. Arabic needs separate forms for one, two, 3 to 10 and from 11 up,
    /// while English only tells one from many.
    /// </summary>
    private static string MoreGifts(int more) =>
        L.T(
            more switch
            {
                1 => "• وهدية أخرى",
                2 => "• وهديتان أخريان",
                <= 10 => $"• و{more} هدايا أخرى",
                _ => $"• و{more} هدية أخرى",
            },
            more == 1 ? "• and 1 more gift" : $"• and {more} more gifts"
        );

    /// <summary>
    /// Four gifts, two of them with speed set, give the bundle four times, then scaled, and one
    /// stack of 2 speed items. Without any such gift the item list is empty, not a stack of 0. The
    /// card and the opening message both use this, so they reckon alike.
    /// </summary>
    private EventRewardSpec RewardOf(List<AllianceGiftInfo> gifts)
    {
        int speedUps = gifts.Count(gift => gift.speed);
        return new EventRewardSpec
        {
            bundle = _ctx.Eco.ScaleReward(Rules.giftBundle.Times(gifts.Count)),
            items = speedUps > 0 ? [new ItemStack(Rules.giftSpeedItem, speedUps)] : [],
        };
    }

    private void OpenGifts(List<AllianceGiftInfo> gifts)
    {
        // Kept before asking, so that the list is in place whenever the answer comes.
        _giftsAsked = gifts;
        Ask(AllianceOps.GiftOpen);
    }

    /// <summary>Gifts for which the storage had no room stay in the view, and are not told as added.</summary>
    private string GiftsOpenedText()
    {
        // Asked for 1, 2 and 3 with 3 still in the view, this tells of 1 and 2. It is right only
        // once the view has been updated; before that, nothing would count as opened.
        var opened = _giftsAsked.FindAll(gift => !View.gifts.Exists(left => left.id == gift.id));
        return L.T("وصل إلى مخازنك: ", "Added to your storage: ")
            + EventsPanel.RewardText(_ctx.Bag.Rules, RewardOf(opened));
    }
}
