namespace Zarvikon.Game;

/// <summary>A record kept as JSON in one preference value.</summary>
internal static class StoredDocument
{
    /// <summary>An absent or malformed value reads as an empty document, and stays until the next write.</summary>
    public static T Read<T>(string key)
        where T : class, new() =>
        RecordJson.TryRead<T>(App.Current.Device.Preferences.Text(key), out var document) ? document : new T();

    public static void Write(string key, object document)
    {
        var preferences = App.Current.Device.Preferences;
        preferences.Set(key, RecordJson.Write(document));
        preferences.Save();
    }
}
