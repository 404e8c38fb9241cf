namespace Zarvikon.Tools;

/// <summary>
/// How recipes are written. "|" parts bars, and a bar is shared evenly among its words. A word is a note ("Bb4"), a
/// tone of the bar's chord ("1" the root, "2" the third, "3" the fifth, "4" the root above, and so on), several of
/// those joined by "+", a rest (".") or a tie to the word before ("-").
/// </summary>
internal static class Notation
{
    private const string Letters = "C_D_EF_G_A_B";

    /// <summary>The words that sound, with their start and length in bars.</summary>
    public static (List<(string Word, float Start, float Length)> Words, int Bars) Read(string text)
    {
        List<(string Word, float Start, float Length)> read = [];
        var bars = text.Split('|');
        foreach (var (number, bar) in bars.Index())
        {
            var words = Words(bar);
            var length = 1f / words.Length;
            foreach (var (place, word) in words.Index())
            {
                if (word == "-")
                    read[^1] = read[^1] with { Length = read[^1].Length + length };
                else
                    read.Add((word, number + place * length, length));
            }
        }
        read.RemoveAll(entry => entry.Word == ".");
        return (read, bars.Length);
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The MIDI number of a note, or of a tone of <paramref name="chord"/> ("Dm", "Bb") in an octave.</summary>
    public static int Pitch(string note, string chord, int octave)
    {
        if (!int.TryParse(note, out var tone))
            return Semitone(note[..^1]) + 12 * (int.Parse(note[^1..]) + 1);

        // Roots from G up are taken from the octave below, so that chords move by small steps.
        var root = (Semitone(chord.TrimEnd('m')) + 5) % 12 - 5;
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return root + triad[(tone - 1) % 3] + 12 * (octave + 1 + (tone - 1) / 3);
    }

    private static int Semitone(string name) =>
        name switch
        {
            [>= 'A' and <= 'G' and var letter] => Letters.IndexOf(letter),
            [_, '#'] => Semitone(name[..1]) + 1,
            [_, 'b'] => Semitone(name[..1]) - 1,
            _ => throw new FormatException($"\"{name}\" is not a note."),
        };
}
