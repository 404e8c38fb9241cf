namespace Zarvikon.Server;

// A new week's entry in the log of every alliance that it fields is written a few alliances to a turn after the week's
// own: written in the same turn, a world's logs would hold everybody. Which are still owed is stored with the week, so
// that a restart writes the rest; and a log that is read or written meanwhile is given its entry first, as it stood at
// midnight, so that nobody sees the log without it.
public sealed partial class Duels
{
    /// <summary>How many logs a turn is given their entry in.</summary>
    private const int LogsPerTurn = 50;

    private readonly Document<DuelLogsOwed> _owed = realm.Document<DuelLogsOwed>("duel_log_owed");

    /// <summary>How many teams a turn stores as documents of their own.</summary>
    private const int TeamsPerTurn = 100;

    public override IEnumerable<Duty> Duties()
    {
        if (_teams.FieldedWeek is { } week)
            yield return new Duty(week, () => _teams.StoreFielded(TeamsPerTurn), IsLocal: true);
        if (_owed.Peeked is { alliances.Count: > 0 } owed)
            yield return new Duty(owed.week, WriteOwedLogs, IsLocal: true);
        if (_deciding.Peeked is { alliances.Count: > 0 } deciding)
            yield return new Duty(DecisionsAt(deciding), DecideOwed, IsLocal: true, GivesWay: _decisionsGiveWay);
    }

    /// <summary>Noted in the week's own turn, in place of the entry.</summary>
    private void OweStart(Alliance alliance)
    {
        var owed = _owed.Value;
        if (owed.week != ThisWeek)
        {
            // An earlier week's, which its own duty writes before anything later is done.
            var (week, left) = (owed.week, owed.alliances);
            (owed.week, owed.alliances) = (ThisWeek, []);
            left.ForEach(id => LogStart(id, week));
        }
        owed.alliances.Add(alliance.id);
    }

    /// <summary>Whether a new week's teams or entries in the logs are still to be stored on their own.</summary>
    internal bool IsFielding => _teams.FieldedWeek is not null || _owed.Peeked is { alliances.Count: > 0 };

    private void WriteOwedLogs()
    {
        var owed = _owed.Value;
        var count = Math.Min(LogsPerTurn, owed.alliances.Count);
        var writing = owed.alliances[..count];
        owed.alliances.RemoveRange(0, count);
        foreach (var id in writing)
            LogStart(id, owed.week);
    }

    private void WriteOwedLog(int allianceId)
    {
        if (_owed.Peeked is not { } peeked || !peeked.alliances.Contains(allianceId))
            return;

        var owed = _owed.Value;
        owed.alliances.Remove(allianceId);
        LogStart(allianceId, owed.week);
    }

    /// <summary>As it would have been logged when the week began; nothing for an alliance disbanded since.</summary>
    private void LogStart(int allianceId, long week)
    {
        if (Alliances.Peek(allianceId) is not { } alliance || _teams.Peek(week, allianceId) is not { } team)
            return;

        var rival = team.rival is 0 ? "" : _teams.Peek(week, team.rival)?.side.name ?? "";
        Alliances.Log(alliance, AllianceLogKinds.DuelStart, detail: rival, at: week);
    }
}

/// <summary>The alliances whose logs a new week's start is still to be written in.</summary>
internal sealed class DuelLogsOwed
{
    /// <summary>The Monday of the week whose start they are owed.</summary>
    public long week;

    /// <summary>In the order in which they were fielded.</summary>
    public List<int> alliances = [];
}
