/*
 * Holds the wording of the timed events and of the alliance's shared goals in both languages, each
 * title followed by its explanation. Both lists flow through Texts into Table, which is built once
 * when the class is initialized and which Install hands to L.SetData. Table is keyed on the
 * Arabic, so a string that occurs twice among the lists Texts gathers makes ToDictionary throw,
 * and the class then fails to initialize. Titles that merely begin alike, such as those of the
 * Daily Orders, do not clash, since whole strings are compared.
 */
namespace Zarvikon.Game;

public static partial class EnglishData
{
    /// <summary>
    /// The figures are plain words in both languages and are not computed from the scoring rules,
    /// so a change to those rules has to be carried into both strings by hand, with the Arabic
    /// still equal to the text that is looked up. As worded, a win over a level 3 nest gives 3 ×
    /// 400 = 1200 points, and six periods of four hours fill the 24 hours of a day with five
    /// themes, one of them twice.
    /// </summary>
    private static LS[] EventTexts =>
        [
            L.S("أوامر اليوم: البناء", "Daily Orders: Construction"),
            L.S(
                "كل مورد يُنفق على البناء والترقية يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                "Every resource spent on building and upgrading gives a point (Data gives four, Quantum ten). Zarvik Credits do not count."
            ),
            L.S("أوامر اليوم: الجمع", "Daily Orders: Gathering"),
            L.S(
                "كل مورد تعود به فرق الجمع من الخريطة يعطي نقطة (البيانات بأربع نقاط، والكم بعشر).",
                "Every resource your gathering squads bring back from the map gives a point (Data gives four, Quantum ten)."
            ),
            L.S("أوامر اليوم: البحث", "Daily Orders: Research"),
            L.S(
                "كل مورد يُنفق على الأبحاث يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                "Every resource spent on research gives a point (Data gives four, Quantum ten). Zarvik Credits do not count."
            ),
            L.S("أوامر اليوم: الصدأ", "Daily Orders: The Rust"),
            L.S(
                "كل انتصار على الصدأ (وكر على الخريطة أو موجة عند القاعدة) يعطي 400 نقطة لكل مستوى من مستوياته.",
                "Every win over the Rust (a nest on the map or a wave at your base) gives 400 points for each of its levels."
            ),
            L.S("أوامر اليوم: التدريب", "Daily Orders: Training"),
            L.S(
                "كل مورد يُنفق على تدريب الروبوتات وتطويرها يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                "Every resource spent on training and refitting robots gives a point (Data gives four, Quantum ten). Zarvik Credits do not count."
            ),
            L.S("أوامر اليوم", "Daily Orders"),
            L.S(
                "اليوم ست فترات، كل فترة أربع ساعات ولها موضوع: التدريب والبحث والبناء والجمع والصدأ، وأحدها يأتي مرتين. ما تفعله يُحتسب في فترة موضوعه فقط، ونقاط الفترات كلها تُجمع في ترتيب اليوم. الجدول يتحرك فترة كل يوم.",
                "The day has six periods of four hours, each with a theme: training, research, construction, gathering and the Rust, one of them twice. What you do counts only in its theme's period, and all periods add up in the day's ranking. The schedule shifts by one period each day."
            ),
            L.S("ترتيب الأسبوع", "Weekly Ranking"),
            L.S(
                "مجموع نقاطك في أوامر اليوم من الاثنين إلى الأحد، بين القادة أنفسهم في مجموعتك طوال الأسبوع. مكافآته أكبر من مكافآت اليوم وتُعطى عند نهاية الأسبوع.",
                "Your Daily Orders points from Monday to Sunday, against the same Commanders in your group all week. Its rewards are bigger than the daily ones and are given when the week ends."
            ),
            L.S("صندوق الأسبوع", "Weekly Chest"),
            L.S(
                "كل ما تفعله في الأسبوع يُحتسب هنا، ومنه مساعدة الحلفاء والتبرع لأبحاث التحالف، فلا يضيع يوم ضعيف. ثلاثة صناديق تُفتح بالنقاط.",
                "Everything you do in the week counts here, including helping allies and donating to Alliance research, so a slow day is not lost. Three chests open with points."
            ),
        ];

    /// <summary>
    /// What one step adds differs by goal, and both wordings must keep that apart: a level 5 nest
    /// adds 5 to Rust Hunt, one help or one donation adds 1 to Helping Hand, and a member adds at
    /// most 1 a day to Dedication.
    /// </summary>
    private static LS[] AllianceGoalTexts =>
        [
            L.S("صيد الصدأ", "Rust Hunt"),
            L.S(
                "كل وكر صدأ أو موجة تهزمونها تضيف مستواها إلى عدّاد التحالف.",
                "Every Rust nest or wave you defeat adds its level to the Alliance counter."
            ),
            L.S("يد العون", "Helping Hand"),
            L.S(
                "كل مساعدة لحليف في بناء أو بحث، وكل تبرع لأبحاث التحالف، يضيف واحداً.",
                "Every help to an ally's build or research, and every donation to Alliance research, adds one."
            ),
            L.S("المواظبة", "Dedication"),
            L.S(
                "كل عضو يبلغ الهدف الأول في أوامر اليوم يضيف يوماً للتحالف (يوم واحد لكل عضو في اليوم).",
                "Every member who reaches the first Daily Orders goal adds a day for the Alliance (one day per member per day)."
            ),
        ];
}
