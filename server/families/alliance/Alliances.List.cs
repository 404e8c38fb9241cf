namespace Zarvikon.Server;

// The list of every alliance, which grows with the world. It is kept between asks, written out and in its order, and
// only the alliances that have changed since the last ask are summed up, written again and moved to their place, so
// that a crowd asking for it costs the writer and the sockets little: each ask is sent the same text, not a copy.
public sealed partial class Alliances
{
    /// <summary>The text of an empty list, whose items are written between its brackets.</summary>
    private static readonly byte[] EmptyList = RecordJson.WriteUtf8(new AllianceList());

    private static readonly ReadOnlyMemory<byte> Comma = ","u8.ToArray();

    /// <summary>Strongest first; of equals, the older alliance, which has the smaller id.</summary>
    private static readonly Comparer<(long Power, long Id)> Strongest = Comparer<(long Power, long Id)>.Create(
        static (one, other) => one.Power != other.Power ? other.Power.CompareTo(one.Power) : one.Id.CompareTo(other.Id)
    );

    /// <summary>By alliance id, each with its text as an item of the list.</summary>
    private readonly Dictionary<long, (AllianceSummary Summary, byte[] Text)> _summaries = [];

    /// <summary>The alliances of <see cref="_summaries"/> in the list's order, kept as they change.</summary>
    private readonly SortedSet<(long Power, long Id)> _listOrder = new(Strongest);

    /// <summary>Alliances whose summary may be out of date: stored since, or one of their members' power moved.</summary>
    private readonly HashSet<long> _changedSummaries = [];

    /// <summary>
    /// The whole message, which every socket that asks is given to send as it is, without a copy: a list of thousands
    /// of alliances is a large object, and is made again only once something in it has changed.
    /// </summary>
    private PooledText? _listed;

    private bool _summing;

    private OpResult List(Player player, ClientMessage ask)
    {
        player.SendWritten(ListText());
        return OpResult.Done;
    }

    /// <summary>The alliance list, strongest first; of equals, the older alliance.</summary>
    private PooledText ListText()
    {
        if (!_summing)
            KeepSummaries();
        foreach (var id in _changedSummaries)
        {
            // Read only: a turn that stored every alliance for a list would write them all again to compare.
            if (_alliances.Peek(id) is { } alliance)
                Keep(Written(Summary(alliance)));
            else
                Forget(id);
        }
        _changedSummaries.Clear();
        return _listed ??= Joined();
    }

    /// <summary>Keeps an alliance's summary in its place, and lets the list be made again if its text changed.</summary>
    private void Keep((AllianceSummary Summary, byte[] Text) item)
    {
        var id = item.Summary.id;
        if (_summaries.TryGetValue(id, out var kept))
        {
            if (kept.Text.AsSpan().SequenceEqual(item.Text))
                return;
            _listOrder.Remove((kept.Summary.power, id));
        }
        _summaries[id] = item;
        _listOrder.Add((item.Summary.power, id));
        Unlist();
    }

    private void Forget(long id)
    {
        if (!_summaries.Remove(id, out var kept))
            return;
        _listOrder.Remove((kept.Summary.power, id));
        Unlist();
    }

    /// <summary>Lets go of the list's text; the sockets still sending it give it back as they finish.</summary>
    private void Unlist()
    {
        _listed?.Return();
        _listed = null;
    }

    private static (AllianceSummary Summary, byte[] Text) Written(AllianceSummary summary) =>
        (summary, RecordJson.WriteUtf8(summary));

    /// <summary>The items in their order, between the brackets of an empty list's text: as the whole list is written.</summary>
    private PooledText Joined()
    {
        var open = EmptyList.AsSpan().LastIndexOf("[]"u8) + 1;
        var length = EmptyList.Length + Math.Max(0, _listOrder.Count - 1);
        foreach (var (_, text) in _summaries.Values)
            length += text.Length;
        return PooledText.Joined(Pieces(), length);

        IEnumerable<ReadOnlyMemory<byte>> Pieces()
        {
            yield return EmptyList.AsMemory(0, open);
            var first = true;
            foreach (var (_, id) in _listOrder)
            {
                if (!first)
                    yield return Comma;
                first = false;
                yield return _summaries[id].Text;
            }
            yield return EmptyList.AsMemory(open);
        }
    }

    /// <summary>Sums up every alliance, and from then on hears of what changes them.</summary>
    private void KeepSummaries()
    {
        _summing = true;
        // Summed up and written on every core, as that only reads: one by one, a big world's first list would hold
        // everybody for tens of milliseconds.
        List<Alliance> alliances = [.. _alliances.Peeked];
        var items = new (AllianceSummary Summary, byte[] Text)[alliances.Count];
        OnEveryCore.For(alliances.Count, index => items[index] = Written(Summary(alliances[index])));
        foreach (var item in items)
            Keep(item);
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
