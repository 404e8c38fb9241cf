/*
 * Keeps each player's scout flights in a document under that player's id, from the order until the
 * arrival. OnCommand adds a flight, an index over first arrivals names one player at a time, and
 * Duties offers that player's flights, each ending in Arrive. Arrive sends the report and the
 * notice, then lets Score decide whether the flight counts.
 */
namespace Zarvikon.Server;

/// <summary>A scout that reaches another player's base brings a snapshot of its defence, and is noticed.</summary>
public sealed class Scouts(Realm realm) : Family(realm)
{
    // A scout leaves its session on arrival, so its flight is noted here when it sets out.
    private readonly Documents<Scouting> _scouting = realm.PlayerDocuments<Scouting>("scouting");
    private DutyIndex? _arrivals;

    public override bool DutiesAreLocal => true;

    public override void OnCommand(Player player, GameCommand command, CommandOutcome outcome)
    {
        if (outcome.March is { kind: MarchKind.Scout } march && Realm.OwnerOf(march.siteId) is { } target)
            _scouting[player.Id].flights.Add(new Flight { targetId = target.Id, arriveAt = march.arriveAt });
    }

    public override IEnumerable<Duty> Duties() =>
        Arrivals.Next() is { } scoutId
            ? _scouting[scoutId]
                .flights.Select(flight => new Duty(flight.arriveAt, () => Arrive(scoutId, flight), flight.targetId))
            : [];

    /// <summary>By the scouts' ids.</summary>
    private DutyIndex Arrivals => _arrivals ??= Watched(new DutyIndex(() => _scouting.Ids, FirstArrivalAt));

    /// <summary>
    /// Tells the index of stored documents, whose first arrival may have changed. Arrivals keeps
    /// the result, so this subscribes only once.
    /// </summary>
    private DutyIndex Watched(DutyIndex arrivals)
    {
        _scouting.Stored += arrivals.Stale;
        return arrivals;
    }

    /// <summary>
    /// The cast to long? makes Min give null for an empty list instead of throwing; arrivals at 120
    /// and 90 give 90.
    /// </summary>
    private long? FirstArrivalAt(long scoutId) =>
        _scouting.Peek(scoutId)?.flights.Min(flight => (long?)flight.arriveAt);

    private void Arrive(long scoutId, Flight flight)
    {
        // Comes before the lookups, so a flight whose scout or target is gone is dropped too and
        // does not fall due again.
        _scouting[scoutId].flights.Remove(flight);
        if (Realm.Find(scoutId) is not { } scout || Realm.Find(flight.targetId) is not { } target)
            return;

        target.Advance();
        var garrisons = Realm.Family<Garrisons>().StationedIn(target).Select(garrison => garrison.Party);
        var dispatches = Realm.Family<Dispatches>();
        dispatches.Tell(scout, ScoutIntel.Of(target.Session, garrisons, Now, target.Id, target.Name));
        dispatches.Tell(
            target,
            new ScoutedNotice
            {
                scoutId = scout.Id,
                scoutName = scout.Name,
                at = Now,
            }
        );
        Score(scout, target);
    }

    private void Score(Player scout, Player target)
    {
        var scouting = _scouting[scout.Id];
        // A later day starts with an empty list, so both limits count that day's scores alone.
        if (scouting.day < GameDay.Of(Now))
            (scouting.day, scouting.scored) = (GameDay.Of(Now), []);
        if (scouting.scored.Count >= Pack.events.scoutScoresPerDay)
            return;
        // An id stands in the list once per score: 7, 7, 9 is three towards the day's limit and
        // two towards target 7's.
        if (scouting.scored.Count(id => id == target.Id) >= Pack.events.scoutScoresPerTarget)
            return;

        scouting.scored.Add(target.Id);
        scout.Score(ScoreSource.Scout, 1);
    }

    private sealed class Scouting
    {
        public List<Flight> flights = [];
        public long day;

        /// <summary>The target of each flight that has scored on that day.</summary>
        public List<long> scored = [];
    }

    private sealed class Flight
    {
        public long targetId;
        public long arriveAt;
    }
}
