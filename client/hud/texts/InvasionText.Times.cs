namespace Zarvikon.Game;

// The server's times as the player's own clock shows them. The device's clock may be set apart from the game's, so
// each takes both, and the device's offset from UTC.
public static partial class InvasionText
{
    private static readonly LS[] Days =
    [
        L.S("الأحد", "Sun"),
        L.S("الاثنين", "Mon"),
        L.S("الثلاثاء", "Tue"),
        L.S("الأربعاء", "Wed"),
        L.S("الخميس", "Thu"),
        L.S("الجمعة", "Fri"),
        L.S("السبت", "Sat"),
    ];

    /// <summary>When the server's clock next strikes this hour, in game time.</summary>
    public static long NextAt(int serverHour, long gameNow)
    {
        var midnight = (long)Math.Floor((double)gameNow / GameDay.Seconds) * GameDay.Seconds;
        var today = midnight + InvasionRules.ClampHour(serverHour) * GameDay.HourSeconds;
        return gameNow < today ? today : today + GameDay.Seconds;
    }

    /// <summary>Rounded to the quarter hour, so that a clock a little off still shows the full hour.</summary>
    public static DateTimeOffset Local(long at, long gameNow, long deviceNow, TimeSpan zone) =>
        DateTimeOffset.FromUnixTimeSeconds(NotifyPlan.ToQuarter(at + deviceNow - gameNow)).ToOffset(zone);

    /// <summary>"Wed 21:00".</summary>
    public static string DayTime(long at, long gameNow, long deviceNow, TimeSpan zone)
    {
        var local = Local(at, gameNow, deviceNow, zone);
        return $"{Days[(int)local.DayOfWeek]} {local:HH:mm}";
    }

    public static string Hour(int serverHour, long gameNow, long deviceNow, TimeSpan zone) =>
        $"{Local(NextAt(serverHour, gameNow), gameNow, deviceNow, zone):HH:mm}";

    /// <summary>The same time as <see cref="Hour"/>, in seconds since the player's midnight.</summary>
    public static int LocalSecond(int serverHour, long gameNow, long deviceNow, TimeSpan zone) =>
        (int)Local(NextAt(serverHour, gameNow), gameNow, deviceNow, zone).TimeOfDay.TotalSeconds;
}
