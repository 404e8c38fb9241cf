namespace Zarvikon.Server;

// Lists that only read are answered on the socket's own thread, from what the last stored turn handed over, so that a
// crowd asking for them neither waits behind the writer nor takes any of its time.
public sealed partial class Realm
{
    /// <summary>
    /// Raised at the end of every turn, stored or not, before anybody is told of it: what is kept for reading beside
    /// the writer is brought up to the turn here.
    /// </summary>
    internal event Action? TurnEnded;

    /// <summary>Off for tests, which compare the answers made beside the writer with the writer's own.</summary>
    internal bool AnswersBeside { get; set; } = true;

    /// <returns>Whether the message is answered, and so is not for the writer.</returns>
    private bool AnsweredBeside(Connection connection, ClientMessage? message, int price)
    {
        if (
            !AnswersBeside
            || message is not { t: "op" }
            || !_operations.TryGetValue(message.op, out var operation)
            || operation.Beside is not { } beside
        )
            return false;

        var player = connection.Player;
        if (!connection.IsGreeted || connection.IsClosed || !IsSettled(player))
            return false;
        BesideAnswer? answer = null;
        if (!Guarded($"The operation {operation.Name}", () => answer = beside(player, message)) || answer is null)
            return false;

        if (!player.MayAsk(price))
        {
            answer.Record?.Return();
            connection.Close();
        }
        else
        {
            if (answer.Record is { } record)
                connection.SendBeside(record, answer.Stored);
            connection.SendBeside(
                new OpAck
                {
                    seq = message.seq,
                    op = message.op,
                    ok = answer.Result.Ok,
                    reason = answer.Result.Reason,
                    id = answer.Result.Id,
                },
                answer.Stored
            );
        }
        // Counted once it is answered, so that nobody who compares what both sides have sent finds them level before.
        connection.Received++;
        return true;
    }

    /// <summary>
    /// Whether bringing the player's game up to the clock, as the writer does before an operation, could move nothing
    /// that a list shows of it: no leg of a march has ended, and no timer has run out, since it was last stored.
    /// </summary>
    private bool IsSettled(Player player) =>
        player.StoredDigest is { } digest
        && Math.Max(Present, ClockNow) is var now
        && (digest.marches == 0 || digest.nextMarch > now)
        && (digest.nextTimer == 0 || digest.nextTimer > now);
}
