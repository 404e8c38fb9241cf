using System.Diagnostics;

namespace Zarvikon.Tools;

internal static class BenchCommand
{
    public static int Run(string filter)
    {
        var benchmarks = Discovery.All<IBenchmark>(filter);
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark is called \"{filter}\".");
            return 2;
        }

        int missed = benchmarks.Count(benchmark =>
            !(benchmark.NeedsOwnProcess && benchmarks.Count > 1 ? MeasureApart(benchmark) : Measure(benchmark))
        );
        return missed == 0 ? 0 : 1;
    }

    /// <summary>Prints the figures, and tells whether all are within their budgets.</summary>
    private static bool Measure(IBenchmark benchmark)
    {
        bool within = true;
        Console.WriteLine(benchmark.GetType().Name);
        foreach (var figure in benchmark.Run())
        {
            string measured = $"{figure.Value:0.###} {figure.Unit}";
            string least = figure.IsLeast ? "at least " : "";
            string budget = figure.Budget is { } most ? $"   budget {least}{most:0.###} {figure.Unit}" : "";
            string verdict = figure.IsOverBudget ? "  OVER" : "";
            Console.WriteLine($"  {figure.Name, -64} {measured, 14}{budget}{verdict}");
            within &= !figure.IsOverBudget;
        }
        return within;
    }

    private static bool MeasureApart(IBenchmark benchmark)
    {
        using var child = Process.Start(
            "dotnet",
            [typeof(BenchCommand).Assembly.Location, "bench", benchmark.GetType().Name]
        );
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}
