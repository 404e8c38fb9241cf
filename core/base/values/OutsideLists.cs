namespace Zarvikon.Core;

internal static class OutsideLists
{
    /// <summary>The entries of a list that came from a save or a message, where it or any entry may be null.</summary>
    public static IEnumerable<T> Present<T>(this IEnumerable<T?>? entries)
        where T : class => entries?.OfType<T>() ?? [];
}
