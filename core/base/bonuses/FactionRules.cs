/*
 * Holds the numbers PlayerFaction works from: the core level that opens the choice, the price of a
 * later change and the perks.
 */
namespace Zarvikon.Core;

public readonly record struct FactionPerk(Stat Stat, double Value);

/// <summary>What each faction gives and what changing it costs.</summary>
public sealed class FactionRules
{
    public int UnlockCoreLevel = 3;
    public ResourceBundle ChangeCost = new(energy: 6000, alloy: 6000, data: 2000, quantum: 0, credits: 0);

    /// <summary>
    /// Values are fractions, so 0.08 adds 8 %.
    /// </summary>
    public Dictionary<Faction, FactionPerk[]> Perks = new()
    {
        [Faction.Titan] = [new(Stat.ArmorDefense, 0.08), new(Stat.RepairCapacity, 0.05)],
        [Faction.Spectre] = [new(Stat.MarchSpeed, 0.08), new(Stat.DroneAttack, 0.05)],
        [Faction.Arc] = [new(Stat.ResearchSpeed, 0.08), new(Stat.ArtilleryAttack, 0.05)],
    };
}
