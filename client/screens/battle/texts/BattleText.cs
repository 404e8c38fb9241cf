/*
 * Words battles and their reports: enemy names by level, the result, the ending, target focus,
 * fighters, losses and figures. The arms of several switches overlap, so their order carries
 * meaning: draws come before retreats, and retreats before plain wins and losses. Rounds, Focus
 * and Percent are building blocks for longer sentences, here and in Why. Arabic number forms and
 * left-to-right marks around percentages are handled here so that callers can join the pieces as
 * they are.
 */
namespace Zarvikon.Game;

/// <summary>The words of battles and their reports.</summary>
public static partial class BattleText
{
    /// <summary>
    /// Ordered by level, with index 0 for level 1. The entries are LS pairs made with L.S because a
    /// static field is filled once: L.T at this point would fix the text at that moment, whereas
    /// RustName converts the pair on each call.
    /// </summary>
    private static readonly LS[] RustNames =
    [
        L.S("كشّافة الصدأ", "Rust Scouts"),
        L.S("دورية الصدأ", "Rust Patrol"),
        L.S("سرب الصدأ", "Rust Squadron"),
        L.S("قافلة الصدأ", "Rust Convoy"),
        L.S("كتيبة الصدأ", "Rust Battalion"),
        L.S("فيلق الصدأ", "Rust Legion"),
        L.S("زحف الصدأ", "Rust March"),
        L.S("عاصفة الصدأ", "Rust Storm"),
        L.S("جحافل الصدأ", "Rust Horde"),
        L.S("طوفان الصدأ", "Rust Flood"),
    ];

    /// <summary>
    /// Levels outside the table are pulled to its ends: 0 or less gives "Rust Scouts", and 11 or
    /// more gives "Rust Flood".
    /// </summary>
    public static string RustName(int level) => RustNames[Math.Clamp(level, 1, RustNames.Length) - 1];

    /// <summary>The result in a word or two, from the player's side.</summary>
    public static string Outcome(BattleReport report) =>
        report switch
        {
            { Outcome: BattleOutcome.Draw } => L.T("تدمير متبادل", "Mutual destruction"),
            { AttackerRetreated: true, PlayerIsAttacker: true } => L.T("انسحاب", "Retreat"),
            { AttackerRetreated: true } => L.T("صدّ الهجوم", "Attack repelled"),
            { PlayerWon: true } => L.T("انتصار", "Victory"),
            _ => L.T("هزيمة", "Defeat"),
        };

    /// <summary>How the battle ended, in a sentence.</summary>
    public static string Ending(BattleReport report)
    {
        var rounds = Rounds(report.Rounds);
        var retreatAt = Share.WholePercent(report.AttackerRetreatAt);
        // Tells two defender wins apart. If attacking robots survive and there was no retreat, the
        // rounds ran out; if none survive, the attack was wiped out. So 30 survivors read as "held
        // until the end of the ten rounds", and none as "repelled the attack in 4 rounds".
        var attackersLeft = BattleReport.Sum(report.Attacker, result => result.Survivors, robotsOnly: true);
        // The retreat arm stands before the DefenderWon arms, so a report that carries both is
        // told as a retreat. The last arm takes the outcomes left over, which it words as a
        // breakthrough by the attacker.
        return report switch
        {
            { Outcome: BattleOutcome.Draw } => L.T(
                $"سقط الجانبان معاً في الجولة {report.Rounds}",
                $"Both sides fell together in round {report.Rounds}"
            ),
            { AttackerRetreated: true } => L.T(
                $"انسحب المهاجم بعد {rounds} حين بلغت خسائره \u200E{retreatAt}%\u200E من قوة روبوتاته",
                $"The attacker retreated after {rounds}, when its losses reached {retreatAt}% of its robots' power"
            ),
            { Outcome: BattleOutcome.DefenderWon } when attackersLeft != 0 => L.T(
                "صمد المدافع حتى نهاية الجولات العشر",
                "The defender held until the end of the ten rounds"
            ),
            { Outcome: BattleOutcome.DefenderWon } => L.T(
                "صدّ المدافع الهجوم في ",
                "The defender repelled the attack in "
            ) + rounds,
            _ => L.T("اخترق المهاجم الدفاع في ", "The attacker broke the defense in ") + rounds,
        };
    }

