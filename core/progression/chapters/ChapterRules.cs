/*
 * Holds the chapters of the opening story as one static table, built with R, Have and Reach and
 * looked up by index through Get. ChapterState walks it front to back: it measures tasks against
 * the session, pays each reward once, and opens the next chapter when the chest is claimed. Saves
 * store the chapter's index and one bit for the place of each claimed task, so reordering or
 * inserting chapters or tasks changes what existing saves mean. A chapter must stay within 31
 * tasks, because ChapterState.IsTaken reports false from index 31 on and the chest would never
 * unlock.
 */
namespace Zarvikon.Core;

/// <summary>The seven chapters that guide a new player.</summary>
public static class ChapterRules
{
    /// <summary>The hero whose shards the third chest holds, just before the chapter that asks for heroes.</summary>
    public const string FirstHero = "scout";
    /// <summary>
    /// The third chest's item id is ItemStack.ShardPrefix joined to FirstHero, so changing the hero
    /// there changes which shards are given, while this number sets only how many. The next
    /// chapter's tasks ask for two heroes and a formation of two.
    /// </summary>
    public const int FirstHeroShards = 20;

    // csharpier-ignore
    public static readonly ChapterSpec[] All =
    [
        new()
        {
            // Targets are totals, not progress since the chapter opened, because
            // ChapterState.Progress reads the session's running counts. The RustWins targets of 1,
            // 3, 6 and 12 across the chapters therefore ask for two more wins after the first,
            // then three, then six, and cleared campaign stages count towards them too. A task
            // already met when its chapter opens can be claimed at once, and tasks can be claimed
            // in any order: a reactor at level 2 satisfies both reactor tasks here. In R the first
            // two numbers are energy and alloy, so R(300, 300) pays 300 of each.
            title = "تشغيل القاعدة",
            story = "القلب يعمل من جديد، لكن القاعدة بلا طاقة ولا سبائك. لنشغّلها.",
            tasks =
            [
                Have("reactor", 1,           R(300, 300)),
                Have("refinery", 1,          R(300, 300)),
                Reach(TaskKind.Collects, 2,  R(400, 400)),
                Have("core", 2,              R(500, 500, gems: 20)),
                Have("reactor", 2,           R(400, 600)),
            ],
            chest = R(1_500, 1_500, gems: 50).With("speed_5m", 5),
        },
        new()
        {
            title = "أول جيش",
            story = "الصدأ يقترب من السور. نحتاج روبوتات تقاتل.",
            tasks =
            [
                Have("foundry", 1,           R(600, 600)),
                Reach(TaskKind.Robots, 20,   R(600, 800)),
                Have("vault", 1,             R(500, 500)),
                Reach(TaskKind.RustWins, 1,  R(800, 800, gems: 20)),
                Have("core", 3,              R(1_000, 1_000, gems: 30)),
            ],
            chest = R(3_000, 3_000, gems: 80).With("speed_5m", 8).With("speed_1h", 1),
        },
        new()
        {
            title = "جيش من ثلاثة أصناف",
            story = "المدرعات وحدها لا تكفي. الطائرات والمدفعية تكمل الحلقة.",
            tasks =
            [
                Have("hangar", 1,            R(800, 800)),
                Have("arsenal", 1,           R(800, 800)),
                Reach(TaskKind.Faction, 1,   R(1_000, 1_000, gems: 30)),
                Reach(TaskKind.Robots, 80,   R(1_500, 1_500)),
                Reach(TaskKind.RustWins, 3,  R(1_500, 1_500, gems: 30)),
                Have("core", 4,              R(2_000, 2_000, gems: 40)),
            ],
            chest = R(5_000, 5_000, gems: 100, signals: 3)
                .With("speed_1h", 2).With(ItemStack.ShardPrefix + FirstHero, FirstHeroShards),
        },
        new()
        {
            title = "الأبطال",
            story = "التقطنا إشارات مشفّرة. خلفها عقول قتالية تنتظر من يوقظها.",
            tasks =
            [
                Have("corehall", 1,          R(1_500, 1_500)),
                Have("datahub", 1,           R(1_500, 1_500, data: 500)),
                Reach(TaskKind.Heroes, 2,    R(data: 800, gems: 30)),
                Reach(TaskKind.Formation, 2, R(2_000, 2_000)),
                Reach(TaskKind.Decodes, 1,   R(data: 800, signals: 1)),
            ],
            chest = R(6_000, 6_000, data: 1_500, gems: 120, signals: 2).With("hero_xp", 5).With("speed_1h", 2),
        },
        new()
        {
            title = "المختبر",
            story = "من يتقدم في العلم يصنع روبوتات لا يملكها غيره.",
            tasks =
            [
                Have("lab", 1,               R(2_000, 2_000, data: 500)),
                Reach(TaskKind.Research, 1,  R(data: 1_000)),
                Have("workshop", 1,          R(2_000, 2_000)),
                Reach(TaskKind.Research, 3,  R(data: 1_500, gems: 30)),
                Have("core", 5,              R(4_000, 4_000, gems: 50)),
            ],
            chest = R(8_000, 8_000, data: 2_500, gems: 150).With("research_1h", 2).With("speed_1h", 2),
        },
        new()
        {
            title = "خارج السور",
            story = "الموارد في الخارج، والصدأ فوقها. حان وقت الخروج إلى الخريطة.",
            tasks =
            [
                Reach(TaskKind.Gathers, 1,   R(3_000, 3_000)),
                Reach(TaskKind.RustWins, 6,  R(3_000, 3_000, gems: 40)),
                Have("turret", 1,            R(3_000, 3_000)),
                Reach(TaskKind.Robots, 200,  R(4_000, 4_000)),
                Reach(TaskKind.Gathers, 3,   R(4_000, 4_000, data: 1_000)),
                Have("core", 6,              R(6_000, 6_000, gems: 60)),
            ],
            chest = R(12_000, 12_000, data: 4_000, gems: 200, signals: 3).With("speed_3h", 1).With("train_1h", 2),
        },
        new()
        {
            title = "قوة ضاربة",
            story = "القطاع يعرف اسمك الآن. اجعل جيشك يستحقه.",
            tasks =
            [
                Reach(TaskKind.Heroes, 3,    R(data: 3_000, gems: 50)),
                Reach(TaskKind.Formation, 3, R(6_000, 6_000)),
                Reach(TaskKind.Research, 8,  R(data: 4_000, gems: 40)),
                Reach(TaskKind.Robots, 400,  R(8_000, 8_000)),
                Reach(TaskKind.RustWins, 12, R(8_000, 8_000, gems: 60)),
                Have("core", 8,              R(12_000, 12_000, gems: 100)),
            ],
            chest = R(20_000, 20_000, data: 8_000, gems: 300, signals: 5).With("speed_3h", 2).With("hero_xp", 10),
        },
    ];

