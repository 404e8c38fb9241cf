namespace Zarvikon.Core;

/// <summary>The families of events.</summary>
public enum EventKind
{
    Daily,
    RustInvasion,
    AllianceDuel,
    Heart,
    Weekly,
    WeeklyRank,
}

/// <summary>Every full <see cref="per"/> of a source's value gives <see cref="points"/>.</summary>
public sealed class ScoreRule
{
    public ScoreSource source;
    public long per = 1;
    public long points = 1;
}

/// <summary>An event: what scores in it and what it pays. The name and the about are Arabic source texts.</summary>
public sealed class EventSpec
{
    public string id = "";
    public EventKind kind;
    public string name = "";
    public string about = "";
    public long seconds = GameDay.Seconds;
    public List<ScoreRule> scoring = [];
    public List<EventRewardSpec> rewards = [];

    /// <summary>Scored by the theme of the slot in which a deed was done, not by its own rules.</summary>
    public bool slotted;

    /// <summary>What everyone gains while this event is the slot's theme.</summary>
    public DayBoostSpec boost = new();

    public long PointsFor(ScoreSource source, long value) =>
        value <= 0
            ? 0
            : scoring.Where(rule => rule.source == source && rule.per > 0).Sum(rule => value / rule.per * rule.points);
}
