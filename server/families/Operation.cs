namespace Zarvikon.Server;

/// <summary>
/// What a client may ask for by name. The player is the socket's own; the message is not to be trusted.
/// </summary>
public sealed record Operation(string Name, Func<Player, ClientMessage, OpResult> Run)
{
    /// <summary>
    /// How many messages it counts as against the sender's limit: about how many commands' worth of the writer's time
    /// it takes, so that a client asking for it as fast as it may holds up the others no more than one sending commands.
    /// </summary>
    public int Price { get; init; } = 1;

    /// <summary>
    /// For a request that only reads: its answer as of the last stored turn, made on the socket's own thread without
    /// waiting for the writer. Null, or a null answer, leaves the request to the writer.
    /// </summary>
    internal Func<Player, ClientMessage, BesideAnswer?>? Beside { get; init; }
}

/// <summary>An answer made beside the writer: the record written out, if any, to be sent before how it ended.</summary>
/// <param name="Stored">What the socket waits for before it sends: the storing of the turn that the answer reads.</param>
internal sealed record BesideAnswer(PooledText? Record, OpResult Result, Task Stored);

/// <summary>How an operation ended. A refusal takes back everything that it had changed, ordered or sent.</summary>
public sealed record OpResult(bool Ok, string Reason, int Id)
{
    public static OpResult Done { get; } = Made(0);

    /// <summary>Done, with the id of what it made.</summary>
    public static OpResult Made(int id) => new(Ok: true, "", id);

    public static OpResult Refused(string reason) => new(Ok: false, reason, Id: 0);
}
