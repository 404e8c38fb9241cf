/*
 * Turns one side's shooters into damage waiting on the other side's units. A volley bundles the
 * multipliers of one step, either from both sides' skill effects or, for the opening barrage, from
 * the rules alone. Strike keeps the living targets, works out their fire shares and resistance,
 * then lets each shooter add its hits to the targets' Incoming. Alive does not change here; the
 * losses land when Team.Apply runs, so a strike never thins its own targets midway.
 */
namespace Zarvikon.Core;

public static partial class CombatEngine
{
    /// <summary>Everything that shapes one side's fire in one step.</summary>
    private readonly record struct Volley(double Bonus, double Damage, double Taken, double Pierce, TargetFocus Focus)
    {
        /// <summary>
        /// Jam cuts the side's own multiplier, while the target's barrier and burn multiply each
        /// other: overload 0.5 against jam 0.2 gives 1.5 * 0.8 = 1.2.
        /// </summary>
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

        // The barrage share stands where the skill multiplier would, so no skill, barrier or burn
        // affects this step.
        var volley = new Volley(from.Side.DamageBonus, rules.BarrageShare, Taken: 1, Pierce: 0, from.Side.Focus);
        return Strike(Array.FindAll(from.Lives, IsArtillery), to, volley, rules);
    }

    private static Live[] Firing(Team team, int round, CombatRules rules)
    {
        // Artillery sits out round 1 only when the rules gave it a barrage; with no barrage share
        // it fires at once.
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

        // Resistance depends on this volley's pierce, so it is set again for each strike before
        // any shooter reads it.
        foreach (var target in targets)
            target.Resistance = (1 - volley.Pierce) * (rules.DefenseWeight * Math.Max(0, target.Fighter.defense));

        double total = 0;
        foreach (var shooter in shooters)
        {
            // Skipping zero attack also keeps the ratio in Fire from becoming 0 / 0 against a
            // target without resistance.
            if (shooter.Alive < 1 || shooter.Fighter.attack <= 0)
                continue;

            var shares = Flanks(shooter.Fighter, rules) ? plainShares : drawnShares;
            // The total is passed through because floating-point sums depend on the order of
            // addition.
            total = Fire(shooter, targets, shares, volley, rules, total);
        }
        return total;
    }

    /// <summary>Adds one shooter's fire on every target to the running total, one hit at a time.</summary>
    private static double Fire(
        Live shooter,
        Live[] targets,
        double[] shares,
        in Volley volley,
        CombatRules rules,
        double total
    )
    {
        var fighter = shooter.Fighter;
        var attack = fighter.attack;
        var strength = 1 + volley.Bonus;
        var weight = attack * shooter.Alive;
        var (scale, boost, taken) = (rules.DamageScale, volley.Damage, volley.Taken);
        var counters = Counters.Of(fighter, rules);
        var (dealtSum, counterSum) = (shooter.R.DamageDealt, shooter.R.CounterDamage);
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            // Resistance equal to the attack halves the hit; attack 100 against resistance 50
            // keeps two thirds.
            var ratio = attack / (attack + target.Resistance);
            var firepower = scale * (strength * (ratio * weight));
            var damage = shares[i] * firepower * boost * taken;
            var counter = target.IsRobot ? counters.On(target.Fighter.unitClass) : 0;
            // With a counter of 0.25, damage 100 becomes 125 and logs 25; with -0.25 it becomes 75
            // and logs -25, so CounterDamage can be negative.
            var dealt = (counter + 1) * damage;

            dealtSum += dealt;
            counterSum += counter * damage;
            target.Incoming += dealt;
            total += dealt;
        }
        (shooter.R.DamageDealt, shooter.R.CounterDamage) = (dealtSum, counterSum);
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
            // Weight follows remaining hull: 30 units of hull 10 and 5 of hull 20 weigh 300 and
            // 100, hence shares of 0.75 and 0.25.
            shares[i] = Aim(fighter, focus, rules) * (fighter.hull * targets[i].Alive * draw);
            total += shares[i];
        }
        // Covers an empty target list and weights that are all zero, which could not be divided.
        if (total <= 0)
            return [];

        for (var i = 0; i < shares.Length; i++)
            shares[i] /= total;
        return shares;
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

    /// <summary>What the class counter adds to a shooter's damage on a robot of each class.</summary>
    private readonly record struct Counters(double OnArmor, double OnDrone, double OnArtillery)
    {
        public static Counters Of(Fighter shooter, CombatRules rules)
        {
            // Shooters that are not robots get zero against every class.
            if (!shooter.IsRobot)
                return default;

            var bonus = rules.CounterBonus;
            return new(
                Counter(shooter.unitClass, UnitClass.Armor, bonus),
                Counter(shooter.unitClass, UnitClass.Drone, bonus),
                Counter(shooter.unitClass, UnitClass.Artillery, bonus)
            );
        }

        public double On(UnitClass target) =>
            target switch
            {
                UnitClass.Armor => OnArmor,
                UnitClass.Drone => OnDrone,
                _ => OnArtillery,
            };

        /// <summary>
        /// Gives the bonus when the shooter's class beats the target's, its negative when beaten,
        /// and 0 when neither holds.
        /// </summary>
        private static double Counter(UnitClass shooter, UnitClass target, double bonus)
        {
            if (ArmyRules.Beats(shooter, target))
                return bonus;
            return ArmyRules.Beats(target, shooter) ? -bonus : 0;
        }
    }
}
