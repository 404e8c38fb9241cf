namespace Zarvikon.Core;

/// <summary>A member of the alliance, or a player who has applied to it.</summary>
public sealed class AllianceMember
{
    public long playerId;
    public string name = "";
    public int rank;
    public int coreLevel;
    public long power;
    public bool online;
    public long lastSeen;
    public string avatar = "";
    public int weekDonations;
    public int weekRallies;
    public int weekReinforcements;

    /// <summary>The commander's role; 0 for none.</summary>
    public int role;

    public int WeekActivity => weekDonations + weekRallies + weekReinforcements;
}
