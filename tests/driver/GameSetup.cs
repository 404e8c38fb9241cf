using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Driver;

/// <summary>The device that the driver starts the game on. As made, it is a new player's, in English, at noon.</summary>
public sealed record GameSetup
{
    public static readonly DateTimeOffset Noon = new(2030, 1, 9, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The language that the player has chosen, "en" or "ar"; null for one who has not chosen yet.</summary>
    public string? Language { get; init; } = "en";

    public (int Width, int Height) PixelSize { get; init; } = (540, 960);

    /// <summary>A wall clock to share, with a server for one; otherwise the game gets its own, set to <see cref="Noon"/>.</summary>
    public SteppedClock? Clock { get; init; }

    /// <summary>A data folder that is kept; otherwise an empty one is made and deleted.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The sample game to start on, such as <see cref="GamePlan.Mid"/>, played up to the clock's time.</summary>
    public GamePlan? Plan { get; init; }

    /// <summary>Changes that game, or a new one, before it is written as the save.</summary>
    public Action<GameSession>? Arrange { get; init; }

    /// <summary>Writes a save or preferences before the first start.</summary>
    public Action<Device>? Prepare { get; init; }

    /// <summary>Whether the opening story, the guide and the day's gift come up by themselves, as they do for a player.</summary>
    public bool Welcome { get; init; }

    public DeviceFacts Facts { get; init; } = new("Test Desktop", "Test OS", "en");
    public IStore? Store { get; init; }

    /// <summary>The whole game, unless one view or screen is to be tried alone.</summary>
    public Action<App> Launch { get; init; } = GameStart.Launch;

    /// <summary>Set by a <see cref="TestServer"/>, to keep the game in <see cref="Lockstep"/> with it.</summary>
    internal Func<long, (int Sent, int Received)?>? ServerTraffic { get; init; }
}
