/*
 * Stores each pact as one document that starts as an offer, turns active when the other side
 * accepts, and is deleted when it is rejected, ended or broken or when either alliance disbands.
 * Officers' requests on an existing pact pass through OnPact, which checks the side and the stage
 * before the handler runs. Two alliances share at most one pact, offered or active, because Offer
 * refuses a second; Between relies on that. Remove is the common way out and publishes both
 * alliances.
 */
namespace Zarvikon.Server;

/// <summary>
/// Non-aggression pacts between alliances: offered, accepted, ended or broken before the whole sector.
/// </summary>
public sealed class Pacts(Realm realm) : AllianceFamily(realm)
{
    private readonly Documents<Pact> _pacts = realm.Documents<Pact>("pact");
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("pact_id");

    public override IEnumerable<Operation> Operations =>
        [
            ForOfficers(AllianceOps.PactOffer, Offer),
            OnPact(AllianceOps.PactAccept, active: false, Accept),
            OnPact(AllianceOps.PactReject, active: false, Reject),
            OnPact(AllianceOps.PactEnd, active: true, End),
        ];

    /// <summary>
    /// An offer that still waits for its answer does not count, and an alliance has no pact with
    /// itself.
    /// </summary>
    public bool InForce(int one, int other) => Between(one, other) is { active: true };

    /// <summary>The player has set out against that alliance, which breaks any pact with it.</summary>
    public void Attack(Player attacker, int victimId)
    {
        // Does nothing for an attacker without an alliance, or where there is only an offer or no
        // pact at all.
        if (Alliances.Of(attacker) is not { } breaker || Between(breaker.id, victimId) is not { active: true } pact)
            return;

        var victim = Partner(pact, breaker);
        breaker.betrayals++;
        Log(breaker, AllianceLogKinds.PactBroke, attacker, victim);
        Log(victim, AllianceLogKinds.PactBroken, attacker, breaker);
        var breach = new PactBreak
        {
            breaker = breaker.id,
            breakerTag = breaker.tag,
            victim = victim.id,
            victimTag = victim.tag,
            at = Now,
        };
        Announce(Announcement.PactBroken(breach));
        // Comes last, so that both alliances are published with the betrayal and the log entries
        // already in place.
        Remove(pact);
    }

    /// <summary>
    /// Open offers go too. A pact left behind would make Partner throw for the other alliance.
    /// </summary>
    public override void OnDisbanded(Alliance alliance) => PactsOf(alliance.id).ForEach(Remove);

    public override void FillView(Alliance alliance, AllianceView view) =>
        view.pacts = PactsOf(alliance.id).ConvertAll(pact => pact.SeenWith(Partner(pact, alliance)));

    /// <summary>
    /// A pact between two other alliances, or one at the wrong stage, is answered as if it did not
    /// exist: ending a mere offer gives "not_found".
    /// </summary>
    private Operation OnPact(string name, bool active, Func<Seat, Pact, OpResult> run) =>
        ForOfficers(
            name,
            (seat, ask) =>
                _pacts.Find(ask.id) is { } pact && pact.Binds(seat.Alliance.id) && pact.active == active
                    ? run(seat, pact)
                    : OpResult.Refused("not_found")
        );

    private OpResult Offer(Seat seat, ClientMessage ask)
    {
        if (Alliances.Find(ask.id) is not { } other)
            return OpResult.Refused("not_found");
        if (other == seat.Alliance)
            return OpResult.Refused("self");
        // An open offer from either side blocks a new one, so an alliance that has been offered a
        // pact must accept or reject that one.
        if (Between(seat.Alliance.id, other.id) is not null)
            return OpResult.Refused("pact_exists");
        if (IsFull(seat.Alliance.id) || IsFull(other.id))
            return OpResult.Refused("pact_full");

        var id = _ids.Value.Next();
        _pacts[id] = new Pact
        {
            id = id,
            from = seat.Alliance.id,
            to = other.id,
            since = Now,
        };
        Alliances.Publish(other);
        return Published(seat.Alliance, id);
    }

