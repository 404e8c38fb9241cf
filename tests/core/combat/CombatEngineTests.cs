/*
 * Pins the battle engine, which resolves two sides into a report without touching a session. One
 * large battle fixes the exact figures of many rules together, and small ones isolate a single
 * rule with numbers that can be worked out by hand. In those, Drones deals 250 damage per robot at
 * attack 100 and removes robots of 100 hull. Passing null for the rules uses the defaults.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class CombatEngineTests
{
    [Fact]
    public void A_battle_with_every_skill_and_rule_comes_out_the_same_to_the_last_bit()
    {
        var attacker = Side(
            Fighter.Core("barrier", true, 70, 90, 9000, CoreSkill.Barrier, 0.31, 3),
            Fighter.Core("pierce", false, 150, 45, 4100, CoreSkill.Pierce, 0.52, 2),
            Fighter.Core("repair", false, 80, 50, 5200, CoreSkill.Repair, 0.11, 4),
            Fighter.Robots(UnitClass.Armor, 2, 210, 13.7, 19.1, 163),
            Fighter.Robots(UnitClass.Drone, 2, 170, 22.3, 10.9, 111),
            Fighter.Robots(UnitClass.Artillery, 2, 140, 19.2, 12.4, 123)
        );
        var defender = Side(
            Fighter.Core("jam", true, 66, 85, 8000, CoreSkill.Jam, 0.27, 3),
            Fighter.Core("burn", false, 140, 40, 3900, CoreSkill.Burn, 0.23, 4),
            Fighter.Core("overload", false, 130, 42, 4000, CoreSkill.Overload, 0.41, 3),
            Fighter.Robots(UnitClass.Armor, 2, 160, 14.1, 19.7, 171),
            Fighter.Robots(UnitClass.Drone, 2, 120, 21.6, 11.3, 108),
            Fighter.Robots(UnitClass.Artillery, 2, 190, 18.9, 12.2, 127),
            Fighter.Structure("turret", 1, 140, 52, 1750)
        );
        (attacker.Focus, attacker.DamageBonus) = (TargetFocus.Artillery, -0.05);
        (defender.Focus, defender.DamageBonus) = (TargetFocus.Drone, 0.05);

        var report = CombatEngine.Resolve(attacker, defender, null, BattleKind.Players);

        // These figures were worked out apart from the engine; clients already out there depend on them.
        Assert.Equal((BattleOutcome.DefenderWon, 10), (report.Outcome, report.Rounds));
        // The doubles are compared without tolerance. Merely regrouping a sum in the engine can
        // change the last bit and fail here.
        Assert.Equal((3652.6467874954096, 5092.516325483305), (report.AttackerBarrage, report.DefenderBarrage));
        Assert.Equal(
            (3677.4774535667193, 3945.945231480166),
            (report.Log[^1].AttackerDamage, report.Log[^1].DefenderDamage)
        );
        // Survivors are listed in the order the fighters were given, heroes first. Both sides
        // still stand after the tenth round, and the defender is given the win.
        Assert.Equal([0, 1, 1, 31, 31, 39], report.Log[^1].AttackerLeft);
        Assert.Equal([0, 1, 1, 22, 27, 7, 1], report.Log[^1].DefenderLeft);
        Assert.Equal(
            [
                1105.120655917592,
                2940.9844860680014,
                1453.5256404909849,
                17448.44802570156,
                28208.029718798036,
                20398.20531263794,
            ],
            report.Attacker.Select(result => result.DamageDealt)
        );
        // The entries follow the defender's fighters. Heroes and the turret show 0, and the
        // robots' figures can be negative.
        Assert.Equal(
            [0, 0, 0, -101.74520567663157, 529.5997449273244, -1186.2523916689215, 0],
            report.Defender.Select(result => result.CounterDamage)
        );
        Assert.Equal(
            "pierce barrier jam overload burn pierce repair jam overload barrier pierce burn jam overload",
            string.Join(' ', report.Skills.Select(fired => fired.CoreId))
        );
    }

    /// <summary>
    /// An empty side loses before any round is fought, and two empty sides draw. Ten against ten
    /// deal 2500 damage to 1000 hull at the same moment, so both are gone after one round.
    /// </summary>
    [Theory]
    [InlineData(0, 10, BattleOutcome.DefenderWon, 0)]
    [InlineData(10, 0, BattleOutcome.AttackerWon, 0)]
    [InlineData(0, 0, BattleOutcome.Draw, 0)]
    [InlineData(10, 10, BattleOutcome.Draw, 1)]
    public void Whoever_is_left_standing_wins_and_a_draw_is_nobodys_win(
        long attackers,
        long defenders,
        BattleOutcome outcome,
        int rounds
    )
    {
        var report = CombatEngine.Resolve(
            Side(Drones(attackers, attack: 100)),
            Side(Drones(defenders, attack: 100)),
            null,
            BattleKind.Players
        );

        Assert.Equal((outcome, rounds), (report.Outcome, report.Rounds));
        Assert.Equal(outcome == BattleOutcome.AttackerWon, report.PlayerWon);
    }

    /// <summary>
    /// 250 damage leaves 97.5 robots, and the damaged one still counts: 98, then 95, then 92.5 as
    /// 93. In the second row each hit falls a hair short of three robots. That sliver must not keep
    /// a fourth robot's worth alive, so 97 remain, not 98.
    /// </summary>
    [Theory]
    [InlineData(100, new long[] { 98, 95, 93 })]
    [InlineData(119.999999996, new long[] { 97, 94, 91 })]
    public void Damage_short_of_a_whole_robot_carries_into_the_next_round(double attack, long[] left)
    {
        var report = CombatEngine.Resolve(
            Side(Drones(1, attack)),
            Side(Drones(100)),
            new CombatRules { MaxRounds = 3 },
            BattleKind.Players
        );

        Assert.Equal(left, report.Log.Select(round => round.DefenderAlive));
    }

    /// <summary>
    /// The share moves the 250 damage as a whole: at 1 it falls in the barrage and round one deals
    /// 0, at 0 it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(1, 250, 0)]
    [InlineData(0, 0, 250)]
    public void Artillery_fires_in_the_barrage_or_in_the_first_round_but_not_in_both(
        double barrageShare,
        double barrage,
        double firstRound
    )
    {
        var wall = Fighter.Structure("wall", 100, 0, 0, 100);
        var artillery = Fighter.Robots(UnitClass.Artillery, 1, 1, 100, 0, 100);

        var report = CombatEngine.Resolve(
            Side(artillery),
            Side(wall),
            new CombatRules { BarrageShare = barrageShare },
            BattleKind.Players
        );

        Assert.Equal((barrage, firstRound), (report.AttackerBarrage, report.Log[0].AttackerDamage));
    }

    [Fact]
    public void An_attacker_retreats_on_losing_exactly_its_threshold()
    {
        var attacker = Side(Drones(100));
        // Four robots deal 1000 damage a round and destroy ten. After three rounds exactly 30 of
        // 100 are lost, and reaching the threshold is enough to retreat.
        attacker.RetreatAt = 0.3;

        var report = CombatEngine.Resolve(attacker, Side(Drones(4, attack: 100)), null, BattleKind.Players);

        Assert.Equal((true, 3, BattleOutcome.DefenderWon), (report.AttackerRetreated, report.Rounds, report.Outcome));
    }

    [Fact]
    public void Barriers_fired_together_stop_no_more_than_their_cap()
    {
        var hero = Fighter.Core("shield", true, 0, 0, 1e6, CoreSkill.Barrier, 0.5, 1);

        var report = CombatEngine.Resolve(Side(Drones(4, attack: 100)), Side(hero, hero), null, BattleKind.Players);

        // The attackers would deal 1000. Two barriers of 0.5 would stop all of it if added, or 750
        // if multiplied, but the cap holds them to 700.
        Assert.Equal(300, report.Log[0].AttackerDamage, precision: 6);
    }

    [Theory]
    [InlineData(BattleKind.Players, 5, 9)]
    [InlineData(BattleKind.Rust, 10, 0)]
    public void The_kind_of_battle_decides_how_many_of_the_fallen_are_only_wounded(
        BattleKind kind,
        long attackers,
        long defenders
    )
    {
        var player = Side(Drones(10, attack: 100));
        // This flag marks whose fallen are spared in a rust battle.
        player.IsPlayer = true;

        var report = CombatEngine.Resolve(player, Side(Drones(10, attack: 100)), null, kind);

        // All ten on both sides fall in round one. Between players half of the attackers and nine
        // tenths of the defenders are wounded; against rust the player keeps all ten and the enemy
        // none.
        Assert.Equal((attackers, defenders), (report.Attacker[0].Wounded, report.Defender[0].Wounded));
    }

    [Fact]
    public void A_gap_in_a_side_counts_for_nothing_as_the_engine_passes_over_it()
    {
        var side = Side(Drones(10, attack: 100), Fighter.Structure("turret", 1, 140, 52, 1750));
        var power = side.Power;
        side.Fighters.Insert(1, null!);

        // Robots counts the ten drones but not the turret, and the null adds nothing to either
        // figure.
        Assert.Equal((power, 10L), (side.Power, side.Robots));
        var report = CombatEngine.Resolve(side, Side(Drones(3)), null, BattleKind.Players);
        // The report has no entry for the gap, so results after it sit one place earlier than
        // their fighters.
        Assert.Equal((power, 2), (report.AttackerPower, report.Attacker.Count));
    }

    /// <summary>Without defence each deals 2.5 times its attack, against a hull of 100.</summary>
    private static Fighter Drones(long count, double attack = 0) =>
        Fighter.Robots(UnitClass.Drone, 1, count, attack, 0, 100);
}
