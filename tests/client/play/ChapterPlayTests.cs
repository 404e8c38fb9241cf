using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public class ChapterPlayTests
{
    [Fact]
    public void A_new_player_finishes_every_chapter_with_the_pointer_alone()
    {
        // The untouched new game only fixes the world's seed, so that every run plays the same map and the same luck.
        using var game = GameDriver.Start(new GameSetup { Welcome = true, Arrange = _ => { } });
        var player = new Newcomer(game);

        player.SkipTheWelcome();
        foreach (var _ in ChapterRules.All)
        {
            player.PlayChapter();
            game.Restart();
        }

        game.LeaveScreens();
        game.Tap("Tasks");
        Assert.True(game.Shows("You finished every chapter"));
    }

    [Fact]
    public void The_first_chapters_play_in_Arabic_and_the_server_agrees_with_every_step()
    {
        const int Chapters = 4;
        using var server = new TestServer();
        var game = server.Play(setup: new GameSetup { Language = "ar", Welcome = true });
        var player = new Newcomer(game, server);
        player.SkipTheWelcome();
        var session = game.Session;

        for (int chapter = 0; chapter < Chapters; chapter++)
            player.PlayChapter();

        // A disagreement would have replaced the session with the server's.
        Assert.Same(session, game.Session);
        long playerId = ServerLink.Instance!.PlayerId;
        Assert.Equal(Chapters, server.Read(realm => realm.Find(playerId)!.Session.Chapters.Chapter));
    }
}
