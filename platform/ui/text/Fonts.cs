using SkiaSharp;
using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>Chooses the typeface for each character: ours in order, then whatever the system has.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    /// <summary>
    /// Of the first family, in ems. Every line is set by these, so that a fallback moves no baseline.
    /// </summary>
    public const float Ascent = 1.069f;
    public const float LineHeight = 1.362f;

    public const int RegularWeight = 400;
    public const int BoldWeight = 700;

    // Emoji come last, so that a sign which a text font also has keeps that font's look.
    private static readonly string[] Families = ["Noto Sans", "Noto Sans Arabic UI", "DejaVu Sans", "Noto Color Emoji"];

    private readonly SKFont[] _regular = Open(SKFontStyle.Normal);
    private readonly SKFont[] _bold = Open(SKFontStyle.Bold);
    private readonly Dictionary<(int Character, int Weight), SKTypeface> _matches = [];

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        OfWeight(style.FontWeight)[0].Typeface;

    public SKTypeface MatchCharacter(
        string familyName,
        int weight,
        int width,
        SKFontStyleSlant slant,
        string[] bcp47,
        int character
    )
    {
        if (_matches.TryGetValue((character, weight), out var known))
            return known;
        return _matches[(character, weight)] =
            Array.Find(OfWeight(weight), font => font.ContainsGlyph(character))?.Typeface
            ?? SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);
    }

    private static SKFont[] Open(SKFontStyle style) =>
        Array.ConvertAll(Families, family => new SKFont(SKTypeface.FromFamilyName(family, style)));

    private SKFont[] OfWeight(int weight) => weight >= BoldWeight ? _bold : _regular;
}
