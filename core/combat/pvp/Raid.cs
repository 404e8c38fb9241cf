namespace Zarvikon.Core;

/// <summary>
/// How the server decides a fight between players. Nothing here changes a session: the outcome is the commands to send
/// to each player. The first attacking party leads: its focus, retreat, combat rules, supply and core level count.
/// </summary>
public static partial class Raid
{
    /// <summary>One player's march against a base without reinforcements.</summary>
    public static RaidResult Resolve(GameSession attacker, March march, GameSession defender, long at, PvpRules? rules)
    {
        var group = ResolveGroup([new RaidParty { Game = attacker, March = march }], defender, null, at, rules);
        return new RaidResult(group.Report, group.ForAttackers[0], group.ForDefender, group.Summary);
    }

    /// <summary>One or more marches against a base and the garrisons stationed in it.</summary>
    public static GroupResult ResolveGroup(
        List<RaidParty> attackers,
        GameSession defender,
        List<RaidParty>? garrisons,
        long at,
        PvpRules? rules
    )
    {
        garrisons ??= [];
        List<(int From, int To)> garrisonRanges = [];
        var defense = Defense(defender, garrisons, garrisonRanges, out var hostEnd);
        var (report, returns, summary) = Assault(
            attackers,
            defense,
            garrisons,
            defender.World,
            defender.World.Map.Base,
            at
        );

        if (report.AttackerWon)
        {
            long[] loads = [.. attackers.Zip(returns, (party, command) => party.Game.World.Load(command.units))];
            summary.loot = Loot(attackers[0].Game.Economy.CoreLevel, defender, loads.Sum(), at, rules);
            foreach (var (command, share) in returns.Zip(ShareOut(summary.loot, loads)))
                command.bundle = share;
        }

        var (lost, wounded) = Split(report.Defender, 0, hostEnd, survivorsOf: false);
        var forDefender = new GameCommand
        {
            kind = CommandKind.RaidDefend,
            units = lost,
            wounded = wounded,
            bundle = summary.loot,
            won = !report.AttackerWon,
            xp = XpOf(defender, report.Defender, (0, hostEnd), report.AttackerPower, !report.AttackerWon),
        };
        return new GroupResult(report, summary, returns, forDefender, GarrisonHits(report, garrisons, garrisonRanges));
    }

    /// <summary>A rally against a hold. The garrisons' squads are added to the guard that is handed in.</summary>
    public static HoldResult ResolveHold(
        List<RaidParty> attackers,
        BattleSide? guard,
        List<RaidParty>? garrisons,
        Site? site,
        long at
    )
    {
        garrisons ??= [];
        guard ??= new BattleSide();
        List<(int From, int To)> garrisonRanges = [];
        Reinforce(guard, garrisons, garrisonRanges);
        var (report, returns, summary) = Assault(attackers, guard, garrisons, attackers[0].Game.World, site, at);
        return new HoldResult
        {
            Report = report,
            Summary = summary,
            ForAttackers = returns,
            ForGarrisons = GarrisonHits(report, garrisons, garrisonRanges),
        };
    }

    /// <summary>Fights the battle at a place of a world, and writes each attacker's way home, still without loot.</summary>
    private static (BattleReport Report, List<GameCommand> Returns, RaidSummary Summary) Assault(
        List<RaidParty> attackers,
        BattleSide defense,
        List<RaidParty> garrisons,
        WorldService world,
        Site? place,
        long at
    )
    {
        var leader = attackers[0].Game;
        var attack = AttackingSide(attackers, out var ranges);
        world.ApplyTerrain(attack, defense, place);
        var supplyEdge = place is null ? 0 : leader.World.Map.SupplyEdge(place.X, place.Y);
        attack.DamageBonus += supplyEdge;

        var report = leader.Battles.ResolveAt(attack, defense, BattleKind.Players, at);
        var summary = RaidSummary.Of(report);
        summary.attackers = attackers.Count;
        summary.defenders = garrisons.Count + 1;
        summary.attackerIds = attackers.ConvertAll(party => party.PlayerId);
        summary.defenderIds = garrisons.ConvertAll(party => party.PlayerId);
        summary.outOfSupply = supplyEdge < 0;
        return (report, [.. attackers.Zip(ranges, (party, range) => RaidReturn(report, party, range))], summary);
    }
}
