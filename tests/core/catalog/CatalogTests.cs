/*
 * Checks that the shipped catalogues and the rules pack built from them agree with the starter
 * balance. Most comparisons are made on the JSON text, so the order of lists counts as well as the
 * values. The other tests feed small hand-made catalogues, with nulls and empty lists among them,
 * to pin the fallbacks.
 */
namespace Zarvikon.Core.Tests;

public class CatalogTests
{
    [Fact]
    public void The_shipped_pack_is_the_starter_balance_on_larger_footprints()
    {
        var shipped = ShippedBalance.CreatePack();
        var starter = RulesPack.Starter();
        Assert.Equal(StarterEconomy.Order, shipped.economy.buildings.Select(spec => spec.TypeId));

        // Order and footprints are the two permitted differences. They are evened out here so that
        // any other one fails the comparison.
        starter.economy.buildings =
        [
            .. starter.economy.buildings.OrderBy(spec => StarterEconomy.Order.IndexOf(spec.TypeId)),
        ];
        starter.economy.footprints = shipped.economy.footprints;
        Assert.Equal(RecordJson.Write(starter), RecordJson.Write(shipped));
    }

    [Fact]
    public void A_client_that_is_sent_the_shipped_pack_reads_back_the_same_hash()
    {
        var message = RecordJson.Read<RulesMessage>(RulesSync.Message(ShippedBalance.Hash, ShippedBalance.Json));

        // The pack is read and written again without indentation, since added whitespace alone
        // would change the hash. A value lost or reformatted on the way would show here.
        Assert.Equal(message.hash, RulesSync.Hash(RulesPackBuilder.ToJson(message.pack!, pretty: false)));
    }

    [Fact]
    public void Every_building_that_may_ever_stand_fits_around_the_core()
    {
        var catalog = ShippedBalance.Buildings;
        var state = catalog.CreateState();
        state.LoadLayout(catalog.DefaultLayout(now: 0));
        // The query is lazy and runs anew for each building, row by row from the top.
        var cells =
            from y in Enumerable.Range(0, catalog.gridSize.h)
            from x in Enumerable.Range(0, catalog.gridSize.w)
            select new GridCoord(x, y);

        // The predicate places the building as it tests a cell, and the search ends at the first
        // success. Each copy therefore stands in the way of those after it.
        foreach (var type in catalog.Buildable.SelectMany(type => Enumerable.Repeat(type.id, type.MaxCount)))
            Assert.Contains(cells, cell => state.TryPlace(type, cell, out _) == PlaceResult.Ok);

        Assert.Equal(25, state.Buildings.Count);
        Assert.Equal(("core", 12, 12), (state.Buildings[0].typeId, state.Buildings[0].x, state.Buildings[0].y));
    }

    [Fact]
    public void The_catalogues_make_the_same_rules_as_their_pack()
    {
        var economy = ShippedBalance.Buildings.CreateRules();
        var army = ShippedBalance.Units.CreateRules();

        // Values and units are copied to lists so that both sides are written as JSON arrays in
        // the same shape.
        Assert.Equal(
            RecordJson.Write(ShippedBalance.Pack.economy.buildings),
            RecordJson.Write(economy.Specs.Values.ToList())
        );
        Assert.Equal(RecordJson.Write(ShippedBalance.Pack.army.units), RecordJson.Write(army.Units.ToList()));
        Assert.Equal(StarterEconomy.Hangar, army.FactoryOf(UnitClass.Drone));
    }

    [Fact]
    public void Gaps_in_the_catalogues_fall_back_and_a_later_research_row_wins()
    {
        // The null entry must be passed over. With an empty unlock list, mast never unlocks, which
        // is shown as int.MaxValue, and without a core in the catalogue the default layout stays
        // empty.
        var catalog = new BuildingCatalog { buildings = [null, new() { id = "mast", countUnlocks = [] }] };
        var research = new ResearchTree
        {
            nodes = [new() { id = "a" }, new() { id = "b" }, new() { id = "a", labLevel = 7 }],
        };

        var pack = RulesPackBuilder.Build(catalog, new UnitCatalog(), research, combat: null);

        Assert.Equal("core", pack.economy.coreTypeId);
        Assert.Equal(1, Assert.Single(pack.economy.footprints).maxCount);
        Assert.Equal(int.MaxValue, catalog.Get("mast")!.UnlockCoreLevel);
        Assert.Empty(catalog.DefaultLayout(now: 0).buildings);
        // The second row for a replaces the first and also its place, so a comes after b.
        Assert.Equal([("b", 1), ("a", 7)], pack.research.nodes.Select(node => (node.Id, node.LabLevel)));
        Assert.Equal(RecordJson.Write(new CombatRules()), RecordJson.Write(pack.combat));
    }

    /// <summary>
    /// A share even slightly below 0.9 would lose a robot: 0.9f widened to double is about
    /// 0.89999998, and ten times that rounds down to 8.
    /// </summary>
    [Fact]
    public void A_repair_share_of_nine_tenths_keeps_nine_robots_of_ten() =>
        Assert.Equal(9, Math.Floor(10 * new CombatSettings().CreateRules().DefenderRepairShare));

    [Theory]
    [InlineData(2, 0, "first")]
    [InlineData(5, 3, "grown")]
    [InlineData(6, 6, "grand")]
    public void A_building_wears_the_latest_look_that_its_level_has_reached(int level, int lookFrom, string model)
    {
        // The looks are deliberately out of order. At level 5 the entry for level 4 has been
        // reached but names no model, so the one for level 3 applies.
        var definition = new BuildingDefinition
        {
            model = "first",
            levelLooks =
            [
                new() { fromLevel = 6, model = "grand" },
                null,
                new() { fromLevel = 3, model = "grown" },
                new() { fromLevel = 4 },
            ],
        };

        Assert.Equal((lookFrom, model), (definition.LookFrom(level), definition.ModelFor(level)));
    }
}
