/*
 * Carries one client message from raw bytes to its answer. Receive parses and prices it on the
 * caller's thread, lets AnsweredBeside answer a list that only reads, and queues the rest through
 * Write, whose callback hands them to Dispatch. A "hello" has to come first: until Greet sets
 * IsGreeted, commands and operations are refused with the reason "hello" and views are dropped.
 * Game changes run inside Transact, itself inside a Guarded call, so work that fails partway
 * leaves the prepared "error" answer or closes the connection.
 */
namespace Zarvikon.Server;

// What a client says over its socket.
public sealed partial class Realm
{
    /// <summary>Reads a message as it came, in the socket's bytes, which are good only until this returns.</summary>
    internal Task Receive(Connection connection, ReadOnlySpan<byte> utf8)
    {
        // The span cannot be carried across an await, so this overload is not async and finishes
        // parsing before the async one starts.
        var message = CommandGate.Read(utf8, out var isMalformed);
        return Receive(connection, message, isMalformed);
    }

    private async Task Receive(Connection connection, ClientMessage? message, bool isMalformed)
    {
        var player = connection.Player;
        // A player who returns finds the game put away: it is read and built here, beside the writer, which has the
        // others, and which takes it only if it is still what is stored.
        var buildsAhead = message?.t == "hello" && !player.IsAwake;
        if (buildsAhead)
        {
            // Null, whether nothing is stored or the read failed, only forgoes the head start; the
            // hello still goes to the writer.
            if (StoredBeside(player) is { } stored)
                player.BuildAhead(stored);
            _readAheadOnReturn.ForEach(documents => documents.ReadAhead(player.Id));
        }

        try
        {
            // An unreadable message gets price 1 only to choose its queueing below; the writer
            // closes the connection without asking MayAsk.
            var price = message is null ? 1 : PriceOf(message);
            // AnsweredBeside has then already charged the price and counted the message, so going
            // on to the writer would do both twice.
            if (AnsweredBeside(connection, message, price))
                return;
            await Write(
                () =>
                {
                    connection.Received++;
                    // A message reaching the writer after its connection closed matches neither
                    // branch if MayAsk passes: it is counted and charged, but not dispatched.
                    if (message is null || !player.MayAsk(price))
                        connection.Close();
                    else if (
                        !connection.IsClosed && !Guarded("A message", () => Dispatch(connection, message, isMalformed))
                    )
                        connection.Close();
                },
                dear: price >= Player.DearRequest
            );
        }
        finally
        {
            // Runs even if Write throws, so nothing read ahead outlives this message, whether or
            // not the writer used it.
            if (buildsAhead)
            {
                player.ForgetBuiltAhead();
                _readAheadOnReturn.ForEach(documents => documents.ForgetReadAhead(player.Id));
            }
        }
    }

    private string? StoredIfAway(Player player)
    {
        string? stored = null;
        Guarded("Reading a game", () => stored = player.StoredIfAway());
        return stored;
    }

    /// <summary>
    /// Null stands both for a failed read and for no document, so callers cannot tell the two
    /// apart.
    /// </summary>
    private string? StoredBeside(Player player)
    {
        string? stored = null;
        Guarded("Reading a game", () => stored = Storage.ReadDocumentBeside(Player.DocumentKind, player.Id));
        return stored;
    }

    /// <summary>
    /// An operation with an unknown name falls through to price 1, and Operate later refuses it as
    /// "unknown".
    /// </summary>
    private int PriceOf(ClientMessage message) =>
        message.t switch
        {
            "hello" or "client_error" => Player.DearRequest,
            "op" when _operations.TryGetValue(message.op, out var operation) => operation.Price,
            _ => 1,
        };

    private void Dispatch(Connection connection, ClientMessage message, bool isMalformed)
    {
        switch (message.t)
        {
            case "hello":
                Greet(connection, message.rules);
                break;
            case "cmd":
                Command(connection, message, isMalformed);
                break;
            case "op":
                connection.Send(Operate(connection, message));
                break;
            case "view":
                Look(connection, message);
                break;
            case "client_error":
                // Line breaks are control characters too, so a report of several lines is logged
                // as one.
                var report = Secrets.Hidden(
                    string.Concat(message.text.Where(letter => !char.IsControl(letter))),
                    ClientMessage.LongestReport,
                    code => Accounts.ByCode(code, Now) is not null
                );
                Log.LogWarning("Player {Player} reports: {Report}", connection.Player.Id, report);
                break;
            default:
                connection.Close();
                break;
        }
    }

