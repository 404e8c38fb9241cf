namespace Zarvikon.Core;

/// <summary>What reaching one level of a building costs, and what the building does at that level.</summary>
public sealed class LevelSpec
{
    public ResourceBundle Cost;
    public long Seconds;
    public ResourceBundle ProductionPerHour;

    /// <summary>Hours of output the building holds before it stops filling.</summary>
    public double BufferHours;
    public ResourceBundle Storage;

    /// <summary>The share of each storage cap that raids cannot take.</summary>
    public int ProtectPercent;
    public int TrainCapacity;
    public int RepairCapacity;
    public int DefenseAttack;
    public int DefenseDefense;
    public int DefenseHull;
    public List<Requirement> Requirements = [];

    public bool Produces => !ProductionPerHour.IsZero && BufferHours > 0;

    /// <summary>The buffer before production bonuses.</summary>
    public ResourceBundle BufferCap => ProductionPerHour.Scale(BufferHours);
    public bool IsDefense => DefenseHull > 0;
}
