using System.Diagnostics;

namespace Zarvikon.Tools;

/// <summary>The times and the allocations of many runs of one piece of work.</summary>
internal sealed class Samples
{
    // Long enough for the runtime to swap in its optimised code.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    private readonly double[] _sortedMilliseconds;

    public Samples(IEnumerable<double> milliseconds, double bytesPerRun = 0)
    {
        _sortedMilliseconds = [.. milliseconds.Order()];
        BytesPerRun = bytesPerRun;
    }

    public double BytesPerRun { get; }
    public double MedianMilliseconds => PercentileMilliseconds(50);
    public double MedianMicroseconds => MedianMilliseconds * 1000;

    public double PercentileMilliseconds(double percent) =>
        _sortedMilliseconds[(int)Math.Round((_sortedMilliseconds.Length - 1) * percent / 100)];

    /// <summary>Times <paramref name="work"/>; work too quick for the clock is timed in batches.</summary>
    public static Samples Of(Action work, int count = 200, int batch = 1)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            work();

        var milliseconds = new double[count];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int sample = 0; sample < count; sample++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int run = 0; run < batch; run++)
                work();
            milliseconds[sample] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / batch;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Samples(milliseconds, (double)bytes / count / batch);
    }
}