    private void Greet(Connection connection, string rulesHash)
    {
        // This may close the very connection being greeted, hence the check that follows.
        TurnAwayBanned();
        if (connection.IsClosed)
            return;

        var player = connection.Player;
        // The game is brought up to the clock before the state is made from it; the rules go ahead
        // of that state, and only to a client whose hash differs.
        Transact(player.Advance);
        if (rulesHash != _rulesHash)
            connection.Send(_rulesMessage);

        player.View = null;
        _feed.RefreshBases();
        connection.Send(PooledText.Of(player.State(_feed.Start(player)), GeneratedJson.Default.StateMessage));
        // Set only once the state is sent: AnsweredBeside checks it on the socket's thread, and
        // must not let a list overtake the state.
        connection.IsGreeted = true;
        Transact(() =>
        {
            player.Card.lastSeen = Now;
            SendRecords(player);
            Tell(family => family.OnState(player));
        });
    }

    private void Look(Connection connection, ClientMessage message)
    {
        if (!connection.IsGreeted)
            return;

        var size = SharedMap.Rules.Size;
        // Coordinates off the map are pulled to its edge: with a size of 100, -5 becomes 0 and 250
        // becomes 99.
        connection.Player.View = (Math.Clamp(message.x, 0, size - 1), Math.Clamp(message.y, 0, size - 1));
        _feed.Look(connection.Player);
    }

    private void SendRecords(Player player)
    {
        foreach (var family in _families)
        {
            foreach (var record in family.Records(player))
            {
                if (family.RecordsAreUnchanging)
                    player.SendUnchanging(record);
                else
                    player.Send(record);
            }
        }
    }

    private void Command(Connection connection, ClientMessage message, bool isMalformed)
    {
        var player = connection.Player;
        // Null means the command may be tried. Otherwise its reason goes into the refusal below,
        // and "error" remains only for a command that was tried and failed to finish.
        var forgery = connection.IsGreeted ? CommandGate.Refusal(message, isMalformed, Now, player) : "hello";
        (EconomyResult Code, string Reason) result = (EconomyResult.InvalidTarget, forgery ?? "error");
        if (forgery is null && message.cmd is { } command)
            Guarded($"The command {command.kind}", () => result = Transact(() => Apply(player, command, message)));

        // A command that succeeds gets no acknowledgement from here.
        if (result.Code != EconomyResult.Ok)
            connection.Send(player.Ack(message.seq, result.Code, result.Reason));
    }

    private (EconomyResult Code, string Reason) Apply(Player player, GameCommand command, ClientMessage message)
    {
        // The tick comes first, so that the families judge the game as of the command's own time.
        // They are asked in order only until one objects, and a veto keeps the command from the
        // player's game altogether.
        player.TickBeforeCommand(message.at);
        var veto = _families.Select(family => family.Refusal(player, command)).FirstOrDefault(why => why is not null);
        var code = veto is null ? player.Command(command, message.at, message.seq) : EconomyResult.InvalidTarget;
        CurrentTurn.IsRefused = code != EconomyResult.Ok;
        // The reason is empty when the game itself refused, as the code then says why.
        return (code, veto ?? "");
    }

    /// <returns>The answer, to be sent last: a screen reads the new records when it arrives.</returns>
    private OpAck Operate(Connection connection, ClientMessage message)
    {
        // Stays the answer if the guarded run fails before it returns a result.
        var result = OpResult.Refused("error");
        if (!connection.IsGreeted)
            result = OpResult.Refused("hello");
        else if (!_operations.TryGetValue(message.op, out var operation))
            result = OpResult.Refused("unknown");
        else
            Guarded($"The operation {operation.Name}", () => result = Run(operation, connection.Player, message));

        return new OpAck
        {
            seq = message.seq,
            op = message.op,
            ok = result.Ok,
            reason = result.Reason,
            id = result.Id,
        };
    }

    private OpResult Run(Operation operation, Player player, ClientMessage message)
    {
        // Every earlier command of this player's came before the operation on the same socket.
        Transact(player.Advance);
        // The advance above had a turn of its own, so a refusal marks only the operation's turn.
        var result = OpResult.Done;
        var changed = Transact(() =>
        {
            result = operation.Run(player, message);
            CurrentTurn.IsRefused = !result.Ok;
        });
        // The others hear of it with the next beat: no single player may set the server to work out every world.
        if (changed)
            _feed.RefreshNow(player);
        return result;
    }
}
