namespace Zarvikon.Core;

public sealed partial class DuelRules
{
    /// <summary>
    /// Pairs alliances with their neighbours in strength, avoiding last week's rival where another can step in.
    /// Of an odd number one is left out, and comes last with 0 as its rival.
    /// </summary>
    public static List<(int, int)> Pair(
        List<int>? strongestFirst,
        Func<int, int>? lastRival = null,
        Func<int, bool>? leftOutLast = null
    )
    {
        List<int> ids = [.. strongestFirst ?? []];
        var leftOut = ids.Count % 2 == 1 ? LeaveOneOut(ids, leftOutLast) : 0;

        List<(int, int)> pairs = [];
        for (var second = 1; second < ids.Count; second += 2)
        {
            if (lastRival?.Invoke(ids[second - 1]) == ids[second] && second + 1 < ids.Count)
                (ids[second], ids[second + 1]) = (ids[second + 1], ids[second]);

            pairs.Add((ids[second - 1], ids[second]));
        }

        if (leftOut != 0)
            pairs.Add((leftOut, 0));

        return pairs;
    }

    // The weakest sits the week out, but not two weeks running.
    private static int LeaveOneOut(List<int> ids, Func<int, bool>? leftOutLast)
    {
        var spareTheWeakest = ids.Count >= 3 && leftOutLast?.Invoke(ids[^1]) == true;
        var index = ids.Count - (spareTheWeakest ? 2 : 1);
        var id = ids[index];
        ids.RemoveAt(index);
        return id;
    }
}
