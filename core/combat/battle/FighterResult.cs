namespace Zarvikon.Core;

/// <summary>What a battle did to one fighter.</summary>
public sealed class FighterResult
{
    public Fighter Fighter = new();
    public long Start;
    public long Lost;

    /// <summary>Those of <see cref="Lost"/> that can be repaired.</summary>
    public long Wounded;

    public double DamageDealt;

    /// <summary>The part of <see cref="DamageDealt"/> owed to the class counter; negative when countered.</summary>
    public double CounterDamage;

    public double DamageTaken;

    public long Dead => Lost - Wounded;

    public long Survivors => Start - Lost;
}
