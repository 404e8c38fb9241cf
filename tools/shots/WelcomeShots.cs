/*
 * Plays one new game from the splash to its first rewards and saves pictures on the way. The three
 * parts share that game and must run in this order, as each begins on the screen where the one
 * before it ended. The taps follow the guide step by step, so a changed step there needs a changed
 * tap here.
 */
using Zarvikon.Driver;
using Zarvikon.Game;

namespace Zarvikon.Tools;

/// <summary>A new player's first minutes: the story, every step of the guide, and the first rewards.</summary>
internal sealed class WelcomeShots : IShotSet
{
    /// <summary>
    /// Settle time for pictures whose words need a while to appear.
    /// </summary>
    private const double WordsSeconds = 1.4;

    private static readonly Target Celebration = Target.OfClass("st-cele");

    public void Take(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Welcome = true });
        game.PassSplash();
        TakeStory(shoot, game);
        TakeGuide(shoot, game);
        TakeFirstRewards(shoot, game);
    }

    private static void TakeStory(Shoot shoot, GameDriver game)
    {
        for (int panel = 1; panel <= OpeningScene.PanelCount; panel++)
        {
            // Panels count from 1, to match the picture names. The last panel is tapped too,
            // before the begin button.
            shoot.Save(game, $"story-{panel}", WordsSeconds);
            game.TapAt(game.ScreenCenter);
        }
        game.Tap(Target.OfClass("zv-intro__begin"));
    }

    private static void TakeGuide(Shoot shoot, GameDriver game)
    {
        shoot.Save(game, "guide-intro", WordsSeconds);
        // One tap for each line, so the loop keeps step when lines are added or removed.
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
        // The refinery goes through the same presses as the reactor, without pictures.
        Press("closeButton", "dockBuild", "card-refinery", "confirmButton", "finishButton", "closeButton");
        // On the Core's body, as a player taps it: its foot may lie behind the chest's button in front of it.
        var core = game.Session.Economy.Core!;
        // Halfway between foot and top on the screen: a foot at height 600 and a top at 400 give a
        // tap at 500.
        game.TapAt((game.PointOf(core) + game.PointOf(game.Controller.Views.TopOf(core))) / 2);
        shoot.Save(game, "guide-core");
        Press("upgradeConfirmButton", "closeButton");
        shoot.Save(game, "guide-tasks");

        void Press(params string[] names) => Array.ForEach(names, name => game.Tap(Target.Named(name)));
    }

    private static void TakeFirstRewards(Shoot shoot, GameDriver game)
    {
        // No tap here opens this celebration, so it has to be waited for.
        game.WaitFor(Celebration);
        Celebrate("first-core-banner");
        game.Tap(Target.OfClass("st-quick--tasks"));
        shoot.Save(game, "first-tasks");
        game.Tap(Target.OfClass("st-claim-all"));
        Celebrate("first-rewards");
        shoot.Save(game, "first-claimed");

        game.Back();
        shoot.Save(game, "first-gift");
        game.Tap(Target.OfClass("st-login__take"));
        Celebrate("first-gift-opened");
        game.Back();
        game.Tap(Target.OfClass("chest-bubble"));
        Celebrate("first-away-chest");
        game.WaitFor(Target.OfClass("chest-card"));
        shoot.Save(game, "first-away-card");

        // Saves first, then taps the centre to dismiss the celebration, so that the next tap
        // reaches the screen beneath.
        void Celebrate(string name)
        {
            shoot.Save(game, name, WordsSeconds);
            game.TapAt(game.ScreenCenter);
        }
    }
}
