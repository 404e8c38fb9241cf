using System.Diagnostics;

namespace Zarvikon.Server;

// The crowned leader sets one law for everybody until the next season's end; if they do not, the first applies.
public sealed partial class Seasons
{
    /// <summary>Logged with the write that gives the law to the last of the games that are out.</summary>
    public const string ReachedAll = "The law reached every game that is out";

    private readonly Document<LawRound> _round = realm.Document<LawRound>("season_law_round");

    private bool AwaitsLaw => Crown is { allianceId: not 0, law: "" } && Season.laws.Count > 0;
    private long ChoiceEnds => Crown.endedAt + Season.lawChoiceSeconds;

    public override IEnumerable<Duty> Duties()
    {
        if (AwaitsLaw)
            yield return new Duty(ChoiceEnds, () => Enact(Season.DefaultLaw, by: null));
        if (_prizes.Any())
            yield return new Duty(ClaimsEnd, ClosePrizes);
        if (_round.Peeked is { isReaching: true } round)
            yield return new Duty(round.reachAt, ReachOn, IsLocal: true, IsPaced: true);
    }

    public override void OnJoined(Player player) => ApplyLaw(player);

    /// <summary>
    /// A game put away is given every law that came meanwhile at the time it came, which is what it would have had if
    /// it had been out then; so no law needs to take out the games that nobody plays.
    /// </summary>
    public override void OnTakenOut(Player player)
    {
        if (_round.Peeked is not { } round)
            return;

        foreach (var step in round.steps.Where(step => step.at > player.TickedTo))
        {
            if (player.Session.Law.Id != step.law)
                player.OrderAsOf(LawOrder(step.law), step.at);
        }
        ApplyLaw(player);
    }

    private OpResult ChooseLaw(Player player, ClientMessage ask)
    {
        if (!IsCrowned(player))
            return OpResult.Refused("season_not_owner");
        if (!LeadsTheCrowned(player))
            return OpResult.Refused("season_leader");
        if (!AwaitsLaw)
            return OpResult.Refused("season_chosen");
        if (Season.Law(ask.name) is not { } law)
            return OpResult.Refused("bad");

        Enact(law.id, player);
        return OpResult.Done;
    }

    private void Enact(string law, Player? by)
    {
        Crown.law = law;
        if (Alliances.Find(Crown.allianceId) is { } crowned)
            Alliances.Log(crowned, AllianceLogKinds.SeasonLaw, by, detail: law);
        Proclaim(law);
        if (by is not null)
            Push(by);
        PushToAll();
    }

    /// <summary>The law now in force, from this moment on: the games that are out are reached by a duty.</summary>
    private void Proclaim(string law)
    {
        var round = _round.Value;
        round.steps.Add(new LawStep { law = law, at = Now });
        (round.isReaching, round.reachFrom, round.reachAt) = (true, 0, Now);
    }

    /// <summary>
    /// The next few games that are out, in the order of their ids: as many as a slice of the writer's time holds, as
    /// ordering the law to a whole crowd at once would keep everybody waiting, and each game that it changes is
    /// written out again with the write, which a count of them would not foresee.
    /// </summary>
    private void ReachOn()
    {
        var round = _round.Value;
        var started = Stopwatch.GetTimestamp();
        var hasReached = false;
        foreach (var player in Realm.PlayersFrom(round.reachFrom))
        {
            if (!player.IsAwake)
                continue;
            if (hasReached && Realm.HasHadItsSlice(started))
            {
                // While time missed is caught up on, the rest are reached at the law's time before anything later is
                // done, as all were in the law's own write: put off behind it, they would go on making what they make
                // without it.
                var isCatchingUp = Now < Realm.Present - CommandGate.LateSeconds;
                (round.reachFrom, round.reachAt) = (player.Id, isCatchingUp ? Now : Realm.Present);
                return;
            }
            if (ApplyLaw(player))
            {
                player.LayOut();
                hasReached = true;
            }
        }
        (round.isReaching, round.reachFrom, round.reachAt) = (false, 0, 0);
        Realm.LogMoment(ReachedAll);
    }

    /// <returns>Whether the game had another, and was given this one.</returns>
    private bool ApplyLaw(Player player)
    {
        if (player.Session.Law.Id == Crown.law)
            return false;
        player.Order(LawOrder(Crown.law));
        return true;
    }

    private static GameCommand LawOrder(string law) => new() { kind = CommandKind.SeasonLaw, typeId = law };

    /// <summary>The laws in the order they came, and how far the last has reached the games that are out.</summary>
    internal sealed class LawRound
    {
        public List<LawStep> steps = [];
        public bool isReaching;

        /// <summary>The id from which the games that are out are still to be reached.</summary>
        public long reachFrom;

        /// <summary>When the next of them are due to be reached.</summary>
        public long reachAt;
    }

    internal sealed class LawStep
    {
        public string law = "";
        public long at;
    }
}
