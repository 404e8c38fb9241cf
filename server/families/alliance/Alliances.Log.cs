namespace Zarvikon.Server;

// What an alliance writes down: its log and its pinned notice.
public sealed partial class Alliances
{
    /// <summary>
    /// Raised, by the alliance's id, before its log is read or written, for a family that writes the entries of an
    /// earlier moment in later turns: it writes the alliance's first, as they would have been.
    /// </summary>
    public event Action<int>? LogOpening;

    /// <param name="kind">One of <see cref="AllianceLogKinds"/>.</param>
    /// <param name="at">When it happened, if not now: for an entry written after its moment.</param>
    /// <returns>The entry, for a target that is no player to be filled in.</returns>
    public AllianceLogEntry Log(
        Alliance alliance,
        string kind,
        Player? actor = null,
        Player? target = null,
        string detail = "",
        long? at = null
    )
    {
        var log = LogOf(alliance.id);
        var entry = new AllianceLogEntry
        {
            id = (log.entries.FirstOrDefault()?.id ?? 0) + 1,
            kind = kind,
            at = at ?? Now,
            actorId = actor?.Id ?? 0,
            actor = actor?.Name ?? "",
            targetId = target?.Id ?? 0,
            target = target?.Name ?? "",
            detail = detail,
        };
        log.entries = [.. log.entries.Prepend(entry).Take(Rules.logSize)];
        return entry;
    }

    /// <summary>
    /// A deleted account is named nowhere: what it did stays in every log and what it pinned stays pinned, by nobody.
    /// Each alliance and log is looked at first, and only those that name the account are opened to be changed: opened,
    /// every one would be written out again to compare, and given the entries still owed to it.
    /// </summary>
    private void Unname(Player gone)
    {
        foreach (
            var id in Shown.Where(alliance => alliance.noticeById == gone.Id).Select(alliance => alliance.id).ToList()
        )
        {
            var alliance = Find(id)!;
            (alliance.noticeById, alliance.noticeBy) = (0, "");
            Publish(alliance);
        }
        foreach (var id in Shown.Select(alliance => alliance.id).ToList())
        {
            if (_logs.Peek(id)?.entries.Exists(entry => Names(entry, gone)) is not true)
                continue;

            var log = LogOf(id);
            foreach (var entry in log.entries.Where(entry => Names(entry, gone)))
            {
                if (entry.actorId == gone.Id)
                    (entry.actorId, entry.actor) = (0, "");
                if (entry.targetId == gone.Id)
                    (entry.targetId, entry.target) = (0, "");
            }
            MembersOf(Peek(id)).ForEach(member => member.Send(log));
        }
    }

    private static bool Names(AllianceLogEntry entry, Player player) =>
        entry.actorId == player.Id || entry.targetId == player.Id;

    private AllianceLog LogOf(int allianceId)
    {
        LogOpening?.Invoke(allianceId);
        return _logs[allianceId];
    }

    private OpResult ReadLog(Seat seat, ClientMessage ask)
    {
        seat.Player.Send(LogOf(seat.Alliance.id));
        return OpResult.Done;
    }

    private OpResult PinNotice(Seat seat, ClientMessage ask)
    {
        var alliance = seat.Alliance;
        var notice = _filter.Mask(Rules.CleanNotice(ask.text));
        if (notice == alliance.notice)
            return OpResult.Done;

        alliance.notice = notice;
        (alliance.noticeById, alliance.noticeBy, alliance.noticeAt) =
            notice == "" ? (0, "", 0) : (seat.Player.Id, seat.Player.Name, Now);
        Log(alliance, AllianceLogKinds.Notice, seat.Player, detail: notice);
        return Published(alliance);
    }
}
