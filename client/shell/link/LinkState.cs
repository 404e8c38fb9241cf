namespace Zarvikon.Game;

public enum LinkState
{
    Off,
    Connecting,

    /// <summary>The socket is open and the local game is being compared with the server's.</summary>
    Syncing,
    Online,
    Failed,
}
