namespace Zarvikon.Server.Tests;

public sealed class AwayGameTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _watcher;

    public AwayGameTests() => _watcher = _server.Join(GamePlan.Early);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_game_put_away_is_taken_out_when_a_timer_runs_out_and_the_boards_follow_it()
    {
        var away = _server.Join(GamePlan.Mid);
        var building = away.Session.State.Buildings.First(each => away.Do(GameCommand.Upgrade(each.id)).Ok);
        var ends = building.timerEnd;
        Assert.True(ends > _server.Now + 2 * Player.RestSeconds);
        away.Disconnect();

        _server.Pass(TimeSpan.FromSeconds(Player.RestSeconds + 1));
        var before = PowerOnBoard(away.Id);
        Assert.False(IsAwake(away.Id));

        var stored = _server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, away.Id))!;
        _server.PassTo(ends + 1);
        Assert.True(IsAwake(away.Id));
        // Taken out by the beat, it is the game that its stored text gives when ticked to the same second.
        var (sum, tickedTo) = _server.Read(realm =>
        {
            var player = realm.Find(away.Id)!;
            return (LayoutChecksum.Of(player.Session.PeekLayout(player.TickedTo)), player.TickedTo);
        });
        var layout = RecordJson.Read<BaseLayout>(stored);
        var alone = new GameSession(_server.Read(realm => realm.Pack), layout, layout.savedAt);
        alone.Tick(tickedTo);
        Assert.Equal((ends + 1, LayoutChecksum.Of(alone.PeekLayout(tickedTo))), (tickedTo, sum));
        Assert.True(PowerOnBoard(away.Id) > before);
        Assert.Equal(_server.Read(realm => PowerScore.Of(realm.Find(away.Id)!.Session).Total), PowerOnBoard(away.Id));
    }

    /// <param name="atADuty">
    /// Whether the crowd is brought up to a duty that judges it, a slot's start a second ago, rather than by the beat.
    /// </param>
    /// <param name="builtPerBeat">
    /// How many of them a beat takes out by itself, if fewer than the crowd: the duty still brings up all of them.
    /// </param>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void A_crowd_put_away_whose_timers_run_out_together_comes_out_as_their_stored_texts_give_with_the_boards(
        bool atADuty,
        int builtPerBeat
    )
    {
        var ids = SignUpAlike(CrowdFallingDue);
        // A game to a write, so that the crowd is still being taken out when the first batch is done.
        _server.Restart(adjust: settings =>
            settings with
            {
                BeatSlice = TimeSpan.Zero,
                BuiltPerBeat = builtPerBeat > 0 ? builtPerBeat : settings.BuiltPerBeat,
            }
        );
        var stored = _server.Read(realm =>
            ids.ToDictionary(id => id, id => realm.Storage.ReadDocument(Player.DocumentKind, id)!)
        );
        var due = _server.Read(realm => ids.Select(id => realm.Find(id)!.Digest.nextTimer).Distinct().Single());

        // The last of them is changed and put away again once the next batch has been read: it comes out as changed.
        var changed = RecordJson.Read<BaseLayout>(stored[ids[^1]]);
        changed.signals += 7;
        stored[ids[^1]] = RecordJson.Write(changed);
        var isChanged = false;
        _server.Read(realm =>
            realm.AfterEachWrite = () =>
            {
                if (isChanged || !realm.Find(ids[Realm.BuiltAheadAtOnce])!.IsAwake)
                    return;
                isChanged = true;
                var last = realm.Find(ids[^1])!;
                realm.Transact(() => last.Replace(changed));
                last.Rest();
            }
        );
        var clock = atADuty ? EventRules.SlotStart(due) + EventRules.SlotSeconds + 1 : due + 1;
        _server.PassTo(clock);

        Assert.True(isChanged);
        _server.Read(realm => realm.AfterEachWrite = null);
        foreach (var id in ids)
            AssertStoredAsItsTextGives(id, stored[id], clock);
    }

    /// <summary>
    /// The game is stored as the rules give its stored text at the second that it was brought to, one of the last two,
    /// and on the boards so.
    /// </summary>
    private void AssertStoredAsItsTextGives(long id, string storedText, long now)
    {
        var (text, power, pack) = _server.Read(realm =>
            (realm.Storage.ReadDocument(Player.DocumentKind, id)!, realm.Rankings.PowerOf(id), realm.Pack)
        );
        var savedAt = RecordJson.Read<BaseLayout>(text).savedAt;
        var layout = RecordJson.Read<BaseLayout>(storedText);
        var alone = new GameSession(pack, layout, layout.savedAt);
        alone.Tick(savedAt);
        Assert.InRange(savedAt, now - 1, now);
        Assert.Equal((RecordJson.Write(alone.PeekLayout(savedAt)), PowerScore.Of(alone).Total), (text, power));
    }

    [Fact]
    public void A_crowd_falling_due_beyond_what_a_beat_takes_out_comes_out_over_the_next_beats_as_its_texts_give()
    {
        var ids = SignUpAlike(CrowdFallingDue);
        const int perBeat = 16;
        _server.Restart(adjust: settings => settings with { BuiltPerBeat = perBeat });
        var stored = _server.Read(realm =>
            ids.ToDictionary(id => id, id => realm.Storage.ReadDocument(Player.DocumentKind, id)!)
        );
        var due = _server.Read(realm => ids.Select(id => realm.Find(id)!.Digest.nextTimer).Distinct().Single());

        // Each beat takes out the next of them; those left stay put away and due, as they were stored.
        _server.PassTo(due + 1);
        List<long> taken = [];
        for (var beat = 1; taken.Count < ids.Count; beat++)
        {
            Assert.True(
                beat <= (CrowdFallingDue + perBeat - 1) / perBeat,
                "The crowd is not taken out in as many beats."
            );
            var stillAway = _server.Read(realm => ids.FindAll(id => !taken.Contains(id) && !realm.Find(id)!.IsAwake));
            var now = _server.Now;
            var newly = ids.Except(taken).Except(stillAway).ToList();
            Assert.Equal(Math.Min(perBeat, ids.Count - taken.Count), newly.Count);
            // As a game taken out in the first beat is.
            foreach (var id in newly)
                AssertStoredAsItsTextGives(id, stored[id], now);
            Assert.All(
                stillAway,
                id =>
                    Assert.Equal(
                        (stored[id], true),
                        _server.Read(realm =>
                            (realm.Storage.ReadDocument(Player.DocumentKind, id), realm.Find(id)!.IsDue)
                        )
                    )
            );
            taken.AddRange(newly);
            _server.Pass(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void A_crowd_falling_due_beyond_the_games_that_may_be_kept_out_goes_back_as_it_is_taken_out()
    {
        var ids = SignUpAlike(Player.MostKeptAway + 2 * Realm.BuiltAheadAtOnce);
        _server.Restart();
        var due = _server.Read(realm => realm.Find(ids[0])!.Digest.nextTimer);
        var mostOut = 0;
        _server.Read(realm =>
            realm.AfterEachWrite = () => mostOut = Math.Max(mostOut, ids.Count(id => realm.Find(id)!.IsAwake))
        );

        _server.PassTo(due + 1);

        _server.Read(realm => realm.AfterEachWrite = null);
        Assert.InRange(mostOut, 1, Player.MostKeptAway + Realm.BuiltAheadAtOnce);
        // Each was taken out for its timer, and stored as it then stood.
        Assert.All(
            _server.Read(realm =>
                ids.ConvertAll(id => RecordJson.Read<BaseLayout>(realm.Storage.ReadDocument(Player.DocumentKind, id)!))
            ),
            layout => Assert.Equal(due + 1, layout.savedAt)
        );
    }

    [Fact]
    public void A_player_who_returns_to_a_game_put_away_plays_on_from_it_and_its_mail_as_they_were_stored()
    {
        var returning = _server.Join(GamePlan.Mid);
        var building = returning.Session.State.Buildings.First(each => returning.Do(GameCommand.Upgrade(each.id)).Ok);
        returning.Disconnect();
        _server.Restart();
        Assert.False(IsAwake(returning.Id));

        returning.Connect();

        Assert.True(IsAwake(returning.Id));
        Assert.Equal(
            building.timerEnd,
            returning.Session.State.Buildings.Single(each => each.id == building.id).timerEnd
        );
        Assert.True(returning.Do(GameCommand.LoginClaim()).Ok);
        var gift = returning.Last<MailMessage>().items.First(letter => letter.Waiting);
        Assert.True(returning.Op(new ClientMessage { op = MailOps.Claim, target = gift.id }).ok);
        _server.Restart();
        Assert.True(returning.Last<MailMessage>().items.Single(letter => letter.id == gift.id).claimed);
    }

    [Fact]
    public void A_player_who_returns_after_hours_away_is_sent_the_stored_game_ticked_to_the_hello_and_it_is_stored_so()
    {
        var returning = _server.Join(GamePlan.Mid);
        returning.Session.State.Buildings.First(each => returning.Do(GameCommand.Upgrade(each.id)).Ok);
        returning.Disconnect();
        _server.Restart();
        // Away until just before a timer of the game's runs out, with all that it has made meanwhile still to count.
        _server.PassTo(_server.Read(realm => realm.Find(returning.Id)!.Digest.nextTimer) - 1);
        Assert.False(IsAwake(returning.Id));
        var stored = _server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, returning.Id))!;

        returning.Connect();

        var state = returning.Last<StateMessage>();
        var layout = RecordJson.Read<BaseLayout>(stored);
        var alone = new GameSession(_server.Read(realm => realm.Pack), layout, layout.savedAt);
        alone.Tick(state.now);
        Assert.Equal(RecordJson.Write(alone.PeekLayout(state.now)), RecordJson.Write(state.layout!));
        Assert.Equal(NetFormat.Sum(LayoutChecksum.Of(alone.PeekLayout(state.now))), state.sum);
        Assert.Equal(
            RecordJson.Write(alone.PeekLayout(state.now)),
            _server.Read(realm => realm.Storage.ReadDocument(Player.DocumentKind, returning.Id))
        );
    }

    [Fact]
    public void Start_up_takes_out_only_the_games_with_marches_out_and_keeps_everybody_on_the_boards()
    {
        var marcher = _server.Join(GamePlan.Early);
        var node = marcher.Session.SitesByDistance(SiteKind.ResourceNode).First();
        var squad = marcher.Session.ToLayout(_server.Now).army;
        Assert.True(marcher.Do(GameCommand.Send(node.Id, MarchKind.Gather, squad, withCores: false)).Ok);
        marcher.Disconnect();
        var idle = _server.SignUp(GamePlan.Late);
        var older = _server.SignUp(GamePlan.Mid);
        var powers = _server.Read(realm =>
            realm.Players.ToDictionary(player => player.Id, player => PowerScore.Of(player.Session).Total)
        );
        // Stored by a server that kept no digests.
        _server.Sql($"DELETE FROM documents WHERE kind = 'digest' AND id = {older.PlayerId}");

        _server.Restart();

        Assert.Equal((true, false, true), (IsAwake(marcher.Id), IsAwake(idle.PlayerId), IsAwake(older.PlayerId)));
        _watcher.Op(new ClientMessage { op = RankOps.List, name = RankKinds.Power });
        Assert.Equal(
            powers.OrderByDescending(power => power.Value).ThenBy(power => power.Key),
            _watcher.Last<RankMessage>().rows.Select(row => KeyValuePair.Create(row.id, row.value))
        );
        _server.Restart();
        Assert.False(IsAwake(older.PlayerId));
    }

    /// <summary>More than are built beside the writer at a time, so that the crowd is taken out in two batches.</summary>
    private const int CrowdFallingDue = 40;

    /// <summary>
    /// New accounts whose games are alike, as those of one stage of a world are: their timers run out in the same
    /// second.
    /// </summary>
    private List<long> SignUpAlike(int count)
    {
        var now = _server.Now;
        var template = _server.Read(realm => SampleGames.Of(GamePlan.Mid, realm.Pack, now).ToLayout(now));
        var ids = Enumerable.Range(0, count).Select(_ => _server.SignUp().PlayerId).ToList();
        _server.Do(realm =>
        {
            foreach (var id in ids)
            {
                var player = realm.Find(id)!;
                var (layout, own) = (RecordJson.Copy(template), player.Session.ToLayout(now));
                (layout.world, layout.seasonFirst) = (own.world, own.seasonFirst);
                player.Replace(layout);
            }
        });
        return ids;
    }

    [Fact]
    public void A_digest_is_written_again_only_when_it_reads_otherwise_whether_it_was_read_at_start_or_written_since()
    {
        var player = _server.Join(GamePlan.Mid);
        _server.Restart();
        _server.Sql(
            $"""
            CREATE TABLE digest_writes (same INTEGER);
            CREATE TRIGGER digest_updated AFTER UPDATE ON documents WHEN new.kind = '{PlayerDigest.DocumentKind}'
            BEGIN INSERT INTO digest_writes VALUES (old.json = new.json); END;
            """
        );
        void Touch() => _server.Do(realm => realm.CurrentTurn.Touch(realm.Find(player.Id)!));

        Touch();
        var building = player.Session.State.Buildings.First(each => player.Do(GameCommand.Upgrade(each.id)).Ok);
        _server.PassTo(building.timerEnd + 1);
        Touch();
        Touch();
        _server.Restart();
        Touch();

        var writes = _server.Read(realm =>
            realm.Storage.Query("SELECT same FROM digest_writes", row => row.GetBoolean(0))
        );
        Assert.Contains(false, writes);
        Assert.DoesNotContain(true, writes);
        Assert.Equal(
            RecordJson.Write(_server.Read(realm => realm.Find(player.Id)!.StoredDigest)),
            _server.Read(realm => realm.Storage.ReadDocument(PlayerDigest.DocumentKind, player.Id))
        );
    }

    private bool IsAwake(long playerId) => _server.Read(realm => realm.Find(playerId)!.IsAwake);

    private long PowerOnBoard(long playerId)
    {
        _watcher.Op(new ClientMessage { op = RankOps.List, name = RankKinds.Power });
        return _watcher.Last<RankMessage>().rows.Single(row => row.id == playerId).value;
    }
}
