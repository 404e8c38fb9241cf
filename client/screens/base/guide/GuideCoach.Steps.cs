namespace Zarvikon.Game;

// The step is worked out from the base, so the guide follows whatever the player does, in any order.
public sealed partial class GuideCoach
{
    private const int OutgrownAtCoreLevel = 3;

    public static GuideStep StepOf(GameSession? game, bool introSeen, bool done)
    {
        if (game is null || done || game.Chapters.Chapter > 0 || game.Economy.CoreLevel >= OutgrownAtCoreLevel)
            return GuideStep.Done;
        if (!introSeen)
            return GuideStep.Intro;
        if (!Has(game, StarterEconomy.Reactor))
            return GuideStep.Reactor;
        if (!Has(game, StarterEconomy.Refinery))
            return GuideStep.Refinery;
        return game.Economy.Core is { level: <= 1, IsBusy: false } ? GuideStep.Core : GuideStep.Tasks;
    }

    /// <summary>Whether the base is as a new player finds it: the Core alone, in the first chapter.</summary>
    public static bool IsNew(GameSession? game) =>
        game is { State.Buildings.Count: <= 1, Economy.CoreLevel: < 2, Chapters.Chapter: 0 };

    /// <summary>Whether one such building stands on the grid, at any level, finished or not.</summary>
    public static bool Has(GameSession game, string typeId)
    {
        foreach (var building in game.State.BuildingSpan)
        {
            if (building.typeId == typeId)
                return true;
        }
        return false;
    }

    private static Element? TargetOf(Situation situation, Element buildButton, Element tasksButton) =>
        situation switch
        {
            { Step: GuideStep.Tasks } => tasksButton,
            { Waiting: true } or { Placing: true } or { BuildOpen: true } => null,
            { Step: GuideStep.Reactor or GuideStep.Refinery } => buildButton,
            _ => null,
        };

    private bool WaitsForBuilder(GuideStep step) =>
        step is not (GuideStep.Intro or GuideStep.Tasks) && _ctx.Eco.BuildersBusy >= _ctx.Eco.BuildersTotal;

    private GuideLine LineOf(Situation situation)
    {
        string typeId = situation.Step == GuideStep.Reactor ? StarterEconomy.Reactor : StarterEconomy.Refinery;
        string name = L.Data(_ctx.Buildings.Get(typeId)?.nameAr) ?? "";
        return situation switch
        {
            { Waiting: true } => GuideLine.Wait,
            { Step: GuideStep.Intro } => GuideLine.IntroLines[Math.Min(situation.Line, GuideLine.IntroLines.Count - 1)],
            { Step: GuideStep.Core } => GuideLine.Core,
            { Step: GuideStep.Tasks } => GuideLine.Tasks,
            { Placing: true } => GuideLine.Place,
            { BuildOpen: true } => GuideLine.Pick(typeId, name),
            _ => GuideLine.Call(typeId, name),
        };
    }

    /// <summary>All that decides what the card says.</summary>
    private readonly record struct Situation(GuideStep Step, int Line, bool BuildOpen, bool Placing, bool Waiting);
}
