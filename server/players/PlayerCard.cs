namespace Zarvikon.Server;

/// <summary>What the server keeps of a player outside their session, for every family to read and change.</summary>
public sealed class PlayerCard
{
    /// <summary>What a player without a card shows. Never to be changed.</summary>
    internal static readonly PlayerCard Blank = new();

    public string name = "";
    public string avatar = "";
    public int renames;
    public long joinedAt;

    /// <summary>When they last came or went.</summary>
    public long lastSeen;

    // Raids won and lost, and raids held off
    public int wins;
    public int losses;
    public int defends;
}
