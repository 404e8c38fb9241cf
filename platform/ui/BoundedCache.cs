/*
 * Caches values in two generations: a lookup brings its value into the recent one, and when that
 * is full the older is disposed of and the two swap.
 */
namespace Zarvikon.Platform;

/// <summary>Keeps what was used lately, and disposes of what a whole generation of others has not needed.</summary>
internal sealed class BoundedCache<TKey, TValue>(int generationSize, Func<TKey, TValue> create) : IDisposable
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _recent = [];
    private Dictionary<TKey, TValue> _older = [];

    public TValue this[TKey key]
    {
        get
        {
            if (_recent.TryGetValue(key, out var value))
                return value;
            // Taken out before Age runs, which would otherwise dispose of it.
            if (!_older.Remove(key, out value))
                value = create(key);
            if (_recent.Count >= generationSize)
                Age();
            return _recent[key] = value;
        }
    }

    public void Dispose()
    {
        // The first call makes the recent generation the older one, which the second disposes of.
        Age();
        Age();
    }

    private void Age()
    {
        foreach (var value in _older.Values)
            (value as IDisposable)?.Dispose();
        _older.Clear();
        (_older, _recent) = (_recent, _older);
    }
}
