namespace Zarvikon.Core;

/// <summary>Distances between the blocks of the map, a diagonal step counting as one.</summary>
internal static class Blocks
{
    public static long Between(long ax, long ay, long bx, long by) => Math.Max(Math.Abs(ax - bx), Math.Abs(ay - by));

    /// <summary>From the block that a base stands in to another.</summary>
    public static long FromBase(WorldRules rules, PlayerBaseInfo player, int bx, int by) =>
        Between(player.x / rules.BlockSize, player.y / rules.BlockSize, bx, by);
}
