/*
 * Tests training, refitting, tier limits and army power on sessions built by SmallBase. With gives
 * the core id 1 and the listed buildings ids from 2, which is why a factory is addressed as 2.
 * Commands go through Run at time Start, and a batch finishes when the session is ticked, or
 * opened from its save, at a later time. Bonuses are set straight on the army, so no research has
 * to be played through.
 */
using static Zarvikon.Core.Tests.SmallBase;

namespace Zarvikon.Core.Tests;

public class ManufacturingTests
{
    private const int Foundry = 2;

    /// <summary>
    /// The blocker is the factory level still needed, -1 when research is what is missing, or 0
    /// when nothing is. At level 9 without research both are short, and the level is the one
    /// reported. A research bonus of 0.5 does not open tier 4, while 1.5 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(9, 0, 3, 10)]
    [InlineData(10, 0.5, 3, -1)]
    [InlineData(10, 1.5, 4, 0)]
    public void A_tier_needs_both_the_factory_level_and_the_research(
        int factoryLevel,
        double research,
        int maxTier,
        int blockerOfTier4
    )
    {
        var army = With(10, ("foundry", factoryLevel)).Army;
        army.Bonuses = Giving(Stat.ArmorTier, research);

        Assert.Equal(maxTier, army.MaxTier(UnitClass.Armor));
        Assert.Equal(blockerOfTier4, army.TierBlocker(UnitClass.Armor, 4, out _));
    }

    /// <summary>
    /// Building 1 is the core and building 3 a hangar still at level 0, which counts as busy. A
    /// foundry of level 1 offers tier 1 alone and takes at most 20 robots in a batch.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, EconomyResult.NotAFactory)]
    [InlineData(3, 1, 1, EconomyResult.Busy)]
    [InlineData(Foundry, 0, 1, EconomyResult.TierLocked)]
    [InlineData(Foundry, 2, 1, EconomyResult.TierLocked)]
    [InlineData(Foundry, 1, 0, EconomyResult.InvalidCount)]
    [InlineData(Foundry, 1, 21, EconomyResult.InvalidCount)]
    [InlineData(Foundry, 1, 20, EconomyResult.Ok)]
    public void A_batch_must_fit_its_factory(int building, int tier, long count, EconomyResult expected) =>
        Assert.Equal(expected, With(3, ("foundry", 1), ("hangar", 0)).Army.CheckTrain(building, tier, count));

    [Fact]
    public void Trained_robots_arrive_at_the_end_even_when_the_game_was_closed()
    {
        var game = With(3, ("hangar", 1));
        game.Run(GameCommand.Train(2, 1, 10));
        var save = game.ToLayout(Start);

        // The price is paid when training starts: ten drones at 40 and 20 each.
        Assert.Equal(Plenty - new ResourceBundle(400, 200, 0, 0, 0), save.wallet);
        // Ten drones take 100 seconds. Open copies the save, so the same one can be opened again a
        // second later.
        Assert.Equal(0, save.Open(Start + 99).Army.TotalUnits);
        var later = save.Open(Start + 100);
        Assert.Equal(10, later.Army.Count(UnitClass.Drone, 1));
        Assert.Equal((UnitClass.Drone, 0L), (later.Building(2).trainClass, later.Building(2).trainEnd));
    }

    [Fact]
    public void A_refit_takes_its_robots_at_once_and_costs_the_discounted_difference()
    {
        var game = With(4, ("foundry", 4));
        game.Army.Bonuses = Giving(Stat.PromoteDiscount, 0.5);
        game.Army.Grant(UnitClass.Armor, 1, 12);
        var wasRefit = false;
        game.Army.BatchCompleted += (_, _, _, _, promoted) => wasRefit = promoted;

        Assert.Equal(EconomyResult.NotEnoughUnits, game.Run(GameCommand.Promote(Foundry, 1, 2, 13)));
        Assert.Equal(EconomyResult.TierLocked, game.Run(GameCommand.Promote(Foundry, 1, 1, 5)));
        Assert.Equal(EconomyResult.Ok, game.Run(GameCommand.Promote(Foundry, 1, 2, 5)));
        // Tier 2 costs 10 and 25 more per robot than tier 1. Five robots at half price make 25 and
        // 62.5, and the half is rounded down.
        Assert.Equal(new ResourceBundle(25, 62, 0, 0, 0), Plenty - game.Economy.Wallet);
        // The five in refit have left the army until the batch ends, so 7 of 12 remain.
        Assert.Equal(7, game.Army.TotalUnits);

        game.Tick(Start + 18);
        Assert.Equal(5, game.Army.Count(UnitClass.Armor, 2));
        Assert.True(wasRefit);
    }

    [Fact]
    public void The_base_shield_hardens_robots_at_home_without_adding_power()
    {
        var army = With(1).Army;
        // The null source must be passed over. The two attack bonuses add up to 0.5, turning 10
        // into 15.
        army.Bonuses = new BonusSet(
            Giving(Stat.ShieldHull, 0.5),
            null,
            Giving(Stat.AllAttack, 0.25),
            Giving(Stat.ArmorAttack, 0.25)
        );
        army.Grant(UnitClass.Armor, 1, 10);

        army.BattleStats(UnitClass.Armor, 1, atHome: true, out var attack, out var defense, out var hull);

        // The shield lifts hull from 120 to 180 for robots at home, but power still counts 120,
        // which is 12 points at 10 hull per point.
        Assert.Equal((15, 14, 180), (attack, defense, hull));
        Assert.Equal(10 * (15 + 14 + 12), army.Power);
    }

    [Fact]
    public void Each_class_has_its_own_bonuses_in_the_army_power()
    {
        var army = With(1).Army;
        army.Bonuses = new BonusSet(
            Giving(Stat.ArmorAttack, 0.5),
            Giving(Stat.DroneHull, 1),
            Giving(Stat.ArtilleryDefense, 0.3),
            Giving(Stat.AllDefense, 0.1)
        );
        (UnitClass Class, int Tier, long Count)[] stacks =
        [
            (UnitClass.Armor, 1, 7),
            (UnitClass.Armor, 2, 5),
            (UnitClass.Drone, 1, 11),
            (UnitClass.Artillery, 2, 3),
        ];
        // The sum stays unrounded until the end. Rounding stack by stack could give a different
        // total from the army's.
        double expected = 0;
        foreach (var (unitClass, tier, count) in stacks)
        {
            army.Grant(unitClass, tier, count);
            army.BattleStats(unitClass, tier, atHome: false, out var attack, out var defense, out var hull);
            expected += count * (attack + defense + hull / UnitSpec.HullPerPower);
        }

        Assert.Equal((long)Math.Round(expected), army.Power);
    }
}
