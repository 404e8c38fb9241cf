namespace Zarvikon.Samples;

/// <summary>How far a sample game is played. What the rules do not allow at its core level is left out.</summary>
/// <param name="CoreLevel">The other buildings stay one level lower, so each can still be upgraded.</param>
/// <param name="ResearchLevel">The most levels of each research node.</param>
/// <param name="RobotsPerStack">Robots of each class in each of its highest tiers.</param>
/// <param name="Heroes">Heroes owned; the others have some shards.</param>
/// <param name="Items">How many of each item are added to the bag.</param>
/// <param name="Chapters">The most story chapters finished.</param>
/// <param name="Marches">Marches out, without heroes: gathering and attacking nests in turn.</param>
/// <param name="Busy">Whether an upgrade, a batch, a research, a repair and a convoy are under way.</param>
public sealed record GamePlan(
    int CoreLevel,
    int ResearchLevel,
    long RobotsPerStack,
    int Heroes,
    int HeroStars,
    int CampaignStages,
    long Items,
    long Credits,
    int Chapters,
    int Marches,
    bool Busy
)
{
    public static readonly GamePlan Early = new(
        CoreLevel: 4,
        ResearchLevel: 1,
        RobotsPerStack: 60,
        Heroes: 2,
        HeroStars: 1,
        CampaignStages: 4,
        Items: 1,
        Credits: 450,
        Chapters: 2,
        Marches: 0,
        Busy: false
    );

    public static readonly GamePlan Mid = new(
        CoreLevel: 12,
        ResearchLevel: 3,
        RobotsPerStack: 240,
        Heroes: 7,
        HeroStars: 2,
        CampaignStages: 18,
        Items: 6,
        Credits: 2_400,
        Chapters: 6,
        Marches: 2,
        Busy: true
    );

    public static readonly GamePlan Late = new(
        CoreLevel: 25,
        ResearchLevel: 7,
        RobotsPerStack: 1_800,
        Heroes: 16,
        HeroStars: 4,
        CampaignStages: 34,
        Items: 40,
        Credits: 12_500,
        Chapters: 7,
        Marches: 4,
        Busy: true
    );
}
