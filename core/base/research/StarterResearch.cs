/*
 * Assembles the starter research tree in a fixed order: branch openings, then the nodes of the
 * Tree table, then the stretch that fits times and prices to the economy. Tree states only what
 * sets nodes apart, and the Node, Tier, Unlock and Duel helpers derive lab levels, costs and
 * durations from branch and row. Moving a node to another row therefore changes its price and time
 * as well as its place on screen.
 */
using static Zarvikon.Core.ResearchBranch;
using static Zarvikon.Core.Stat;

namespace Zarvikon.Core;

/// <summary>The research tree that is written as code.</summary>
public static partial class StarterResearch
{
    /// <summary>
    /// Returns a new set of rules with new nodes on each call, so a caller that changes one tree
    /// leaves other trees as they were.
    /// </summary>
    public static ResearchRules Create()
    {
        var rules = new ResearchRules { LabTypeId = StarterEconomy.Lab };
        // The same tuning gives the lab level of a branch and of its row 0 nodes, so those nodes
        // need no more than the branch does. Duel, for example, opens at 8 for both.
        foreach (var branch in ResearchRules.Branches)
            rules.BranchLabLevel[branch] = TuningOf(branch).LabLevel;
        // Add appends, so the table's order becomes the order of Nodes. An id used twice would
        // keep only the later row. Required ids are not checked here; a misspelt one would stay at
        // level 0 and hold its node back.
        foreach (var node in Tree())
            rules.Add(node);
        // Runs last because each node's share of time depends on the weights of all the others at
        // the same lab level.
        Stretch(rules);
        return rules;
    }

    // Each row: id, branch, stat, bonus per level, column, row, then the nodes and levels it requires.
    // csharpier-ignore
    private static ResearchNode[] Tree() =>
    [
        Node("eco_energy",   Economy, EnergyProduction, 0.02, 0, 0),
        Node("eco_alloy",    Economy, AlloyProduction,  0.02, 2, 0),
        Node("eco_build",    Economy, BuildSpeed,       0.02, 1, 1, [new("eco_energy", 2), new("eco_alloy", 2)]),
        Node("eco_storage",  Economy, Storage,          0.03, 0, 2, [new("eco_build", 2)]),
        Node("eco_data",     Economy, DataProduction,   0.02, 2, 2, [new("eco_build", 2)]),
        Node("eco_research", Economy, ResearchSpeed,    0.02, 1, 3, [new("eco_storage", 3), new("eco_data", 3)]),

        Node("mfg_speed",    ResearchBranch.Manufacturing, TrainSpeed,    0.03, 0, 0),
        Node("mfg_capacity", ResearchBranch.Manufacturing, TrainCapacity, 5,    2, 0),
        Tier("mfg_armor",     ArmorTier,     column: 0, [new("mfg_speed", 2)]),
        Tier("mfg_drone",     DroneTier,     column: 1, [new("mfg_speed", 2), new("mfg_capacity", 2)]),
        Tier("mfg_artillery", ArtilleryTier, column: 2, [new("mfg_capacity", 2)]),
        Node("mfg_retrofit", ResearchBranch.Manufacturing, PromoteDiscount, 0.04, 1, 2,
            [new("mfg_speed", 3), new("mfg_capacity", 3)]),

        Node("cmb_armor_atk",  Combat, ArmorAttack,      0.015, 0, 0),
        Node("cmb_drone_atk",  Combat, DroneAttack,      0.015, 1, 0),
        Node("cmb_arty_atk",   Combat, ArtilleryAttack,  0.015, 2, 0),
        Node("cmb_armor_def",  Combat, ArmorDefense,     0.015, 0, 1, [new("cmb_armor_atk", 2)]),
        Node("cmb_drone_def",  Combat, DroneDefense,     0.015, 1, 1, [new("cmb_drone_atk", 2)]),
        Node("cmb_arty_def",   Combat, ArtilleryDefense, 0.015, 2, 1, [new("cmb_arty_atk", 2)]),
        Node("cmb_armor_hull", Combat, ArmorHull,        0.015, 0, 2, [new("cmb_armor_def", 2)]),
        Node("cmb_drone_hull", Combat, DroneHull,        0.015, 1, 2, [new("cmb_drone_def", 2)]),
        Node("cmb_arty_hull",  Combat, ArtilleryHull,    0.015, 2, 2, [new("cmb_arty_def", 2)]),

        Node("def_shield", Defense, ShieldHull,     0.03, 0, 0),
        Node("def_turret", Defense, TurretAttack,   0.02, 2, 0),
        Node("def_repair", Defense, RepairCapacity, 0.05, 1, 1, [new("def_shield", 2), new("def_turret", 2)]),

        Node("fld_march",  Field, MarchSpeed,  0.02,      0, 0),
        Node("fld_gather", Field, GatherSpeed, 0.03,      2, 0),
        Node("fld_squad",  Field, SquadSize,   250,       1, 1, new("fld_march", 2), new("fld_gather", 2)),
        Unlock("fld_slot", Field, MarchSlots,  levels: 2, 1, 2, [new("fld_squad", 2)]),

        Duel("duel_attack",  AllAttack,  0, 0),
        Duel("duel_defense", AllDefense, 2, 0),
        Duel("duel_hull",    AllHull,    1, 1, new("duel_attack", 2), new("duel_defense", 2)),
    ];
}
