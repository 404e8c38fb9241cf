namespace Zarvikon.Game;

/// <summary>The way to the server for the player's commands.</summary>
public interface IGameLink
{
    /// <summary>Hands over a command that was applied locally at <paramref name="at"/>.</summary>
    void Send(GameCommand command, long at);
}
