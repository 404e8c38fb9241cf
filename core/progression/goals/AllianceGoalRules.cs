using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>One weekly goal of an alliance. The name and the about are Arabic source texts.</summary>
public sealed class AllianceGoalSpec
{
    public string id = "";
    public string name = "";
    public string about = "";
    public List<ScoreSource> sources = [];

    /// <summary>Whether it counts members' active days instead of score entries.</summary>
    public bool days;
    public long perMember = 1;

    /// <summary>What a member must have added to claim the reward.</summary>
    public long minShare = 1;
    public EventRewardSpec reward = new();

    /// <summary>What one score entry adds to the goal.</summary>
    public long Count(ScoreSource source, long value) => value > 0 && !days && sources.Contains(source) ? value : 0;
}

/// <summary>The goals that an alliance works on together each week, sized to its members.</summary>
public sealed class AllianceGoalRules
{
    public int minMembers = 5;
    public int maxMembers = 50;
    public List<AllianceGoalSpec> goals = Default();

    /// <summary>The number of members that targets are set for.</summary>
    public int Counted(int members) => Math.Max(Math.Max(1, minMembers), Math.Min(members, maxMembers));

    public long Target(AllianceGoalSpec? goal, int members) =>
        goal is null ? 0 : Math.Max(1, goal.perMember) * Counted(members);

    public AllianceGoalSpec? Goal(string? id) => goals.Find(goal => goal.id == id);

    public static List<AllianceGoalSpec> Default() =>
        [
            new()
            {
                id = "rust",
                name = "صيد الصدأ",
                about = "كل وكر صدأ أو موجة تهزمونها تضيف مستواها إلى عدّاد التحالف.",
                sources = [ScoreSource.Rust],
                perMember = 10,
                minShare = 3,
                reward = Prize(Goods(8_000, data: 1_000, credits: 0), signals: 2, ("speed_1h", 2)),
            },
            new()
            {
                id = "aid",
                name = "يد العون",
                about = "كل مساعدة لحليف في بناء أو بحث، وكل تبرع لأبحاث التحالف، يضيف واحداً.",
                sources = [ScoreSource.Help, ScoreSource.Donate],
                perMember = 15,
                minShare = 5,
                reward = Prize(
                    Goods(8_000, data: 1_000, credits: 0),
                    signals: 0,
                    ("speed_1h", 2),
                    (FeaturedShards, 10)
                ),
            },
            new()
            {
                id = "days",
                name = "المواظبة",
                about = "كل عضو يبلغ الهدف الأول في أوامر اليوم يضيف يوماً للتحالف (يوم واحد لكل عضو في اليوم).",
                days = true,
                perMember = 3,
                minShare = 2,
                reward = Prize(
                    Goods(10_000, data: 1_500, credits: 20),
                    signals: 0,
                    ("speed_3h", 1),
                    (FeaturedShards, 15)
                ),
            },
        ];
}
