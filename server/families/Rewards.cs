namespace Zarvikon.Server;

/// <summary>Pays the rewards of letters and events exactly as they were shown.</summary>
public static class Rewards
{
    /// <summary>The refusal of a claim that storage has no room for.</summary>
    public const string NoRoom = "storage";

    /// <summary>Pays the whole reward, or nothing while storage lacks the room.</summary>
    /// <param name="source">What it is for; the client words a streak's reward differently.</param>
    public static bool TryPay(Player player, EventRewardSpec reward, string source)
    {
        var order = new GameCommand
        {
            kind = CommandKind.EventReward,
            typeId = source,
            bundle = reward.bundle,
            count = reward.signals,
            seconds = reward.shieldSeconds,
            items = [.. reward.items],
        };
        return HasRoomFor(player.Session.Economy, reward.bundle) && player.Order(order).Ok;
    }

    /// <summary>
    /// An amount that even an empty store could not hold never blocks a claim: the player is warned that the rest is
    /// lost.
    /// </summary>
    private static bool HasRoomFor(BaseEconomy economy, ResourceBundle amounts)
    {
        foreach (var type in ResourceBundle.Types)
        {
            if (amounts[type] > economy.Caps[type])
                amounts[type] = 0;
        }
        return Payout.TryFit(economy, amounts, out _);
    }
}
