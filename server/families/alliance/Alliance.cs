namespace Zarvikon.Server;

/// <summary>An alliance as it is stored. It lasts as long as it has a member.</summary>
public sealed class Alliance
{
    public int id;
    public string name = "";
    public string tag = "";
    public bool open = true;
    public long foundedAt;

    /// <summary>In the order in which they joined.</summary>
    public List<Membership> members = [];
    public List<long> applicants = [];

    /// <summary>When the leader or the members last changed.</summary>
    public long reshuffledAt;

    /// <summary>The day for which the members were last sent their daily limits.</summary>
    public long day;

    public string notice = "";
    public long noticeById;
    public string noticeBy = "";
    public long noticeAt;

    // By tech index: its level, and the points donated towards the next.
    public List<int> techLevels = [];
    public List<long> techPoints = [];
    public int recommended = -1;

    public int giftsEarned;
    public int betrayals;

    /// <summary>The first of <see cref="ByRank"/>, found without sorting them all, as lists ask it of every alliance.</summary>
    public Membership Leader =>
        members.MaxBy(member => member.rank) ?? throw new InvalidOperationException("The alliance has no members.");

    /// <summary>The highest rank first, and within a rank the longest-serving.</summary>
    public IEnumerable<Membership> ByRank => members.OrderByDescending(member => member.rank);

    public Membership? Member(long playerId) => members.Find(member => member.playerId == playerId);

    /// <summary>0 for somebody who is no member.</summary>
    public int RankOf(Player player) => Member(player.Id)?.rank ?? 0;
}

public sealed class Membership
{
    public long playerId;
    public int rank;
    public long joinedAt;
}

/// <summary>A player together with the alliance that they are in.</summary>
public sealed record Seat(Player Player, Alliance Alliance)
{
    public int Rank => Alliance.RankOf(Player);
}
