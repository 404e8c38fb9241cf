namespace Zarvikon.Core;

/// <summary>One attack by the player: on which player, and when.</summary>
public sealed class AttackMark
{
    public long target;
    public long at;
}
