/*
 * Applies the outcome of fights between players to one session, with ReturnFromRaid settling the
 * attacker's side and SufferRaid the defender's. Losses, wounded, experience and loot are read
 * from the order's fields and not worked out here. Where the world can refuse an order it is asked
 * first, and the wounded, gold and shield changes follow only its Ok.
 */
namespace Zarvikon.Core;

// The server's orders about fights between players.
public static partial class CommandRunner
{
    private static EconomyResult ReturnFromRaid(GameSession game, GameCommand order, long now)
    {
        var result = game.World.ResolveRaid(order.id, order.units, order.bundle, order.won, now);
        if (result != EconomyResult.Ok)
            return result;

        AdmitWounded(game, order);
        game.Cores.GainXp(order.xp);
        if (order.won)
            game.Shop.AddGold(ShopRules.GoldPerRaidWin);
        return EconomyResult.Ok;
    }

    private static EconomyResult SufferRaid(GameSession game, GameCommand order, long now)
    {
        foreach (var lost in order.units.Present())
            game.Army.Take(lost.unitClass, lost.tier, lost.count);
        AdmitWounded(game, order);
        game.Cores.GainXp(order.xp);
        // Records what Lose returned and not the bundle that the order asked for, so the record
        // follows the economy's own answer.
        game.Pvp.RecordLoss(game.Economy.Lose(order.bundle), now);
        return EconomyResult.Ok;
    }

    private static EconomyResult LaunchRally(GameSession game, GameCommand order, long now)
    {
        // The id field is already used for the first argument of the launch, so the target site
        // travels in x.
        var targetSiteId = order.x;
        var result = game.World.LaunchRally(order.id, targetSiteId, order.until, order.seconds, now);
        if (result != EconomyResult.Ok)
            return result;

        // The lookup can give null. A missing site still drops the shield, since it does not match
        // a hold, but no attack is recorded because there is no owner to name.
        var target = game.World.Map.Get(targetSiteId);
        if (target is not { IsHold: true })
            game.Pvp.DropShield();
        if (target is { IsRival: true })
            game.Pvp.RecordAttack(target.Owner, now);
        return EconomyResult.Ok;
    }

    private static EconomyResult HitGarrison(GameSession game, GameCommand order)
    {
        var result = game.World.GarrisonHit(order.id, order.units);
        if (result == EconomyResult.Ok)
            AdmitWounded(game, order);
        return result;
    }

    /// <summary>Robots that the rules do not know would take up room in the workshop, but only until the next load.</summary>
    private static void AdmitWounded(GameSession game, GameCommand order)
    {
        game.Workshop.Admit(game.Army.Known(order.wounded), ignoreCapacity: false);
    }

    /// <summary>
    /// The typeId holds the name of a RelocatePay value, and a name that does not parse is refused
    /// before Relocation is called.
    /// </summary>
    private static EconomyResult Relocate(GameSession game, GameCommand order, long now) =>
        EnumName.Parse<RelocatePay>(order.typeId) is { } pay
            ? Relocation.Apply(game, order.x, order.y, pay, now)
            : EconomyResult.InvalidTarget;
}
