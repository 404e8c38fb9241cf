namespace Zarvikon.Server;

/// <summary>A family that builds on the alliances, and is told when their members change.</summary>
public abstract class AllianceFamily(Realm realm) : Family(realm)
{
    protected Alliances Alliances => Realm.Family<Alliances>();
    protected AllianceRules Rules => Pack.alliance;

    /// <summary>The player has founded the alliance or come into it.</summary>
    public virtual void OnMemberJoined(Alliance alliance, Player player) { }

    /// <summary>The player has left, was kicked or is being deleted, and is no member any more.</summary>
    public virtual void OnMemberLeft(Alliance alliance, Player player) { }

    /// <summary>The last member has left, and the alliance is about to be deleted.</summary>
    public virtual void OnDisbanded(Alliance alliance) { }

    /// <summary>Adds what all members see alike to the alliance's view.</summary>
    public virtual void FillView(Alliance alliance, AllianceView view) { }

    /// <summary>
    /// Makes the view one member's own. Its lists are shared with the others': replace, never change them. What it
    /// gives shares nothing with the documents, as the member's socket writes it out after the turn.
    /// </summary>
    public virtual void FillOwnView(Seat seat, AllianceView view) { }

    /// <summary>An operation that is refused to a player without an alliance.</summary>
    protected Operation ForMembers(string name, Func<Seat, ClientMessage, OpResult> run) =>
        new(
            name,
            (player, ask) =>
                Alliances.Of(player) is { } alliance
                    ? run(new Seat(player, alliance), ask)
                    : OpResult.Refused("no_alliance")
        );

    /// <summary>An operation of the leader and the officers.</summary>
    protected Operation ForOfficers(string name, Func<Seat, ClientMessage, OpResult> run) =>
        ForMembers(name, (seat, ask) => Rules.CanAccept(seat.Rank) ? run(seat, ask) : OpResult.Refused("rank"));

    /// <summary>Ends an operation that has changed what the members see.</summary>
    protected OpResult Published(Alliance alliance, int madeId = 0)
    {
        Alliances.Publish(alliance);
        return OpResult.Made(madeId);
    }

    protected void Announce(Announcement announcement)
    {
        foreach (var announcer in Realm.Families<IAnnouncer>())
            announcer.Announce(announcement);
    }
}
