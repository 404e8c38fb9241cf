namespace Zarvikon.Core;

/// <summary>The record of one battle, complete enough to replay it.</summary>
public sealed class BattleReport
{
    public BattleKind Kind;
    public BattleOutcome Outcome;

    /// <summary>Rounds fought after the barrage.</summary>
    public int Rounds;

    public double AttackerPower;
    public double DefenderPower;
    public bool PlayerIsAttacker;
    public int PlayerSidePlayers = 1;
    public int OtherSidePlayers = 1;
    public List<FighterResult> Attacker = [];
    public List<FighterResult> Defender = [];
    public List<RoundLog> Log = [];
    public List<SkillEvent> Skills = [];

    /// <summary>When it was fought, in Unix seconds; 0 for a forecast.</summary>
    public long Time;

    public long CoreXp;
    public int CoreLevels;
    public double AttackerBarrage;
    public double DefenderBarrage;
    public long AttackerBarrageLost;
    public long DefenderBarrageLost;
    public TargetFocus AttackerFocus;
    public TargetFocus DefenderFocus;
    public bool AttackerRetreated;
    public double AttackerRetreatAt;
    public List<long> AttackerAfterBarrage = [];
    public List<long> DefenderAfterBarrage = [];

    public bool AttackerWon => Outcome == BattleOutcome.AttackerWon;

    /// <summary>A draw is a win for neither side.</summary>
    public bool PlayerWon => Outcome == (PlayerIsAttacker ? BattleOutcome.AttackerWon : BattleOutcome.DefenderWon);

    public List<FighterResult> Player => PlayerIsAttacker ? Attacker : Defender;

    public List<FighterResult> Enemy => PlayerIsAttacker ? Defender : Attacker;

    public double PlayerPower => PlayerIsAttacker ? AttackerPower : DefenderPower;

    public double EnemyPower => PlayerIsAttacker ? DefenderPower : AttackerPower;

    /// <summary>Totals a count over a side's results.</summary>
    public static long Sum(IEnumerable<FighterResult> side, Func<FighterResult, long> selector, bool robotsOnly) =>
        Saturating.Sum(side.Where(result => !robotsOnly || result.Fighter.IsRobot), selector);

    /// <summary>Totals a damage figure over a side's results.</summary>
    public static double SumD(IEnumerable<FighterResult> side, Func<FighterResult, double> selector) =>
        side.Sum(selector);
}