    /// <summary>
    /// Arabic changes the noun with the number: one and two have their own words without a numeral,
    /// 3 to 10 take the plural, and from 11 the singular returns. So 7 gives "7 جولات" and 12 gives
    /// "12 جولة", while English differs at 1 alone.
    /// </summary>
    public static string Rounds(int count) =>
        count switch
        {
            1 => L.T("جولة واحدة", "1 round"),
            2 => L.T("جولتين", "2 rounds"),
            >= 11 => L.T($"{count} جولة", $"{count} rounds"),
            _ => L.T($"{count} جولات", $"{count} rounds"),
        };

    /// <summary>
    /// Returns a bare noun to be placed inside a sentence. FocusSentence and FocusEffect both deal
    /// with None first, since its text here does not fit their wording.
    /// </summary>
    public static string Focus(TargetFocus focus) =>
        focus switch
        {
            TargetFocus.Drone => L.T("الدرونات", "Drones"),
            TargetFocus.Artillery => L.T("المدفعية", "Artillery"),
            _ => L.T("بلا تركيز", "No focus"),
        };

    /// <summary>What a choice of focus does to a squad's fire.</summary>
    public static string FocusEffect(TargetFocus focus, CombatRules? rules)
    {
        if (focus == TargetFocus.None)
            return L.T(
                "بلا تركيز: توزّع فرقتك نيرانها على العدو كله.",
                "No focus: your squad spreads its fire over the whole enemy."
            );

        var target = Focus(focus);
        // The multiplier comes from the rules, or from a default CombatRules when there are none,
        // and is printed with at most one decimal, so 2 shows as "×2".
        var draw = (rules ?? new CombatRules()).FocusDraw(focus);
        var effect = L.T(
            $"تركيز على {target}: تنال {target} العدو ×{draw:0.#} من نصيبها من نيران فرقتك. ",
            $"Focus on {target}: enemy {target} take ×{draw:0.#} of their share of your squad's fire. "
        );
        // None has already returned, so a focus other than Drone is explained as artillery. A
        // further focus value would need its own reason here.
        var reason =
            focus == TargetFocus.Drone
                ? L.T(
                    "الدرونات تراوغ النيران المركّزة، فالتركيز عليها أخف.",
                    "Drones dodge focused fire, so focusing them is weaker."
                )
                : L.T(
                    "المدفعية بطيئة ومكشوفة، فالتركيز عليها أقوى.",
                    "Artillery is slow and exposed, so focusing it is stronger."
                );
        return effect + reason;
    }

    /// <summary>A whole per cent, marked on both sides to keep its order in an Arabic line.</summary>
    public static string Percent(double share) => $"\u200E{Share.WholePercent(share)}%\u200E";

    /// <summary>
    /// Structure is tested first and core second; the unit class and tier are read just for a
    /// fighter that is neither. A hero goes through CoreText.Name, which also accepts ids from
    /// before a rename.
    /// </summary>
    public static string Name(Fighter fighter, UnitCatalog? units) =>
        fighter switch
        {
            { structure: true } => L.T("برج دفاع", "Defense Turret"),
            { core: true } => L.T("البطل ", "Hero ") + CoreText.Name(fighter.coreId),
            _ => $"{ArmyText.Model(units, fighter.unitClass, fighter.tier)} {ArmyText.Tier(fighter.tier)}",
        };

    /// <summary>
    /// Zero or a negative number gives "0", so the minus sign stands only before a real loss.
    /// </summary>
    public static string Loss(long lost) => lost > 0 ? $"-{EconomyText.Short(lost)}" : "0";

    /// <summary>A power or a damage as a short whole number.</summary>
    public static string Figure(double amount) => EconomyText.Short((long)Math.Round(amount));
}
