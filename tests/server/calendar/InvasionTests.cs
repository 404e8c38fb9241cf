/*
 * Plays scheduled invasions against an alliance on a test server whose clock the tests move by
 * hand, and checks the waves, the rewards and the hour at which a run starts. The constructor
 * seats two players in one alliance. A test then reads the next start from a player's latest
 * message, passes the clock to it, and compares messages, mail and stored entries with what the
 * rules give. Whoever must be away has to disconnect early enough for their game to be put away
 * before the moment under test.
 */
using static Zarvikon.Core.RewardState;

namespace Zarvikon.Server.Tests;

public sealed class InvasionTests : CalendarTests
{
    /// <summary>
    /// Leads the alliance, and so may move the hour of its runs; _ally is refused that for want of
    /// rank.
    /// </summary>
    private readonly TestClient _ann;
    private readonly TestClient _ally;
    private readonly int _alliance;

    /// <summary>
    /// xUnit makes a new instance for each test, so the alliance is founded afresh each time.
    /// </summary>
    public InvasionTests()
    {
        (_ann, _ally) = (Join(GamePlan.Late), Join(Weak));
        _alliance = Found("AAA", _ann, _ally);
    }

    [Fact]
    public void A_reinforced_ally_holds_the_waves_that_fell_a_lone_base_and_each_reward_pays_once()
    {
        // A robot to a stack and no heroes make this base too weak to stand, while _ally, from the
        // same plan at its full strength, is also reinforced.
        var lone = Join(Weak with { RobotsPerStack = 1, Heroes = 0 });
        Granted(lone, AllianceOps.Join, _alliance);
        Send(_ann, MarchKind.Reinforce, BaseOf(_ally), share: 0.05);
        var start = Invasion(_ann).nextStart;
        // Taken after the reinforcements were sent and projected to the start, the same moment as
        // the reading after the run, so that any difference could come only from the fights.
        var army = RecordJson.Write(_ally.Session.ToLayout(start).army);

        Server.PassTo(start);
        var coming = Assert.Single(_ally.World.incoming);
        // The first wave is fought at the start itself, so the one shown as coming is the next,
        // 180 seconds later.
        Assert.Equal((0, -2, start + 180), (coming.attackerId, coming.marchId, coming.arriveAt));
        // _ann is told of her own base and of the one she reinforces, but not of the lone
        // member's.
        Assert.Equal([_ann.Id, _ally.Id], _ann.All<InvasionWaveMessage>().Select(wave => wave.baseId));
        Assert.True(_ann.Last<InvasionWaveMessage>().raid?.ToReport(_ann.Id).PlayerWon);
        Assert.Equal("rust", _ally.Op(AskAt(AllianceOps.Relocate, FreeBlockNear(_ally))).reason);
        Assert.Equal("running", _ann.Op(Ask(InvasionOps.Hour, target: 3)).reason);
        // 27 minutes are 1620 seconds, or nine steps of 180: with the wave at the start, ten waves
        // are done once the server has caught up.
        Server.Restart(down: TimeSpan.FromMinutes(27));
        Assert.Equal(
            (true, 10, "locked"),
            (Invasion(_ann).IsRunning, Invasion(_ann).wavesDone, _ann.Op(InvasionOps.ClaimAlliance).reason)
        );
        Server.PassTo(Invasion(_ann).endsAt);

        var run = Invasion(_ann);
        Assert.Equal((true, 2, 0), (Invasion(lone).fallen, Invasion(lone).lost, lone.World.incoming.Count));
        Assert.True(Invasion(_ally).held > Invasion(lone).held);
        Assert.Equal(Invasion(_ally).holdPoints / 2, run.helpPoints);
        Assert.Equal(army, RecordJson.Write(_ally.Session.ToLayout(start).army));
        PaysOnce(_ann, run.rewards[0].spec, Ask(InvasionOps.Claim));
        // Single also requires that exactly one alliance tier is ready, so claiming it leaves none
        // of them to be mailed.
        PaysOnce(
            _ann,
            Assert.Single(run.allianceRewards, tier => tier.state == Ready).spec,
            Ask(InvasionOps.ClaimAlliance)
        );
        Assert.Equal([$"{Math.Round(run.heldShare * 100)}", "3"], LogOf(_ann).Take(2).Select(entry => entry.detail));

        Server.PassTo(run.claimUntil);
        // The message in run was read before the claims, so its count still includes the personal
        // tier that was paid; one letter fewer is due.
        Assert.Equal(run.rewards.Count(tier => tier.state == Ready) - 1, Mailed(_ann, MailTexts.InvasionName.Ar).Count);
        Assert.Equal((run.nextStart, 0), (Invasion(_ann).startsAt, _ann.Resyncs + _ally.Resyncs));
    }

