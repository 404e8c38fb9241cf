namespace Zarvikon.Server;

// The day's count that ends a week marks every team of it over in its own turn, and writes what the decision gives each
// alliance, its members' shares and the end in its log, a few alliances to a turn after it: written in the count's own
// turn, a world's books would hold everybody. Which alliances are still owed it is stored with the count's time, so that
// a restart writes the rest before anything later; and before an alliance's log or a member's book is read or written,
// the alliance is given its decision first, as it stood at the count. A member comes and goes only by a step that the
// log tells of first, so whoever was a member at the count is given it, and nobody else; and a member's game is stored
// with its core at another level only once the alliance is given it, so that an entry is sized by the level that the
// count saw, which is the one last stored.
public sealed partial class Duels
{
    /// <summary>About how many members' books a turn writes the decision in, an alliance's all at once.</summary>
    internal const int DecidedPerTurn = 50;

    private readonly Document<DuelDecisionsOwed> _deciding = realm.Document<DuelDecisionsOwed>("duel_decision_owed");

    /// <summary>How many alliances the week's decision is still to be written for.</summary>
    internal int DecisionsOwed => _deciding.Peeked?.alliances.Count ?? 0;

    /// <summary>
    /// Whether the week's decision was owed on time while the server ran: it then gives way to whatever falls due
    /// after the count, as its players' shares do. Owed as read from the stored world, or by a count done while the
    /// server catches up, it is written before anything later.
    /// </summary>
    private bool _decisionsGiveWay;

    /// <summary>The count's own turn, in which the games read as the count sees them, stored or not.</summary>
    private Turn? _countedIn;

    /// <summary>
    /// When the next few alliances are due: at the count's time, or while they give way, after whatever fell due by
    /// the present second. They are written as of the count's time either way.
    /// </summary>
    private long DecisionsAt(DuelDecisionsOwed owed) =>
        _decisionsGiveWay ? Math.Clamp(Realm.Present, owed.at, owed.at + Calendar.GiveWaySeconds) : owed.at;

    /// <summary>The teams are over; what the decision gives each alliance is written in later turns.</summary>
    private void OweDecisions(List<DuelTeam> teams)
    {
        foreach (var team in teams)
            team.isOver = true;
        if (teams.Count == 0)
            return;

        var owed = _deciding.Value;
        // An earlier week's, which its own duty writes before anything later is done.
        var (at, week, left) = (owed.at, owed.week, owed.alliances);
        (owed.at, owed.week, owed.alliances) = (Now, ThisWeek, [.. teams.Select(team => team.side.id)]);
        left.ForEach(id => Realm.AsOf(at, () => Decide(id, week)));
        _countedIn = Realm.CurrentTurn;
        _decisionsGiveWay = Realm.Present - Now <= Calendar.CountingSeconds;
    }

    private void DecideOwed() =>
        Realm.AsOf(
            _deciding.Value.at,
            () =>
            {
                var owed = _deciding.Value;
                var decided = 0;
                while (owed.alliances.Count > 0 && decided < DecidedPerTurn)
                {
                    var id = owed.alliances[0];
                    owed.alliances.RemoveAt(0);
                    decided += Decide(id, owed.week);
                }
            }
        );

    /// <summary>
    /// A game about to be stored with its core at another level than the count saw has its alliance given the
    /// decision first, by the level last stored.
    /// </summary>
    private void BeforeStoring(Player player)
    {
        if (DecisionsOwed > 0 && Realm.CurrentTurn != _countedIn && player.HasCoreLevelMoved)
            DecideFirst(Alliances.IdOf(player));
    }

    /// <summary>Gives the alliance its decision first if it is still owed, as of the count.</summary>
    private void DecideFirst(long allianceId)
    {
        if (
            Realm.Turn is null
            || allianceId == 0
            || _deciding.Peeked is not { } peeked
            || !peeked.alliances.Contains((int)allianceId)
        )
            return;

        var owed = _deciding.Value;
        owed.alliances.Remove((int)allianceId);
        Realm.AsOf(owed.at, () => Decide((int)allianceId, owed.week));
    }

    /// <summary>Whether each member did their share, and how the week ended in the log.</summary>
    /// <returns>How many members' books it wrote in.</returns>
    private int Decide(int allianceId, long week)
    {
        if (_teams.Peek(week, allianceId) is not { } team || Alliances.Peek(allianceId) is not { } alliance)
            return 0;

        var members = Alliances.MembersOf(alliance);
        foreach (var member in members)
            DecidedEntry(team, member, week).didShare = team.ScoreOf(member.Id).Total >= Duel.minShare;
        if (team.rival != 0)
        {
            var board = BoardOf(team, week);
            var outcome = board.Result switch
            {
                DuelRules.Won => "won",
                DuelRules.Lost => "lost",
                _ => "draw",
            };
            Alliances.Log(alliance, AllianceLogKinds.DuelEnd, detail: $"{outcome}:{board.Theirs.name}");
        }
        return members.Count;
    }

    /// <summary>
    /// As <see cref="EntryIn"/>, sized for a member who has none by the level that the count saw: as the game stands
    /// in the count's own turn, and after it as last stored, so that no game that is put away is taken out for it.
    /// </summary>
    private DuelEntry DecidedEntry(DuelTeam team, Player member, long week)
    {
        var book = _books[member.Id];
        if (book.Find(week) is not { } entry)
        {
            var level = Realm.Turn == _countedIn ? member.CoreLevel : member.StoredDigest.coreLevel;
            entry = new DuelEntry { week = week, claims = Enter(level, week) };
            book.entries.Add(entry);
        }
        entry.alliance = team.side.id;
        return entry;
    }
}

/// <summary>The alliances that a week's decision is still to be written for.</summary>
internal sealed class DuelDecisionsOwed
{
    /// <summary>When the count that decided it was done, as each is written.</summary>
    public long at;

    /// <summary>The Monday of the week decided.</summary>
    public long week;

    /// <summary>In the order of their teams.</summary>
    public List<int> alliances = [];
}
