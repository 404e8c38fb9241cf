namespace Zarvikon.Game;

/// <summary>The one door through which the client changes its session.</summary>
public sealed class GameActions(GameSession session)
{
    private readonly GameSession _session = session;

    /// <summary>After every <see cref="Do"/>, refusals included.</summary>
    public event Action<GameCommand, CommandOutcome>? Applied;

    /// <summary>Just before a command or a server's order reaches the session.</summary>
    public event Action<GameCommand>? Applying;
    public event Action<GameCommand>? OrderApplied;

    public IGameLink? Link { get; set; }

    /// <summary>Whether the game must wait for the server now.</summary>
    public Func<bool>? Blocked { get; set; }

    /// <summary>Applies a player's command at once, and passes it on to the server when it succeeds.</summary>
    public CommandOutcome Do(GameCommand command)
    {
        var outcome =
            Blocked?.Invoke() == true ? new CommandOutcome { Result = EconomyResult.Offline } : ApplyAndSend(command);
        Applied?.Invoke(command, outcome);
        return outcome;
    }

    /// <summary>Replays an order that the server issued, at the server's time.</summary>
    public void RunOrder(GameCommand command, long at)
    {
        Applying?.Invoke(command);
        CommandRunner.Apply(_session, command, at);
        OrderApplied?.Invoke(command);
    }

    private CommandOutcome ApplyAndSend(GameCommand command)
    {
        // Read once: the server must replay the command at the very second it was applied here.
        var now = GameClock.Now;
        Applying?.Invoke(command);
        var outcome = CommandRunner.Apply(_session, command, now);
        if (outcome.Ok)
            Link?.Send(command, now);
        return outcome;
    }
}
