namespace Zarvikon.Game;

/// <summary>Picks the game's language, remembers the player's choice and switches it.</summary>
public static class Language
{
    /// <summary>The preference that holds the choice.</summary>
    public const string Key = "zarvik.language";

    /// <summary>The style sheet lays out everything under this class from the left, and all else from the right.</summary>
    public const string LtrClass = "ltr";

    private const string EnglishCode = "en";
    private const string ArabicCode = "ar";

    /// <summary>Raised before a switch reloads the scene: the moment to save what the new scene will load.</summary>
    public static event Action? Switching;

    public static Lang Current => L.Language;
    public static TextDirection Direction => L.English ? TextDirection.LeftToRight : TextDirection.RightToLeft;

    /// <summary>Once for each app, before its first scene.</summary>
    public static void Start()
    {
        Switching = null;
        EnglishData.Install();
        L.Language = App.Current.Device.Preferences.Text(Key, "") switch
        {
            EnglishCode => Lang.English,
            ArabicCode => Lang.Arabic,
            _ => Remember(FirstChoice()),
        };
    }

    /// <summary>A new player follows the device. A base without a choice is from when the game spoke only Arabic.</summary>
    public static Lang FirstChoice()
    {
        var device = App.Current.Device;
        return device.Files.Exists(BaseSaveService.FileName) || device.Facts.SystemLanguage == ArabicCode
            ? Lang.Arabic
            : Lang.English;
    }

    /// <summary>Switches the language and builds every screen again in it.</summary>
    public static void Set(Lang language)
    {
        if (language == Current)
            return;
        Switching?.Invoke();
        L.Language = Remember(language);
        App.Current.ReloadScene();
    }

    /// <summary>Turns a tree of elements the way the language reads.</summary>
    public static void Apply(Element? root) => root?.SetClass(LtrClass, L.English);

    private static Lang Remember(Lang language)
    {
        var preferences = App.Current.Device.Preferences;
        preferences.Set(Key, language == Lang.English ? EnglishCode : ArabicCode);
        preferences.Save();
        return language;
    }
}
