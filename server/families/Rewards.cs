namespace Zarvikon.Server;

/// <summary>Pays the rewards of letters and events exactly as they were shown.</summary>
public static class Rewards
{
    /// <summary>The refusal of a claim that storage has no room for.</summary>
    public const string NoRoom = "storage";

    /// <summary>Pays the whole reward, or nothing when storage cannot hold it.</summary>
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
        return Payout.TryFit(player.Session.Economy, reward.bundle, out _) && player.Order(order).Ok;
    }
}
