/*
 * Checks how BattleReplay turns a report into titled steps, told from the player's side. Told
 * flattens each step to its title and its events joined by bars, so one string shows both wording
 * and order. The tests share one hand-made report and then damage its counts to see what the
 * replay falls back on. Losses come from differences between successive counts, so the numbers in
 * Battle depend on one another.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class BattleReplayTests
{
    [Fact]
    public void The_steps_tell_the_battle_from_the_player_s_side()
    {
        // The powers 1000.5 and 801.5 read 1000 and 802, as halves go to the even number. The
        // barrage takes 50 to 45 and 100 to 90. Round one destroys 45 - 30 = 15 and costs 90 - 60
        // = 30 robots, the fallen hero not counted. In round two 8 revived robots lift 60 to 68,
        // so nothing is lost.
        Assert.Equal(
            [
                "Before the battle: Your power 1000 vs 802",
                "Opening barrage: Your artillery destroyed 5 before round one|Enemy artillery destroyed 10 of your robots",
                "Round 1 of 2: Destroyed 15 · lost 30",
                "Round 2 of 2: Your hero Torch: Field Repair (revived 8)|Destroyed 10 · lost 0"
                    + "|Your squad retreated after its losses reached the limit you chose|Retreat",
            ],
            Told(Battle(attacked: true))
        );
        Assert.Equal(
            "Round 2 of 2: Enemy hero Torch: Field Repair (revived 8)|Destroyed 0 · lost 10|The attacker retreated|Attack repelled",
            Told(Battle(attacked: false))[^1]
        );
    }

    [Fact]
    public void Without_the_barrage_s_counts_its_losses_fall_to_the_first_round()
    {
        var report = Battle(attacked: true);
        // One side's missing counts drop the barrage step for both: round one then shows 50 - 30 =
        // 20 and 100 - 60 = 40.
        report.DefenderAfterBarrage = [];

        Assert.Equal("Round 1 of 2: Destroyed 20 · lost 40", Told(report)[1]);
    }

    [Fact]
    public void A_report_without_every_round_s_counts_has_no_replay_and_tells_the_log_s_own_losses()
    {
        var report = Battle(attacked: true);
        // One count for two fighters makes the round unusable. RoundLost then returns the logged
        // 31, which includes the hero.
        report.Log[1].AttackerLeft = [68];

        Assert.Empty(BattleReplay.Steps(report));
        Assert.Equal(31, BattleReplay.RoundLost(report, 0, attacker: true));
    }

    private static string[] Told(BattleReport report) =>
        Wording.In(
            Lang.English,
            () => BattleReplay.Steps(report).Select(step => $"{step.Title}: {string.Join('|', step.Events)}").ToArray()
        );

    /// <summary>A hero and 100 robots against 50; the hero falls in round one, and robots are repaired in round two.</summary>
    private static BattleReport Battle(bool attacked) =>
        new()
        {
            PlayerIsAttacker = attacked,
            Outcome = BattleOutcome.DefenderWon,
            AttackerRetreated = true,
            Rounds = 2,
            AttackerPower = 1000.5,
            DefenderPower = 801.5,
            Attacker =
            [
                new()
                {
                    Fighter = new() { core = true, coreId = "torch" },
                    Start = 1,
                },
                new() { Start = 100 },
            ],
            Defender = [new() { Start = 50 }],
            AttackerBarrageLost = 10,
            AttackerAfterBarrage = [1, 90],
            DefenderAfterBarrage = [45],
            Log =
            [
                new()
                {
                    Round = 1,
                    AttackerLost = 31,
                    AttackerLeft = [0, 60],
                    DefenderLeft = [30],
                },
                new()
                {
                    Round = 2,
                    AttackerLeft = [0, 68],
                    DefenderLeft = [20],
                },
            ],
            Skills =
            [
                new()
                {
                    Round = 2,
                    Attacker = true,
                    CoreId = "torch",
                    Skill = CoreSkill.Repair,
                    Revived = 8,
                },
            ],
        };
}
