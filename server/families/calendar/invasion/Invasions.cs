namespace Zarvikon.Server;

/// <summary>The Rust invasions: each alliance's hour, and its runs from the first wave to the last claim.</summary>
public sealed partial class Invasions(Realm realm) : CalendarFamily(realm)
{
    /// <summary>Logged with the first write that closes the entries whose claims have run out at the same time.</summary>
    public const string ClaimsRanOut = "An invasion's claims ran out";

    private readonly Documents<InvasionPlan> _plans = realm.Documents<InvasionPlan>("invasion_plan");
    private readonly Documents<InvasionEntry> _entries = realm.PlayerDocuments<InvasionEntry>("invasion_entry");
    private DutyIndex? _expiries;
    private DutyIndex? _steps;

    /// <summary>How many entries whose claims have run out are looked up at a time, the earliest first.</summary>
    private const int ClosedPerLook = 32;

    /// <summary>
    /// When the entries still to be closed after a slice are due, if that is later than their claims' end: the second
    /// in which the slice left them, while the server runs on time. Not kept, so that after a restart they are closed
    /// at their own times, before anything later.
    /// </summary>
    private long _closingOnAt;

    /// <summary>While an entry is closed or removed, whose own reads must not close it again.</summary>
    private bool _isClosing;

    public override IEnumerable<Operation> Operations =>
        [
            new(InvasionOps.List, Look),
            ForOfficers(InvasionOps.Hour, SetHour),
            ForMembers(InvasionOps.Claim, ClaimPersonal),
            ForMembers(InvasionOps.ClaimAlliance, ClaimShared),
        ];

    private InvasionRules Rust => Balance.invasion;

    public override IEnumerable<Duty> Duties()
    {
        // It reads none of the games, and reaches a crowd a few at a time (see CloseExpired): its first write is logged.
        if (Expiries.Next() is { } firstId && _entries.PeekQuietly(firstId) is { } first)
            yield return new Duty(
                Math.Max(first.claimUntil, _closingOnAt),
                CloseExpired,
                IsLocal: true,
                Moment: first.claimUntil > _closingOnAt ? ClaimsRanOut : null,
                IsPaced: true
            );

        if (Steps.Next() is { } id && Alliances.Find((int)id) is { } alliance)
        {
            foreach (var (at, step, host) in NextSteps(alliance))
                yield return host is null
                    ? new Duty(at, () => Take(alliance, step), Moment: MomentOf(step))
                    // A base's fight judges only the host and its garrisons, and advances each.
                    : new Duty(at, () => step(alliance), Wakes: host.Id, IsLocal: true);
        }
    }

    /// <summary>By the players' ids.</summary>
    private DutyIndex Expiries => _expiries ??= WatchedExpiries();

    /// <summary>The entries by when their claims run out, for closing those that have, the earliest first.</summary>
    private DocumentsDue<InvasionEntry> ClaimsDue => field ??= new(_entries, entry => entry.claimUntil);

    /// <summary>By the alliances' ids, kept up with their plans and with the alliances that are founded and go.</summary>
    private DutyIndex Steps => _steps ??= WatchedSteps();

    private DutyIndex WatchedExpiries()
    {
        var expiries = new DutyIndex(() => _entries.Ids, id => _entries.PeekQuietly(id)?.claimUntil);
        _entries.Stored += expiries.Stale;
        return expiries;
    }

    private DutyIndex WatchedSteps()
    {
        var steps = new DutyIndex(() => Alliances.All.Select(alliance => (long)alliance.id), FirstStepAt);
        _plans.Stored += steps.Stale;
        Alliances.Stored += steps.Stale;
        return steps;
    }

    private long? FirstStepAt(long allianceId) =>
        Alliances.Peek(allianceId) is { } alliance ? NextSteps(alliance).Min(step => (long?)step.At) : null;

    /// <summary>The view, with the asker's entry closed first if its claims have run out, and its letters sent.</summary>
    private OpResult Look(Player player, ClientMessage ask)
    {
        CloseFirst(player.Id);
        return List(player, ask);
    }

    public override void Started()
    {
        ClaimsDue.Fill();
        _entries.Opening += CloseFirst;
        Realm.Family<Mail>().Opening += CloseFirst;
    }

    /// <summary>An entry whose claims have run out goes with the account unmailed, as its mailbox does.</summary>
    public override void OnDeleted(Player player) => Quietly(() => _entries.Remove(player.Id));

    public override void OnMemberLeft(Alliance alliance, Player player)
    {
        PlanOf(alliance).Running?.Remove(player.Id);
        Push([player, .. Alliances.MembersOf(alliance)]);
    }

    public override void OnDisbanded(Alliance alliance) => _plans.Remove(alliance.id);

    /// <returns>Each step, with the member whose base it fights, if it fights one.</returns>
    private IEnumerable<(long At, Action<Alliance> Step, Player? Host)> NextSteps(Alliance alliance)
    {
        var plan = PlanOf(alliance);
        if (plan.Running is { } run)
        {
            if (run.IsOver(Rust))
                yield return (run.EndsAt(Rust), End, null);
            else if (NextHost(run) is { } host)
                yield return (run.WaveAt(Rust, run.wavesDone + 1), FightNext, host);
            else
                yield return (run.WaveAt(Rust, run.wavesDone + 1), CloseWave, null);
            yield break;
        }

        if (plan.run is { } ended)
            yield return (ClaimsEnd(ended), Forget, null);
        if (NextStart(alliance) is > 0 and var start)
            yield return (start, Begin, null);
    }

    private void Take(Alliance alliance, Action<Alliance> step)
    {
        step(alliance);
        Push(Alliances.MembersOf(alliance));
    }

    /// <summary>A run's end, which its members see, is logged with its write.</summary>
    private string? MomentOf(Action<Alliance> step) => step == (Action<Alliance>)End ? "An invasion ended" : null;

    private void Forget(Alliance alliance) => _plans[alliance.id].run = null;

    private OpResult SetHour(Seat seat, ClientMessage ask)
    {
        var (alliance, hour) = (seat.Alliance, InvasionRules.ClampHour(int.CreateSaturating(ask.target)));
        var plan = _plans[alliance.id];
        if (plan.Running is not null)
            return OpResult.Refused("running");
        if (StartsSoon(alliance))
            return OpResult.Refused("soon");
        if (hour == HourOf(plan))
            return OpResult.Refused("same");

        (plan.hour, plan.notBefore) = (hour, Math.Max(plan.notBefore, Now));
        // The members are owed the same notice of the new hour.
        if (StartsSoon(alliance))
            return OpResult.Refused("soon");

        Alliances.Log(alliance, AllianceLogKinds.InvasionHour, seat.Player, detail: $"{hour}");
        Push(Alliances.MembersOf(alliance));
        return OpResult.Done;
    }

    private InvasionPlan PlanOf(Alliance alliance) => _plans.Find(alliance.id) ?? new InvasionPlan();

    private int HourOf(InvasionPlan plan) => plan.hour == InvasionPlan.NoHour ? Rust.defaultHour : plan.hour;

    /// <summary>0 when the week has no day for it.</summary>
    private long NextStart(Alliance alliance) => NextStart(alliance, PlanOf(alliance));

    private long NextStart(Alliance alliance, InvasionPlan plan) =>
        Rust.NextStart(Math.Max(plan.notBefore, alliance.foundedAt + 1), HourOf(plan));

    private bool StartsSoon(Alliance alliance) =>
        NextStart(alliance) is > 0 and var start && start - Now < Rust.noticeSeconds;
}
