namespace Zarvikon.Core;

/// <summary>A count that starts again each midnight without a timer.</summary>
internal readonly record struct DailyCount(long Day, int Count)
{
    public int Left(int limit, long now) => Math.Max(0, limit - Today(now));

    public DailyCount PlusOne(long now) => new(GameDay.Of(now), Today(now) + 1);

    private int Today(long now) => Day == GameDay.Of(now) ? Count : 0;
}
