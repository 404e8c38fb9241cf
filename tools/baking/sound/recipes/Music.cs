/*
 * Gathers the themes under the names they are looked up by, and holds Bar, which turns a tempo
 * into the bar length that every score starts from. A theme is only data until Score.Render turns
 * its chords, lines and room into a track. Lines enter and leave by their Bars range, counted from
 * zero with the end left out, so in Title the flute's ..8 and the brass's 8.. meet without
 * overlapping. A phrase shorter than its range repeats and a longer one is cut, so a tune needs as
 * many bars as its range.
 */
using static Zarvikon.Tools.Patches;
using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

/// <summary>The themes, all on the notes of D minor so that any two may cross-fade.</summary>
// csharpier-ignore
internal static partial class Music
{
    /// <summary>
    /// Each read builds the dictionary and all its scores again, so keep the result when looking up
    /// several themes. The scores are private, and a new one can be reached only once it is listed
    /// here. A key given twice would not throw: the later score would replace the earlier.
    /// </summary>
    public static IReadOnlyDictionary<string, Score> All =>
        new Dictionary<string, Score>
        {
            ["music_title"] = Title,
            ["music_battle"] = Battle,
            ["music_event"] = Event,
            ["music_base"] = Outpost,
            ["music_base_2"] = Assembly,
            ["music_base_night"] = Night,
            ["music_map"] = Waste,
            ["music_map_2"] = Caravan,
        };

    /// <summary>The game's own tune: a rising fifth that climbs further each time it returns.</summary>
    private static Score Title =>
        new(
            Bar(tempo: 80),
            "Dm Bb F C Dm Bb Gm A  Bb F C Dm Gm Bb A A",
            Canyon,
            new(
                Flute,
                0.42f,
                """
                D4 - A4 - - - G4 A4 | F4 - - - D4 - F4 G4 | A4 - C5 - - - A4 F4 | G4 - - - - - . . |
                D4 - A4 - - - G4 A4 | D5 - - - C5 - Bb4 A4 | Bb4 - - A4 G4 - D4 - | E4 - - - - - . .
                """
            )
            {
                Bars = ..8,
            },
            new(
                Brass,
                0.36f,
                """
                F4 - D5 - - - C5 D5 | C5 - - - A4 - C5 D5 | E5 - G5 - - - F5 E5 | F5 - - E5 D5 - - - |
                D5 - G5 - - - F5 D5 | F5 - - - D5 - Bb4 - | A4 - C#5 - E5 - D5 - | C#5 - - - - - . .
                """
            )
            {
                Bars = 8..,
            },
            new(Pad, 0.1f, "1+3+5"),
            new(Deep, 0.34f, "1") { Octave = 2 },
            new(Bell, 0.07f, "1 3 4 5 6 5 4 3") { Octave = 5, Pan = 0.5f },
            new(Pluck, 0.14f, "1 1 3 1 4 1 3 1 1 1 3 1 4 1 3 4")
            {
                Octave = 3,
                Pan = -0.5f,
                Bars = 4..15,
            },
            new(Drum, 0.4f, "D2 D2 . . . . . ."),
            new(Drum, 0.25f, ". . . . A2 . . F2 | . . . . A2 A2 F2 F2") { Bars = 7.. },
            new(Cymbal, 0.04f, "A7 | . | . | .") { Bars = 8.. }
        );

