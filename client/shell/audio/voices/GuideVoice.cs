namespace Zarvikon.Game;

/// <summary>The base's mind, which coaches a new player and introduces each chapter.</summary>
public static class GuideVoice
{
    public static AudioClip? Clip(string? key) => VoiceBank.Load("GuideVoice/" + key);

    public static void Say(string? key)
    {
        if (Clip(key) is { } clip)
            GameAudio.Narrate(clip);
    }

    /// <summary>Introduces a chapter, once for each player; <paramref name="playerId"/> is 0 without a server.</summary>
    public static void Chapter(int index, long playerId)
    {
        var preferences = App.Current.Device.Preferences;
        string heardKey = $"zv.chapter.heard.{index}.{playerId}";
        if (preferences.Integer(heardKey) == 1 || Clip($"chapter_{index + 1}") is not { } clip)
            return;

        preferences.Set(heardKey, 1);
        preferences.Save();
        GameAudio.Narrate(clip);
    }
}
