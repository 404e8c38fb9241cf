/*
 * Explains a finished battle to the player as a list of short sentences. Why asks one method per
 * topic, from power and counters through focus, barrage and skills to an undecided end, and drops
 * those that return null. The sentence methods read the report without changing it and don't
 * depend on each other, so their order in the array is just the order on screen. Player and Enemy
 * are sides of the screen, while attacker and defender are roles in the battle; PlayerIsAttacker
 * translates between them.
 */
namespace Zarvikon.Game;

// Each sentence below is null when it has nothing to say about the battle.
public static partial class BattleText
{
    /// <summary>
    /// StrongerFrom and WeakerFrom are reciprocals (1 / 1.25 = 0.8), so both sides need the same
    /// 25% lead before they are called stronger. Change them together.
    /// </summary>
    private const double StrongerFrom = 1.25;
    private const double WeakerFrom = 0.8;

    /// <summary>The share of the damage that counters must add or take away to be worth a sentence.</summary>
    private const double NotableCounterShare = 0.03;
    /// <summary>
    /// The sentence in UndecidedSentence and one in Ending spell out "ten rounds" in both
    /// languages, so a new value here needs those texts changed too.
    /// </summary>
    private const int LastRound = 10;

    /// <summary>The sentences that explain why a battle went as it did.</summary>
    public static List<string> Why(BattleReport report, UnitCatalog? units)
    {
        // Array order is reading order. A new sentence method is added here and returns null when
        // it does not apply.
        string?[] sentences =
        [
            PowerSentence(report),
            CounterSentence(report),
            EnemyCounterSentence(report),
            TopDealerSentence(report, units),
            TurretSentence(report),
            FocusSentence(report),
            OwnBarrageSentence(report),
            EnemyBarrageSentence(report),
            OwnSkillsSentence(report),
            EnemySkillsSentence(report),
            UndecidedSentence(report),
        ];
        // OfType skips the nulls and narrows string? to string in one step. The list is empty when
        // no sentence applies.
        return [.. sentences.OfType<string>()];
    }

    private static string? PowerSentence(BattleReport report)
    {
        // Guards the division below and its inverse: a zero on either side would make the odds or
        // 1 / odds infinite.
        if (report.PlayerPower <= 0 || report.EnemyPower <= 0)
            return null;

        var odds = report.PlayerPower / report.EnemyPower;
        // The larger of the two ratios gives the lead of whichever side is ahead. 500 against 400
        // has odds of 1.25, and 400 against 500 has odds of 0.8 with an inverse of 1.25; both give
        // a lead of 25%.
        var lead = Percent(Math.Max(odds, 1 / odds) - 1);
        return odds switch
        {
            >= StrongerFrom => L.T(
                $"قوتك أكبر بـ {lead} من قوة الخصم.",
                $"Your power is {lead} greater than the opponent's."
            ),
            <= WeakerFrom => L.T(
                $"قوة الخصم أكبر بـ {lead} من قوتك.",
                $"The opponent's power is {lead} greater than yours."
            ),
            _ => L.T(
                "القوتان متقاربتان، فحسمت التفاصيل النتيجة.",
                "The two powers were close, so the details decided the result."
            ),
        };
    }

    private static string? CounterSentence(BattleReport report)
    {
        var dealt = Dealt(report.Player);
        var gain = CounterGain(report.Player);
        // The threshold is measured against the damage really dealt: with 1,100 dealt, a counter
        // effect of 33 or less goes unmentioned. The check on dealt also keeps an idle side out of
        // the division below.
        if (dealt <= 0 || Math.Abs(gain) <= NotableCounterShare * dealt)
            return null;

        // Dealt already includes the counter effect, so dealt - gain is the damage without it.
        // With 1,100 dealt and a gain of 100 the share is 100 / 1,000, or 10%; with 900 dealt and
        // a gain of -100 it is also 100 / 1,000.
        var share = Percent(Math.Abs(gain) / (dealt - gain));
        return gain > 0
            ? L.T(
                $"حلقة التفوق كانت لصالحك: أضافت {share} إلى ضررك.",
                $"The counter cycle was in your favor: it added {share} to your damage."
            )
            : L.T(
                $"حلقة التفوق كانت ضدك: خسرت {share} من ضررك. جرّب فئة تتفوق على فئة الخصم.",
                $"The counter cycle was against you: you lost {share} of your damage. Try a class that counters the opponent's."
            );
    }

    /// <summary>
    /// Compares raw damage gained, not shares of each side's total. A player who lost damage to
    /// counters gets nothing from here, since CounterSentence covers that once the loss is notable.
    /// Both sentences can appear together, as when the player gained 50 of 1,000 and the enemy
    /// gained 80.
    /// </summary>
    private static string? EnemyCounterSentence(BattleReport report)
    {
        var gain = CounterGain(report.Player);
        return gain >= 0 && gain < CounterGain(report.Enemy) && Dealt(report.Enemy) > 0
            ? L.T("الخصم استفاد من حلقة التفوق أكثر منك.", "The opponent gained more from the counter cycle than you.")
            : null;
    }

