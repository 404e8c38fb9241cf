namespace Zarvikon.Core;

/// <summary>The tuning of battles.</summary>
public sealed class CombatRules
{
    /// <summary>Most rounds fought after the barrage.</summary>
    public int MaxRounds = 10;

    /// <summary>How much a target's defence counts against a shooter's attack.</summary>
    public double DefenseWeight = 0.6;

    public double DamageScale = 2.5;

    /// <summary>Damage gained against the class a robot counters, and lost against its own counter.</summary>
    public double CounterBonus = 0.2;

    // The share of fallen robots that are only wounded.
    public double DefenderRepairShare = 0.9;
    public double AttackerRepairShare = 0.5;
    public double RustRepairShare = 1;

    // A repair's price and time, as shares of training.
    public double RepairCostShare = 0.25;
    public double RepairTimeShare = 0.25;

    // How strongly a hero draws fire in each row; a plain robot draws 1.
    public double CoreFrontTaunt = 3;
    public double CoreBackCover = 0.4;

    public int BurnRounds = 3;

    /// <summary>How strongly an armor robot draws fire.</summary>
    public double ArmorDraw = 2;

    /// <summary>Damage factor of the opening artillery barrage; 0 switches it off.</summary>
    public double BarrageShare = 1;

    /// <summary>Whether drones choose targets without regard to draw.</summary>
    public bool DronesFlank = true;

    /// <summary>Whether artillery spends the first round reloading after the barrage.</summary>
    public bool BarrageReload = true;

    // Aim weight on the class a side focuses.
    public double FocusDrone = 1.2;
    public double FocusArtillery = 2.2;

    public double FocusDraw(TargetFocus focus) =>
        focus switch
        {
            TargetFocus.Drone => FocusDrone,
            TargetFocus.Artillery => FocusArtillery,
            _ => 1,
        };
}
