/*
 * Sells store items for contribution points, within a per-day limit for each item. Buy runs all
 * its checks before it orders the reward, takes the points and records the purchase, so a refusal
 * leaves nothing changed.
 */
namespace Zarvikon.Server;

/// <summary>Where members spend the contribution points that their donations have earned.</summary>
public sealed class AllianceShop(Realm realm) : AllianceFamily(realm)
{
    public override IEnumerable<Operation> Operations => [ForMembers(AllianceOps.Buy, Buy)];

    public override void FillOwnView(Seat seat, AllianceView view)
    {
        view.points = Alliances.ShownStandingOf(seat.Player).points;
        view.boughtToday = [.. Alliances.ShownTodayOf(seat.Player).bought];
    }

    private OpResult Buy(Seat seat, ClientMessage ask)
    {
        var player = seat.Player;
        var (standing, bought) = (Alliances.StandingOf(player), Alliances.TodayOf(player).bought);
        // The id asked for is a position in the store list; a negative or too large one finds
        // nothing.
        if (Rules.store.ElementAtOrDefault(ask.id) is not { } item)
            return OpResult.Refused("not_found");
        // The list holds one entry per purchase, so repeats are the day's count: with perDay at 2,
        // the third is refused.
        if (bought.Count(index => index == ask.id) >= item.perDay)
            return OpResult.Refused("limit");
        if (standing.points < item.cost)
            return OpResult.Refused("points");
        if (CheckUse(player.Session, item) is { } refusal)
            return OpResult.Refused(refusal);

        // A shield is added to what is left of the last, as one from the bag is.
        var peaceLeft = Math.Max(0, player.Session.Pvp.PeaceUntil - player.Now);
        player.Order(
            new GameCommand
            {
                kind = CommandKind.AllianceGift,
                bundle = item.bundle,
                seconds = item.shieldSeconds > 0 ? peaceLeft + item.shieldSeconds : 0,
            }
        );
        standing.points -= item.cost;
        bought.Add(ask.id);
        Alliances.Log(seat.Alliance, AllianceLogKinds.Buy, player, detail: item.id);
        Alliances.SendView(player);
        return OpResult.Done;
    }

    /// <summary>
    /// Null when the item can be used now, otherwise the reason for refusal.
    /// </summary>
    private static string? CheckUse(GameSession session, StoreItemSpec item)
    {
        if (item.shieldSeconds > 0 && session.World.Marches.Any(Bag.BreaksPeace))
            return "attacking";

        var economy = session.Economy;
        var fits = Payout.TryFit(economy, economy.ScaleReward(item.bundle), out var stored);
        // A bundle of which nothing would be stored is refused even if it counts as fitting, while
        // an item with an empty bundle, such as a shield alone, passes because storing nothing is
        // then expected.
        return fits && stored.IsZero == item.bundle.IsZero ? null : Rewards.NoRoom;
    }
}
