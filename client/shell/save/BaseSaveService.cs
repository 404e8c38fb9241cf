using System.Text.Json;

namespace Zarvikon.Game;

/// <summary>The base's save file in the data folder. It is only ever replaced whole.</summary>
public static class BaseSaveService
{
    public const string FileName = "base_layout.json";

    /// <summary>The base that was played offline, kept while the base of a server takes its place.</summary>
    public const string OfflineFileName = "base_layout.offline.json";

    public static string FilePath => Files.PathOf(FileName);
    public static bool Exists => Files.Exists(FileName);

    private static DataFolder Files => App.Current.Device.Files;

    /// <summary>Null when there is no save, or none that can be read.</summary>
    public static BaseLayout? Load()
    {
        try
        {
            return Files.ReadText(FileName) is { } json ? RecordJson.Read<BaseLayout>(json) : null;
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            Log.Warning($"[ZARVIK] Could not read the base save, starting fresh: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// False, and the old file untouched, when it could not be written. The player hears of the first failure; the
    /// next saves try again without a word.
    /// </summary>
    public static bool Save(BaseLayout layout)
    {
        try
        {
            Files.Replace(FileName, RecordJson.Write(layout, pretty: true));
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Files.NoteUnwritten(FileName, error, $"[ZARVIK] Could not save the base: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves a save that could not be used out of the way of the next one, and tells the player where.</summary>
    public static bool KeepAside() =>
        !Exists || Try("keep the old save aside", () => UnwrittenNotice.KeptAside(Files.KeepAside(FileName)));

    /// <summary>
    /// Keeps the base that was played offline, unless one is kept already: only the first of a server's copies to
    /// take its place comes after offline play.
    /// </summary>
    /// <returns>False when it could not be kept.</returns>
    public static bool KeepOffline(BaseLayout offline) =>
        Files.Exists(OfflineFileName)
        || Try("keep the offline base", () => Files.Replace(OfflineFileName, RecordJson.Write(offline, pretty: true)));

    /// <summary>Puts the base that was played offline back in the place of a server's copy.</summary>
    /// <returns>False when there was none, or it could not be put back.</returns>
    public static bool RestoreOffline() =>
        Files.Exists(OfflineFileName)
        && Try("bring the offline base back", () => Files.Move(OfflineFileName, FileName));

    public static void Delete() => Try("delete the save", () => Files.Delete(FileName));

    private static bool Try(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"[ZARVIK] Could not {what}: {error.Message}");
            return false;
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
