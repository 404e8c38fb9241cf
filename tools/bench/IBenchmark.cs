namespace Zarvikon.Tools;

/// <summary>A group of measurements of <c>./dev bench</c>, chosen by its type's name.</summary>
internal interface IBenchmark
{
    /// <summary>Whether what other benchmarks leave behind in the process would spoil its figures.</summary>
    bool NeedsOwnProcess => false;

    IEnumerable<Figure> Run();
}

/// <summary>One measured value and the most that it may be, if it has a budget.</summary>
internal readonly record struct Figure(string Name, double Value, double? Budget, string Unit)
{
    /// <summary>A value that only helps to read the others.</summary>
    public Figure(string name, double value, string unit)
        : this(name, value, Budget: null, unit) { }

    /// <summary>The budget is the least that the value may be, rather than the most.</summary>
    public bool IsLeast { get; init; }

    public bool IsOverBudget => Budget is { } budget && !(IsLeast ? Value >= budget : Value <= budget);
}
