namespace Zarvikon.Core;

/// <summary>The commander's calling: economy or army.</summary>
public enum CommanderRole
{
    None = 0,
    Engineer = 1,
    Warlord = 2,
}

/// <summary>A commander skill: each learned level adds <see cref="perLevel"/> to every one of its stats.</summary>
public sealed class SkillSpec
{
    public string id = "";
    public CommanderRole role;
    public List<Stat> stats = [];
    public double perLevel;
    public int tier;
}
