/*
 * Checks the sentences that sum up and explain a battle: the outcome word, how it ended, the
 * ordered list of reasons, and small wordings at their limits. Most reports are built by hand with
 * only the fields a sentence needs, while one test runs CombatEngine to get a real ten-round
 * fight. The Why helper returns the English reasons without direction marks, so tests of the marks
 * themselves must call BattleText directly.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class BattleTextTests
{
    /// <summary>
    /// The order of the cases matters: a draw reads as mutual destruction even with the retreat
    /// flag set, and a retreat comes before the check for survivors. With neither, a defender's win
    /// depends on whether attackers are left: 5 survivors mean it held to the end, none mean the
    /// attack was repelled. Rounds stays 3 throughout, so the ten-round ending does not come from
    /// that number.
    /// </summary>
    [Theory]
    [InlineData(BattleOutcome.Draw, true, 0, "Mutual destruction", "Both sides fell together in round 3")]
    [InlineData(
        BattleOutcome.DefenderWon,
        true,
        5,
        "Retreat",
        "The attacker retreated after 3 rounds, when its losses reached 30% of its robots' power"
    )]
    [InlineData(BattleOutcome.DefenderWon, false, 5, "Defeat", "The defender held until the end of the ten rounds")]
    [InlineData(BattleOutcome.DefenderWon, false, 0, "Defeat", "The defender repelled the attack in 3 rounds")]
    [InlineData(BattleOutcome.AttackerWon, false, 5, "Victory", "The attacker broke the defense in 3 rounds")]
    public void A_battle_is_summed_up_by_how_it_ended(
        BattleOutcome outcome,
        bool retreated,
        long survivors,
        string word,
        string ending
    )
    {
        var report = new BattleReport
        {
            Outcome = outcome,
            Rounds = 3,
            PlayerIsAttacker = true,
            AttackerRetreated = retreated,
            AttackerRetreatAt = 0.3,
            Attacker = [Robots(start: survivors)],
        };

        Reads(word, () => BattleText.Outcome(report));
        Reads(ending, () => BattleText.Ending(report));
    }

    [Fact]
    public void An_eventful_defence_is_explained_in_a_fixed_order()
    {
        // The turret is there to be credited in its own sentence, and its 500 damage also enters
        // the side's total. It falls in the barrage, yet must not be counted among the lost
        // robots.
        var turret = new FighterResult
        {
            Fighter = Fighter.Structure("turret", 1, 1, 1, 1),
            Start = 1,
            DamageDealt = 500,
        };
        // PlayerIsAttacker is left false, so the player is the defender and the attacker's figures
        // belong to the enemy.
        var report = new BattleReport
        {
            Outcome = BattleOutcome.DefenderWon,
            AttackerPower = 100,
            DefenderPower = 125,
            Attacker = [Robots(start: 50, dealt: 900, counter: 300)],
            Defender = [Robots(start: 40, dealt: 600, counter: 100), turret],
            AttackerAfterBarrage = [43],
            DefenderAfterBarrage = [38, 0],
            AttackerFocus = TargetFocus.Drone,
            Skills =
            [
                new() { Skill = CoreSkill.Repair, Revived = 4 },
                new() { Skill = CoreSkill.Jam, Attacker = true },
                new() { Skill = CoreSkill.Barrier },
                new() { Skill = CoreSkill.Repair, Revived = 2 },
            ],
        };

        // Counter gain is measured against damage without it: the defenders dealt 600 + 500 =
        // 1100, of which 100 came from countering, so 100 / 1000 = 10%. The attackers gained 300 /
        // 600 = 50%, hence the next line. The barrage figures are 50 - 43 = 7 and 40 - 38 = 2.
        // Three of the four skills are the player's: a skill fired twice is named once, and its
        // revived robots add up, 4 + 2 = 6.
        Assert.Equal(
            [
                "Your power is 25% greater than the opponent's.",
                "The counter cycle was in your favor: it added 10% to your damage.",
                "The opponent gained more from the counter cycle than you.",
                "Most damage dealt by: “Falcon” T2.",
                "The defense turrets helped repel the attack.",
                "The enemy focused its fire on Drones.",
                "Your artillery's opening barrage destroyed 7 enemy robots before round one.",
                "The enemy's opening barrage destroyed 2 of your robots before round one.",
                "Your heroes fired their skills 3 times (Field Repair, Energy Barrier), and brought 6 robots back to the fight.",
                "The opponent's heroes fired their skills 1 time (Jamming).",
            ],
            Why(report)
        );
    }

    [Fact]
    public void A_failed_attack_is_explained_by_what_went_against_it()
    {
        var report = new BattleReport
        {
            Outcome = BattleOutcome.DefenderWon,
            PlayerIsAttacker = true,
            Rounds = 10,
            AttackerPower = 80,
            DefenderPower = 100,
            Attacker = [Robots(start: 50, dealt: 800, counter: -200)],
            Defender = [Robots(start: 40, dealt: 600, counter: 100)],
            DefenderBarrageLost = 3,
        };

        // The power gap is measured from the weaker side, 100 / 80. A negative counter share works
        // the same way: -200 / (800 + 200) = -20%. With no counts after the barrage, the 3 comes
        // from DefenderBarrageLost.
        Assert.Equal(
            [
                "The opponent's power is 25% greater than yours.",
                "The counter cycle was against you: you lost 20% of your damage. Try a class that counters the opponent's.",
                "Your artillery's opening barrage destroyed 3 enemy robots before round one.",
                "The battle was not decided in ten rounds: you need more power to break the defense.",
            ],
            Why(report)
        );
        // A blank report gives no reasons at all, rather than sentences filled with zeros.
        Assert.Empty(Why(new BattleReport()));
    }

    [Fact]
    public void A_hero_that_holds_out_past_its_power_leaves_the_power_line_as_it_is_and_says_why_the_attack_failed()
    {
        var hero = Fighter.Core("ironsmith", front: true, 50.4, 72, 6_480, CoreSkill.Barrier, power: 0.2, charge: 3);
        var robots = Fighter.Robots(UnitClass.Armor, tier: 1, count: 40, attack: 12, defense: 12, hull: 120);
        // The robots attack in both calls and only the side marked as the player changes, so the
        // same matchup is read from each side.
        BattleReport Fight(bool heroIsMine) =>
            CombatEngine.Resolve(
                new BattleSide { IsPlayer = !heroIsMine }.Add(robots),
                new BattleSide { IsPlayer = heroIsMine }.Add(hero),
                null,
                BattleKind.Players
            );

        var attack = Fight(heroIsMine: false);
        // Makes sure the stronger attacker really did run out of rounds, as the last sentence
        // expected below depends on it.
        Assert.Equal((BattleOutcome.DefenderWon, 10), (attack.Outcome, attack.Rounds));
        Assert.Equal(
            (
                "Your power is 87% greater than the opponent's.",
                "The battle was not decided in ten rounds: you need more power to break the defense."
            ),
            (Why(attack).First(), Why(attack).Last())
        );
        Assert.Equal("The opponent's power is 87% greater than yours.", Why(Fight(heroIsMine: true)).First());
        // Calls BattleText directly because the Why helper strips the marks that this check is
        // about. The null catalogue is enough, as the power line names no unit.
        Reads(
            "Your power is \u200E87%\u200E greater than the opponent's.",
            "قوتك أكبر بـ \u200E87%\u200E من قوة الخصم.",
            () => BattleText.Why(attack, null)[0]
        );
    }

    [Fact]
    public void Levels_rounds_shares_and_names_are_worded_at_their_edges()
    {
        // Each case holds a function, so its text is built anew for the language being checked.
        // Arabic needs several counts: 2 uses the dual without a digit, while 0 and 11 take
        // different noun forms. Negative losses read 0, and halves round to even: 12.5 gives 12
        // and 37.5 gives 38. Without a catalogue the model name is already the tier, so Name gives
        // T4 twice.
        var nameless = Fighter.Robots(UnitClass.Armor, tier: 4, count: 1, attack: 1, defense: 1, hull: 1);
        (string English, string Arabic, Func<string> Build)[] cases =
        [
            ("Rust Scouts", "كشّافة الصدأ", () => BattleText.RustName(-3)),
            ("Rust Flood", "طوفان الصدأ", () => BattleText.RustName(12)),
            ("0 rounds", "0 جولات", () => BattleText.Rounds(0)),
            ("2 rounds", "جولتين", () => BattleText.Rounds(2)),
            ("11 rounds", "11 جولة", () => BattleText.Rounds(11)),
            ("0", "0", () => BattleText.Loss(-4)),
            ("\u200E12%\u200E", "\u200E12%\u200E", () => BattleText.Percent(0.125)),
            ("\u200E38%\u200E", "\u200E38%\u200E", () => BattleText.Percent(0.375)),
            ("T4 T4", "T4 T4", () => BattleText.Name(nameless, null)),
            (
                "Front shield: draws 2× its share of enemy fire, shielding the rest of the army.",
                "درع أمامي: تجذب نيران العدو 2× نصيبها فتحمي بقية الجيش.",
                () => ArmyText.Special(UnitClass.Armor, null)
            ),
            (
                "Opening barrage: fires 100% of its damage before round one, then reloads and does not fire in it.",
                "قصف تمهيدي: تطلق \u200E100%\u200E من ضررها قبل الجولة الأولى، ثم تعيد التلقيم فلا تطلق فيها.",
                () => ArmyText.Special(UnitClass.Artillery, null)
            ),
            (
                "Focus on Artillery: enemy Artillery take ×2.2 of their share of your squad's fire. "
                    + "Artillery is slow and exposed, so focusing it is stronger.",
                "تركيز على المدفعية: تنال المدفعية العدو ×2.2 من نصيبها من نيران فرقتك. "
                    + "المدفعية بطيئة ومكشوفة، فالتركيز عليها أقوى.",
                () => BattleText.FocusEffect(TargetFocus.Artillery, null)
            ),
        ];

        Assert.All(cases, line => Reads(line.English, line.Arabic, line.Build));
    }

    private static IEnumerable<string> Why(BattleReport report) =>
        In(Lang.English, () => BattleText.Why(report, ShippedBalance.Units))
            .Select(sentence => sentence.Replace("\u200E", ""));

    /// <summary>
    /// Counter is the part of dealt that came from the counter cycle, not an addition to it; a
    /// negative value means damage lost to it.
    /// </summary>
    private static FighterResult Robots(long start, double dealt = 0, double counter = 0) =>
        new()
        {
            Fighter = Fighter.Robots(UnitClass.Drone, tier: 2, start, attack: 1, defense: 1, hull: 1),
            Start = start,
            DamageDealt = dealt,
            CounterDamage = counter,
        };
}
