/*
 * Pins the generated starter tables for buildings, robots and research. Hand-picked values come
 * first, so that a failure points to the rule that moved. Hashes over the complete tables then
 * catch any other change. The tests call the Starter classes directly and need no session.
 */
namespace Zarvikon.Core.Tests;

public class StarterBalanceTests
{
    /// <summary>
    /// Amounts keep two digits here, and a half goes to the even neighbour: 125 is 12.5 tens and
    /// becomes 120, while 135 is 13.5 tens and becomes 140. Durations turn to whole minutes sooner,
    /// so 90 seconds, or 1.5 minutes, becomes 120. Negative input gives 0, and 2.4 is lifted to 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(2.4, 5, 5)]
    [InlineData(12.5, 10, 10)]
    [InlineData(90, 90, 120)]
    [InlineData(125, 120, 120)]
    [InlineData(135, 140, 120)]
    [InlineData(3750, 3800, 3600)]
    [InlineData(123456, 120000, 123600)]
    public void Amounts_and_durations_round_to_tidy_numbers_half_to_even(double value, long amount, long seconds)
    {
        Assert.Equal(amount, StarterEconomy.Nice(value));
        Assert.Equal(seconds, StarterEconomy.NiceSeconds(value));
    }

    [Fact]
    public void Buildings_grow_from_their_first_level_and_the_core_requires_them_in_turn()
    {
        var rules = StarterEconomy.Create();
        var core = rules.Specs["core"];

        // Levels is indexed from 0, so index 0 is level 1, whereas Level(3) below takes the level
        // itself.
        Assert.Equal(new ResourceBundle(60, 20, 0, 0, 0), rules.Specs["refinery"].Levels[0].Cost);
        // 360 x 1.15 falls just short of 414 in doubles, and output rounds down.
        Assert.Equal(413, rules.Specs["reactor"].Levels[1].ProductionPerHour.energy);
        Assert.Equal(60, rules.Specs["vault"].Levels[^1].ProtectPercent);
        Assert.Equal("refinery>=1", string.Join(' ', core.Level(3)!.Requirements));
        // The requirement trails the core by two levels: 13 asks for 11, as 3 asks for 1.
        Assert.Equal("refinery>=11 vault>=11", string.Join(' ', core.Level(13)!.Requirements));
        Assert.Equal(7.14, StarterEconomy.CostScale(30), 2);
    }

    /// <summary>
    /// The text holds attack, defense, hull, speed, load and cost. Power is attack plus defense
    /// plus a tenth of the hull: 14 + 19 + 16 = 49 in the first row.
    /// </summary>
    [Theory]
    [InlineData(UnitClass.Armor, 2, "14 19 160 6 14 E30 A65 D0 Q0 C0", 15.6, 49)]
    [InlineData(UnitClass.Armor, 4, "25 34 300 6 21 E80 A160 D25 Q0 C0", 26.4, 89)]
    [InlineData(UnitClass.Armor, 8, "82 114 980 6 43 E540 A1100 D160 Q6 C0", 75.3, 294)]
    [InlineData(UnitClass.Drone, 10, "238 119 1200 14 31 E2700 A1400 D410 Q16 C0", 106.0, 477)]
    [InlineData(UnitClass.Artillery, 10, "209 134 1300 8 46 E2100 A2100 D410 Q16 C0", 127.3, 473)]
    public void Robots_grow_with_their_tier(UnitClass unitClass, int tier, string numbers, double seconds, long power)
    {
        var unit = StarterArmy.Create().Get(unitClass, tier)!;

        Assert.Equal(numbers, $"{unit.Attack} {unit.Defense} {unit.Hull} {unit.Speed} {unit.Load} {unit.Cost}");
        Assert.Equal((seconds, power), (unit.Seconds, unit.Power));
    }

    [Fact]
    public void Every_research_can_be_reached_and_never_gets_quicker()
    {
        var tree = StarterResearch.Create();

        Assert.All(
            tree.Nodes,
            node =>
            {
                // A requirement must name an existing node and a level that node really has.
                Assert.All(node.Requires, required => Assert.NotNull(tree.Get(required.typeId)?.Level(required.level)));
                Assert.InRange(node.LabLevelFor(node.MaxLevel), 1, StarterEconomy.MaxLevel);
                // OrderBy is stable, so levels of equal length pass and a shorter one after a
                // longer one fails.
                Assert.Equal(node.Levels.OrderBy(level => level.Seconds), node.Levels);
            }
        );
        Assert.Equal(
            [30, 40, 55, 75, 100, 130, 180, 250, 330, 450],
            tree.Get("duel_hull")!.Levels.Select(level => level.Medals)
        );
    }

    // Client and server must agree on every number; these hashes come from a separate calculation of the tables.
    [Fact]
    public void The_generated_tables_do_not_drift()
    {
        var pack = RulesPack.Starter();

        // The hash is taken over the JSON text, so a renamed field or a reordered list changes it
        // just as a new number does.
        Assert.Equal("73d85f51b2ffede4", RulesSync.Hash(RecordJson.Write(pack.economy.buildings)));
        Assert.Equal("e3a517eba9a03b84", RulesSync.Hash(RecordJson.Write(pack.army.units)));
        Assert.Equal("8aca60e6e5b380b3", RulesSync.Hash(RecordJson.Write(pack.research.nodes)));
    }
}
