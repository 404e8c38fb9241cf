/*
 * Plays seasons on a test server: alliances fight over the heart, the winner is crowned, and its
 * leader picks a law that has to reach each game as of the time it was chosen. Most tests pass the
 * clock to heartAt, call Assault, pass to endsAt and then check rewards, posts or laws. Games that
 * were put away are compared with a replay of their stored state. The last tests hook into the
 * realm's writes and its paced work, to step in while a law has reached only part of a crowd, and
 * must undo those hooks before the server settles.
 */
using System.Reflection;

namespace Zarvikon.Server.Tests;

public sealed class SeasonTests : CalendarTests
{
    /// <summary>
    /// The post the tests ask for; its line and its holder are read back at posts[1].
    /// </summary>
    private const string Lab = "post_lab";

    private readonly TestClient _ann;
    private readonly TestClient _ally;
    private readonly TestClient _foe;

    /// <summary>
    /// Two rival alliances, so that the heart can change hands: _ann leads AAA with _ally as a
    /// plain member, and _foe is alone in BBB.
    /// </summary>
    public SeasonTests()
        : base(Quick)
    {
        (_ann, _ally, _foe) = (Join(Strong), Join(Strong), Join(Strong));
        Found("AAA", _ann, _ally);
        Found("BBB", _foe);
    }

    /// <summary>
    /// AAA takes the heart first and BBB takes it five days later, so the alliance holding at the
    /// end is not the one that held longest. The crown must go to the longest time.
    /// </summary>
    [Fact]
    public void The_longest_holder_is_crowned_and_its_law_and_rewards_outlast_a_restart()
    {
        var loser = Join(Weak);
        Found("CCC", loser);
        // Posts are refused until a season has been won.
        Assert.Equal("closed", Ask(_ann, PostOps.Join, Lab));
        Server.PassTo(Season(_ann).heartAt);
        // A tenth of a weak army does not take the heart, but it earns the lowest of the three
        // kinds of reward checked below.
        Assault(loser, share: 0.1);
        Assault(_ann);
        // The five days with the server down count toward the time that AAA has held the heart.
        Server.Restart(down: TimeSpan.FromDays(5));
        Assault(_foe);
        Assert.Equal([("AAA", false), ("BBB", true)], Season(_ally).times.Select(time => (time.tag, time.holds)));

        Server.PassTo(Season(_ann).endsAt);
        Server.Restart();
        // This message is already about season 2, with the ended one under last. Its claimUntil
        // and endsAt are used again further down.
        var season = Season(_ann);
        Assert.Equal((2, 1, "AAA", true), (season.number, season.last.number, season.last.tag, season.canChoose));
        Assert.Equal(["crown", "held", "fought"], new[] { _ally, _foe, loser }.Select(one => Season(one).rewardKind));
        Assert.All(_foe.World.holds, hold => Assert.Equal(0, hold.allianceId));
        Assert.Empty(season.times);
        Assert.True(_ally.Do(GameCommand.SeasonWork(SeasonWorks.Shield)).Ok);
        PaysOnce(_ann, season.reward.spec, Ask(SeasonOps.Claim));

        // The order matters: the unknown law is refused without using up the choice, and the last
        // request fails only because the one before it was granted.
        Assert.Equal(
            ["season_not_owner", "season_leader", "bad", "", "season_chosen"],
            [
                Enact(_foe, "law_data"),
                Enact(_ally, "law_data"),
                Enact(_ann, "law"),
                Enact(_ann, "law_build"),
                Enact(_ann, "law_data"),
            ]
        );
        // The newcomer joins after the law was enacted and has it all the same.
        Assert.All([_ann, loser, Server.Join()], player => Assert.Equal("law_build", player.Session.Law.Id));
        Assert.Equal(
            [("season_law", "law_build"), ("season_crown", "1")],
            LogOf(_ally).Take(2).Select(entry => (entry.kind, entry.detail))
        );

        Server.PassTo(season.claimUntil);
        // _ann claimed by hand and gets no letter; _foe did not, and is mailed the reward when the
        // claims close.
        Assert.Equal([0, 1], new[] { _ann, _foe }.Select(one => Mailed(one, MailTexts.SeasonName.Ar).Count));
        Assert.Equal("not_found", _foe.Op(SeasonOps.Claim).reason);
        // The end of season 2, in which nobody took the heart: with no new winner the law lapses
        // and the posts close.
        Server.PassTo(season.endsAt);
        Assert.Equal(("", 0, false), (_foe.Session.Law.Id, Season(_foe).last.allianceId, Posts(_foe).Open));
        Assert.Equal(0, _ann.Resyncs + _ally.Resyncs + _foe.Resyncs);

        static string Enact(TestClient player, string law) => Ask(player, SeasonOps.Law, law);
    }

