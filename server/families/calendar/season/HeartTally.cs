namespace Zarvikon.Server;

/// <summary>
/// This season's battle for the Central Core: who has held it for how long, and who has fought there.
/// </summary>
internal sealed class HeartTally
{
    /// <summary>One for each capture, in their order.</summary>
    public List<Tenure> tenures = [];
    public List<long> fighters = [];

    /// <summary>0 for nobody.</summary>
    public int Holder => tenures is [.., { until: 0 } current] ? current.alliance : 0;

    public void HandOver(int to, long now)
    {
        if (Holder != 0)
            tenures[^1].until = now;
        if (to != 0)
            tenures.Add(new Tenure { alliance = to, since = now });
    }

    public IEnumerable<(int Alliance, long Seconds)> Times(long now) =>
        from tenure in tenures
        group (tenure.until == 0 ? now : tenure.until) - tenure.since by tenure.alliance into spans
        select (spans.Key, spans.Sum());

    public sealed class Tenure
    {
        public int alliance;
        public long since;

        /// <summary>0 while it lasts.</summary>
        public long until;
    }
}
