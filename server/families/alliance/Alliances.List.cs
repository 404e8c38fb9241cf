using System.Buffers;

namespace Zarvikon.Server;

// The list of every alliance, which grows with the world. It is kept between asks, written out, and only the alliances
// that have changed since the last ask are summed up and written again, so that a crowd asking for it costs the writer
// and the sockets little: each ask is sent the same text.
public sealed partial class Alliances
{
    /// <summary>The text of an empty list, whose items are written between its brackets.</summary>
    private static readonly byte[] EmptyList = RecordJson.WriteUtf8(new AllianceList());

    /// <summary>By alliance id, each with its text as an item of the list.</summary>
    private readonly Dictionary<long, (AllianceSummary Summary, byte[] Text)> _summaries = [];

    /// <summary>Alliances whose summary may be out of date: stored since, or one of their members' power moved.</summary>
    private readonly HashSet<long> _changedSummaries = [];

    /// <summary>
    /// The whole message, of which every socket that asks is given a copy: kept in one buffer, which a list of
    /// thousands of alliances made anew at each change would take from the large objects' heap every time.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _listed = new();

    /// <summary>Whether <see cref="_listed"/> holds the list as it is now.</summary>
    private bool _isListed;

    private bool _summing;

    private OpResult List(Player player, ClientMessage ask)
    {
        player.SendWritten(ListText());
        return OpResult.Done;
    }

    /// <summary>The alliance list, strongest first; of equals, the older alliance.</summary>
    private ReadOnlySpan<byte> ListText()
    {
        if (!_summing)
            KeepSummaries();
        if (_changedSummaries.Count > 0)
        {
            foreach (var id in _changedSummaries)
            {
                // Read only: a turn that stored every alliance for a list would write them all again to compare.
                if (_alliances.Peek(id) is { } alliance)
                    _summaries[id] = Written(Summary(alliance));
                else
                    _summaries.Remove(id);
            }
            _changedSummaries.Clear();
            _isListed = false;
        }
        if (!_isListed)
        {
            Join([.. _summaries.Values], _listed);
            _isListed = true;
        }
        return _listed.WrittenSpan;
    }

    private static (AllianceSummary Summary, byte[] Text) Written(AllianceSummary summary) =>
        (summary, RecordJson.WriteUtf8(summary));

    /// <summary>The items in their order, between the brackets of an empty list's text: as the whole list is written.</summary>
    private static void Join(List<(AllianceSummary Summary, byte[] Text)> items, ArrayBufferWriter<byte> into)
    {
        items.Sort(
            static (one, other) =>
                one.Summary.power != other.Summary.power
                    ? other.Summary.power.CompareTo(one.Summary.power)
                    : one.Summary.id.CompareTo(other.Summary.id)
        );
        var open = EmptyList.AsSpan().LastIndexOf("[]"u8) + 1;
        into.ResetWrittenCount();
        into.Write(EmptyList.AsSpan(0, open));
        foreach (var (index, (_, item)) in items.Index())
        {
            if (index > 0)
                into.Write(","u8);
            into.Write(item);
        }
        into.Write(EmptyList.AsSpan(open));
    }

    /// <summary>Sums up every alliance, and from then on hears of what changes them.</summary>
    private void KeepSummaries()
    {
        _summing = true;
        foreach (var alliance in _alliances.Peeked)
            _summaries[alliance.id] = Written(Summary(alliance));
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
