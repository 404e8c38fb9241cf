using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>Steps that the sets of pictures have in common.</summary>
internal static class ShotSteps
{
    private const double SlideSeconds = 0.3;

    /// <summary>Starts on a sample base, or a new one, and waits until the view is clear.</summary>
    public static GameDriver StartClear(this Shoot shoot, GamePlan? plan, Action<GameSession>? arrange = null) =>
        shoot.Start(new GameSetup { Plan = plan, Arrange = arrange }).Cleared();

    /// <summary>Waits until the splash and the greeting have gone.</summary>
    public static GameDriver Cleared(this GameDriver game)
    {
        game.PassGreeting();
        return game;
    }

    public static void Open(this GameDriver game, BaseHud.Sheet sheet)
    {
        game.OpenSheet(sheet);
        game.Pass(SlideSeconds);
    }
}