    [Fact]
    public void A_wave_is_fought_a_base_to_a_turn_and_each_base_comes_to_what_the_rules_give_it_then()
    {
        var away = Join(Weak with { RobotsPerStack = 60 });
        var lone = Join(Weak with { RobotsPerStack = 1, Heroes = 0 });
        Granted(away, AllianceOps.Join, _alliance);
        Granted(lone, AllianceOps.Join, _alliance);
        var start = Invasion(_ann).nextStart;
        away.Disconnect();
        lone.Disconnect();
        Server.PassTo(start - 1);
        Assert.False(Server.Read(realm => realm.Find(away.Id)!.IsAwake || realm.Find(lone.Id)!.IsAwake));

        Server.PassTo(start);

        // The fights cost nobody a robot, so each base is judged as it stands at the wave's time.
        long[] bases = [_ann.Id, _ally.Id, away.Id, lone.Id];
        var rules = Balance.invasion;
        // The expected results come straight from the rules, one fight to a base in the order of
        // bases, and are later compared with what the server counted.
        var held = Server.Read(realm =>
            bases.Select(id => Core.Invasion.Fight(realm.Find(id)!.Session, [], 1, start, rules).Held).ToList()
        );
        // At least one base must lose, or the comparison below would never try a defeat.
        Assert.Contains(false, held);
        Assert.Equal(
            (_ann.Id, held[0]),
            (_ann.Last<InvasionWaveMessage>().baseId, _ann.Last<InvasionWaveMessage>().held)
        );
        var run = Invasion(_ann);
        Assert.Equal(1, run.wavesDone);
        // After a single wave a base that held counts (1, 0) and one that lost counts (0, 1).
        Assert.Equal(
            held.Select(each => each ? (1, 0) : (0, 1)),
            bases.Select(id => run.bases.Single(target => target.playerId == id)).Select(b => (b.held, b.lost))
        );
    }

    [Fact]
    public void A_run_ends_for_a_member_who_is_away_without_taking_the_game_out_and_sizes_their_rewards_by_its_level()
    {
        var away = Join(GamePlan.Late);
        Granted(away, AllianceOps.Join, _alliance);
        var start = Invasion(_ann).nextStart;
        var endsAt = start + Balance.invasion.Seconds;
        away.Disconnect();
        // Past the last wave, which takes the game out to fight at its base, for long enough to be put away again.
        Server.PassTo(endsAt - Player.RestSeconds - 2);
        // RestSeconds + 1 seconds go by here, which is enough for the game to be put away a second
        // before the end.
        Server.PassTo(endsAt - 1);
        Assert.False(IsAwake(away));

        Server.PassTo(endsAt);

        // The same plan has the same core, so the member online and the one away are entered at the same scale.
        Assert.False(IsAwake(away));
        // Shows that the run's end was really carried out, since a game that stayed put away would
        // not prove it.
        Assert.Contains(
            Server.Log.Lines,
            line => line.StartsWith("An invasion ended, in a write", StringComparison.Ordinal)
        );
        var (online, absent) = (EntryOf(_ann), EntryOf(away));
        Assert.True(Invasion(_ann).over);
        Assert.Equal(
            (online.personal.scale, online.shared.scale, online.sharedTier),
            (absent.personal.scale, absent.shared.scale, absent.sharedTier)
        );
        // Two scales of zero would be equal as well, so the equality above needs this to mean
        // anything.
        Assert.True(absent.personal.scale > 0);
        away.Connect();
        Assert.Equal(
            RecordJson.Write(Invasion(_ann).rewards.ConvertAll(tier => tier.spec)),
            RecordJson.Write(Invasion(away).rewards.ConvertAll(tier => tier.spec))
        );
    }

