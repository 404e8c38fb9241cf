/*
 * Turns the short reason code of a refused move or beacon into a sentence in the current language.
 * ExplainMove answers the codes that concern a base and passes the rest to ExplainLand, which in
 * turn leaves what it does not know to AlliancePanel.Explain. The codes "bad", "occupied" and
 * "territory" occur in both methods with different wording, so a base must be explained through
 * ExplainMove to get its own. Only the core, cost and cooldown answers read the world, and the
 * cooldown's remaining time is held at zero once its moment has passed.
 */
namespace Zarvikon.Game;

/// <summary>Why a base cannot move to a block, or a beacon cannot stand on it.</summary>
internal static class LandText
{
    /// <param name="ring">Where the base would stand.</param>
    public static string ExplainMove(WorldService world, string reason, Ring ring) =>
        reason switch
        {
            "bad" => L.T("قريب جداً من حافة القطاع", "Too close to the sector's edge"),
            "away" => L.T(
                "اجمع جيشك أولاً: كل الزحوف يجب أن تعود",
                "Bring your army home first: all marches must return"
            ),
            "core" => WorldText.RingName(ring)
                + L.T(" تحتاج القلب في المستوى ", " needs Core level ")
                + Relocation.CoreFor(world.Rules, ring),
            "cost" => L.T("الموارد لا تكفي: ", "Not enough resources: ")
                + EconomyText.Bundle(Relocation.CostFor(world.Rules, ring)),
            "rust" => L.T(
                "موجة صدأ في طريقها إلى قاعدتك: انقل القاعدة بعد انتهاء الاجتياح",
                "A Rust wave is on its way to your base: relocate after the Invasion ends"
            ),
            "incoming" => L.T(
                "هجوم في طريقه إلى قاعدتك: انتظر حتى يصل",
                "An attack is on its way to your base: wait until it arrives"
            ),
            "occupied" => L.T(
                "المربع غير فارغ، أو ملاصق لقاعدة أو منارة أو معلم",
                "The block is not empty, or touches a base, beacon or landmark"
            ),
            "cooldown" => L.T("يتاح بعد ", "Available in ")
                + EconomyText.Duration(Math.Max(0, Relocation.NextAt(world) - GameClock.Now)),
            "territory" => L.T("داخل أرض تحالف آخر", "Inside another alliance's territory"),
            _ => ExplainLand(reason),
        };

    /// <summary>
    /// Words a refusal from the beacon's side, and also serves ExplainMove for codes it lacks, such
    /// as "far" or "max". Codes are compared exactly, case included, so "Far" would go on to
    /// AlliancePanel.Explain. The distance of 8 blocks is written into both languages and not read
    /// from the rules, so it has to be kept in step with them by hand.
    /// </summary>
    public static string ExplainLand(string reason) =>
        reason switch
        {
            "occupied" => L.T(
                "المربع غير فارغ أو قريب جداً من قاعدة. تحتاج المنارة مربعاً خالياً.",
                "The block is not empty or too close to a base. A beacon needs an empty block."
            ),
            "territory" => L.T(
                "أرض هذه المنارة ستلامس أرض تحالف آخر.",
                "This beacon's territory would touch another alliance's territory."
            ),
            "far" => L.T(
                "المنارة الجديدة يجب أن تلامس أرض تحالفك (بجوار منارة قائمة).",
                "A new beacon must touch your alliance's territory (next to an active beacon)."
            ),
            "far_base" => L.T(
                "أول منارة للتحالف تُرفع قرب قاعدة أحد أعضائه (حتى 8 مربعات منها).",
                "An alliance's first beacon goes near a member's base (up to 8 blocks away)."
            ),
            "max" => L.T(
                "بلغ تحالفك حدّه من المنارات. بحث «شبكة المنارات» يرفعه.",
                "Your alliance reached its beacon limit. The “Beacon Network” research raises it."
            ),
            "bad" => L.T("خارج حدود القطاع.", "Outside the sector."),
            _ => AlliancePanel.Explain(reason),
        };
}
