namespace Zarvikon.Core;

/// <summary>A battle that the server decided, as it reaches everyone who took part.</summary>
public sealed class RaidSummary
{
    public long at;
    public long attackerId;
    public string attackerName = "";
    public long defenderId;
    public string defenderName = "";
    public BattleOutcome outcome;
    public int rounds;
    public double attackerPower;
    public double defenderPower;
    public List<FighterResult> attacker = [];
    public List<FighterResult> defender = [];
    public ResourceBundle loot;
    public int attackers = 1;

    /// <summary>The garrisons plus one.</summary>
    public int defenders = 1;

    public List<long> attackerIds = [];

    /// <summary>The garrisons' players, without the defender.</summary>
    public List<long> defenderIds = [];

    public bool outOfSupply;

    /// <summary>The site of an assaulted hold; 0 for any other battle.</summary>
    public int holdSite;

    public SiteKind holdKind;
    public bool holdTaken;
    public long attackerBarrageLost;
    public long defenderBarrageLost;
    public TargetFocus attackerFocus;
    public bool attackerRetreated;
    public double attackerRetreatAt;
    public List<RoundLog> log = [];
    public List<SkillEvent> skills = [];
    public List<long> attackerAfterBarrage = [];
    public List<long> defenderAfterBarrage = [];

    /// <summary>The summary of a report. Who fought, where and for what loot is for the sender to fill in.</summary>
    public static RaidSummary Of(BattleReport report) =>
        new()
        {
            at = report.Time,
            outcome = report.Outcome,
            rounds = report.Rounds,
            attackerPower = report.AttackerPower,
            defenderPower = report.DefenderPower,
            attacker = [.. report.Attacker],
            defender = [.. report.Defender],
            attackerBarrageLost = report.AttackerBarrageLost,
            defenderBarrageLost = report.DefenderBarrageLost,
            attackerFocus = report.AttackerFocus,
            attackerRetreated = report.AttackerRetreated,
            attackerRetreatAt = report.AttackerRetreatAt,
            log = [.. report.Log],
            skills = [.. report.Skills],
            attackerAfterBarrage = [.. report.AttackerAfterBarrage],
            defenderAfterBarrage = [.. report.DefenderAfterBarrage],
        };

    /// <summary>The battle as one player saw it. Lists that a message left null read as empty.</summary>
    public BattleReport ToReport(long viewer)
    {
        var attacked = viewer == attackerId || attackerIds?.Contains(viewer) == true;
        return new BattleReport
        {
            Kind = BattleKind.Players,
            Outcome = outcome,
            Rounds = rounds,
            AttackerPower = attackerPower,
            DefenderPower = defenderPower,
            Time = at,
            PlayerIsAttacker = attacked,
            PlayerSidePlayers = Math.Max(1, attacked ? attackers : defenders),
            OtherSidePlayers = Math.Max(1, attacked ? defenders : attackers),
            Attacker = [.. attacker ?? []],
            Defender = [.. defender ?? []],
            Log = [.. log ?? []],
            Skills = [.. skills ?? []],
            AttackerAfterBarrage = [.. attackerAfterBarrage ?? []],
            DefenderAfterBarrage = [.. defenderAfterBarrage ?? []],
            AttackerBarrageLost = attackerBarrageLost,
            DefenderBarrageLost = defenderBarrageLost,
            AttackerFocus = attackerFocus,
            AttackerRetreated = attackerRetreated,
            AttackerRetreatAt = attackerRetreatAt,
        };
    }
}
