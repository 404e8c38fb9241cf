/*
 * Tests how the workshop admits wounded robots, what a repair costs and when the robots return.
 * Admitted robots wait until a Repair command takes those present at that moment, and later
 * arrivals stay waiting. The shared session has a workshop of level 1, which holds 150 robots, and
 * xUnit makes a new one for each test.
 */
using static Zarvikon.Core.Tests.SmallBase;
using static Zarvikon.Core.UnitClass;

namespace Zarvikon.Core.Tests;

public class WorkshopTests
{
    private readonly GameSession _game = With(5, ("workshop", 1));

    [Fact]
    public void The_highest_tiers_take_the_room_first()
    {
        _game.Workshop.Admit([new(Drone, 1, 80)]);

        var admitted = _game.Workshop.Admit([
            new(Armor, 2, 50),
            new(Drone, 5, 40),
            new(Armor, 5, 10),
            new(Armor, 1, 5),
        ]);

        // 70 places are left after the first 80. Tier 5 takes 50 of them, armor ahead of drones,
        // tier 2 gets the last 20 of its 50, and tier 1 gets none.
        Assert.Equal(
            [(Armor, 5, 10), (Drone, 5, 40), (Armor, 2, 20L)],
            admitted.Select(s => (s.unitClass, s.tier, s.count))
        );
        Assert.Equal(0, _game.Workshop.Free);
    }

    [Fact]
    public void Without_a_workshop_the_wounded_wait_only_when_capacity_is_ignored()
    {
        var workshop = With(5, ("workshop", 0)).Workshop;

        Assert.Empty(workshop.Admit([new(Armor, 1, 5)]));
        // Ignoring capacity lets the robots in even at level 0, but the repair below still needs a
        // built workshop.
        Assert.Single(workshop.Admit([new(Armor, 1, 5)], ignoreCapacity: true));
        Assert.Equal(EconomyResult.NoWorkshop, workshop.CheckRepair());
    }

    [Fact]
    public void A_repair_costs_a_quarter_and_returns_only_those_who_were_waiting()
    {
        _game.Workshop.Admit([new(Armor, 2, 1), new(Artillery, 1, 1)]);
        _game.Run(GameCommand.Repair());
        // These arrive after the repair began, so they add nothing to its price or its time.
        _game.Workshop.Admit([new(Drone, 1, 3)]);

        // Each entry rounds down by itself: 7 + 7 energy, not 15.
        Assert.Equal(new ResourceBundle(14, 23, 0, 0, 0), Plenty - _game.Economy.Wallet);
        Assert.Equal(7, _game.Workshop.Remaining(Start));
        Assert.Equal(EconomyResult.Working, _game.Workshop.CheckRepair());

        // Seven seconds later the two repaired robots are back in the army and the three drones
        // still wait.
        var later = _game.ToLayout(Start).Open(Start + 7);
        Assert.Equal((2, 3), (later.Army.TotalUnits, later.Workshop.WaitingTotal));
    }

    [Fact]
    public void A_repair_is_saved_alike_whether_or_not_the_session_was_reloaded()
    {
        _game.Workshop.Admit([new(Artillery, 3, 4), new(Drone, 2, 4), new(Armor, 1, 4)]);
        var reloaded = _game.ToLayout(Start).Open();

        _game.Run(GameCommand.Repair());
        reloaded.Run(GameCommand.Repair());

        // The repair list does not follow the order of admission. A reloaded session could
        // otherwise list, and so save, the same robots differently.
        Assert.Equal([Armor, Drone, Artillery], _game.Workshop.Repairing.Select(stack => stack.unitClass));
        Assert.Equal(reloaded.Saved(), _game.Saved());
    }
}
