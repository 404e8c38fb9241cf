/*
 * Checks that lists answered beside the writer, without waiting for it, are the same as those the
 * writer gives. The realm's AnswersBeside switch chooses between the two ways, and the tests ask
 * the same list both ways after various changes and compare. To prove that an answer did not wait,
 * a write is held open, or the disk is, while a Watcher asks over its own socket. Two further
 * tests cover the opposite case, where the asker's own game is behind the clock and the writer has
 * to answer.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Zarvikon.Server.Tests;

public sealed class ListsBesideTests : SectorTests
{
    /// <summary>
    /// Bounds each wait, so that an answer that never comes fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The name added by hand is compared like the rest, so the way an ask ends must agree too and
    /// not just the text of a list.
    /// </summary>
    private static readonly ClientMessage[] Lists =
    [
        .. RankKinds.All.Select(kind => new ClientMessage { op = RankOps.List, name = kind }),
        new ClientMessage { op = RankOps.List, name = "wealth" },
        new ClientMessage { op = AllianceOps.List },
    ];

    private readonly TestClient _ann;
    private readonly TestClient _bob;
    private readonly TestClient _cy;

    public ListsBesideTests() => (_ann, _bob, _cy) = (Server.Join(Strong), Server.Join(), Server.Join(Weak));

    /// <summary>
    /// After each change the lists are asked beside first and from the writer second, since the
    /// writer's answer brings the asker's game up to date and could hide a list that was left
    /// stale.
    /// </summary>
    [Fact]
    public void Lists_answered_while_the_writer_is_busy_say_what_the_writer_says_from_the_start_and_after_each_change()
    {
        using var watcher = Watcher.Open(Server, Server.SignUp());
        // Not one asked yet, and none waits for the writer: the lists have been handed over since the server started.
        AskWhileTheWriterIsHeld(watcher);
        // The writer brings the asker's game up to the turn, and so places a new player on the boards.
        AskedOfTheWriter(() => Array.ForEach(Lists, ask => watcher.Ask(ask)));
        // Set by the founding and read by later changes when they run, so the changes must stay in
        // this order.
        var id = 0;
        (string Change, Action Make)[] changes =
        [
            ("nothing", () => { }),
            ("an alliance is founded and joined", () => id = Found("AAA", _ann, _bob)),
            ("another is founded", () => Found("BBB", _cy)),
            ("a member is renamed", () => Granted(_bob, new ClientMessage { op = ProfileOps.Name, name = "Vega" })),
            ("a building is finished", () => Finish(_cy)),
            ("the leader hands over, and the alliance closes", () => HandOver(id)),
            ("a member leaves and another joins", () => Move(id)),
            ("the leader's account is deleted", () => Delete(_bob)),
        ];
        foreach (var (change, make) in changes)
        {
            make();
            var beside = AskWhileTheWriterIsHeld(watcher);
            Server.Read(realm => realm.AnswersBeside = false);
            // ToList makes the asks happen here, before the switch is turned back.
            var written = Lists.Select(watcher.Ask).ToList();
            Server.Read(realm => realm.AnswersBeside = true);
            // Answers are records, so this compares the very text and outcome of each list in
            // order.
            Assert.True(written.SequenceEqual(beside), $"After {change}, the lists read beside differ.");
        }
    }

    [Fact]
    public void A_board_asked_once_a_timer_of_the_askers_has_run_out_shows_what_the_timer_did_as_the_writer_does()
    {
        var power = new ClientMessage { op = RankOps.List, name = RankKinds.Power };
        // The first ask may still place a new player on the board, so its answer is dropped and
        // the second is the one to compare with.
        Ranked(_cy, power);
        var before = Ranked(_cy, power);
        // Tries the buildings in turn and really starts the first upgrade that is allowed.
        var building = _cy.Session.State.Buildings.First(each => _cy.Do(GameCommand.Upgrade(each.id)).Ok);
        Assert.True(building.timerEnd > Server.Now);

        // Run out, but not yet brought up to the clock by a beat: only the writer, which does that first, may answer.
        Server.Clock.Advance(DateTimeOffset.FromUnixTimeSeconds(building.timerEnd + 1) - Server.Clock.GetUtcNow());
        var asked = Ranked(_cy, power);
        Server.Read(realm => realm.AnswersBeside = false);
        var written = Ranked(_cy, power);

        // The timer must have changed the value, or an outdated answer would pass the comparison
        // below.
        Assert.NotEqual(before.myValue, written.myValue);
        Assert.Equal((written.myPlace, written.myValue), (asked.myPlace, asked.myValue));
    }

    [Fact]
    public void A_board_asked_once_a_march_of_the_askers_has_come_home_shows_the_squad_back_as_the_writer_does()
    {
        var power = new ClientMessage { op = RankOps.List, name = RankKinds.Power };
        Ranked(_cy, power);
        var node = _cy.Session.SitesByDistance(SiteKind.ResourceNode).First();
        // The whole army is sent, so its leaving and coming back both show in the power.
        var squad = _cy.Session.ToLayout(Server.Now).army;
        Assert.True(_cy.Do(GameCommand.Send(node.Id, MarchKind.Gather, squad, withCores: false)).Ok);
        var away = Ranked(_cy, power);

        // Home, but not yet brought up to the clock by a beat: only the writer, which does that first, may answer.
        Server.Clock.Advance(DateTimeOffset.FromUnixTimeSeconds(HomeAt(_cy) + 1) - Server.Clock.GetUtcNow());
        var asked = Ranked(_cy, power);
        Server.Read(realm => realm.AnswersBeside = false);
        var written = Ranked(_cy, power);

        // The squad's return must have moved the value away from what it was on the march, or the
        // next check would prove nothing.
        Assert.NotEqual(away.myValue, written.myValue);
        Assert.Equal((written.myPlace, written.myValue), (asked.myPlace, asked.myValue));
    }

    /// <summary>When the player's marches are all home, as the rules bring a copy of the game there leg by leg.</summary>
    private long HomeAt(TestClient player)
    {
        // Works on a copy made from the layout, so the player's own game isn't moved ahead.
        var game = new GameSession(Server.Read(realm => realm.Pack), player.Session.ToLayout(Server.Now), Server.Now);
        var at = Server.Now;
        // Each tick goes to the earliest event of any march, such as an arrival or the end of
        // gathering, which may set up the next one. The last tick is when the final march is gone
        // from the list. With no marches at all, the result is now.
        while (game.World.Marches.Count > 0)
            game.Tick(at = game.World.Marches.Min(WorldService.NextEvent));
        return at;
    }

    /// <summary>
    /// A rename is carried out in memory while the disk is held back. The board must neither wait
    /// for the disk nor show the new name before it is stored.
    /// </summary>
    [Fact]
    public async Task A_board_asked_while_the_last_turn_waits_for_the_disk_is_answered_at_once_as_the_disk_has_it()
    {
        var power = new ClientMessage { op = RankOps.List, name = RankKinds.Power };
        var account = Server.SignUp();
        using var watcher = Watcher.Open(Server, account);
        // Places the new account on the board first, so that its name is there to change.
        AskedOfTheWriter(() => watcher.Ask(power));
        var before = watcher.Ask(power);

        var disk = new TaskCompletionSource();
        Server.Realm.Storage.HoldDisk(disk.Task);
        Answer held;
        try
        {
            // The watcher, shown on the board, is renamed in a turn that is stored but not yet on disk, and its answer
            // waits for the disk on the watcher's socket.
            watcher.Fire(new ClientMessage { op = ProfileOps.Name, name = "Vega" });
            // Fire doesn't wait for an answer, so this waits until the rename has taken effect in
            // memory; asking earlier would prove nothing.
            Assert.True(
                SpinWait.SpinUntil(() => Server.Read(realm => realm.Find(account.PlayerId)!.Name) == "Vega", Patience)
            );
            held = watcher.Ask(power);
        }
        finally
        {
            // Released even when a check fails, or whatever waits for the disk would go on
            // waiting.
            disk.SetResult();
        }
        // The new name may be shown only once it is stored, so the last ask waits for that.
        await Server.Read(realm => realm.Storage.OnDisk).WaitAsync(Patience);
        var after = watcher.Ask(power);

        Assert.Equal(before, held);
        Assert.Contains("Vega", after.Record);
        Assert.DoesNotContain("Vega", before.Record);
    }

    private static RankMessage Ranked(TestClient player, ClientMessage ask)
    {
        // A copy is sent because the same message object is used for several asks.
        Assert.True(player.Op(RecordJson.Copy(ask)).ok);
        return player.Last<RankMessage>();
    }

    /// <summary>
    /// The ask has to finish inside the action; one left lazy would run after the switch is back
    /// on.
    /// </summary>
    private void AskedOfTheWriter(Action ask)
    {
        Server.Read(realm => realm.AnswersBeside = false);
        ask();
        Server.Read(realm => realm.AnswersBeside = true);
    }

    /// <summary>Every list, asked while a write holds the writer: so none of them can wait for it.</summary>
    private List<Answer> AskWhileTheWriterIsHeld(Watcher watcher)
    {
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Runs on another thread because the write blocks its own until it is released.
        var holding = Task.Run(() =>
            Server.Realm.Write(() =>
            {
                held.Set();
                return release.Wait(Patience);
            })
        );
        // Goes on only once the write has begun; before that the writer would still be free to
        // answer.
        Assert.True(held.Wait(Patience));
        try
        {
            // The list is filled before the finally block lets the writer go, so each answer came
            // while it was held.
            return [.. Lists.Select(watcher.Ask)];
        }
        finally
        {
            release.Set();
            // The write returns false if it gave up waiting after Patience. The writer was then
            // free again, and the answers no longer prove anything.
            Assert.True(holding.GetAwaiter().GetResult(), "The writer was let go before the lists were answered.");
        }
    }

    private void Finish(TestClient player)
    {
        var building = player.Session.State.Buildings.First(each => player.Do(GameCommand.Upgrade(each.id)).Ok);
        // Passing the end of the timer lets the server finish the building, which changes the
        // player's power.
        Server.PassTo(building.timerEnd + ShortWait);
    }

    /// <summary>
    /// The lead has to pass first, as it is the new leader who closes the alliance. The id, still 0
    /// if the founding hasn't run, guards the order of the changes.
    /// </summary>
    private void HandOver(int id)
    {
        Granted(_ann, AllianceOps.Lead, target: _bob.Id);
        Granted(_bob, new ClientMessage { op = AllianceOps.Open, open = false });
        Assert.NotEqual(0, id);
    }

    /// <summary>
    /// A player already in an alliance can't join another, so the third player leaves their own
    /// first.
    /// </summary>
    private void Move(int id)
    {
        Granted(_ann, AllianceOps.Leave);
        Granted(_cy, AllianceOps.Leave);
        Granted(_cy, AllianceOps.Join, id);
    }

    private void Delete(TestClient player)
    {
        Server.Post("/auth/delete", new DeleteAccountAsk { token = player.Account.Token, confirm = "delete" });
        // Gives the server time to carry the deletion through before the lists are compared.
        Server.Settle();
    }

    /// <summary>What a list's ask was answered with: the record's very text, and how it ended.</summary>
    private sealed record Answer(string? Record, bool Ok, string Reason);

    /// <summary>A player's own socket, which reads what it is sent while the test holds the writer.</summary>
    private sealed class Watcher : IDisposable
    {
        private readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };
        /// <summary>
        /// Filled by Listen in the background and emptied by Next on the test's thread.
        /// </summary>
        private readonly BlockingCollection<string> _inbox = [];
        private readonly CancellationTokenSource _stop = new();
        private int _seq;

        /// <summary>
        /// Connects, starts listening, says hello and waits for the state message, so the player is
        /// fully in before the first ask. What came before that message is dropped.
        /// </summary>
        public static Watcher Open(TestServer server, TestAccount account)
        {
            var watcher = new Watcher();
            // The scheme http becomes ws, and https likewise wss.
            var address = new Uri($"{server.Url.Replace("http", "ws")}/ws?token={Uri.EscapeDataString(account.Token)}");
            Task.Run(() => watcher._socket.ConnectAsync(address, default)).GetAwaiter().GetResult();
            _ = Task.Run(watcher.Listen);
            watcher.Send(new ClientMessage { t = "hello", rules = ShippedBalance.Hash });
            watcher.Next(text => text.StartsWith("{\"t\":\"state\"", StringComparison.Ordinal));
            return watcher;
        }

        /// <summary>Asks without waiting for the answer, which the next <see cref="Ask"/> passes over.</summary>
        public void Fire(ClientMessage ask)
        {
            var message = RecordJson.Copy(ask);
            (message.t, message.seq) = ("op", ++_seq);
            Send(message);
        }

        /// <summary>
        /// Sends a numbered copy and reads until the acknowledgement with that number. The list is
        /// expected before it and is kept meanwhile; acknowledgements of earlier asks are passed
        /// over. A refused ask that brought no list leaves Record null.
        /// </summary>
        public Answer Ask(ClientMessage ask)
        {
            var message = RecordJson.Copy(ask);
            (message.t, message.seq) = ("op", ++_seq);
            Send(message);
            var kind = message.op == AllianceOps.List ? "alliances" : "ranks";
            string? record = null;
            while (true)
            {
                var text = Next(_ => true);
                var read = RecordJson.Read<MessageKind>(text);
                if (read.t == kind)
                    record = text;
                else if (read.t == "opack" && RecordJson.Read<OpAck>(text) is { } ack && ack.seq == message.seq)
                    return new Answer(record, ack.ok, ack.reason);
            }
        }

        public void Dispose()
        {
            // Cancelled first, so that Listen stops waiting on the socket before it is disposed.
            _stop.Cancel();
            _socket.Dispose();
            _inbox.Dispose();
        }

        /// <summary>
        /// Blocks until the message is sent, on a pool thread so that the wait can't lock up a
        /// test's synchronization context.
        /// </summary>
        private void Send(ClientMessage message) =>
            Task.Run(() =>
                    _socket.SendAsync(
                        Encoding.UTF8.GetBytes(RecordJson.Write(message)),
                        WebSocketMessageType.Text,
                        endOfMessage: true,
                        default
                    )
                )
                .GetAwaiter()
                .GetResult();

        /// <summary>
        /// Messages that aren't wanted are lost, not put back. Patience applies to each message
        /// anew, not to the whole wait.
        /// </summary>
        private string Next(Func<string, bool> wanted)
        {
            while (_inbox.TryTake(out var text, Patience))
            {
                if (wanted(text))
                    return text;
            }
            throw new TimeoutException("Nothing came in time.");
        }

        private async Task Listen()
        {
            // Holds one whole message, up to 1,048,576 bytes.
            var buffer = new byte[1 << 20];
            try
            {
                for (var length = 0; ; )
                {
                    // A message can come in parts, each written behind the last: after 3000 bytes,
                    // the next part starts at index 3000.
                    var part = await _socket.ReceiveAsync(buffer.AsMemory(length), _stop.Token);
                    if (part.MessageType == WebSocketMessageType.Close)
                        return;
                    length += part.Count;
                    if (!part.EndOfMessage)
                        continue;
                    // Decoded only once complete, since a part may end in the middle of a
                    // character.
                    _inbox.Add(Encoding.UTF8.GetString(buffer, 0, length));
                    length = 0;
                }
            }
            catch (Exception error)
                when (error is WebSocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }
}
