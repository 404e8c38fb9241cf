/*
 * Builds a sound bank from a table of rows, which the constructor files by id. A row goes through
 * one of two local functions, Shot for one-shots and Loop for ambience and music, and both look
 * the clip up by id under "Sounds/". A row whose clip is null still stands in the table, but Get
 * answers null for it, which is how HomeMusic passes over a missing second track. The ids are
 * plain strings repeated in Haptics, HomeMusic and calls to GameAudio.Play, so a renamed row must
 * be renamed there too.
 */
using static Zarvikon.Game.SoundBus;

namespace Zarvikon.Game;

public sealed partial class SoundBank
{
    /// <summary>The game's mix. Tunes get no jitter, which would put them out of key with the music.</summary>
    public static SoundBank Standard(ClipLibrary clips)
    {
        // csharpier-ignore
        return new(
        [
            //   id               bus  volume  jitter  cooldown
            Shot("ui_tap",        Ui,  0.35f,  0.03f,  0.04f),
            Shot("ui_open",       Ui,  0.35f,  0.01f,  0.08f),
            Shot("ui_close",      Ui,  0.3f,   0.01f,  0.08f),
            Shot("ui_confirm",    Ui,  0.45f,  0,      0.08f),
            Shot("ui_error",      Ui,  0.45f,  0,      0.25f),
            Shot("ui_map",        Ui,  0.45f,  0,      0.3f),
            Shot("guide_blip",    Ui,  0.35f,  0.02f,  0.2f),
            Shot("chat_msg",      Ui,  0.3f,   0,      1),
            Shot("mail_new",      Ui,  0.45f,  0,      2),

            Shot("collect",       Sfx, 0.5f,   0.02f,  0.06f),
            Shot("collect_land",  Sfx, 0.25f,  0.06f,  0.05f),
            Shot("reward_pop",    Sfx, 0.4f,   0.06f,  0.05f),
            Shot("reward_fly",    Sfx, 0.4f,   0,      0.3f),
            Shot("reward_claim",  Sfx, 0.55f,  0,      0.15f),
            Shot("chest_open",    Sfx, 0.7f,   0,      0.5f, duck: true),
            Shot("level_fanfare", Sfx, 0.75f,  0,      1, duck: true),

            Shot("build_start",   Sfx, 0.6f,   0.02f,  0.2f),
            Shot("build_done",    Sfx, 0.65f,  0,      0.4f),
            Shot("upgrade_done",  Sfx, 0.65f,  0,      0.3f, duck: true),
            Shot("train_done",    Sfx, 0.6f,   0,      0.5f),
            Shot("research_done", Sfx, 0.6f,   0,      0.5f),
            Shot("repair_done",   Sfx, 0.6f,   0,      0.5f),
            Shot("relocate",      Sfx, 0.7f,   0,      1, duck: true),

            Shot("core_decode",   Sfx, 0.7f,   0,      0.5f, duck: true),
            Shot("core_unlock",   Sfx, 0.8f,   0,      0.5f, duck: true),
            Shot("core_levelup",  Sfx, 0.55f,  0,      0.1f),

            Shot("march_start",   Sfx, 0.6f,   0,      0.3f),
            Shot("rally_call",    Sfx, 0.65f,  0,      2, duck: true),
            Shot("reinforce",     Sfx, 0.6f,   0,      1),
            Shot("alarm_attack",  Sfx, 0.65f,  0,      3, duck: true),
            Shot("scout_ping",    Sfx, 0.45f,  0,      0.5f),
            Shot("hit",           Sfx, 0.45f,  0.12f,  0.06f),
            Shot("replay_hit",    Sfx, 0.35f,  0.12f,  0.06f),
            Shot("explosion",     Sfx, 0.8f,   0.08f,  0.2f),
            Shot("cleared",       Sfx, 0.65f,  0,      0.5f),
            Shot("victory",       Sfx, 0.75f,  0,      1, duck: true),
            Shot("defeat",        Sfx, 0.65f,  0,      1, duck: true),

            Loop("weld_loop",        Ambience, 0.08f),
            Loop("core_loop",        Ambience, 0.35f),
            Loop("reactor_loop",     Ambience, 0.2f),
            Loop("amb_base",         Ambience, 0.2f),
            Loop("amb_map",          Ambience, 0.25f),

            Loop("music_title",      Music,    0.6f),
            Loop("music_battle",     Music,    0.55f),
            Loop("music_event",      Music,    0.45f),
            Loop("music_base",       Music,    0.42f),
            Loop("music_base_2",     Music,    0.42f),
            Loop("music_base_night", Music,    0.36f),
            Loop("music_map",        Music,    0.45f),
            Loop("music_map_2",      Music,    0.45f),
        ]);

        // Passes jitter and cooldown on from the row, so the 0.05 defaults of Entry do not reach a
        // one-shot and a 0 in the table really means none. "collect", for example, may stray in
        // pitch from 0.98 to 1.02 and is held back for 0.06 seconds; with its bus set to 0.5 it is
        // heard at 0.5 * 0.5 = 0.25.
        Entry Shot(string id, SoundBus bus, float volume, float jitter, float cooldown, bool duck = false) =>
            new(id, clips.Find("Sounds/" + id), bus, volume, jitter, cooldown, duck);

        // Leaves jitter, cooldown and ducking at the defaults of Entry: 0.05, 0.05 and false. The
        // first two are meant for one-shots, so whatever plays a loop must not apply that jitter,
        // or the music would go off key.
        Entry Loop(string id, SoundBus bus, float volume) => new(id, clips.Find("Sounds/" + id), bus, volume);
    }
}
