/*
 * Runs calendar rules against a test server whose event groups hold two players, from daily slots,
 * ranks and rewards to the streak and the pass. The test framework builds a new instance for each
 * fact, so the constructor's joined player starts afresh every time. A typical test moves the
 * server clock to an exact second, scores or sends a command, then reads the last events message
 * the client received. Because views come from that message and not from server state, the order
 * of clock moves, scores and reads decides what an assertion sees.
 */
using static Zarvikon.Core.RewardState;

namespace Zarvikon.Server.Tests;

public sealed class EventTests : CalendarTests
{
    /// <summary>Of the daily orders, at the strong player's core level.</summary>
    private const long FirstGoal = 7_500;
    private const long LastGoal = 90_000;

    private readonly TestClient _ann;

    public EventTests()
        : base(pack => pack.events.groupSize = 2) => _ann = Join(Strong with { Busy = false });

    /// <summary>
    /// Evaluated on each use, so the factory is looked up in the session as it stands then; the
    /// player must own an armor factory or the lookup throws.
    /// </summary>
    private GameCommand Training =>
        GameCommand.Train(_ann.Session.Army.Factory(UnitClass.Armor)!.id, tier: 1, count: 10);

    [Fact]
    public void Spending_counts_for_the_day_only_in_its_slot_and_for_the_chest_always()
    {
        var slot = Balance.NextSlotOf("daily_train", Server.Now + EventRules.SlotSeconds);
        // One second before the slot opens, the 100 points miss the two slot-bound rounds and
        // reach only the third, which therefore ends at spent + 100.
        Server.PassTo(slot - 1);
        Score(_ann, ScoreSource.Train, 100);
        Server.PassTo(slot);
        // The wallet is read after the clock has moved, so the difference measured below is the
        // cost of the training and not a change made while time passed.
        var before = _ann.Session.Economy.Wallet;

        Assert.True(_ann.Do(Training).Ok);

        var spent = EventRules.SpendValue(before, _ann.Session.Economy.Wallet);
        Assert.Equal([spent, spent, spent + 100], _ann.Last<EventsMessage>().events.Select(round => round.myPoints));
        Assert.Equal(slot, _ann.Last<EventsMessage>().now);
    }

    [Fact]
    public void A_deed_that_arrives_after_midnight_counts_for_its_own_day_before_the_ranks_are_given()
    {
        var bob = Join(Strong);
        // The test needs a day that ends in a training slot: time - 1 is the last second of the
        // day before, and [^1] picks that day's final slot. First throws if none of the 14 days
        // fits.
        var midnight = Enumerable
            .Range(0, 14)
            .Select(day => Tomorrow + day * GameDay.Seconds)
            .First(time => Balance.SlotsOf(time - 1)[^1] == "daily_train");
        Server.PassTo(midnight - 1);
        Score(bob, ScoreSource.Train, 1);
        // The training is done one second before midnight but held back from the server until send
        // is called, five seconds into the next day.
        var (_, send) = _ann.DoAndHold(Training);

        Server.PassTo(midnight + 5);
        // Target 3 is the first rank reward. It stays locked while the day is still being counted,
        // which leaves time for the held command to arrive.
        Assert.Equal("locked", bob.Op(Ask(EventOps.Claim, Yesterday(bob).id, target: 3)).reason);
        send();
        Server.PassTo(midnight + Calendar.CountingSeconds);

        // The late training adds nothing to the new day, yet puts its player ahead of Bob's single
        // point. Bob is second, so among the rank rewards from index 3 on the second one is ready
        // and the rest are missed.
        Assert.Equal((0, 1, 2), (Today(_ann).myPoints, Yesterday(_ann).myRank, Yesterday(bob).myRank));
        Assert.Equal([Missed, Ready, Missed, Missed], States(Yesterday(bob).rewards[3..]));
    }

