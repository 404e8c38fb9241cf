/*
 * Tests the checks before a research starts, its course and the repair of research data on
 * loading. The sessions come from SmallBase, where the lab is building 2. A research is begun with
 * a command, holds the lab until ActiveEnd and yields its bonus once the session is ticked to that
 * time.
 */
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class ResearchTests
{
    [Theory]
    [InlineData(8, "alchemy", EconomyResult.NotFound)]
    [InlineData(0, "eco_alloy", EconomyResult.NoLab)]
    [InlineData(2, "cmb_armor_atk", EconomyResult.BranchLocked)]
    [InlineData(8, "eco_energy", EconomyResult.MaxLevel)]
    [InlineData(8, "eco_build", EconomyResult.RequirementMissing)]
    [InlineData(2, "eco_alloy", EconomyResult.LabLevelLow)]
    [InlineData(8, "duel_attack", EconomyResult.NotEnoughItems)]
    [InlineData(3, "eco_alloy", EconomyResult.Ok)]
    public void A_research_names_what_stands_in_its_way(int labLevel, string node, EconomyResult expected)
    {
        var layout = Layout(8, ("lab", labLevel));
        // eco_energy stands at its top level here. eco_alloy goes for level 2, which needs lab
        // level 3: the rows with labs 2 and 3 lie on either side of that limit.
        layout.research = [new("eco_energy", 10), new("eco_alloy", 1)];

        Assert.Equal(expected, layout.Open().Lab.Check(node));
    }

    [Fact]
    public void A_research_takes_its_medals_occupies_the_lab_and_ends_in_a_bonus()
    {
        var game = With(9, ("lab", 8));
        game.Bag.Add(ItemRules.DuelMedal, 35);

        Assert.Equal(EconomyResult.Ok, game.Run(GameCommand.Research("duel_attack")));
        // The first level costs 30 of the 35 medals, taken at the start.
        Assert.Equal(5, game.Lab.MedalsHeld);
        Assert.Equal(EconomyResult.Working, game.Lab.Check("eco_alloy"));
        // Building 2 is the lab, which cannot be upgraded while it is researching.
        Assert.Equal(EconomyResult.Working, game.Economy.CheckUpgrade(2));

        game.Tick(game.Lab.ActiveEnd);
        Assert.Equal(0.01, game.Economy.Bonus(Stat.AllAttack));
    }

    [Fact]
    public void Loading_cuts_and_drops_what_the_tree_does_not_allow()
    {
        var layout = Layout(4, ("lab", 4));
        layout.research = [new("mfg_speed", 12), new("alchemy", 3), new("eco_data", 0), new("eco_alloy", 2)];
        (layout.researchId, layout.researchEnd) = ("mfg_speed", Start + Hour);

        var saved = layout.Open().ToLayout(Start);

        // Level 12 is cut to the maximum of 10, while the unknown node and the one at level 0 are
        // dropped. The result does not keep the order of the save.
        Assert.Equal([new("eco_alloy", 2), new("mfg_speed", 10)], saved.research);
        // The running research is dropped as well: mfg_speed has no level left above 10.
        Assert.Equal(("", 0), (saved.researchId, saved.researchEnd));
    }
}
