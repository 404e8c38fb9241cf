namespace Zarvikon.Core;

/// <summary>One player's march in a fight that the server decides.</summary>
public sealed class RaidParty
{
    public long PlayerId;
    public required GameSession Game;
    public required March March;
}
