/*
 * Holds the wording of the profile editor and of the answers to its operations. OnAnswer takes
 * Success for an accepted operation and Explain for a refused one. The members only choose text:
 * they check no name, charge nothing and save nothing. Limits and the standard price come from
 * ProfileRules, so both languages follow a change there.
 */
namespace Zarvikon.Game;

// What the profile says about a change of name or picture.
public sealed partial class ProfilePanel
{
    internal static string NameRules =>
        L.T(
            $"{ProfileRules.NameMin} إلى {ProfileRules.NameMax} حرفاً: عربية أو لاتينية وأرقام ومسافات مفردة.",
            $"{ProfileRules.NameMin} to {ProfileRules.NameMax} characters: Arabic or Latin letters, digits and single spaces."
        );

    /// <summary>
    /// A cost of 0 or less selects the text for the free change, which quotes
    /// ProfileRules.RenameCost as the price of later ones. Otherwise the given cost is shown beside
    /// the balance, even when the balance is too small.
    /// </summary>
    internal static string RenameCost(long cost, long credits) =>
        cost <= 0
            ? L.T(
                $"تغيير الاسم الأول مجاني، وكل تغيير بعده يكلّف {ProfileRules.RenameCost} رصيد زارفِك.",
                $"The first name change is free, and every change after it costs {ProfileRules.RenameCost} Zarvik Credits."
            )
            : L.T(
                $"تغيير الاسم يكلّف {cost} رصيد زارفِك. لديك {credits}.",
                $"Changing the name costs {cost} Zarvik Credits. You have {credits}."
            );

    internal static string PictureNote(bool online) =>
        online
            ? L.T(
                "تغيير الصورة مجاني دائماً، ويراها حلفاؤك في التحالف والمحادثة.",
                "Changing the picture is always free, and your allies see it in the Alliance and the Chat."
            )
            : L.T(
                "تغيير الصورة مجاني دائماً. تُحفظ على هذا الجهاز.",
                "Changing the picture is always free. It is saved on this device."
            );

    /// <summary>
    /// Whatever is not the name operation gets the picture text. OnAnswer lets only profile
    /// operations through, so a further kind would need its own case here.
    /// </summary>
    private static string Success(string op) =>
        op == ProfileOps.Name ? L.T("تغيّر اسمك", "Your name changed") : L.T("تغيّرت صورتك", "Your picture changed");

    /// <summary>
    /// The reasons are matched as exact strings. Null or a reason with no case falls to the general
    /// "could not save" text, so a new reason still tells the player something, though not what
    /// went wrong.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "name_bad" => L.T("الاسم فيه كلمة غير لائقة", "The name contains an improper word"),
            "name_same" => L.T("هذا اسمك الحالي", "This is your current name"),
            "not_owned" => L.T("لا تملك هذا البطل", "You do not own this hero"),
            "name_chars" => L.T(
                "الاسم حروف عربية أو لاتينية وأرقام ومسافات مفردة فقط",
                "The name is Arabic or Latin letters, digits and single spaces only"
            ),
            "no_credits" => L.T("رصيد زارفِك غير كافٍ لتغيير الاسم", "Not enough Zarvik Credits to change the name"),
            "name_taken" => L.T("هذا الاسم مأخوذ، جرّب اسماً آخر", "This name is taken, try another"),
            "name_length" => L.T(
                $"الاسم من {ProfileRules.NameMin} إلى {ProfileRules.NameMax} حرفاً",
                $"The name is {ProfileRules.NameMin} to {ProfileRules.NameMax} characters"
            ),
            _ => L.T("تعذّر الحفظ، حاول مرة أخرى", "Could not save, try again"),
        };
}
