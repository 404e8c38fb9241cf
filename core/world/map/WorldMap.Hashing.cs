namespace Zarvikon.Core;

public sealed partial class WorldMap
{
    private const ulong GoldenGamma = 0x9E3779B97F4A7C15;

    /// <summary>The source of every random choice of the rules: a pure function of a seed and two keys.</summary>
    public static ulong Hash(int seed, int a, int b)
    {
        var mixed = Mix((uint)(seed ^ a) ^ GoldenGamma);
        return Mix(mixed ^ ((ulong)(uint)b << 1));
    }

    /// <summary>The SplitMix64 finaliser.</summary>
    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    private SplitMix Generator(int a, int b) => new(Hash(Seed, a, b));

    /// <summary>A seeded generator. It is a value: a copy draws on without disturbing its source.</summary>
    public struct SplitMix(ulong seed)
    {
        private ulong _state = seed;

        public ulong NextULong()
        {
            _state += GoldenGamma;
            return Mix(_state);
        }

        /// <summary>A fraction in [0, 1).</summary>
        public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

        /// <summary>A number in [0, <paramref name="maxExclusive"/>); an empty range gives 0 and draws nothing.</summary>
        public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(NextULong() % (ulong)maxExclusive);
    }
}
