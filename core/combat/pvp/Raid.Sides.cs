/*
 * Assembles the two sides of a battle from squads and records which positions belong to whom. The
 * base's fighters come first and garrisons are appended, while attackers follow party order; the
 * aftermath relies on these positions to split the results.
 */
namespace Zarvikon.Core;

public static partial class Raid
{
    /// <summary>A base's own defence, then its garrisons' squads.</summary>
    /// <param name="ranges">When given, receives the positions of each garrison's fighters.</param>
    /// <param name="hostEnd">The number of the base's own fighters.</param>
    public static BattleSide Defense(
        GameSession defender,
        IEnumerable<RaidParty>? garrisons,
        List<(int From, int To)>? ranges,
        out int hostEnd
    )
    {
        var side = defender.Battles.HomeDefense();
        // Counted before Reinforce appends the garrisons, so 0 to hostEnd covers the base alone.
        hostEnd = side.Fighters.Count;
        Reinforce(side, garrisons ?? [], ranges);
        return side;
    }

    private static void Reinforce(
        BattleSide defense,
        IEnumerable<RaidParty> garrisons,
        List<(int From, int To)>? ranges
    )
    {
        // Overrides whatever the side held; Invasion.Fight sets it back to true after calling
        // Defense.
        defense.IsPlayer = false;
        foreach (var garrison in garrisons)
        {
            var range = defense.AddAll(FightersOf(garrison, withCores: false));
            ranges?.Add(range);
        }
    }

    /// <summary>
    /// Needs at least one party, since the first one sets focus and retreat for all.
    /// </summary>
    private static BattleSide AttackingSide(List<RaidParty> attackers, out List<(int From, int To)> ranges)
    {
        var lead = attackers[0].March;
        var side = new BattleSide
        {
            IsPlayer = true,
            Focus = lead.focus,
            RetreatAt = WorldService.RetreatShare(lead.retreat),
        };
        ranges = [];
        // Each party decides by its own march whether its cores join, whereas garrisons fight
        // without them.
        foreach (var party in attackers)
            ranges.Add(side.AddAll(FightersOf(party, party.March.cores)));
        return side;
    }

    private static List<Fighter> FightersOf(RaidParty party, bool withCores) =>
        party.Game.Battles.SquadSide(party.March.units, withCores, marching: true).Fighters;
}
