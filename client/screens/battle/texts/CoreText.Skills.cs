/*
 * Describes what heroes do in battle: the skill that fires every few rounds and the passives that
 * open with stars. SkillEffect joins Cadence and a percentage into one sentence, while Passive
 * joins a class, a buff and a value. The switches end in a default arm that stands for a real
 * value (Field Repair, hull, Artillery), so a new enum member would silently take that wording
 * until it gets its own arm.
 */
namespace Zarvikon.Game;

// What heroes do: the skill that fires in battle, and the passives that stars open.
public static partial class CoreText
{
    /// <summary>
    /// The default arm names the repair skill, and the default arm of SkillEffect describes the
    /// same one. Keep the two switches in step, or a skill will be shown with another's
    /// description.
    /// </summary>
    public static string Skill(CoreSkill skill) =>
        skill switch
        {
            CoreSkill.Barrier => L.T("حاجز طاقة", "Energy Barrier"),
            CoreSkill.Overload => L.T("حمل زائد", "Overload"),
            CoreSkill.Pierce => L.T("اختراق الدروع", "Armor Pierce"),
            CoreSkill.Jam => L.T("تشويش", "Jamming"),
            CoreSkill.Burn => L.T("تآكل", "Corrosion"),
            _ => L.T("إصلاح ميداني", "Field Repair"),
        };

    /// <param name="charge">The rounds from one firing to the next.</param>
    public static string SkillEffect(CoreSkill skill, double power, int charge)
    {
        var cadence = Cadence(charge);
        // Power is a share of one, so 0.2 is shown as 20%. This is CoreText.Percent, which formats
        // through Share.Percent, unlike the whole per cent of BattleText.Percent.
        var share = Percent(power);
        // The cadence opens each sentence and is followed by a colon, so it has to read as a
        // complete phrase. The three rounds of Burn are written into the text and don't come from
        // charge or power.
        return skill switch
        {
            CoreSkill.Barrier => L.T(
                $"{cadence}: يخفّض الضرر الذي يتلقاه الفريق {share} في تلك الجولة.",
                $"{cadence}: cuts the damage your team takes by {share} that round."
            ),
            CoreSkill.Overload => L.T(
                $"{cadence}: يرفع ضرر الفريق {share} في تلك الجولة.",
                $"{cadence}: raises your team's damage by {share} that round."
            ),
            CoreSkill.Pierce => L.T(
                $"{cadence}: يتجاهل الفريق {share} من دفاع العدو في تلك الجولة. أقوى ضد الدروع والأبراج.",
                $"{cadence}: your team ignores {share} of enemy defense that round. Stronger against Armor and turrets."
            ),
            CoreSkill.Jam => L.T(
                $"{cadence}: يخفّض ضرر العدو {share} في تلك الجولة، ويؤخر مهارات أبطال العدو جولة.",
                $"{cadence}: cuts enemy damage by {share} that round, and delays enemy hero skills by a round."
            ),
            CoreSkill.Burn => L.T(
                $"{cadence}: يَسِم العدو فيتلقى ضررًا أكبر {share} لثلاث جولات. العلامة الجديدة تحل محل القديمة ولا تتراكم.",
                $"{cadence}: marks the enemy to take {share} more damage for three rounds. A new mark replaces the old one and does not stack."
            ),
            _ => L.T(
                $"{cadence}: يعيد {share} من الروبوتات المدمَّرة إلى القتال.",
                $"{cadence}: returns {share} of destroyed robots to the fight."
            ),
        };
    }

    /// <summary>In lower case in English, where it follows a class's name.</summary>
    public static string Buff(CoreBuff buff) =>
        buff switch
        {
            CoreBuff.Attack => L.T("هجوم", "attack"),
            CoreBuff.Defense => L.T("دفاع", "defense"),
            _ => L.T("هيكل", "hull"),
        };

    /// <summary>The short class word of a passive, not the catalogue's name.</summary>
    public static string ClassName(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => L.T("المدرعات", "Armor"),
            UnitClass.Drone => L.T("الدرونات", "Drone"),
            _ => L.T("المدفعية", "Artillery"),
        };

    /// <param name="value">The passive's value at the hero's level.</param>
    public static string Passive(CorePassive passive, double value)
    {
        // A passive without a class applies to the whole army. The English fallback is a
        // possessive, "All robots'", so that it reads correctly before the buff's name.
        var subject = passive.Class is { } unitClass ? ClassName(unitClass) : L.T("كل الروبوتات", "All robots'");
        var buff = Buff(passive.Buff);
        // The two languages order the words differently: Arabic puts the buff before the class,
        // English the class before the buff, as in "Armor attack". Plus adds the signed percentage
        // after either.
        return L.T($"{buff} {subject} ", $"{subject} {buff} ") + Plus(value);
    }

    public static string PassiveLock(int index)
    {
        // The index counts from zero and the first passive opens at two stars, so index 0 gives 2
        // and index 3 gives 5, the full row drawn by Stars.
        var stars = FirstPassiveStars + index;
        return L.T($"يُفتح عند {stars} نجوم", $"Opens at {stars} stars");
    }

    /// <summary>
    /// One and two rounds have their own Arabic wording; the plural noun in the last arm suits 3 to
    /// 10.
    /// </summary>
    private static string Cadence(int charge) =>
        charge switch
        {
            1 => L.T("كل جولة", "Every round"),
            2 => L.T("كل جولتين", "Every 2 rounds"),
            _ => L.T($"كل {charge} جولات", $"Every {charge} rounds"),
        };
}
