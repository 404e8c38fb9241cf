using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

/// <summary>
/// A game names the first second at which time may change it, and a server that ticks a crowd every second takes no
/// layout before that second to see whether it did: so nothing that a layout holds may change before it.
/// </summary>
public class QuietUntilTests
{
    private const int Commands = 400;

    /// <summary>The seconds after a command that are ticked one by one; after them, a tick goes straight on.</summary>
    private const int SecondBySecond = 20;

    public static TheoryData<string, int> Games =>
        new()
        {
            { "fresh", 1 },
            { "early", 2 },
            { "mid", 3 },
            { "late", 4 },
        };

    [Theory]
    [MemberData(nameof(Games))]
    public void Time_changes_nothing_that_a_game_holds_nor_scores_before_the_second_that_it_names(
        string stage,
        int seed
    )
    {
        var commands = new RandomCommands(seed) { NonsenseShare = 0.1 };
        long now = SampleGames.Now;
        var game = Game(stage, now);
        // The calendar's boosts come and go by the day's slots.
        game.Day.Set(now - GameDay.Seconds);
        var (quiet, told) = (0, 0);
        var held = Held(game);
        for (var step = 0; step < Commands; step++)
        {
            var until = now + commands.NextPause();
            for (var second = 0; now < until; second++)
            {
                // Second by second for a while, then in one tick up to the second before the one the game names, and
                // then on to that one.
                var quietUntil = game.QuietUntil();
                var next =
                    second < SecondBySecond || quietUntil <= now + 1
                        ? now + 1
                        : Math.Min(until, Math.Max(now + 1, quietUntil - 1));
                game.Tick(next);
                var after = Held(game);
                if (next < quietUntil)
                {
                    Assert.True(held == after, $"Step {step}: a tick to {next}, before {quietUntil}, changed the game");
                    quiet++;
                }
                else
                    told += held == after ? 0 : 1;
                (now, held) = (next, after);
            }

            SampleGames.FillWallet(game);
            game.Economy.Lose(game.Economy.Wallet.Scale(0.2));
            CommandRunner.Apply(game, commands.Next(game, now), now);
            held = Held(game);
        }

        // Most ticks are quiet, and the game's own seconds do come.
        Assert.True(quiet > 4 * told && told > 0, $"{quiet} quiet ticks, {told} that changed the game");
    }

    private static GameSession Game(string stage, long now) =>
        stage switch
        {
            "fresh" => SampleGames.Fresh(now: now),
            "early" => SampleGames.Of(GamePlan.Early, now: now),
            "mid" => SampleGames.Mid(now: now),
            _ => SampleGames.Late(now: now),
        };

    /// <summary>All that a layout holds but the time it is dated to, and how much has been scored.</summary>
    private static (string Layout, int Scored) Held(GameSession game) =>
        (RecordJson.Write(game.PeekLayout(0)), game.Scores.Count);
}
