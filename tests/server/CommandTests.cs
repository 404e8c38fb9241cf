/*
 * Plays against a TestServer through TestClients to check how commands and socket messages are
 * taken: random play that must keep both sides' games equal, forged or misdated commands that must
 * be refused, and limits that close a socket. Ordinary play goes through Do, while text that must
 * arrive exactly as written goes through Send. The tests move the clock themselves with Pass and
 * PassTo, and reckon the dates in raw commands from the server's Now. xUnit builds the class anew
 * for each test, so no test sees another's server.
 */
using System.Net;

namespace Zarvikon.Server.Tests;

public sealed class CommandTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Players_side_by_side_stay_in_sync_through_days_of_play_and_restarts()
    {
        TestClient[] players = [_server.Join(GamePlan.Early), _server.Join(GamePlan.Mid), _server.Join(GamePlan.Late)];
        var commands = new RandomCommands(seed: 7) { ServerOrders = false, NonsenseShare = 0 };

        for (var round = 1; round <= 300; round++)
        {
            foreach (var player in players)
                player.Do(commands.Next(player.Session, _server.Now));
            _server.Pass(TimeSpan.FromSeconds(commands.NextPause()));
            // Falls after rounds 100, 200 and 300, so resyncs are counted after a last restart
            // that no play follows.
            if (round % 100 == 0)
                _server.Restart();
        }

        Assert.All(players, player => Assert.Equal(0, player.Resyncs));
    }

    [Fact]
    public void Players_who_take_every_state_afresh_stay_in_sync_as_they_come_and_go()
    {
        TestClient[] players = [_server.Join(GamePlan.Early), _server.Join(GamePlan.Mid), _server.Join(GamePlan.Late)];
        foreach (var player in players)
            player.TakesEveryState = true;
        var commands = new RandomCommands(seed: 5) { ServerOrders = false, NonsenseShare = 0 };
        var random = new Random(5);
        for (var round = 1; round <= 200; round++)
        {
            foreach (var player in players)
                player.Do(commands.Next(player.Session, _server.Now));
            // One round in five takes a pause of the generator's choosing; the others take 1 to 4
            // seconds, as the upper bound is left out.
            _server.Pass(TimeSpan.FromSeconds(random.Next(5) == 0 ? commands.NextPause() : random.Next(1, 5)));
            // Comes round 28 times in the 200 rounds, about half of them with 1 to 119 seconds
            // spent away.
            if (round % 7 == 0)
            {
                // Back at once, or after a while, with a game made from nothing but the state.
                var player = players[random.Next(players.Length)];
                player.Disconnect();
                if (random.Next(2) == 0)
                    _server.Pass(TimeSpan.FromSeconds(random.Next(1, 120)));
                player.Connect();
            }
        }

        // Each client checks every acknowledgement and order against its own game, and throws where they differ; a
        // game that differs on coming back, after orders missed while away, is taken afresh all the same.
        Assert.All(players, player => Assert.True(player.IsOnline));
    }

    [Fact]
    public void The_beat_ticks_an_online_game_without_holding_its_layout_after_the_turn_and_the_sums_still_agree()
    {
        TestClient[] players = [_server.Join(GamePlan.Early), _server.Join(GamePlan.Late)];
        // Plays one command and leaves, so the check after each second also covers a game without
        // a socket.
        var away = _server.Join(GamePlan.Late);
        var commands = new RandomCommands(seed: 11) { ServerOrders = false, NonsenseShare = 0 };
        away.Do(commands.Next(away.Session, _server.Now));
        away.Disconnect();

        for (var round = 1; round <= 40; round++)
        {
            foreach (var player in players)
                player.Do(commands.Next(player.Session, _server.Now));
            // Ticked by the beat for a while after each command, whether the tick changes the game or not.
            for (var second = 0; second < 3; second++)
            {
                _server.Pass(TimeSpan.FromSeconds(1));
                Assert.All(
                    [.. players, away],
                    player => Assert.False(_server.Read(realm => realm.Find(player.Id)!.HoldsLayout))
                );
            }
        }

        Assert.All(players, player => Assert.Equal(0, player.Resyncs));
    }

    /// <summary>
    /// A date 3 seconds ahead or 31 behind is refused, while tests below have 1 ahead and 30 behind
    /// accepted. The last case is refused with an empty reason, which accepted commands carry too,
    /// so the test has to look at ok as well.
    /// </summary>
    [Theory]
    [InlineData(0, """{"kind":31,"bundle":{"credits":1000000}}""", "server_only")]
    [InlineData(0, """{"kind":58,"typeId":"gems_1"}""", "server_only")]
    [InlineData(0, """{"kind":999}""", "malformed")]
    [InlineData(0, """{"kind":21,"faction":77}""", "malformed")]
    [InlineData(0, """{"kind":13,"id":5,"units":[{"unitClass":9,"tier":1,"count":1}]}""", "malformed")]
    [InlineData(0, """{"kind":13,"id":5,"units":[null]}""", "malformed")]
    [InlineData(0, """{"kind":38,"items":null}""", "malformed")]
    [InlineData(0, "null", "malformed")]
    [InlineData(3, """{"kind":38}""", "time")]
    [InlineData(-31, """{"kind":38}""", "time")]
    [InlineData(0, """{"kind":2,"id":999}""", "")]
    public void A_forged_command_is_refused_and_changes_nothing(int secondsOff, string command, string reason)
    {
        var forger = _server.Join();
        // Puts even the date 31 seconds back after the join, so that its age is what is tested and
        // not a date before the player came.
        _server.Pass(TimeSpan.FromMinutes(1));

        forger.Send($$"""{"t":"cmd","seq":900,"at":{{_server.Now + secondsOff}},"cmd":{{command}}}""");

        var ack = forger.Last<AckMessage>();
        Assert.Equal((900, false, reason), (ack.seq, ack.ok, ack.reason));
        // Send leaves the client's own game as it was, so a change made by the refused command
        // would show as a difference, and a resync, once the server is back.
        _server.Restart();
        Assert.Equal(0, forger.Resyncs);
    }

    [Fact]
    public void A_command_dated_before_the_last_is_refused_and_the_clock_is_never_set_behind_it()
    {
        var player = _server.Join();
        var ahead = _server.Now + 1;

        // Dated one second ahead, it is accepted, and the acknowledgement gives that date as the
        // game's time. The next command, dated by the server's own clock, is then one second
        // behind it and refused, though its date alone would do.
        player.Send($$$"""{"t":"cmd","seq":1,"at":{{{ahead}}},"cmd":{"kind":38}}""");
        Assert.Equal((true, ahead), (player.Last<AckMessage>().ok, player.Last<AckMessage>().now));

        player.Send($$$"""{"t":"cmd","seq":2,"at":{{{_server.Now}}},"cmd":{"kind":54}}""");
        Assert.Equal("time", player.Last<AckMessage>().reason);
    }

    [Fact]
    public void Dating_every_command_back_behind_an_operation_soon_stops_working()
    {
        var cheat = _server.Join();
        _server.Pass(TimeSpan.FromMinutes(1));
        List<string> reasons = [];

        for (var round = 0; round < 6; round++)
        {
            _server.Pass(TimeSpan.FromSeconds(1));
            cheat.Op(MailOps.List);
            // Each date is 30 seconds back, which one command may be, as the first four rounds
            // show. The dates also move on by a second a round, so none lies before the last
            // command's. What is refused from the fifth round on is therefore the repetition.
            cheat.Send($$$"""{"t":"cmd","at":{{{_server.Now - 30}}},"cmd":{"kind":38}}""");
            reasons.Add(cheat.Last<AckMessage>().reason);
        }

        Assert.Equal(["", "", "", "", "time", "time"], reasons);
    }

    [Fact]
    public void Neither_a_new_socket_nor_a_route_gets_round_the_limit_on_messages_but_time_lifts_it()
    {
        var rogue = _server.Join();
        // Ends only when the server closes the socket, so without a limit on messages this loop
        // would not finish.
        while (rogue.IsOnline)
            rogue.Send("""{"t":"hello"}""");

        // The limit outlives the socket that reached it: the new one does not stay open, and the
        // routes that name the same account by token or device answer 429 until time has passed.
        rogue.Connect();
        var code = _server.Post("/auth/transfer", new TransferAsk { token = rogue.Account.Token });
        var signIn = _server.Post("/auth/guest", new GuestLogin { deviceId = rogue.Account.DeviceId });

        Assert.False(rogue.IsOnline);
        Assert.All([code.Status, signIn.Status], status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        _server.Pass(TimeSpan.FromSeconds(5));
        rogue.Connect();
        Assert.True(rogue.IsOnline);
    }

    [Fact]
    public void A_slow_command_finds_the_game_as_its_sender_saw_it()
    {
        var player = _server.Join(GamePlan.Early);
        // Upgrades are tried building by building until one is accepted, so the building found has
        // a timer running.
        var building = player.Session.State.Buildings.First(each => player.Do(GameCommand.Upgrade(each.id)).Ok);
        _server.PassTo(building.timerEnd - 5);

        // The command is dated 5 seconds before the timer ends but sent 25 seconds later, when the
        // timer has been over for 20. It can succeed only if the server judges it by the game as
        // it stood at the command's date.
        var (outcome, send) = player.DoAndHold(GameCommand.FinishBuilding(building.id));
        _server.Pass(TimeSpan.FromSeconds(25));
        send();

        Assert.True(outcome.Ok);
        Assert.True(player.Last<AckMessage>().ok);
    }

    /// <summary>
    /// The number is the most times the text is sent, not the exact limit, as sending stops once
    /// the socket closes. Texts with 1 must close it at the first message; the others are well
    /// formed and close it only by their number. LONG grows to 20,000 characters, beyond the
    /// longest message taken.
    /// </summary>
    [Theory]
    [InlineData("not json", 1)]
    [InlineData("""{"t":"state"}""", 1)]
    [InlineData("""{"t":"op","op":"chat_say","text":"\ud800"}""", 1)]
    [InlineData("""{"t":"cmd","at":"soon"}""", 1)]
    [InlineData("""{"t":"client_error","text":"LONG"}""", 1)]
    [InlineData("""{"t":"op","op":"flood"}""", 400)]
    [InlineData("""{"t":"op","op":"rank_list","name":"power"}""", 400)]
    [InlineData("""{"t":"op","op":"arena_fight"}""", 70)]
    [InlineData("""{"t":"op","op":"convoy_list"}""", 70)]
    [InlineData("""{"t":"op","op":"chat_say","channel":"sector","text":"hi"}""", 110)]
    [InlineData("""{"t":"op","op":"mail_delete_read"}""", 110)]
    public void Nonsense_a_huge_message_or_a_flood_closes_that_socket_and_no_other(string text, int times)
    {
        var (rogue, bystander) = (_server.Join(), _server.Join());

        for (var sent = 0; sent < times && rogue.IsOnline; sent++)
            rogue.Send(text.Replace("LONG", new string('x', 20_000)));

        Assert.False(rogue.IsOnline);
        Assert.True(bystander.Do(GameCommand.LoginClaim()).Ok);
    }

    /// <summary>
    /// The same request sent 400 times closes the socket in the theory above; 250 at one moment
    /// must still all be answered.
    /// </summary>
    [Fact]
    public void A_board_may_be_read_as_often_as_commands_are_sent()
    {
        var reader = _server.Join();

        for (var asked = 0; asked < 250; asked++)
            reader.Send("""{"t":"op","op":"rank_list","name":"power"}""");

        Assert.True(reader.IsOnline);
        Assert.Equal(250, reader.All<RankMessage>().Count);
    }

    // The longest message taken is 16 KB, and a socket's buffer starts much smaller.
    [Theory]
    [InlineData(1_500, true)]
    [InlineData(9_000, true)]
    [InlineData(16_384, true)]
    [InlineData(16_385, false)]
    public void A_long_message_arrives_whole_up_to_the_longest_and_one_beyond_closes_the_socket(
        int bytes,
        bool answered
    )
    {
        var player = _server.Join();
        var start = $$"""{"t":"op","seq":900,"op":"{{MailOps.List}}"}""";

        // Spaces go in before the closing brace, so the message stays valid JSON and is exactly
        // the given number of bytes long, each character being one byte. Only its length can then
        // decide whether it is answered.
        player.Send(start.Insert(start.Length - 1, new string(' ', bytes - start.Length)));

        Assert.Equal(answered, player.IsOnline);
        Assert.Equal(answered, player.All<OpAck>().Any(ack => ack is { seq: 900, ok: true }));
    }

    [Fact]
    public void A_second_socket_takes_the_place_of_the_first()
    {
        var first = _server.Join();
        // Joins with the same account while the first socket is still open.
        var second = _server.Join(first.Account);

        Assert.Equal((false, true), (first.IsOnline, second.IsOnline));
    }

    [Fact]
    public void An_error_report_is_logged_on_one_line_and_not_answered()
    {
        var player = _server.Join();
        // Drops what joining brought, so that anything received afterwards would be an answer to
        // the report.
        player.Received.Clear();

        // In this raw string the \n is a JSON escape, which becomes a line break only when the
        // server reads the message. The break is gone from the logged text, which joins "oops" to
        // "forged", so a report cannot start a log line of its own.
        player.Send("""{"t":"client_error","text":"Error: oops\nforged line"}""");

        Assert.Empty(player.Received);
        Assert.Contains("oopsforged line", Assert.Single(_server.Log.Lines));
    }
}
