namespace Zarvikon.Game.Tests;

/// <summary>The game as a program that does nothing but save, a credit richer each time, and prints what it saved.</summary>
internal static class SavingProbe
{
    private const int SavesBeforeTheKill = 20;

    public static int Run(string dataFolder)
    {
        using var game = GameDriver.Start(new GameSetup { DataFolder = dataFolder });
        while (true)
        {
            game.Controller.DebugGrant(new() { credits = 1 });
            game.Controller.Save();
            Console.WriteLine(game.Session.Economy.Wallet.credits);
        }
    }

    /// <summary>Gives the credits of the last save that it is known to have finished.</summary>
    public static long KillWhileSaving(string dataFolder)
    {
        using var probe = new ChildProcess(
            "dotnet",
            [typeof(SavingProbe).Assembly.Location, nameof(SavingProbe), dataFolder]
        );
        probe.WaitUntil(() => probe.Lines.Count >= SavesBeforeTheKill, "its first saves");
        probe.Signal("KILL");
        probe.WaitForExit();
        return long.Parse(probe.Lines[^1]);
    }
}
