/*
 * Writes two twenty-bar pieces as Score values for Score.Render to play. In both, four bars pass
 * without a tune, then one instrument takes bars 4 to 11 and another the last eight, each with a
 * phrase that fills its range once. The chord A is written without an m, so Notation.Pitch gives
 * it a major third, the C sharp that the tunes use; Am would set a C natural against it.
 */
using static Zarvikon.Tools.Patches;
using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

// Outside the wall the tunes lean on the wide step from B flat to C sharp, over hand-drum rhythms.
// csharpier-ignore
internal static partial class Music
{
    /// <summary>
    /// The tick's phrase has eight words in its first bar and sixteen in its second, so the words
    /// halve in length. As it enters at bar 2, counted from zero, the busier bar falls on 3, 5 and
    /// so on up to 19.
    /// </summary>
    private static Score Waste =>
        new(
            Bar(tempo: 84),
            "Dm Dm Bb A  Dm Dm Gm A Dm Bb Gm A  Gm Dm C F Gm Dm Bb A",
            Canyon,
            new(
                Lute,
                0.42f,
                """
                D4 - - E4 F4 - A4 - | G4 F4 E4 F4 D4 - - - | G4 - - A4 Bb4 - D5 - | C#5 Bb4 A4 Bb4 A4 - - - |
                D5 - - E5 F5 - E5 D5 | D5 - Bb4 - F4 - Bb4 - | G4 A4 Bb4 - A4 G4 F4 G4 | A4 - - - - - . .
                """
            )
            {
                Bars = 4..12,
            },
            new(
                Flute,
                0.3f,
                """
                D5 - - - G5 - F5 E5 | F5 - - - D5 - A4 - | C5 - - - G5 - F5 E5 | F5 - - - A5 - - - |
                Bb5 - - A5 G5 - D5 - | A5 - - G5 F5 - D5 - | F5 - E5 D5 - - Bb4 - | C#5 - Bb4 - A4 - - .
                """
            )
            {
                Bars = 12..,
            },
            new(Pad, 0.09f, "1+3+5") { Octave = 3 },
            new(Pluck, 0.12f, "1 . 3 4 . 3 4 3") { Pan = 0.55f },
            new(Deep, 0.32f, "1 - - 1") { Octave = 2 },
            new(Drum, 0.34f, "D2 . . . D2 . . ."),
            new(Tick, 0.14f, ". A6 . A6 . . A6 . | . . A6 . . . A6 . . . D7 D7 A6 . D7 D7") { Pan = -0.4f, Bars = 2.. }
        );

    /// <summary>
    /// The lone rest after the bell's "|" makes its phrase two bars long, so it rings in every
    /// other bar; without it, it would ring in all of them. Over Dm in octave 5 its "6" is 2 + 7 +
    /// 12 * 7 = 93, or A6.
    /// </summary>
    private static Score Caravan =>
        new(
            Bar(tempo: 100),
            "Dm C Bb A  Dm C Bb A Dm F Gm A  Bb F Gm Dm Bb Gm A A",
            Hall,
            new(
                Reed,
                0.3f,
                """
                A4 - - D5 - - E5 F5 | E5 - - C5 - - G4 - | Bb4 - - D5 - - F5 D5 | E5 - C#5 - A4 - - . |
                A4 - - D5 - - F5 G5 | A5 - - F5 - - C5 - | D5 - G5 - F5 E5 D5 - | C#5 - - - - - . .
                """
            )
            {
                Bars = 4..12,
            },
            new(
                Brass,
                0.28f,
                """
                F4 - - - Bb4 - C5 D5 | C5 - - - A4 - F4 - | G4 - - - Bb4 - D5 E5 | F5 - - - D5 - A4 - |
                D5 - - - F5 - E5 D5 | D5 - Bb4 - G4 - Bb4 - | A4 - Bb4 C#5 D5 - E5 - | A4 - - - - - . .
                """
            )
            {
                Bars = 12..,
            },
            new(Glass, 0.08f, "1+3+5"),
            new(Lute, 0.17f, "1 3 4 1 3 4 5 4") { Octave = 3, Pan = -0.5f },
            new(Bell, 0.06f, "6 . . 4 . . 5 . | .") { Octave = 5, Pan = 0.6f },
            new(Bass, 0.36f, "1 - . 1 - . 3 -") { Octave = 2 },
            new(Drum, 0.36f, "D2 . . D2 . . A2 ."),
            new(Snare, 0.08f, ". . . . A6 . . . . . . . A6 . A6 A6") { Pan = 0.3f, Bars = 4.. }
        );
}
