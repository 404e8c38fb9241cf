namespace Zarvikon.Game;

/// <summary>Tells the player, once in a run, of each of the device's files that could not be written.</summary>
internal static class UnwrittenNotice
{
    private static int _told;

    /// <summary>Whatever could not be written since the last call, in one message; null when nothing new failed.</summary>
    public static string? Next()
    {
        var unwritten = App.Current.Device.Files.Unwritten;
        if (_told == unwritten.Count)
            return null;

        var news = unwritten.Skip(_told).Select(Describe).Distinct();
        _told = unwritten.Count;
        return string.Join(" ", news);
    }

    public static void Reset() => _told = 0;

    private static string Describe(string fileName) =>
        fileName switch
        {
            Preferences.FileName => L.T(
                "تعذّر حفظ إعداداتك على هذا الجهاز، وستضيع عند إغلاق اللعبة.",
                "Your settings can't be saved on this device and will be lost when the game closes."
            ),
            KeyStore.FileName or KeyStore.IdentityFileName => L.T(
                "تعذّر حفظ دخولك إلى الخادم على هذا الجهاز، فلا تستطيع اللعبة الاتصال به.",
                "Your sign-in to the server can't be saved on this device, so the game can't connect to it."
            ),
            _ => L.T($"تعذّر حفظ \u200E{fileName}\u200E على هذا الجهاز.", $"{fileName} can't be saved on this device."),
        };
}
