/*
 * Photographs the world map of one late game: the base from three distances, then terrain, kinds
 * of site, radar targets, borders and marches. Take works through them in order and changes the
 * world as it goes, so later pictures contain what earlier steps added: Settle brings neighbours
 * and land, and SendMarches then puts squads on the road. The local Save aims the camera at a cell
 * and lets the view settle for a second before each picture.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The world map from near and far, every kind of site on it, its marches and its borders.</summary>
internal sealed class MapSceneShots : IShotSet
{
    private const float Near = 50;
    private const float Middle = 190;
    private const float Far = 420;

    /// <summary>
    /// Alliance ids for Settle. Ours is also passed to SetPlayers as the player's own alliance, and
    /// InPact is the one listed in the pacts given to SetLand.
    /// </summary>
    private const int Ours = 1;
    private const int Theirs = 2;
    private const int InPact = 3;

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Late });

        // By then the sample game's own marches are home.
        game.Skip(TimeSpan.FromDays(2));
        var targets = game.Session.World.Radar.Tasks;
        // Gives each task in turn another kind, and the rarity with the same number, before the
        // map is opened. Tasks beyond the number of kinds stay as they are.
        foreach (var (task, kind) in targets.Zip(Enum.GetValues<RadarKind>()))
            (task.kind, task.rarity) = (kind, (RadarRarity)kind);
        game.EnterMap();
        var map = game.Session.World.Map;
        var (x, y) = (map.BaseX, map.BaseY);
        Save("map-050", x, y, Near);
        Save("map-190", x, y, Middle);
        Save("map-420", x, y, Far);
        // Aims one inner radius along x from the centre, which puts the ring's edge in the middle
        // of the view.
        Save("map-rings-420", map.Rules.Center + map.Rules.InnerRadius, map.Rules.Center, Far);
        var marsh = map.Sites.First(site => map.TerrainOf(site) == TerrainKind.Marsh && site.Ring == Ring.Middle);
        Save("map-marsh-190", marsh.X, marsh.Y, Middle);
        foreach (var kind in Enum.GetValues<SiteKind>())
        {
            // Takes the highest level of each kind. MaxBy gives null when the map has no such
            // site, and the kind is then skipped.
            if (map.Sites.Where(site => site.Kind == kind).MaxBy(site => site.Level) is { } site)
                Save($"map-site-{kind}".ToLowerInvariant(), site.X, site.Y, Near);
        }

        // One task per kind, because the picture's name holds only the kind and a second would
        // repeat it.
        foreach (var task in targets.DistinctBy(task => task.kind))
        {
            var target = game.Map.RadarSite(task)!;
            game.Map.Select(target);
            Save($"map-site-radar-{task.kind}".ToLowerInvariant(), target.X, target.Y, Near);
        }
        // Clears the last selection so that it does not show in the pictures that follow.
        game.Map.Select(null);

        game.Do(() => Settle(game.Session.World));
        Save("map-borders", x, y, Far);
        Save("map-neighbours", x, y + 14, distance: 110);

        SendMarches(game);
        Save("map-marches", x, y, distance: 130);

        void Save(string name, double cellX, double cellY, float distance)
        {
            game.LookAtCell(cellX, cellY, distance);
            shoot.Save(game, name, settleSeconds: 1);
        }
    }

    /// <summary>Surrounds the base with an ally, a partner and a stranger, each with a base and a beacon.</summary>
    private static void Settle(WorldService world)
    {
        var (x, y) = (world.Map.BaseX, world.Map.BaseY);
        // Beacons are placed by block, not by cell; the whole-number division drops the cell's
        // position within its block.
        var (bx, by) = (x / world.Rules.BlockSize, y / world.Rules.BlockSize);
        world.SetPlayers([Base(Ours, x - 6, y + 12), Base(Theirs, x + 2, y + 20), Base(InPact, x + 7, y + 27)], Ours);
        // A readyAt of 0 is long past, so three beacons are ready. The fourth has the largest
        // possible time and stays unready in the picture.
        world.SetLand(
            [
                Beacon(1, Ours, bx, by + 1, readyAt: 0),
                Beacon(2, Theirs, bx + 2, by + 6, readyAt: 0),
                Beacon(3, InPact, bx - 2, by - 4, readyAt: 0),
                Beacon(4, Ours, bx + 1, by + 2, readyAt: long.MaxValue),
            ],
            [InPact]
        );

        static PlayerBaseInfo Base(int alliance, int x, int y) =>
            new()
            {
                playerId = 100 + alliance,
                name = "Nadir",
                x = x,
                y = y,
                coreLevel = 12,
                allianceId = alliance,
            };

        static BeaconInfo Beacon(int id, int alliance, int bx, int by, long readyAt) =>
            new()
            {
                id = id,
                allianceId = alliance,
                allianceTag = "ZVK",
                bx = bx,
                by = by,
                readyAt = readyAt,
            };
    }

    /// <summary>A squad of each class, caught on its way.</summary>
    private static void SendMarches(GameDriver game)
    {
        var world = game.Session.World;
        // Runs only when the loop below starts. OrderBy then reads all the sites at once, before
        // the first squad leaves, so marches sent in the loop do not alter the list and each class
        // gets a different nest.
        var nests = world
            .Map.Sites.Where(site => site.Kind == SiteKind.RustNest && world.MarchTo(site) is null)
            .OrderBy(world.Map.DistanceFromBase);
        foreach (var (unitClass, nest) in ArmyRules.Classes.Zip(nests))
        {
            var squad = world.Pick(share: 0.1, include: each => each == unitClass);
            game.Do(() => game.Controller.Actions.Do(GameCommand.Send(nest.Id, MarchKind.Attack, squad)));
        }
        // Skips 70% of the time to the first arrival: with the soonest 100 seconds away it jumps
        // 70, and all are still on the road. Min throws if no march is outbound.
        long soonest = world.Marches.Where(march => march.state == MarchState.Outbound).Min(march => march.arriveAt);
        game.Skip(TimeSpan.FromSeconds(0.7 * (soonest - GameClock.Now)));
    }
}
