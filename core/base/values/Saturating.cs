namespace Zarvikon.Core;

/// <summary>Arithmetic that stops at the ends of the range, for counts that arrive in commands or a damaged save.</summary>
public static class Saturating
{
    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static long Multiply(long a, long b) => long.CreateSaturating((Int128)a * b);

    /// <summary>A sum that a damaged save's counts cannot carry past the largest number.</summary>
    public static long Sum<T>(IEnumerable<T> items, Func<T, long> amount)
    {
        long total = 0;
        foreach (var item in items)
            total = Add(total, amount(item));
        return total;
    }
}
