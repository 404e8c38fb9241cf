namespace Zarvikon.Core;

// The calendar follows from the time alone, so client and server agree on it without exchanging it.
public sealed partial class EventRules
{
    public const int Slots = 6;
    public const long SlotSeconds = 14_400;

    private const long SlotSearchSeconds = 3 * GameDay.Seconds;

    /// <summary>The weekday of 1 January 1970.</summary>
    private const int FirstWeekday = (int)DayOfWeek.Thursday;

    public long SeasonSeconds => seasonDays * GameDay.Seconds;

    /// <summary>0 for Sunday to 6 for Saturday.</summary>
    public static int Weekday(long time) => (int)((GameDay.Of(Math.Max(0, time)) + FirstWeekday) % 7);

    /// <summary>The start of the Monday-to-Sunday week that holds a time.</summary>
    public static long Monday(long time) => GameDay.Start(time) - (Weekday(time) + 6) % 7 * GameDay.Seconds;

    public static long SlotStart(long time) => Math.Max(0, time) / SlotSeconds * SlotSeconds;

    /// <summary>The start of the season that holds a time; the first season's for any earlier time.</summary>
    public long SeasonStart(long firstSeason, long time)
    {
        var length = Math.Max(GameDay.Seconds, SeasonSeconds);
        return firstSeason + length * Math.Max(0, (time - firstSeason) / length);
    }

    /// <summary>
    /// The start of the season's week that holds a time: these run from the season's start, not from Mondays.
    /// </summary>
    public long WeekStart(long firstSeason, long time)
    {
        var seasonStart = SeasonStart(firstSeason, time);
        return seasonStart + Math.Max(0, (time - seasonStart) / GameDay.WeekSeconds) * GameDay.WeekSeconds;
    }

    /// <summary>The featured hero of a week counted from 1.</summary>
    public string Featured(int week) =>
        featuredCores.Count > 0 ? featuredCores[(Math.Max(1, week) - 1) % featuredCores.Count] : "";

    /// <summary>The theme that comes twice in a day: the duel's on weekdays, the next in turn on weekends.</summary>
    public string RepeatFor(long time)
    {
        if (slotThemes.Count == 0)
            return "";

        var weekday = (DayOfWeek)Weekday(time);
        var duelDay = weekday - DayOfWeek.Monday;
        if (
            weekday is >= DayOfWeek.Monday and <= DayOfWeek.Friday
            && duelDay < duelDays.Count
            && slotThemes.Contains(duelDays[duelDay])
        )
        {
            return duelDays[duelDay];
        }

        var turn = 2 * (Monday(time) / GameDay.WeekSeconds) + (weekday == DayOfWeek.Saturday ? 0 : 1);
        return slotThemes[(int)(turn % slotThemes.Count)];
    }

    /// <summary>The themes of a day's slots from midnight on; empty when there are no themes.</summary>
    public List<string> SlotsOf(long time) =>
        string.IsNullOrEmpty(RepeatFor(time))
            ? []
            : [.. Enumerable.Range(0, Slots).Select(slot => ThemeAt(GameDay.Start(time) + slot * SlotSeconds))];

    /// <summary>The theme in force; empty before the first season.</summary>
    public string SlotAt(long firstSeason, long time) => firstSeason > 0 && time >= firstSeason ? ThemeAt(time) : "";

    /// <summary>The start of the current or next slot of a theme; 0 when none comes within three days.</summary>
    public long NextSlotOf(string theme, long from)
    {
        if (string.IsNullOrEmpty(theme))
            return 0;

        for (var start = SlotStart(from); start < from + SlotSearchSeconds; start += SlotSeconds)
        {
            if (ThemeAt(start) == theme)
                return start;
        }

        return 0;
    }

    // The day's theme takes every third place of a cycle that moves on by one slot each day.
    // Bonuses ask for this all the time, so it builds no list.
    private string ThemeAt(long time)
    {
        var repeated = RepeatFor(time);
        if (string.IsNullOrEmpty(repeated))
            return "";

        var place = (int)((GameDay.Of(time) + time % GameDay.Seconds / SlotSeconds) % Slots);
        return place % 3 == 2 ? repeated : OtherTheme(repeated, place - place / 3);
    }

    /// <summary>The themes without the repeated one, read as a ring; the repeated one when it is alone.</summary>
    private string OtherTheme(string repeated, int index)
    {
        var others = 0;
        foreach (var theme in slotThemes)
        {
            if (theme != repeated && others++ == index)
                return theme;
        }

        return others == 0 ? repeated : OtherTheme(repeated, index % others);
    }
}
