/*
 * Derives a stage's enemy and its prize from the stage number. Force joins the tier, robot count
 * and class mix into the side that CampaignState fights, Reward sets what a win pays, and
 * PatrolXpPerHour turns the number of cleared stages into a rate. Growth is counted from the
 * stages before, so stage 1 gets the base values.
 */
namespace Zarvikon.Core;

/// <summary>The campaign's ladder of Rust strongholds: their forces, their rewards and the heroes' patrol.</summary>
public static class CampaignRules
{
    public const int Stages = 60;
    public const double BaseRobots = 20;
    public const double RobotGrowth = 1.2;
    public const int BossEvery = 10;

    /// <summary>How many times the usual robots a boss stage fields.</summary>
    public const double BossRobots = 1.5;

    public const int StagesPerTier = 6;
    public const long PatrolFullSeconds = 28_800;
    public const long PatrolMinSeconds = 600;

    private const int MilestoneEvery = 5;
    private const double BaseReward = 400;
    private const double RewardGrowth = 1.09;
    private const double PatrolBaseXpPerHour = 12;
    private const double PatrolXpPerHourPerStage = 3;

    /// <summary>Shares of armor, drones and artillery: three that the stages take in turn, then the bosses'.</summary>
    public static readonly double[][] Mixes =
    [
        [0.6, 0.2, 0.2],
        [0.2, 0.6, 0.2],
        [0.2, 0.2, 0.6],
        [0.34, 0.33, 0.33],
    ];

    /// <summary>
    /// The test for stage &gt; 0 is needed because 0 % 10 is 0 as well.
    /// </summary>
    public static bool IsBoss(int stage) => stage > 0 && stage % BossEvery == 0;

    /// <summary>
    /// Integer division steps the tier up after six stages: stage 6 gives 5 / 6 + 1 = 1, stage 7
    /// gives 2.
    /// </summary>
    public static int TierOf(int stage) => Math.Min(ArmyRules.MaxTier, StagesBefore(stage) / StagesPerTier + 1);

    /// <summary>
    /// Stage 10 has 20 * 1.2^9, about 103 robots, and as a boss 1.5 times that, about 155, before
    /// Nice.
    /// </summary>
    public static long RobotsOf(int stage) =>
        StarterEconomy.Nice(
            (IsBoss(stage) ? BossRobots : 1) * (Math.Pow(RobotGrowth, StagesBefore(stage)) * BaseRobots)
        );

    /// <summary>
    /// Leaves the last mix out of the turn: stages 1, 2 and 3 take mixes 0, 1 and 2, and stage 4
    /// takes 0 again.
    /// </summary>
    public static double[] MixOf(int stage) =>
        IsBoss(stage) ? Mixes[^1] : Mixes[StagesBefore(stage) % (Mixes.Length - 1)];

    /// <summary>
    /// Zip pairs by position, so a mix's shares must stand in the order of ArmyRules.Classes.
    /// </summary>
    public static BattleSide Force(ArmyRules units, int stage) =>
        StarterRust.Force(units, TierOf(stage), RobotsOf(stage), ArmyRules.Classes.Zip(MixOf(stage)), StarterRust.Wear);

    /// <summary>
    /// Five cleared stages give 5 * 3 + 12 = 27 an hour.
    /// </summary>
    public static double PatrolXpPerHour(int cleared) =>
        cleared <= 0 ? 0 : Math.Min(Stages, cleared) * PatrolXpPerHourPerStage + PatrolBaseXpPerHour;

    /// <summary>A new record of what clearing the stage pays.</summary>
    public static ChapterReward Reward(int stage)
    {
        stage = Math.Clamp(stage, 1, Stages);
        var amount = StarterEconomy.Nice(Math.Pow(RewardGrowth, stage - 1) * BaseReward);
        if (IsBoss(stage))
            return Prize(3 * amount, credits: 100, signals: 5).With("hero_xp", 5).With("speed_3h", 1);
        // Bosses must have returned by now, since multiples of 10 are multiples of 5 too: stage 15
        // pays double, stage 20 triple.
        if (stage % MilestoneEvery == 0)
            return Prize(2 * amount, credits: 30, signals: 2).With("speed_1h", 1);
        return Prize(amount, credits: 10, signals: 0);
    }

    private static ChapterReward Prize(long energyAndAlloy, long credits, long signals) =>
        ChapterRules.R(energyAndAlloy, energyAndAlloy, gems: credits, signals: signals);

    private static int StagesBefore(int stage) => Math.Max(1, stage) - 1;
}
