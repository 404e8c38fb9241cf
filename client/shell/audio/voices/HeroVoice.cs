namespace Zarvikon.Game;

/// <summary>What heroes say, through the narrator.</summary>
public static class HeroVoice
{
    /// <summary>Seconds before the hero who greeted last will do so again.</summary>
    private const float HelloAgainAfter = 25;

    private static string? _greeted;
    private static float _greetedAt;

    public enum Kind
    {
        Hello,
        Strike,
        Skill,
    }

    public static AudioClip? Clip(string? heroId, Kind kind) =>
        VoiceBank.Load($"HeroVoices/{heroId}_{kind.ToString().ToLowerInvariant()}");

    public static void Greet(string? heroId)
    {
        float now = App.Current.Time.Now;
        if (heroId == _greeted && now - _greetedAt < HelloAgainAfter)
            return;
        (_greeted, _greetedAt) = (heroId, now);
        Say(heroId, Kind.Hello);
    }

    public static void Say(string? heroId, Kind kind)
    {
        // Skills come thick in a battle, and would cut one another off.
        if (kind == Kind.Skill && GameAudio.Speaking)
            return;
        if (Clip(heroId, kind) is { } clip)
            GameAudio.Narrate(clip);
    }

    public static void Reset() => _greeted = null;
}
