using Zarvikon.Driver;
using Zarvikon.Game;

namespace Zarvikon.Tools;

/// <summary>A new player's first minutes: the story and every step of the guide.</summary>
internal sealed class WelcomeShots : IShotSet
{
    private const double WordsSeconds = 1.4;

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Welcome = true });
        game.PassSplash();
        for (int panel = 1; panel <= OpeningScene.PanelCount; panel++)
        {
            shoot.Save(game, $"story-{panel}", WordsSeconds);
            game.TapAt(game.ScreenCenter);
        }
        game.Tap(Target.OfClass("zv-intro__begin"));
        shoot.Save(game, "guide-intro", WordsSeconds);
        foreach (var _ in GuideLine.IntroLines)
            game.Tap(Target.OfClass("st-guide__next"));

        shoot.Save(game, "guide-call");
        Press("dockBuild");
        shoot.Save(game, "guide-pick");
        Press("card-reactor");
        shoot.Save(game, "guide-place");
        Press("confirmButton");
        shoot.Save(game, "guide-wait");
        Press("finishButton");
        shoot.Save(game, "guide-detour");
        Press("closeButton", "dockBuild", "card-refinery", "confirmButton", "finishButton", "closeButton");
        game.TapAt(game.PointOf(game.Session.Economy.Core!));
        shoot.Save(game, "guide-core");
        Press("upgradeConfirmButton", "closeButton");
        shoot.Save(game, "guide-tasks");

        void Press(params string[] names) => Array.ForEach(names, name => game.Tap(Target.Named(name)));
    }
}
