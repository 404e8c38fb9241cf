using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>Runs text builders in a language, and leaves the process's language as it was.</summary>
internal static class Wording
{
    public static T In<T>(Lang language, Func<T> build)
    {
        EnglishData.Install();
        var before = L.Language;
        L.Language = language;
        try
        {
            return build();
        }
        finally
        {
            L.Language = before;
        }
    }

    public static void Reads(string? english, Func<string?> build) => Assert.Equal(english, In(Lang.English, build));

    public static void Reads(string english, string arabic, Func<string?> build)
    {
        Reads(english, build);
        Assert.Equal(arabic, In(Lang.Arabic, build));
    }

    /// <summary>The text without the marks that set players' words apart, which draw nothing.</summary>
    public static string Unmarked(string text) => string.Concat(text.Where(mark => mark is not ('\u2068' or '\u2069')));

    public static bool HasArabic(string text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');
}
