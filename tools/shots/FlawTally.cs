using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Prints what is amiss on each picture, and counts it by kind for the end of the run.</summary>
internal sealed class FlawTally
{
    private readonly SortedDictionary<UiFlawKind, int> _byKind = [];

    public void Report(string picture, IEnumerable<UiFlaw> flaws)
    {
        foreach (var flaw in flaws)
        {
            // A shortened text may well be meant, so it is shown but not counted.
            Console.WriteLine($"  {picture}: {flaw}");
            if (flaw.Kind != UiFlawKind.ShortenedText)
                _byKind[flaw.Kind] = _byKind.GetValueOrDefault(flaw.Kind) + 1;
        }
    }

    /// <summary>The last lines of a run: the count of each kind, then of all.</summary>
    public void PrintTotal()
    {
        if (_byKind.Count > 0)
            Console.WriteLine(string.Join(", ", _byKind.Select(each => $"{each.Key} {each.Value}")));
        Console.WriteLine($"{_byKind.Values.Sum()} flaws in all");
    }
}
