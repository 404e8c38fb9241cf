namespace Zarvikon.Core;

/// <summary>The commander as saved; a player who never chose a role saves none.</summary>
public sealed class CommanderSave
{
    public int role;
    public long changedAt;
    public List<SkillLevel> skills = [];
}

/// <summary>One learned commander skill.</summary>
public sealed class SkillLevel
{
    public string id = "";
    public int level;
}