    /// <summary>
    /// A side of one fighter has no contest to report, and the count check also keeps an empty list
    /// away from MaxBy. On a tie MaxBy returns the earlier fighter; a top figure of zero gives no
    /// sentence.
    /// </summary>
    private static string? TopDealerSentence(BattleReport report, UnitCatalog? units) =>
        report.Player.Count > 1 && report.Player.MaxBy(result => result.DamageDealt) is { DamageDealt: > 0 } top
            ? L.T("أكثر فرقة أحدثت ضرراً: ", "Most damage dealt by: ") + $"{Name(top.Fighter, units)}."
            : null;

    /// <summary>
    /// Looks at the player's side alone. A turret that dealt no damage is not credited.
    /// </summary>
    private static string? TurretSentence(BattleReport report) =>
        report.Player.Exists(result => result.Fighter.structure && result.DamageDealt > 0)
            ? L.T("أبراج الدفاع شاركت في صدّ الهجوم.", "The defense turrets helped repel the attack.")
            : null;

    private static string? FocusSentence(BattleReport report)
    {
        // Must come before the call to Focus below, which would word None as "No focus" in the
        // middle of a sentence.
        if (report.AttackerFocus == TargetFocus.None)
            return null;

        // The report's focus belongs to the attacker, so the player's role decides whose squad the
        // sentence is about.
        var opening = report.PlayerIsAttacker
            ? L.T("ركّزت فرقتك نيرانها على ", "Your squad focused its fire on ")
            : L.T("ركّز العدو نيرانه على ", "The enemy focused its fire on ");
        return $"{opening}{Focus(report.AttackerFocus)}.";
    }

    /// <summary>
    /// The attacker argument names the side that suffered the barrage, not the one that fired it.
    /// When the player attacks, it is false and the defender's losses are counted as the player's
    /// work. EnemyBarrageSentence passes the opposite value.
    /// </summary>
    private static string? OwnBarrageSentence(BattleReport report) =>
        BarrageToll(report, attacker: !report.PlayerIsAttacker) is { } lost
            ? L.T(
                $"قصف مدفعيتك التمهيدي دمّر {lost} من روبوتات العدو قبل الجولة الأولى.",
                $"Your artillery's opening barrage destroyed {lost} enemy robots before round one."
            )
            : null;

    private static string? EnemyBarrageSentence(BattleReport report) =>
        BarrageToll(report, attacker: report.PlayerIsAttacker) is { } lost
            ? L.T(
                $"قصف العدو التمهيدي دمّر {lost} من روبوتاتك قبل الجولة الأولى.",
                $"The enemy's opening barrage destroyed {lost} of your robots before round one."
            )
            : null;

    private static string? OwnSkillsSentence(BattleReport report)
    {
        // A skill event records the role of the side that fired it, so it is the player's when
        // that role equals the player's own.
        var fired = report.Skills.FindAll(skill => skill.Attacker == report.PlayerIsAttacker);
        if (fired.Count == 0)
            return null;

        var opening = L.T("أطلقت أنويتك مهاراتها ", "Your heroes fired their skills ") + SkillTally(fired);
        var revived = fired.Sum(skill => skill.Revived);
        // The sentence ends at the tally when no robot was brought back; otherwise the clause
        // about revived robots is joined on and supplies the full stop itself.
        if (revived < 1)
            return $"{opening}.";

        var robots = ArabicCount.ShortObject(revived, ArabicCount.Robot);
        return opening + L.T($"، وأعادت {robots} إلى القتال.", $", and brought {robots} back to the fight.");
    }

    /// <summary>
    /// The list pattern [_, ..] matches a list with at least one element, so no firing means no
    /// sentence. Revived robots are not mentioned for the opponent.
    /// </summary>
    private static string? EnemySkillsSentence(BattleReport report) =>
        report.Skills.FindAll(skill => skill.Attacker != report.PlayerIsAttacker) is [_, ..] fired
            ? L.T("أطلق أبطال الخصم مهاراتهم ", "The opponent's heroes fired their skills ") + $"{SkillTally(fired)}."
            : null;

    private static string? UndecidedSentence(BattleReport report) =>
        report is { PlayerIsAttacker: true, Outcome: BattleOutcome.DefenderWon, Rounds: >= LastRound }
            ? L.T(
                "لم تحسم المعركة خلال عشر جولات: تحتاج قوة أكبر لكسر الدفاع.",
                "The battle was not decided in ten rounds: you need more power to break the defense."
            )
            : null;

    private static double Dealt(List<FighterResult> side) => BattleReport.SumD(side, result => result.DamageDealt);

    private static double CounterGain(List<FighterResult> side) =>
        BattleReport.SumD(side, result => result.CounterDamage);

    /// <summary>
    /// A toll of zero becomes null, which lets both barrage sentences drop out through their "is {
    /// }" pattern.
    /// </summary>
    private static string? BarrageToll(BattleReport report, bool attacker) =>
        BattleReplay.BarrageLost(report, attacker) is > 0 and var lost ? EconomyText.Short(lost) : null;

    /// <summary>"3 times (Overload, Jamming)".</summary>
    private static string SkillTally(List<SkillEvent> fired)
    {
        var names = fired.Select(skill => CoreText.Skill(skill.Skill)).Distinct();
        // The count covers every firing while the names are listed once each: Overload, Overload
        // and Jam give "3 times (Overload, Jamming)". The separator also depends on the language,
        // as Arabic has its own comma.
        return $"{ArabicCount.Object(fired.Count, ArabicCount.Time)} ({string.Join(L.T("، ", ", "), names)})";
    }
}
