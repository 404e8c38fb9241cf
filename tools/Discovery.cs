namespace Zarvikon.Tools;

/// <summary>Finds the jobs of a command by their interface, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <summary>One of each implementation whose type name holds <paramref name="filter"/>, by name.</summary>
    public static IReadOnlyList<T> All<T>(string filter = "") =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
                .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
