namespace Zarvikon.Core;

/// <summary>The player's battle desk: fights battles, takes the losses, grants hero XP and keeps the latest reports.</summary>
public sealed partial class BattleService
{
    public const int ReportsKept = 10;

    private readonly BaseEconomy _economy;
    private readonly Manufacturing _army;
    private readonly RepairWorkshop? _workshop;
    private readonly List<BattleReport> _reports = [];

    public BattleService(BaseEconomy economy, Manufacturing army, RepairWorkshop? workshop, CombatRules? rules)
    {
        ArgumentNullException.ThrowIfNull(economy);
        ArgumentNullException.ThrowIfNull(army);
        _economy = economy;
        _army = army;
        _workshop = workshop;
        Rules = rules ?? new CombatRules();
    }

    /// <summary>Raised for every recorded battle; forecasts are not recorded.</summary>
    public event Action<BattleReport>? Fought;

    public CombatRules Rules { get; }

    public string TurretTypeId { get; set; } = StarterEconomy.Turret;

    public CoreRoster? Cores { get; set; }

    /// <summary>The latest battles, newest first. They are not saved.</summary>
    public IReadOnlyList<BattleReport> Reports => _reports;

    /// <summary>Whether there are heroes at home to lead a squad.</summary>
    public bool CoresReady => Cores is { Away: false, HasFormation: true };

    /// <summary>Whether a hero is among the results from one position up to, but without, another.</summary>
    public static bool CoresFought(List<FighterResult> side, int from, int to) =>
        side.Take(to).Skip(from).Any(result => result.Fighter.core);

    /// <summary>A forecast: it changes nothing.</summary>
    public BattleReport Simulate(BattleSide attacker, BattleSide defender, BattleKind kind) =>
        CombatEngine.Resolve(attacker, defender, Rules, kind);

    /// <summary>A recorded battle that costs no robots.</summary>
    public BattleReport Spar(BattleSide attacker, BattleSide defender, BattleKind kind, long now)
    {
        var report = ResolveAt(attacker, defender, kind, now);
        Record(report);
        return report;
    }

    /// <summary>A battle whose losses come out of the army at home.</summary>
    public BattleReport Fight(BattleSide attacker, BattleSide defender, BattleKind kind, long now)
    {
        var report = ResolveAt(attacker, defender, kind, now);
        foreach (var result in RobotLosses(report))
            _army.Take(result.Fighter.unitClass, result.Fighter.tier, result.Lost);
        AdmitWounded(report);
        Record(report);
        return report;
    }

    /// <summary>A marching squad's battle; the losses come off the squad's own stacks.</summary>
    public BattleReport FightSquad(
        List<UnitStack> squad,
        BattleSide defender,
        BattleKind kind,
        long now,
        bool withCores = false,
        TargetFocus focus = TargetFocus.None,
        double retreatAt = 0,
        double damageBonus = 0
    )
    {
        var attacker = SquadSide(squad, withCores, marching: true);
        attacker.Focus = focus;
        attacker.RetreatAt = retreatAt;
        attacker.DamageBonus += damageBonus;

        var report = ResolveAt(attacker, defender, kind, now);
        AdmitWounded(report);
        foreach (var result in RobotLosses(report))
            TakeFromSquad(squad, result);
        squad.RemoveAll(stack => stack is not { count: > 0 });
        Record(report);
        return report;
    }

    /// <summary>The engine's result, stamped with its time but not recorded.</summary>
    internal BattleReport ResolveAt(BattleSide attacker, BattleSide defender, BattleKind kind, long now)
    {
        var report = Simulate(attacker, defender, kind);
        report.Time = now;
        return report;
    }

    private static IEnumerable<FighterResult> RobotLosses(BattleReport report) =>
        report.Player.Where(result => result.Fighter.IsRobot && result.Lost >= 1);

    private static IEnumerable<UnitStack> StacksLike(Fighter robots, IEnumerable<UnitStack> stacks) =>
        stacks.Where(stack =>
            stack is { count: > 0 } && stack.unitClass == robots.unitClass && stack.tier == robots.tier
        );

    private static void TakeFromSquad(List<UnitStack> squad, FighterResult result)
    {
        var toTake = result.Lost;
        foreach (var stack in StacksLike(result.Fighter, squad))
        {
            var taken = Math.Min(stack.count, toTake);
            stack.count -= taken;
            toTake -= taken;
        }
    }

    /// <summary>Sends the wounded to the workshop. Those it has no room for die, and the report says so.</summary>
    private void AdmitWounded(BattleReport report)
    {
        List<UnitStack> wounded =
        [
            .. RobotLosses(report)
                .Where(result => result.Wounded >= 1)
                .Select(result => new UnitStack(result.Fighter.unitClass, result.Fighter.tier, result.Wounded)),
        ];
        var admitted = _workshop?.Admit(wounded, report.Kind == BattleKind.Rust) ?? [];
        foreach (var result in RobotLosses(report))
            result.Wounded = Math.Min(result.Wounded, StacksLike(result.Fighter, admitted).Sum(stack => stack.count));
    }

    private void Record(BattleReport report)
    {
        if (Cores is not null && CoresFought(report.Player, 0, int.MaxValue))
        {
            report.CoreXp = Cores.Rules.BattleXp(report.EnemyPower, report.PlayerWon);
            report.CoreLevels = Cores.GainXp(report.CoreXp);
        }

        _reports.Insert(0, report);
        if (_reports.Count > ReportsKept)
            _reports.RemoveAt(ReportsKept);
        Fought?.Invoke(report);
    }
}
