/*
 * Tests how a family plugged into the server through its settings is run, using Parcels as the
 * example. A client posts a parcel with a delay in seconds; the realm stores it and delivers it as
 * a duty when its time comes, and the tests read the delivery times, credits and deeds that
 * result. Many of them restart the server midway, since a duty or score must come out the same,
 * and once only, whether the server was up, down or stopped partway. Hooks on the family let a
 * test stop a beat at a chosen moment.
 */
namespace Zarvikon.Server.Tests;

public sealed class FamilyTests : IDisposable
{
    private readonly TestServer _server = new(settings => settings with { Families = [typeof(Parcels)] });
    private readonly TestClient _sender;
    private readonly TestClient _receiver;

    public FamilyTests() => (_sender, _receiver) = (_server.Join(GamePlan.Early), _server.Join());

    /// <summary>
    /// Looks the family up on each use, so that it reads the realm as it is now, also after a
    /// restart.
    /// </summary>
    private IReadOnlyList<long> DeliveredAt => _server.Read(realm => realm.Family<Parcels>().DeliveredAt);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_operation_sends_its_orders_then_its_records_then_the_world_and_its_answer_last()
    {
        // Drops what joining sent, leaving only the messages of this operation. The sender posts
        // to themselves, so the whole sequence reaches one client.
        _sender.Received.Clear();

        var ack = Post(to: _sender.Id, seconds: 60);

        Assert.Equal((true, Parcels.Post, 1), (ack.ok, ack.op, ack.id));
        Assert.Equal(["event", "ranks", "world", "opack"], _sender.Received.Select(message => message.Kind));
    }

    [Theory]
    [InlineData(Parcels.Post, "refuse", "no")]
    [InlineData(Parcels.Post, "throw", "error")]
    [InlineData("parcel_steal", "", "unknown")]
    public void An_operation_that_is_refused_or_throws_leaves_no_trace(string op, string text, string reason)
    {
        _server.Log.Expected = "The parcel burst.";
        _sender.Received.Clear();

        var ack = _sender.Op(
            new ClientMessage
            {
                op = op,
                text = text,
                target = _receiver.Id,
            }
        );

        Assert.Equal((false, reason), (ack.ok, ack.reason));
        // The answer alone arrives, with no event, ranks or world before it.
        Assert.Single(_sender.Received);
        Assert.Empty(DeliveredAt);
        // The next parcel is still number 1, so the failed turn used up no number, and the single
        // Donate below belongs to this accepted post.
        Assert.Equal(1, Post(_receiver.Id, seconds: 60).id);
        Assert.Equal([ScoreSource.Donate], DeedsOf(_sender));
    }

