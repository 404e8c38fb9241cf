using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Core;

/// <summary>Chooses between the Arabic and the English form of a text at the moment the text is built.</summary>
public static class L
{
    public static Lang Language;

    private static IReadOnlyDictionary<string, string>? dataTable;
    private static Func<string, string?>? dataFallback;
    private static Func<string, string?>? nameLookup;

    public static bool English => Language == Lang.English;

    public static string T(string ar, string en) => English ? en : ar;

    /// <summary>A pair to keep in a table and resolve when it is shown.</summary>
    public static LS S(string ar, string en) => new(ar, en);

    /// <summary>Installs the English for the rules' own texts, which are written in Arabic only.</summary>
    public static void SetData(
        IReadOnlyDictionary<string, string>? table,
        Func<string, string?>? fallback,
        Func<string, string?>? names
    )
    {
        dataTable = table;
        dataFallback = fallback;
        nameLookup = names;
    }

    /// <summary>A text of the rules in the current language; the Arabic when no English is known.</summary>
    [return: NotNullIfNotNull(nameof(ar))]
    public static string? Data(string? ar)
    {
        if (!English || string.IsNullOrEmpty(ar))
            return ar;
        return dataTable?.GetValueOrDefault(ar) ?? dataFallback?.Invoke(ar) ?? ar;
    }

    /// <summary>A proper name in the current language; the name itself when no English is known.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? Name(string? name) =>
        English && !string.IsNullOrEmpty(name) ? nameLookup?.Invoke(name) ?? name : name;
}
