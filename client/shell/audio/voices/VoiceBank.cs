namespace Zarvikon.Game;

/// <summary>Finds spoken clips. In English a recording under <see cref="EnglishRoot"/> is preferred, where there is one.</summary>
public static class VoiceBank
{
    public const string EnglishRoot = "VoiceEn/";

    private static ClipLibrary Clips => App.Current.Clips;

    public static AudioClip? Load(string? path) =>
        (L.English ? Clips.Find(EnglishRoot + path) : null) ?? Clips.Find(path);

    public static IReadOnlyList<AudioClip> LoadAll(string folder) =>
        L.English && Clips.InFolder(EnglishRoot + folder) is [_, ..] english ? english : Clips.InFolder(folder);
}
