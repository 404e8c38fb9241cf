namespace Zarvikon.Game.Tests;

/// <summary>Does at random whatever a person at the window can do. The same seed gives the same choices.</summary>
internal sealed partial class Monkey(GameDriver game, int seed, TestServer? server = null)
{
    private const int ActsBetweenWaysOut = 40;
    private const int ActsRemembered = 25;

    private readonly Random _random = new(seed);
    private readonly Queue<string> _lastActs = [];

    /// <summary>Each act tells what it did.</summary>
    // csharpier-ignore
    private (int Weight, Func<string> Act)[] Repertoire =>
    [
        (560, TapControl),
        (50,  TapAnywhere),
        (70,  TapInScene),
        (25,  DoubleTap),
        (50,  Drag),
        (10,  Pinch),
        (30,  Wheel),
        (35,  Type),
        (25,  PressKey),
        (40,  Back),
        (30,  Wait),
        (20,  JumpInTime),
        (8,   Resize),
        (8,   Minimise),
        (3,   SwitchLanguage),
    ];

    /// <summary>Throws at the first logged error, and at a screen that cannot be left.</summary>
    public void Play(int acts)
    {
        var lots = Repertoire.SelectMany(each => Enumerable.Repeat(each.Act, each.Weight)).ToList();
        for (int count = 1; count <= acts; count++)
        {
            try
            {
                Remember(Any(lots)());
                Settle();
                if (count % ActsBetweenWaysOut == 0 || count == acts)
                    game.LeaveScreens();
            }
            catch (Exception failure)
            {
                string story = string.Join('\n', _lastActs);
                throw new DriverException($"Seed {seed} failed at act {count}, after:\n{story}\n", failure);
            }
        }
    }

    private void Settle()
    {
        // The back key, twice on the bare base, ends the game.
        if (game.App.IsQuitting)
            game.Restart(away: AnyTime());
        server?.Settle();
    }

    private void Remember(string act)
    {
        _lastActs.Enqueue($"{act} -> {game.Hud.CurrentSheet}");
        if (_lastActs.Count > ActsRemembered)
            _lastActs.Dequeue();
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private Vector2 AnyPoint() => game.App.Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    /// <summary>From a second to three days, minutes as likely as hours.</summary>
    private TimeSpan AnyTime() =>
        TimeSpan.FromSeconds((int)Math.Pow(TimeSpan.FromDays(3).TotalSeconds, _random.NextDouble()));
}
