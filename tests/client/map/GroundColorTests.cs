using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class GroundColorTests
{
    private static readonly WorldMap Map = new(new WorldRules { TerrainOn = false }, seed: 1, baseX: 970, baseY: 505);

    [Theory]
    [InlineData(true, 600, 0.52f * 0.8f)] // The inner ring.
    [InlineData(true, 647, 0.59f * 0.8f)] // Half-way into the middle ring's colour.
    [InlineData(true, 800, 0.66f * 0.8f)]
    [InlineData(true, 940, 0.60f * 0.8f)] // The outer ring, out of the base's sight.
    [InlineData(true, 968, 0.60f * 1.25f)]
    [InlineData(false, 935, 0.085f * 0.7f)]
    [InlineData(false, 930, 0.085f * 0.7f * 1.3f)] // Flat ground shows the blocks' grid.
    public void The_ground_has_the_colour_of_its_ring_and_is_brighter_in_sight(bool tintOnly, double x, float red) =>
        Assert.Equal(red, new GroundColors(Map, tintOnly).At(x, 505).R, tolerance: 0.002f);
}
