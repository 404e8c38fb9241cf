using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Core;

/// <summary>Chooses between the Arabic and the English form of a text at the moment the text is built.</summary>
public static class L
{
    public static Lang Language;

    private static IReadOnlyDictionary<string, string>? _dataTable;
    private static Func<string, string?>? _dataFallback;
    private static Func<string, string?>? _nameLookup;

    /// <summary>Set by a thread while it writes texts for the wire, which are Arabic whatever the language.</summary>
    [field: ThreadStatic]
    public static bool ArabicOnly { get; set; }

    public static bool English => Language == Lang.English && !ArabicOnly;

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
        _dataTable = table;
        _dataFallback = fallback;
        _nameLookup = names;
    }

    /// <summary>A text of the rules in the current language; the Arabic when no English is known.</summary>
    [return: NotNullIfNotNull(nameof(ar))]
    public static string? Data(string? ar)
    {
        if (!English || string.IsNullOrEmpty(ar))
            return ar;
        return _dataTable?.GetValueOrDefault(ar) ?? _dataFallback?.Invoke(ar) ?? ar;
    }

    /// <summary>A proper name in the current language; the name itself when no English is known.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? Name(string? name) =>
        English && !string.IsNullOrEmpty(name) ? _nameLookup?.Invoke(name) ?? name : name;
}
