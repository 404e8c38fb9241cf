/*
 * Holds the scores of the looping sounds as plain data, in two tables that SoundBaker renders
 * differently: ambiences in two channels, machines in one. An entry gives a number, a row of
 * chords, a reverb and its lines, each with a patch, a strength and notes. Where a line is split
 * by bars, it has as many as the score has chords: core_loop has three chords and a line "D5 | E5
 * | A4". Keep the two in step when changing either.
 */
using static Zarvikon.Tools.Patches;
using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

/// <summary>The noises that go on for as long as a place is seen or a machine runs.</summary>
// csharpier-ignore
internal static class Backgrounds
{
    /// <summary>
    /// Rendered in two channels, so the pans spread the lines between left and right. The key
    /// becomes the file name under Sounds, so renaming an entry renames its file. Entries are set
    /// through the indexer, which means that a repeated key replaces the earlier score without an
    /// error.
    /// </summary>
    public static IReadOnlyDictionary<string, Score> Ambiences { get; } =
        new Dictionary<string, Score>
        {
            ["amb_base"] = new(
                6,
                "Dm Dm Dm Dm",
                Canyon,
                new(Hum, 0.35f, "D2+A2"),
                new(Wind, 0.3f, "A3 | D4 | F3 | C4") { Pan = -0.4f },
                new(Wind, 0.14f, ". D5 | - A4 | - F5 | - -") { Pan = 0.5f },
                new(Anvil, 0.1f, ". . . D4 D4 . . . . . . . | . | . . . . . . . A3 . A3 A3 . | .") { Pan = 0.7f },
                new(Sigh, 0.07f, ". | . . A6 . . . | . | . . . . F6 .") { Pan = -0.7f },
                new(Servo, 0.04f, ". | . . . . . . D4 . | . | . A3 . . . . . .") { Pan = -0.3f }
            ),

            ["amb_map"] = new(
                6,
                "Dm Dm Dm Dm",
                Canyon,
                new(Wind, 0.5f, "D3 | A3 | F3 | C3") { Pan = -0.3f },
                new(Wind, 0.3f, ". A4 | - D5 | - G4 | - F5") { Pan = 0.6f },
                new(Wind, 0.1f, "D6 | . | A5 | .") { Pan = -0.7f },
                new(Blast, 0.2f, ". | . . A1 . | . | .") { Pan = 0.4f },
                new(Chime, 0.04f, ". . D6 . . . | . | . | . A5 . . . .") { Pan = -0.5f }
            ),
        };

    /// <summary>In one channel, so that the game can place them in the scene.</summary>
    public static IReadOnlyDictionary<string, Score> Machines { get; } =
        new Dictionary<string, Score>
        {
            ["weld_loop"] = new(
                1,
                "Dm Dm Dm Dm",
                Booth,
                new(Sizzle, 0.5f, "A7 - G7 - A7 . | F7 A7 - - G7 - | . A7 - G7 - A7 | G7 - . A7 - -"),
                new(
                    Tick,
                    0.6f,
                    "D7 . A6 D8 . . F7 . A7 . D7 . . | . F7 D8 . A6 . . D7 A7 . F7 | A7 . . D7 . D8 A6 . . | . D7 . A7 F7 . . D8 . A6 . ."
                ),
                new(Buzz, 0.12f, "A2")
            ),

            ["core_loop"] = new(
                2,
                "Dm Dm Dm",
                Room,
                new(Glass, 0.4f, "D3+A3"),
                new(Glass, 0.08f, "D5 | E5 | A4"),
                new(Drum, 0.5f, "D2 D2 . . . . . .")
            ),

            ["reactor_loop"] = new(
                2,
                "Dm Dm",
                Room,
                new(Hum, 0.7f, "A2+D3"),
                new(Servo, 0.08f, "A3 A3 A3 A3"),
                new(Wind, 0.05f, "A5")
            ),
        };
}
