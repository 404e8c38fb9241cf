using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Zarvikon.Driver;

/// <summary>
/// A further real game in this process, never drawn. The game has statics, so this one runs in a second copy of all our
/// code, and is played by sending lambdas there: <c>other.Do(game => game.Tap("Join"))</c>. A lambda may use the
/// texts, numbers and enums that it captures, and no other objects of the test's.
/// </summary>
public sealed class OtherGame : IPeer
{
    /// <summary>A copy takes seconds to compile, so each is used again.</summary>
    private static readonly ConcurrentBag<CodeCopy> Idle = [];

    /// <summary>Set only in a copy: the game that runs there.</summary>
    private static LinkedGame? _running;

    private readonly CodeCopy _copy = Idle.TryTake(out var copy) ? copy : new CodeCopy();

    internal OtherGame(
        Func<GameSetup>? setup,
        SteppedClock clock,
        string url,
        string? deviceSecret,
        Func<long, (int, int)?> serverTraffic
    )
    {
        var ticks = clock.UtcTicks;
        // In a box it reaches the copy as it is, and still asks this side's server.
        var traffic = new StrongBox<Func<long, (int, int)?>>(serverTraffic);
        _copy.Run(() =>
        {
            var linked = LinkedGame.Setup(
                setup?.Invoke() ?? new GameSetup(),
                new SteppedClock(ticks),
                url,
                deviceSecret,
                traffic.Value!
            );
            _running = new LinkedGame(GameDriver.Start(linked));
        });
    }

    public long PlayerId => Get(_ => ServerLink.Instance?.PlayerId ?? 0);

    /// <summary>What is on its screen.</summary>
    public IReadOnlyList<string> Texts => Get(game => game.Texts);

    public void Do(Action<GameDriver> play) => _copy.Run(() => play(_running!.Game));

    /// <typeparam name="T">Something of the runtime's own: a text, a number, a list or a tuple of them.</typeparam>
    public T Get<T>(Func<GameDriver, T> read) => (T)_copy.Run(() => read(_running!.Game))!;

    public void Tap(string text) => Do(game => game.Tap(text));

    (bool, long, (int, int)?) IPeer.Listen() => Get(_ => _running!.Listen());

    void IPeer.Reconnect() => Do(_ => _running!.Reconnect());

    void IDisposable.Dispose()
    {
        Do(_ => _running!.Dispose());
        Idle.Add(_copy);
    }
}
