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

        int missed = 0;
        foreach (var benchmark in benchmarks)
        {
            Console.WriteLine(benchmark.GetType().Name);
            foreach (var figure in benchmark.Run())
            {
                string measured = $"{figure.Value:0.###} {figure.Unit}";
                string budget = $"{figure.Budget:0.###} {figure.Unit}";
                string verdict = figure.WithinBudget ? "" : "  OVER";
                Console.WriteLine($"  {figure.Name, -64} {measured, 14}   budget {budget}{verdict}");
                missed += figure.WithinBudget ? 0 : 1;
            }
        }
        return missed == 0 ? 0 : 1;
    }
}
