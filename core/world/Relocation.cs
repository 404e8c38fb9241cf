namespace Zarvikon.Core;

/// <summary>Moving the base to another block. The checks give a reason code, or null when the move is allowed.</summary>
public static class Relocation
{
    /// <summary>The item that pays for a move.</summary>
    public const string Item = "relocate";

    /// <summary>How many blocks keep one base from another, and a beacon from a base.</summary>
    public const int Clearance = 1;

    /// <summary>The cell that a base in this block stands on.</summary>
    public static void Spot(WorldRules rules, int bx, int by, out int x, out int y) =>
        (x, y) = (rules.BlockMiddle(bx), rules.BlockMiddle(by));

    /// <summary>The core level that a base needs to move into the ring.</summary>
    public static int CoreFor(WorldRules rules, Ring ring) =>
        ring switch
        {
            Ring.Inner => rules.RelocateInnerCore,
            Ring.Middle => rules.RelocateMiddleCore,
            _ => 1,
        };

    public static ResourceBundle CostFor(WorldRules rules, Ring ring) =>
        rules.RelocateCost[Math.Min((int)ring, rules.RelocateCost.Length - 1)];

    public static long NextAt(GameSession session) => NextAt(session.World);

    /// <summary>When the base may move again; 0 if it never has.</summary>
    public static long NextAt(WorldService world) =>
        world.RelocatedAt > 0 ? world.RelocatedAt + world.Rules.RelocateCooldown : 0;

    /// <summary>Checks the block against the rest of the world.</summary>
    /// <param name="shared">The map as everyone shares it: <see cref="WorldService.SharedMap"/>.</param>
    public static string? CheckSpot(
        WorldMap shared,
        IEnumerable<PlayerBaseInfo?>? bases,
        IEnumerable<BeaconInfo>? beacons,
        long me,
        int alliance,
        int bx,
        int by,
        long now,
        AllianceRules? land = null
    )
    {
        var lastBlock = shared.BlocksPerSide - 2;
        if (bx < 1 || by < 1 || bx > lastBlock || by > lastBlock)
            return "bad";
        if (bases.Present().Any(player => player.playerId == me && BlocksTo(player) == 0))
            return "same";

        var occupied =
            bases.Present().Any(player => player.playerId != me && BlocksTo(player) <= Clearance)
            || shared.IsCrowded(bx, by)
            || beacons.Present().Any(beacon => beacon.BlocksTo(bx, by) <= 1);
        if (occupied)
            return "occupied";

        var owner = (land ?? new AllianceRules()).LandAt(beacons, bx, by, now);
        return owner != 0 && owner != alliance ? "territory" : null;

        long BlocksTo(PlayerBaseInfo player) => Blocks.FromBase(shared.Rules, player, bx, by);
    }

    public static string? CheckGame(
        GameSession session,
        int bx,
        int by,
        long now,
        out RelocatePay pay,
        out ResourceBundle cost
    ) => CheckGame(session.World, session.Economy, session.Pvp, session.Bag, bx, by, now, out pay, out cost);

    /// <summary>Checks the move against the player's own state, and picks the cheapest way to pay for it.</summary>
    public static string? CheckGame(
        WorldService world,
        BaseEconomy economy,
        PvpState? pvp,
        Bag? bag,
        int bx,
        int by,
        long now,
        out RelocatePay pay,
        out ResourceBundle cost
    )
    {
        (pay, cost) = (RelocatePay.Resources, default);
        if (!world.HasMap)
            return "bad";

        Spot(world.Rules, bx, by, out var x, out var y);
        var ring = world.Rules.RingAt(x, y);
        cost = CostFor(world.Rules, ring);
        if (world.Marches.Count > 0)
            return "away";
        if (now < NextAt(world))
            return "cooldown";
        if (economy.CoreLevel < CoreFor(world.Rules, ring))
            return "core";

        var firstMoveOnTheRim = world.Relocations == 0 && ring == Ring.Outer && world.Map.Base.Ring == Ring.Outer;
        if (firstMoveOnTheRim && pvp?.HasBeginnerShield(now) == true)
            (pay, cost) = (RelocatePay.Free, default);
        else if (bag?.Count(Item) > 0)
            (pay, cost) = (RelocatePay.Item, default);
        return economy.Wallet.Covers(cost) ? null : "cost";
    }

    /// <summary>Pays and moves. The spot is the server's to check: only it knows where everybody stands.</summary>
    public static EconomyResult Apply(GameSession session, int bx, int by, RelocatePay pay, long now)
    {
        if (CheckGame(session, bx, by, now, out var due, out var cost) is not null || due != pay)
            return EconomyResult.InvalidTarget;
        if (pay == RelocatePay.Resources && !session.Economy.TrySpend(cost))
            return EconomyResult.NotEnoughResources;
        if (pay == RelocatePay.Item && !session.Bag.Spend(Item, 1))
            return EconomyResult.NotEnoughItems;

        var world = session.World;
        Spot(world.Rules, bx, by, out var x, out var y);
        if (world.Rules.RingAt(x, y) != Ring.Outer)
            session.Pvp.DropBeginnerShield();
        world.Relocate(x, y, now);
        return EconomyResult.Ok;
    }
}
