namespace Zarvikon.Game;

/// <summary>The batch that the player is putting together at a factory, and what the rules say of it.</summary>
internal sealed class FactoryOrder(Manufacturing army, PlacedBuilding factory, UnitClass unitClass)
{
    private const int StepsToCapacity = 10;

    public PlacedBuilding Factory => factory;
    public UnitClass Class => unitClass;
    public int Tier { get; private set; } = Math.Max(1, army.MaxTier(unitClass));

    /// <summary>Whether older robots are rebuilt instead of new ones made.</summary>
    public bool Retrofit { get; private set; }

    public long Count { get; private set; } = 1;

    /// <summary>The tier that a refit takes its robots from; 0 when there is none.</summary>
    public int FromTier => army.HighestOwnedTier(unitClass, Tier);
    public long MaxCount => Retrofit ? Math.Clamp(army.Count(unitClass, FromTier), 1, Capacity) : Capacity;
    public long Step => Math.Max(1, Capacity / StepsToCapacity);

    public ResourceBundle Cost =>
        Retrofit ? army.PromoteCost(unitClass, FromTier, Tier, Count) : army.TrainCost(unitClass, Tier, Count);

    public long Seconds =>
        Retrofit ? army.PromoteSeconds(unitClass, FromTier, Tier, Count) : army.TrainSeconds(unitClass, Tier, Count);

    public long PowerGain =>
        Count * (army.UnitPower(unitClass, Tier) - (Retrofit ? army.UnitPower(unitClass, FromTier) : 0));

    private long Capacity => Math.Max(1, army.Capacity(factory));

    /// <summary>Picks the kind of batch, as large as it can be.</summary>
    public void Choose(int tier, bool retrofit)
    {
        (Tier, Retrofit) = (tier, retrofit);
        Count = MaxCount;
    }

    public void SetCount(long count) => Count = Math.Clamp(count, 1, MaxCount);

    public EconomyResult Check() =>
        Retrofit ? army.CheckPromote(factory.id, FromTier, Tier, Count) : army.CheckTrain(factory.id, Tier, Count);

    public GameCommand Command() =>
        Retrofit ? GameCommand.Promote(factory.id, FromTier, Tier, Count) : GameCommand.Train(factory.id, Tier, Count);
}
