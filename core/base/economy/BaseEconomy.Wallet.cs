namespace Zarvikon.Core;

public sealed partial class BaseEconomy
{
    public ResourceBundle Wallet { get; private set; }

    /// <summary>How much the base can hold. Quantum and credits have no cap.</summary>
    public ResourceBundle Caps
    {
        get
        {
            ResourceBundle caps = default;
            foreach (var building in Base.BuildingSpan)
                caps += CurrentLevel(building)?.Storage ?? default;

            var bonus = Bonus(Stat.Storage);
            if (bonus > 0)
                caps = caps.Scale(1 + bonus);
            return caps with { quantum = long.MaxValue, credits = long.MaxValue };
        }
    }

    /// <summary>The share of each storage cap that raids cannot take.</summary>
    public int ProtectPercent
    {
        get
        {
            var highest = 0;
            foreach (var building in Base.BuildingSpan)
                highest = Math.Max(highest, CurrentLevel(building)?.ProtectPercent ?? 0);
            return highest;
        }
    }

    private ResourceBundle Room => (Caps - Wallet).AtLeastZero();

    public bool IsResourceUnlocked(ResourceType resource) =>
        resource switch
        {
            ResourceType.Data => CoreLevel >= Rules.DataUnlockCoreLevel,
            ResourceType.Quantum => CoreLevel >= Rules.QuantumUnlockCoreLevel,
            _ => true,
        };

    public EconomyResult CheckCost(ResourceBundle cost) =>
        Wallet.Covers(cost) ? EconomyResult.Ok : EconomyResult.NotEnoughResources;

    public bool TrySpend(ResourceBundle cost)
    {
        if (!Wallet.Covers(cost))
            return false;
        Pay(cost);
        return true;
    }

    /// <summary>Pays a cost that has already been checked.</summary>
    public void Pay(ResourceBundle cost)
    {
        Wallet -= cost;
        WalletChanged?.Invoke();
    }

    /// <summary>
    /// Adds what fits under the caps and returns it; the rest is lost. A grant never takes anything away.
    /// </summary>
    public ResourceBundle Grant(ResourceBundle amount)
    {
        var added = ResourceBundle.Min(amount.AtLeastZero(), Room);
        Wallet += added;
        WalletChanged?.Invoke();
        if (amount.AtLeastZero() - added is { IsZero: false } lost)
            Overflowed?.Invoke(lost);
        return added;
    }

    public ResourceBundle GrantReward(ResourceBundle amount) => Grant(ScaleReward(amount));

    /// <summary>Takes up to an amount out of the wallet and returns what was taken.</summary>
    public ResourceBundle Lose(ResourceBundle amount)
    {
        var taken = ResourceBundle.Min(amount.AtLeastZero(), Wallet);
        if (!taken.IsZero)
            Pay(taken);
        return taken;
    }

    public ResourceBundle ScaleReward(ResourceBundle amount) => ScaleReward(amount, CoreLevel);

    /// <summary>A reward as it is paid at a core level: energy, alloy and data grow with the base.</summary>
    public static ResourceBundle ScaleReward(ResourceBundle amount, int coreLevel)
    {
        var scale = RewardScaleAt(coreLevel);
        if (scale <= 1)
            return amount;
        return amount with { energy = Scaled(amount.energy), alloy = Scaled(amount.alloy), data = Scaled(amount.data) };

        long Scaled(long value) => value > 0 ? StarterEconomy.Nice(scale * value) : value;
    }

    public static double RewardScaleAt(int coreLevel)
    {
        var scales = EventRules.DefaultLevelScale;
        return Math.Max(1, scales[Math.Clamp(coreLevel, 1, scales.Length) - 1]);
    }
}
