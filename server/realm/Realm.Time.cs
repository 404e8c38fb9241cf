using System.Diagnostics;

namespace Zarvikon.Server;

// What happens without anybody asking: duties, timers, bans and the world feed.
public sealed partial class Realm
{
    private const long FailedDutyPauseSeconds = 60;

    /// <summary>
    /// How late a duty may run and still be on time: a busy second is no catching up, for which the whole crowd would
    /// be ticked before each duty.
    /// </summary>
    private const long CatchingUpSeconds = CommandGate.LateSeconds;

    /// <summary>
    /// How long a duty may wait for the beat, which runs each in a write of its own. Any older is run before whatever
    /// the writer does next, as a crowd of them would otherwise keep everybody waiting behind the beat.
    /// </summary>
    private const long DutySlackSeconds = 2;

    /// <summary>
    /// How many times as long as its write the writer is left to the crowd after work that nobody waits for (overdue
    /// duties, a paced duty, the beat's spread work), so that such work takes a quarter of the writer at most. The
    /// beat's own writes of duties take turns with the crowd in the writer's line instead (see <see cref="RunNextDuty"/>).
    /// </summary>
    private const int RestPerWrite = 3;

    /// <summary>How long the beat holds the writer at a time, while it goes through the crowd.</summary>
    private TimeSpan BeatSlice => _settings.BeatSlice;

    /// <summary>
    /// Whether a duty that goes through a crowd within its write, begun then by the stopwatch, has had its share of
    /// the writer: what it changed is still to be stored with the write, at about as much again, so half a slice.
    /// </summary>
    internal bool HasHadItsSlice(long started) => Stopwatch.GetElapsedTime(started) * 2 >= BeatSlice;

    /// <summary>
    /// How long a write spends at most on the duties that the beat has left overdue before its own work: after a
    /// restart a backlog of days is caught up on behind the players, a slice before each write, and not in the first.
    /// </summary>
    private TimeSpan OverdueSlice => _settings.OverdueSlice;

    /// <summary>Whether duties may have been left overdue since the clock last moved.</summary>
    private bool _hasOverdue;

    private readonly Dictionary<Family, long> _pausedUntil = [];

    /// <summary>
    /// The duty for which the beat has brought the crowd up, and how far it brought the sessions that are online: the
    /// duty then ticks only those that fell behind since, and the beat does not bring them up for it again.
    /// </summary>
    private (Family Family, long At, long SafeBy)? _crowdFor;

    /// <summary>
    /// While the beat brings the crowd up for that duty, which the writes that run overdue duties leave to it: they
    /// would build the games put away inside the writer, five milliseconds before every message.
    /// </summary>
    private (Family Family, long At)? _bringingUp;

    /// <summary>Work for each of a crowd, which the beat does after the duties, a slice at a time.</summary>
    private readonly Queue<(List<long> Players, Action<Player> Work)> _spread = [];

