/*
 * Splits a style sheet into rules by looking for braces, semicolons and colons in a copy of the
 * text whose comments are blanked. ReadInto goes from rule to rule, reads the selectors and then
 * the block, and adds one StyleRule per selector, all sharing that block. Values stay plain text
 * here. The text has to be worked through from front to back, because PlaceOf only counts lines
 * forward.
 */
namespace Zarvikon.Platform;

/// <summary>Reads one file into rules. What it cannot read is reported and skipped.</summary>
internal sealed class CssParser(string file, string source, AssetTable assets, List<string> problems)
{
    private readonly string _text = WithoutComments(source);
    private int _countedTo;
    private int _line = 1;

    public void ReadInto(List<StyleRule> rules)
    {
        for (int start = SkipSpace(0); start < _text.Length; )
        {
            int open = _text.IndexOf('{', start);
            int close = _text.IndexOf('}', start);
            // A missing closing brace gives -1, which is also less than open. Without a pair the
            // start of the next rule is unknown, so reading stops, but rules already added stay.
            if (open < 0 || close < open || _text.IndexOf('{', open + 1, close - open) >= 0)
            {
                problems.Add($"{PlaceOf(start)}: the braces do not pair up, and rules cannot be nested");
                return;
            }

            var selectors = ReadSelectors(start, open);
            var block = ReadBlock(open + 1, close);
            // The count is taken before Add, so it is the rule's own index, and it runs on if the
            // list already holds rules.
            foreach (var selector in selectors)
                rules.Add(new StyleRule(selector, block, rules.Count));
            start = SkipSpace(close + 1);
        }
    }

    private List<Selector> ReadSelectors(int start, int end)
    {
        var selectors = new List<Selector>();
        foreach (string text in _text[start..end].Split(','))
        {
            try
            {
                selectors.Add(Selector.Parse(text));
            }
            catch (FormatException error)
            {
                // Only this selector is lost; the others still get the block. The line is that of
                // the first selector.
                problems.Add($"{PlaceOf(start)}: {error.Message}");
            }
        }
        return selectors;
    }

    private StyleBlock ReadBlock(int start, int close)
    {
        var block = new StyleBlock();
        while ((start = SkipSpace(start)) < close)
        {
            // The last declaration may lack its semicolon and then ends at the brace.
            int end = _text.IndexOf(';', start, close - start) is >= 0 and var semicolon ? semicolon : close;
            // Only the first colon cuts, so a value may contain more of them.
            string[] parts = _text[start..end].Split(':', 2, StringSplitOptions.TrimEntries);
            if (parts.Length < 2)
                problems.Add($"{PlaceOf(start)}: a colon is missing in \"{parts[0]}\"");
            else if (parts[0] is ['-', '-', ..])
                block.Variables.Add((parts[0], parts[1]));
            else
                block.Declarations.Add(new Declaration(parts[0], parts[1], PlaceOf(start), assets));
            start = end + 1;
        }
        return block;
    }

    private int SkipSpace(int index)
    {
        while (index < _text.Length && char.IsWhiteSpace(_text[index]))
            index++;
        return index;
    }

    private string PlaceOf(int index)
    {
        // Adds the line breaks since the last call. An index before _countedTo would make the
        // range throw.
        _line += _text.AsSpan(_countedTo..index).Count('\n');
        _countedTo = index;
        return $"{file}:{_line}";
    }

    /// <summary>Blanks the comments and keeps their line breaks, so that line numbers hold.</summary>
    private static string WithoutComments(string source)
    {
        char[] text = source.ToCharArray();
        for (int index = 0; (index = source.IndexOf("/*", index, StringComparison.Ordinal)) >= 0; )
        {
            int close = source.IndexOf("*/", index + 2, StringComparison.Ordinal);
            for (int end = close < 0 ? source.Length : close + 2; index < end; index++)
                text[index] = text[index] == '\n' ? '\n' : ' ';
        }
        return new string(text);
    }
}
