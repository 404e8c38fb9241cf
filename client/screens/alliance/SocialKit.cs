using System.Globalization;

namespace Zarvikon.Game;

/// <summary>What the alliance, chat, mail, the profile and the leaderboards have in common.</summary>
internal static class SocialKit
{
    /// <summary>The link while it is online, else null.</summary>
    public static ServerLink? OnlineLink => ServerLink.Instance is { Online: true } link ? link : null;

    public static void Refuse(HudContext context, string why)
    {
        context.Toast(why, false);
        GameAudio.Play("ui_error");
    }

    /// <summary>A moment as the device's calendar and clock show it.</summary>
    public static string LocalTime(long at, string format = "dd/MM HH:mm") =>
        TimeZoneInfo
            .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(at), App.Current.Device.Clock.LocalTimeZone)
            .ToString(format, CultureInfo.InvariantCulture);
}
