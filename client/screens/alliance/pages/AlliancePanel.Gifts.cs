namespace Zarvikon.Game;

// The gifts that other members' feats have earned, all opened at one tap.
public sealed partial class AlliancePanel
{
    private const int GiftsListed = 3;
    private const long LeastExpirySeconds = 60;

    /// <summary>The toast for the opened gifts, worded beforehand: by the answer they are gone from the view.</summary>
    private string? _giftsOpened;

    private Element GiftsCard(List<AllianceGiftInfo> gifts)
    {
        int count = gifts.Count;
        long left = Math.Max(LeastExpirySeconds, gifts.Min(gift => gift.expires) - GameClock.Now);
        var words = TextColumn(
            ZvKit.Label(L.T($"هدايا التحالف ({count})", $"Alliance gifts ({count})")),
            ZvKit.Hint(L.T("تختفي أقدمها بعد ", "The oldest expires in ") + EconomyText.Duration(left))
        );
        var card = ZvKit.Card("ally").WithClass("st-ally__gifts");
        card.Add(ZvKit.Row(IconBox("gift", "warn"), words));
        card.AddRange(gifts.Take(GiftsListed).Select(gift => ZvKit.Hint(GiftLine(gift))));
        if (count > GiftsListed)
            card.Add(ZvKit.Hint(MoreGifts(count - GiftsListed)));

        var reward = RewardOf(gifts);
        string open = count == 1 ? L.T("افتح الهدية", "Open gift") : L.T($"افتح الكل ({count})", $"Open all ({count})");
        return card.WithChildren(
            EventsPanel.Chips(_ctx.Bag.Rules, reward),
            ZvKit.Primary(open, () => OpenGifts(reward)).WithClass("zv-btn--reward")
        );
    }

    private static string GiftLine(AllianceGiftInfo gift) =>
        L.T("• من ", "• From ")
        + L.Name(gift.from)
        + L.T(": هزم ", ": beat ")
        + GiftWhat($"{gift.reason}:{gift.level}");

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

    private EventRewardSpec RewardOf(List<AllianceGiftInfo> gifts)
    {
        int speedUps = gifts.Count(gift => gift.speed);
        return new EventRewardSpec
        {
            bundle = _ctx.Eco.ScaleReward(Rules.giftBundle.Times(gifts.Count)),
            items = speedUps > 0 ? [new ItemStack(Rules.giftSpeedItem, speedUps)] : [],
        };
    }

    private void OpenGifts(EventRewardSpec reward)
    {
        _giftsOpened =
            L.T("وصل إلى مخازنك: ", "Added to your storage: ") + EventsPanel.RewardText(_ctx.Bag.Rules, reward);
        Ask(AllianceOps.GiftOpen);
    }
}
