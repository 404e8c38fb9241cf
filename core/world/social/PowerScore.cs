/*
 * Adds up a player's strength from army, buildings, research and cores, where a part that is null
 * counts as zero.
 */
namespace Zarvikon.Core;

/// <summary>A player's strength as one number, and the four things that make it up.</summary>
public readonly record struct PowerScore(long Army, long Buildings, long Research, long Cores)
{
    /// <summary>
    /// The squared level makes high buildings weigh more: level 3 gives 270, level 6 gives 1080. As
    /// a long, it keeps the product out of int arithmetic.
    /// </summary>
    public const long PerBuildingLevelSquared = 30;
    public const long PerResearchLevel = 200;

    public long Total => Army + Buildings + Research + Cores;

    public static PowerScore Of(GameSession session) => Of(session.Army, session.Economy, session.Lab, session.Cores);

    public static PowerScore Of(Manufacturing? army, BaseEconomy? economy, ResearchLab? lab, CoreRoster? cores) =>
        new(
            Army: army?.Power ?? 0,
            Buildings: economy?.Base.Buildings.Sum(building =>
                PerBuildingLevelSquared * building.level * building.level
            ) ?? 0,
            Research: PerResearchLevel * (lab?.TotalLevels ?? 0),
            Cores: (long)Math.Round(cores?.Power ?? 0)
        );
}
