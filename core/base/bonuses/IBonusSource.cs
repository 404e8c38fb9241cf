namespace Zarvikon.Core;

/// <summary>Anything that makes the player stronger: research, the faction, the alliance, VIP and the like.</summary>
public interface IBonusSource
{
    /// <summary>What this source adds to a stat; 0 when it adds nothing.</summary>
    double Bonus(Stat stat);
}