    [Fact]
    public void Players_who_pass_each_other_in_one_turn_are_each_sent_the_events_once_as_the_turn_leaves_them()
    {
        var bob = Join(Strong with { Busy = false });
        ScoreInSlot(bob, 800);
        // Score takes an amount of deeds and not points, hence the divisions by slot.points; the
        // totals are exact only while that value divides the points without remainder.
        var slot = Balance.Spec(Balance.SlotAt(Server.Realm.SeasonFirst, Server.Now))!.scoring[0];
        (TestClient Player, long Points)[] deeds = [(_ann, 1_200), (_ann, 800), (bob, 1_600)];
        Array.ForEach([_ann, bob], player => player.Received.Clear());

        // All three deeds share one turn. Ann goes to 1,200 and passes Bob's 800, climbs to 2,000,
        // then Bob passes her with 800 + 1,600 = 2,400. Two changes of lead must still give one
        // message per player.
        Server.Do(realm =>
        {
            foreach (var (player, points) in deeds)
                realm.Find(player.Id)!.Score(slot.source, points / slot.points);
        });

        Assert.All([_ann, bob], player => Assert.Single(player.All<EventsMessage>()));
        Assert.Equal(
            (2, 2_000, 1, 2_400),
            (Today(_ann).myRank, Today(_ann).myPoints, Today(bob).myRank, Today(bob).myPoints)
        );
        Assert.Equal([(bob.Id, 2_400L), (_ann.Id, 2_000L)], Today(_ann).top.Select(row => (row.playerId, row.points)));

        // The next turn's records show the board as that turn leaves it.
        Server.Do(realm => realm.Find(_ann.Id)!.Score(slot.source, 1_600 / slot.points));
        Assert.All(
            [_ann, bob],
            player =>
                Assert.Equal(
                    [(_ann.Id, 3_600L), (bob.Id, 2_400L)],
                    Today(player).top.Select(row => (row.playerId, row.points))
                )
        );
    }

    [Fact]
    public void Records_made_together_show_each_player_the_tiers_in_their_own_states_as_when_made_alone()
    {
        var bob = Join(Strong with { Busy = false });
        var slot = Balance.Spec(Balance.SlotAt(Server.Realm.SeasonFirst, Server.Now))!.scoring[0];
        Server.Do(realm =>
        {
            realm.Find(_ann.Id)!.Score(slot.source, FirstGoal / slot.points);
            realm.Find(bob.Id)!.Score(slot.source, LastGoal / slot.points);
        });
        // The states are copied into lists now, because Today reads the latest message and the
        // List requests below bring newer ones.
        List<RewardState>[] together =
        [
            [.. States(Today(_ann).rewards)],
            [.. States(Today(bob).rewards)],
        ];
        // The two players must differ here, or a mix-up of their states in the shared turn would
        // go unnoticed by the comparison below.
        Assert.NotEqual(together[0], together[1]);

        _ann.Op(Ask(EventOps.List));
        bob.Op(Ask(EventOps.List));

        Assert.Equal(
            together,
            [
                [.. States(Today(_ann).rewards)],
                [.. States(Today(bob).rewards)],
            ]
        );
    }

    [Fact]
    public void A_goal_pays_what_was_shown_once_and_only_with_room_for_it()
    {
        var claim = Ask(EventOps.Claim, Today(_ann).id);
        // Taken before any points are scored, so the payment at the end is compared with what the
        // player was shown at the start.
        var shown = Today(_ann).rewards[0].spec!;
        ScoreInSlot(_ann, FirstGoal - 400);
        Assert.Equal((FirstGoal, 4_500), (shown.points, shown.bundle.energy));
        Assert.Equal("locked", _ann.Op(claim).reason);
        ScoreInSlot(_ann, 400);
        Assert.Equal([Ready, Locked, Locked], States(Today(_ann).rewards[..3]));

        // The huge grant leaves no room for the goal's bundle. The refused claim must not use up
        // the reward, since the same claim is paid after the restart.
        Order(_ann, new GameCommand { kind = CommandKind.EventReward, bundle = new(100_000_000, 0, 0, 0, 0) });
        Assert.Equal("storage", _ann.Op(claim).reason);
        Assert.Equal("not_found", _ann.Op(Ask(EventOps.Claim, claim.id, target: 99)).reason);
        Assert.Equal("not_found", _ann.Op(Ask(EventOps.Claim, claim.id - 10)).reason);
        Server.Restart();
        PaysOnce(_ann, shown, claim);
    }

