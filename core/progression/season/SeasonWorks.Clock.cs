namespace Zarvikon.Core;

// The season's clock. Every reading is 0 before the first season.
public sealed partial class SeasonWorks
{
    /// <summary>The length of a season in seconds.</summary>
    public long Length => Math.Max(GameDay.Seconds, Events.SeasonSeconds);

    private long First => _day?.First ?? 0;

    public long SeasonStart(long time) => HasBegun(time) ? time - (time - First) % Length : 0;

    public long SeasonEnds(long time) => HasBegun(time) ? SeasonStart(time) + Length : 0;

    /// <summary>The season, counted from 1.</summary>
    public int Number(long time) => HasBegun(time) ? (int)((time - First) / Length) + 1 : 0;

    /// <summary>The week of the season, counted from 1.</summary>
    public int Week(long time) => HasBegun(time) ? (int)((time - SeasonStart(time)) / GameDay.WeekSeconds) + 1 : 0;

    public long WeekEnds(long time) => SeasonStart(time) + Week(time) * GameDay.WeekSeconds;

    private bool HasBegun(long time) => First > 0 && time >= First;
}
