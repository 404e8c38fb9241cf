/*
 * Applies an item to the part of the game it belongs to and then removes it from the bag. Use
 * looks up the item, checks the stock and picks a helper by kind; speed-ups branch off early
 * because they work out their own count. Each helper either refuses before it changes anything or
 * applies the whole effect, and Use takes the items only on Ok.
 */
namespace Zarvikon.Core;

public sealed partial class Bag
{
    /// <summary>Uses at least one of an item. A refusal takes none.</summary>
    /// <param name="target">The timer the player chose for a speed-up that fits any.</param>
    /// <param name="id">The building, or the march for a march speed-up.</param>
    public EconomyResult Use(
        GameSession session,
        string? itemId,
        long count,
        SpeedTarget target,
        int id,
        long now,
        string? hero = null
    )
    {
        if (Rules.Spec(itemId) is not { } item)
            return EconomyResult.NotFound;
        if (item.kind == ItemKind.Speedup)
            return UseSpeedup(session, item, count, target, id, now);

        // Raised to one before the stock check, so 0 or a negative count cannot pass as a free
        // use.
        count = Math.Max(1, count);
        if (Count(item.id) < count)
            return EconomyResult.NotEnoughItems;

        var result = item.kind switch
        {
            ItemKind.Shield => RaiseShield(session, Saturating.Multiply(count, item.seconds), now),
            ItemKind.Box => OpenBoxes(session.Economy, item.bundle, count),
            ItemKind.MarchSpeed => session.World.SpeedUp(id, now),
            ItemKind.HeroXp => TrainHero(session.Cores, hero, Saturating.Multiply(count, item.amount)),
            ItemKind.AnyShard => GiveShards(session.Cores, hero, item.rarity, count),
            // Relocators, medals and chips are spent by their own features.
            _ => EconomyResult.InvalidTarget,
        };
        // SpeedUp is called once whatever the count, so one march item is taken.
        if (result == EconomyResult.Ok)
            Take(item.id, item.kind == ItemKind.MarchSpeed ? 1 : count);
        return result;
    }

    private static EconomyResult RaiseShield(GameSession session, long seconds, long now)
    {
        // One such march is enough to refuse the shield.
        if (session.World.Marches.Any(BreaksPeace))
            return EconomyResult.Blocked;
        // New time is added to peace still running, or starts now if it has run out. At 1000 with
        // peace until 5000, 28800 seconds reach 33800; with peace until 400 they reach 29800.
        session.Pvp.GrantPeace(Saturating.Add(Math.Max(now, session.Pvp.PeaceUntil), seconds));
        return EconomyResult.Ok;
    }

    public static bool BreaksPeace(March march)
    {
        // A rally counts whatever its target, an attack only when its site is a rival's.
        var hostile =
            march.kind == MarchKind.Rally || (march.kind == MarchKind.Attack && WorldMap.IsRivalId(march.siteId));
        // The three states form one pattern, so hostile applies to all of them. A march in another
        // state does not count.
        return hostile && march.state is MarchState.Outbound or MarchState.Engaged or MarchState.Mustering;
    }

    /// <summary>Opens all of the boxes or none, so that nothing in them is lost to a full store.</summary>
    private static EconomyResult OpenBoxes(BaseEconomy economy, ResourceBundle box, long count)
    {
        var contents = economy.ScaleReward(box).AtLeastZero();
        var room = economy.Caps - economy.Wallet;
        foreach (var resource in ResourceBundle.Types)
        {
            // A resource the box lacks needs neither an unlock nor room, and would divide by zero
            // below.
            if (contents[resource] == 0)
                continue;
            if (!economy.IsResourceUnlocked(resource))
                return EconomyResult.Locked;
            // Dividing the room avoids a product that could overflow. Room for 25000 at 10000 a
            // box allows 2 boxes and refuses 3.
            if (count > room[resource] / contents[resource])
                return EconomyResult.StorageFull;
        }
        // Granted only after the loop has passed every resource, so a refusal on the last one
        // leaves the wallet as it was.
        economy.Grant(contents.Times(count));
        return EconomyResult.Ok;
    }

    private static EconomyResult TrainHero(CoreRoster heroes, string? hero, long xp)
    {
        // Asked before any experience is given, and its answer is returned, so a refused hero
        // costs no item.
        var check = heroes.CheckXp(hero);
        if (check == EconomyResult.Ok)
            heroes.GainXp(hero, xp);
        return check;
    }

    private static EconomyResult GiveShards(CoreRoster heroes, string? hero, CoreRarity rarity, long count)
    {
        // An unknown hero and one of another rarity get the same refusal.
        if (heroes.Get(hero) is not { } spec || spec.Rarity != rarity)
            return EconomyResult.InvalidTarget;
        // The count is brought into int range, stopping at int.MaxValue instead of wrapping to a
        // negative number.
        heroes.AddShards(spec.Id, int.CreateSaturating(count));
        return EconomyResult.Ok;
    }
}
