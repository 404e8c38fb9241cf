namespace Zarvikon.Server;

// The list of every alliance, which grows with the world. It is kept between asks, and only the alliances that have
// changed since the last ask are summed up again, so that a crowd asking for it costs the writer little.
public sealed partial class Alliances
{
    /// <summary>By alliance id; a summary is made anew rather than changed, as sockets may still be writing it out.</summary>
    private readonly Dictionary<long, AllianceSummary> _summaries = [];

    /// <summary>Alliances whose summary may be out of date: stored since, or one of their members' power moved.</summary>
    private readonly HashSet<long> _changedSummaries = [];

    /// <summary>Null until the first ask, and again whenever a summary changes.</summary>
    private List<AllianceSummary>? _ordered;

    private bool _summing;

    private OpResult List(Player player, ClientMessage ask)
    {
        // Made afresh of plain values, so that the socket writes it out rather than the writer.
        player.SendUnchanging(new AllianceList { items = [.. OrderedSummaries()] });
        return OpResult.Done;
    }

    /// <summary>Strongest first; of equals, the older alliance.</summary>
    private List<AllianceSummary> OrderedSummaries()
    {
        if (!_summing)
            KeepSummaries();
        if (_changedSummaries.Count > 0)
        {
            foreach (var id in _changedSummaries)
            {
                // Read only: a turn that stored every alliance for a list would write them all again to compare.
                if (_alliances.Peek(id) is { } alliance)
                    _summaries[id] = Summary(alliance);
                else
                    _summaries.Remove(id);
            }
            _changedSummaries.Clear();
            _ordered = null;
        }
        return _ordered ??= [
            .. _summaries.Values.OrderByDescending(summary => summary.power).ThenBy(summary => summary.id),
        ];
    }

    /// <summary>Sums up every alliance, and from then on hears of what changes them.</summary>
    private void KeepSummaries()
    {
        _summing = true;
        foreach (var alliance in _alliances.Peeked)
            _summaries[alliance.id] = Summary(alliance);
        _alliances.Stored += id => _changedSummaries.Add(id);
        // A member's power is in the sum, and the leader's name, on their card, is shown.
        Realm.Rankings.PowerMoved += MemberChanged;
        Realm.Cards.Stored += MemberChanged;
    }

    private void MemberChanged(long playerId)
    {
        if (IdOf(playerId) is not 0 and var id)
            _changedSummaries.Add(id);
    }

    private int IdOf(long playerId) => _standings.Peek(playerId)?.allianceId ?? 0;

    private AllianceSummary Summary(Alliance alliance) =>
        new()
        {
            id = alliance.id,
            name = alliance.name,
            tag = alliance.tag,
            members = alliance.members.Count,
            power = PowerOf(alliance),
            open = alliance.open,
            leader = LeaderOf(alliance).Name,
            betrayals = alliance.betrayals,
        };
}
