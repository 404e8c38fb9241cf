using System.Globalization;
using System.Text;

namespace Zarvikon.Platform;

/// <summary>A text with a caret and a selection. Positions count UTF-16 units and never split a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int MaxLength { get; set; } = int.MaxValue;
    public bool Multiline { get; set; }
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Puts as much as fits in place of the selection.</summary>
    public void Type(string typed)
    {
        typed = Fit(Clean(typed), MaxLength - (Text.Length - Selection.Length));
        int start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), typed, Text.AsSpan(SelectionEnd));
        MoveTo(start + typed.Length, select: false);
    }

    /// <summary>Deletes the selection, or else what lies between the caret and <paramref name="position"/>.</summary>
    public void DeleteTo(int position)
    {
        if (!HasSelection)
            MoveTo(position, select: true);
        Type("");
    }

    /// <summary>The position one character, or one word, on from the caret or back from it.</summary>
    public int Step(bool forward, bool byWord)
    {
        var stops = StringInfo.ParseCombiningCharacters(Text).Where(stop => !byWord || StartsWord(stop));
        return forward
            ? stops.FirstOrDefault(stop => stop > Caret, Text.Length)
            : stops.LastOrDefault(stop => stop < Caret);
    }

    private static string Fit(string text, int room)
    {
        if (text.Length <= room)
            return text;
        return text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(cut => cut <= room)];
    }

    private bool StartsWord(int position) =>
        position > 0 && char.IsWhiteSpace(Text[position - 1]) && !char.IsWhiteSpace(Text[position]);

    private string Clean(string typed)
    {
        var clean = new StringBuilder();
        foreach (var rune in typed.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ').EnumerateRunes())
        {
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                clean.Append(rune);
        }
        return clean.ToString();
    }
}