    [Fact]
    public void A_higher_core_level_changes_the_goals_only_from_the_next_round()
    {
        ScoreInSlot(_ann, 1);
        // The layout is replaced on the server while the client is away, and reconnecting gives it
        // a session built on the new core level.
        _ann.Disconnect();
        Server.Do(realm =>
        {
            var layout = RecordJson.Copy(_ann.Session.ToLayout(Server.Now));
            layout.buildings.First(building => building.typeId == "core").level = 15;
            realm.Find(_ann.Id)!.Replace(layout);
        });
        _ann.Connect();

        Server.PassTo(Tomorrow);

        // The round already begun keeps its first goal of 7,500, and the one that starts at
        // midnight takes 10,500 from level 15.
        Assert.Equal([FirstGoal, 10_500], Days(_ann).Select(day => day.rewards[0].spec!.points));
    }

    [Fact]
    public void A_reward_that_is_bigger_than_the_stores_can_still_be_claimed()
    {
        var cap = _ann.Session.Economy.Caps.energy;
        // One unit above the cap could never fit, even into an empty store. Payment succeeds all
        // the same, and the wallet stops at the cap.
        var prize = new EventRewardSpec { bundle = ResourceBundle.Of(ResourceType.Energy, cap + 1) };

        Server.Do(realm => Assert.True(Rewards.TryPay(realm.Find(_ann.Id)!, prize, "prize")));

        Assert.Equal(cap, _ann.Session.Economy.Wallet.energy);
    }

    [Fact]
    public void Players_of_a_level_are_ranked_in_groups_and_what_they_leave_unclaimed_comes_by_mail()
    {
        var (bob, late, junior) = (Join(Strong), Join(Strong), Join(Weak));
        ScoreInSlot(_ann, FirstGoal);
        // Order matters: Ann opens a group, Junior goes elsewhere because of his level, Bob takes
        // the second and last seat beside Ann, and Late, with the same points as Bob, has to start
        // another group.
        Array.ForEach([junior, bob, late], player => ScoreInSlot(player, FirstGoal + 400));

        Assert.Equal([bob.Id, _ann.Id], Today(_ann).top.Select(row => row.playerId));
        Assert.All([late, junior], player => Assert.Equal((1, 1), (Today(player).myRank, Today(player).groupCount)));

        Server.PassTo(Tomorrow + Calendar.CountingSeconds);
        var ended = Yesterday(_ann);
        PaysOnce(_ann, ended.rewards[4].spec, Ask(EventOps.Claim, ended.id, target: 4));
        // The claim period runs out while the server is down, so the mailing has to be caught up
        // after the start.
        Server.Restart(down: TimeSpan.FromSeconds(Balance.claimSeconds));

        Assert.Equal("not_found", _ann.Op(Ask(EventOps.Claim, ended.id)).reason);
        // Ann has claimed her rank reward, which leaves the goal to be mailed. Bob claimed nothing
        // and gets both: the goal, with fromRank 0, and the reward for first place.
        Assert.Equal([FirstGoal], Mailed(_ann, ended.name).Select(reward => reward.points));
        Assert.Equal([0, 1], Mailed(bob, ended.name).Select(reward => reward.fromRank));
        Assert.Equal(0, _ann.Resyncs);
    }

    [Fact]
    public void A_book_begun_after_a_day_was_counted_has_what_it_left_unclaimed_mailed_once_its_round_expires()
    {
        Server.PassTo(Tomorrow + Calendar.CountingSeconds);
        var bob = Join(Strong);
        ScoreInSlot(bob, FirstGoal);
        var round = Today(bob);

        // Tomorrow moves with the server clock, so this is a day later than the same expression
        // above.
        Server.PassTo(Tomorrow + Calendar.CountingSeconds);
        Server.Pass(TimeSpan.FromSeconds(Balance.claimSeconds + GameDay.Seconds));
        Assert.Contains(FirstGoal, Mailed(bob, round.name).Select(reward => reward.points));
    }

