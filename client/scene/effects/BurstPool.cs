namespace Zarvikon.Game;

/// <summary>A few emitters for each kind of burst, so that a stream of hits makes no new ones. It goes with its scene.</summary>
internal sealed class BurstPool(Node parent)
{
    private readonly Node _root = parent.AddGroup("FX Pool");
    private readonly Dictionary<FxBurst, List<Emitter>> _pools = [];

    public bool IsDestroyed => _root.IsDestroyed;

    /// <summary>A burst that has ended, or a new one; from a full pool the first in line, cut short.</summary>
    public Emitter Take(FxBurst kind)
    {
        if (!_pools.TryGetValue(kind, out var pool))
            _pools[kind] = pool = [];
        if (pool.Find(static burst => !burst.IsDestroyed && !burst.IsAlive) is { } ended)
            return ended;

        if (pool.Count < FxKit.PoolCap)
            pool.Add(FxLibrary.BuildBurst(kind, _root));
        else
        {
            pool.Add(pool[0]);
            pool.RemoveAt(0);
        }
        return pool[^1];
    }
}
