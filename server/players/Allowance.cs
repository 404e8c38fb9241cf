namespace Zarvikon.Server;

/// <summary>
/// How much of something a player may still use. It starts full, and is refilled with time. A request answered beside
/// the writer spends it too, so it is spent under a lock.
/// </summary>
internal sealed class Allowance(double most, double refillPerSecond)
{
    private readonly Lock _spending = new();
    private double _used;
    private long _refilledAt;

    public bool TrySpend(long cost, long now)
    {
        lock (_spending)
            return Spend(cost, now);
    }

    private bool Spend(long cost, long now)
    {
        _used = Math.Max(0, _used - (now - _refilledAt) * refillPerSecond);
        _refilledAt = now;
        if (_used + cost > most)
            return false;

        _used += cost;
        return true;
    }
}
