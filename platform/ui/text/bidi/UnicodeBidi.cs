using System.Globalization;

namespace Zarvikon.Platform;

/// <summary>The classes and paired brackets of every character, read once from the tables that ship with us.</summary>
internal static class UnicodeBidi
{
    private static readonly (int[] Starts, BidiClass[] Classes) Ranges = ReadClasses();
    private static readonly Dictionary<int, (int Pair, bool Opens)> Brackets = ReadBrackets();

    public static BidiClass ClassOf(int codePoint)
    {
        int found = Array.BinarySearch(Ranges.Starts, codePoint);
        return Ranges.Classes[found >= 0 ? found : ~found - 1];
    }

    /// <summary>The bracket that closes this one, for an opening bracket.</summary>
    public static bool IsOpening(int codePoint, out int closing)
    {
        bool opens = Brackets.TryGetValue(codePoint, out var bracket) && bracket.Opens;
        closing = opens ? Canonical(bracket.Pair) : 0;
        return opens;
    }

    public static bool IsClosing(int codePoint) => Brackets.TryGetValue(codePoint, out var bracket) && !bracket.Opens;

    /// <summary>The bracket that faces the other way, which stands for this one at a level from the right.</summary>
    public static int? MirrorOf(int codePoint) =>
        Brackets.TryGetValue(codePoint, out var bracket) ? bracket.Pair : null;

    /// <summary>The angle brackets of old decompose to the ones of the ideographs, and pair with them.</summary>
    public static int Canonical(int bracket) =>
        bracket switch
        {
            0x2329 => 0x3008,
            0x232A => 0x3009,
            _ => bracket,
        };

    private static (int[], BidiClass[]) ReadClasses()
    {
        var starts = new List<int>();
        var classes = new List<BidiClass>();
        foreach (var fields in Lines("classes.txt"))
        {
            starts.Add(int.Parse(fields[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            classes.Add(Enum.Parse<BidiClass>(fields[1]));
        }
        return ([.. starts], [.. classes]);
    }

    private static Dictionary<int, (int, bool)> ReadBrackets() =>
        Lines("brackets.txt")
            .ToDictionary(
                fields => int.Parse(fields[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                fields => (int.Parse(fields[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture), fields[2] == "o")
            );

    private static IEnumerable<string[]> Lines(string table)
    {
        using var stream =
            typeof(UnicodeBidi).Assembly.GetManifestResourceStream("bidi/" + table)
            ?? throw new FileNotFoundException(table);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0 && line[0] != '#')
                yield return line.Split(' ');
        }
    }
}
