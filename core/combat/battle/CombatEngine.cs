namespace Zarvikon.Core;

/// <summary>
/// Resolves a battle: an artillery barrage, then rounds in which both sides strike at once. There is no chance in it,
/// and client and server must agree to the last bit, so the grouping of every sum and product here is fixed.
/// </summary>
public static partial class CombatEngine
{
    // The most that the skills of one round can do, however many heroes fire them.
    internal const double BarrierCap = 0.7;
    internal const double PierceCap = 0.9;
    internal const double JamCap = 0.5;

    /// <summary>Keeps 2.9999999999 units' worth of damage from counting as two.</summary>
    private const double Margin = 1e-9;

    /// <summary>Fights the battle out. The sides are left as they are.</summary>
    public static BattleReport Resolve(BattleSide attacker, BattleSide defender, CombatRules? rules, BattleKind kind)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        ArgumentNullException.ThrowIfNull(defender);
        rules ??= new CombatRules();

        var report = new BattleReport
        {
            Kind = kind,
            AttackerPower = attacker.Power,
            DefenderPower = defender.Power,
            PlayerIsAttacker = attacker.IsPlayer || !defender.IsPlayer,
            AttackerFocus = attacker.Focus,
            DefenderFocus = defender.Focus,
            AttackerRetreatAt = Math.Clamp(attacker.RetreatAt, 0, 1),
        };
        var attacking = new Team(attacker, Prepare(attacker, report.Attacker));
        var defending = new Team(defender, Prepare(defender, report.Defender));

        OpenWithBarrage(attacking, defending, rules, report);
        FightRounds(attacking, defending, rules, report);

        report.Outcome = (attacking.Stands, defending.Stands) switch
        {
            (true, false) => BattleOutcome.AttackerWon,
            (false, false) => BattleOutcome.Draw,
            _ => BattleOutcome.DefenderWon,
        };
        attacking.SetWounded(RepairShare(kind, attacker.IsPlayer, attacking: true, rules));
        defending.SetWounded(RepairShare(kind, defender.IsPlayer, attacking: false, rules));
        return report;
    }

    /// <summary>The share of a side's fallen robots that are only wounded.</summary>
    public static double RepairShare(BattleKind kind, bool isPlayer, bool attacking, CombatRules rules)
    {
        if (kind == BattleKind.Rust)
            return isPlayer ? rules.RustRepairShare : 0;
        return attacking ? rules.AttackerRepairShare : rules.DefenderRepairShare;
    }

    /// <summary>Whether a side with this focus prefers the fighter as a target.</summary>
    public static bool Focused(Fighter fighter, TargetFocus focus) =>
        focus is TargetFocus.Drone or TargetFocus.Artillery && fighter.IsRobotOf((UnitClass)focus);

    private static Live[] Prepare(BattleSide side, List<FighterResult> results)
    {
        foreach (var fighter in side.Fighters)
        {
            if (fighter is { CanFight: true })
                results.Add(new FighterResult { Fighter = fighter, Start = fighter.count });
        }
        return [.. results.Select(result => new Live(result))];
    }

    private static void OpenWithBarrage(Team attacking, Team defending, CombatRules rules, BattleReport report)
    {
        report.AttackerBarrage = Barrage(attacking, defending, rules);
        report.DefenderBarrage = Barrage(defending, attacking, rules);
        report.AttackerBarrageLost = attacking.Apply();
        report.DefenderBarrageLost = defending.Apply();
        report.AttackerAfterBarrage = attacking.Left();
        report.DefenderAfterBarrage = defending.Left();
    }

    private static void FightRounds(Team attacking, Team defending, CombatRules rules, BattleReport report)
    {
        while (report.Rounds < rules.MaxRounds && attacking.Stands && defending.Stands && !report.AttackerRetreated)
        {
            report.Rounds++;
            report.Log.Add(FightRound(attacking, defending, rules, report.Rounds, report.Skills));
            report.AttackerRetreated =
                report.AttackerRetreatAt > 0
                && attacking.Stands
                && defending.Stands
                && attacking.LostShare() >= report.AttackerRetreatAt - Margin;
        }
    }

    private static RoundLog FightRound(
        Team attacking,
        Team defending,
        CombatRules rules,
        int round,
        List<SkillEvent> skills
    )
    {
        var attackerEffects = FireSkills(attacking, isAttacker: true, round, skills);
        var defenderEffects = FireSkills(defending, isAttacker: false, round, skills);
        defending.Suffer(attackerEffects, rules);
        attacking.Suffer(defenderEffects, rules);

        // Damage lands only once both have struck, so each side fires with all it had when the round began.
        var log = new RoundLog
        {
            Round = round,
            AttackerDamage = Strike(
                Firing(attacking, round, rules),
                defending,
                Volley.Of(attacking, attackerEffects, defending, defenderEffects),
                rules
            ),
            DefenderDamage = Strike(
                Firing(defending, round, rules),
                attacking,
                Volley.Of(defending, defenderEffects, attacking, attackerEffects),
                rules
            ),
        };
        attacking.Burning.Tick();
        defending.Burning.Tick();

        log.AttackerLost = attacking.Apply();
        log.DefenderLost = defending.Apply();
        log.AttackerAlive = attacking.AliveCount();
        log.DefenderAlive = defending.AliveCount();
        log.AttackerLeft = attacking.Left();
        log.DefenderLeft = defending.Left();
        return log;
    }

    private static long WholeUnits(double units) => (long)Math.Floor(units + Margin);
}
