using System.Runtime.ExceptionServices;

namespace Zarvikon.Server;

/// <summary>Work for each of many, done on every core, that fails as it would have done on one.</summary>
internal static class OnEveryCore
{
    public static void ForEach<T>(IReadOnlyList<T> items, Action<T> work) =>
        For(items.Count, index => work(items[index]));

    /// <summary>Throws the first failure itself, so that a start that fails says why as it always has.</summary>
    public static void For(int count, Action<int> work)
    {
        try
        {
            Parallel.For(0, count, work);
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.Flatten().InnerExceptions[0]);
        }
    }
}