    [Fact]
    public void Duties_missed_while_the_server_was_down_run_once_in_their_order_at_their_own_times()
    {
        var (start, credits) = (_server.Now, _receiver.Session.Economy.Wallet.credits);
        // Posted out of order on purpose. An hour down covers 100 and 500 seconds but not 9000, so
        // two are delivered in order of time and the third stays incoming.
        Post(_receiver.Id, seconds: 500);
        Post(_receiver.Id, seconds: 100);
        Post(_receiver.Id, seconds: 9000);
        _receiver.Disconnect();

        _server.Restart(down: TimeSpan.FromHours(1));
        // A second restart would deliver the same parcels again if their delivery had not been
        // stored.
        _server.Restart();
        _receiver.Connect();

        // The times are those at which the parcels fell due, not the time when the server came
        // back.
        Assert.Equal([start + 100, start + 500], DeliveredAt);
        Assert.Equal(credits + 2 * Parcels.Credits, _receiver.Session.Economy.Wallet.credits);
        Assert.Single(_receiver.World.incoming);

        _server.Pass(TimeSpan.FromDays(1));
        // The first two were in the game before the player reconnected, so only the third arrives
        // as an order.
        Assert.Equal(CommandKind.EventReward, Assert.Single(_receiver.Orders).kind);
        Assert.Empty(_receiver.World.incoming);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duty_comes_after_the_timers_that_ran_out_before_it_in_games_put_away(bool wasDown)
    {
        var away = _server.Join(GamePlan.Mid);
        // Tries buildings until one upgrade is accepted, which starts a single timer. The parcel
        // follows five seconds after it ends.
        var ends = away.Session.State.Buildings.First(each => away.Do(GameCommand.Upgrade(each.id)).Ok).timerEnd;
        var arrives = ends + 5;
        Post(away.Id, seconds: (int)(arrives - _server.Now));
        away.Disconnect();
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        Assert.False(_server.Read(realm => realm.Find(away.Id)!.IsAwake));

        // By the beat, which brings the crowd up before the duty; or on catching up after a restart.
        if (wasDown)
            _server.Restart(down: TimeSpan.FromSeconds(arrives + 60 - _server.Now));
        else
            _server.PassTo(arrives + 1);

        Assert.Equal([arrives], DeliveredAt);
        Assert.Equal([true], _server.Read(realm => realm.Family<Parcels>().FoundOut.ToList()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stop_among_duties_due_at_once_leaves_the_rest_to_the_next_start_with_the_same_result(
        bool isStopped
    )
    {
        // This restarts the server, so it comes before the parcels are posted and the hook is set.
        WithLongSlices();
        var (start, credits) = (_server.Now, _receiver.Session.Economy.Wallet.credits);
        // Three parcels share a second, so the order of time alone cannot tell which of them are
        // done; the stored state must.
        foreach (var seconds in (int[])[60, 60, 60, 61])
            Post(_receiver.Id, seconds);
        using var stop = new CancellationTokenSource();
        // Cancels during the first delivery. That one is completed and the other three wait, hence
        // 1 against 4 below.
        if (isStopped)
            _server.Read(realm => realm.Family<Parcels>().Delivering = stop.Cancel);

        // Late by less than the writes wait for, so that only the beat runs them.
        _server.Clock.Advance(TimeSpan.FromSeconds(61));
        await Task.Run(() => _server.Realm.Beat(stop.Token));
        Assert.Equal(isStopped ? 1 : 4, DeliveredAt.Count);

        _server.Read(realm => realm.Family<Parcels>().Delivering = null);
        _server.Restart();
        Assert.Equal([start + 60, start + 60, start + 60, start + 61], DeliveredAt);
        // Four payments in both cases: the parcel delivered before the stop is not paid again, and
        // none is lost.
        Assert.Equal(credits + 4 * Parcels.Credits, _receiver.Session.Economy.Wallet.credits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stop_while_the_crowd_is_brought_up_to_a_duty_leaves_it_to_the_next_start_with_the_same_result(
        bool isStopped
    )
    {
        WithLongSlices();
        List<(long Player, int Building, long Ends)> crowd = [];
        foreach (var _ in (int[])[1, 2])
        {
            var away = _server.Join(GamePlan.Mid);
            var building = away.Session.State.Buildings.First(each => away.Do(GameCommand.Upgrade(each.id)).Ok);
            crowd.Add((away.Id, building.id, building.timerEnd));
            away.Disconnect();
        }
        // Later than both timers, so both players have to be brought up before the parcel may be
        // delivered.
        var arrives = crowd.Max(each => each.Ends) + 5;
        Post(_receiver.Id, seconds: (int)(arrives - _server.Now));
        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        // Both must be asleep here, or the count after the beat would not show whom the beat woke.
        Assert.Equal(0, CountAwake());

        using var stop = new CancellationTokenSource();
        if (isStopped)
        {
            _server.Read(realm =>
                realm.Family<Parcels>().Ticked = player =>
                {
                    // Other players are ticked as well; only one of the two who were away triggers
                    // the stop.
                    if (crowd.Exists(each => each.Player == player.Id))
                        stop.Cancel();
                }
            );
        }
        _server.Clock.Advance(TimeSpan.FromSeconds(arrives + 1 - _server.Now));
        await Task.Run(() => _server.Realm.Beat(stop.Token));
        // Stopped after the first player, the beat leaves the second asleep and the parcel
        // undelivered, as it may not overtake the second player's timer.
        Assert.Equal(isStopped ? (1, 0) : (2, 1), (CountAwake(), DeliveredAt.Count));

        _server.Read(realm => realm.Family<Parcels>().Ticked = null);
        _server.Restart();
        Assert.Equal([arrives], DeliveredAt);
        // The restart must also finish the upgrade of the player whom the stopped beat never
        // reached.
        foreach (var (player, building, _) in crowd)
        {
            var upgraded = _server.Read(realm =>
                realm.Find(player)!.Session.State.Buildings.Single(each => each.id == building)
            );
            Assert.False(upgraded.IsBusy);
        }

        int CountAwake() => crowd.Count(each => _server.Read(realm => realm.Find(each.Player)!.IsAwake));
    }

    /// <summary>
    /// A slice long enough for all the work due at once to fit in one write, so that only heeding the stop within the
    /// slice leaves any of it for the next start, however fast the machine runs each piece.
    /// </summary>
    private void WithLongSlices() =>
        _server.Restart(adjust: settings => settings with { BeatSlice = TimeSpan.FromMinutes(1) });

    [Fact]
    public void A_duty_that_throws_is_logged_and_the_game_goes_on()
    {
        _server.Log.Expected = "Nobody lives there.";
        // No player has this id. Posting goes through, and the failure comes a second later, at
        // delivery.
        Post(to: 99, seconds: 1);

        _server.Pass(TimeSpan.FromSeconds(5));

        // One line after several seconds shows that the failed duty is not tried over and over.
        Assert.Single(_server.Log.Lines);
        Assert.True(_sender.Do(GameCommand.LoginClaim()).Ok);
    }

    [Fact]
    public void A_command_that_an_order_has_overtaken_is_still_taken()
    {
        _receiver.Disconnect();
        var player = _server.Join(_receiver.Account);
        // The command is dated now but sent four seconds later, after the parcel's order at three
        // seconds. Its time therefore lies before that of a change already made to the game.
        var sentAt = _server.Now;
        Post(player.Id, seconds: 3);
        _server.Pass(TimeSpan.FromSeconds(4));

        // Written by hand so that the test can set the time itself. Three dollar signs keep the
        // single and double braces of the JSON as plain text.
        player.Send($$$"""{"t":"cmd","seq":1,"at":{{{sentAt}}},"cmd":{"kind":38}}""");

        Assert.Single(player.Orders);
        Assert.True(player.Last<AckMessage>().ok);
    }

    [Fact]
    public void What_an_absent_player_earns_is_scored_once_and_forgotten_with_the_player()
    {
        var node = _sender.Session.SitesByDistance(SiteKind.ResourceNode).First();
        var squad = _sender.Session.ToLayout(_server.Now).army;
        Assert.True(_sender.Do(GameCommand.Send(node.Id, MarchKind.Gather, squad, withCores: false)).Ok);
        _sender.Disconnect();

        _server.Restart(down: TimeSpan.FromDays(2));
        // The gathering is scored while catching up from the two days; starting once more must not
        // score it again.
        _server.Restart();
        Assert.Equal([ScoreSource.Gather], DeedsOf(_sender));

        _server.Post("/auth/delete", new DeleteAccountAsk { token = _sender.Account.Token, confirm = "delete" });
        _server.Restart();
        // The sender was the only player with deeds, so nothing at all may remain.
        Assert.Empty(_server.Read(realm => realm.Family<Parcels>().AllDeeds.Ids));
    }

    [Fact]
    public void The_servers_map_has_the_alliance_and_the_duel_that_were_sent_also_after_a_restart()
    {
        _sender.Disconnect();
        _server.Restart();

        var map = _server.Read(realm => realm.Find(_sender.Id)!.Session.World.Map);
        Assert.Equal((4, 9), (map.MyAlliance, map.DuelRival));
        // The client has not reconnected, so this is the map it held before the restart, set
        // beside the one the server made anew.
        Assert.Equal(9, _sender.Session.World.Map.DuelRival);
    }

    [Fact]
    public void A_document_is_stored_as_the_text_of_its_record_and_a_refused_turn_goes_back_to_what_is_stored()
    {
        // Mixes scripts, quotes, a backslash, markup, a surrogate pair, control characters and
        // half a pair, which has no valid UTF-8 form. Each is a place where the stored and the
        // shown text could part.
        const string Note = "قافلة \"fast\" \\ <b>&amp;</b> 🚚 é\t\u0001 \ud800";
        Assert.Equal(1, Post(_receiver.Id, seconds: 60, Note).id);
        // Refused straight after an accepted post, so the turn has a stored state to go back to.
        // The numbers run 1, 2 and, after the restart, 3, with no gap for either refusal.
        Assert.Equal("no", Post(_receiver.Id, seconds: 60, "refuse").reason);
        Assert.Equal(2, Post(_receiver.Id, seconds: 60).id);
        // Taken back to the last of the texts stored, which the database holds.
        Assert.Equal("no", Post(_receiver.Id, seconds: 60, "refuse").reason);
        Assert.Equal(2, _server.Read(realm => realm.Family<Parcels>().LastId));

        var shown = _server.Read(realm => realm.Family<Parcels>().Shown(1));
        using (var database = Storage.Open(_server.DataFolder))
        {
            using var read = database.CreateCommand();
            read.CommandText = "SELECT json FROM documents WHERE kind = 'parcel' AND id = 1";
            // Reads the row through a connection of its own, so the comparison is with what was
            // really written.
            Assert.Equal(shown?.Text, read.ExecuteScalar());
        }
        _server.Restart();
        Assert.Equal(shown, _server.Read(realm => realm.Family<Parcels>().Shown(1)));
        Assert.Equal(3, Post(_receiver.Id, seconds: 60).id);
    }

    [Fact]
    public void What_one_turn_spreads_is_done_for_each_player_and_a_share_that_fails_leaves_the_rest_stored()
    {
        _server.Log.Expected = "The share burst.";
        long[] both = [_sender.Id, _receiver.Id];
        _server.Do(realm =>
        {
            var deeds = realm.Family<Parcels>().AllDeeds;
            realm.Spread(both, player => deeds[player.Id].sources.Add(ScoreSource.Build));
            // Fails between two good shares for the same player, whose earlier Build and later
            // Research must both survive.
            realm.Spread([_receiver.Id], _ => throw new InvalidOperationException("The share burst."));
            realm.Spread(both, player => deeds[player.Id].sources.Add(ScoreSource.Research));
        });

        // Restarting before the check means that the deeds are read from storage.
        _server.Restart();
        Assert.All(
            [_sender, _receiver],
            player => Assert.Equal([ScoreSource.Build, ScoreSource.Research], DeedsOf(player))
        );
    }

    /// <summary>
    /// The message's id carries the delay in seconds, whereas the id in the answer is the number
    /// given to the parcel.
    /// </summary>
    private OpAck Post(long to, int seconds, string text = "") =>
        _sender.Op(
            new ClientMessage
            {
                op = Parcels.Post,
                target = to,
                id = seconds,
                text = text,
            }
        );

    private List<ScoreSource> DeedsOf(TestClient player) =>
        _server.Read(realm => realm.Family<Parcels>().AllDeeds[player.Id].sources);
}
