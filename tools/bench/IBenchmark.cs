namespace Zarvikon.Tools;

/// <summary>A group of measurements of <c>./dev bench</c>, chosen by its type's name.</summary>
internal interface IBenchmark
{
    /// <summary>Whether what other benchmarks leave behind in the process would spoil its figures.</summary>
    bool NeedsOwnProcess => false;

    IEnumerable<Figure> Run();
}

/// <summary>One measured value and the most that it may be.</summary>
internal readonly record struct Figure(string Name, double Value, double Budget, string Unit)
{
    public bool WithinBudget => Value <= Budget;
}
