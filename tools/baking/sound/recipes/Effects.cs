/*
 * Lists the short sounds as scores, keyed by the name their file gets. SoundBaker renders them in
 * one channel, levels them louder than the loops and trims their ends. Each entry goes through
 * Shot, which takes a length, a reverb and the lines that sound together. The reverb grows with
 * the sound: Booth goes with lengths up to 0.27, Hall with 0.6 and more, and Room lies between and
 * overlaps Hall. Keys are set through the indexer, so a repeated one silently replaces the earlier
 * entry.
 */
using static Zarvikon.Tools.Patches;
using static Zarvikon.Tools.Reverb;

namespace Zarvikon.Tools;

/// <summary>The one-shots. Like the music they keep to D minor, and good news comes in its relative, F major.</summary>
internal static class Effects
{
    // csharpier-ignore
    public static IReadOnlyDictionary<string, Score> All { get; } = new Dictionary<string, Score>
    {
        ["ui_tap"]        = Shot(0.04f, Booth, new(Blip, 1, "A5"), new(Tick, 0.15f, "A7")),
        ["ui_open"]       = Shot(0.13f, Booth, new(Blip, 1, "D5 A5"), new(Rush, 0.2f, "A6")),
        ["ui_close"]      = Shot(0.12f, Booth, new(Blip, 1, "A5 D5"), new(Sigh, 0.15f, "D5")),
        ["ui_confirm"]    = Shot(0.14f, Booth, new(Chime, 1, "C5 F5+C6"), new(Tick, 0.1f, "A7 .")),
        ["ui_error"]      = Shot(0.27f, Booth, new(Buzz, 1, "F3 . D3 -"), new(Blip, 0.4f, "F4 . D4 -")),
        ["ui_map"]        = Shot(0.42f, Room,  new(Rush, 0.7f, "D6"), new(Chime, 0.5f, ". D5 A5 D6")),
        ["guide_blip"]    = Shot(0.15f, Booth, new Line(Bubble, 1, "D5 A5 F5")),
        ["chat_msg"]      = Shot(0.14f, Booth, new Line(Bubble, 1, "F5 C6")),
        ["mail_new"]      = Shot(0.33f, Room,  new Line(Chime, 1, "A5 F5 C6")),

        ["collect"]       = Shot(0.16f, Booth, new(Bubble, 1, "F5 A5 C6"), new(Chime, 0.4f, ". . F6")),
        ["collect_land"]  = Shot(0.07f, Booth, new Line(Blip, 1, "C6 F6")),
        ["reward_pop"]    = Shot(0.08f, Booth, new(Bubble, 1, "C6"), new(Kick, 0.3f, "F3")),
        ["reward_fly"]    = Shot(0.4f,  Room,  new(Rush, 0.5f, "F7"), new(Blip, 0.7f, "F5 G5 A5 C6 D6 F6 G6 A6")),
        ["reward_claim"]  = Shot(0.32f, Room,  new(Chime, 1, "F5 A5 C6 F6"), new(Keys, 0.4f, "F4+C5")),
        ["chest_open"]    = Shot(0.8f,  Hall,  new(Anvil, 0.6f, "F3 C4 . . . . . ."), new(Servo, 0.25f, "F3 . ."),
                                               new(Chime, 0.7f, ". . . . F5 A5 C6 F6 A6 C7 - -"), new(Keys, 0.4f, ". F4+A4+C5 -")),
        ["level_fanfare"] = Shot(1.5f,  Hall,  new(Brass, 0.7f, "C4 F4 A4 C5 - A4 F4+A4+C5+F5 - - - - -"),
                                               new(Drum, 0.9f, "C3 F2"), new(Chime, 0.4f, ". . . . . . F6 C6 A6 F6 C7 -"), new(Cymbal, 0.1f, ". C8")),

        ["build_start"]   = Shot(0.5f,  Room,  new(Kick, 1, "D2"), new(Anvil, 0.6f, "D4 . A4 A4"), new(Servo, 0.3f, ". A3 -")),
        ["build_done"]    = Shot(0.6f,  Room,  new(Anvil, 0.6f, "F4 F4 . . ."), new(Chime, 0.7f, ". . C5 F5 A5+C6"), new(Keys, 0.4f, ". F3+C4")),
        ["upgrade_done"]  = Shot(0.8f,  Hall,  new(Servo, 0.3f, "F4 . ."), new(Pluck, 0.8f, "F4 A4 C5 F5 . . . ."),
                                               new(Chime, 0.6f, ". A5+C6+F6"), new(Brass, 0.25f, ". F4+C5")),
        ["train_done"]    = Shot(0.6f,  Room,  new(Snare, 0.35f, "A6 A6 A6 . . ."), new(Brass, 0.7f, "C4 C4 C4 F4+C5 - -"), new(Kick, 0.8f, ". F2")),
        ["research_done"] = Shot(0.7f,  Hall,  new(Bubble, 0.7f, "G5 D6 A5 E6 C6 G6 . . . ."), new(Chime, 0.6f, ". . . F5+C6+G6 -")),
        ["repair_done"]   = Shot(0.6f,  Room,  new(Tick, 0.7f, "D6 E6 F6 G6 A6 . . . . . . ."), new(Chime, 0.7f, ". . A5 F5+C6")),
        ["relocate"]      = Shot(0.9f,  Hall,  new(Servo, 0.5f, "D4+A4 - ."), new(Rush, 0.6f, "A6 D7 ."), new(Boom, 1, ". . D2"), new(Chime, 0.5f, ". . D5+A5")),

        ["core_decode"]   = Shot(1.3f,  Hall,  new(Blip, 0.6f, "D5 A5 F5 C6 G5 D6 A5 F6 C6 G6 D6 A6 . . . . . ."), new(Glass, 0.35f, "D4+A4 - ."),
                                               new(Bell, 0.5f, ". . F5+C6+F6"), new(Drum, 0.7f, ". . F2")),
        ["core_unlock"]   = Shot(1.8f,  Hall,  new(Boom, 1, "D2"), new(Brass, 0.45f, "Bb3+D4+F4 C4+E4+G4 F4+A4+C5+F5 - -"),
                                               new(Bell, 0.35f, ". . . . C6 F6 A6 C7 - -"), new(Cymbal, 0.1f, ". . C8 - -")),
        ["core_levelup"]  = Shot(0.4f,  Room,  new(Pluck, 0.8f, "C5 F5 G5 C6 -"), new(Chime, 0.6f, ". . . C6+F6 -")),

        ["march_start"]   = Shot(0.8f,  Room,  new(Drum, 1, "D2 D2 A2 D2"), new(Snare, 0.3f, "A6 A6 A6 . A6 . A6 ."), new(Brass, 0.5f, ". A3 D4+A4 -")),
        ["rally_call"]    = Shot(1.1f,  Hall,  new(Brass, 1, "D4 - A4 D4 A4+D5 - - -"), new(Drum, 0.8f, "D2 D2")),
        ["reinforce"]     = Shot(0.7f,  Room,  new(Drum, 0.9f, "F2 F2 C3 -"), new(Brass, 0.5f, "F3+C4 - C4+F4+A4 -"), new(Anvil, 0.3f, ". F5")),
        ["alarm_attack"]  = Shot(1.5f,  Room,  new(Siren, 1, "D5 A4 D5 A4 D5 A4"), new(Drum, 0.7f, "D2 D2 D2")),
        ["scout_ping"]    = Shot(0.7f,  Hall,  new(Chime, 1, "D6 . ."), new(Chime, 0.3f, ". D6 A5")),
        ["hit"]           = Shot(0.12f, Booth, new(Kick, 1, "A2"), new(Snare, 0.6f, "D6"), new(Anvil, 0.35f, "D4")),
        ["replay_hit"]    = Shot(0.14f, Booth, new(Laser, 0.6f, "A3"), new(Snare, 0.4f, ". F5"), new(Kick, 0.7f, ". A2")),
        ["explosion"]     = Shot(0.6f,  Hall,  new(Blast, 1, "D3"), new(Boom, 1, "A1"), new(Snare, 0.25f, "A5 . F6 . D5 A6 . F5")),
        ["cleared"]       = Shot(0.6f,  Hall,  new(Pluck, 0.8f, "A4 C5 F5 - -"), new(Chime, 0.6f, ". . F5+A5 C6 -"), new(Drum, 0.6f, ". . F2 - -")),
        ["victory"]       = Shot(2,     Hall,  new(Brass, 0.7f, "F4 F4 F4 Bb4 - - C5 - - F5 - - - - - -"),
                                               new(Brass, 0.3f, ". . . Bb3+D4 - - C4+E4 - - F3+C4+A4 - - - - - -"),
                                               new(Drum, 0.9f, ". . . Bb2 - - C3 - - F2 - - - - - -")),
        ["defeat"]        = Shot(1.8f,  Hall,  new(Reed, 0.6f, "A4 G4 F4 E4 D4 - - -"), new(Keys, 0.5f, "G3+Bb3 A3+C#4 D3+F3 -"), new(Boom, 0.7f, ". D2")),
    };

    /// <summary>
    /// Gives every effect the single chord "Dm", and accordingly no line in the table has a bar
    /// mark. Lines of one effect need not have the same number of steps: chest_open has 8, 3, 12
    /// and 3. An effect with only one line must spell out "new Line(...)": a lone "new(...)" would
    /// be matched against the array itself and would not compile, while two or more are each taken
    /// as a Line.
    /// </summary>
    private static Score Shot(float seconds, Reverb reverb, params Line[] lines) => new(seconds, "Dm", reverb, lines);
}
