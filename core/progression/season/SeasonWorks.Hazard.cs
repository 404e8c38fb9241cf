namespace Zarvikon.Core;

public sealed partial class SeasonWorks
{
    public HazardSpec? Hazard(long time) => Rules.HazardOf(Number(time));

    /// <summary>Whether a hazard is over the base and the base is grown enough to feel it.</summary>
    public bool Active(long time) => Hazard(time) is not null && Unlocked;

    public int Strength(long time) => Active(time) ? Rules.Strength(Week(time)) : 0;

    public int Resistance(long time) => Level(Shield, time) * Rules.resistancePerLevel;

    /// <summary>The share by which the hazard slows the work it hits.</summary>
    public double Slow(long time) => Active(time) ? Rules.Slow(Strength(time), Resistance(time)) : 0;

    public double Bonus(Stat stat) => Hazard(At) is { } hazard && hazard.hits.Contains(stat) ? -Slow(At) : 0;

    /// <summary>The perk's extra share of loot from Rust nests.</summary>
    public double Salvage(long time) =>
        Hazard(time) is { } hazard && Unlocked ? hazard.perkSalvage * Level(Perk, time) : 0;

    /// <summary>The perk's extra share of gathering speed.</summary>
    public double Gather(long time) =>
        Hazard(time) is { } hazard && Unlocked ? hazard.perkGather * Level(Perk, time) : 0;
}