    [Fact]
    public void Officers_move_the_hour_with_notice_and_never_into_a_second_run_that_day()
    {
        // Midnight of the day of the next run, from which the hours below are counted.
        var saturday = GameDay.Start(Invasion(_ann).nextStart);
        Assert.Equal(["no_alliance", "rank", "same"], [Move(Join(Weak), 5), Move(_ally, 5), Move(_ann, 20)]);
        Server.PassTo(saturday + 10 * GameDay.HourSeconds - 60);

        // It is 9:59. Ten o'clock is a minute off and refused, five has gone by and is accepted
        // for a later day, and eleven, 61 minutes off, still falls on this day.
        Assert.Equal(["soon", "", ""], [Move(_ann, 10), Move(_ann, 5), Move(_ann, 11)]);
        Assert.Equal((saturday + 11 * GameDay.HourSeconds, 0), (Invasion(_ally).nextStart, Invasion(_ally).startsAt));
        Server.Pass(TimeSpan.FromMinutes(50));
        // At about 10:49 the run at eleven is itself too near to be moved, though the hour asked
        // for is far enough off.
        Assert.Equal("soon", Move(_ann, 15));

        Server.Pass(TimeSpan.FromHours(1));
        // Eleven has passed, so the new hour is accepted, but the next run comes three days later
        // and not at 15:00 today.
        Assert.Equal("", Move(_ann, 15));
        Assert.Equal(saturday + 3 * GameDay.Seconds + 15 * GameDay.HourSeconds, Invasion(_ally).nextStart);

        static string Move(TestClient player, int hour) => player.Op(Ask(InvasionOps.Hour, target: hour)).reason;
    }

    [Fact]
    public void A_second_invasion_on_the_same_day_in_another_alliance_pays_nothing_twice()
    {
        Granted(_ann, InvasionOps.Hour, target: 5);
        // Sees the first run through to its end, so that _ann leaves with that day's invasion
        // behind her.
        Server.PassTo(Invasion(_ann).nextStart + Balance.invasion.Seconds);
        Granted(_ann, AllianceOps.Leave);
        Found("BBB", _ann);

        Server.PassTo(Invasion(_ann).nextStart + Balance.invasion.Seconds);
        var run = Invasion(_ann);
        PaysOnce(_ann, run.rewards[0].spec, Ask(InvasionOps.Claim));
        Server.PassTo(run.claimUntil);

        var earned = run.rewards.Concat(run.allianceRewards).Count(tier => tier.state == Ready);
        // One tier was claimed by hand. The exact count leaves no room for letters from the first
        // alliance's run.
        Assert.Equal(earned - 1, Mailed(_ann, MailTexts.InvasionName.Ar).Count);
    }

    private static InvasionMessage Invasion(TestClient player) => player.Last<InvasionMessage>();

    /// <summary>
    /// Asking this does not take the game out, so a test can look without disturbing what it
    /// checks.
    /// </summary>
    private bool IsAwake(TestClient player) => Server.Read(realm => realm.Find(player.Id)!.IsAwake);

    /// <summary>
    /// Reads the stored entry and not the player's message, so it works for someone who is away;
    /// with no entry stored the test fails here.
    /// </summary>
    private InvasionEntry EntryOf(TestClient player) =>
        RecordJson.Read<InvasionEntry>(Server.Read(realm => realm.Storage.ReadDocument("invasion_entry", player.Id))!);
}
