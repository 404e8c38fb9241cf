namespace Zarvikon.Core;

/// <summary>The hub of the base: the wallet, builds and upgrades, and what the buildings produce.</summary>
public sealed partial class BaseEconomy
{
    /// <summary>Saves up to this version predate levels and prices.</summary>
    private const int LastEarlyVersion = 1;

    public BaseEconomy(BaseState baseState, EconomyRules rules)
    {
        ArgumentNullException.ThrowIfNull(baseState);
        ArgumentNullException.ThrowIfNull(rules);
        Base = baseState;
        Rules = rules;
        Wallet = rules.StartingWallet;
    }

    public event Action? WalletChanged;

    /// <summary>Raised with what a grant could not fit under the caps, and so lost.</summary>
    public event Action<ResourceBundle>? Overflowed;
    public event Action<PlacedBuilding>? BuildingChanged;

    /// <summary>A build or an upgrade has finished.</summary>
    public event Action<PlacedBuilding>? Completed;

    public EconomyRules Rules { get; }
    public BaseState Base { get; }
    public IBonusSource? Bonuses { get; set; }

    /// <summary>Whether other work occupies a building, which keeps it from being upgraded.</summary>
    public Func<PlacedBuilding, bool>? IsWorking { get; set; }
    public Func<int>? ExtraBuilders { get; set; }
    public Func<long>? ExtraFreeSeconds { get; set; }

    public PlacedBuilding? Core
    {
        get
        {
            foreach (var building in Base.BuildingSpan)
            {
                if (building.typeId == Rules.CoreTypeId)
                    return building;
            }
            return null;
        }
    }

    public int CoreLevel => Math.Max(1, Core?.level ?? 0);

    public double Bonus(Stat stat) => Bonuses?.Bonus(stat) ?? 0;

    /// <summary>The level a building stands at; null while it is first being built.</summary>
    public LevelSpec? CurrentLevel(PlacedBuilding? building) =>
        building is null ? null : Rules.Get(building.typeId)?.Level(building.level);

    /// <summary>Announces a change that training, repair or research made to a building.</summary>
    public void NotifyChanged(PlacedBuilding? building)
    {
        if (building is not null)
            BuildingChanged?.Invoke(building);
    }

    public BaseLayout ToLayout(long now) => ToLayout(now, copyBuildings: true);

    /// <param name="copyBuildings">False puts the base's own buildings in the layout, for it only to be read at once.</param>
    public BaseLayout ToLayout(long now, bool copyBuildings)
    {
        var layout = Base.ToLayout(copyBuildings);
        layout.wallet = Wallet;
        layout.savedAt = now;
        return layout;
    }

    /// <summary>
    /// Loads a save, finishes what ended while it was closed, and returns how many buildings were skipped.
    /// </summary>
    public int LoadLayout(BaseLayout? layout, long now)
    {
        var skipped = Restore(layout, now);
        Tick(now);
        WalletChanged?.Invoke();
        return skipped;
    }

    /// <summary>Loads without finishing any timer, for a caller that has bonuses to load first.</summary>
    internal int Restore(BaseLayout? layout, long now)
    {
        if (layout is not null)
            Migrate(layout, now);
        var skipped = Base.LoadLayout(layout);
        Wallet = layout?.wallet ?? Rules.StartingWallet;
        return skipped;
    }

    private void Migrate(BaseLayout layout, long now)
    {
        if (layout.version <= LastEarlyVersion)
        {
            layout.wallet = Rules.StartingWallet;
            foreach (var building in layout.buildings.Where(building => building is not null))
            {
                building.level = 1;
                building.timerStart = 0;
                building.timerEnd = 0;
                building.producedSince = now;
                building.stored = default;
            }
        }
        layout.version = BaseLayout.CurrentVersion;
    }
}
