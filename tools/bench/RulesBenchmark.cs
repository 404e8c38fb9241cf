using System.Diagnostics;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The rules library on a late game: what the client pays on each tick and the server on each command.</summary>
internal sealed class RulesBenchmark : IBenchmark
{
    private const long Now = SampleGames.Now;
    private const long Month = 30 * GameDay.Seconds;

    public IEnumerable<Figure> Run()
    {
        var idle = IdleTick();
        yield return new Figure("idle tick", idle.MedianMicroseconds, 2, "µs");
        yield return new Figure("  allocated", idle.BytesPerRun, 0, "B");
        yield return new Figure("a command with its checksum", Command().MedianMicroseconds, 50, "µs");
        yield return new Figure("a full battle", Battle().MedianMicroseconds, 100, "µs");
        yield return new Figure("generating a world", Generation().MedianMilliseconds, 5, "ms");
        yield return new Figure("catching up 30 days", CatchUp().MedianMilliseconds, 5, "ms");
    }

    /// <summary>Once the first squads are at work on their nodes, which gives the tick the most to look at.</summary>
    private static Samples IdleTick()
    {
        var game = SampleGames.Late();
        long now = game.World.Marches.Max(WorldService.LegEnd);
        return Samples.Of(() => game.Tick(now), batch: 1_000);
    }

    /// <summary>Collecting a reactor's production, which can be done again and again as the clock goes on.</summary>
    private static Samples Command()
    {
        var game = SampleGames.Late();
        var collect = GameCommand.Collect(game.Building(StarterEconomy.Reactor).id);
        var room = ResourceBundle.Of(ResourceType.Energy, long.MaxValue);
        long now = Now;
        return Samples.Of(
            () =>
            {
                game.Economy.Lose(room);
                if (CommandRunner.Apply(game, collect, ++now).Result != EconomyResult.Ok)
                    throw new InvalidOperationException("The command was refused, so its time says nothing.");
                LayoutChecksum.Of(game, now);
            },
            batch: 10
        );
    }

    /// <summary>The whole army and its heroes against their own image behind turrets: no side wins quickly.</summary>
    private static Samples Battle()
    {
        var battles = SampleGames.Late().Battles;
        var attacker = battles.Squad(1, withCores: true);
        var defender = battles.HomeDefense();
        return Samples.Of(() => battles.Simulate(attacker, defender, BattleKind.Rust), batch: 10);
    }

    private static Samples Generation()
    {
        var rules = StarterWorld.Create();
        WorldMap.BaseSpot(rules, SampleGames.WorldSeed, out int x, out int y);
        return Samples.Of(() => _ = new WorldMap(rules, SampleGames.WorldSeed, x, y));
    }

    /// <summary>A game can catch up only once, so each run has a copy of its own, made off the clock.</summary>
    private static Samples CatchUp()
    {
        const int Runs = 100;
        var saved = SampleGames.Late();
        return new Samples(Enumerable.Range(0, Runs).Select(_ => Milliseconds(SampleGames.Reloaded(saved, Now))));

        static double Milliseconds(GameSession game)
        {
            long start = Stopwatch.GetTimestamp();
            game.Tick(Now + Month);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
