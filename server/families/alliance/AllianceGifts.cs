/*
 * Turns a member's notable score into a gift on the standing of each member still under the daily
 * cap, and later pays those gifts out on request. OnScored creates and stores them; Open orders
 * the bundles for as many as fit and keeps the rest. Expiry is applied on reading: both paths go
 * through Unopened, so lapsed gifts vanish when a list is next rewritten.
 */
namespace Zarvikon.Server;

/// <summary>When a member beats something great, every member gets a gift to open within the day.</summary>
public sealed class AllianceGifts(Realm realm) : AllianceFamily(realm)
{
    public override IEnumerable<Operation> Operations => [ForMembers(AllianceOps.GiftOpen, Open)];

    public override void FillOwnView(Seat seat, AllianceView view) =>
        view.gifts = Unopened(seat.Player).ConvertAll(RecordJson.Copy);

    public override void OnScored(Player player, ScoreEntry deed)
    {
        if (ReasonFor(deed) is not { } reason || Alliances.Of(player) is not { } alliance)
            return;

        var receivers = Alliances
            .MembersOf(alliance)
            .FindAll(member => Alliances.ShownTodayOf(member).gifts < Rules.giftsPerDay);
        if (receivers.Count == 0)
            return;

        // Counted only once somebody can receive the gift. The number is both the gift's id and
        // what picks the speed gifts: with giftSpeedEvery at 5, numbers 5 and 10 qualify. Zero
        // switches them off before the remainder would divide by it.
        var number = ++alliance.giftsEarned;
        var gift = new AllianceGiftInfo
        {
            id = number,
            from = player.Name,
            reason = reason,
            level = (int)deed.value,
            expires = deed.at + Rules.giftSeconds,
            speed = Rules.giftSpeedEvery > 0 && number % Rules.giftSpeedEvery == 0,
        };
        foreach (var member in receivers)
        {
            // The daily cap counts gifts received, whether or not they are opened.
            Alliances.TodayOf(member).gifts++;
            Alliances.StandingOf(member).gifts = [.. Unopened(member), gift];
        }
        Announce(Announcement.Gift(alliance, gift));
        Alliances.Publish(alliance);
    }

    private string? ReasonFor(ScoreEntry deed) =>
        deed.source switch
        {
            ScoreSource.RustNest when deed.value >= Rules.giftNestLevel => AllianceGiftReasons.Nest,
            ScoreSource.CampaignBoss => AllianceGiftReasons.Campaign,
            ScoreSource.RadarLegend => AllianceGiftReasons.Radar,
            _ => null,
        };

    /// <summary>
    /// Opens as many as the storage can take, oldest first: a small base may never have room for all.
    /// </summary>
    private OpResult Open(Seat seat, ClientMessage ask)
    {
        var player = seat.Player;
        var gifts = Unopened(player);
        if (gifts.Count == 0)
            return OpResult.Refused("not_found");

        // The largest count that fits, or 0 if none does: of 5 gifts with room for 3, counts 1 to
        // 3 pass and 3 is taken.
        var opened = Enumerable.Range(1, gifts.Count).LastOrDefault(count => HasRoom(player.Session.Economy, count));
        if (opened == 0)
            return OpResult.Refused(Rewards.NoRoom);

        var speedUps = gifts.Take(opened).Count(gift => gift.speed);
        player.Order(
            new GameCommand
            {
                kind = CommandKind.AllianceGift,
                bundle = Rules.giftBundle.Times(opened),
                items = speedUps > 0 ? EventRules.Items((Rules.giftSpeedItem, speedUps)) : [],
            }
        );
        // Cut from the filtered list the count was based on, not from the stored one, which may
        // still begin with expired gifts.
        Alliances.StandingOf(player).gifts = gifts[opened..];
        Alliances.SendView(player);
        return OpResult.Done;
    }

    private bool HasRoom(BaseEconomy economy, int gifts) =>
        Payout.TryFit(economy, economy.ScaleReward(Rules.giftBundle.Times(gifts)), out _);

    private List<AllianceGiftInfo> Unopened(Player player) =>
        Alliances.ShownStandingOf(player).gifts.FindAll(gift => Now < gift.expires);
}
