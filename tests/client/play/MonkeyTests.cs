/*
 * Lets the monkey loose on a new, an early and a late save, and on a sector with allies and
 * rivals. The tests hold no assertions of their own: Monkey.Play throws on an error or a dead end,
 * and its message carries the seed needed to repeat the run.
 */
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>For a longer or another run, set MONKEY_ACTS and MONKEY_SEED.</summary>
public class MonkeyTests
{
    // The monkey may switch the server on; it must not find a developer's own.
    private const string NobodyListens = "http://127.0.0.1:9";

    private static readonly int Acts = Setting("MONKEY_ACTS", 600);
    private static readonly int Seed = Setting("MONKEY_SEED", 1);

    /// <summary>
    /// A null plan stands for the new game, which starts without a prepared save.
    /// </summary>
    private static readonly Dictionary<string, GamePlan?> Saves = new()
    {
        ["new"] = null,
        ["early"] = GamePlan.Early,
        ["late"] = GamePlan.Late,
    };

    [Theory]
    [InlineData("new")]
    [InlineData("early")]
    [InlineData("late")]
    public void Random_play_meets_no_error_and_no_dead_end(string save)
    {
        var setup = new GameSetup
        {
            Plan = Saves[save],
            Welcome = true,
            Prepare = device => device.Preferences.Set(ServerLink.UrlKey, NobodyListens),
        };
        using var game = GameDriver.Start(setup);

        new Monkey(game, Seed).Play(Acts);
    }

    [Fact]
    public void Random_play_among_allies_and_rivals_meets_no_error_and_no_dead_end()
    {
        using var sector = new RivalSector();
        sector.FoundAlliances();

        new Monkey(sector.Game, Seed, sector.Server).Play(Acts);
    }

    /// <summary>
    /// An unset variable gives the usual value, while one that is not a whole number makes
    /// int.Parse throw.
    /// </summary>
    private static int Setting(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;
}
