using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>A law that raises some stats for a whole sector for a season.</summary>
public sealed class LawSpec
{
    public string id = "";
    public List<Stat> stats = [];
    public double value;
}

/// <summary>How a season ends: who is crowned, the laws they may choose from, and everyone's rewards.</summary>
public sealed class SeasonRules
{
    /// <summary>The reward of the crowned alliance's members.</summary>
    public const string Crown = "crown";

    /// <summary>The reward of alliances that held the Central Core.</summary>
    public const string Held = "held";

    /// <summary>The reward of players who fought there.</summary>
    public const string Fought = "fought";

    private const double LawShare = 0.05;

    /// <summary>The time the crowned leader has to choose, before the first law applies.</summary>
    public long lawChoiceSeconds = 259_200;

    /// <summary>How long an alliance must have held the Central Core to count for the crown.</summary>
    public long minHoldSeconds = 3_600;
    public long claimSeconds = 604_800;
    public PostRules posts = new();
    public FlavourRules flavour = new();

    public List<LawSpec> laws =
    [
        Raising("law_energy", Stat.EnergyProduction),
        Raising("law_alloy", Stat.AlloyProduction),
        Raising("law_data", Stat.DataProduction),
        Raising("law_build", Stat.BuildSpeed),
        Raising("law_train", Stat.TrainSpeed),
        Raising("law_march", Stat.MarchSpeed),
    ];

    public EventRewardSpec crown = Prize(
        Goods(60_000, data: 8_000, credits: 150),
        signals: 8,
        ("speed_24h", 1),
        ("speed_3h", 4),
        (FeaturedShards, 40)
    );

    public EventRewardSpec held = Prize(
        Goods(25_000, data: 3_000, credits: 50),
        signals: 3,
        ("speed_1h", 3),
        (FeaturedShards, 15)
    );

    public EventRewardSpec fought = Prize(Goods(10_000, data: 1_000, credits: 20), signals: 0, ("speed_1h", 2));

    public string DefaultLaw => laws is [var first, ..] ? first.id : "";

    public LawSpec? Law(string? id) => string.IsNullOrEmpty(id) ? null : laws.Find(law => law.id == id);

    public EventRewardSpec? Reward(string? kind) =>
        kind switch
        {
            Crown => crown,
            Held => held,
            Fought => fought,
            _ => null,
        };

    /// <summary>The alliance that held longest, or 0. A tie goes to the last holder, then to the lower id.</summary>
    public int Crowned(IEnumerable<HeartTime?>? times, int holderAtEnd) =>
        times
            .Present()
            .Where(time => time.allianceId != 0 && time.seconds >= Math.Max(1, minHoldSeconds))
            .OrderByDescending(time => time.seconds)
            .ThenByDescending(time => time.allianceId == holderAtEnd)
            .ThenBy(time => time.allianceId)
            .Select(time => time.allianceId)
            .FirstOrDefault();

    private static LawSpec Raising(string id, Stat stat) =>
        new()
        {
            id = id,
            stats = [stat],
            value = LawShare,
        };
}
