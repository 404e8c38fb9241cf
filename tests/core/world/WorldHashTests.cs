/*
 * Pins the world's hash and random generator to exact figures, since a world is rolled again from
 * its seed.
 */
namespace Zarvikon.Core.Tests;

public sealed class WorldHashTests
{
    [Theory]
    [InlineData(0, 0, 0, 0x48218226FF3CD4BF)]
    [InlineData(12345, 1, 2, 0x4207AF1B634ACF32)]
    [InlineData(5, 3, -1, 0x360D662B8D4B709C)]
    public void The_hash_is_the_same_on_every_machine(int seed, int a, int b, ulong expected) =>
        Assert.Equal(expected, WorldMap.Hash(seed, a, b));

    [Fact]
    public void Neither_a_copy_nor_an_empty_range_moves_a_generator_on()
    {
        var random = new WorldMap.SplitMix(WorldMap.Hash(12345, 1, 2));
        // Assignment copies the state, so both variables start with the same draw.
        var copy = random;

        Assert.Equal(0.5084081147372163, copy.NextDouble());
        // Had this used up a draw, the next line would already give 0.402.
        Assert.Equal(0, random.Next(0));
        Assert.Equal(0.5084081147372163, random.NextDouble());
        Assert.Equal(0.4021385663702247, random.NextDouble());
    }
}
