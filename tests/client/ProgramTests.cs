/*
 * Runs the real game on a virtual desktop, from its first logged frame to a close by key.
 */
namespace Zarvikon.Game.Tests;

public class ProgramTests
{
    [Fact]
    public void The_game_opens_its_window_and_closes_without_an_error()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.Start(typeof(GameStart).Assembly);
        string log = desktop.DataHome.PathOf($"Zarvikon/{LogFile.FileName}");
        game.WaitUntil(
            () => File.Exists(log) && File.ReadAllText(log).Contains(WindowHost.FirstFrameMessage),
            "its first frame"
        );

        desktop.CloseByKey(game, desktop.FindWindow("Zarvikon"));

        Assert.Equal(0, game.WaitForExit());
        // Read again after the exit, so that errors logged while closing count too.
        Assert.DoesNotContain("Error", File.ReadAllText(log));
    }
}
