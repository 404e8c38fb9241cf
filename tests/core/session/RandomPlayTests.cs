/*
 * Plays long runs of random commands to find any that throw, corrupt a save or lose robots. The
 * first test also draws senseless commands and sends each through ApplyAndCheck, which ticks,
 * applies and compares saves, and now and then through ReloadAndCheck, whose reloaded game
 * replaces the played one. The second draws none on purpose and asks that each kind of command
 * succeeds at least once. Both use fixed seeds, so a failing step can be played again.
 */
using System.Text.Json.Nodes;
using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

public class RandomPlayTests
{
    private const int Commands = 1500;
    private const int CommandsBetweenReloads = 10;
    private const int OwnAlliance = 5;

    /// <summary>Numbers in a save that are no amounts, and are kept as the server gave them.</summary>
    private static readonly HashSet<string> MayBeNegative =
    [
        "until",
        "raiderIds",
        "allianceTech",
        "baseX",
        "baseY",
        "fromX",
        "fromY",
        "toX",
        "toY",
    ];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(12, 3)]
    [InlineData(18, 137)]
    [InlineData(25, 4)]
    public void No_command_however_senseless_breaks_the_game(int coreLevel, int seed)
    {
        var commands = new RandomCommands(seed);
        long now = SampleGames.Now;
        var game = WithNeighbours(SampleGames.Of(GamePlan.Mid with { CoreLevel = coreLevel }));
        for (int step = 1; step <= Commands; step++)
        {
            now += commands.NextPause();
            var command = commands.Next(game, now);
            try
            {
                ApplyAndCheck(game, command, now);
                // Play goes on with the reloaded game, so a loss in saving also affects later
                // steps; 1,500 steps give 150 reloads.
                if (step % CommandsBetweenReloads == 0)
                    game = ReloadAndCheck(game, now);
            }
            catch (Exception fault)
            {
                // The failed assertion becomes the inner exception, and the step and the whole
                // command are added, since the seed alone does not tell where the run broke.
                throw new InvalidOperationException($"Step {step}, {command.kind}: {RecordJson.Write(command)}", fault);
            }
        }
    }

    [Fact]
    public void Random_play_gets_every_kind_of_command_through()
    {
        var commands = new RandomCommands(seed: 5) { NonsenseShare = 0 };
        long now = SampleGames.Now;
        var game = WithNeighbours(SampleGames.Mid());
        game.Day.Set(now - GameDay.Seconds);
        // Filled from the enum itself, so a new kind fails this test until random play can bring
        // one through.
        var untried = Enum.GetValues<CommandKind>().ToHashSet();
        for (int step = 0; step < 30_000 && untried.Count > 0; step++)
        {
            now += commands.NextPause();
            SampleGames.FillWallet(game);
            // Takes a fifth out again, 200 of each 1,000, so that commands which pay in do not
            // meet the wallet just as FillWallet left it.
            game.Economy.Lose(game.Economy.Wallet.Scale(0.2));
            var command = commands.Next(game, now);
            if (CommandRunner.Apply(game, command, now).Ok)
                untried.Remove(command.kind);
        }

        Assert.Empty(untried);
    }

    private static void ApplyAndCheck(GameSession game, GameCommand command, long now)
    {
        // Counted before the tick, because time may move robots between the places that RobotsOf
        // adds up but may not make or destroy any.
        var robots = RobotsOf(game);
        game.Tick(now);
        Assert.Equal(robots, RobotsOf(game));
        // Taken after the tick, so that any difference from the later text comes from the command
        // alone.
        string before = RecordJson.Write(game.ToLayout(now));

        bool done = CommandRunner.Apply(game, command, now).Ok;

        string after = RecordJson.Write(game.ToLayout(now));
        // A refused command must leave the save as it was to the letter; one that went through may
        // change it, but into no negative amount.
        if (!done)
            Assert.Equal(before, after);
        else
            Assert.Empty(Negatives(JsonNode.Parse(after)));

        // Only the server's word on a fight between players may destroy robots: the Rust only wounds them.
        if (command.kind is not (CommandKind.RaidReturn or CommandKind.RaidDefend or CommandKind.GarrisonHit))
            Assert.Equal(robots + (done && command.kind == CommandKind.Train ? command.count : 0), RobotsOf(game));
    }

    private static GameSession ReloadAndCheck(GameSession game, long now)
    {
        ulong checksum = LayoutChecksum.Of(game, now);
        var reloaded = WithNeighbours(SampleGames.Reloaded(game, now));
        Assert.Equal(RecordJson.Write(game.ToLayout(now)), RecordJson.Write(reloaded.ToLayout(now)));
        Assert.Equal(checksum, LayoutChecksum.Of(reloaded, now));
        return reloaded;
    }

    /// <summary>Every robot, be it at home, on a march, in the workshop or in a factory.</summary>
    private static long RobotsOf(GameSession game) =>
        game.Army.TotalUnits
        + game.World.RobotsAway
        + game.Workshop.Used
        + game.State.Buildings.Sum(building => building.trainCount);

    /// <summary>
    /// Walks the tree and gives the path of each number below zero, such as "$.wallet.energy = -3".
    /// A key in MayBeNegative is passed over with all that lies beneath it, at any depth.
    /// </summary>
    private static IEnumerable<string> Negatives(JsonNode? node) =>
        node switch
        {
            JsonObject record => record
                .Where(field => !MayBeNegative.Contains(field.Key))
                .SelectMany(field => Negatives(field.Value)),
            JsonArray list => list.SelectMany(Negatives),
            JsonValue value when value.TryGetValue(out double number) && number < 0 => [$"{value.GetPath()} = {value}"],
            _ => [],
        };

    /// <summary>Puts an ally and a stranger next to the base, as a server would after every load.</summary>
    private static GameSession WithNeighbours(GameSession game)
    {
        var home = game.World.Map!.Base;
        game.World.SetPlayers(
            [
                new PlayerBaseInfo
                {
                    playerId = 1,
                    x = home.X + 20,
                    y = home.Y,
                    allianceId = OwnAlliance,
                    garrisonRoom = 5000,
                },
                new PlayerBaseInfo
                {
                    playerId = 2,
                    x = home.X,
                    y = home.Y + 20,
                },
            ],
            OwnAlliance
        );
        return game;
    }
}
