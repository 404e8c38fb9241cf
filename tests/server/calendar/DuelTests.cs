/*
 * Drives the weekly alliance duel through a test server with a clock that the tests move, and
 * checks the duel messages, rewards, mail and alliance logs that come of it. A week runs in a
 * fixed order: alliances are founded, the clock passes to Monday, members score, and the clock
 * passes the duel's end by CountingSeconds, when the result is decided. Several tests hook the
 * realm's TurnEnded and write into its private pause table to stop the duel's duties halfway, then
 * act on what is still owed and restart. Two smaller classes check which alliances are active
 * enough to enter, and how the day's two big writes are logged.
 */
using System.Net;
using System.Reflection;
using System.Text.RegularExpressions;
using static Zarvikon.Core.RewardState;

namespace Zarvikon.Server.Tests;

/// <summary>
/// With minActive at 1 an alliance of one member can be fielded. With bestMembers at 1 only the top
/// scorer counts for the side, which is why the first test can compare a side's points with those
/// of its first member though two have scored.
/// </summary>
public sealed class DuelTests()
    : CalendarTests(pack => (pack.events.duel.minActive, pack.events.duel.bestMembers) = (1, 1))
{
    /// <summary>
    /// Follows four alliances through two weeks: AAA beats BBB, CCC has a bye and DDD is not
    /// entered. In the second week AAA meets CCC and the bye falls to BBB, while the first week's
    /// rewards can still be claimed.
    /// </summary>
    [Fact]
    public void A_week_has_a_winner_a_loser_and_a_bye_and_the_next_week_pairs_them_anew()
    {
        var (ann, idler, foe, odd, away) = (Join(Strong), Join(Strong), Join(Weak), Join(Weak), Join(Weak));
        var ours = Found("AAA", ann, idler);
        Found("BBB", foe);
        Found("CCC", odd);
        Found("DDD", away);
        Assert.Equal("out", Duel(ann).state);
        // Leaves on the first Wednesday, so by Monday this only member was last seen too long ago
        // and DDD stays out. Connecting again once the week has begun does not enter it.
        away.Disconnect();
        // Kept in a variable because NextMonday is worked out from the server's present time: once
        // the clock has passed this Monday, the same property means the one after.
        var monday = NextMonday;

        Server.PassTo(monday);
        away.Connect();
        Assert.Equal(
            ["running", "running", "bye", "out"],
            new[] { ann, foe, odd, away }.Select(one => Duel(one).state)
        );
        Score(ann, ScoreSource.Gather, 30_000);
        Score(idler, ScoreSource.Gather, 4_000);
        Score(foe, ScoreSource.Gather, 31_000);
        Score(odd, ScoreSource.Gather, 5_000);
        // Build does not count on this day. BBB scores on Monday only, so the one victory it ends
        // with must come from 31,000 beating 30,000, which could not be if these 99,000 were
        // added.
        Score(ann, ScoreSource.Build, 99_000);
        // Both sides are sent the duel as the last deed leaves it.
        var (mine, theirs) = (Duel(idler), Duel(foe));
        Assert.Equal(
            (mine.mine.points, mine.top[0].points, mine.activeNow),
            (theirs.theirs.points, Duel(ann).myPoints, 2)
        );
        PaysOnce(ann, Duel(ann).rewards[0].spec, Ask(DuelOps.Claim));

        foe.Disconnect();
        // Five days down from Monday lead into the day of battle. The rival is then read from the
        // map of a player who is away, so it must have outlasted the restart.
        Server.Restart(down: TimeSpan.FromDays(5));
        Assert.Equal(ours, Server.Read(realm => realm.Find(foe.Id)!.Session.World.Map.DuelRival));
        Server.PassTo(Send(ann, MarchKind.Attack, BaseOf(foe)).arriveAt);
        // The day's points are those of the attack alone: the 30,000 gathered on Monday belong to
        // another day.
        Assert.Equal(2 * Weak.CoreLevel * EventRules.PvpPoints, Duel(ann).myToday);
        Assert.Equal("locked", ann.Op(DuelOps.ClaimAlliance).reason);

        // The duel is decided CountingSeconds after its end, not at the end itself, so the clock
        // has to pass both before a result can be read.
        Server.PassTo(DuelRules.End(monday) + Calendar.CountingSeconds);
        foe.Connect();
        var duel = Duel(ann);
        // The winner has 2 victory points from the day of battle against the loser's 1 from
        // Monday: the days do not weigh the same.
        Assert.Equal(("over", DuelRules.Won, 2, 1), (duel.state, duel.result, duel.mine.victory, duel.theirs.victory));
        // The alliance's reward depends on each member's own share as well as on the result. The
        // idler's 4,000 are too few even on the winning side, while the loser and the one with a
        // bye have done enough to claim.
        Assert.Equal(
            [Ready, Missed, Ready, Ready],
            States(new[] { ann, idler, foe, odd }.Select(one => Duel(one).allianceReward))
        );
        Assert.Equal(Balance.duel.winner.signals, duel.allianceReward.spec?.signals);
        PaysOnce(ann, duel.allianceReward.spec, Ask(DuelOps.ClaimAlliance));
        Assert.Equal("lost:The AAA", LogOf(foe).First(entry => entry.kind == AllianceLogKinds.DuelEnd).detail);

        away.Disconnect();
        // Puts DDD's only member a week back, outside the window of activity. Otherwise four
        // alliances could enter and nobody would have a bye.
        Server.Do(realm => realm.Find(away.Id)!.Card.lastSeen = monday);
        Server.PassTo(NextMonday);
        Assert.Equal(("CCC", "bye"), (Duel(ann).theirs.tag, Duel(foe).state));
        var last = Duel(foe).last;
        Assert.Equal(("The AAA", DuelRules.Lost, "bye"), (last.rival, last.result, Duel(odd).last.state));
        Assert.Equal(Balance.duel.loser.bundle.credits, last.allianceReward.spec?.bundle.credits);
        // The id of 1 asks for last week's reward. Without it the claim would be for the week
        // under way, in which this player has a bye.
        PaysOnce(foe, last.allianceReward.spec, Ask(DuelOps.ClaimAlliance, id: 1));

        Server.PassTo(last.until + Calendar.CountingSeconds);
        // Only what was ready and left unclaimed is mailed. The first player claimed theirs, the
        // idler earned none, the third claimed the alliance's reward but not their own, and the
        // fourth claimed nothing.
        Assert.Equal(
            [0, 0, 2, 1],
            new[] { ann, idler, foe, odd }.Select(one => Mailed(one, MailTexts.DuelName.Ar).Count)
        );
        Assert.Equal(("", 0), (Duel(foe).last.state, ann.Resyncs));
    }

    /// <summary>
    /// Three alliances make one pair and a bye. Each side must carry the name, tag, power and
    /// number of members it has at midnight, and each log must name the rival with midnight as its
    /// time.
    /// </summary>
    [Fact]
    public void A_new_week_fields_each_alliance_with_its_side_and_logs_its_rival_at_midnight()
    {
        var (ann, idler, foe, odd) = (Join(Strong), Join(Strong), Join(Weak), Join(Weak));
        var ours = Found("AAA", ann, idler);
        var theirs = Found("BBB", foe);
        var last = Found("CCC", odd);
        var monday = NextMonday;
        // A member's power rises after the alliance was last stored: the side is fielded with it.
        var before = Server.Read(realm => realm.Family<Alliances>().PowerOf(realm.Family<Alliances>().Peek(ours)!));
        // The condition itself orders the upgrade: buildings are tried in turn until one is
        // accepted, so exactly one is started and that is the one returned.
        var building = ann.Session.State.Buildings.First(each => ann.Do(GameCommand.Upgrade(each.id)).Ok);
        // The upgrade has to finish before the week begins, or the power could not have risen by
        // the time the sides are fielded.
        Assert.True(building.timerEnd < monday);

        Server.PassTo(monday);
        var powers = Server.Read(realm =>
            new[] { ours, theirs, last }
                .Select(id => realm.Family<Alliances>().PowerOf(realm.Family<Alliances>().Peek(id)!))
                .ToList()
        );
        // Shows that the upgrade did raise the power. Were both figures the same, a side fielded
        // with the old one would pass the comparison below.
        Assert.True(powers[0] > before);
        Assert.Equal(
            [
                (ours, "The AAA", "AAA", powers[0], 2, theirs),
                (theirs, "The BBB", "BBB", powers[1], 1, ours),
                (last, "The CCC", "CCC", powers[2], 1, 0),
            ],
            new[] { ann, foe, odd }.Select(one =>
                Duel(one) is var duel
                    ? (duel.mine.id, duel.mine.name, duel.mine.tag, duel.mine.power, duel.mine.members, duel.theirs.id)
                    : default
            )
        );
        // The alliance with a bye is given an entry too, with an empty rival name.
        Assert.Equal(
            [("The BBB", monday), ("The AAA", monday), ("", monday)],
            new[] { ann, foe, odd }.Select(one =>
                LogOf(one).First(entry => entry.kind == AllianceLogKinds.DuelStart) is var entry
                    ? (entry.detail, entry.at)
                    : default
            )
        );
    }

    /// <summary>
    /// Changes the membership in three ways at noon on Sunday. The first alliance goes from 3
    /// members to 1 by a leave and a deletion, and the second from 1 to 2 by a join. The power
    /// fielded must match the alliance's power for those members.
    /// </summary>
    [Fact]
    public void A_new_week_fields_each_side_with_its_power_as_members_leave_join_and_are_deleted_before_it()
    {
        var (ann, idler, gone, foe, joiner) = (Join(Strong), Join(Strong), Join(Strong), Join(Weak), Join(Strong));
        var ours = Found("AAA", ann, idler, gone);
        var theirs = Found("BBB", foe);
        var monday = NextMonday;

        Server.PassTo(monday - GameDay.Seconds / 2);
        Granted(idler, AllianceOps.Leave);
        Granted(joiner, AllianceOps.Join, theirs);
        var ask = new DeleteAccountAsk { token = gone.Account.Token, confirm = DeleteAccountAsk.Word };
        Assert.Equal(HttpStatusCode.OK, Server.Post("/auth/delete", ask).Status);

        Server.PassTo(monday);
        var powers = Server.Read(realm =>
            new[] { ours, theirs }
                .Select(id => realm.Family<Alliances>().PowerOf(realm.Family<Alliances>().Peek(id)!))
                .ToList()
        );
        Assert.Equal(
            [(powers[0], 1), (powers[1], 2)],
            new[] { ann, foe }.Select(one => Duel(one) is var duel ? (duel.mine.power, duel.mine.members) : default)
        );
        // The rival's view of a side must agree with the side's own.
        Assert.Equal(powers[1], Duel(ann).theirs.power);
    }

    /// <summary>
    /// Stops the duel's duties after the turn that began the week, while teams and log entries are
    /// still to be stored. Reads and changes made then must come out as if all had been stored, and
    /// a restart must finish the rest without losing or doubling anything.
    /// </summary>
    [Fact]
    public void A_new_weeks_teams_and_log_entries_stored_after_its_turn_are_read_and_changed_meanwhile_as_if_and_outlast_a_restart()
    {
        var (ann, foe) = (Join(Strong), Join(Weak));
        Found("AAA", ann);
        Found("BBB", foe);
        var monday = NextMonday;
        // Must come before the clock reaches Monday: the hold takes effect at the end of the very
        // turn in which fielding begins.
        HoldFieldingBack();
        Server.PassTo(monday);
        // Makes sure that the hold worked. If fielding were already done, the rest would test only
        // the ordinary case.
        Assert.True(Server.Read(realm => realm.Family<Duels>().IsFielding));

        Assert.Equal(("running", "The BBB"), (Duel(ann).state, Duel(ann).theirs.name));
        Score(foe, ScoreSource.Gather, 31_000);
        Granted(ann, new ClientMessage { op = AllianceOps.Notice, text = "Hold the line" });
        // Newest first: the notice was written while the week's entry was still owed, yet that
        // entry stands below it, so the owed one was put in before the new one.
        Assert.Equal(
            [(AllianceLogKinds.Notice, "Hold the line", monday), (AllianceLogKinds.DuelStart, "The BBB", monday)],
            LogOf(ann).Take(2).Select(entry => (entry.kind, entry.detail, entry.at))
        );
        Server.Restart(down: TimeSpan.FromMinutes(1));

        Assert.False(Server.Read(realm => realm.Family<Duels>().IsFielding));
        Assert.Equal(
            [("The AAA", monday)],
            LogOf(foe)
                .Where(entry => entry.kind == AllianceLogKinds.DuelStart)
                .Select(entry => (entry.detail, entry.at))
        );
        // The notice had already brought the owed entry into this log, and finishing the fielding
        // after the restart must not add it again.
        Assert.Single(LogOf(ann), entry => entry.kind == AllianceLogKinds.DuelStart);
        var ids = LogOf(ann).ConvertAll(entry => entry.id);
        Assert.Equal(ids.OrderDescending(), ids);
        Granted(ann, DuelOps.List);
        Assert.Equal(("The BBB", Duel(foe).myPoints), (Duel(ann).theirs.name, Duel(ann).theirs.points));
        // Keeps the comparison above from passing as 0 against 0, which it would if the points
        // scored before the restart had been lost.
        Assert.True(Duel(foe).myPoints > 0);
    }

    /// <summary>
    /// The deleted account was in BBB and then in AAA, so both logs name it and have to be
    /// rewritten, while CCC's log does not and must stay closed although it is owed an entry.
    /// </summary>
    [Fact]
    public void A_deletion_while_the_weeks_log_entries_are_owed_opens_only_the_logs_that_name_the_account()
    {
        var (ann, foe, odd, gone) = (Join(Strong), Join(Weak), Join(Weak), Join(Weak));
        var ours = Found("AAA", ann);
        var theirs = Found("BBB", foe, gone);
        var last = Found("CCC", odd);
        Granted(gone, AllianceOps.Leave);
        Granted(gone, AllianceOps.Join, ours);
        var monday = NextMonday;
        HoldFieldingBack();
        Server.PassTo(monday);
        var stored = new HashSet<long>();
        // Listens only from here on, after the week's own turn, so the set holds just the logs
        // stored because of the deletion.
        Server.Do(realm => LogsOf(realm).Stored += id => stored.Add(id));

        var ask = new DeleteAccountAsk { token = gone.Account.Token, confirm = DeleteAccountAsk.Word };
        Assert.Equal(HttpStatusCode.OK, Server.Post("/auth/delete", ask).Status);
        // The set is sorted by id, and AAA was founded before BBB. Had CCC's log been opened as
        // well, its id would stand here as a third.
        Assert.Equal([ours, theirs], stored.Order());

        // The one that names nobody is given its entry as it would have been at midnight, after the others'.
        _isFieldingHeld = false;
        // A time long past lets the duties run again. The flag has to be lowered first, or the
        // handler would set the pause anew at the end of the next turn.
        Server.Do(realm => PausedUntil(realm)[realm.Family<Duels>()] = 0);
        Server.PassTo(monday + 60);
        Assert.False(Server.Read(realm => realm.Family<Duels>().IsFielding));
        foreach (var (member, id) in new[] { (ann, ours), (foe, theirs), (odd, last) })
        {
            var log = LogOf(member);
            // The entry may be written up to a minute late, but it carries midnight as its time
            // and is there once.
            Assert.Equal(monday, Assert.Single(log, entry => entry.kind == AllianceLogKinds.DuelStart).at);
            Assert.DoesNotContain(log, entry => entry.actorId == gone.Id || entry.targetId == gone.Id);
            Assert.Equal(log.ConvertAll(entry => entry.id).OrderDescending(), log.ConvertAll(entry => entry.id));
        }
        // The entry of the leave itself stays in the log; only the name is blanked.
        Assert.Contains(LogOf(foe), entry => entry.kind == AllianceLogKinds.Leave && entry.actor == "");
    }

    [Fact]
    public void A_weeks_decision_written_after_the_count_is_what_the_count_gave_whatever_the_members_do_meanwhile()
    {
        // More alliances than a turn decides, in pairs, each with a member who does the share and one who does not.
        var (pairs, ids) = FoundPairs();
        var monday = NextMonday;
        Server.PassTo(monday);
        PlayTheWeek(pairs);
        var counted = DuelRules.End(monday) + Calendar.CountingSeconds;
        Server.PassTo(counted - Calendar.CountingSeconds);

        // The decision's later turns are held back after the first, as if the server had stopped there.
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                // Pauses only when some alliances are decided and some are not. While all are
                // still owed, the first turn of decisions has not run yet, and pausing then would
                // hold back the whole of it.
                if (realm.Family<Duels>().DecisionsOwed is > 0 and var owed && owed < pairs.Count)
                    PausedUntil(realm)[realm.Family<Duels>()] = long.MaxValue;
            }
        );
        Server.PassTo(counted);
        Server.Pass(TimeSpan.FromMinutes(1));
        // FoundPairs founds DecidedPerTurn / 2 + 5 alliances, so 5 owed means that one turn
        // decided DecidedPerTurn / 2 of them. The minute that has passed shows that the pause
        // holds.
        Assert.Equal(5, Server.Read(realm => realm.Family<Duels>().DecisionsOwed));

        // Of the alliances still owed it, a member leaves one, a newcomer joins another, a member claims the
        // alliance's reward in a third, and one reads the log of the fourth.
        var (leaver, claimer, reader) = (pairs[^1].Second, pairs[^3].Top, pairs[^4].Top);
        leaver.Connect();
        Granted(leaver, AllianceOps.Leave);
        var joiner = Join(Weak);
        Granted(joiner, AllianceOps.Join, ids[^2]);
        claimer.Connect();
        PaysOnce(claimer, Duel(claimer).allianceReward.spec, Ask(DuelOps.ClaimAlliance));
        reader.Connect();
        // The result is in the log already, with the time of the count, though the alliance's
        // decision is still owed.
        Assert.Single(LogOf(reader), entry => entry.kind == AllianceLogKinds.DuelEnd && entry.at == counted);
        Server.Restart(down: TimeSpan.FromMinutes(1));

        Assert.Equal(0, Server.Read(realm => realm.Family<Duels>().DecisionsOwed));
        foreach (var (top, second) in pairs)
        {
            Array.ForEach([top, second], player => player.Connect());
            Assert.Equal(top == claimer ? Claimed : Ready, Duel(top).allianceReward.state);
            // The one who left has no place in this alliance's duel any more, so their result is
            // checked below, through last week's duel.
            if (second != leaver)
                Assert.Equal(Missed, Duel(second).allianceReward.state);
            var log = LogOf(top);
            var end = Assert.Single(log, entry => entry.kind == AllianceLogKinds.DuelEnd);
            Assert.Equal(counted, end.at);
            Assert.Equal(log.ConvertAll(entry => entry.id).OrderDescending(), log.ConvertAll(entry => entry.id));
        }
        Server.PassTo(NextMonday);
        // Leaving after the count does not change the past week: it is still over and missed for
        // the one who left. The newcomer joined after the count, so they have no past week at all.
        Assert.Equal(("over", Missed), (Duel(leaver).last.state, Duel(leaver).last.allianceReward.state));
        Assert.Equal("", Duel(joiner).last.state);
    }

    /// <summary>
    /// Pairs each member whose core grows with one at the same level whose core does not. If the
    /// growth leaked into entries written later, the rewards of the two would differ.
    /// </summary>
    [Fact]
    public void A_members_entry_written_after_the_count_is_sized_by_the_level_the_count_saw_though_the_core_grows_meanwhile()
    {
        // Members with no entry for the week, whose cores grow after the count: one online, one away who then returns,
        // and one away whose game the clock takes out; each beside one whose core stays as it was.
        var (online, onlineStays) = (Idle(), Idle());
        var (returns, returnsStays) = (Idle(), Idle());
        var (away, awayStays) = (Idle(), Idle());
        Found("AAA", online, onlineStays);
        Found("BBB", returns, returnsStays);
        Found("CCC", away, awayStays);
        var monday = NextMonday;
        Server.PassTo(monday);
        var counted = DuelRules.End(monday) + Calendar.CountingSeconds;
        // The upgrades start one and a half RestSeconds before the count, so that they are still
        // under way when it comes; the check on endsAt confirms it for the latest.
        Server.PassTo(counted - 3 * Player.RestSeconds / 2);
        var growing = new[] { online, returns, away };
        // The selector orders each upgrade as well as reading its end, so it has to run exactly
        // once for each player. The timer is read after the order because only then does it hold
        // the new end.
        var endsAt = growing.Max(player =>
        {
            var core = player.Session.State.Buildings.Single(building => building.typeId == StarterEconomy.Core);
            Assert.True(player.Do(GameCommand.Upgrade(core.id)).Ok);
            return core.timerEnd;
        });
        Assert.True(endsAt > counted);
        Array.ForEach([returns, returnsStays, away, awayStays], player => player.Disconnect());
        var before = Levels();

        // The decision's own turns are held back from the count on, until the server stops.
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                if (realm.Family<Duels>().DecisionsOwed > 0)
                    PausedUntil(realm)[realm.Family<Duels>()] = long.MaxValue;
            }
        );
        Server.PassTo(endsAt + Calendar.CountingSeconds + 1);
        returns.Connect();
        // All three cores have risen by a level before the decisions are written, which is what
        // makes the old level and the new one tell apart.
        Assert.Equal(before.ConvertAll(level => level + 1), Levels());
        // Guards the final comparison: if both levels scaled alike, rewards sized by the wrong one
        // would look right.
        Assert.NotEqual(Balance.Scale(before[0]), Balance.Scale(before[0] + 1));
        Server.Restart(down: TimeSpan.FromMinutes(1));

        Assert.Equal(0, Server.Read(realm => realm.Family<Duels>().DecisionsOwed));
        Array.ForEach([returnsStays, away, awayStays], player => player.Connect());
        Assert.Equal([Rewards(onlineStays), Rewards(returnsStays), Rewards(awayStays)], growing.Select(Rewards));

        List<int> Levels() => Server.Read(realm => growing.Select(player => realm.Find(player.Id)!.CoreLevel).ToList());

        // Compares rewards as text, the member's own tiers first and the alliance's last, so that
        // equal contents match even where the objects differ.
        static string Rewards(TestClient member) =>
            RecordJson.Write(
                Duel(member).rewards.Select(tier => tier.spec).Append(Duel(member).allianceReward.spec).ToList()
            );
    }

    /// <summary>
    /// After the count's first decisions: the clock moves on to the second that a later duty is due in, the server
    /// stops, or the next count comes.
    /// </summary>
    public enum Meanwhile
    {
        Moves,
        Stops,
        /// <summary>
        /// The clock jumps a whole day, which takes it past the start of the following week as well
        /// as past the notice's second.
        /// </summary>
        NextCount,
    }

    [Theory]
    [InlineData(Meanwhile.Moves)]
    [InlineData(Meanwhile.Stops)]
    [InlineData(Meanwhile.NextCount)]
    public void A_duty_due_after_the_count_runs_between_its_decisions_while_on_time_and_sees_what_it_reads_decided(
        Meanwhile meanwhile
    )
    {
        var (pairs, ids) = FoundPairs();
        // The family has to be among the realm's before its document can be planned, hence a
        // restart here, ahead of the week.
        Server.Restart(adjust: settings => settings with { Families = [.. settings.Families, typeof(LaterNotice)] });
        var monday = NextMonday;
        Server.PassTo(monday);
        PlayTheWeek(pairs);
        var counted = DuelRules.End(monday) + Calendar.CountingSeconds;
        // A notice in the log of the alliance decided last, due a second after the count.
        Server.Do(realm => realm.Family<LaterNotice>().Plan(counted + 1, ids[^1]));
        Server.PassTo(counted - Calendar.CountingSeconds);

        // Lets the handler act once. The clock would otherwise move on after each later turn of
        // decisions too.
        var isFirst = true;
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                // Does nothing when no decision is owed, or when all are and none has been made,
                // so what follows happens in the middle.
                if (!isFirst || realm.Family<Duels>().DecisionsOwed is not (> 0 and var owed) || owed == pairs.Count)
                    return;
                isFirst = false;
                if (meanwhile == Meanwhile.Stops)
                    PausedUntil(realm)[realm.Family<Duels>()] = long.MaxValue;
                else
                    Server.Clock.Advance(TimeSpan.FromSeconds(meanwhile == Meanwhile.Moves ? 1 : GameDay.Seconds));
            }
        );
        Server.PassTo(counted);
        if (meanwhile == Meanwhile.Stops)
            Server.Restart(down: TimeSpan.FromSeconds(10));

        // On time, it comes in the middle of the decisions; after a restart, once they are all written.
        var seen = Server.Read(realm => realm.Family<LaterNotice>().DecisionsSeen);
        if (meanwhile == Meanwhile.Stops)
            Assert.Equal(0, seen);
        else
            Assert.InRange(seen, 1, pairs.Count - 1);
        Assert.Equal(0, Server.Read(realm => realm.Family<Duels>().DecisionsOwed));
        // After the jump of a day a new week is under way, so the duel that was decided is found
        // as the last one and no longer as the present one.
        var isLastWeek = meanwhile == Meanwhile.NextCount;
        foreach (var (top, second) in pairs)
        {
            Array.ForEach([top, second], player => player.Connect());
            Assert.Equal(Ready, Shared(top).state);
            Assert.Equal(Missed, Shared(second).state);
            var log = LogOf(top);
            Assert.Equal(counted, Assert.Single(log, entry => entry.kind == AllianceLogKinds.DuelEnd).at);
            Assert.Equal(log.ConvertAll(entry => entry.id).OrderDescending(), log.ConvertAll(entry => entry.id));
        }
        var noticed = LogOf(pairs[^1].Top);
        // The log is newest first, so a smaller index means later. The notice was written while
        // this alliance's decision could still be owed, and the result must nonetheless lie
        // beneath it.
        Assert.True(
            noticed.FindIndex(entry => entry.kind == AllianceLogKinds.Notice)
                < noticed.FindIndex(entry => entry.kind == AllianceLogKinds.DuelEnd)
        );

        EventRewardView Shared(TestClient member) =>
            isLastWeek ? Duel(member).last.allianceReward : Duel(member).allianceReward;
    }

    /// <summary>Writes a notice in an alliance's log at a time of its own, and notes how many decisions were owed then.</summary>
    public sealed class LaterNotice(Realm realm) : Family(realm)
    {
        /// <summary>
        /// The plan is kept in a document of the realm and not in a plain field, so it is still
        /// there after the server has stopped and started.
        /// </summary>
        private readonly Document<Planned> _planned = realm.Document<Planned>("later_notice");

        /// <summary>The alliances still owed the week's decision when the notice was written.</summary>
        public int DecisionsSeen => _planned.Value.seen;

        public void Plan(long at, int allianceId) => _planned.Value = new Planned { at = at, allianceId = allianceId };

        /// <summary>
        /// Offers the one duty while a time is planned and the notice is not written; once done is
        /// set there is nothing more to run.
        /// </summary>
        public override IEnumerable<Duty> Duties() =>
            _planned.Value is { at: > 0, done: false } planned ? [new(planned.at, Write)] : [];

        private void Write()
        {
            var planned = _planned.Value;
            planned.done = true;
            // Read before the notice is logged, so the figure is what was owed as this duty began,
            // whatever the logging does.
            planned.seen = Realm.Family<Duels>().DecisionsOwed;
            var alliances = Realm.Family<Alliances>();
            alliances.Log(alliances.Peek(planned.allianceId)!, AllianceLogKinds.Notice, detail: "Later");
        }

        public sealed class Planned
        {
            public long at;
            public int allianceId;
            public bool done;
            public int seen;
        }
    }

    /// <summary>With nothing under way, and a core that can be upgraded at once.</summary>
    private TestClient Idle() =>
        Join(
            GamePlan.Early,
            layout =>
            {
                // Clears the timers of building and training, and below those of research and
                // repair, so that no order is refused or finished because of work the layout came
                // with.
                layout.buildings.ForEach(building =>
                    (building.timerStart, building.timerEnd, building.trainStart, building.trainEnd) = (0, 0, 0, 0)
                );
                (layout.researchEnd, layout.repairEnd) = (0, 0);
            }
        );

    /// <summary>
    /// Read by the handler at the end of each turn. Lowering it stops new pauses but does not lift
    /// one already set; that takes a write to the pause table.
    /// </summary>
    private bool _isFieldingHeld;

    /// <summary>The duel's duties are held back from the week's own turn on, as if the server had stopped after it.</summary>
    private void HoldFieldingBack()
    {
        _isFieldingHeld = true;
        Server.Do(realm =>
            realm.TurnEnded += () =>
            {
                // IsFielding turns true in the week's own turn, so that turn completes and only
                // the ones that would store the teams and entries are held.
                if (_isFieldingHeld && realm.Family<Duels>().IsFielding)
                    PausedUntil(realm)[realm.Family<Duels>()] = long.MaxValue;
            }
        );
    }

    /// <summary>
    /// Reaches the realm's own table by the name of its private field, so a write here takes effect
    /// on the running realm. If the field is renamed, the lookup gives null and the tests that use
    /// it fail at run time, not when compiled.
    /// </summary>
    private static Dictionary<Family, long> PausedUntil(Realm realm) =>
        (Dictionary<Family, long>)
            typeof(Realm).GetField("_pausedUntil", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(realm)!;

    /// <summary>
    /// Also depends on the name of a private field, here that of the alliances' logs, to listen for
    /// what is stored.
    /// </summary>
    private static Documents<AllianceLog> LogsOf(Realm realm) =>
        (Documents<AllianceLog>)
            typeof(Alliances)
                .GetField("_logs", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(realm.Family<Alliances>())!;

    /// <summary>
    /// Uses up the attacks allowed on one target just before the day of battle, so the same rally
    /// is refused by the limit and a minute later accepted.
    /// </summary>
    [Fact]
    public void The_limit_on_attacks_holds_for_a_rally_except_against_the_rival_on_the_day_of_battle()
    {
        var (ann, foe) = (Join(Strong), Join(Weak));
        Found("AAA", ann);
        Found("BBB", foe);
        Server.PassTo(NextMonday);
        // DuelFrom is read only after Monday, because the duel is laid over the map when the week
        // begins.
        Server.PassTo(ann.Session.World.Map.DuelFrom - 60);
        for (var attack = 0; attack < Server.Realm.Pack.pvp.attacksPerTarget; attack++)
        {
            // Each attack is called back at once and still counts towards the limit, so the loop
            // reaches it without a battle.
            ann.Do(GameCommand.Recall(Send(ann, MarchKind.Attack, BaseOf(foe)).id));
            Server.Pass(TimeSpan.FromSeconds(1));
        }

        var rally = Ask(AllianceOps.RallyStart, id: 60, target: foe.Id);
        Assert.Equal("attack_limit", ann.Op(rally).reason);
        // The loop took a second for each attack, so from a minute before DuelFrom this minute
        // ends that many seconds past it. The refusal above needs the loop to take less than a
        // minute.
        Server.Pass(TimeSpan.FromMinutes(1));
        Granted(ann, rally);
    }

    [Fact]
    public void A_new_week_lays_the_duel_over_the_maps_of_members_who_are_away_without_taking_their_games_out()
    {
        var (ann, idler, foe) = (Join(Strong), Join(Weak), Join(Weak));
        Found("AAA", ann, idler);
        var theirs = Found("BBB", foe);
        idler.Disconnect();
        var monday = NextMonday;
        Server.PassTo(monday - 10);
        // The game has to be at rest before the week begins, or finding it awake afterwards would
        // prove nothing.
        Assert.False(Server.Read(realm => realm.Find(idler.Id)!.IsAwake));

        var takenOut = false;
        // Looks after each write and remembers any sighting, since a game taken out and put back
        // in between would not show at the end.
        Server.Do(realm => realm.AfterEachWrite = () => takenOut |= realm.Find(idler.Id)!.IsAwake);
        Server.PassTo(monday);

        Assert.False(takenOut);
        Assert.Equal("running", Duel(ann).state);
        Assert.Equal(theirs, Server.Read(realm => realm.Find(idler.Id)!.Session.World.Map.DuelRival));
    }

    /// <summary>
    /// Gives the last duel message the client was sent and asks the server for nothing, so a test
    /// sees only what was really pushed or requested.
    /// </summary>
    private static DuelMessage Duel(TestClient player) => player.Last<DuelMessage>();

    /// <summary>
    /// More alliances than a turn decides, each of two members: their ids in the order of the pairs.
    /// </summary>
    private (List<(TestClient Top, TestClient Second)> Pairs, List<int> Ids) FoundPairs()
    {
        var pairs = Enumerable
            .Range(0, Duels.DecidedPerTurn / 2 + 5)
            .Select(_ => (Top: Join(Weak), Second: Join(Weak)))
            .ToList();
        // Makes a tag of its own for each alliance from two letters after the Q: index 0 gives
        // QAA, and 27 gives QBB, as 27 / 26 and 27 % 26 are both 1. They stay distinct up to 676
        // alliances.
        var ids = pairs
            .Select(
                (pair, index) => Found($"Q{(char)('A' + index / 26)}{(char)('A' + index % 26)}", pair.Top, pair.Second)
            )
            .ToList();
        return (pairs, ids);
    }

    /// <summary>Each pair's top scores, more for each later pair, and every other pair's second does their share too; then all go.</summary>
    private void PlayTheWeek(List<(TestClient Top, TestClient Second)> pairs)
    {
        foreach (var ((top, second), index) in pairs.Select((pair, index) => (pair, index)))
        {
            // No two alliances score the same, so no duel ends in a tie: the first has 30,000, the
            // fourth 33,000.
            Score(top, ScoreSource.Gather, 30_000 + 1_000 * index);
            // The tests expect a missed alliance reward for the seconds with 4,000 as well as for
            // those with nothing.
            if (index % 2 == 0)
                Score(second, ScoreSource.Gather, 4_000);
        }
        pairs.ForEach(pair => Array.ForEach([pair.Top, pair.Second], player => player.Disconnect()));
    }
}

/// <summary>Who is active enough for a new week, as the members come and go, are seen and change alliances.</summary>
public sealed class DuelEntryTests() : CalendarTests(pack => pack.events.duel.minActive = 2)
{
    /// <summary>
    /// Each alliance has two members and needs two who are active, so each tag stands for one way
    /// in which the second is counted or not.
    /// </summary>
    [Fact]
    public void A_new_week_enters_the_alliances_with_enough_members_online_or_seen_within_the_window()
    {
        var tags = new[] { "AAA", "BBB", "CCC", "DDD", "EEE", "FFF", "GGG" };
        var pairs = tags.Select(tag => (First: Join(Weak), Second: Join(Weak))).ToList();
        var ids = tags.Select((tag, index) => Found(tag, pairs[index].First, pairs[index].Second)).ToList();
        var (aaa, bbb, ccc, ddd, eee, fff, ggg) = (
            pairs[0],
            pairs[1],
            pairs[2],
            pairs[3],
            pairs[4],
            pairs[5],
            pairs[6]
        );
        // Seen five days before the week, too long ago; BBB's second member stays away.
        foreach (var pair in pairs)
            pair.Second.Disconnect();
        var monday = NextMonday;
        // The window's first second, which still counts: CCC's second member is put exactly on it
        // and GGG's a second before.
        var since = monday - Balance.duel.activeSeconds;

        // Whatever is kept of the members is worked out again from what is stored.
        Server.Restart(down: TimeSpan.FromHours(1));
        Server.Do(realm =>
        {
            // Seen just within the window, and a second before it.
            realm.Find(ccc.Second.Id)!.Card.lastSeen = since;
            realm.Find(ggg.Second.Id)!.Card.lastSeen = since - 1;
            // Online since before the window, which the card does not say.
            realm.Find(ddd.First.Id)!.Card.lastSeen = 0;
        });

        Server.PassTo(monday - GameDay.Seconds / 2);
        // Refreshes when these first members were seen, leaving the second to decide. DDD's first
        // is left out on purpose: reconnecting would renew the card that is meant to say nothing
        // of their being online.
        foreach (var pair in new[] { aaa, ccc, eee, fff, ggg })
        {
            pair.First.Disconnect();
            pair.First.Connect();
        }
        aaa.Second.Connect();
        aaa.Second.Disconnect();
        ddd.Second.Connect();
        ddd.Second.Disconnect();
        eee.Second.Connect();
        // Being seen in the window does not help EEE, as this member is no longer in it when the
        // week begins.
        Granted(eee.Second, AllianceOps.Leave);
        eee.Second.Disconnect();
        // Joined in the window, and in the alliance of a member who left it.
        Granted(Join(Weak), AllianceOps.Join, ids[5]);
        fff.Second.Connect();
        // FFF loses a member who is online but has gained the newcomer, so it still has two.
        Granted(fff.Second, AllianceOps.Leave);

        Server.PassTo(monday);
        // In the order of the tags: both seen; one away; seen on the window's edge; online all
        // along; one left; one left and one joined; a second too early.
        Assert.Equal(
            ["running", "out", "running", "running", "out", "running", "out"],
            pairs.Select(pair => pair.First.Last<DuelMessage>().state)
        );
    }
}

public sealed class MomentTests() : CalendarTests
{
    [Fact]
    public void The_writes_that_begin_and_count_a_day_are_logged_by_name_with_when_they_ended()
    {
        Join(Weak);
        var tomorrow = Tomorrow;

        Server.PassTo(tomorrow + Calendar.CountingSeconds);

        // Takes from the server's log the writes that held everybody, with the name and the time
        // each ended. The logged time is divided by 1,000 to compare with the clock's seconds.
        var logged = Server
            .Log.Lines.Select(line =>
                Regex.Match(line, @"^(.+), in a write that held everybody for \d+ ms, until (\d+)")
            )
            .Where(match => match.Success)
            .Select(match => (match.Groups[1].Value, long.Parse(match.Groups[2].Value) / 1000))
            .ToList();
        // Exactly these two moments are logged up to the count, in this order.
        Assert.Equal(["The day began", "The day was counted"], logged.Select(moment => moment.Item1));
        // The first write ends no earlier than midnight and no later than the second.
        Assert.InRange(logged[0].Item2, tomorrow, logged[1].Item2);
        Assert.True(logged[1].Item2 >= tomorrow + Calendar.CountingSeconds);
    }
}
