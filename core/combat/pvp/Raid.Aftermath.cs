/*
 * Turns the results of a finished battle into the command for each marching party. A side's
 * fighters lie in one list, party after party, and a From and To pair marks each party's stretch.
 * Split cuts out such a stretch, MarchOutcome wraps it in a command, and RaidReturn and
 * GarrisonHits apply that to attackers and garrisons.
 */
namespace Zarvikon.Core;

public static partial class Raid
{
    /// <summary>One party's robots after a battle: its survivors or its losses, and its wounded.</summary>
    public static (List<UnitStack> Counts, List<UnitStack> Wounded) Split(
        List<FighterResult> results,
        int from,
        int to,
        bool survivorsOf
    )
    {
        List<UnitStack> counts = [];
        List<UnitStack> wounded = [];
        // To is an exclusive end counted from the start of the list, so Take has to precede Skip:
        // 2 and 5 give positions 2, 3 and 4. Filtering out non-robots comes last because they
        // occupy positions too.
        foreach (var result in results.Take(to).Skip(from).Where(result => result.Fighter.IsRobot))
        {
            Add(counts, result.Fighter.unitClass, result.Fighter.tier, survivorsOf ? result.Survivors : result.Lost);
            Add(wounded, result.Fighter.unitClass, result.Fighter.tier, result.Wounded);
        }
        return (counts, wounded);
    }

    /// <summary>Adds robots to the list's stack of their class and tier, starting one when there is none.</summary>
    public static void Add(List<UnitStack> list, UnitClass unitClass, int tier, long count)
    {
        // A stack with nothing to count leaves no entry, so a party without survivors gets an
        // empty list.
        if (count > 0)
            WorldService.Merge(list, unitClass, tier, count);
    }

    /// <summary>
    /// The loot is still missing here; ResolveGroup adds it once the survivors' loads are known.
    /// </summary>
    private static GameCommand RaidReturn(BattleReport report, RaidParty party, (int From, int To) range)
    {
        var command = MarchOutcome(CommandKind.RaidReturn, party, report.Attacker, range);
        command.won = report.AttackerWon;
        command.xp = XpOf(party.Game, report.Attacker, range, report.DefenderPower, report.AttackerWon);
        return command;
    }

    /// <summary>
    /// Pairs by position, so the ranges must be in garrison order, as Reinforce writes them.
    /// </summary>
    private static List<GameCommand> GarrisonHits(
        BattleReport report,
        List<RaidParty> garrisons,
        List<(int From, int To)> ranges
    ) =>
        [
            .. garrisons.Zip(
                ranges,
                (party, range) => MarchOutcome(CommandKind.GarrisonHit, party, report.Defender, range)
            ),
        ];

    private static GameCommand MarchOutcome(
        CommandKind kind,
        RaidParty party,
        List<FighterResult> results,
        (int From, int To) range
    )
    {
        var (survivors, wounded) = Split(results, range.From, range.To, survivorsOf: true);
        return new GameCommand
        {
            kind = kind,
            id = party.March.id,
            units = survivors,
            wounded = wounded,
        };
    }

    /// <summary>
    /// Pays nothing unless CoresFought holds for this party's own stretch.
    /// </summary>
    private static long XpOf(
        GameSession player,
        List<FighterResult> results,
        (int From, int To) range,
        double enemyPower,
        bool won
    ) => BattleService.CoresFought(results, range.From, range.To) ? player.Cores.Rules.BattleXp(enemyPower, won) : 0;
}
