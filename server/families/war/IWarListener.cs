namespace Zarvikon.Server;

/// <summary>A family that follows the fights between players. It is told within the turn that decides them.</summary>
public interface IWarListener
{
    /// <summary>A march or a rally has fought at a base, won or lost.</summary>
    void OnBaseRaided(IReadOnlyList<Player> attackers, Player defender, bool won) { }

    /// <summary>A rally has fought at a hold, against its guard and these players' garrisons.</summary>
    void OnHoldFought(Site hold, IReadOnlyList<Player> attackers, IReadOnlyList<Player> defenders) { }

    /// <summary>A hold has gone from one alliance to another; 0 is nobody.</summary>
    void OnHoldChanged(Site hold, int from, int to) { }
}
