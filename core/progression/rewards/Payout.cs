namespace Zarvikon.Core;

/// <summary>What chests, convoys, the radar and the shop have in common when they size and hand over goods.</summary>
public static class Payout
{
    /// <summary>A tidy amount, or nothing when there is less than one unit.</summary>
    public static long Tidy(double amount) => amount < 1 ? 0 : StarterEconomy.Nice(amount);

    /// <summary>
    /// Energy, alloy and data that the base makes in some hours, each at least the level-scaled floor.
    /// </summary>
    public static ResourceBundle Production(BaseEconomy economy, double hours, ResourceBundle floor)
    {
        ResourceBundle hourly = default;
        foreach (var building in economy.Base.Buildings)
            hourly += economy.ProductionOf(building);

        var made = hourly.Scale(hours);
        var least = economy.ScaleReward(floor);
        return new ResourceBundle(
            Math.Max(made.energy, least.energy),
            Math.Max(made.alloy, least.alloy),
            Math.Max(made.data, least.data),
            0,
            0
        );
    }

    /// <summary>Drops the resources that are still locked; false when the rest would not fit in storage.</summary>
    public static bool TryFit(BaseEconomy economy, ResourceBundle amounts, out ResourceBundle fitting)
    {
        fitting = default;
        foreach (var type in ResourceBundle.Types)
        {
            if (amounts[type] <= 0 || !economy.IsResourceUnlocked(type))
                amounts[type] = 0;
            else if (!HasRoom(economy, type, amounts[type]))
                return false;
        }

        fitting = amounts;
        return true;
    }

    public static bool HasRoom(BaseEconomy economy, ResourceType type, long amount) =>
        amount <= economy.Caps[type] - economy.Wallet[type];

    /// <summary>Sends a hero's shards to the roster and anything else to the bag.</summary>
    public static void GiveStack(GameSession session, ItemStack? stack)
    {
        if (stack is not { count: > 0 })
            return;
        if (stack.IsShards)
            session.Cores.AddShards(stack.CoreId, int.CreateSaturating(stack.count));
        else
            session.Bag.Add(stack.id, stack.count);
    }
}
