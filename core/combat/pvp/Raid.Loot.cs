namespace Zarvikon.Core;

public static partial class Raid
{
    /// <summary>What the survivors of a won raid carry off.</summary>
    public static ResourceBundle Loot(
        GameSession attacker,
        GameSession defender,
        List<UnitStack> survivors,
        long at,
        PvpRules? rules
    ) => Loot(attacker.Economy.CoreLevel, defender, attacker.World.Load(survivors), at, rules);

    /// <summary>A share of the unprotected stock, within the day's loss limit and the load the raiders can carry.</summary>
    public static ResourceBundle Loot(int attackerCoreLevel, GameSession defender, long load, long at, PvpRules? rules)
    {
        rules ??= new PvpRules();
        var economy = defender.Economy;
        var outclassed = attackerCoreLevel - economy.CoreLevel >= rules.levelGap;
        var share = outclassed ? rules.lootShare * rules.levelGapFactor : rules.lootShare;
        var safe = economy.Caps.Scale(economy.ProtectPercent / 100.0);
        var room = defender.Pvp.LossRoom(at);

        ResourceBundle take = default;
        foreach (var resource in PvpRules.Lootable)
        {
            var exposed = Math.Max(0, economy.Wallet[resource] - safe[resource]);
            take[resource] = Math.Max(0, Math.Min((long)Math.Floor(share * exposed), room[resource]));
        }

        var total = PvpRules.Lootable.Sum(resource => take[resource]);
        return load < total && total > 0 ? take.Scale((double)load / total) : take;
    }

    /// <summary>Divides loot by what each party can carry; what rounding leaves goes to the first that can carry any.</summary>
    public static ResourceBundle[] ShareOut(ResourceBundle loot, long[] loads)
    {
        var shares = new ResourceBundle[loads.Length];
        var totalLoad = loads.Sum();
        if (totalLoad <= 0)
            return shares;

        var firstCarrier = Array.FindIndex(loads, load => load > 0);
        foreach (var resource in PvpRules.Lootable)
        {
            for (var i = 0; i < loads.Length; i++)
                shares[i][resource] = (long)Math.Floor((double)loot[resource] * loads[i] / totalLoad);
            shares[firstCarrier][resource] += Math.Max(0, loot[resource] - shares.Sum(share => share[resource]));
        }
        return shares;
    }
}