    /// <summary>
    /// The reward depends on the player's level, so each player who is away is compared with an
    /// online twin made from the same plan.
    /// </summary>
    [Fact]
    public void A_winner_who_is_away_is_rewarded_for_their_own_level_without_their_game_being_taken_out()
    {
        // Twins by level, one of each online and one away at the season's end.
        var (strong, weak) = (Join(Strong), Join(Weak));
        var (strongAway, weakAway) = (Join(Strong), Join(Weak));
        Found("DDD", strong, weak, strongAway, weakAway);
        Server.PassTo(Season(strong).heartAt);
        Assault(strong);
        var endsAt = Season(strong).endsAt;
        strongAway.Disconnect();
        weakAway.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));

        Server.PassTo(endsAt);

        // Checked before the two connect, since connecting takes their games out.
        Assert.Equal([false, false], new[] { strongAway, weakAway }.Select(IsAwake));
        strongAway.Connect();
        weakAway.Connect();
        // The order is strong, its twin, weak, its twin, so the pairs to compare are 0 with 1 and
        // 2 with 3.
        var rewards = new[] { strong, strongAway, weak, weakAway }
            .Select(player => Season(player))
            .Select(season => (season.rewardKind, RecordJson.Write(season.reward.spec!)))
            .ToList();
        Assert.Equal(("crown", "crown"), (rewards[0].rewardKind, rewards[2].rewardKind));
        Assert.Equal(rewards[0], rewards[1]);
        Assert.Equal(rewards[2], rewards[3]);
        // If both levels were paid alike, the equalities above could not show whose level was
        // used.
        Assert.NotEqual(rewards[0], rewards[2]);
    }

    /// <summary>
    /// Three members are away at the end: one whose core upgrade finishes meanwhile, one who began
    /// a level higher, and one who stays as they were. The first must be paid like the second and
    /// unlike the third.
    /// </summary>
    [Fact]
    public void A_winner_whose_core_grew_while_away_is_rewarded_for_the_level_it_grew_to()
    {
        // The upgrade ends while the game is put away, and the season's end comes in the same stretch of time.
        var leader = Join(Strong);
        var (grows, grown, stays) = (
            Idle(),
            Idle(GamePlan.Mid with { CoreLevel = GamePlan.Mid.CoreLevel + 1 }),
            Idle()
        );
        Found("DDD", leader, grows, grown, stays);
        Server.PassTo(Season(leader).heartAt);
        Assault(leader);
        var endsAt = Season(leader).endsAt;
        var core = grows.Session.State.Buildings.Single(building => building.typeId == StarterEconomy.Core);
        Assert.True(grows.Do(GameCommand.Upgrade(core.id)).Ok);
        // The upgrade has to outlast the putting away and still finish before the season does;
        // otherwise the case under test would not arise.
        Assert.InRange(core.timerEnd, Server.Now + 3 * Player.RestSeconds, endsAt - 1);
        foreach (var player in new[] { grows, grown, stays })
            player.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.Equal([false, false, false], new[] { grows, grown, stays }.Select(IsAwake));

        Server.PassTo(endsAt);

        foreach (var player in new[] { grows, grown, stays })
            player.Connect();
        var rewards = new[] { grows, grown, stays }
            .Select(player => Season(player))
            .Select(season => (season.rewardKind, RecordJson.Write(season.reward.spec!)))
            .ToList();
        Assert.Equal("crown", rewards[0].rewardKind);
        Assert.Equal(rewards[1], rewards[0]);
        Assert.NotEqual(rewards[2], rewards[0]);
    }

    /// <summary>
    /// Finding the player and reading this does not take the game out, so it can be asserted before
    /// and after a step.
    /// </summary>
    private bool IsAwake(TestClient player) => Server.Read(realm => realm.Find(player.Id)!.IsAwake);

    /// <summary>
    /// Covers the post's whole course: the first to ask gets it at once, later ones wait in a line
    /// with room for two, each term ends by the clock, and the crowned leader may keep the post for
    /// the alliance.
    /// </summary>
    [Fact]
    public void Posts_pass_down_their_lines_crowned_members_first_and_the_first_law_applies_unchosen()
    {
        var (outsider, junior) = (Join(Strong), Join(Weak));
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        var term = Balance.season.posts.termSeconds;

        // _foe finds the post free and holds it; outsider and _ally then fill both places in the
        // line.
        Assert.Equal(["", "", ""], new[] { _foe, outsider, _ally }.Select(player => Ask(player, PostOps.Join, Lab)));
        // In turn: junior's level is too low, _foe already has a post, the line's two places are
        // taken, no post has that name, and _ally is not the crowned leader.
        Assert.Equal(
            ["level", "busy", "full", "not_found", "not_leader"],
            [
                Ask(junior, PostOps.Join, Lab),
                Ask(_foe, PostOps.Join, "post_build"),
                Ask(_ann, PostOps.Join, Lab),
                Ask(_ann, PostOps.Join, "post"),
                Ask(_ally, PostOps.Keep, Lab),
            ]
        );
        Assert.Equal((Lab, Server.Now + term), (_foe.Session.Post.Id, _foe.Session.Post.Until));
        // _ally asked after outsider but stands first, as a member of the crowned alliance.
        Assert.Equal((1, 2), (Posts(_ally).posts[1].place, Posts(outsider).posts[1].place));

        Server.Pass(TimeSpan.FromSeconds(term));
        // When the term is over the post passes to _ally, the first in line, and _foe has to rest
        // before asking again.
        Assert.Equal(("", Lab, "rest"), (_foe.Session.Post.Id, _ally.Session.Post.Id, Ask(_foe, PostOps.Join, Lab)));
        // Once the leader keeps the post, someone from outside the crowned alliance is refused.
        Assert.Equal(["", "kept"], [Ask(_ann, PostOps.Keep, Lab), Ask(outsider, PostOps.Join, Lab)]);
        Assert.Equal(["", ""], [Ask(_ann, PostOps.Join, Lab), Ask(_ann, PostOps.Leave, Lab)]);

        Server.PassTo(Season(_ann).chooseUntil);
        // Nobody chose a law in time, so the first one applies, even to a player with no alliance.
        // The post is empty and outsider, who once stood in its line, was never given a term.
        Assert.Equal((0, "law_energy"), (Posts(_ann).posts[1].holder, junior.Session.Law.Id));
        Assert.DoesNotContain(outsider.Orders, order => order.kind == CommandKind.PostTerm);

        // With both members gone from the crowned alliance, its keeping of the post no longer
        // shuts outsider out.
        Assert.All([_ally, _ann], member => Granted(member, AllianceOps.Leave));
        Assert.Equal("", Ask(outsider, PostOps.Join, Lab));
    }

    /// <summary>
    /// One game is put away before the season ends and misses both the law and its lifting. The
    /// other is put away just before the law and has an upgrade ending under it. Each must come out
    /// equal to a replay that applied the laws on time.
    /// </summary>
    [Fact]
    public void A_game_put_away_is_given_each_law_at_its_time_when_it_is_next_taken_out()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt - 3 * Player.RestSeconds);
        var late = PutAway(Idle());
        Server.PassTo(Season(_ann).endsAt);
        // Its upgrade ends while it is put away, and banks what its buildings made at the rate that the law sets.
        var (upgrading, ends) = Upgrading();
        var soon = PutAway(upgrading);

        // Read before the request, while the clock stands still, so it is the time at which the
        // law takes effect in the replay.
        var lawAt = Server.Now;
        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));
        Assert.All([_ann, _ally, _foe], player => Assert.Equal("law_energy", player.Session.Law.Id));
        // Passes the end of the upgrade while the law is in force, so that what the upgrade banks
        // depends on the law.
        Server.PassTo(ends + 1);
        Assert.Equal(Replayed(soon, (lawAt, "law_energy")), Game(soon));

        Server.PassTo(Season(_ann).endsAt);
        var liftedAt = Server.Now;
        Assert.Equal("", _foe.Session.Law.Id);
        Server.Pass(TimeSpan.FromHours(1));
        // The game must still be put away here; Game, in the next step, is what takes it out and
        // makes it catch up.
        Assert.False(Server.Read(realm => realm.Find(late.Id)!.IsAwake));
        Assert.Equal(Replayed(late, (lawAt, "law_energy"), (liftedAt, "")), Game(late));
    }

    /// <summary>
    /// The games start alike, with what their buildings made just collected. After an hour they
    /// must hold the same pending energy, which a game reached later than the others would not.
    /// </summary>
    [Fact]
    public void A_chosen_law_reaches_a_crowd_of_games_that_are_out_a_few_to_a_write_at_the_time_it_was_chosen()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        var crowd = Enumerable.Range(0, 25).Select(_ => Join(GamePlan.Mid)).ToList();
        foreach (var player in crowd)
        {
            EmptyStores(player);
            foreach (var building in player.Session.State.Buildings)
                player.Do(GameCommand.Collect(building.id));
        }

        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));
        Server.Pass(TimeSpan.FromHours(1));

        var now = Server.Now;
        var made = Server.Read(realm =>
            crowd.ConvertAll(player =>
            {
                var game = realm.Find(player.Id)!.Session;
                return (game.Law.Id, game.State.Buildings.Sum(building => game.Economy.Pending(building, now).energy));
            })
        );
        // Pending energy must be above zero, or games that made nothing would pass as equal.
        Assert.Equal(("law_energy", true), (made[0].Id, made[0].Item2 > 0));
        Assert.All(made, game => Assert.Equal(made[0], game));
    }

    /// <summary>
    /// Nobody chooses here, so the law is the one that comes by itself at chooseUntil. The clock
    /// goes from ten minutes before that to twenty minutes after.
    /// </summary>
    [Fact]
    public void A_law_that_came_while_the_server_was_behind_reaches_every_game_that_is_out_at_its_time()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        var lawAt = Season(_ann).chooseUntil;
        Server.PassTo(lawAt - 600);
        var away = Enumerable.Range(0, 30).Select(_ => Join(GamePlan.Mid)).ToList();
        foreach (var player in away)
        {
            EmptyStores(player);
            foreach (var building in player.Session.State.Buildings)
                player.Do(GameCommand.Collect(building.id));
        }
        away.ForEach(player => player.Disconnect());

        Server.PassTo(lawAt + 1200);

        var now = Server.Now;
        var made = Server.Read(realm =>
            away.ConvertAll(player =>
            {
                var game = realm.Find(player.Id)!.Session;
                return (game.Law.Id, game.State.Buildings.Sum(building => game.Economy.Pending(building, now).energy));
            })
        );
        Assert.Equal(("law_energy", true), (made[0].Id, made[0].Item2 > 0));
        Assert.All(made, game => Assert.Equal(made[0], game));
    }

    /// <summary>
    /// Runs with a write cut after a single game and with one cut by a short slice, and expects
    /// each game to equal its replay in both cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_law_and_its_lifting_reach_a_crowd_online_a_few_to_a_write_as_they_would_have_at_their_times(
        int sliceMilliseconds
    )
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        // With no slice a write reaches a single game; the beat pauses after each while the server is on time.
        Server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.FromMilliseconds(sliceMilliseconds) });
        var crowd = Enumerable.Range(0, 12).Select(_ => Join(GamePlan.Mid)).ToList();
        foreach (var player in crowd)
        {
            EmptyStores(player);
            foreach (var building in player.Session.State.Buildings)
                player.Do(GameCommand.Collect(building.id));
        }
        // The games that are online lag behind the clock, out of the way of commands still on their way.
        Server.Pass(TimeSpan.FromSeconds(20));
        // The games as stored before the law came; the replays start from these copies.
        var stored = crowd.ConvertAll(player =>
            (player.Id, Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, player.Id))!)
        );

        var lawAt = Server.Now;
        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));
        Server.PassTo(Season(_ann).endsAt);
        var liftedAt = Server.Now;
        // Leaves time for the lifting, which also goes out a few games to a write, to reach the
        // last of the crowd.
        Server.Pass(TimeSpan.FromMinutes(1));

        Assert.All(crowd, player => Assert.Equal("", player.Session.Law.Id));
        Assert.All(stored, game => Assert.Equal(Replayed(game, (lawAt, "law_energy"), (liftedAt, "")), Game(game)));
    }

    // With no slice each of midnight's duties is a write of its own, between which the beat leaves the writer to the
    // crowd; with a long one they all come in one write. Either way they run in the same order, each as of midnight.
    [Theory]
    [InlineData(0)]
    [InlineData(60_000)]
    public void A_season_s_end_after_a_midnight_of_alliance_days_cut_into_writes_ends_as_in_one_write(
        int sliceMilliseconds
    )
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        var endsAt = Season(_ann).endsAt;
        // The season ends at a midnight, so a minute before it both the alliances' new day and the
        // season's end are still to come.
        Server.PassTo(endsAt - 60);
        Server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.FromMilliseconds(sliceMilliseconds) });
        var founders = Enumerable.Range(0, 6).Select(_ => Join(Weak)).ToList();
        var ids = founders.Select((founder, index) => Found($"N{index}", founder)).ToList();
        // Founders 0, 2 and 4 go away and 1, 3 and 5 stay online, so the new day meets alliances
        // of both kinds.
        founders.Where((_, index) => index % 2 == 0).ToList().ForEach(founder => founder.Disconnect());
        var online = founders.Where(founder => founder.IsOnline).ToList();
        // With earlier messages cleared, an alliance view found later must have been sent at the
        // new day.
        online.ForEach(founder => founder.Received.Clear());

        Server.PassTo(endsAt);
        Server.Pass(TimeSpan.FromSeconds(1));

        var days = Server.Read(realm => ids.ConvertAll(id => realm.Family<Alliances>().Peek(id)!.day));
        // Dividing the time of the end by a day's seconds gives the number of the day that begins
        // then, which each alliance must have reached.
        Assert.All(days, day => Assert.Equal(endsAt / GameDay.Seconds, day));
        Assert.All(online, founder => Assert.NotEmpty(founder.All<AllianceView>()));
        Assert.Equal((1, "AAA"), (Season(_ann).last.number, Season(_ann).last.tag));
        // The entry bears the time of the season's end, however late the write that made it came.
        Assert.Contains((AllianceLogKinds.SeasonCrown, endsAt), LogOf(_ally).Select(entry => (entry.kind, entry.at)));
        Assert.Equal(["crown", "crown"], new[] { _ann, _ally }.Select(one => Season(one).rewardKind));
    }

    /// <summary>
    /// Two hooks arrange the overlap. AfterEachWrite starts the next beat once the law has reached
    /// one game, and PacedRest holds the reach back until that beat has been seen to do its work.
    /// </summary>
    [Fact]
    public async Task The_next_beat_ticks_the_crowd_and_sends_worlds_while_a_law_is_still_reaching_it()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        // A write reaches a single game, and the reach pauses after each.
        Server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.Zero });
        var mover = Join(GamePlan.Mid);
        var crowd = Enumerable.Range(0, 12).Select(_ => Join(GamePlan.Mid)).ToList();
        var watcher = crowd[0];
        Assert.Contains(watcher.World.players, other => other.playerId == mover.Id);
        // Its game is moved behind its client's back.
        mover.Disconnect();
        // The crowd is as far behind as the beat leaves it.
        Server.Pass(TimeSpan.FromSeconds(CommandGate.LateSeconds + 10));

        var ids = crowd.ConvertAll(player => player.Id);
        var (tickedEarly, sentEarly) = (false, false);
        Task? nextBeat = null;
        // Once the next beat has come, the reach rests until that beat has ticked a game it has not reached and sent
        // the watcher a world, however slow the machine; a beat that does neither leaves it resting until the wait
        // runs out, and the test fails.
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Server.Read(realm =>
        {
            var (ticked, sent) = (ids.ConvertAll(id => realm.Find(id)!.TickedTo), realm.Find(watcher.Id)!.WorldSent);
            // Until the next beat has been started the rest returns at once, so the reach gets to
            // its first game without waiting.
            realm.PacedRest = async (_, _) =>
            {
                if (nextBeat is null)
                    return;
                await seen
                    .Task.WaitAsync(TimeSpan.FromSeconds(30))
                    .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                // Set after a timeout too, so that later rests return at once and the test waits
                // the 30 seconds only once, within the minute it allows the beat.
                seen.TrySetResult();
            };
            realm.AfterEachWrite = () =>
            {
                var games = ids.ConvertAll(id => realm.Find(id)!);
                var lawless = games.FindAll(game => game.Session.Law.Id != "law_energy");
                // Only writes made while some games have the law and others do not count as
                // evidence; before and after that, ticking proves nothing.
                if (lawless.Count > 0 && lawless.Count < games.Count)
                {
                    // Looks only at games without the law, since giving a game its law may move
                    // its time on too.
                    tickedEarly |= lawless.Exists(game => game.TickedTo > ticked[games.IndexOf(game)]);
                    sentEarly |= games[0].WorldSent != sent;
                    if (tickedEarly && sentEarly)
                        seen.TrySetResult();
                }
                (ticked, sent) = (games.ConvertAll(game => game.TickedTo), games[0].WorldSent);
                // Goes on only when exactly one game has the law and no beat has been started, so
                // the move below is made once.
                if (lawless.Count != games.Count - 1 || nextBeat is not null)
                    return;

                // Once the law has reached the first of them, a second passes, the mover's base is moved far off, out
                // of the watcher's world, and the next second's beat comes.
                Server.Clock.Advance(TimeSpan.FromSeconds(1));
                realm.Transact(() =>
                {
                    var moved = realm.Find(mover.Id)!;
                    var layout = moved.Session.ToLayout(realm.Now);
                    var size = realm.SharedMap.Rules.Size;
                    // Half the map's width away, wrapped to stay on it: with a size of 100, a base
                    // at 70 goes to 20.
                    layout.world!.baseX = (layout.world.baseX + size / 2) % size;
                    moved.Replace(layout);
                });
                // Runs on another thread and is not awaited here, because the reach has to go on
                // from this hook while the beat works.
                nextBeat = Task.Run(realm.Beat);
            };
            return true;
        });

        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));
        await nextBeat!.WaitAsync(TimeSpan.FromMinutes(1));
        Server.Read(realm =>
        {
            // The hooks come off before the server settles, so that the rest of the work runs
            // without them.
            realm.AfterEachWrite = null;
            realm.PacedRest = Task.Delay;
            return true;
        });
        Server.Settle();

        Assert.All(crowd, player => Assert.Equal("law_energy", player.Session.Law.Id));
        // The watcher's client has to learn of the move from a world sent by the server, as the
        // mover itself is offline.
        Assert.DoesNotContain(watcher.World.players, other => other.playerId == mover.Id);
        Assert.True(tickedEarly, "No game was ticked while the law was still reaching the crowd.");
        Assert.True(sentEarly, "No world was sent while the law was still reaching the crowd.");
    }

    /// <summary>
    /// The law is chosen a second before a duty that looks at the same games. Once the law has
    /// reached one game the clock jumps past that duty, which must still see each game no further
    /// on than its own time.
    /// </summary>
    [Fact]
    public async Task A_law_still_reaching_the_crowd_waits_for_a_duty_before_it_that_judges_the_games()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        // A write reaches a single game.
        Server.Restart(adjust: settings =>
            settings with
            {
                BeatSlice = TimeSpan.Zero,
                Families = [.. settings.Families, typeof(CrowdJudge)],
            }
        );
        // Their players are away, and their games out: the law is given to each at the reach's time.
        var crowd = Enumerable.Range(0, 6).Select(_ => Join(GamePlan.Mid)).ToList();
        crowd.ForEach(player => player.Disconnect());
        var ids = crowd.ConvertAll(player => player.Id);
        var judgedAt = Server.Now + 1;
        Server.Do(realm =>
        {
            realm.Family<CrowdJudge>().Plan(judgedAt, ids);
            // Pausing the family keeps the law from going out as soon as it is chosen, until the
            // hook below is in place.
            DayCountTests.PausedUntil(realm)[realm.Family<Seasons>()] = long.MaxValue;
        });
        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));

        // The reach goes on beside the beat, and a little after it has reached the first of them, the judge falls due.
        var hasPassed = false;
        var pacing = Server.Read(realm =>
        {
            DayCountTests.PausedUntil(realm).Remove(realm.Family<Seasons>());
            realm.AfterEachWrite = () =>
            {
                // Acts when exactly one game has the law, so the duty falls due with five games
                // still to be reached.
                if (hasPassed || ids.Count(id => realm.Find(id)!.Session.Law.Id == "law_energy") != 1)
                    return;
                hasPassed = true;
                // The duty was planned one second ahead, so two seconds put the clock a second
                // past it.
                Server.Clock.Advance(TimeSpan.FromSeconds(2));
            };
            // The method is private and found by its name: after a rename GetMethod would give
            // null and the test would fail here.
            typeof(Realm)
                .GetMethod("StartPacing", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(realm, [CancellationToken.None]);
            return (Task)Pacing.GetValue(realm)!;
        });
        await pacing.WaitAsync(TimeSpan.FromMinutes(1));
        Server.Read(realm => realm.AfterEachWrite = null);
        Server.Settle();

        Assert.True(hasPassed);
        var seen = Server.Read(realm => realm.Family<CrowdJudge>().Seen);
        Assert.Equal(ids.Order(), seen.Keys.Order());
        // A game given the law at the new time before the duty ran would have been ticked past
        // judgedAt.
        Assert.All(seen.Values, tickedTo => Assert.InRange(tickedTo, 0, judgedAt));
        Assert.All(ids, id => Assert.Equal("law_energy", Server.Read(realm => realm.Find(id)!.Session.Law.Id)));
    }

    /// <summary>
    /// The reach is held up while the clock passes the point at which an idle game is put away. The
    /// game has to stay out for the law, and is put away with it afterwards.
    /// </summary>
    [Fact]
    public async Task A_game_that_falls_idle_while_a_law_is_reaching_the_crowd_stays_out_until_the_law_has_reached_it()
    {
        Server.PassTo(Season(_ann).heartAt);
        Assault(_ann);
        Server.PassTo(Season(_ann).endsAt);
        var idle = Idle();
        idle.Disconnect();
        // The law's reach is held up before it comes to this game, whose player has been away almost long enough for
        // it to be put away.
        Server.Read(realm =>
        {
            // An entry with the largest time holds the family back until the entry is removed.
            DayCountTests.PausedUntil(realm)[realm.Family<Seasons>()] = long.MaxValue;
            return true;
        });
        // Moves the clock alone, without passing the time on the server, and stops one second
        // short of the rest after which the game may be put away.
        Server.Clock.Advance(TimeSpan.FromSeconds(Player.RestSeconds - 1));
        Assert.Equal("", Ask(_ann, SeasonOps.Law, "law_energy"));
        Assert.True(IsOut(idle));

        // The next beat comes while the reach is under way, and long enough after for the game to be put away.
        Server.Read(realm =>
        {
            // A task that never completes stands for a reach still under way, so the test decides
            // when it is over.
            Pacing.SetValue(realm, new TaskCompletionSource().Task);
            return true;
        });
        Server.Clock.Advance(TimeSpan.FromSeconds(2));
        // The clock is now a second past the rest. The beat is told not to wait for paced work,
        // since the planted task would never finish.
        await Server.Realm.Beat(CancellationToken.None, waitsForPaced: false).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.True(IsOut(idle));

        Server.Read(realm =>
        {
            // A finished task in place of the endless one, with the family released, lets the law
            // go out when the server settles.
            Pacing.SetValue(realm, Task.CompletedTask);
            DayCountTests.PausedUntil(realm).Remove(realm.Family<Seasons>());
            return true;
        });
        Server.Settle();
        // Reached, it is put away in its time with the law.
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.False(IsOut(idle));
        // Read from storage, so the game stays put away and the law is seen as it was saved.
        var stored = Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, idle.Id))!;
        Assert.Equal("law_energy", RecordJson.Read<BaseLayout>(stored).seasonLaw);
    }

    private bool IsOut(TestClient player) => Server.Read(realm => realm.Find(player.Id)!.IsAwake);

    /// <summary>The paced duties under way beside the beat.</summary>
    private static readonly FieldInfo Pacing = typeof(Realm).GetField(
        "_pacing",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    /// <summary>Looks at a crowd's games at a time of its own, as a duty does that judges them.</summary>
    public sealed class CrowdJudge(Realm realm) : Family(realm)
    {
        private readonly Document<Planned> _planned = realm.Document<Planned>("crowd_judge");

        /// <summary>How far each game had been brought when it was looked at.</summary>
        public Dictionary<long, long> Seen { get; } = [];

        /// <summary>
        /// Replaces the whole plan, so judged starts out false again and the duty is offered even
        /// if an earlier one was done.
        /// </summary>
        public void Plan(long at, List<long> playerIds) =>
            _planned.Value = new Planned { at = at, playerIds = playerIds };

        /// <summary>
        /// Yields nothing with no plan, with a time of zero or once judged, so the duty comes up
        /// once for each plan.
        /// </summary>
        public override IEnumerable<Duty> Duties() =>
            _planned.Value is { at: > 0, judged: false } planned ? [new(planned.at, Judge)] : [];

        private void Judge()
        {
            var planned = _planned.Value;
            // Marks the plan done, so that Duties stops offering it.
            planned.judged = true;
            // Notes the time without ticking the game, so it records how far others had brought
            // it. A player that cannot be found fails here.
            planned.playerIds.ForEach(id => Seen[id] = Realm.Find(id)!.TickedTo);
        }

        public sealed class Planned
        {
            public long at;
            public List<long> playerIds = [];
            public bool judged;
        }
    }

    /// <summary>With no timers, which would take it out when they ran out.</summary>
    private TestClient Idle(GamePlan? plan = null) =>
        Join(
            plan ?? GamePlan.Mid,
            layout =>
            {
                // Zero in both the start and the end means that nothing is under way.
                layout.buildings.ForEach(building =>
                    (building.timerStart, building.timerEnd, building.trainStart, building.trainEnd) = (0, 0, 0, 0)
                );
                (layout.researchEnd, layout.repairEnd) = (0, 0);
            }
        );

    /// <summary>With a long upgrade under way, and buildings that have just been emptied.</summary>
    private (TestClient Player, long Ends) Upgrading()
    {
        var player = Join(GamePlan.Mid);
        // First gives the order to one building after another and stops at the first that accepts
        // it, so one upgrade is started; if none accepts, it throws.
        var building = player.Session.State.Buildings.First(each => player.Do(GameCommand.Upgrade(each.id)).Ok);
        // The upgrade must still be running once the player has been away long enough for the game
        // to be put away.
        Assert.True(building.timerEnd > Server.Now + 3 * Player.RestSeconds);
        EmptyStores(player);
        foreach (var each in player.Session.State.Buildings)
            player.Do(GameCommand.Collect(each.id));
        return (player, building.timerEnd);
    }

    /// <returns>The player's id, and their game as it was stored.</returns>
    private (long Id, string Stored) PutAway(TestClient player)
    {
        // Expects a game without timers that run out during the rest; the assertion below catches
        // one that was taken out again.
        player.Disconnect();
        Server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.False(Server.Read(realm => realm.Find(player.Id)!.IsAwake));
        // This copy is made before any later law, which is what lets Replayed start from it.
        return (player.Id, Server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, player.Id))!);
    }

    /// <summary>
    /// The server's own version of the game, brought to the present, for comparison with Replayed.
    /// Reading its session takes a game out if it was put away.
    /// </summary>
    private (ulong Sum, ResourceBundle Wallet, string Law) Game((long Id, string Stored) game)
    {
        var now = Server.Now;
        return Server.Read(realm => Described(realm.Find(game.Id)!.Session, now));
    }

    /// <summary>The stored game as it would be had every law reached it when it came.</summary>
    private (ulong Sum, ResourceBundle Wallet, string Law) Replayed(
        (long Id, string Stored) game,
        params (long At, string Law)[] laws
    )
    {
        var layout = RecordJson.Read<BaseLayout>(game.Stored);
        // The session starts at the time the game was saved, so the replay covers all that came
        // after.
        var session = new GameSession(Server.Realm.Pack, layout, layout.savedAt);
        // The laws must be given oldest first, as the session is only ticked forward. Saved at 100
        // with a law at 160, lifted at 400 and described at 500, a game runs 60 seconds without
        // it, 240 under it and 100 without it again.
        foreach (var (at, law) in laws)
        {
            // Settles the time up to the law under the law before it; applied sooner, the new one
            // would also cover the time before it came.
            session.Tick(at);
            Assert.True(
                CommandRunner.Apply(session, new GameCommand { kind = CommandKind.SeasonLaw, typeId = law }, at).Ok
            );
            session.Tick(at);
        }
        return Described(session, Server.Now);
    }

    /// <summary>
    /// The checksum covers the layout at the given moment; the wallet and the law stand beside it
    /// so that a failure shows more than two unequal numbers.
    /// </summary>
    private static (ulong Sum, ResourceBundle Wallet, string Law) Described(GameSession session, long now) =>
        (LayoutChecksum.Of(session, now), session.ToLayout(now).wallet, session.Law.Id);

    /// <summary>No invasions to fight through, a weak guard, and short lines.</summary>
    private static void Quick(RulesPack pack)
    {
        // With no weekdays no run is ever due, so no wave takes games out or disturbs what these
        // tests compare.
        pack.events.invasion.weekdays = [];
        // This is what makes a third player in a post's line be refused as full.
        pack.events.season.posts.maxWaiting = 2;
        pack.alliance.holds.specs.ForEach(spec => spec.guardFactor = 0.05);
    }

    /// <summary>
    /// Gives the latest message received, so it has to be read again after each step; a value kept
    /// from before still describes the earlier state.
    /// </summary>
    private static SeasonMessage Season(TestClient player) => player.Last<SeasonMessage>();

    private static PostMessage Posts(TestClient player) => player.Last<PostMessage>();

    /// <returns>Why it was refused; empty when it was not.</returns>
    private static string Ask(TestClient player, string op, string name) =>
        player.Op(new ClientMessage { op = op, name = name }).reason;

    /// <summary>
    /// Sends the given share of the leader's army against the heart and passes the clock to its
    /// arrival. The site comes from the leader's latest season message, and the heart must already
    /// be open.
    /// </summary>
    private void Assault(TestClient leader, double share = 1) =>
        Server.PassTo(LaunchRally(leader, Season(leader).heartSite, share).arriveAt);
}
