namespace Zarvikon.Server;

/// <summary>One player's goal rewards of this week and the last. They stay the player's in any alliance.</summary>
internal sealed class GoalBook
{
    public List<GoalEntry> entries = [];

    public GoalEntry? Find(long week) => entries.Find(entry => entry.week == week);
}

internal sealed class GoalEntry
{
    public long week;

    /// <summary>The ids of the goals that were reached with the player's share done.</summary>
    public List<string> earned = [];
    public Claims claims = new();
}
