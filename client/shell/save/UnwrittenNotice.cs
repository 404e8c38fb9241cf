namespace Zarvikon.Game;

/// <summary>
/// Tells the player, once in a run, of each of the device's files that could not be written, of a folder where nothing
/// can be, and of a damaged save that was kept aside.
/// </summary>
internal static class UnwrittenNotice
{
    private static int _told;
    private static bool _toldReadOnly;
    private static readonly List<string> KeptAsideCopies = [];

    /// <summary>
    /// Whatever could not be written or was kept aside since the last call, in one message; null when there is no
    /// news.
    /// </summary>
    public static string? Next()
    {
        var files = App.Current.Device.Files;
        var unwritten = files.Unwritten;
        if (files.IsReadOnly)
        {
            // One thing is wrong, whichever file it strikes.
            _told = unwritten.Count;
            if (_toldReadOnly)
                return null;
            _toldReadOnly = true;
            return L.T(
                $"لا يمكن الكتابة في مجلد اللعبة \u2066{files.Root}\u2069، فلن يُحفظ شيء مما تفعله بعد إغلاقها.",
                $"The game's folder {files.Root} can't be written, so nothing you do will be kept after it closes."
            );
        }
        // Asked every frame, so the usual answer makes no garbage.
        if (_told == unwritten.Count && KeptAsideCopies.Count == 0)
            return null;

        List<string> news =
        [
            .. unwritten.Skip(_told).Select(Describe).Concat(KeptAsideCopies.Select(DescribeKeptAside)).Distinct(),
        ];
        _told = unwritten.Count;
        KeptAsideCopies.Clear();
        return news is [_, ..] ? string.Join(" ", news) : null;
    }

    /// <summary>A damaged save was moved to this path, out of the way of the new one.</summary>
    public static void KeptAside(string path) => KeptAsideCopies.Add(path);

    public static void Reset()
    {
        _told = 0;
        _toldReadOnly = false;
        KeptAsideCopies.Clear();
    }

    private static string DescribeKeptAside(string path) =>
        L.T(
            $"تعذّرت قراءة حفظ قاعدتك، فاحتُفظ به جانباً في \u2066{path}\u2069.",
            $"Your base's save couldn't be read, and was kept aside as {path}."
        );

    private static string Describe(string fileName) =>
        fileName switch
        {
            Preferences.FileName => L.T(
                "تعذّر حفظ إعداداتك على هذا الجهاز، وستضيع عند إغلاق اللعبة.",
                "Your settings can't be saved on this device and will be lost when the game closes."
            ),
            BaseSaveService.FileName => L.T(
                "تعذّر حفظ قاعدتك على هذا الجهاز، فربما امتلأت الذاكرة. تبقى اللعبة تحاول، فأفرغ بعض المساحة قبل إغلاقها.",
                "Your base can't be saved on this device: the storage may be full. The game keeps trying, so free some space before you close it."
            ),
            KeyStore.FileName or KeyStore.IdentityFileName => L.T(
                "تعذّر حفظ دخولك إلى الخادم على هذا الجهاز، فلا تستطيع اللعبة الاتصال به.",
                "Your sign-in to the server can't be saved on this device, so the game can't connect to it."
            ),
            _ when BattleHistory.IsHistory(fileName) => L.T(
                "تعذّر حفظ سجل معاركك على هذا الجهاز، فربما امتلأت الذاكرة. تبقى اللعبة تحاول، فأفرغ بعض المساحة قبل إغلاقها.",
                "Your battle history can't be saved on this device: the storage may be full. The game keeps trying, so free some space before you close it."
            ),
            _ => L.T($"تعذّر حفظ \u2066{fileName}\u2069 على هذا الجهاز.", $"{fileName} can't be saved on this device."),
        };
}
