namespace Zarvikon.Server;

/// <summary>One player's duel rewards of this week and the last. They stay the player's in any alliance.</summary>
internal sealed class DuelBook
{
    public List<DuelEntry> entries = [];

    public DuelEntry? Find(long week) => entries.Find(entry => entry.week == week);
}

internal sealed class DuelEntry
{
    public long week;

    /// <summary>The alliance that the player last scored for, or ended the duel in.</summary>
    public int alliance;

    /// <summary>The most that the player has scored for any one alliance.</summary>
    public long points;

    /// <summary>Whether the player ended the duel as a member whose share was done.</summary>
    public bool didShare;
    public Claims claims = new();
}
