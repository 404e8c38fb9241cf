namespace Zarvikon.Game.Tests;

/// <summary>The entry point of this assembly, which tests start to have the game in a process of its own.</summary>
internal static class Probes
{
    public static int Main(string[] arguments) =>
        arguments switch
        {
            [nameof(SavingProbe), var dataFolder] => SavingProbe.Run(dataFolder),
            [nameof(ClickProbe), var now] => ClickProbe.Run(DateTimeOffset.Parse(now)),
            _ => throw new ArgumentException("There is no such probe.", nameof(arguments)),
        };
}
