/*
 * Checks that commands take effect, are refused without a trace and score the right event points.
 * Two theories run over the whole command enum, with CommandScene supplying for each kind a
 * command that is due to succeed. The other tests run single commands on a small base and read the
 * scores, the wallet or the result.
 */
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class CommandRunnerTests
{
    /// <summary>
    /// The list comes from the enum, so a new kind is tested at once and fails until
    /// CommandScene.Prepare has a case for it.
    /// </summary>
    public static TheoryData<CommandKind> Kinds => [.. Enum.GetValues<CommandKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_command_takes_effect_after_crossing_the_wire(CommandKind kind)
    {
        var scene = new CommandScene();
        var command = RecordJson.Copy(scene.Prepare(kind));
        // Taken after Prepare, which may run other commands and move the clock; only the command
        // under test lies between the two snapshots.
        var before = scene.Snapshot();

        Assert.Equal(kind, command.kind);
        Assert.Equal(EconomyResult.Ok, scene.Game.Run(command, scene.Now));
        Assert.NotEqual(before, scene.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_refused_command_changes_nothing(CommandKind kind)
    {
        // The command is made for the rich scene but run on a level 1 base with an empty wallet.
        var command = new CommandScene().Prepare(kind);
        var penniless = With(1);
        penniless.SetWallet(default);

        // Whatever is allowed at first runs out when it is asked for again and again.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            // Settles whatever is due at this second first, so that it is not mistaken for a
            // change made by the command.
            penniless.Tick(Start);
            var before = (penniless.Saved(), penniless.Scores.Count);
            if (penniless.Run(command) == EconomyResult.Ok)
                continue;
            Assert.Equal(before, (penniless.Saved(), penniless.Scores.Count));
            return;
        }
        Assert.True(command.IsServerOnly, "Only an order of the server may never be refused.");
    }

    [Fact]
    public void Spending_scores_event_points()
    {
        var game = With(5, ("reactor", 4));

        game.Run(GameCommand.Upgrade(2));

        // 170 alloy, and 25 data at four points each.
        var entry = Assert.Single(game.Scores.Take());
        Assert.Equal((ScoreSource.Build, 270), (entry.source, entry.value));
    }

    [Fact]
    public void A_rust_fight_scores_the_wave_that_was_fought()
    {
        var game = With(1);
        game.Army.Grant(UnitClass.Armor, 10, 100_000);

        game.Run(GameCommand.RustFight(250, 1_000_000));

        // The expected value is taken from StarterRust.Levels, not from a number in the command.
        Assert.Equal(StarterRust.Levels, Assert.Single(game.Scores.Take()).value);
    }

    [Fact]
    public void Attacking_a_player_drops_the_shield_and_a_won_raid_pays_gold()
    {
        var scene = new CommandScene();

        scene.Do(scene.Prepare(CommandKind.RaidReturn));

        Assert.Equal(0, scene.Game.Pvp.PeaceUntil);
        Assert.Single(scene.Game.Pvp.Attacks);
        // The two waiting in the workshop are the wounded that the raid command reported.
        Assert.Equal((50, 2), (scene.Game.Shop.Gold, scene.Game.Workshop.WaitingTotal));
    }

    /// <summary>
    /// At core level 10 the alliance gift grows from 1000 to 1200 energy, while the event reward
    /// stays as sent. Speedups and peace time arrive alike from both.
    /// </summary>
    [Theory]
    [InlineData(CommandKind.EventReward, 1000, 3)]
    [InlineData(CommandKind.AllianceGift, 1200, 0)]
    public void Gifts_are_scaled_to_the_core_and_only_event_rewards_carry_shards(
        CommandKind kind,
        long energy,
        int shards
    )
    {
        var game = With(10);
        game.SetWallet(default);

        game.Run(
            new()
            {
                kind = kind,
                bundle = new() { energy = 1000 },
                seconds = Hour,
                items = [new("shard:torch", 3), new("speed_5m", 2)],
            }
        );

        Assert.Equal((energy, shards), (game.Economy.Wallet.energy, game.Cores.State("torch")!.shards));
        Assert.Equal((2, Start + Hour), (game.Bag.Count("speed_5m"), game.Pvp.PeaceUntil));
    }

    /// <summary>
    /// A bundle with one negative amount is refused as a whole, even though its energy is positive.
    /// </summary>
    [Theory]
    [InlineData("""{"kind": 61}""")]
    [InlineData("""{"kind": 28}""")]
    [InlineData("""{"kind": 28, "bundle": {"energy": 1, "credits": -500}}""")]
    [InlineData("""{"kind": 33, "x": 5, "y": 5, "typeId": "free"}""")]
    [InlineData("""{"kind": 33, "x": 5, "y": 5, "typeId": "0"}""")]
    public void Nonsense_is_an_invalid_target(string command) =>
        Assert.Equal(EconomyResult.InvalidTarget, With(1).Run(RecordJson.Read<GameCommand>(command)));

    /// <summary>
    /// The range runs from -1 to 68, so numbers outside the enum are tried as well. The list holds
    /// raw numbers: renumbering a kind breaks it.
    /// </summary>
    [Fact]
    public void The_kinds_that_hand_out_or_take_away_are_the_servers_alone()
    {
        var serverOnly = Enumerable
            .Range(-1, 70)
            .Where(kind => new GameCommand { kind = (CommandKind)kind }.IsServerOnly);

        Assert.Equal([22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 33, 34, 41, 46, 47, 52, 56, 58], serverOnly);
    }
}
