namespace Zarvikon.Core;

public static partial class CombatEngine
{
    /// <summary>Everything that shapes one side's fire in one step.</summary>
    private readonly record struct Volley(double Bonus, double Damage, double Taken, double Pierce, TargetFocus Focus)
    {
        public static Volley Of(Team from, Effects own, Team to, Effects enemy) =>
            new(
                Bonus: from.Side.DamageBonus,
                Damage: own.Damage * (1 - enemy.Jam),
                Taken: enemy.Taken * to.Burning.Taken,
                Pierce: own.Pierce,
                Focus: from.Side.Focus
            );
    }

    private static double Barrage(Team from, Team to, CombatRules rules)
    {
        if (rules.BarrageShare <= 0)
            return 0;

        var volley = new Volley(from.Side.DamageBonus, rules.BarrageShare, Taken: 1, Pierce: 0, from.Side.Focus);
        return Strike(Array.FindAll(from.Lives, IsArtillery), to, volley, rules);
    }

    private static Live[] Firing(Team team, int round, CombatRules rules)
    {
        var reloading = round == 1 && rules.BarrageShare > 0 && rules.BarrageReload;
        return reloading ? Array.FindAll(team.Lives, live => !IsArtillery(live)) : team.Lives;
    }

    private static bool IsArtillery(Live live) => live.Fighter.IsRobotOf(UnitClass.Artillery);

    /// <summary>Spreads every shooter's fire over the living targets by their weight, and returns the total.</summary>
    private static double Strike(Live[] shooters, Team to, Volley volley, CombatRules rules)
    {
        var targets = Array.FindAll(to.Lives, live => live.Alive >= 1);
        var plainShares = FireShares(targets, volley.Focus, rules, drawn: false);
        var drawnShares = FireShares(targets, volley.Focus, rules, drawn: true);
        if (drawnShares.Length == 0)
            return 0;

        foreach (var target in targets)
            target.Resistance = (1 - volley.Pierce) * (rules.DefenseWeight * Math.Max(0, target.Fighter.defense));

        double total = 0;
        foreach (var shooter in shooters)
        {
            if (shooter.Alive < 1 || shooter.Fighter.attack <= 0)
                continue;

            var shares = Flanks(shooter.Fighter, rules) ? plainShares : drawnShares;
            for (var i = 0; i < shares.Length; i++)
                total += Hit(shooter, targets[i], shares[i], volley, rules);
        }
        return total;
    }

    /// <summary>The share of a shooter's fire that each target gets; empty when nothing can be aimed at.</summary>
    private static double[] FireShares(Live[] targets, TargetFocus focus, CombatRules rules, bool drawn)
    {
        var shares = new double[targets.Length];
        double total = 0;
        for (var i = 0; i < targets.Length; i++)
        {
            var fighter = targets[i].Fighter;
            var draw = drawn ? Draw(fighter, rules) : 1;
            shares[i] = Aim(fighter, focus, rules) * (fighter.hull * targets[i].Alive * draw);
            total += shares[i];
        }
        if (total <= 0)
            return [];

        for (var i = 0; i < shares.Length; i++)
            shares[i] /= total;
        return shares;
    }

    private static double Hit(Live shooter, Live target, double share, in Volley volley, CombatRules rules)
    {
        var attack = shooter.Fighter.attack;
        var ratio = attack / (attack + target.Resistance);
        var firepower = rules.DamageScale * ((1 + volley.Bonus) * (ratio * (attack * shooter.Alive)));
        var damage = share * firepower * volley.Damage * volley.Taken;
        var counter = Counter(shooter.Fighter, target.Fighter, rules);
        var dealt = (counter + 1) * damage;

        shooter.R.DamageDealt += dealt;
        shooter.R.CounterDamage += counter * damage;
        target.Incoming += dealt;
        return dealt;
    }

    private static double Aim(Fighter target, TargetFocus focus, CombatRules rules) =>
        Focused(target, focus) ? rules.FocusDraw(focus) : 1;

    private static double Draw(Fighter target, CombatRules rules)
    {
        if (target.core)
            return target.front ? rules.CoreFrontTaunt : rules.CoreBackCover;
        return target.IsRobotOf(UnitClass.Armor) ? rules.ArmorDraw : 1;
    }

    private static bool Flanks(Fighter shooter, CombatRules rules) =>
        rules.DronesFlank && shooter.IsRobotOf(UnitClass.Drone);

    private static double Counter(Fighter shooter, Fighter target, CombatRules rules)
    {
        if (!shooter.IsRobot || !target.IsRobot)
            return 0;
        if (ArmyRules.Beats(shooter.unitClass, target.unitClass))
            return rules.CounterBonus;
        return ArmyRules.Beats(target.unitClass, shooter.unitClass) ? -rules.CounterBonus : 0;
    }
}
