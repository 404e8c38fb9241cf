namespace Zarvikon.Core;

// The sides of a march's battle, its forecast, and the fights that the player's own state decides.
public sealed partial class WorldService
{
    /// <summary>The losses, in percent, at which a squad can be told to break off; 0 fights to the end.</summary>
    public static IReadOnlyList<int> RetreatChoices { get; } = [0, 30, 50, 70];

    public bool CoresReady => _battles.CoresReady;

    public static int ValidRetreat(int percent) => RetreatChoices.Contains(percent) ? percent : 0;

    public static double RetreatShare(int percent) => ValidRetreat(percent) / 100.0;

    /// <summary>The Rust that defends a nest; null for any other site.</summary>
    public BattleSide? Enemy(Site? site) => site is { Kind: SiteKind.RustNest } ? RustWave(site.Level) : null;

    /// <summary>The Rust that guards a hold; null for any other site.</summary>
    public BattleSide? HoldGuard(HoldRules? rules, Site? site) =>
        site is { IsHold: true } ? rules?.Guard(_army.Rules, site.Kind) : null;

    /// <summary>The squad as it would fight, led by the heroes only if they are ready.</summary>
    public BattleSide Side(List<UnitStack> units, bool withCores, TargetFocus focus = TargetFocus.None, int retreat = 0)
    {
        var side = _battles.SquadSide(units, withCores && CoresReady, marching: true);
        side.Focus = focus;
        side.RetreatAt = RetreatShare(retreat);
        return side;
    }

    /// <summary>How an attack on a nest would end, changing nothing; null for any other site.</summary>
    public BattleReport? Predict(
        Site? site,
        List<UnitStack> units,
        bool withCores,
        TargetFocus focus = TargetFocus.None,
        int retreat = 0
    )
    {
        if (Enemy(site) is not { } enemy)
            return null;
        var squad = Side(units, withCores, focus, retreat);
        ApplyTerrain(squad, enemy, site);
        return _battles.Simulate(squad, enemy, BattleKind.Rust);
    }

    public void ApplyTerrain(BattleSide? attacker, BattleSide? defender, Site? site)
    {
        if (site is null || !HasMap)
            return;
        Map.TerrainEdge(Map.TerrainOf(site), out var attackerEdge, out var defenderEdge);
        attacker?.DamageBonus += attackerEdge;
        defender?.DamageBonus += defenderEdge;
    }

    private BattleSide RustWave(int level) => StarterRust.Wave(_army.Rules, level);

    private BattleReport FightNest(March march, Site nest, long at)
    {
        var defender = RustWave(nest.Level);
        Map.TerrainEdge(Map.TerrainOf(nest), out var attackerEdge, out var defenderEdge);
        defender.DamageBonus += defenderEdge;
        var report = _battles.FightSquad(
            march.units,
            defender,
            BattleKind.Rust,
            at,
            march.cores,
            march.focus,
            RetreatShare(march.retreat),
            attackerEdge
        );

        march.fought = true;
        march.won = report.PlayerWon;
        if (march.won)
        {
            march.cargo += Map.NestSalvage(nest, Day?.Salvage(at) ?? 0);
            if (_battles.Cores is { } roster)
                march.signals += roster.Rules.Signals(nest.Level) + (Day?.Signals(at) ?? 0);
            _ledger.Clear(nest.Id, at + Rules.NestRespawnSeconds);
        }
        _ledger.Scout(nest.Id);
        return report;
    }

    /// <summary>A radar nest is only sparred with: whatever the result, the squad loses nothing.</summary>
    private BattleReport FightRadarNest(March march, long at)
    {
        var squad = _battles.SquadSide(march.units, march.cores, marching: true);
        march.fought = true;
        return _battles.Spar(squad, RustWithin(RadarRules.NestShare * squad.Power), BattleKind.Rust, at);
    }

    /// <summary>The strongest wave of at most this power; the first, thinned out, when even that is too strong.</summary>
    private BattleSide RustWithin(double power)
    {
        var level = StarterRust.Levels;
        var wave = RustWave(level);
        while (level > 1 && wave.Power > power)
            wave = RustWave(--level);

        if (wave.Power > power)
        {
            var ratio = power / wave.Power;
            foreach (var fighter in wave.Fighters)
                fighter.count = Math.Max(1, (long)Math.Floor(ratio * fighter.count));
        }
        return wave;
    }
}
