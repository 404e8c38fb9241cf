using Zarvikon.Core;

namespace Zarvikon.Samples;

/// <summary>Other players' bases laid around a game's own, as a world tells of them.</summary>
public static class SampleNeighbours
{
    /// <summary>
    /// Bases of allies, of another alliance and of nobody's around the player's own, some moved each time that they
    /// are asked for with the same random numbers.
    /// </summary>
    /// <param name="allianceOf">The alliance of the base of each id, 0 for nobody's.</param>
    /// <param name="shielded">Whether some of them have a shield up for the next hour.</param>
    public static List<PlayerBaseInfo> Around(
        GameSession game,
        Random random,
        Func<int, int> allianceOf,
        bool shielded = false
    )
    {
        var home = game.World.Map!.Base;
        return
        [
            .. Enumerable
                .Range(1, 14)
                .Where(_ => random.Next(3) > 0)
                .Select(id => new PlayerBaseInfo
                {
                    playerId = id,
                    x = home.X + random.Next(-25, 26),
                    y = home.Y + random.Next(-25, 26),
                    allianceId = allianceOf(id),
                    garrisonRoom = 5000,
                    coreLevel = 1 + id % 20,
                    power = 1000 * id,
                    shieldUntil = shielded && random.Next(4) == 0 ? SampleGames.Now + random.Next(3_600) : 0,
                }),
        ];
    }
}
