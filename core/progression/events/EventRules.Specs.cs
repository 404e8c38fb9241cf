/*
 * Builds the default event specs: five themes that each score one kind of deed and carry a small
 * bonus, and three events that cover a whole day or week. The themes are assembled by Daily, which
 * adds the shared daily rewards, and Boost, which attaches the bonus that DayBoost later looks up
 * by slot. Every call creates new specs and reward lists, so changing one result leaves the next
 * untouched. The descriptions repeat numbers held in constants and reward tables elsewhere in the
 * class, so the two must be changed together.
 */
namespace Zarvikon.Core;

public sealed partial class EventRules
{
    /// <summary>
    /// These are shares added to a rate, so 0.05 is shown as 5% by DayBoostSpec.Percent.
    /// </summary>
    public const double DayBuild = 0.05;
    public const double DayResearch = 0.05;
    public const double DayTrain = 0.05;
    public const double DayGather = 0.15;
    public const double DaySalvage = 0.15;

    /// <summary>The five slot themes, then the three events that players are ranked or paid in.</summary>
    public static List<EventSpec> DefaultSpecs() => [.. ThemeSpecs(), DailyOrders(), WeeklyRanking(), WeeklyChest()];

    public static ScoreRule Rule(ScoreSource source, long points) => new() { source = source, points = points };

    public static EventSpec Daily(string id, string name, string about, params ScoreRule[] scoring) =>
        new()
        {
            id = id,
            name = name,
            about = about,
            scoring = [.. scoring],
            rewards = DailyRewards(),
        };

    /// <summary>
    /// Changes the spec it is given and returns that same object, which lets it wrap a call to
    /// Daily; a boost already set is replaced.
    /// </summary>
    public static EventSpec Boost(EventSpec spec, DayBoostSpec boost)
    {
        spec.boost = boost;
        return spec;
    }

    /// <summary>
    /// Resource sources carry 1 point because ResourceValue has already weighed the goods: 100 data
    /// count as 4 × 100 = 400. The others are deeds, so they carry their worth here. PointsFor
    /// further scales the sources from Scout to Donate by core level.
    /// </summary>
    public static List<ScoreRule> AllSources() =>
        [
            Rule(ScoreSource.Build, 1),
            Rule(ScoreSource.Research, 1),
            Rule(ScoreSource.Train, 1),
            Rule(ScoreSource.Gather, 1),
            Rule(ScoreSource.Rust, RustPoints),
            Rule(ScoreSource.Cores, DecodePoints),
            Rule(ScoreSource.Pvp, PvpPoints),
            Rule(ScoreSource.Scout, ScoutPoints),
            Rule(ScoreSource.Help, HelpPoints),
            Rule(ScoreSource.Donate, DonatePoints),
        ];

    /// <summary>
    /// Each theme pairs one scoring source with the bonus that helps that same activity. The ids
    /// are the keys by which slots and duel days find their spec, so renaming one means changing
    /// the theme lists too. The texts quote 4 points for data, 10 for quantum and 400 for a Rust
    /// win, matching DataWorth, QuantumWorth and RustPoints.
    /// </summary>
    private static EventSpec[] ThemeSpecs() =>
        [
            Boost(
                Daily(
                    "daily_build",
                    "أوامر اليوم: البناء",
                    "كل مورد يُنفق على البناء والترقية يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                    Rule(ScoreSource.Build, 1)
                ),
                new() { build = DayBuild }
            ),
            Boost(
                Daily(
                    "daily_gather",
                    "أوامر اليوم: الجمع",
                    "كل مورد تعود به فرق الجمع من الخريطة يعطي نقطة (البيانات بأربع نقاط، والكم بعشر).",
                    Rule(ScoreSource.Gather, 1)
                ),
                new() { gather = DayGather }
            ),
            Boost(
                Daily(
                    "daily_research",
                    "أوامر اليوم: البحث",
                    "كل مورد يُنفق على الأبحاث يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                    Rule(ScoreSource.Research, 1)
                ),
                new() { research = DayResearch }
            ),
            Boost(
                Daily(
                    "daily_rust",
                    "أوامر اليوم: الصدأ",
                    "كل انتصار على الصدأ (وكر على الخريطة أو موجة عند القاعدة) يعطي 400 نقطة لكل مستوى من مستوياته.",
                    Rule(ScoreSource.Rust, RustPoints)
                ),
                new() { salvage = DaySalvage }
            ),
            Boost(
                Daily(
                    "daily_train",
                    "أوامر اليوم: التدريب",
                    "كل مورد يُنفق على تدريب الروبوتات وتطويرها يعطي نقطة (البيانات بأربع نقاط، والكم بعشر). زارفِك لا يحتسب.",
                    Rule(ScoreSource.Train, 1)
                ),
                new() { train = DayTrain }
            ),
        ];

    /// <summary>
    /// Sets no scoring of its own, since a deed counts only under the theme of the slot it falls
    /// in. The text's six periods of four hours restate Slots and SlotSeconds (14,400 s).
    /// </summary>
    private static EventSpec DailyOrders() =>
        new()
        {
            id = "daily_orders",
            name = "أوامر اليوم",
            about =
                "اليوم ست فترات، كل فترة أربع ساعات ولها موضوع: التدريب والبحث والبناء والجمع والصدأ، وأحدها يأتي مرتين. ما تفعله يُحتسب في فترة موضوعه فقط، ونقاط الفترات كلها تُجمع في ترتيب اليوم. الجدول يتحرك فترة كل يوم.",
            rewards = DailyRewards(),
            slotted = true,
        };

    /// <summary>
    /// Like the daily orders it is slotted and sets no scoring, but it spans a week and pays by
    /// rank alone, with no point tiers.
    /// </summary>
    private static EventSpec WeeklyRanking() =>
        new()
        {
            id = "weekly_rank",
            kind = EventKind.WeeklyRank,
            name = "ترتيب الأسبوع",
            about =
                "مجموع نقاطك في أوامر اليوم من الاثنين إلى الأحد، بين القادة أنفسهم في مجموعتك طوال الأسبوع. مكافآته أكبر من مكافآت اليوم وتُعطى عند نهاية الأسبوع.",
            seconds = GameDay.WeekSeconds,
            rewards = WeeklyRankRewards(),
            slotted = true,
        };

    /// <summary>
    /// Scores by AllSources rather than by slot, so help and donations count here although no theme
    /// scores them. The three chests in the text are the three point tiers of WeeklyChestRewards.
    /// </summary>
    private static EventSpec WeeklyChest() =>
        new()
        {
            id = "weekly_chest",
            kind = EventKind.Weekly,
            name = "صندوق الأسبوع",
            about =
                "كل ما تفعله في الأسبوع يُحتسب هنا، ومنه مساعدة الحلفاء والتبرع لأبحاث التحالف، فلا يضيع يوم ضعيف. ثلاثة صناديق تُفتح بالنقاط.",
            seconds = GameDay.WeekSeconds,
            scoring = AllSources(),
            rewards = WeeklyChestRewards(),
        };
}
