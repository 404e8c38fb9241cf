using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

/// <summary>
/// A client that takes the server's state makes its game from the layout alone, and from then on the two must play
/// alike: whatever the running game knows that its layout does not tell would part them at some later command.
/// </summary>
public class GameFromItsLayoutTests
{
    private const int OwnAlliance = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_game_taken_from_its_layout_plays_on_as_the_game_it_was_taken_of(int seed)
    {
        var commands = new RandomCommands(seed) { NonsenseShare = 0.05, ServerOrders = seed % 2 == 0 };
        var random = new Random(seed);
        long now = SampleGames.Now;
        var game = SampleGames.Of(
            (seed % 3) switch
            {
                0 => GamePlan.Early,
                1 => GamePlan.Mid,
                _ => GamePlan.Late,
            }
        );
        var players = SampleNeighbours.Around(game, random, AllianceOf);
        game.World.SetPlayers(RecordJson.Copy(players), OwnAlliance);
        for (var round = 0; round < 100; round++)
        {
            // As the server does before it sends a state.
            game.World.ForgetFreedSlots();
            var taken = new GameSession(game.Pack, RecordJson.Copy(game.PeekLayout(now)), now, 0);
            taken.World.SetPlayers(RecordJson.Copy(players), OwnAlliance);
            for (var step = 0; step < 10; step++)
            {
                // Mostly the seconds between a player's taps, now and then the hours between visits. The running game
                // is ticked on the way, as the server's beat and the client's frames tick it; the one taken from the
                // layout only at each command, as a game played again or woken from the store is.
                var pause = random.Next(4) == 0 ? commands.NextPause() : random.Next(1, 6);
                for (var t = now + 1; t < now + pause; t += 1 + random.Next((int)Math.Max(1, pause / 20)))
                    game.Tick(t);
                now += pause;
                var command = commands.Next(game, now);
                var running = CommandRunner.Apply(game, RecordJson.Copy(command), now).Result;
                var loaded = CommandRunner.Apply(taken, RecordJson.Copy(command), now).Result;
                Assert.True(
                    running == loaded && LayoutChecksum.Of(game, now) == LayoutChecksum.Of(taken, now),
                    $"Round {round}, step {step}, {command.kind}: {running} / {loaded}; {Unlike(game, taken, now)}"
                );
                // News of the map is laid over both at the same second, as the server lays it at the second it was
                // sent in.
                if (random.Next(3) == 0)
                {
                    players = SampleNeighbours.Around(game, random, AllianceOf);
                    game.World.SetPlayers(RecordJson.Copy(players), OwnAlliance);
                    taken.World.SetPlayers(RecordJson.Copy(players), OwnAlliance);
                }
            }
        }
    }

    /// <summary>Allies, another alliance and nobody's, in turn.</summary>
    private static int AllianceOf(int id) =>
        (id % 3) switch
        {
            0 => OwnAlliance,
            1 => OwnAlliance + 2,
            _ => 0,
        };

    private static string Unlike(GameSession running, GameSession loaded, long now)
    {
        var (mine, theirs) = (LayoutFields.Of(running.ToLayout(now)), LayoutFields.Of(loaded.ToLayout(now)));
        return string.Join("; ", mine.Where(field => theirs[field.Key] != field.Value).Select(field => field.Key));
    }
}
