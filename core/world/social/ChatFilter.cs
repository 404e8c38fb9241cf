using System.Text;

namespace Zarvikon.Core;

/// <summary>
/// Masks insults in Arabic and English, seeing through capitals, look-alike digits, letter variants, stretched
/// letters and glued-on prefixes. It never changes once built, so threads may share one.
/// </summary>
public sealed partial class ChatFilter
{
    // Blocked entries with their repeated letters collapsed, and how often each letter must at least be repeated.
    private readonly ILookup<string, int[]> _words;
    private readonly List<(string Letters, int[] Runs)> _parts;

    /// <param name="words">Masked when they are the whole word.</param>
    /// <param name="parts">Masked wherever they stand in a word, along with the rest of it.</param>
    public ChatFilter(IEnumerable<string?>? words, IEnumerable<string?>? parts)
    {
        _words = Entries(words).ToLookup(word => word.Letters, word => word.Runs);
        _parts = [.. Entries(parts)];
    }

    public static ChatFilter From(AllianceRules? rules) => new(rules?.chatBlockedWords, rules?.chatBlockedParts);

    /// <summary>The text with each bad word replaced by as many asterisks as it has characters.</summary>
    public string Mask(string? text) => Run(text, out _);

    public bool IsBlocked(string? text)
    {
        Run(text, out var hit);
        return hit;
    }

    private static IEnumerable<(string Letters, int[] Runs)> Entries(IEnumerable<string?>? list) =>
        (list ?? []).Select(entry => Runs(Fold(entry))).Where(entry => entry.Letters.Length > 0);

    /// <summary>Whether each letter from <paramref name="at"/> on is repeated at least as often as needed.</summary>
    private static bool Covers(int[] have, int at, int[] need) =>
        need.Index().All(run => have[at + run.Index] >= run.Item);

    private string Run(string? text, out bool hit)
    {
        hit = false;
        text ??= "";
        var masked = new StringBuilder(text.Length);
        for (var start = 0; start < text.Length; )
        {
            var end = start;
            while (end < text.Length && IsWordChar(text[end]))
                end++;
            if (end == start)
            {
                masked.Append(text[start++]);
                continue;
            }

            var word = text[start..end];
            var bad = Bad(word);
            masked.Append(bad ? new string('*', word.Length) : word);
            hit |= bad;
            start = end;
        }
        return masked.ToString();
    }

    private bool Bad(string word) =>
        Forms(Fold(word))
            .Select(Runs)
            .Any(form => IsBlockedWord(form.Letters, form.Runs) || HasBlockedPart(form.Letters, form.Runs));

    private bool IsBlockedWord(string letters, int[] runs) => _words[letters].Any(need => Covers(runs, 0, need));

    private bool HasBlockedPart(string letters, int[] runs)
    {
        foreach (var (part, need) in _parts)
        {
            var at = -1;
            while ((at = letters.IndexOf(part, at + 1, StringComparison.Ordinal)) >= 0)
            {
                if (Covers(runs, at, need))
                    return true;
            }
        }
        return false;
    }
}
