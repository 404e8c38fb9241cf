namespace Zarvikon.Core;

/// <summary>One firing of a hero's skill.</summary>
public sealed class SkillEvent
{
    public int Round;

    /// <summary>Whether the hero is on the attacking side.</summary>
    public bool Attacker;

    public string CoreId = "";
    public CoreSkill Skill;
    public double Power;

    /// <summary>Robots brought back by a repair skill.</summary>
    public long Revived;
}
