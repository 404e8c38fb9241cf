namespace Zarvikon.Core;

internal static class OutsideLists
{
    /// <summary>The entries of a list that came from a save or a message, where it or any entry may be null.</summary>
    public static IEnumerable<T> Present<T>(this IEnumerable<T?>? entries)
        where T : class => entries?.OfType<T>() ?? [];

    /// <summary>Fills the list afresh with the entries that are present, in their order, in the room it has.</summary>
    public static void SetPresent<T>(this List<T> list, IEnumerable<T?>? entries)
        where T : class
    {
        list.Clear();
        if (entries is IReadOnlyCollection<T?> counted)
            list.EnsureCapacity(counted.Count);
        foreach (var entry in entries ?? [])
        {
            if (entry is not null)
                list.Add(entry);
        }
    }

    /// <summary>
    /// Whether the entries that are present are those of the list, the same objects in the same order. Entries that
    /// are not in a collection are never taken for the same: they may come out differently when they are read again.
    /// </summary>
    public static bool IsSameAs<T>(this IEnumerable<T?>? entries, IReadOnlyList<T> list)
        where T : class
    {
        if (entries is not (null or IReadOnlyCollection<T?>))
            return false;

        var next = 0;
        foreach (var entry in entries ?? [])
        {
            if (entry is null)
                continue;
            if (next == list.Count || !ReferenceEquals(entry, list[next++]))
                return false;
        }
        return next == list.Count;
    }
}
