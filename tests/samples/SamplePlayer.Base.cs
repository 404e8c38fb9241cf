/*
 * Builds up the base, its research and its running timers. GrowBase and Research cut each timer
 * short with a finish command, so that the next step can follow at the same moment, while
 * StartTimers leaves its timers running for the finished sample. CollectEverything needs the clock
 * to have moved on since the buildings last produced, which Play sees to before calling it.
 */
namespace Zarvikon.Samples;

internal sealed partial class SamplePlayer
{
    /// <summary>Cells from one building plot to the next, which leaves lanes between them.</summary>
    private const int PlotPitch = 4;

    private const int PlotRings = 2;

    private void GrowBase()
    {
        // One building or level can open the way to another, so rounds go on until one changes
        // nothing. The |= operator still calls Build and Upgrade when grew is already true.
        bool grew;
        do
        {
            grew = false;
            foreach (var spec in game.Pack.economy.buildings)
                grew |= Build(spec);
            foreach (var building in game.State.Buildings.ToList())
                grew |= Upgrade(building);
        } while (grew);
    }

    private bool Build(BuildingSpec spec)
    {
        // Defences take the outermost free plots and everything else the innermost.
        var plots = spec.Level(1) is { IsDefense: true } ? FreePlots().Reverse() : FreePlots();
        if (!game.State.TryFindFreeOrigin(spec.TypeId, plots.FirstOrDefault(), out var origin, 0))
            return false;
        if (!Do(GameCommand.Build(spec.TypeId, origin)) || game.State.GetAt(origin) is not { } building)
            return false;

        Do(GameCommand.FinishBuilding(building.id));
        return true;
    }

    /// <summary>
    /// Yields plots from the core outwards, at most 5 by 5, by squared steps rather than cells.
    /// Steps -2 to 2 lie at -8, -4, 0, 5 and 9 cells; the core's own plot drops out as taken.
    /// </summary>
    private IEnumerable<GridCoord> FreePlots()
    {
        var core = game.Building(game.Economy.Rules.CoreTypeId).Origin;
        var steps = Enumerable.Range(-PlotRings, 2 * PlotRings + 1).ToList();
        return from row in steps
            from column in steps
            let plot = new GridCoord(core.x + Offset(column), core.y + Offset(row))
            where game.State.GetAt(plot) is null
            orderby row * row + column * column
            select plot;

        // The core is a cell wider than the rest.
        static int Offset(int step) => step * PlotPitch + (step > 0 ? 1 : 0);
    }

    private bool Upgrade(PlacedBuilding building)
    {
        // Other buildings stop a level below the core, so a plan of 12 takes them to 11.
        int wanted = building == game.Economy.Core ? plan.CoreLevel : plan.CoreLevel - 1;
        if (building.level >= wanted || !Do(GameCommand.Upgrade(building.id)))
            return false;

        Do(GameCommand.FinishBuilding(building.id));
        return true;
    }

    private void Research()
    {
        while (StartResearch(plan.ResearchLevel))
            Do(GameCommand.FinishResearch());
    }

    /// <summary>
    /// The command runs inside the predicate, and Any stops at the first success, so one call
    /// starts at most one project. Research must finish it before asking again.
    /// </summary>
    private bool StartResearch(int mostLevels) =>
        game.Lab.Rules.Nodes.Any(node => game.Lab.Level(node.Id) < mostLevels && Do(GameCommand.Research(node.Id)));

    private void CollectEverything()
    {
        foreach (var building in game.State.Buildings)
        {
            // Full storage would refuse the collection.
            game.Economy.Lose(game.Economy.Wallet);
            // Do would fill the wallet again and undo the emptying above, so the command is
            // applied directly.
            CommandRunner.Apply(game, GameCommand.Collect(building.id), now);
        }
    }

    private void StartTimers()
    {
        if (
            game.State.Buildings.FirstOrDefault(building =>
                game.Economy.CurrentLevel(building) is { Produces: true }
            ) is
            { } producer
        )
            Do(GameCommand.Upgrade(producer.id));
        if (game.Army.Factory(UnitClass.Armor) is { } factory)
            Do(GameCommand.Train(factory.id, game.Army.MaxTier(UnitClass.Armor), game.Army.Capacity(factory)));

        // Without a limit from the plan, a node that Research left at its planned level can be
        // started here.
        StartResearch(int.MaxValue);
        Do(GameCommand.Repair());
        Do(GameCommand.ConvoySend(0));
    }
}
