namespace Zarvikon.Core;

internal static class EnumName
{
    /// <summary>
    /// The value with exactly this name. Unlike <c>Enum.TryParse</c>, numbers, lists and padding are refused.
    /// </summary>
    public static T? Parse<T>(string? name)
        where T : struct, Enum => name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;
}
