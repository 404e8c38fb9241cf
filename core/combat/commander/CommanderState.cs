/*
 * Lets the player pick one role and spend points on that role's skills, which Bonus then turns
 * into shares for each stat. Choose and Learn run their Check method first and change nothing
 * unless it returns Ok. What is spent is summed from the learned levels, so clearing them is all
 * it takes to refund the points. Bind must come before Load, because saved skills are checked
 * against the rules and everything stays locked without an economy.
 */
namespace Zarvikon.Core;

/// <summary>The commander's role and learned skills. Points follow the core level and are never stored.</summary>
public sealed class CommanderState : IBonusSource
{
    /// <summary>
    /// Levels by skill id; a skill that was never learned has no entry and reads as 0.
    /// </summary>
    private readonly Dictionary<string, int> _levels = [];
    private BaseEconomy? _economy;

    public event Action? Changed;

    public CommanderRules Rules { get; private set; } = new();

    public CommanderRole Role { get; private set; }

    /// <summary>When the role was last switched; the first choice is not a switch.</summary>
    public long ChangedAt { get; private set; }

    /// <summary>From when the role may be switched again.</summary>
    public long ChangeAt => ChangedAt <= 0 ? 0 : ChangedAt + Rules.changeSeconds;

    public bool Unlocked => _economy is not null && _economy.CoreLevel >= Rules.unlockCoreLevel;

    /// <summary>
    /// With the default rules, core level 12 gives 2 + (12 - 10) * 2 = 6 points.
    /// </summary>
    public int Points => _economy is null ? 0 : Rules.Points(_economy.CoreLevel);

    public int Spent => _levels.Values.Sum();

    /// <summary>
    /// Held at 0 because a loaded save isn't checked against Points, so Spent can be the larger.
    /// </summary>
    public int Free => Math.Max(0, Points - Spent);

    public void Bind(CommanderRules? rules, BaseEconomy economy)
    {
        Rules = rules ?? new CommanderRules();
        _economy = economy;
    }

    public int Level(string? id) => id is null ? 0 : _levels.GetValueOrDefault(id);

    /// <summary>
    /// Tier 0 is open from the start, and a tier beyond the table stays closed. By default tier 2
    /// opens once 20 points are spent, whichever of the role's skills they went to.
    /// </summary>
    public bool StageOpen(int tier) => tier < 1 || (tier < Rules.tierPoints.Length && Spent >= Rules.tierPoints[tier]);

    public EconomyResult CheckChoose(CommanderRole role, long now)
    {
        if (!Unlocked)
            return EconomyResult.Locked;
        if (!CanBeChosen(role) || role == Role)
            return EconomyResult.InvalidTarget;
        // The first choice has no wait, and neither has the first switch, as ChangeAt is 0 until a
        // switch has been made.
        return Role != CommanderRole.None && now < ChangeAt ? EconomyResult.Busy : EconomyResult.Ok;
    }

    /// <summary>Takes a role; every learned skill is forgotten and its points come back.</summary>
    public EconomyResult Choose(CommanderRole role, long now)
    {
        var check = CheckChoose(role, now);
        if (check != EconomyResult.Ok)
            return check;

        // Role must still hold the old value here, or the first choice would start the wait.
        if (Role != CommanderRole.None)
            ChangedAt = now;
        Role = role;
        _levels.Clear();
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// The order decides which reason the player sees: an unknown id comes before a locked
    /// commander, and a lack of points is reported last.
    /// </summary>
    public EconomyResult CheckLearn(string? id)
    {
        if (Rules.Skill(id) is not { } skill)
            return EconomyResult.NotFound;
        if (!Unlocked || !IsOfRole(skill))
            return EconomyResult.Locked;
        if (Level(id) >= Rules.maxSkillLevel)
            return EconomyResult.MaxLevel;
        if (!StageOpen(skill.tier))
            return EconomyResult.RequirementMissing;
        return Free <= 0 ? EconomyResult.NoPoints : EconomyResult.Ok;
    }

    public EconomyResult Learn(string id)
    {
        var check = CheckLearn(id);
        if (check != EconomyResult.Ok)
            return check;

        _levels[id] = Level(id) + 1;
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// Skills that share a stat add up: eng_build at level 3 and eng_master at level 2 give
    /// BuildSpeed 3 * 0.02 + 2 * 0.02 = 0.10.
    /// </summary>
    public double Bonus(Stat stat)
    {
        double bonus = 0;
        foreach (var skill in Rules.skills)
        {
            if (IsOfRole(skill) && skill.stats.Contains(stat))
                bonus += skill.perLevel * Level(skill.id);
        }
        return bonus;
    }

    public void Load(BaseLayout? layout)
    {
        var save = layout?.commander ?? new CommanderSave();
        // The role has to be set before the skills are read, since IsOfRole compares with it. An
        // unknown number becomes None, and then no skill is kept.
        Role = CanBeChosen((CommanderRole)save.role) ? (CommanderRole)save.role : CommanderRole.None;
        ChangedAt = save.changedAt;
        _levels.Clear();
        foreach (var saved in save.skills)
        {
            // Drops entries that are null, unlearned, unknown or of the other role, and cuts
            // levels to the maximum. If an id occurs twice, the later one wins.
            if (saved is { level: > 0 } && Rules.Skill(saved.id) is { } skill && IsOfRole(skill))
                _levels[skill.id] = Math.Min(saved.level, Rules.maxSkillLevel);
        }
    }

    public void WriteTo(BaseLayout layout) => layout.commander = Role == CommanderRole.None ? null : ToSave();

    private static bool CanBeChosen(CommanderRole role) => role is CommanderRole.Engineer or CommanderRole.Warlord;

    /// <summary>
    /// Without the test for None, a skill left at its default role would count before any role is
    /// chosen.
    /// </summary>
    private bool IsOfRole(SkillSpec skill) => Role != CommanderRole.None && skill.role == Role;

    private CommanderSave ToSave()
    {
        var save = new CommanderSave { role = (int)Role, changedAt = ChangedAt };
        // Goes through the rules rather than the dictionary, so the save follows the order of the
        // skill table.
        foreach (var skill in Rules.skills)
        {
            if (Level(skill.id) is > 0 and var level)
                save.skills.Add(new SkillLevel { id = skill.id, level = level });
        }
        return save;
    }
}
