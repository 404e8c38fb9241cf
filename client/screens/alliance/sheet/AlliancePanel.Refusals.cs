/*
 * Turns the server's refusal codes into a sentence in the player's language. Explain asks HoldText
 * first, then the limits, the names and the rest, and takes the first answer that isn't null.
 * ExplainLimit and ExplainName return null for a code they don't know, which passes it on;
 * ExplainOther has words for anything, so the chain can't end empty. A code listed in two of them
 * gets the wording of the earlier one.
 */
namespace Zarvikon.Game;

public sealed partial class AlliancePanel
{
    /// <summary>Why the server refused a request about the alliance, its land or the chat.</summary>
    public static string Explain(string? reason) =>
        HoldText.Explain(reason) ?? ExplainLimit(reason) ?? ExplainName(reason) ?? ExplainOther(reason);

    /// <summary>
    /// Refusals that come from a cap. Numbers appended from Rules follow a change there, while the
    /// 5 pacts and the 3 attacks are part of the sentences and need editing in both languages. The
    /// appended figure is shared by both languages, so each sentence before it ends in a space: a
    /// kick limit of 10 would read "daily kick limit (10)". Codes not listed give null, so that
    /// Explain goes on looking.
    /// </summary>
    private static string? ExplainLimit(string? reason) =>
        reason switch
        {
            "max" => L.T("بلغ هذا البحث أعلى مستوى", "This research is at its top level"),
            "full" => L.T("التحالف مكتمل ", "The alliance is full ")
                + $"({Rules.maxMembers} {ArabicCount.Unit(Rules.maxMembers, ArabicCount.Member)})",
            "limit" => L.T("بلغت الحد المسموح لليوم", "You reached today's limit"),
            "charges" => L.T("نفدت شحنات التبرع: تعود واحدة كل ", "Out of donation charges: one returns every ")
                + EconomyText.Duration(Rules.donationChargeSeconds),
            "pact_full" => L.T(
                "بلغ أحد التحالفين حدّه من المعاهدات (5)",
                "One of the alliances reached its pact limit (5)"
            ),
            "attack_limit" => L.T("هاجمت هذا القائد 3 مرات خلال يوم", "You attacked this commander 3 times in a day"),
            "kick_limit" => L.T("بلغت حد الطرد اليومي للضباط ", "You reached the officers' daily kick limit ")
                + $"({Rules.officerKicksPerDay})",
            "beacon_limit" => L.T(
                "بلغت حد إزالة المنارات اليومي للضباط ",
                "You reached the officers' daily beacon removal limit "
            ) + $"({Rules.officerBeaconRemovalsPerDay})",
            _ => null,
        };

    /// <summary>
    /// Refusals about an alliance's name or tag. The lengths, 3 to 20 and 2 to 4, are wording only:
    /// nothing here checks them, so they must be kept in step with the rule that is enforced. If
    /// HoldText has no words for "tag_taken", that code gets null from ExplainLimit and is answered
    /// here.
    /// </summary>
    private static string? ExplainName(string? reason) =>
        reason switch
        {
            "name_bad" => L.T("الاسم أو الوسم فيه كلمة غير لائقة", "The name or tag has an inappropriate word"),
            "name_chars" => L.T("الاسم حروف وأرقام ومسافات مفردة فقط", "Name: letters, numbers and single spaces only"),
            "name_length" => L.T("اسم التحالف من 3 إلى 20 حرفاً", "Alliance name: 3 to 20 characters"),
            "name_taken" => L.T("هذا الاسم مستخدم", "This name is taken"),
            "tag_chars" => L.T("الرمز أحرف لاتينية وأرقام فقط", "Tag: Latin letters and numbers only"),
            "tag_length" => L.T("الرمز من 2 إلى 4 أحرف", "Tag: 2 to 4 characters"),
            "tag_taken" => L.T("هذا الرمز مستخدم", "This tag is taken"),
            _ => null,
        };

    /// <summary>
    /// The end of the chain, and the only one of the three that never returns null. A null or
    /// unknown code gets the general last line, so a new code still shows a message before it has
    /// an arm of its own.
    /// </summary>
    private static string ExplainOther(string? reason) =>
        reason switch
        {
            "ally" => L.T("لا يمكن الحشد على قاعدة حليف", "You can't rally against an ally's base"),
            "busy" => L.T("تقود حشداً آخر بالفعل", "You are already leading another rally"),
            "shielded" => L.T("القاعدة تحت درع المبتدئين", "The base is under a Beginner Shield"),
            "done" => L.T("انتهى العمل على هذا المبنى", "Work on this building is done"),
            "not_busy" => L.T("المبنى ليس قيد البناء أو الترقية", "The building isn't being built or upgraded"),
            "helped" => L.T("ساعدت هذا الطلب من قبل", "You already helped this request"),
            "rank" => L.T("رتبتك لا تسمح بذلك", "Your rank doesn't allow that"),
            "self" => L.T("لا يمكن ذلك على نفسك", "You can't do that to yourself"),
            "empty" => L.T("اكتب رسالة أولاً", "Write a message first"),
            "blocked" => L.T("لا يمكن مراسلة هذا اللاعب", "You can't message this player"),
            "too_fast" => L.T("تمهّل قليلاً قبل الرسالة التالية", "Wait a moment before the next message"),
            "points" => L.T("نقاط المساهمة لا تكفي", "Not enough contribution points"),
            "resources" => L.T("لا تملك ما يكفي من الموارد", "You don't have enough resources"),
            "storage" => L.T("المخازن ممتلئة: لا مكان لما تشتريه", "Storage is full: no room for what you buy"),
            "not_found" => L.T("لم يعد موجوداً", "It no longer exists"),
            "in_alliance" => L.T("اللاعب في تحالف بالفعل", "The player is already in an alliance"),
            "no_alliance" => L.T("انضم إلى تحالف أولاً", "Join an alliance first"),
            "pact_exists" => L.T(
                "بين التحالفين معاهدة أو عرض معاهدة بالفعل",
                "The two alliances already have a pact or a pact offer"
            ),
            _ => L.T("تعذّر تنفيذ الطلب", "Couldn't complete the request"),
        };
}
