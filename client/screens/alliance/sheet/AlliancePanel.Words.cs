/*
 * Puts ranks, research ids, gift sources and the server's chat lines into the player's language.
 * SystemText picks the sentence by the line's system code and calls TechName and GiftWhat for the
 * parts that are ids themselves. Values without an arm don't fail: each method falls back to the
 * raw value or to a general wording.
 */
namespace Zarvikon.Game;

// The names of ranks and research, and the lines that the server writes into the chat.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Only 4 and 5 have titles. Any other number is worded as a member without a range check, so 2
    /// gives "R2 Member".
    /// </summary>
    public static string RankName(int rank) =>
        rank switch
        {
            4 => L.T("R4 ضابط", "R4 Officer"),
            5 => L.T("R5 القائد", "R5 Leader"),
            _ => L.T($"R{rank} عضو", $"R{rank} Member"),
        };

    /// <summary>
    /// An id without an arm is shown as it is, so new research needs its name added here.
    /// </summary>
    public static string TechName(string id) =>
        id switch
        {
            "supply" => L.T("شبكة الإمداد", "Supply Network"),
            "engines" => L.T("محركات الزحف", "March Engines"),
            "foundry" => L.T("المسبك المشترك", "Shared Foundry"),
            "plating" => L.T("دروع التحالف", "Alliance Plating"),
            "beacons" => L.T("شبكة المنارات", "Beacon Network"),
            "bastion" => L.T("الحصن المشترك", "Shared Fortress"),
            _ => id,
        };

    /// <summary>What a gift's giver beat, from a text such as "nest:7".</summary>
    public static string GiftWhat(string? text)
    {
        // A null text becomes an empty one, and splitting that still gives one part, so parts[0]
        // exists and the result is "a boss". "nest:7" gives "nest" and "7".
        string[] parts = (text ?? "").Split(':');
        // A text without a colon, such as "radar", has no second part and leaves this empty.
        string value = parts.ElementAtOrDefault(1) ?? "";
        return parts[0] switch
        {
            "campaign" => L.T("زعيم الحملة في المرحلة ", "the Campaign boss of stage ") + value,
            "nest" => L.T($"عشّ صدأ من المستوى {value}", $"a level {value} Rust nest"),
            "radar" => L.T("هدفاً أسطورياً من الرادار", "a Legendary Radar target"),
            _ => L.T("زعيماً", "a boss"),
        };
    }

    /// <summary>A chat line's text; the server's own lines are worded here, in the player's language.</summary>
    public static string SystemText(ChatLine line)
    {
        // What the two hold depends on the system code. For "gift" they are the giver and a text
        // for GiftWhat; for "tech_up" the research id and its level; for "tech_mark" the research
        // id and who recommended it. The pact lines carry two alliance tags, with the one that
        // ended or broke the pact first.
        var (tag, text) = (line.tag, line.text);
        // A line with no known system code keeps its text unchanged.
        return line.system switch
        {
            "gift" => L.T(
                $"هزم {L.Name(tag)} {GiftWhat(text)}، فوصلت هدية إلى كل الأعضاء. افتحوها من صفحة التحالف.",
                $"{L.Name(tag)} beat {GiftWhat(text)}, and a gift reached every member. Open it from the alliance page."
            ),
            "tech_up" => L.T(
                $"اكتمل بحث «{TechName(tag)}» للمستوى {text}. مكافأته تشمل كل الأعضاء الآن.",
                $"Research “{TechName(tag)}” reached level {text}. Its reward now covers all members."
            ),
            "tech_mark" => L.T(
                $"أوصى {L.Name(text)} ببحث «{TechName(tag)}»: تبرعاتكم له تُحسب بنقاط أكثر.",
                $"{L.Name(text)} recommended the research “{TechName(tag)}”: your donations to it earn more points."
            ),
            "pact_made" => L.T(
                $"عقد تحالف [{tag}] وتحالف [{text}] معاهدة عدم اعتداء.",
                $"Alliances [{tag}] and [{text}] signed a non-aggression pact."
            ),
            "pact_end" => L.T(
                $"أنهى تحالف [{tag}] معاهدة عدم الاعتداء مع [{text}].",
                $"Alliance [{tag}] ended its non-aggression pact with [{text}]."
            ),
            "pact_break" => L.T(
                $"خرق تحالف [{tag}] معاهدة عدم الاعتداء وهاجم [{text}].",
                $"Alliance [{tag}] broke its non-aggression pact and attacked [{text}]."
            ),
            "base_moved" => L.T(
                $"نقل {L.Name(tag)} قاعدته إلى {text}.",
                $"{L.Name(tag)} relocated their base to {text}."
            ),
            _ => text,
        };
    }
}
