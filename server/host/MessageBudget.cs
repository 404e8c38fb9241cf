namespace Zarvikon.Server;

/// <summary>
/// How much one socket may still ask of the server: far more than fingers can, and refilled with time.
/// </summary>
internal sealed class MessageBudget
{
    private const long Most = 300;
    private const long RefillPerSecond = 20;

    private long _left;
    private long _refilledAt;

    public bool TrySpend(int cost, long now)
    {
        _left = Math.Min(Most, _left + Math.Max(0, now - _refilledAt) * RefillPerSecond) - cost;
        _refilledAt = now;
        return _left >= 0;
    }
}
