namespace Zarvikon.Server;

/// <summary>One player's part in the events that are running or can still be claimed.</summary>
internal sealed class EventBook
{
    public List<EventEntry> entries = [];
    public Streak streak = new();

    public EventEntry? Find(EventRound round) =>
        entries.Find(entry => entry.specId == round.Spec.id && entry.startsAt == round.StartsAt);
}

/// <summary>A player enters a round with their first point in it.</summary>
internal sealed class EventEntry
{
    public string specId = "";
    public long startsAt;

    /// <summary>The same in all the rounds of a week.</summary>
    public int group;
    public long points;
    public Claims claims = new();
}

/// <summary>The days in a row on which a player reached the first goal of the daily orders.</summary>
internal sealed class Streak
{
    public int days;
    public long lastDay;
    public Claims claims = new();
}
