namespace Zarvikon.Server;

/// <summary>One of the sector's posts, with its holder and those who wait for it.</summary>
internal sealed class PostLine
{
    public string id = "";

    /// <summary>0 while it is vacant.</summary>
    public long holder;
    public long until;
    public List<long> waiting = [];
    public bool membersOnly;

    public bool Has(long playerId) => holder == playerId || waiting.Contains(playerId);
}
