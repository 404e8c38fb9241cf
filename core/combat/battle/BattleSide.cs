namespace Zarvikon.Core;

/// <summary>One side of a battle, built afresh for it. The engine only reads it.</summary>
public sealed class BattleSide
{
    /// <summary>Their order is the order of the side's results and of its round lists.</summary>
    public readonly List<Fighter> Fighters = [];

    /// <summary>The side deals (1 + this) times its base damage.</summary>
    public double DamageBonus;

    public bool IsPlayer;
    public TargetFocus Focus;

    /// <summary>The share of its robot power an attacker may lose before it retreats; 0 means never.</summary>
    public double RetreatAt;

    /// <summary>The number of robots; heroes and structures do not count.</summary>
    public long Robots =>
        Saturating.Sum(Fighters.Where(fighter => fighter is { IsRobot: true }), fighter => fighter.count);

    /// <summary>A gap left in the list by hand counts for nothing, as the engine passes over it too.</summary>
    public double Power => Fighters.Sum(fighter => fighter?.Power ?? 0);

    public bool IsEmpty => Fighters.Count == 0;

    /// <summary>Appends the fighter, unless it has no units or no hull.</summary>
    public BattleSide Add(Fighter? fighter)
    {
        if (fighter is { CanFight: true })
            Fighters.Add(fighter);
        return this;
    }

    /// <summary>Appends the fighters and tells which positions they took.</summary>
    internal (int From, int To) AddAll(IEnumerable<Fighter?> fighters)
    {
        var from = Fighters.Count;
        foreach (var fighter in fighters)
            Add(fighter);
        return (from, Fighters.Count);
    }
}
