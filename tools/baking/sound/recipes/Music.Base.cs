/*
 * Writes three pieces as Score values, built afresh on each read. The chord string sets the
 * length, one bar to a word, and the lines are fitted to it. Digits in a line follow the bar's
 * chord, while letter names keep their written pitch, so changing a chord moves the accompaniment
 * but not the tune or the drums. The strings are parsed only in Score.Render, so a misspelt note
 * fails there and not here.
 */
using static Zarvikon.Tools.Patches;
using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

// These are heard for hours, so each gives its tune a rest before it comes round again.
// csharpier-ignore
internal static partial class Music
{
    /// <summary>
    /// Twenty bars of 240 / 88, about 2.73 seconds, make 54.5 seconds: four without a tune, eight
    /// for the keys and eight for the flute. Both phrases are eight bars, so a chord added at the
    /// end would make the flute begin its phrase again.
    /// </summary>
    private static Score Outpost =>
        new(
            Bar(tempo: 88),
            "Dm Bb F C  Dm Bb F C Dm Bb Gm Am  Bb C Am Dm Gm Bb C C",
            Hall,
            new(
                Keys,
                0.45f,
                """
                A4 - D5 - E5 F5 - - | D5 - - - . . C5 D5 | C5 - A4 - F4 A4 - - | G4 - - - - - . . |
                A4 - D5 - E5 F5 - A5 | F5 - - - D5 - F5 - | G5 - F5 D5 - - Bb4 - | C5 - A4 - - - . .
                """
            )
            {
                Bars = 4..12,
            },
            new(
                Flute,
                0.3f,
                """
                D5 - - F5 - - Bb5 A5 | G5 - - - E5 - C5 - | E5 - - G5 - - A5 G5 | F5 - - E5 D5 - - - |
                Bb4 - D5 - G5 - F5 - | F5 - - D5 - - Bb4 - | C5 - D5 - E5 - G5 - | E5 - - - - - . .
                """
            )
            {
                Bars = 12..,
            },
            new(Pad, 0.08f, "1+3+5"),
            new(Pluck, 0.17f, "1 3 4 5 3 4 6 4") { Octave = 3, Pan = -0.45f },
            new(Chime, 0.05f, ". . . 6 . . 4 . | . . 5 . . . . .") { Octave = 5, Pan = 0.6f },
            new(Deep, 0.34f, "1 - - 1 - - 3 -") { Octave = 2 },
            new(Kick, 0.32f, "A1 . . . . A1 . .") { Bars = 4.. },
            new(Tick, 0.14f, ". A6 . A6") { Bars = 8.. },
            new(Tick, 0.05f, ". A8 . A8 . A8 A8 A8") { Pan = 0.4f, Bars = 2.. }
        );

    /// <summary>
    /// Divided like Outpost, but 49 seconds long. Two ties stretch each chord of the keys to three
    /// eighths of a bar, and the last quarter rests. The pluck puts sixteen words in a bar, so its
    /// words last half as long.
    /// </summary>
    private static Score Assembly =>
        new(
            Bar(tempo: 98),
            "F Am Bb C  F Am Bb C F Dm Gm C  Dm Bb F C Dm Bb Gm C",
            Hall,
            new(
                Bell,
                0.33f,
                """
                C5 . F5 G5 A5 - G5 F5 | E5 - C5 - - - . . | D5 . F5 G5 Bb5 - A5 F5 | G5 - - - - - . . |
                C5 . F5 G5 A5 - C6 A5 | F5 - D5 - - - E5 F5 | G5 - D5 - Bb4 - D5 F5 | E5 - C5 - - - . .
                """
            )
            {
                Bars = 4..12,
            },
            new(
                Reed,
                0.24f,
                """
                A4 - - D5 - - F5 - | F5 - D5 - Bb4 - - - | A4 - - C5 - - F5 - | E5 - D5 - C5 - - - |
                A4 - - D5 - - A5 - | G5 - F5 - D5 - - - | Bb4 - D5 - F5 - G5 F5 | E5 - - - G4 - . .
                """
            )
            {
                Bars = 12..,
            },
            new(Keys, 0.12f, "1+2+3 - - 1+2+3 - - . ."),
            new(Glass, 0.06f, "1+3+5"),
            new(Pluck, 0.12f, "4 . 3 4 . 3 5 . 4 . 3 4 . 6 5 3") { Octave = 3, Pan = 0.5f },
            new(Bass, 0.34f, "1 - . 1 3 - 4 3") { Octave = 2 },
            new(Kick, 0.34f, "A1 . . A1 A1 . . .") { Bars = 2.. },
            new(Anvil, 0.05f, ". C6 . F5") { Pan = -0.5f },
            new(Tick, 0.05f, "A8 A8 A8 A8 A8 A8 A8 A8") { Pan = 0.3f, Bars = 8.. }
        );

    /// <summary>
    /// Fourteen bars of about 3.87 seconds: two to open, eight for the bell, four for the flute.
    /// The flute has four words to a bar against the bell's eight, so each of its words lasts a
    /// whole beat.
    /// </summary>
    private static Score Night =>
        new(
            Bar(tempo: 62),
            "Dm Bb  Dm Am Bb F Gm Dm Bb Am  Gm Dm Bb Am",
            Canyon,
            new(
                Bell,
                0.3f,
                """
                D5 - A5 - - - G5 A5 | E5 - - - C5 - - - | D5 - F5 - - - A5 - | A5 - - G5 F5 - - - |
                G5 - Bb5 - - - A5 G5 | F5 - - E5 D5 - - - | F5 - D5 - Bb4 - D5 - | E5 - - - - - . .
                """
            )
            {
                Bars = 2..10,
            },
            new(Flute, 0.2f, "Bb4 - - D5 | A4 - - F4 | F4 G4 Bb4 D5 | C5 - A4 -") { Bars = 10.. },
            new(Glass, 0.1f, "1+3+5"),
            new(Keys, 0.16f, "1 3 5 - 4 - 3 -") { Octave = 3, Pan = -0.35f },
            new(Deep, 0.26f, "1") { Octave = 2 }
        );
}
