namespace Zarvikon.Core;

/// <summary>The deeds that events score.</summary>
public enum ScoreSource
{
    Build,
    Research,
    Train,
    Gather,
    Rust,
    Cores,
    Pvp,
    Scout,
    Help,
    Donate,
    RustNest,
    CampaignBoss,
    RadarLegend,
}

/// <summary>One deed, with its value and the time that decides in which slot it counts.</summary>
public readonly record struct ScoreEntry(ScoreSource source, long value, long at);

/// <summary>The deeds that the server has not scored yet. It is not saved, and a client never empties it.</summary>
public sealed class ScoreLog
{
    private const int MaxEntries = 4_096;

    private readonly Queue<ScoreEntry> _entries = [];

    public int Count => _entries.Count;

    public void Add(ScoreSource source, long value, long at)
    {
        if (value <= 0)
            return;
        if (_entries.Count == MaxEntries)
            _entries.Dequeue();

        _entries.Enqueue(new ScoreEntry(source, value, at));
    }

    /// <summary>Empties the log and returns what it held, oldest first.</summary>
    public List<ScoreEntry> Take()
    {
        List<ScoreEntry> entries = [.. _entries];
        _entries.Clear();
        return entries;
    }
}
