/*
 * Holds a rally's leader, target and launch time, with an entry for each squad that carries its
 * own march id and arrival time.
 */
namespace Zarvikon.Core;

/// <summary>A rally that is still gathering its squads.</summary>
public sealed class RallyInfo
{
    public int id;
    public long leaderId;
    public string leaderName = "";
    public long targetId;
    public string targetName = "";
    public long launchAt;
    public List<RallyMember> members = [];
}

public sealed class RallyMember
{
    public long playerId;
    public string name = "";
    public int marchId;
    public long robots;
    public long arriveAt;
}
