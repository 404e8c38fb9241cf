namespace Zarvikon.Server;

// When the lead passes and the day turns, kept for each alliance until it or its members change.
public sealed partial class Alliances
{
    /// <summary>The leaders and heirs who were online when their alliance's succession was last worked out.</summary>
    private readonly HashSet<Player> _seenOnline = [];
    private DutyIndex? _due;

    public override IEnumerable<Duty> Duties()
    {
        // A socket closes outside any turn, and may take an alliance's leader or heir with it.
        _seenOnline.RemoveWhere(HasGone);
        if (Due.Next() is not { } source || _alliances.Find(source / 2) is not { } alliance)
            return [];
        return IsSuccession(source) ? Succession(alliance) : [NewDay(alliance)];
    }

    /// <summary>
    /// Each alliance's succession and new day apart, so that a day that turns for all of them at once need not find
    /// every heir; kept up with the alliances, their members' cards and who of them is online.
    /// </summary>
    private DutyIndex Due =>
        _due ??= Watched(
            new DutyIndex(() => _alliances.Ids.SelectMany(id => (long[])[SuccessionOf(id), NewDayOf(id)]), FirstDutyAt)
        );

    /// <summary>As an alliance lists its duties, its succession before its new day.</summary>
    private static long SuccessionOf(long allianceId) => allianceId * 2;

    private static long NewDayOf(long allianceId) => allianceId * 2 + 1;

    private static bool IsSuccession(long source) => source % 2 == 0;

    private DutyIndex Watched(DutyIndex due)
    {
        _alliances.Stored += id =>
        {
            due.Stale(SuccessionOf(id));
            due.Stale(NewDayOf(id));
        };
        Realm.Cards.Stored += StaleAllianceOf;
        return due;
    }

    private long? FirstDutyAt(long source)
    {
        if (_alliances.Peek(source / 2) is not { } alliance)
            return null;
        if (!IsSuccession(source))
            return NewDay(alliance).At;

        var leader = LeaderOf(alliance);
        var heir = HeirOf(alliance, leader);
        // Of the members online, only the leader, or else the heir, decides it.
        if ((heir is null ? leader : PlayerOf(heir.playerId)) is { IsOnline: true } online)
            _seenOnline.Add(online);
        return heir is null ? null : SuccessionAt(alliance, leader, heir);
    }

    /// <summary>A member's card or coming online changes nothing but the succession.</summary>
    private void StaleAllianceOf(long playerId)
    {
        if (_standings.Peek(playerId) is { allianceId: not 0 and var id })
            Due.Stale(SuccessionOf(id));
    }

    private bool HasGone(Player member)
    {
        if (member.IsOnline)
            return false;

        StaleAllianceOf(member.Id);
        return true;
    }
}
