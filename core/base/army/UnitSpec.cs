namespace Zarvikon.Core;

/// <summary>The balance of one robot of a class and tier.</summary>
public sealed class UnitSpec
{
    /// <summary>This much hull counts as one point of power.</summary>
    public const int HullPerPower = 10;

    public UnitClass Class;
    public int Tier;
    public long Attack;
    public long Defense;
    public long Hull;
    public long Speed;

    /// <summary>The resources one robot carries.</summary>
    public long Load;
    public ResourceBundle Cost;
    public double Seconds;

    public long Power => Attack + Defense + Hull / HullPerPower;
}
