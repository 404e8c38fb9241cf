using System.Runtime.CompilerServices;

namespace Zarvikon.Driver;

/// <summary>A wall clock that moves only when it is told to. Its time zone is UTC.</summary>
public sealed class SteppedClock : TimeProvider
{
    public SteppedClock(DateTimeOffset start)
        : this(new StrongBox<long>(start.UtcTicks)) { }

    /// <summary>A second face of the same clock, for a game that has its own copy of this class.</summary>
    internal SteppedClock(StrongBox<long> utcTicks) => UtcTicks = utcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    internal StrongBox<long> UtcTicks { get; }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref UtcTicks.Value), TimeSpan.Zero);

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public void Advance(TimeSpan time) => Interlocked.Add(ref UtcTicks.Value, time.Ticks);
}
