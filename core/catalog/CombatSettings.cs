/*
 * Carries combat numbers between an editable catalogue and the rules that run. From copies them
 * out of a CombatRules and CreateRules copies them into a new one, without checking ranges. A
 * value added to the rules needs a field here and a line in both methods, or it drops back to its
 * default on the way through.
 */
namespace Zarvikon.Core;

/// <summary>The part of <see cref="CombatRules"/> that the catalogues tune.</summary>
public sealed class CombatSettings
{
    // Doubles, like the rules: a single-precision 0.9 widens to just under it and would wound 8 robots of 10.
    public int maxRounds = 10;
    public double defenseWeight = 0.6;
    public double damageScale = 2.5;
    /// <summary>
    /// Separate from UnitCatalog.counterBonus, which goes into the army part of the pack; changing
    /// one leaves the other as it was.
    /// </summary>
    public double counterBonus = 0.2;
    public double defenderRepairShare = 0.9;
    public double attackerRepairShare = 0.5;
    public double rustRepairShare = 1;
    public double repairCostShare = 0.25;
    public double repairTimeShare = 0.25;

    /// <summary>
    /// ShippedBalance.Combat is made here from a new CombatRules, so the shipped values are that
    /// type's defaults, not the ones on the fields above.
    /// </summary>
    public static CombatSettings From(CombatRules rules) =>
        new()
        {
            maxRounds = rules.MaxRounds,
            defenseWeight = rules.DefenseWeight,
            damageScale = rules.DamageScale,
            counterBonus = rules.CounterBonus,
            defenderRepairShare = rules.DefenderRepairShare,
            attackerRepairShare = rules.AttackerRepairShare,
            rustRepairShare = rules.RustRepairShare,
            repairCostShare = rules.RepairCostShare,
            repairTimeShare = rules.RepairTimeShare,
        };

    public CombatRules CreateRules() =>
        new()
        {
            MaxRounds = maxRounds,
            DefenseWeight = defenseWeight,
            DamageScale = damageScale,
            CounterBonus = counterBonus,
            DefenderRepairShare = defenderRepairShare,
            AttackerRepairShare = attackerRepairShare,
            RustRepairShare = rustRepairShare,
            RepairCostShare = repairCostShare,
            RepairTimeShare = repairTimeShare,
        };
}
