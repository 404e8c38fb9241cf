namespace Zarvikon.Platform;

/// <summary>
/// The embedding level of every character of a text, resolved paragraph by paragraph: even levels run from left to
/// right, odd ones from right to left. Explicit embeddings, overrides and isolates count; nothing is taken out.
/// </summary>
internal sealed partial class BidiText
{
    /// <summary>The deepest embedding that the controls in a text may open.</summary>
    public const int MaxDepth = 125;

    private readonly BidiClass[] _classes;
    private readonly byte[] _levels;
    private readonly int[] _codePoints;

    public BidiText(ReadOnlySpan<int> codePoints, bool rightToLeft)
    {
        _codePoints = codePoints.ToArray();
        _classes = Array.ConvertAll(_codePoints, UnicodeBidi.ClassOf);
        _levels = new byte[_codePoints.Length];
        ParagraphLevel = (byte)(rightToLeft ? 1 : 0);

        // Most lines are all from the left: nothing in them could raise a level above the paragraph's.
        if (!rightToLeft && !Array.Exists(_classes, CanRaise))
            return;
        for (int start = 0; start < _codePoints.Length; )
        {
            int end = Array.IndexOf(_classes, BidiClass.B, start) is var separator and >= 0
                ? separator + 1
                : _codePoints.Length;
            new Paragraph(this, start, end).Resolve();
            start = end;
        }
    }

    public byte ParagraphLevel { get; }
    public int Length => _codePoints.Length;

    /// <summary>True when the first letter with a direction, outside any isolate, runs from right to left.</summary>
    public static bool? FirstStrongIsRightToLeft(ReadOnlySpan<int> codePoints)
    {
        var classes = Array.ConvertAll(codePoints.ToArray(), UnicodeBidi.ClassOf);
        return FirstStrong(classes, 0, classes.Length);
    }

    public int CodePointAt(int index) => _codePoints[index];

    /// <summary>Characters that only steer the others: they have no place of their own in a line.</summary>
    public bool IsControl(int index) => IsRemoved(_classes[index]);

    /// <summary>The embeddings, overrides and isolates, and the marks that end them.</summary>
    public bool IsDirectionControl(int index) => _classes[index] is >= BidiClass.LRE and <= BidiClass.PDI;

    /// <summary>
    /// The levels of the characters from <paramref name="start"/> to <paramref name="end"/> when they make one line:
    /// separators, and the spaces and isolate marks before them or at the end, fall back to the paragraph's level.
    /// </summary>
    public byte[] LineLevels(int start, int end)
    {
        var levels = _levels.AsSpan(start, end - start).ToArray();
        bool trailing = true;
        for (int index = end - 1; index >= start; index--)
        {
            var type = _classes[index];
            if (type is BidiClass.B or BidiClass.S)
            {
                levels[index - start] = ParagraphLevel;
                trailing = true;
            }
            else if (trailing && (IsRemoved(type) || type is BidiClass.WS || IsIsolateControl(type)))
                levels[index - start] = ParagraphLevel;
            else
                trailing = false;
        }
        return levels;
    }

    /// <summary>The order in which items at these levels are seen from left to right.</summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        int[] order = [.. Enumerable.Range(0, levels.Length)];
        if (levels.Length == 0)
            return order;
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        foreach (byte level in levels)
        {
            highest = Math.Max(highest, level);
            if (level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int start = 0; start < order.Length; start++)
            {
                if (levels[order[start]] < level)
                    continue;
                int end = start;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                order.AsSpan(start, end - start).Reverse();
                start = end;
            }
        }
        return order;
    }

    private static bool CanRaise(BidiClass type) =>
        type is BidiClass.R or BidiClass.AL or BidiClass.AN || type is >= BidiClass.LRE and <= BidiClass.PDI;

    private static bool IsRemoved(BidiClass type) =>
        type is BidiClass.BN or BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF;

    private static bool IsIsolateControl(BidiClass type) => IsInitiator(type) || type == BidiClass.PDI;

    private static bool IsInitiator(BidiClass type) => type is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    /// <summary>The direction of the first strong letter between two places, skipping isolates whole.</summary>
    private static bool? FirstStrong(BidiClass[] classes, int start, int end)
    {
        int isolates = 0;
        for (int index = start; index < end; index++)
        {
            var type = classes[index];
            if (type == BidiClass.B)
                break;
            if (IsInitiator(type))
                isolates++;
            else if (type == BidiClass.PDI && isolates > 0)
                isolates--;
            else if (isolates == 0 && type is BidiClass.L or BidiClass.R or BidiClass.AL)
                return type != BidiClass.L;
        }
        return null;
    }
}
