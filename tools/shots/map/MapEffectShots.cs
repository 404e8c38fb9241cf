/*
 * Follows one battle and one scouting trip on the map, in a game that starts without marches of
 * its own. Reach sends a squad and returns as it arrives; the settle times then step through what
 * plays, so the battle's four pictures depend on their order.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>What plays on the map: a battle from its first hits to the spent nest, and a scout's ping.</summary>
internal sealed class MapEffectShots : IShotSet
{
    private const float Distance = 90;

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Mid with { Marches = 0, Busy = false } });
        game.EnterMap();
        var world = game.Session.World;
        var nests = game.Session.SitesByDistance(SiteKind.RustNest).ToList();

        Reach(game, nests[0], MarchKind.Attack, world.Pick(1));
        shoot.Save(game, "map-battle-hits", settleSeconds: 0.5);
        game.WaitUntil(() => game.SoundsPlayed.Contains("explosion"));
        shoot.Save(game, "map-battle-explosion", settleSeconds: 0.2);
        shoot.Save(game, "map-battle-cleared", settleSeconds: 0.6);
        shoot.Save(game, "map-battle-after", settleSeconds: 8);

        Reach(game, nests.First(nest => !world.IsKnown(nest)), MarchKind.Scout, squad: null);
        shoot.Save(game, "map-scout-ping", settleSeconds: 0.75);
    }

    /// <summary>
    /// Skips to 2 seconds before arrival, so a march of 100 seconds jumps 98, and lets the rest
    /// play. Expects the new march to be last in the list. The wait also ends if the march is
    /// removed, since its state might then never change.
    /// </summary>
    private static void Reach(GameDriver game, Site site, MarchKind kind, List<UnitStack>? squad)
    {
        game.Do(() => game.Controller.Actions.Do(GameCommand.Send(site.Id, kind, squad)));
        var march = game.Session.World.Marches[^1];
        game.LookAtCell(site.X, site.Y, Distance);
        game.Skip(TimeSpan.FromSeconds(march.arriveAt - GameClock.Now - 2));
        game.WaitUntil(() => march.state != MarchState.Outbound || !game.Session.World.Marches.Contains(march));
    }
}
