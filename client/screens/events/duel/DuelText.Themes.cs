/*
 * Holds the long texts of the duel: its rules as a list of paragraphs, and the name and
 * explanation of each daily theme. BuildDuelToday asks Theme and About for the same id, so a new
 * theme needs an arm in both, and one in EventsPanel.ThemeIcon for its picture. The figures in the
 * sentences, such as the best 30 members or the two victory points of combat day, are written out
 * here and not read from a constant or a message, so a change of the rules has to be repeated in
 * both languages by hand. Rules builds its array anew at each read.
 */
namespace Zarvikon.Game;

public static partial class DuelText
{
    /// <summary>How the duel is decided, a paragraph each.</summary>
    public static string[] Rules =>
        [
            L.T(
                "من الاثنين إلى الجمعة موضوع لكل يوم: الجمع، البناء، الأبحاث، التدريب، الصدأ. عملك في موضوع اليوم يُحسب لتحالفك طوال اليوم.",
                "Monday to Friday each day has a theme: Gathering, Construction, Research, Training, the Rust. Your work on the day's theme counts for your alliance all day."
            ),
            L.T(
                "السبت يوم القتال: الفوز على قواعد اللاعبين وحده يُحسب، ومضاعفاً على أعضاء التحالف الخصم. لا حد لعدد الهجمات بين التحالفين في ذلك اليوم.",
                "Saturday is combat day: only wins against players' bases count, doubled against members of the rival alliance. No limit on attacks between the two alliances that day."
            ),
            L.T(
                "التحالف الأعلى نقاطاً في اليوم يأخذ نقطة نصر، ويوم القتال بنقطتين. تُحسب نقاط أفضل 30 عضواً في كل يوم.",
                "The alliance with more points in a day takes a victory point, and combat day is worth two. The points of the best 30 members count each day."
            ),
            L.T(
                "يفوز بالمبارزة صاحب نقاط النصر الأكثر. الأحد للراحة وأخذ المكافآت.",
                "The side with more victory points wins the Duel. Sunday is for rest and claiming rewards."
            ),
        ];

    /// <summary>
    /// Gives the short name for a theme id, matched exactly, letter case included. An unknown id
    /// comes back unchanged, so a day's row still has a label, while About answers the same id with
    /// an empty text. For "daily_gather" the two give "Gathering" and its sentence; for an id such
    /// as "daily_other" they give "daily_other" and nothing, and the panel's Theme then leaves the
    /// explanation out. A null id gives an empty name. DuelRules.Combat stands here as a pattern,
    /// so it has to remain a constant.
    /// </summary>
    public static string Theme(string? id) =>
        id switch
        {
            "daily_gather" => L.T("الجمع", "Gathering"),
            "daily_build" => L.T("البناء", "Construction"),
            "daily_research" => L.T("الأبحاث", "Research"),
            "daily_train" => L.T("التدريب", "Training"),
            "daily_rust" => L.T("الصدأ", "The Rust"),
            DuelRules.Combat => L.T("القتال", "Combat"),
            _ => id ?? "",
        };

    /// <summary>What counts on a day of this theme.</summary>
    public static string About(string? id) =>
        id switch
        {
            "daily_gather" => L.T(
                "كل مورد تعود به فرق الجمع من الخريطة يُحسب لتحالفك، طوال اليوم لا في فترة الجمع وحدها.",
                "Every resource your gathering squads bring back from the map counts for your alliance, all day and not only in the Gathering slot."
            ),
            "daily_build" => L.T(
                "كل مورد يُنفق على البناء والترقية يُحسب لتحالفك، طوال اليوم لا في فترة البناء وحدها.",
                "Every resource spent on building and upgrading counts for your alliance, all day and not only in the Construction slot."
            ),
            "daily_research" => L.T(
                "كل مورد يُنفق على الأبحاث يُحسب لتحالفك، طوال اليوم لا في فترة الأبحاث وحدها.",
                "Every resource spent on research counts for your alliance, all day and not only in the Research slot."
            ),
            "daily_train" => L.T(
                "كل مورد يُنفق على تدريب الروبوتات وتطويرها يُحسب لتحالفك، طوال اليوم لا في فترة التدريب وحدها.",
                "Every resource spent on training and upgrading robots counts for your alliance, all day and not only in the Training slot."
            ),
            "daily_rust" => L.T(
                "كل عش صدأ تهزمه يُحسب لتحالفك بحسب مستواه، طوال اليوم لا في فترة الصدأ وحدها.",
                "Every Rust nest you defeat counts for your alliance by its level, all day and not only in the Rust slot."
            ),
            DuelRules.Combat => L.T(
                "الفوز في الهجوم على قواعد اللاعبين وحده يُحسب اليوم: نقاطه بحسب مستوى قلب المدافع، ومضاعفة على أعضاء التحالف الخصم. لا حد لعدد الهجمات بين التحالفين اليوم.",
                "Only winning attacks on players' bases counts today: points go by the defender's Core level, doubled against members of the rival alliance. No limit on attacks between the two alliances today."
            ),
            _ => "",
        };
}