    [Fact]
    public void A_streak_grows_once_a_day_starts_over_after_its_last_tier_and_ends_with_a_missed_day()
    {
        List<int> lengths = [];
        for (var day = 1; day <= 8; day++)
        {
            Server.PassTo(Tomorrow);
            Assert.False(Streak().today);
            ScoreInSlot(_ann, FirstGoal);
            // The second score reaches a higher goal on the same day and must not lengthen the
            // streak again.
            ScoreInSlot(_ann, LastGoal);
            lengths.Add(Streak().days);
            if (day == 3)
                PaysOnce(_ann, Streak().rewards[0].spec, Ask(EventOps.Streak));
        }
        // Skips one whole day without a score and waits until it has been counted, which brings
        // the streak to 0. The first tier was claimed on day 3, so the 7-day tier is the one that
        // comes by mail.
        Server.PassTo(Tomorrow + GameDay.Seconds + Calendar.CountingSeconds);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 0], [.. lengths, Streak().days]);
        Assert.Equal("streak", _ann.Orders.Last(order => order.kind == CommandKind.EventReward).typeId);
        Assert.Equal([7], Mailed(_ann, MailTexts.StreakName.Ar).Select(reward => reward.days));

        StreakView Streak() => _ann.Last<EventsMessage>().streak;
    }

    [Fact]
    public void Every_goal_reached_fills_the_pass_whose_free_levels_are_paid_once_and_start_over_with_the_season()
    {
        Assert.Equal("nothing", _ann.Op(PassOps.ClaimAll).reason);
        ScoreInSlot(_ann, 600_000);
        Server.PassTo(Tomorrow);
        ScoreInSlot(_ann, LastGoal);
        var pass = _ann.Last<PassMessage>();
        // Six goals at 25 and three at 50 give 300 xp, which is level 3 with three free levels
        // ready.
        Assert.Equal((6 * 25 + 3 * 50, 3, 3), (pass.xp, pass.level, pass.Ready));

        Assert.Equal("locked", _ann.Op(Ask(PassOps.Claim, id: 4)).reason);
        Assert.Equal("pass_premium", _ann.Op(Ask(PassOps.Claim, id: 1, PassRules.Premium)).reason);
        // Rows count from 0 and claim ids from 1, so rows[1] is level 2. Levels 1 and 3 remain,
        // hence the two event messages from ClaimAll.
        PaysOnce(_ann, pass.rows[1].free, Ask(PassOps.Claim, id: 2));
        _ann.Received.Clear();
        Granted(_ann, PassOps.ClaimAll);
        Assert.Equal(
            ["event", "event", "pass", "opack"],
            _ann.Received.Select(message => message.Kind).Where(kind => kind != "world")
        );
        Assert.Equal(0, _ann.Last<PassMessage>().Ready);

        Server.PassTo(NextMonday);
        // Leaves something unclaimed in the pass, so that the season's end has a reward to mail.
        ScoreInSlot(_ann, LastGoal);
        Server.PassTo(pass.endsAt + Calendar.CountingSeconds);
        Assert.Equal((2, 0), (_ann.Last<PassMessage>().number, _ann.Last<PassMessage>().xp));
        Assert.Single(Mailed(_ann, MailTexts.PassName.Ar));
    }

    private static EventView Today(TestClient player) => Days(player)[^1];

    private static EventView Yesterday(TestClient player) => Days(player)[^2];

    /// <summary>
    /// Sorted by start, so that [^1] is the newest day and [^2] the one before; asking for
    /// yesterday throws if the message holds a single daily round.
    /// </summary>
    private static List<EventView> Days(TestClient player) =>
        [
            .. player
                .Last<EventsMessage>()
                .events.Where(round => round.kind == EventKind.Daily)
                .OrderBy(day => day.startsAt),
        ];
}