    /// <summary>
    /// How long after a second of the clock begins the beat begins: just after, so that what falls due at a second,
    /// such as midnight's duties, is begun as it comes and not up to a second later.
    /// </summary>
    private static readonly TimeSpan BeatAfterSecond = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Beats once a second, as each second of the clock begins, until it is stopped, which it heeds between two
    /// writes. A beat that runs into the next second is followed at once by the next, and a clock set back never
    /// holds the next beat up for longer than a second.
    /// </summary>
    public async Task KeepBeating(CancellationToken stop)
    {
        try
        {
            var beatsAt = NextSecondAfter(_settings.Clock.GetUtcNow());
            while (!stop.IsCancellationRequested)
            {
                if (WaitForBeat(beatsAt, _settings.Clock.GetUtcNow()) is { Ticks: > 0 } wait)
                    await Task.Delay(wait, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                if (stop.IsCancellationRequested)
                    break;
                var began = _settings.Clock.GetUtcNow();
                await Beat(stop, waitsForPaced: false);
                beatsAt = NextSecondAfter(began);
            }
        }
        finally
        {
            await _pacing;
        }
    }

    private static DateTimeOffset NextSecondAfter(DateTimeOffset time) =>
        DateTimeOffset.FromUnixTimeSeconds(time.ToUnixTimeSeconds() + 1) + BeatAfterSecond;

    /// <summary>
    /// How long to wait for the beat that is to begin at that time; none if it is late. A clock set back since that
    /// time was chosen would have it wait as long: the beat begins as the clock's next second does instead.
    /// </summary>
    internal static TimeSpan WaitForBeat(DateTimeOffset beatsAt, DateTimeOffset now) =>
        (beatsAt - now > TimeSpan.FromSeconds(1) + BeatAfterSecond ? NextSecondAfter(now) : beatsAt) - now
            is { Ticks: > 0 } wait
            ? wait
            : TimeSpan.Zero;

    /// <summary>
    /// Brings everything up to the clock, one duty at a time and a few players at a time, so that commands get their
    /// turns in between.
    /// </summary>
    public Task Beat() => Beat(CancellationToken.None);

    /// <param name="stop">Heeded between two writes and within a slice: what is left stays due in the stored world.</param>
    /// <param name="waitsForPaced">
    /// Whether it ends only once the paced duties under way are done, and what waited for them: a beat a second leaves
    /// them to go on through the next.
    /// </param>
    internal async Task Beat(CancellationToken stop, bool waitsForPaced = true)
    {
        await RunDutiesInTurn(stop);
        var spreads = _pacing.IsCompleted;
        if (spreads)
            await DoSpreadWork(stop);
        if (stop.IsCancellationRequested)
            return;
        await Tend(stop);
        if (!waitsForPaced || spreads)
            return;

        while (!_pacing.IsCompleted)
        {
            await _pacing;
            await RunDutiesInTurn(stop);
        }
        await DoSpreadWork(stop);
        if (!stop.IsCancellationRequested)
            await Tend(stop);
    }

    /// <summary>
    /// Runs the duties that have fallen due, each in a turn of its own, a paced one that runs on time beside the rest.
    /// The writes of them take turns with the crowd's as the dear requests do, ahead of those that wait: while others
    /// wait they never go in two in a row nor take more than a quarter of the writer, and while nobody waits they go
    /// one after another.
    /// </summary>
    private async Task RunDutiesInTurn(CancellationToken stop)
    {
        while (
            !stop.IsCancellationRequested
            && await Write(() => RunNextDuty(mayWake: false, stop), dear: true, ahead: true)
                is var (ran, away, behind, isPacedDue, rest)
        )
        {
            if (behind is { } crowd && _crowdFor is var (family, at, safeBy))
            {
                _bringingUp = (family, at);
                try
                {
                    await BringUp(crowd, at, safeBy, stop);
                }
                finally
                {
                    _bringingUp = null;
                }
                continue;
            }
            if (away is var (player, stored))
            {
                // The duty takes out a game that is put away: it is built here, beside the writer, as a returning
                // player's is, and the duty runs in the next write.
                player.BuildAhead(stored);
                try
                {
                    // It may find a paced duty due, which goes on beside the beat as well.
                    (ran, _, _, var isAlsoDue, rest) = await Write(
                        () => RunNextDuty(mayWake: true, stop),
                        dear: true,
                        ahead: true
                    );
                    isPacedDue |= isAlsoDue;
                }
                finally
                {
                    player.ForgetBuiltAhead();
                }
            }
            if (isPacedDue)
                StartPacing(stop);
            if (!ran)
                break;
            if (rest > TimeSpan.Zero)
                await Task.Delay(rest, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>
    /// What the duties left to be done for each of a crowd, which waits for a paced duty under way: both at once would
    /// take half the writer.
    /// </summary>
    private async Task DoSpreadWork(CancellationToken stop)
    {
        while (
            !stop.IsCancellationRequested
            && await Write(() => _spread.TryDequeue(out var next) ? next : default)
                is { Players: { } crowd, Work: { } each }
        )
            await InSlices(crowd, player => DoSpread(player, each), stop, isPaced: true);
    }

    /// <summary>
    /// The beat's own work of each second: the bans, the ticks, the world feed and the idle games. None is put away
    /// while a paced duty is under way, as a law's reach passes over the games that are put away: one put away before
    /// the reach came to it would be given the law only when next taken out, and be away all that time without it.
    /// </summary>
    private async Task Tend(CancellationToken stop)
    {
        var players = await Write(() =>
        {
            Guarded("Reading the bans", TurnAwayBanned);
            // A game that is put away has nothing to tick or to be told until one of its timers runs out.
            return Listing(ToTend(MayBeBehind()));
        });

        // A crowd of games put away whose timers ran out is built beside the writer, which a stop need not wait for.
        await TickBuiltAhead(players, Tick, stop);
        await Write(_feed.RefreshBases);
        await InSlices(players.ConvertAll(listed => listed.Player), _feed.RefreshInTurn, stop);
        if (_pacing.IsCompleted)
            await Write(PutAwayIdleGames);
    }

    /// <summary>
    /// Of those that may be behind, the games that are out, and of those put away whose timers have run out as many as
    /// a beat takes out, those whose timers ran out first: the rest stay put away and due, for the beats after. Built
    /// in one beat, a crowd of them held up for seconds every duty that fell due meanwhile, until the messages' own
    /// writes ran it, each building such games in the writer.
    /// </summary>
    private List<Player> ToTend(List<Player> crowd)
    {
        var tended = crowd.FindAll(player => player.IsAwake || player.IsDue);
        if (tended.Count(player => !player.IsAwake) <= _settings.BuiltPerBeat)
            return tended;

        HashSet<Player> first =
        [
            .. tended
                .Where(player => !player.IsAwake)
                .OrderBy(player => player.FirstTimerAway)
                .Take(_settings.BuiltPerBeat),
        ];
        return tended.FindAll(player => player.IsAwake || first.Contains(player));
    }

    /// <summary>
    /// Brings the games of a crowd up to a duty's time before it runs, as many in one write as fit in a slice: ticked
    /// all in the duty's own write, a thousand of them would keep everybody waiting, and each game that is put away
    /// would be built there.
    /// </summary>
    /// <param name="stop">Heeded between two writes, as the duty can wait for the next start.</param>
    private async Task BringUp(List<Player> crowd, long at, long safeBy, CancellationToken stop)
    {
        var listed = await Write(() => Listing(crowd));
        await InSlices(
            listed.FindAll(each => each.PutAwayAs is null).ConvertAll(each => each.Player),
            player => TickAt(player, at, safeBy),
            stop
        );
        // Built beside the writer, as a returning player's game is.
        await TickBuiltAhead(
            listed.FindAll(each => each.PutAwayAs is not null),
            player => TickAt(player, at, safeBy),
            stop
        );
    }

    /// <summary>
    /// Does work within the turn under way as of an earlier time, as a duty of that time would: for the share of a
    /// moment, left to later turns, that something reads first.
    /// </summary>
    internal void AsOf(long time, Action work)
    {
        var now = Now;
        Now = time;
        try
        {
            work();
        }
        finally
        {
            Now = now;
        }
    }

    private void TickAt(Player player, long at, long safeBy)
    {
        Now = at;
        try
        {
            Tick(player, safeBy);
        }
        finally
        {
            Now = Present;
        }
    }

    /// <summary>
    /// Does the work for each player in turn, as many in one write as fit in a slice of time: most are done in a few
    /// microseconds, and a write for each would spend more on waiting for the writer than on the work.
    /// </summary>
    /// <param name="stop">Heeded after each player, as what is left is done again from the stored world.</param>
    /// <param name="isPaced">
    /// Whether the beat pauses after each slice for three times as long, so that the work takes a quarter of the writer
    /// at most: for work that nothing waits for, which would otherwise keep the writer busy back to back with the crowd.
    /// </param>
    private async Task InSlices<T>(
        List<T> players,
        Action<T> work,
        CancellationToken stop = default,
        bool isPaced = false
    )
    {
        for (var next = 0; next < players.Count && !stop.IsCancellationRequested; )
        {
            var slice = TimeSpan.Zero;
            next = await Write(() =>
            {
                var started = Stopwatch.GetTimestamp();
                do
                {
                    work(players[next++]);
                } while (
                    next < players.Count
                    && Stopwatch.GetElapsedTime(started) < BeatSlice
                    && !stop.IsCancellationRequested
                );
                slice = Stopwatch.GetElapsedTime(started);
                return next;
            });
            // After the last slice too, as the next work may follow at once.
            if (isPaced)
                await Task.Delay(RestPerWrite * slice, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>
    /// Does the work for each of the players, each in a turn of its own, once this turn is stored: by the beat, a slice
    /// at a time, so that the crowd is not kept waiting for it.
    /// </summary>
    internal void Spread(IEnumerable<Player> players, Action<Player> work) =>
        Spread(players.Select(player => player.Id), work);

    /// <summary>
    /// The same, for the players of those ids, each found in the turn in which its work is done: a crowd that is a
    /// world's worth, as every member of every alliance is, is listed by its ids in the turn that sends it.
    /// </summary>
    internal void Spread(IEnumerable<long> playerIds, Action<Player> work)
    {
        List<long> crowd = [.. playerIds];
        CurrentTurn.Afterwards.Add(() => _spread.Enqueue((crowd, work)));
    }

    private void DoSpread(long playerId, Action<Player> work)
    {
        if (Find(playerId) is { } player)
            Guarded("Spread work", () => Transact(() => work(player)));
    }

    /// <summary>What time does to a base is shown a little later, as a crowd ticks every second.</summary>
    private void Tick(Player player) => Tick(player, Present - CommandGate.LateSeconds);

    /// <param name="safeBy">
    /// How far a session that is online may be brought. One that is there already, as a player's own commands bring
    /// it further, is left without a turn: an empty one would still be made, committed and handed over.
    /// </param>
    private void Tick(Player player, long safeBy)
    {
        if (Find(player.Id) is null || !player.IsBehind(safeBy))
            return;

        _ticking = true;
        try
        {
            Guarded("A tick", () => Transact(() => player.AdvanceSafely(safeBy)));
        }
        finally
        {
            _ticking = false;
        }
    }

    /// <summary>Those idle for long enough, and the longest idle of any more than may be kept.</summary>
    private void PutAwayIdleGames()
    {
        var idle = MayBeBehind()
            .Where(player => player.MayRest)
            .OrderByDescending(player => player.IdleSeconds)
            .ToList();
        for (var index = 0; index < idle.Count; index++)
        {
            if (idle[index].IdleSeconds >= Player.RestSeconds || idle.Count - index > Player.MostKeptAway)
                idle[index].Rest();
        }
    }

    /// <summary>
    /// Runs, in the order of their times, the duties that fell due by then, for a slice of time at most and at least
    /// one of them; none if the slice is zero, which leaves them all to the beat.
    /// </summary>
    /// <returns>Whether any is left.</returns>
    private bool RunDuties(long dueBy)
    {
        var isCatchingUp = false;
        var started = Stopwatch.GetTimestamp();
        var isLeft = false;
        while (NextDuty() is var (family, duty) && duty.At <= dueBy)
        {
            if (Stopwatch.GetElapsedTime(started) >= OverdueSlice)
            {
                isLeft = true;
                break;
            }
            isCatchingUp |= duty.At < Present - CatchingUpSeconds;
            if (_bringingUp == (family, duty.At) || !RunDuty(family, duty, isCatchingUp, started))
            {
                isLeft = true;
                break;
            }
        }

        // The bases that the duties changed are placed at once, to be described when shown; the next beat sends them,
        // one player at a time.
        if (isCatchingUp)
            _feed.RefreshBases();
        return isLeft;
    }

    /// <summary>One duty of those that have fallen due, which the writer has not left overdue.</summary>
    /// <param name="mayWake">Whether it may take out a game that is put away, or must leave it to be built first.</param>
    /// <param name="stop">Heeded after each duty: the rest stay due, and run after the next start.</param>
    /// <returns>
    /// Whether there was one, and it ran; or else the game that it takes out, with its stored text; or else the crowd
    /// that is behind its time, to be brought up first. With it, whether a paced duty is due on time, which is left to
    /// run beside the beat, and how long the log is left to the crowd before the next write, when it has run duties
    /// for the whole slice and more may be due, as a midnight's hundreds are: as long as the documents that it wrote
    /// take at a paced duty's share of the log, less the write itself; none once they are nearly overdue. The crowd's
    /// share of the writer is kept by the writer's line, in which the beat's writes of duties take turns with it.
    /// </returns>
    private (
        bool Ran,
        (Player Player, string Stored)? Away,
        List<Player>? Behind,
        bool IsPacedDue,
        TimeSpan Pause
    ) RunNextDuty(bool mayWake, CancellationToken stop)
    {
        // Several in a write while the slice lasts, as a midnight brings hundreds due at once, such as every
        // alliance's new day: each is a turn of its own, and a write for each would wait behind the crowd every time.
        var started = Stopwatch.GetTimestamp();
        var written = Storage.BytesWritten;
        var ran = false;
        long? crowdIsAt = null;
        while (NextDuty(IsInTurn) is var (family, duty) && duty.At <= Present)
        {
            if (!mayWake && duty.Wakes != 0 && Find(duty.Wakes) is { } player && StoredIfAway(player) is { } stored)
                return ran
                    ? (true, null, null, IsPacedDue(), default)
                    : (false, (player, stored), null, IsPacedDue(), default);
            var judgesCrowd = JudgesCrowd(family, duty, isCatchingUp: false);
            var isBroughtUp = _crowdFor is var (crowdFamily, at, _) && crowdFamily == family && at == duty.At;
            if (!mayWake && !isBroughtUp && judgesCrowd)
            {
                if (ran)
                    return (true, null, null, IsPacedDue(), default);
                _crowdFor = (family, duty.At, Present - CommandGate.LateSeconds);
                if (CrowdBehind(duty.At, _crowdFor.Value.SafeBy) is [_, ..] behind)
                    return (false, null, behind, IsPacedDue(), default);
            }

            // Those who fell behind since the crowd was brought up are few, and ticked here; once in the write.
            if (!RunDuty(family, duty, isCatchingUp: false, started: null, crowdIsUp: crowdIsAt == duty.At, IsInTurn))
                return (ran, null, null, IsPacedDue(), default);
            if (judgesCrowd)
                crowdIsAt = duty.At;
            ran = true;
            mayWake = false;
            if (stop.IsCancellationRequested)
                break;
            if (Stopwatch.GetElapsedTime(started) is var slice && slice >= BeatSlice)
                return (
                    true,
                    null,
                    null,
                    IsPacedDue(),
                    IsNearlyOverdue() ? default : LogsShare(slice, Storage.BytesWritten - written)
                );
        }
        return (ran, null, null, IsPacedDue(), default);
    }

    /// <summary>
    /// Whether the next duty is so late that a rest would leave it overdue, for the writes of messages to run: the beat
    /// then runs them back to back, as a backlog of them would otherwise hold up every message.
    /// </summary>
    private bool IsNearlyOverdue() => NextDuty(IsInTurn) is var (_, next) && next.At < Present - (DutySlackSeconds - 1);

    /// <summary>Whether the duty judges players whom it does not advance, so that the crowd is brought up first.</summary>
    /// <param name="isCatchingUp">Whether the server is so far behind that the whole crowd is ticked before it.</param>
    private static bool JudgesCrowd(Family family, Duty duty, bool isCatchingUp) =>
        isCatchingUp || !(family.DutiesAreLocal || duty.IsLocal);

    private List<Player> CrowdBehind(long at, long safeBy)
    {
        Now = at;
        try
        {
            return MayBeBehind().FindAll(player => player.IsBehind(safeBy));
        }
        finally
        {
            Now = Present;
        }
    }

    /// <param name="started">
    /// When the write began to run duties that the beat has left overdue: once the slice is spent, the rest of the
    /// crowd is left to the next, and so is the duty. Null for the beat's own duty, whose crowd has been brought up.
    /// </param>
    /// <returns>Whether it ran.</returns>
    /// <param name="crowdIsUp">Whether the crowd has been ticked up to the duty's time in this write.</param>
    /// <param name="which">Of the family's duties due by then, those of which the first is run.</param>
    private bool RunDuty(
        Family family,
        Duty duty,
        bool isCatchingUp,
        long? started,
        bool crowdIsUp = false,
        Func<Duty, bool>? which = null
    )
    {
        Now = duty.At;
        try
        {
            // What the players earned before the duty must be counted before it.
            if (JudgesCrowd(family, duty, isCatchingUp) && !crowdIsUp && !TickCrowd(family, duty, started))
                return false;
            if (!Guarded($"A duty of {family.GetType().Name}", () => RunEarliestDuty(family, which)))
                _pausedUntil[family] = Present + FailedDutyPauseSeconds;
            return true;
        }
        finally
        {
            Now = Present;
        }
    }

    /// <summary>Ticks those of the crowd that are behind the duty, while the slice lasts.</summary>
    /// <returns>Whether none is left behind.</returns>
    private bool TickCrowd(Family family, Duty duty, long? started)
    {
        var safeBy =
            _crowdFor is var (crowdFamily, at, broughtBy) && crowdFamily == family && at == duty.At
                ? broughtBy
                : Present - CommandGate.LateSeconds;
        foreach (var player in MayBeBehind())
        {
            if (!player.IsBehind(safeBy))
                continue;
            if (started is { } since && Stopwatch.GetElapsedTime(since) >= OverdueSlice)
                return false;
            Tick(player, safeBy);
        }
        return true;
    }

    private void RunEarliestDuty(Family family, Func<Duty, bool>? which)
    {
        // Listed again within the turn, so that the documents which the duty holds on to are saved.
        Duty? duty = null;
        var changed = Transact(() =>
        {
            duty = family
                .Duties()
                .Where(listed => listed.At <= Now && (which is null || which(listed)))
                .MinBy(listed => listed.Order);
            duty?.Run();
        });
        if (changed && duty?.Moment is { } moment)
            _moments.Add(moment);
        if (duty is not null && !changed)
            throw new InvalidOperationException("The duty changed nothing, so it would be due for ever.");
    }

    /// <param name="which">
    /// Whether a family's first duty is for the caller: a family whose first is not waits, as its others come after it.
    /// </param>
    private (Family Family, Duty Duty)? NextDuty(Func<Duty, bool>? which = null)
    {
        (Family Family, Duty Duty)? next = null;
        foreach (var family in _families.Where(family => _pausedUntil.GetValueOrDefault(family) <= Present))
        {
            Duty? first = null;
            if (!Guarded("Listing duties", () => first = family.Duties().MinBy(duty => duty.Order)))
                _pausedUntil[family] = Present + FailedDutyPauseSeconds;
            else if (
                first is not null
                && (which is null || which(first))
                && (next is null || first.Order.CompareTo(next.Value.Duty.Order) < 0)
            )
                next = (family, first);
        }
        return next;
    }
}
