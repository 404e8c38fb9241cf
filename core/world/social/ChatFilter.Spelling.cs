using System.Text;

namespace Zarvikon.Core;

// Brings the many spellings of a word down to one.
public sealed partial class ChatFilter
{
    private const char Tatweel = '\u0640';
    private const char Alef = '\u0627';
    private const char Waw = '\u0648';
    private const char Yeh = '\u064A';
    private const char Heh = '\u0647';

    /// <summary>Taking a prefix off must leave at least this many letters.</summary>
    private const int ShortestStem = 2;

    private static readonly string[] ArabicPrefixes = ["وال", "فال", "بال", "لل", "ال", "يا", "و", "ف", "ب", "ل", "ك"];

    /// <summary>Marks and what is drawn as nothing hold a word together, so that they cannot split a bad one.</summary>
    private static bool IsWordChar(char character) =>
        char.IsLetterOrDigit(character)
        || character is '$' or '@' or Tatweel
        || (!char.IsSurrogate(character) && PlayerText.IsDrawnAsNothing(new Rune(character)));

    /// <summary>
    /// The plain lower-case letters of a word, look-alikes of other scripts and full-width forms written plainly;
    /// marks are no letters, and so fall away too.
    /// </summary>
    private static string Fold(string? word) =>
        string.Concat(
            PlayerText
                .LookAlike(word ?? "")
                .Select(PlainLetter)
                .Where(letter => char.IsLetter(letter) && letter != Tatweel)
        );

    private static char PlainLetter(char character) =>
        character switch
        {
            '@' or '4' => 'a',
            '$' or '5' => 's',
            '0' => 'o',
            '1' => 'i',
            '3' => 'e',
            '7' => 't',
            '\u0622' or '\u0623' or '\u0625' or '\u0671' => Alef,
            '\u0624' => Waw,
            '\u0626' or '\u0649' => Yeh,
            '\u0629' => Heh,
            _ => char.ToLowerInvariant(character),
        };

    /// <summary>The word with each run of one letter written once, and the length of every run.</summary>
    private static (string Letters, int[] Runs) Runs(string folded)
    {
        var letters = new StringBuilder();
        List<int> runs = [];
        foreach (var letter in folded)
        {
            if (letters.Length == 0 || letters[^1] != letter)
            {
                letters.Append(letter);
                runs.Add(0);
            }
            runs[^1]++;
        }
        return (letters.ToString(), [.. runs]);
    }

    /// <summary>The word itself, then the word without each prefix that it could be carrying.</summary>
    private static IEnumerable<string> Forms(string folded) =>
        ArabicPrefixes
            .Where(prefix =>
                folded.Length >= prefix.Length + ShortestStem && folded.StartsWith(prefix, StringComparison.Ordinal)
            )
            .Select(prefix => folded[prefix.Length..])
            .Prepend(folded);
}
