namespace Zarvikon.Game;

/// <summary>Sends operations to the server and hands on the first answer to one of them, however often it was sent.</summary>
internal sealed class ServerRequest(Action<OpAck> answered, params string[] operations)
{
    public void Send(ClientMessage message)
    {
        if (Sector.Link is not { } link)
            return;
        link.OpAnswered -= OnAnswer;
        link.OpAnswered += OnAnswer;
        link.SendOp(message);
    }

    private void OnAnswer(OpAck answer)
    {
        if (!operations.Contains(answer.op))
            return;
        Sector.Link?.OpAnswered -= OnAnswer;
        answered(answer);
    }
}
