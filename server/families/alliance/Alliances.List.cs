using System.Collections.Immutable;

namespace Zarvikon.Server;

// The list of every alliance, which grows with the world. It is kept written out and in its order, and at the end of
// each turn only the alliances that have changed since are summed up, written again and moved to their place. The
// items in their order are then handed over, and the list is joined and answered on the asker's socket, so that a
// crowd asking for it costs the writer nothing more: each ask until the next change is sent the same text, not a copy.
public sealed partial class Alliances
{
    /// <summary>The text of an empty list, whose items are written between its brackets.</summary>
    private static readonly byte[] EmptyList = RecordJson.WriteUtf8(new AllianceList());

    private static readonly ReadOnlyMemory<byte> Comma = ","u8.ToArray();

    /// <summary>Strongest first; of equals, the older alliance, which has the smaller id.</summary>
    private static readonly Comparer<Item> Strongest = Comparer<Item>.Create(
        static (one, other) => one.Power != other.Power ? other.Power.CompareTo(one.Power) : one.Id.CompareTo(other.Id)
    );

    /// <summary>By alliance id, each with its text as an item of the list.</summary>
    private readonly Dictionary<long, (AllianceSummary Summary, byte[] Text)> _summaries = [];

    /// <summary>
    /// The items of <see cref="_summaries"/> in the list's order, kept as they change: a set that is never changed in
    /// place, so that the one handed over is read beside the writer as it was, and handing it over costs nothing.
    /// </summary>
    private ImmutableSortedSet<Item> _listOrder = ImmutableSortedSet.Create<Item>(Strongest);

    /// <summary>The length of the items' texts together.</summary>
    private int _itemsLength;

    /// <summary>Alliances whose summary may be out of date: stored since, or one of their members' power moved.</summary>
    private readonly HashSet<long> _changedSummaries = [];

    private readonly Lock _joining = new();

    /// <summary>The items in their order as last handed over, with the storing they wait for.</summary>
    private volatile ListedItems? _handed;

    /// <summary>
    /// The whole message joined of <see cref="_joinedOf"/>, which every socket that asks is given to send as it is,
    /// without a copy: a list of thousands of alliances is a large object, and is joined again only once something in
    /// it has changed. Under <see cref="_joining"/>.
    /// </summary>
    private PooledText? _joined;
    private ListedItems? _joinedOf;

    /// <summary>An item has moved, come or gone since the items were last handed over.</summary>
    private bool _isUnlisted;

    /// <summary>An alliance's place in the list, and its text as an item of it.</summary>
    private readonly record struct Item(long Power, long Id, byte[] Text);

    /// <summary>The items in their order, the length of the whole list's text, and the storing that they wait for.</summary>
    private sealed record ListedItems(ImmutableSortedSet<Item> Items, int Length, Task Stored);

    /// <summary>
    /// Summed up and handed over once the world is read, before anybody is served: summed up by the first ask, it held
    /// the writer for milliseconds at 10,000 accounts, and the first ask is now answered on its socket as the rest are.
    /// </summary>
    public override void Started()
    {
        KeepSummaries();
        HandOverList();
    }

    private OpResult List(Player player, ClientMessage ask)
    {
        HandOverList();
        var (text, _) = JoinedText()!.Value;
        player.SendWritten(text);
        text.Return();
        return OpResult.Done;
    }

    private BesideAnswer? ListBeside(Player player, ClientMessage ask) =>
        JoinedText() is { } joined ? new BesideAnswer(joined.Text, OpResult.Done, joined.Stored) : null;

    /// <summary>
    /// The alliance list as last handed over, strongest first and of equals the older alliance, for one more holder to
    /// send and give back; with the storing that it waits for. None until the world has been read.
    /// </summary>
    private (PooledText Text, Task Stored)? JoinedText()
    {
        lock (_joining)
        {
            if (_handed is not { } handed)
                return null;
            if (!ReferenceEquals(_joinedOf, handed))
            {
                _joined?.Return();
                (_joined, _joinedOf) = (Joined(handed), handed);
            }
            return (_joined!.Shared(), handed.Stored);
        }
    }

    /// <summary>
    /// At the end of each turn: sums up again what changed, and hands over the items in their order if any moved.
    /// </summary>
    private void HandOverList()
    {
        foreach (var id in _changedSummaries)
        {
            // Read only: a turn that stored every alliance for a list would write them all again to compare.
            if (_alliances.Peek(id) is { } alliance)
                Keep(Written(Summary(alliance)));
            else
                Forget(id);
        }
        _changedSummaries.Clear();
        if (!_isUnlisted && _handed is not null)
            return;
        _isUnlisted = false;
        var length = EmptyList.Length + Math.Max(0, _listOrder.Count - 1) + _itemsLength;
        _handed = new ListedItems(_listOrder, length, Realm.Storage.OnDisk);
    }

    /// <summary>Keeps an alliance's summary in its place, and lets the list be made again if its text changed.</summary>
    private void Keep((AllianceSummary Summary, byte[] Text) item)
    {
        var id = item.Summary.id;
        if (_summaries.TryGetValue(id, out var kept))
        {
            if (kept.Text.AsSpan().SequenceEqual(item.Text))
                return;
            Unplace(id, kept);
        }
        _summaries[id] = item;
        _listOrder = _listOrder.Add(new Item(item.Summary.power, id, item.Text));
        _itemsLength += item.Text.Length;
        Unlist();
    }

    private void Forget(long id)
    {
        if (!_summaries.Remove(id, out var kept))
            return;
        Unplace(id, kept);
        Unlist();
    }

    private void Unplace(long id, (AllianceSummary Summary, byte[] Text) kept)
    {
        _listOrder = _listOrder.Remove(new Item(kept.Summary.power, id, kept.Text));
        _itemsLength -= kept.Text.Length;
    }

    /// <summary>The list is to be handed over again; the sockets still sending the old text give it back as they finish.</summary>
    private void Unlist() => _isUnlisted = true;

    private static (AllianceSummary Summary, byte[] Text) Written(AllianceSummary summary) =>
        (summary, RecordJson.WriteUtf8(summary));

    /// <summary>The items in their order, between the brackets of an empty list's text: as the whole list is written.</summary>
    private static PooledText Joined(ListedItems handed)
    {
        var open = EmptyList.AsSpan().LastIndexOf("[]"u8) + 1;
        return PooledText.Joined(Pieces(), handed.Length);

        IEnumerable<ReadOnlyMemory<byte>> Pieces()
        {
            yield return EmptyList.AsMemory(0, open);
            var first = true;
            foreach (var item in handed.Items)
            {
                if (!first)
                    yield return Comma;
                first = false;
                yield return item.Text;
            }
            yield return EmptyList.AsMemory(open);
        }
    }

    /// <summary>Sums up every alliance, and from then on hears of what changes them.</summary>
    private void KeepSummaries()
    {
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
        Realm.TurnEnded += HandOverList;
    }

    private void MemberChanged(long playerId)
    {
        if (IdOf(playerId) is not 0 and var id)
            _changedSummaries.Add(id);
    }

    internal int IdOf(long playerId) => _standings.Peek(playerId)?.allianceId ?? 0;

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
