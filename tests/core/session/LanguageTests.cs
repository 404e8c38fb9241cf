/*
 * Checks that stored pairs, data texts and names follow the process-wide language, with the Arabic
 * key as the fallback; Dispose puts Arabic and empty sources back after each case.
 */
namespace Zarvikon.Core.Tests;

/// <summary>The language is process-wide, so nothing else runs beside these tests.</summary>
[CollectionDefinition(nameof(LanguageTests), DisableParallelization = true)]
[Collection(nameof(LanguageTests))]
public sealed class LanguageTests : IDisposable
{
    public void Dispose()
    {
        L.Language = Lang.Arabic;
        L.SetData(null, null, null);
    }

    [Theory]
    [InlineData(Lang.Arabic, "نعم درع سيف رمح برق")]
    [InlineData(Lang.English, "Yes Shield Sword رمح Bolt")]
    public void Texts_follow_the_language_and_fall_back_to_arabic(Lang language, string expected)
    {
        // Made before the language is set, so its text has to be chosen when it is formatted
        // below.
        var stored = L.S("نعم", "Yes");
        L.SetData(
            new Dictionary<string, string> { ["درع"] = "Shield" },
            text => text == "رمح" ? null : "Sword",
            _ => "Bolt"
        );

        L.Language = language;

        Assert.Equal(expected, $"{stored} {L.Data("درع")} {L.Data("سيف")} {L.Data("رمح")} {L.Name("برق")}");
    }
}
