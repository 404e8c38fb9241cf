namespace Zarvikon.Core;

public sealed partial class BattleService
{
    /// <summary>A robot stack with the army's bonuses and, when heroes lead it, theirs.</summary>
    public Fighter RobotFighter(UnitClass unitClass, int tier, long count, bool atHome, SquadBonus? lead = null)
    {
        _army.BattleStats(unitClass, tier, atHome, out var attack, out var defense, out var hull);
        var robots = Fighter.Robots(unitClass, tier, count, attack, defense, hull);
        lead?.Strengthen(robots);
        return robots;
    }

    /// <summary>A share of the army at home. Any share above 0 takes at least one robot of every stack.</summary>
    public BattleSide Squad(double share, bool withCores) => SquadSide(_army.Share(share), withCores, marching: false);

    /// <summary>The chosen stacks, each cut to what the army holds.</summary>
    public BattleSide Squad(IEnumerable<UnitStack?>? chosen, bool withCores)
    {
        if (chosen is null)
            return new BattleSide { IsPlayer = true };

        var held = chosen
            .Present()
            .Select(stack => new UnitStack(
                stack.unitClass,
                stack.tier,
                Math.Min(stack.count, _army.Count(stack.unitClass, stack.tier))
            ));
        return SquadSide(held, withCores, marching: false);
    }

    /// <summary>The stacks as they are. A marching squad has its heroes with it although they count as away.</summary>
    public BattleSide SquadSide(IEnumerable<UnitStack?>? squad, bool withCores, bool marching) =>
        SideOf(squad ?? [], withCores, marching, atHome: false);

    /// <summary>The heroes at home, the whole army, then the turrets.</summary>
    public BattleSide HomeDefense()
    {
        var side = SideOf(_army.Stacks(), withCores: true, marching: false, atHome: true);
        side.AddAll(Turrets());
        return side;
    }

    /// <summary>One structure for each working turret.</summary>
    public List<Fighter> Turrets() =>
        [
            .. WorkingTurrets()
                .Select(turret =>
                    Fighter.Structure(
                        TurretTypeId,
                        count: 1,
                        attack: (1 + _army.Bonus(Stat.TurretAttack)) * turret.Spec.DefenseAttack,
                        defense: turret.Spec.DefenseDefense,
                        hull: (1 + _army.Bonus(Stat.ShieldHull)) * turret.Spec.DefenseHull
                    )
                ),
        ];

    /// <summary>The level of each turret that can fight, with that level's stats.</summary>
    internal IEnumerable<(int Level, LevelSpec Spec)> WorkingTurrets()
    {
        foreach (var building in _economy.Base.Buildings.Where(building => building.typeId == TurretTypeId))
        {
            if (_economy.Rules.Get(TurretTypeId)?.Level(building.level) is { IsDefense: true } spec)
                yield return (building.level, spec);
        }
    }

    private BattleSide SideOf(IEnumerable<UnitStack?> stacks, bool withCores, bool marching, bool atHome)
    {
        var side = new BattleSide { IsPlayer = true };
        SquadBonus? lead = null;
        if (withCores && Cores is { HasFormation: true } && (marching || !Cores.Away))
        {
            side.AddAll(Cores.Fighters());
            lead = Cores.Lead();
        }

        foreach (var stack in stacks)
        {
            if (stack is { count: >= 1 })
                side.Add(RobotFighter(stack.unitClass, stack.tier, stack.count, atHome, lead));
        }
        return side;
    }
}
