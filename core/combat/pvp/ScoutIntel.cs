namespace Zarvikon.Core;

/// <summary>A scout's snapshot of a base's defence, with the robot counts blurred.</summary>
public sealed class ScoutIntel
{
    public const long LifeSeconds = 86_400;

    /// <summary>Counts below this are seen exactly; larger ones keep two figures.</summary>
    private const long ExactBelow = 100;

    public long targetId;
    public string targetName = "";
    public long at;
    public List<Fighter> fighters = [];
    public List<int> turretLevels = [];

    /// <summary>The level of each hero among the fighters, in their order.</summary>
    public List<int> coreLevels = [];

    public bool coresAway;

    /// <summary>The robots of the reinforcements, which are among the fighters too.</summary>
    public long allyRobots;

    public long Robots =>
        Saturating.Sum(fighters.Where(fighter => fighter is { IsRobot: true }), robots => robots.count);

    public double Power => fighters.Present().Sum(fighter => fighter.Power);

    /// <summary>Takes the snapshot of a base and the garrisons stationed in it.</summary>
    public static ScoutIntel Of(
        GameSession target,
        IEnumerable<RaidParty>? garrisons,
        long at,
        long targetId,
        string? targetName
    )
    {
        var defense = Raid.Defense(target, garrisons, null, out var hostEnd).Fighters;
        return new ScoutIntel
        {
            targetId = targetId,
            targetName = targetName ?? "",
            at = at,
            fighters = defense.ConvertAll(Blurred),
            turretLevels = [.. target.Battles.WorkingTurrets().Select(turret => turret.Level)],
            coreLevels = [.. defense.Where(fighter => fighter.core).Select(hero => target.Cores.Level(hero.coreId))],
            coresAway = target.Cores is { HasFormation: true, Away: true },
            allyRobots = Round(defense.Skip(hostEnd).Sum(robots => robots.count)),
        };
    }

    /// <summary>Two significant figures, halves rounded up.</summary>
    public static long Round(long n)
    {
        long step = 1;
        while (n / step >= ExactBelow)
            step *= 10;
        return Math.Max(0, (n + step / 2) / step * step);
    }

    public static Fighter Copy(Fighter fighter) => fighter.Copy();

    public bool FreshAt(long now) => now - at <= LifeSeconds;

    /// <summary>The defence as the enemy side of a forecast.</summary>
    public BattleSide ToSide()
    {
        var side = new BattleSide();
        side.AddAll(fighters.Present().Select(Copy));
        return side;
    }

    /// <summary>The robots merged by class and tier, the largest stack first.</summary>
    public List<UnitStack> Stacks()
    {
        List<UnitStack> stacks = [];
        foreach (var robots in fighters.Where(fighter => fighter is { IsRobot: true }))
            Raid.Add(stacks, robots.unitClass, robots.tier, robots.count);
        return [.. stacks.OrderByDescending(stack => stack.count)];
    }

    private static Fighter Blurred(Fighter fighter)
    {
        var seen = Copy(fighter);
        if (seen.IsRobot)
            seen.count = Round(seen.count);
        return seen;
    }
}
