/*
 * Checks how a palette falls back to a plainer model when a class has none for its tier.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class VisualPaletteTests
{
    /// <summary>
    /// The lists run by class: the drone's null and the elite list's early end both fall back to
    /// plain, and artillery lies past all three.
    /// </summary>
    private static readonly VisualPalette Patchy = new()
    {
        UnitModels = [new("plain armor"), new("plain drone")],
        UnitModelsStrong = [new("strong armor"), null],
        UnitModelsElite = [new("elite armor")],
    };

    [Theory]
    [InlineData(UnitClass.Armor, 3, "plain armor")]
    [InlineData(UnitClass.Armor, 4, "strong armor")]
    [InlineData(UnitClass.Armor, 6, "strong armor")]
    [InlineData(UnitClass.Armor, 7, "elite armor")]
    [InlineData(UnitClass.Drone, 10, "plain drone")]
    [InlineData(UnitClass.Artillery, 10, null)]
    public void A_robot_takes_the_look_of_its_tier_or_the_best_one_below(UnitClass unitClass, int tier, string? look) =>
        Assert.Equal(look, Patchy.UnitModel(unitClass, tier)?.Name);
}
