/*
 * Keeps the chosen faction and serves its perks as a bonus source. Choose runs CheckChoose, pays
 * through the economy, stores the choice and then raises Changed; Load sets the choice with
 * neither payment nor event. Until a faction is chosen, every bonus is 0.
 */
namespace Zarvikon.Core;

/// <summary>The player's faction: free to choose once the core is high enough, changed later for a price.</summary>
public sealed class PlayerFaction(BaseEconomy economy, FactionRules? rules = null) : IBonusSource
{
    private readonly BaseEconomy _economy = economy ?? throw new ArgumentNullException(nameof(economy));

    public event Action? Changed;

    public FactionRules Rules { get; } = rules ?? new();
    public Faction? Chosen { get; private set; }
    public bool HasChosen => Chosen.HasValue;
    public bool ShouldChoose => !HasChosen && _economy.CoreLevel >= Rules.UnlockCoreLevel;

    /// <summary>
    /// Perks on the same stat add up; a faction missing from the rules gives 0.
    /// </summary>
    public double Bonus(Stat stat)
    {
        if (Chosen is not { } faction || !Rules.Perks.TryGetValue(faction, out var perks))
            return 0;

        double sum = 0;
        foreach (var perk in perks)
        {
            if (perk.Stat == stat)
                sum += perk.Value;
        }
        return sum;
    }

    public ResourceBundle CostOf(Faction faction) => HasChosen ? Rules.ChangeCost : default;

    public EconomyResult CheckChoose(Faction faction)
    {
        if (_economy.CoreLevel < Rules.UnlockCoreLevel)
            return EconomyResult.CoreLevelCap;
        // A faction is saved by name, so a bare number would be lost at the next load.
        if (!Enum.IsDefined(faction))
            return EconomyResult.InvalidTarget;
        // Refuses the faction already held, so nobody pays to change to it.
        if (faction == Chosen)
            return EconomyResult.MaxLevel;
        return _economy.CheckCost(CostOf(faction));
    }

    public EconomyResult Choose(Faction faction)
    {
        var check = CheckChoose(faction);
        if (check != EconomyResult.Ok)
            return check;

        // The cost is read before Chosen is set, since a first choice is free only while HasChosen
        // is false.
        var cost = CostOf(faction);
        if (!cost.IsZero)
            _economy.Pay(cost);
        Chosen = faction;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    public void WriteTo(BaseLayout? layout) => layout?.faction = Chosen?.ToString() ?? "";

    public void Load(BaseLayout? layout) => Chosen = EnumName.Parse<Faction>(layout?.faction);
}
