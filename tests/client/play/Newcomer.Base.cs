/*
 * Raises building and research levels through the interface. Raise calls itself for the core and
 * for required buildings first, so only the cost is left when SaveUp repeats WaitAndCollect until
 * the wallet suffices. Decisions read the session, while changes go through Tap and Wait. Loops
 * built on Until fail the test after 80 tries without success.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

internal sealed partial class Newcomer
{
    private const long SecondsBetweenVisits = 6 * GameDay.HourSeconds;

    // Wide enough that no building hides the one behind it.
    private const float PlotPitch = 5;

    /// <summary>
    /// Sorted by distance from the middle, so Build fills the inner plots first. The count of
    /// standing buildings is the index: with one standing, Plots[1] is (-5, 0, 0). There are 25
    /// plots, so that is the limit.
    /// </summary>
    private static readonly Vector3[] Plots =
    [
        .. from x in Enumerable.Range(-2, 5)
        from z in Enumerable.Range(-2, 5)
        orderby x * x + z * z
        select new Vector3(x, 0, z) * PlotPitch,
    ];

    /// <summary>Builds or upgrades up to the level, and first whatever that requires.</summary>
    private void Raise(string typeId, int level)
    {
        Until(() => Economy.HighestLevel(typeId) >= level, RaiseByOne);

        void RaiseByOne()
        {
            var spec = Economy.Rules.Get(typeId)!;
            int next = Economy.HighestLevel(typeId) + 1;
            // The core has to reach a building's next level before the building does: next 3 with
            // an unlock level of 2 asks for core level 3. The core itself skips this, or the
            // recursion would not end.
            if (typeId != Economy.Rules.CoreTypeId)
                Raise(Economy.Rules.CoreTypeId, Math.Max(next, spec.UnlockCoreLevel));
            foreach (var needed in spec.Level(next)!.Requirements)
                Raise(needed.typeId, needed.level);
            // Raising a requirement may have raised this type as well; going on would then pay for
            // a level beyond next.
            if (Economy.HighestLevel(typeId) >= next)
                return;

            SaveUp(spec.Level(next)!.Cost);
            if (Session.State.Highest(typeId) is { } building)
                Upgrade(building);
            else
                Build(typeId);
            Wait(Economy.Remaining(Session.State.Highest(typeId), GameClock.Now));
        }
    }

    private void Build(string typeId)
    {
        GoTo(map: false);
        PanTo(Plots[Session.State.Buildings.Count]);
        Tap(Target.Named("dockBuild"));
        var card = Target.Named("card-" + typeId);
        for (int tab = 0; !game.Shows(card); tab++)
            Tap(Target.OfType<Button>().Within(Target.OfClass("st-build__tabs")).At(tab));
        Tap(card);
        Tap(Target.Named("confirmButton"));
    }

    private void Upgrade(PlacedBuilding building)
    {
        Select(building);
        Tap(Target.Named("upgradeConfirmButton"));
    }

    /// <summary>
    /// Repeats the tap until the building is selected and the close button can be tapped, so
    /// callers find an open panel.
    /// </summary>
    private void Select(PlacedBuilding building) =>
        Until(
            () => game.Controller.Placement.Selected?.id == building.id && game.CanTap(Target.Named("closeButton")),
            () =>
            {
                GoTo(map: false);
                PanTo(game.Controller.Views.Get(building.id)!.Position);
                game.TapAt(game.PointOf(building));
                game.Pass(0.5);
            }
        );

    private void SaveUp(ResourceBundle cost) =>
        Until(() => Economy.CheckCost(cost) == EconomyResult.Ok, WaitAndCollect);

    private void WaitAndCollect()
    {
        Wait(SecondsBetweenVisits);
        foreach (var building in Session.State.Buildings.Where(each => !Economy.ProductionOf(each).IsZero).ToList())
        {
            Select(building);
            if (game.CanTap(Target.Named("collectButton")))
                Tap(Target.Named("collectButton"));
        }
    }

    private void Research()
    {
        var lab = Session.Lab;
        // Lack of resources does not rule a node out, because SaveUp makes up for it. MinBy gives
        // null when no node is left, and then the lab is raised instead.
        var node = lab
            .Rules.Nodes.Where(each => lab.Check(each.Id) is EconomyResult.Ok or EconomyResult.NotEnoughResources)
            .MinBy(each => lab.Level(each.Id));
        if (node is null)
        {
            Raise(lab.Rules.LabTypeId, lab.LabLevel + 1);
            return;
        }

        SaveUp(node.Level(lab.Level(node.Id) + 1)!.Cost);
        Open(Target.Named("dockResearch"));
        // The tab is found by position, so the tabs must stand in the order of Branches.
        int branch = Array.IndexOf(ResearchRules.Branches, node.Branch);
        Tap(Target.OfType<Button>().Within(Target.OfClass("tabs--branches")).At(branch));
        Tap(ArmyText.ResearchName(game.Hud.Context.Research, node.Id));
        Tap(Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-research__detail")));
        Wait(lab.Remaining(GameClock.Now));
    }
}
