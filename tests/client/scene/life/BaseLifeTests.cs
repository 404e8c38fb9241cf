/*
 * Checks the life around the buildings: robots in the yard, patrols, finished batches, carriers,
 * the wounded and the fires after a defeat. Each test sets up a LivingBase with buildings at given
 * cells, changes the state by command or directly in the session, and then counts named nodes or
 * follows one of them. After a direct change Notice has to be called before the scene is checked.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class BaseLifeTests
{
    [Fact]
    public void A_yard_grows_with_the_army_and_follows_its_factory()
    {
        using var home = new LivingBase(("foundry", 2, 3));
        foreach (var (robots, shown) in new[] { (0, 0), (49, 1), (50, 2), (199, 2), (200, 3) })
        {
            // Grants only the difference, as the counts in the list are totals: 49, then 1, then
            // 149, then 1.
            home.Session.Army.Grant(UnitClass.Armor, 1, robots - home.Session.Army.TotalUnits);
            home.Notice();
            Assert.Equal(shown, home.Named("Yard Armor").Count);
        }
        // The row in front of the foundry fills from the middle, then to the left and right.
        Assert.Equal([new(4, 2), new(3, 2), new(5, 2)], home.Named("Yard Armor").Select(home.CellOf));

        // On the grid's edge there is no row in front, so they stand at the nearest corner.
        home.Do(GameCommand.Move(home.Building("foundry").id, new(0, 0)));
        Assert.All(home.Named("Yard Armor"), robot => Assert.Null(home.Session.State.GetAt(home.CellOf(robot))));
        Assert.Equal(3, home.Named("Yard Armor").Select(home.CellOf).Distinct().Count());
    }

    [Fact]
    public void A_patrol_walks_round_the_buildings_and_comes_home()
    {
        using var home = new LivingBase(("foundry", 9, 4), ("lab", 4, 2), ("vault", 15, 2));
        home.Session.Army.Grant(UnitClass.Armor, 1, 10);
        home.Notice();
        var robot = Assert.Single(home.Named("Yard Armor"));
        var start = robot.WorldPosition;

        home.Game.WaitUntil(() => Away() > 2, withinSeconds: 25);
        home.Game.WaitUntil(() =>
        {
            // Checked each time the condition is polled, so the whole way home is covered and not
            // just its end.
            Assert.Null(home.Session.State.GetAt(home.CellOf(robot)));
            return Away() < 0.06f;
        });

        float Away() => Vector3.Distance(start, robot.WorldPosition);
    }

    /// <summary>
    /// One walker for every 40 robots begun: 40 send one, 41 send two.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    public void A_finished_batch_walks_out_and_vanishes(int robots, int walkers)
    {
        using var home = new LivingBase(("foundry", 2, 3));
        int foundry = home.Building("foundry").id;
        home.Do(GameCommand.Train(foundry, tier: 1, robots));
        home.Do(GameCommand.FinishFactory(foundry));

        // The one more is the robot that stands in the yard for an army below 50; it is still
        // there when the walkers have gone.
        Assert.Equal(1 + walkers, home.Named("Yard Armor").Count);
        home.Game.Pass(5);
        Assert.Single(home.Named("Yard Armor"));
    }

    [Fact]
    public void Collecting_sends_a_carrier_to_the_vault_and_back()
    {
        using var home = new LivingBase(("refinery", 2, 3), ("vault", 20, 10));
        home.Game.Skip(TimeSpan.FromHours(1));
        home.Notice();
        Assert.Empty(home.Named("Carrier Robot"));

        home.Do(GameCommand.Collect(home.Building("refinery").id));
        var carrier = Assert.Single(home.Named("Carrier Robot"));
        var cargo = (MeshNode)carrier.Child("Cargo")!;
        Assert.Same(VisualPalette.Standard.AlloyGlow, cargo.Material);

        // The cargo vanishes on delivery while the carrier lives on, so this is the moment to see
        // where it stands: in the row before the vault, whose cells begin at y 10.
        home.Game.WaitUntil(() => !cargo.Active);
        Assert.Equal(9, home.CellOf(carrier).y);
        Assert.InRange(home.CellOf(carrier).x, 21, 22);
        home.Game.WaitUntil(() => carrier.IsDestroyed);
    }

    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(150, 3)]
    public void The_wounded_smoke_at_the_workshop_until_they_are_repaired(int wounded, int shown)
    {
        using var home = new LivingBase(("workshop", 3, 10));
        // Capacity is ignored so that even 150 wounded get in.
        home.Session.Workshop.Admit([new(UnitClass.Drone, 1, wounded)], ignoreCapacity: true);
        home.Notice();
        Assert.Equal(shown, home.Named("Smoke").Count);
        Assert.Empty(home.Named("Weld Sparks"));
        // Burnt all over, whatever the paint was; the lamps still glow.
        var burnt = home.Named("Smoke").SelectMany(smoke => smoke.Parent!.All<MeshNode>()).ToList();
        Assert.NotEmpty(burnt);
        Assert.All(burnt, part => Assert.Equal(new Recolor(new Color(0.42f, 0.4f, 0.38f)), part.Recolor));

        home.Do(GameCommand.Repair());
        // Welding starts only after a moment, once a worker is at it, so the test waits for an
        // emitter that is really running.
        home.Game.WaitUntil(() => home.Named("Weld Sparks") is [Emitter { IsEmitting: true }], withinSeconds: 3);
        home.Do(GameCommand.FinishRepair());
        Assert.Empty(home.Root.All<Emitter>().Where(part => part.Name is "Smoke" or "Weld Sparks").ToList());
    }

    [Fact]
    public void Three_buildings_burn_for_twenty_minutes_after_a_defeat()
    {
        using var home = new LivingBase(("foundry", 2, 3), ("lab", 17, 3), ("vault", 20, 10));
        // 1198 seconds is two short of twenty minutes. The first Notice still falls inside that
        // time, and the second carries the clock past it.
        BaseLifeView.LastDefeatAt = GameClock.Now - 1198;
        home.Notice();
        Assert.Equal(3, home.Named("Embers").Count);

        home.Notice();
        Assert.Empty(home.Named("Embers"));
    }
}
