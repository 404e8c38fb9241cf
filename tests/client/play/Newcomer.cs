using System.Runtime.CompilerServices;
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>
/// Plays the chapters of a new game. It may look at the session to make up its mind, but it changes the game only
/// with the pointer and the back key, and by waiting.
/// </summary>
internal sealed partial class Newcomer(GameDriver game, TestServer? server = null)
{
    // Whatever is tried this often without getting there is a dead end.
    private const int MostTries = 80;

    private GameSession Session => game.Session;
    private BaseEconomy Economy => Session.Economy;

    public void SkipTheWelcome()
    {
        game.PassSplash();
        Tap(Target.OfClass("zv-intro__skip"));
        game.WaitFor(Target.OfClass("st-guide__card"));
        Tap(Target.OfClass("st-guide__skip"));
        game.LeaveScreens();
    }

    public void PlayChapter()
    {
        foreach (var task in Session.Chapters.Current!.tasks)
        {
            Until(() => ChapterState.IsDone(Session, task), () => WorkOn(task));
            Open(Target.OfClass("st-quick--tasks"));
            Tap(Target.OfClass("st-chap__take"));
        }
        Open(Target.OfClass("st-quick--tasks"));
        Tap(Target.OfClass("st-chap__open"));
    }

    private void WorkOn(ChapterTask task)
    {
        Action step = task.kind switch
        {
            TaskKind.Building => () => Raise(task.typeId, task.level),
            TaskKind.Collects => WaitAndCollect,
            TaskKind.Robots => ProduceRobots,
            TaskKind.Research => Research,
            TaskKind.RustWins => FightTheRust,
            TaskKind.Faction => JoinFaction,
            TaskKind.Heroes => AwakenHero,
            TaskKind.Formation => SeatHero,
            TaskKind.Decodes => Decode,
            TaskKind.Gathers => Gather,
            _ => throw new ArgumentOutOfRangeException(nameof(task)),
        };
        step();
    }

    private void Until(Func<bool> done, Action step, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (int tries = 0; !done(); tries++)
        {
            if (tries == MostTries)
                Assert.Fail($"Chapter {Session.Chapters.Chapter + 1}: never {what}.\n{string.Join(" | ", game.Texts)}");
            step();
        }
    }

    private void Tap(Target target)
    {
        game.Tap(target);
        server?.Settle();
    }

    private void Wait(long seconds)
    {
        game.Skip(TimeSpan.FromSeconds(seconds));
        server?.Settle();
    }

    /// <summary>Taps a button of the bare base.</summary>
    private void Open(Target button)
    {
        GoTo(map: false);
        Tap(button);
    }

    private void GoTo(bool map)
    {
        game.LeaveScreens();
        if (game.Hud.InWorld == map)
            return;
        Tap(Target.Named("dockWorld"));
        game.Pass(1);
        game.LeaveScreens();
    }

    /// <summary>Drags the ground until the place is near the middle of the window.</summary>
    private void PanTo(Vector3 place)
    {
        const float NearPixels = 40;
        const float LongestDrag = 180;
        Until(() => Way().Length() < NearPixels, DragOnce);

        Vector2 Way() => game.ScreenCenter - game.PointOf(place);

        void DragOnce()
        {
            var grip = Enumerable
                .Range(0, 10)
                .Select(step => game.ScreenCenter + new Vector2(step * 10))
                .First(point => game.App.Ui.Pick(game.App.Ui.WindowToPanel(point)) is null);
            game.Drag(grip, grip + Way() * Math.Min(1, LongestDrag / Way().Length()));
        }
    }
}
