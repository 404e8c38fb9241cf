namespace Zarvikon.Core;

// The server's orders from the alliance, events and the season.
public static partial class CommandRunner
{
    private static EconomyResult Donate(GameSession game, ResourceBundle donation)
    {
        // A negative donation would pay the donor.
        if (donation.IsZero || donation != donation.AtLeastZero())
            return EconomyResult.InvalidTarget;
        return game.Economy.TrySpend(donation) ? EconomyResult.Ok : EconomyResult.NotEnoughResources;
    }

    private static EconomyResult OpenGift(GameSession game, GameCommand order, long now)
    {
        game.Economy.GrantReward(order.bundle);
        foreach (var stack in order.items.Present().Where(stack => !stack.IsShards))
            game.Bag.Add(stack.id, stack.count);
        GrantPeace(game, order.seconds, now);
        return EconomyResult.Ok;
    }

    /// <summary>Unlike a gift, an event's reward is paid as it arrives, without scaling it to the core level.</summary>
    private static EconomyResult PayEventReward(GameSession game, GameCommand order, long now)
    {
        game.Economy.Grant(order.bundle);
        game.Shop.AddGold(ShopRules.GoldPerReward);
        game.Cores.AddSignals(order.count);
        GrantPeace(game, order.seconds, now);
        foreach (var stack in order.items.Present())
            Payout.GiveStack(game, stack);
        return EconomyResult.Ok;
    }

    private static EconomyResult SetAllianceTech(GameSession game, GameCommand order)
    {
        game.Ally.Set(order.levels);
        return EconomyResult.Ok;
    }

    private static EconomyResult SetLaw(GameSession game, GameCommand order)
    {
        game.Law.Set(order.typeId);
        return EconomyResult.Ok;
    }

    private static void GrantPeace(GameSession game, long seconds, long now)
    {
        if (seconds > 0)
            game.Pvp.GrantPeace(Saturating.Add(now, seconds));
    }
}
