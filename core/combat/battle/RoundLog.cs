namespace Zarvikon.Core;

/// <summary>One fought round: the damage each side dealt, what it lost and what it has left.</summary>
public sealed class RoundLog
{
    public int Round;
    public double AttackerDamage;
    public double DefenderDamage;
    public long AttackerLost;
    public long DefenderLost;
    public long AttackerAlive;
    public long DefenderAlive;

    /// <summary>Units alive after the round for each of the attacker's results.</summary>
    public List<long> AttackerLeft = [];

    public List<long> DefenderLeft = [];
}
