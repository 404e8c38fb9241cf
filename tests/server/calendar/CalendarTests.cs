namespace Zarvikon.Server.Tests;

/// <summary>
/// The moves of the tests of timed events. The server starts on a Wednesday at noon, in the first week.
/// </summary>
public abstract class CalendarTests(Action<RulesPack>? balance = null) : SectorTests(balance)
{
    protected EventRules Balance => Server.Realm.Pack.events;
    protected long NextMonday => EventRules.Monday(Server.Now) + GameDay.WeekSeconds;
    protected long Tomorrow => GameDay.Start(Server.Now) + GameDay.Seconds;

    protected static IEnumerable<RewardState> States(IEnumerable<EventRewardView> tiers) =>
        tiers.Select(tier => tier.state);

    /// <summary>The rewards that were sent on from an event, oldest first.</summary>
    protected static List<EventRewardSpec> Mailed(TestClient player, string eventName) =>
        [
            .. player
                .Last<MailMessage>()
                .items.Where(letter => letter.body == MailTexts.UnclaimedBody(eventName))
                .Select(letter => letter.reward!)
                .Reverse(),
        ];

    /// <summary>With empty stores, a claim pays exactly what was shown, and is refused the second time.</summary>
    protected void PaysOnce(TestClient player, EventRewardSpec? shown, ClientMessage claim)
    {
        Assert.NotNull(shown);
        EmptyStores(player);
        var (wallet, orders) = (player.Session.Economy.Wallet, player.Orders.Count);

        Granted(player, claim);
        Assert.Equal("claimed", player.Op(claim).reason);

        var paid = Assert.Single(player.Orders.Skip(orders));
        Assert.Equal(wallet + shown.bundle, player.Session.Economy.Wallet);
        Assert.Equal((shown.signals, RecordJson.Write(shown.items)), (paid.count, RecordJson.Write(paid.items)));
        Assert.DoesNotContain(paid.items, stack => stack.id == ItemStack.FeaturedShards);
    }

    protected void EmptyStores(TestClient player) =>
        Order(player, new GameCommand { kind = CommandKind.AllianceDonate, bundle = player.Session.Economy.Wallet });

    protected void Score(TestClient player, ScoreSource source, long value) => Server.Score(player.Id, source, value);

    protected void ScoreInSlot(TestClient player, long points) => Server.ScoreInSlot(player.Id, points);
}
