/*
 * Turns one property's text into settings. Check and SettingsWith both go through Read, which puts
 * text in place of each variable and has CssProperties parse the outcome, keeping the last result.
 * A FormatException from either step becomes a returned message in Check, but a log line and no
 * settings in SettingsWith.
 */
namespace Zarvikon.Platform;

/// <summary>One "name: value" of a sheet. A value with variables is read again wherever they differ.</summary>
internal sealed class Declaration(string name, string value, string place, AssetTable assets)
{
    private const string VariableStart = "var(";
    private const int MostSubstitutions = 64;

    private Reading? _last;

    private sealed record Reading(string Text, Setting[] Settings);

    /// <summary>What is wrong with it, with file and line, or null.</summary>
    public string? Check(IReadOnlyDictionary<string, string> variables)
    {
        try
        {
            Read(variables);
            return null;
        }
        catch (FormatException error)
        {
            return $"{place}: {error.Message} in \"{name}: {value}\"";
        }
    }

    /// <summary>None when it cannot be read with these variables, so that weaker rules show through.</summary>
    public Setting[] SettingsWith(IReadOnlyDictionary<string, string> variables)
    {
        try
        {
            return Read(variables);
        }
        catch (FormatException error)
        {
            Log.Error($"{place}: {error.Message} in \"{name}: {value}\"");
            return [];
        }
    }

    private Setting[] Read(IReadOnlyDictionary<string, string> variables)
    {
        string text = Substitute(value, variables);
        var reading = _last;
        // Compares the substituted text, so a change to a variable not used here costs no new
        // parse. A failed parse throws before the assignment and leaves the earlier reading in
        // place.
        if (reading?.Text != text)
            _last = reading = new Reading(text, CssProperties.Read(name, text, assets));
        return reading.Settings;
    }

    private static string Substitute(string text, IReadOnlyDictionary<string, string> variables)
    {
        // Each pass replaces the first variable and searches again from the start, so a
        // replacement may itself hold variables. The bound ends cycles.
        for (int count = 0; count < MostSubstitutions; count++)
        {
            int start = text.IndexOf(VariableStart, StringComparison.Ordinal);
            if (start < 0)
                return text;

            // In "1px var(--w, 2px)" start is 4 and the bracket is at 7; the parts are "--w" and
            // "2px". Only the first comma splits, so a fallback may hold commas.
            int end = CssText.ClosingBracket(text, start + VariableStart.Length - 1);
            string[] parts = text[(start + VariableStart.Length)..end].Split(',', 2, StringSplitOptions.TrimEntries);
            string replacement =
                variables.GetValueOrDefault(parts[0])
                ?? parts.ElementAtOrDefault(1)
                ?? throw new FormatException($"unknown variable {parts[0]}");
            text = string.Concat(text.AsSpan(0, start), replacement, text.AsSpan(end + 1));
        }
        throw new FormatException("variables that refer to each other");
    }
}
