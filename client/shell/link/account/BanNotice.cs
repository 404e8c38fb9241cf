/*
 * Words a suspension from its end time, the current time and an optional reason, rounding the time
 * left up to whole hours or days.
 */
namespace Zarvikon.Game;

/// <summary>Tells a suspended player for how long, and why.</summary>
public static class BanNotice
{
    /// <param name="until">0 or less for ever.</param>
    public static string BanWords(long until, long now, string? reason)
    {
        var length = until <= 0 ? L.T("الإيقاف دائم.", "The suspension is permanent.") : EndsIn(until - now);
        return string.IsNullOrWhiteSpace(reason)
            ? length
            : length + L.T("\nالسبب: ", "\nReason: ") + L.Data(reason.Trim());
    }

    private static string EndsIn(long seconds)
    {
        if (seconds <= GameDay.HourSeconds)
            return L.T("ينتهي الإيقاف خلال ساعة.", "The suspension ends within an hour.");

        if (seconds <= GameDay.Seconds)
        {
            // Rounds up: one second over an hour gives 2, so the count here is never 1.
            var hours = (seconds - 1) / GameDay.HourSeconds + 1;
            return L.T(After(hours, "ساعتين", "ساعات", "ساعة"), $"The suspension ends in {hours} hours.");
        }

        var days = (seconds - 1) / GameDay.Seconds + 1;
        return L.T(After(days, "يومين", "أيام", "يوماً"), $"The suspension ends in {days} days.");
    }

    /// <summary>
    /// Arabic noun forms follow the count: 2 takes the dual without a numeral, 3 to 10 the plural,
    /// 11 and up the singular.
    /// </summary>
    private static string After(long count, string dual, string few, string many) =>
        count == 2 ? $"ينتهي الإيقاف بعد {dual}." : $"ينتهي الإيقاف بعد {count} {(count <= 10 ? few : many)}.";
}
