namespace Zarvikon.Core;

/// <summary>Feeds the bonus of the current slot's theme into the player's game.</summary>
public sealed class DayBoost(EventRules? rules) : IBonusSource
{
    private readonly EventRules _rules = rules ?? new EventRules();

    /// <summary>The start of the first season; 0 while the calendar has not begun.</summary>
    public long First { get; private set; }

    /// <summary>The session's time, at which <see cref="Bonus"/> answers.</summary>
    public long At { get; set; }

    /// <summary>The season works, whose perk adds to gathering and salvage.</summary>
    public SeasonWorks? Works { get; set; }

    public void Set(long first) => First = Math.Max(0, first);

    public DayBoostSpec? SpecAt(long time) => First > 0 ? _rules.Spec(_rules.SlotAt(First, time))?.boost : null;

    public double Bonus(Stat stat) =>
        stat switch
        {
            Stat.BuildSpeed => Gain(SpecAt(At)?.build),
            Stat.ResearchSpeed => Gain(SpecAt(At)?.research),
            Stat.TrainSpeed => Gain(SpecAt(At)?.train),
            _ => 0,
        };

    /// <summary>The extra share of gathering speed.</summary>
    public double Gather(long time) => Gain(SpecAt(time)?.gather) + (Works?.Gather(time) ?? 0);

    /// <summary>The extra share of loot from a Rust nest.</summary>
    public double Salvage(long time) => Gain(SpecAt(time)?.salvage) + (Works?.Salvage(time) ?? 0);

    /// <summary>The extra signals from a Rust nest.</summary>
    public int Signals(long time) => Math.Max(0, SpecAt(time)?.signals ?? 0);

    public void Load(BaseLayout? layout) => Set(layout?.seasonFirst ?? 0);

    public void WriteTo(BaseLayout? layout) => layout?.seasonFirst = First;

    private static double Gain(double? share) => Math.Max(0, share ?? 0);
}
