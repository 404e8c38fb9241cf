/*
 * Holds the short wordings and time phrases that the tabs share. The phrases for a coming moment
 * all rest on Until, which measures from the game clock.
 */
namespace Zarvikon.Game;

// Words and times that several tabs use.
public sealed partial class EventsPanel
{
    /// <summary>The device's offset from UTC.</summary>
    public static TimeSpan Zone => LocalNotices.Zone;

    private static string Today => L.T("اليوم", "Today");
    private static string Past => L.T("سابق", "Past");
    private static string Ended => L.T("انتهى", "Ended");

    /// <summary>Said of a duel or a slot, which are feminine in Arabic.</summary>
    internal static string EndedFeminine => L.T("انتهت", "Ended");
    internal static string ForAlliances => L.T("للتحالفات", "For alliances");
    private static string NotReached => L.T("لم تُبلغ", "Not reached");
    private static string AtTheEnd => L.T("عند النهاية", "At the end");
    private static string PhoneTime => L.T("بتوقيت هاتفك", "Your phone's time");
    private static string ClaimSoon => L.T("خذ مكافآتك قبل أن تختفي", "Claim your rewards before they disappear");

    /// <summary>In full, with its thousands grouped.</summary>
    public static string Points(long points) => $"{points:N0}";

    /// <summary>
    /// Stops at zero, so a moment already passed never gives a negative duration: a time of 1000
    /// with Now at 1060 yields 0, not -60.
    /// </summary>
    internal static string Until(long time) => EconomyText.Duration(Math.Max(0, time - Now));

    /// <summary>
    /// The word stands before the time in Arabic and after it in English, so each language gets its
    /// whole phrase rather than a shared prefix.
    /// </summary>
    private static string Left(long time) => L.T("باقٍ " + Until(time), Until(time) + " left");

    private static string StartsIn(long time) => L.T("يبدأ بعد ", "Starts in ") + Until(time);

    private static string EndsIn(long time) => L.T("ينتهي بعد ", "Ends in ") + Until(time);

    private static string DayTime(long time) => InvasionText.DayTime(time, Now, GameClock.DeviceNow, Zone);

    private static string AllianceName(string name, string tag) => $"{L.Name(name)} [{tag}]";

    /// <summary>
    /// Without a link the left side is null and equals no id, so nobody is marked as the player.
    /// </summary>
    private static bool IsMe(long playerId) => ServerLink.Instance?.PlayerId == playerId;
}
