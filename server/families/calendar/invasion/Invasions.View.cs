/*
 * Builds the invasion screen for one player from their alliance's plan, its run if there is one,
 * and their own entry. View fills in what holds with or without a run, then ShowRun adds the run's
 * times and bases, and ShowOwnPart the player's points and base.
 */
namespace Zarvikon.Server;

public sealed partial class Invasions
{
    protected override bool IsViewUnchanging => true;

    protected override InvasionMessage View(Player player)
    {
        // It only looks, so the turn stores none of the documents that it reads.
        var alliance = Alliances.PeekOf(player);
        // Without an alliance or a stored plan, an unstored one stands in, with no run and the
        // default hour.
        var plan = (alliance is null ? null : _plans.Peek(alliance.id)) ?? new InvasionPlan();
        var nextStart = alliance is null ? 0 : NextStart(alliance, plan);
        // With no run, the rewards are sized for the next start, or for now when nextStart is 0.
        // With one, Open gives null once the claims have run out, and a blank is shown.
        var entry = plan.run is null
            ? Blank(player, Math.Max(Now, nextStart))
            : EntryOrBlank(player, plan.run.startsAt, Open(player.Id));
        // Forget clears the run but leaves isOver set, so both are checked.
        var isOver = plan is { run: not null, isOver: true };
        var view = new InvasionMessage
        {
            now = Now,
            allianceId = alliance?.id ?? 0,
            hour = HourOf(plan),
            canSetHour = alliance is not null && Rules.CanAccept(alliance.RankOf(player)),
            minCoreLevel = Rust.minCoreLevel,
            nextStart = nextStart,
            waves = Rust.waves,
            waveSeconds = Rust.waveSeconds,
            over = isOver,
            rewards = PersonalTiers(entry, isOver),
            allianceRewards = SharedTiers(entry, isOver),
            allianceShares = Rust.allianceRewards.ConvertAll(tier => tier.share),
        };
        if (plan.run is { } run)
        {
            ShowRun(view, run);
            ShowOwnPart(view, run, player);
        }
        return view;
    }

    private void ShowRun(InvasionMessage view, InvasionRun run)
    {
        (view.startsAt, view.endsAt, view.wavesDone) = (run.startsAt, run.EndsAt(Rust), run.wavesDone);
        view.nextWaveAt = run.IsOver(Rust) ? 0 : run.WaveAt(Rust, run.wavesDone + 1);
        // The next run replaces this one, so claims end at its start if that is sooner: an end of
        // 5000 and a start of 4000 show 4000.
        view.claimUntil = view.nextStart > 0 ? Math.Min(ClaimsEnd(run), view.nextStart) : ClaimsEnd(run);
        view.heldShare = run.HeldShare(Rust);
        view.bases = run.bases.ConvertAll(Describe);
    }

    private void ShowOwnPart(InvasionMessage view, InvasionRun run, Player player)
    {
        (view.myPoints, view.helpPoints) = (run.PointsOf(player.Id), run.Helper(player.Id)?.points ?? 0);
        // A helper may have no base in the run, so the points are set before this return.
        if (run.Base(player.Id) is not { } own)
            return;

        (view.targeted, view.fallen, view.marks) = (true, own.fallen, own.marks);
        (view.held, view.lost, view.holdPoints) = (own.held, own.lost, own.points);
        if (AwaitsWave(run, player))
            view.nextWaveRobots = Rust.Robots(player.Session.Economy.CoreLevel, run.wavesDone + 1);
    }

    private InvasionBaseView Describe(InvasionBase target)
    {
        var view = new InvasionBaseView
        {
            playerId = target.playerId,
            coreLevel = target.coreLevel,
            held = target.held,
            lost = target.lost,
            fallen = target.fallen,
        };
        // A base whose player is no longer found keeps its results from the run, without name,
        // garrison or room.
        if (Realm.Find(target.playerId) is not { } host)
            return view;

        var garrisons = Realm.Family<Garrisons>();
        view.name = host.Name;
        // Counts only robots that have arrived, not those still marching.
        view.garrison = garrisons
            .BoundFor(host)
            .Where(sent => sent.March.arriveAt <= Now)
            .Sum(sent => sent.March.Robots);
        view.room = Math.Max(0, garrisons.RoomIn(host));
        return view;
    }
}
