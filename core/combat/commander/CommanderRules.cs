using static Zarvikon.Core.CommanderRole;

namespace Zarvikon.Core;

/// <summary>The commander's skill points and skill table.</summary>
public sealed class CommanderRules
{
    public int unlockCoreLevel = 10;
    public int pointsAtUnlock = 2;
    public int pointsPerCore = 2;
    public int maxPoints = 40;
    public int maxSkillLevel = 5;

    /// <summary>Points spent in the role that open each tier.</summary>
    public int[] tierPoints = [0, 10, 20];

    /// <summary>The wait between two role switches.</summary>
    public long changeSeconds = 604_800;

    public List<SkillSpec> skills = Starter();

    /// <summary>The built-in skills. Values are shares, but for the squad size, which is a number of robots.</summary>
    // csharpier-ignore
    public static List<SkillSpec> Starter() =>
    [
        S("eng_build",    Engineer, 0, 0.02, Stat.BuildSpeed),
        S("eng_produce",  Engineer, 0, 0.03, Stat.EnergyProduction, Stat.AlloyProduction),
        S("eng_storage",  Engineer, 0, 0.04, Stat.Storage),
        S("eng_research", Engineer, 1, 0.02, Stat.ResearchSpeed),
        S("eng_data",     Engineer, 1, 0.03, Stat.DataProduction),
        S("eng_gather",   Engineer, 1, 0.04, Stat.GatherSpeed),
        S("eng_repair",   Engineer, 2, 0.06, Stat.RepairCapacity),
        S("eng_master",   Engineer, 2, 0.02, Stat.BuildSpeed, Stat.ResearchSpeed),
        S("war_attack",   Warlord,  0, 0.01, Stat.AllAttack),
        S("war_defense",  Warlord,  0, 0.01, Stat.AllDefense),
        S("war_hull",     Warlord,  0, 0.01, Stat.AllHull),
        S("war_march",    Warlord,  1, 0.03, Stat.MarchSpeed),
        S("war_train",    Warlord,  1, 0.03, Stat.TrainSpeed),
        S("war_squad",    Warlord,  1, 200,  Stat.SquadSize),
        S("war_shield",   Warlord,  2, 0.04, Stat.ShieldHull),
        S("war_master",   Warlord,  2, 0.01, Stat.AllAttack, Stat.AllHull),
    ];

    /// <summary>A skill, short enough for the table.</summary>
    public static SkillSpec S(string id, CommanderRole role, int tier, double perLevel, params Stat[] stats) =>
        new()
        {
            id = id,
            role = role,
            tier = tier,
            perLevel = perLevel,
            stats = [.. stats],
        };

    /// <summary>The skill points earned at a core level.</summary>
    public int Points(int coreLevel) =>
        coreLevel < unlockCoreLevel
            ? 0
            : Math.Min(maxPoints, pointsAtUnlock + (coreLevel - unlockCoreLevel) * pointsPerCore);

    public SkillSpec? Skill(string? id) => skills.Find(skill => skill.id == id);
}