    /// <summary>
    /// Null is the normal answer once the story is over, not only for a bad index. Claiming the
    /// chest at index 6 moves ChapterState.Chapter to 7, the table's length, and ChapterState.Load
    /// allows that value too. Current is then null, which makes Waiting return 0 and Claim return
    /// NotFound, so callers must handle null.
    /// </summary>
    public static ChapterSpec? Get(int chapter) => chapter >= 0 && chapter < All.Length ? All[chapter] : null;

    /// <summary>A new reward; gems are credits.</summary>
    public static ChapterReward R(long energy = 0, long alloy = 0, long data = 0, long gems = 0, long signals = 0) =>
        new() { bundle = new ResourceBundle(energy, alloy, data, 0, gems), signals = signals };

    /// <summary>A task to own buildings of a type at a level or above.</summary>
    public static ChapterTask Have(string typeId, int level, ChapterReward reward, long count = 1) =>
        new()
        {
            kind = TaskKind.Building,
            typeId = typeId,
            level = level,
            count = count,
            reward = reward,
        };

    /// <summary>A task to bring any other measure up to a count.</summary>
    public static ChapterTask Reach(TaskKind kind, long count, ChapterReward reward) =>
        new()
        {
            kind = kind,
            count = count,
            reward = reward,
        };
}
