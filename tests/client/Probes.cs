namespace Zarvikon.Game.Tests;

/// <summary>The entry point of this assembly, which tests start to have the game or its server in a process of its own.</summary>
internal static class Probes
{
    /// <summary>The server's program, on a clock that stands at <see cref="GameSetup.Noon"/>.</summary>
    public const string ServerAtNoon = nameof(ServerAtNoon);

    public static int Main(string[] arguments) =>
        arguments switch
        {
            [nameof(SavingProbe), var dataFolder] => SavingProbe.Run(dataFolder),
            [nameof(ClickProbe), var now] => ClickProbe.Run(DateTimeOffset.Parse(now)),
            [ServerAtNoon, .. var rest] => Server.Program.Run(rest, new SteppedClock(GameSetup.Noon)).Result,
            _ => throw new ArgumentException("There is no such probe.", nameof(arguments)),
        };
}
