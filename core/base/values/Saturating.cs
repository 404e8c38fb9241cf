namespace Zarvikon.Core;

/// <summary>Arithmetic that stops at the ends of the range, for counts that arrive in commands.</summary>
internal static class Saturating
{
    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static long Multiply(long a, long b) => long.CreateSaturating((Int128)a * b);
}
