namespace Zarvikon.Game;

/// <summary>The client's one source of time, in Unix seconds: the device's clock, corrected to the server's.</summary>
public static class GameClock
{
    /// <summary>The preference kept free for the debug offset, which itself lives in memory only.</summary>
    public const string OffsetKey = "zarvik.debug.clockOffset";

    /// <summary>How far the server's clock is ahead, as the server link last measured it.</summary>
    public static long ServerOffsetSeconds { get; set; }
    public static long DebugOffsetSeconds { get; set; }

    public static long DeviceNow => App.Current.Device.Clock.GetUtcNow().ToUnixTimeSeconds();
    public static long Now => DeviceNow + ServerOffsetSeconds + DebugOffsetSeconds;

    /// <summary>The offsets outlive scene reloads, but not the app.</summary>
    public static void Reset()
    {
        ServerOffsetSeconds = 0;
        DebugOffsetSeconds = 0;
    }
}