    private OpResult Accept(Seat seat, Pact pact)
    {
        if (pact.to != seat.Alliance.id)
            return OpResult.Refused("self");
        // Checked again, because open offers do not count towards the limit and either side may
        // have filled up since this one was made.
        if (IsFull(pact.from) || IsFull(pact.to))
            return OpResult.Refused("pact_full");

        var other = Partner(pact, seat.Alliance);
        (pact.active, pact.since) = (true, Now);
        LogForBoth(AllianceLogKinds.PactMade, seat, other);
        Announce(Announcement.PactMade(other, seat.Alliance));
        Alliances.Publish(other);
        return Published(seat.Alliance);
    }

    /// <summary>Declines their offer, or withdraws ours.</summary>
    private OpResult Reject(Seat seat, Pact pact)
    {
        Remove(pact);
        return OpResult.Done;
    }

    private OpResult End(Seat seat, Pact pact)
    {
        var other = Partner(pact, seat.Alliance);
        LogForBoth(AllianceLogKinds.PactEnd, seat, other);
        Announce(Announcement.PactEnded(seat.Alliance, other));
        Remove(pact);
        return OpResult.Done;
    }

    /// <summary>
    /// Publishes both alliances itself, which is why Reject and End return a plain Done.
    /// </summary>
    private void Remove(Pact pact)
    {
        _pacts.Remove(pact.id);
        Alliances.Publish(Alliances.Find(pact.from));
        Alliances.Publish(Alliances.Find(pact.to));
    }

    /// <summary>An entry without an actor reads as the other alliance's doing.</summary>
    private void LogForBoth(string kind, Seat by, Alliance other)
    {
        Log(by.Alliance, kind, by.Player, other);
        Log(other, kind, actor: null, by.Alliance);
    }

    /// <summary>
    /// Keeps the other alliance's tag rather than its id, so the entry still reads after that
    /// alliance is gone.
    /// </summary>
    private void Log(Alliance alliance, string kind, Player? actor, Alliance other) =>
        Alliances.Log(alliance, kind, actor).target = other.tag;

    private bool IsFull(int allianceId) => PactsOf(allianceId).Count(pact => pact.active) >= Rules.maxPacts;

    private List<Pact> PactsOf(int allianceId) => [.. _pacts.Where(pact => pact.Binds(allianceId))];

    /// <summary>
    /// Without the check for equal ids, an alliance compared with itself would get its first pact
    /// with anyone, since each of its pacts binds it.
    /// </summary>
    private Pact? Between(int one, int other) => one == other ? null : PactsOf(one).Find(pact => pact.Binds(other));

    /// <summary>
    /// Expects one of the pact's two sides and gives the opposite one.
    /// </summary>
    private Alliance Partner(Pact pact, Alliance of) =>
        Alliances.Find(pact.from == of.id ? pact.to : pact.from)
        ?? throw new InvalidOperationException($"Pact {pact.id} has outlived an alliance.");

    private sealed class Pact
    {
        public int id;

        // The alliance that offered it, and the one that it was offered to.
        public int from;
        public int to;
        public bool active;
        /// <summary>
        /// The time of the offer, replaced by the time of acceptance.
        /// </summary>
        public long since;

        public bool Binds(int allianceId) => allianceId == from || allianceId == to;

        /// <summary>
        /// The partner is the other side, so the offer was ours if it went to them. For a pact from
        /// 4 to 9, alliance 4 sees partner 9 and fromUs true; alliance 9 sees partner 4 and false.
        /// </summary>
        public PactInfo SeenWith(Alliance partner) =>
            new()
            {
                id = id,
                allianceId = partner.id,
                name = partner.name,
                tag = partner.tag,
                active = active,
                fromUs = partner.id == to,
                since = since,
            };
    }
}
