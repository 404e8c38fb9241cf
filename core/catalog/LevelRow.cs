/*
 * Converts one building level between its catalogue row and the LevelSpec that the rules use. From
 * adds the level number that the caller counts, and ToSpec drops it again, so on the way back a
 * level is known by its place in BuildingDefinition.levels. Rows must therefore stay in level
 * order, without gaps.
 */
namespace Zarvikon.Core;

/// <summary>One level of a building in the catalogue; <see cref="LevelSpec"/> says what the numbers mean.</summary>
public sealed class LevelRow
{
    /// <summary>
    /// Starts at 1: ShippedBalance passes index + 1, so the spec at index 2 becomes level 3.
    /// Changing this number alone does not move the row to another level in the rules.
    /// </summary>
    public int level;
    public ResourceBundle cost;
    public long seconds;
    public ResourceBundle productionPerHour;
    public double bufferHours;
    public ResourceBundle storage;
    public int protectPercent;
    public int trainCapacity;
    public int repairCapacity;
    public int defenseAttack;
    public int defenseDefense;
    public int defenseHull;
    /// <summary>
    /// Both conversions spread this into a new collection, so adding to or removing from one side
    /// leaves the other alone.
    /// </summary>
    public List<Requirement> requirements = [];

    public static LevelRow From(int level, LevelSpec spec) =>
        new()
        {
            level = level,
            cost = spec.Cost,
            seconds = spec.Seconds,
            productionPerHour = spec.ProductionPerHour,
            bufferHours = spec.BufferHours,
            storage = spec.Storage,
            protectPercent = spec.ProtectPercent,
            trainCapacity = spec.TrainCapacity,
            repairCapacity = spec.RepairCapacity,
            defenseAttack = spec.DefenseAttack,
            defenseDefense = spec.DefenseDefense,
            defenseHull = spec.DefenseHull,
            requirements = [.. spec.Requirements],
        };

    public LevelSpec ToSpec() =>
        new()
        {
            Cost = cost,
            Seconds = seconds,
            ProductionPerHour = productionPerHour,
            BufferHours = bufferHours,
            Storage = storage,
            ProtectPercent = protectPercent,
            TrainCapacity = trainCapacity,
            RepairCapacity = repairCapacity,
            DefenseAttack = defenseAttack,
            DefenseDefense = defenseDefense,
            DefenseHull = defenseHull,
            Requirements = [.. requirements],
        };
}
