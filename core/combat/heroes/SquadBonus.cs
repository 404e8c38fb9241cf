namespace Zarvikon.Core;

/// <summary>The shares that heroes add to robots' stats, each array indexed by <see cref="UnitClass"/>.</summary>
public sealed class SquadBonus
{
    private const int ClassCount = 3;

    public readonly double[] Attack = new double[ClassCount];
    public readonly double[] Defense = new double[ClassCount];
    public readonly double[] Hull = new double[ClassCount];

    public bool IsZero => Attack.Concat(Defense).Concat(Hull).All(share => share == 0);

    /// <summary>Adds a share for one class, or for all of them when none is named.</summary>
    public void Add(CoreBuff buff, UnitClass? unitClass, double value)
    {
        var shares = buff switch
        {
            CoreBuff.Attack => Attack,
            CoreBuff.Defense => Defense,
            _ => Hull,
        };
        for (var i = 0; i < ClassCount; i++)
        {
            if (unitClass is null || (int)unitClass == i)
                shares[i] += value;
        }
    }

    /// <summary>Raises the stats of a robot stack by the shares of its class.</summary>
    internal void Strengthen(Fighter robots)
    {
        var i = (int)robots.unitClass;
        if (i is < 0 or >= ClassCount)
            return;

        robots.attack *= Attack[i] + 1;
        robots.defense *= Defense[i] + 1;
        robots.hull *= Hull[i] + 1;
    }
}
