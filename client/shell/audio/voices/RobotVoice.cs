/*
 * Picks a random recorded answer for a kind of order and hands it to GameAudio. The gap between
 * answers is shared by the kinds, while the last take is remembered for each kind by itself; Reset
 * forgets both.
 */
namespace Zarvikon.Game;

/// <summary>The robots' short answers to an order. No take is heard twice running.</summary>
public static class RobotVoice
{
    /// <summary>The least seconds between two answers of any kind.</summary>
    private const float Gap = 1.2f;

    private static readonly Dictionary<Kind, int> LastTake = [];
    private static float _last = float.NegativeInfinity;

    public enum Kind
    {
        March,
        Attack,
        Ready,
    }

    public static IReadOnlyList<AudioClip> Takes(Kind kind) =>
        [
            .. VoiceBank
                .LoadAll("RobotVoice")
                .Where(clip => clip.Name.StartsWith($"{kind}_", StringComparison.OrdinalIgnoreCase)),
        ];

    public static void Say(Kind kind)
    {
        float now = App.Current.Time.Now;
        // A kind without clips leaves here before the time is noted, so it does not silence the
        // next answer.
        if (now - _last < Gap || Takes(kind) is not [_, ..] takes)
            return;

        int take = Random.Shared.Next(takes.Count);
        // A repeat moves on to the next take: of three, 2 after 2 becomes 0. A lone take wraps
        // round to itself.
        if (take == LastTake.GetValueOrDefault(kind, -1))
            take = (take + 1) % takes.Count;
        LastTake[kind] = take;
        _last = now;
        GameAudio.Robot(takes[take]);
    }

    public static void Reset()
    {
        _last = float.NegativeInfinity;
        LastTake.Clear();
    }
}
