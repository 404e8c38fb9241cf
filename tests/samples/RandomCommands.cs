namespace Zarvikon.Samples;

/// <summary>
/// A seeded stream of commands of every kind. Most aim at what the game really holds, so that many succeed; some have
/// a field spoiled with nonsense.
/// </summary>
public sealed partial class RandomCommands(int seed)
{
    private static readonly CommandKind[] EveryKind = Enum.GetValues<CommandKind>();

    private readonly Random random = new(seed);

    /// <summary>The share of commands that are spoiled.</summary>
    public double NonsenseShare { get; init; } = 0.25;

    /// <summary>Whether the stream holds the orders that only a server may give.</summary>
    public bool ServerOrders { get; init; } = true;

    public GameCommand Next(GameSession game, long now)
    {
        GameCommand command;
        do
        {
            // Marches have the most states to go through, so they get more than their share.
            command = Plausible(Chance(0.15) ? CommandKind.Send : Any(EveryKind), game, now);
            if (Chance(NonsenseShare))
                Spoil(command);
        } while (command.IsServerOnly && !ServerOrders);
        return command;
    }

    /// <summary>Seconds to let pass before the next command: mostly moments, at times minutes or hours.</summary>
    public long NextPause() => random.NextInt64(Any<long>([1, 5, 5, 60, 60, 60, 900, 900, 6 * GameDay.HourSeconds]));

    private bool Chance(double share) => random.NextDouble() < share;

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private T AnyOr<T>(IEnumerable<T>? choices, T fallback) => choices?.ToList() is [_, ..] some ? Any(some) : fallback;

    private T AnyOf<T>()
        where T : struct, Enum => Any(Enum.GetValues<T>());
}