    /// <summary>
    /// Sixteen bars of about 1.9 seconds, with the brass playing from the first and no opening
    /// rest. The drum parts repeat at different lengths: two bars for the kick, four for the snare,
    /// drum and cymbal. Their bars of "." are counted too, and so hold the drum's falling run to
    /// the second half of every fourth bar and the cymbal to the first bar of each four.
    /// </summary>
    private static Score Battle =>
        new(
            Bar(tempo: 126),
            "Dm Dm Bb C Dm Dm Gm A  Gm Dm Bb F Gm Bb A A",
            Hall,
            new(
                Brass,
                0.4f,
                """
                D4 - - A4 - - D5 - | C5 D5 A4 - - - F4 G4 | F4 - - Bb4 - - D5 - | C5 - G4 - E4 - G4 - |
                D4 - - A4 - - D5 - | E5 F5 D5 - - - A4 - | Bb4 - - D5 - - G5 - | E5 - - - C#5 - A4 - |
                G5 - - F5 - - D5 - | F5 - - E5 - - D5 - | D5 - F5 - Bb5 - A5 G5 | A5 - - - F5 - C5 - |
                D5 - - G5 - - Bb5 - | A5 - G5 - F5 - D5 - | E5 - - F5 E5 - D5 - | C#5 - E5 - A4 - . .
                """
            ),
            new(Pad, 0.08f, "1+3+5"),
            new(Bass, 0.42f, "1 . 1 1 4 . 1 1 1 . 1 1 4 . 3 1") { Octave = 2 },
            new(Pluck, 0.15f, "4 3 1 4 3 1 5 3 4 3 1 4 3 1 6 5") { Pan = 0.5f },
            new(Kick, 0.6f, "A1 . . A1 A1 . . . | A1 . . A1 A1 . A1 ."),
            new(Snare, 0.26f, ". A6 . A6 | . A6 . A6 | . A6 . A6 | . . . . A6 . . . . . A6 . A6 A6 A6 A6"),
            new(Tick, 0.09f, "A8 . A8 A8 A8 . A8 A8 A8 . A8 A8 A8 . A8 A8") { Pan = -0.4f },
            new(Drum, 0.3f, ". | . | . | . . . . D3 A2 F2 D2") { Pan = -0.2f },
            new(Cymbal, 0.07f, "A7 | . | . | .")
        );

    /// <summary>
    /// Sixteen bars of about 2.1 seconds. The keys strike on the second, fourth and seventh of
    /// eight words, between the kick's beats twice and then on the fourth beat. The cymbal's phrase
    /// is eight bars, so it sounds at bars 0 and 8, the second time together with the chime's
    /// entry.
    /// </summary>
    private static Score Event =>
        new(
            Bar(tempo: 114),
            "F C Dm Bb F C Bb C  Dm Am Bb F Gm Am Bb C",
            Hall,
            new(
                Reed,
                0.36f,
                """
                F4 . A4 C5 - A4 C5 D5 | E5 - C5 - G4 - . . | F4 . A4 D5 - A4 D5 E5 | F5 - D5 - Bb4 - . . |
                A5 - G5 F5 - C5 F5 - | G5 - F5 E5 - C5 E5 - | D5 - F5 D5 - Bb4 C5 D5 | C5 - - - - - . . |
                D5 - - E5 F5 - A5 - | E5 - - D5 C5 - A4 - | Bb4 - - C5 D5 - F5 - | C5 - - Bb4 A4 - F4 - |
                G4 Bb4 D5 G5 - - F5 - | A4 C5 E5 A5 - - G5 - | Bb5 - A5 - G5 - F5 - | G5 - - - E5 - C5 .
                """
            ),
            new(Keys, 0.13f, ". 1+2+3 . 1+2+3 . . 1+2+3 ."),
            new(Glass, 0.06f, "3+4+5"),
            new(Chime, 0.09f, "1 2 3 4 3 2 4 3")
            {
                Octave = 5,
                Pan = 0.6f,
                Bars = 8..,
            },
            new(Bass, 0.42f, "1 . 4 1 . 1 4 3") { Octave = 2 },
            new(Kick, 0.5f, "A1 A1 A1 A1"),
            new(Snare, 0.18f, ". C7 . C7"),
            new(Tick, 0.1f, ". A8 . A8 . A8 . A8") { Pan = -0.4f },
            new(Cymbal, 0.05f, "C8 | . | . | . | . | . | . | .")
        );

    /// <summary>Seconds in a bar of four beats.</summary>
    private static float Bar(float tempo) => 4 * 60 / tempo;
}
