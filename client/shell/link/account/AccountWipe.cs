namespace Zarvikon.Game;

/// <summary>Makes the device forget a deleted account, and keep what is only the device's own.</summary>
public static class AccountWipe
{
    /// <summary>The save and the battle logs, with their half-written and kept-aside copies.</summary>
    private static readonly string[] AccountFiles = ["base_layout.json*", "battles_*.json*"];

    private static readonly HashSet<string> Kept =
    [
        .. Enum.GetValues<SoundBus>().Select(GameAudio.Key),
        Haptics.PrefKey,
        FxKit.LowKey,
        FramePacer.HintedKey,
        NotifyPlan.OnKey,
        LocalNotices.AskedKey,
        .. Enum.GetValues<NotifyKind>().Select(kind => NotifyPlan.KindKey + kind),
        ServerLink.OnKey,
        ServerLink.UrlKey,
        ServerRulesCache.AppKey,
        ServerLink.DeviceKey,
        GameClock.OffsetKey,
    ];

    /// <summary>Whether that preference outlives the account.</summary>
    public static bool IsKept(string key) => Kept.Contains(key);

    public static void Clear()
    {
        var device = App.Current.Device;
        foreach (var key in device.Preferences.Keys.Where(key => !IsKept(key)))
            device.Preferences.Remove(key);
        device.Preferences.Save();
        MapMarks.Forget();
        BattleHistory.Forget();

        var deleted = ClearFiles(device.Files.Root);
        Log.Info($"[ZARVIK] The deleted account was forgotten on this phone ({deleted} file(s)).");
    }

    /// <returns>How many files were deleted.</returns>
    public static int ClearFiles(string folder) =>
        Directory.Exists(folder)
            ? AccountFiles.SelectMany(pattern => Directory.GetFiles(folder, pattern)).Count(TryDelete)
            : 0;

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ZARVIK] Could not remove {Path.GetFileName(path)}: {error.Message}");
            return false;
        }
    }
}
