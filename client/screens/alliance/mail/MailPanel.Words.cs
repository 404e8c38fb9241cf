/*
 * Turns the mailbox's raw values into words in the player's language. Ago and Expiry round seconds
 * down before EconomyText.Duration words them, so that no stray seconds show; Success and Explain
 * word the server's answers for OnAnswer, and Explain also serves the writer's own check. The
 * methods are static and keep no state, so a text that ages is renewed only by building it again.
 */
namespace Zarvikon.Game;

// The mailbox's words for senders, ages and the server's answers.
public sealed partial class MailPanel
{
    private const long Minute = 60;
    private const long Hour = 60 * Minute;

    /// <summary>The name in a sender of the form "id:name".</summary>
    public static string NameOf(string from)
    {
        // “42:Omar” gives “Omar”. Without a colon IndexOf is -1, so the slice starts at 0 and
        // keeps the whole text; “42:” leaves nothing after the colon and is shown as it came.
        string afterColon = from[(from.IndexOf(':') + 1)..];
        return L.Name(afterColon.Length > 0 ? afterColon : from);
    }

    public static string Ago(long now, long at)
    {
        // Negative when the sender's clock is ahead of now; such a letter also reads “Now”.
        long age = now - at;
        if (age < Minute)
            return L.T("الآن", "Now");

        // Whole days gone by, not dates: “Yesterday” begins one full GameDay.Seconds after the
        // letter. The separate cases up to 10 follow the Arabic forms for one, two, few and many.
        long days = age / GameDay.Seconds;
        string time = EconomyText.Duration(age - age % Minute);
        return days switch
        {
            0 => L.T($"قبل {time}", $"{time} ago"),
            1 => L.T("أمس", "Yesterday"),
            2 => L.T("قبل يومين", "2 days ago"),
            <= 10 => L.T($"قبل {days} أيام", $"{days} days ago"),
            _ => L.T($"قبل {days} يوماً", $"{days} days ago"),
        };
    }

    /// <summary>
    /// Rounds down to hours from one hour up, else to minutes: 7,325 seconds become 7,200, and
    /// 1,850 become 1,800.
    /// </summary>
    public static string Expiry(long secondsLeft) =>
        L.T("تُحذف بعد ", "Deleted in ")
        + EconomyText.Duration(secondsLeft - secondsLeft % (secondsLeft >= Hour ? Hour : Minute));

    /// <summary>
    /// The last case serves both claims, as OnAnswer lets no List or Read through.
    /// </summary>
    private static string Success(string op) =>
        op switch
        {
            MailOps.Send => L.T("أُرسلت الرسالة إلى أعضاء التحالف", "Message sent to the Alliance members"),
            MailOps.DeleteRead => L.T("حُذفت الرسائل المقروءة", "Read messages deleted"),
            _ => L.T("وصلت المكافأة", "Reward received"),
        };

    /// <summary>
    /// The reasons are the server's codes and must match letter for letter; null or an unknown code
    /// gets the general sentence.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "rank" => L.T(
                "الكتابة للتحالف للقائد والضباط فقط",
                "Only the leader and officers can write to the alliance"
            ),
            "wait" => L.T("أرسلت رسالة قبل قليل. انتظر عشر دقائق", "You sent a message a moment ago. Wait ten minutes"),
            "empty" => L.T("اكتب نص الرسالة أولاً", "Write the message text first"),
            "nothing" => L.T("لا شيء هنا الآن", "Nothing here now"),
            "storage" => L.T(
                "المخازن ممتلئة: أفرغ مكاناً ثم خذ المكافأة",
                "Storage is full: make room, then claim the reward"
            ),
            "claimed" => L.T("أُخذت هذه المكافأة من قبل", "This reward was already claimed"),
            "not_found" => L.T("انتهت مدة هذه الرسالة", "This message has expired"),
            "no_alliance" => L.T("لست في تحالف", "You are not in an alliance"),
            _ => L.T("تعذّر تنفيذ الطلب", "The request could not be done"),
        };
}
