using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Prints what is amiss on each picture, and counts it by language and kind for the end of the run.</summary>
internal sealed class FlawTally
{
    private readonly SortedDictionary<string, SortedDictionary<UiFlawKind, int>> _byLanguage = [];
    private (float Pixels, string Text, string Picture)? _smallest;

    public void Report(string language, string picture, IEnumerable<UiFlaw> flaws)
    {
        var byKind = Kinds(language);
        foreach (var flaw in flaws)
        {
            // A shortened text may well be meant, so it is shown but not counted.
            Console.WriteLine($"  {language}/{picture}: {flaw}");
            if (flaw.Kind != UiFlawKind.ShortenedText)
                byKind[flaw.Kind] = byKind.GetValueOrDefault(flaw.Kind) + 1;
        }
    }

    /// <summary>Keeps the smallest text seen in the run, to be told at its end.</summary>
    public void NoteSmallest(string language, string picture, (float Pixels, Label Label)? smallest)
    {
        if (smallest is { } text && (_smallest is not { } least || text.Pixels < least.Pixels))
            _smallest = (text.Pixels, text.Label.Text, $"{language}/{picture}");
    }

    /// <summary>The last lines of a run: the count of each kind in each language, then of all.</summary>
    public void PrintTotal(string? size = null)
    {
        string at = size is null ? "" : $"{size}: ";
        foreach (var (language, byKind) in _byLanguage.Where(each => each.Value.Count > 0))
            Console.WriteLine(
                $"{at}{language}: " + string.Join(", ", byKind.Select(each => $"{each.Key} {each.Value}"))
            );
        if (_smallest is { } least)
            Console.WriteLine($"{at}smallest text {least.Pixels:0.#} px, \"{least.Text}\" in {least.Picture}");
        Console.WriteLine($"{at}{_byLanguage.Values.Sum(byKind => byKind.Values.Sum())} flaws in all");
    }

    private SortedDictionary<UiFlawKind, int> Kinds(string language)
    {
        if (!_byLanguage.TryGetValue(language, out var byKind))
            _byLanguage[language] = byKind = [];
        return byKind;
    }
}
