namespace Zarvikon.Game;

/// <summary>A reward as the player will really receive it, for showing before it is claimed.</summary>
public static class RewardShown
{
    /// <summary>Tells the core level of the running base; rewards grow with it.</summary>
    public static Func<int>? CoreLevel { get; set; }

    public static ResourceBundle Scale(ResourceBundle bundle) =>
        BaseEconomy.ScaleReward(bundle, CoreLevel?.Invoke() ?? 1);
}
