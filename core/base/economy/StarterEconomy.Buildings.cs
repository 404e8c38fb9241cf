/*
 * Turns a Recipe row and a level into a LevelSpec. BuildingLevel raises its growth factors to
 * level - 1, so they are 1 at level 1, and then adds what is special to the type; BuildingCost
 * prices the level. Times lean on CoreSeconds and prices on CostScale, so a change to the core's
 * pace also shifts the buildings here.
 */
namespace Zarvikon.Core;

// Every type but the core grows by one rule from a row of level-1 numbers.
public static partial class StarterEconomy
{
    private const double DataCostShare = 0.15;
    private const double QuantumCostShare = 0.002;

    // csharpier-ignore
    private static readonly Recipe[] Recipes =
    [
        //  type      copies at core levels  alloy  energy  seconds  share of core time
        new(Reactor,  [1, 2, 5, 9, 14],         50,      0,      10, 0.1,  new() { energy = 360 }),
        new(Refinery, [1, 2, 5, 9, 14],         20,     60,      12, 0.1,  new() { alloy = 270 }),
        new(DataHub,  [4, 8, 12],              900,    700,     180, 0.15, new() { data = 110 }),
        new(Vault,    [2],                     400,    300,      60, 0.4),
        new(Foundry,  [2],                     600,    450,     120, 0.5),
        new(Hangar,   [3],                     450,    650,     150, 0.5),
        new(Arsenal,  [3],                     550,    550,     150, 0.5),
        new(Lab,      [4],                    1100,    900,     180, 0.8),
        new(Workshop, [5],                     900,    700,     150, 0.3),
        new(Turret,   [5, 7, 10, 15],          800,    500,     150, 0.15),
        new(CoreHall, [3],                     700,    600,     120, 0.4),
    ];

    private static LevelSpec BuildingLevel(Recipe recipe, int level)
    {
        // Build time is the larger of the type's own growth and its share of the core's time. At
        // level 1 the core's time is 0, so the row's seconds count; at level 8 a share of 0.1 of
        // 10800 seconds sets a floor of 1080 before rounding.
        var benefit = Math.Pow(BenefitGrowth, level - 1);
        var spec = new LevelSpec
        {
            Cost = BuildingCost(recipe, level),
            Seconds = NiceSeconds(Math.Max(benefit * recipe.Seconds, CoreSeconds(level) * recipe.TimeShare)),
            ProductionPerHour = recipe.OutputPerHour.Scale(benefit),
            BufferHours = recipe.OutputPerHour.IsZero ? 0 : BufferHours,
        };

        switch (recipe.TypeId)
        {
            case Vault:
                spec.Storage = StorageAt(level, energyAndAlloy: 5000, data: 2000);
                // Rises in a straight line from 20 at level 1 to 60 at MaxLevel.
                spec.ProtectPercent = (int)Math.Round((level - 1) * 40.0 / (MaxLevel - 1) + 20);
                break;
            case Foundry or Hangar or Arsenal:
                spec.TrainCapacity = (int)Nice(Math.Pow(CapacityGrowth, level - 1) * CapacityBase);
                break;
            case Workshop:
                spec.RepairCapacity = (int)Nice(benefit * RepairCapacityBase);
                break;
            // A hull above 0 is also what makes LevelSpec.IsDefense true.
            case Turret:
                spec.DefenseAttack = (int)Nice(benefit * 80);
                spec.DefenseDefense = (int)Nice(benefit * 30);
                spec.DefenseHull = (int)Nice(benefit * 1000);
                break;
        }
        return spec;
    }

    private static ResourceBundle BuildingCost(Recipe recipe, int level)
    {
        var growth = Math.Pow(CostGrowth, level - 1);
        var scale = CostScale(level);
        // Data and quantum are shares of this unscaled sum: a data hub's 900 + 700 = 1600 gives
        // 240 data and 3.2 quantum per unit of growth, before rounding. Quantum alone leaves out
        // the scale.
        var total = growth * recipe.Alloy + growth * recipe.Energy;
        return new(
            energy: Nice(growth * recipe.Energy * scale),
            alloy: Nice(growth * recipe.Alloy * scale),
            data: level >= DataCostFrom ? Nice(total * DataCostShare * scale) : 0,
            quantum: level >= QuantumCostFrom ? Nice(total * QuantumCostShare) : 0,
            credits: 0
        );
    }

    /// <summary>
    /// Alloy stands before energy here, while ResourceBundle takes energy first; a swapped pair
    /// would still compile. CountUnlocks holds one core level per copy, so [1, 2, 5, 9, 14] allows
    /// three copies at core level 5.
    /// </summary>
    private sealed record Recipe(
        string TypeId,
        int[] CountUnlocks,
        double Alloy,
        double Energy,
        double Seconds,
        double TimeShare,
        ResourceBundle OutputPerHour = default
    );
}
