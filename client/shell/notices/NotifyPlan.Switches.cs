/*
 * Keeps the player's notification choices in the device's preferences, one integer for the master
 * switch and one for each kind, and supplies the texts that name the kinds. Reads go through IsOn
 * and writes through Switch, so both agree on 1 for on and 0 for off.
 */
namespace Zarvikon.Game;

public static partial class NotifyPlan
{
    public const string OnKey = "zarvik.notify.on";
    /// <summary>
    /// The kind's enum name is appended, so renaming a NotifyKind member loses the choice stored
    /// under the old name.
    /// </summary>
    public const string KindKey = "zarvik.notify.";

    /// <summary>The master switch.</summary>
    public static bool On
    {
        get => IsOn(OnKey);
        set => Switch(OnKey, value);
    }

    /// <summary>
    /// Looks only at the kind's own switch: it can be true while On is false.
    /// </summary>
    public static bool KindOn(NotifyKind kind) => IsOn(KindKey + kind);

    public static void SetKind(NotifyKind kind, bool on) => Switch(KindKey + kind, on);

    /// <summary>
    /// Plan puts this above each notice. The last arm takes Shield and whatever kind has no arm, so
    /// a new kind needs its own here and in Label.
    /// </summary>
    public static string Title(NotifyKind kind) =>
        kind switch
        {
            NotifyKind.Build => L.T("البناء", "Construction"),
            NotifyKind.Research => L.T("الأبحاث", "Research"),
            NotifyKind.Train => L.T("المصانع", "Factories"),
            NotifyKind.Repair => L.T("ورشة الإصلاح", "Repair Workshop"),
            NotifyKind.March => L.T("الزحوف", "Marches"),
            NotifyKind.Invasion => L.T("اجتياح الصدأ", "Rust Invasion"),
            NotifyKind.Duel => L.T("مبارزة التحالفات", "Alliance Duel"),
            _ => L.T("الدرع", "Shield"),
        };

    /// <summary>What a kind's switch is called in the settings.</summary>
    public static string Label(NotifyKind kind) =>
        kind switch
        {
            NotifyKind.Build => L.T("انتهاء البناء والترقية", "Builds and upgrades done"),
            NotifyKind.Research => L.T("انتهاء البحث", "Research done"),
            NotifyKind.Train => L.T("انتهاء تصنيع الروبوتات", "Robot production done"),
            NotifyKind.Repair => L.T("انتهاء الإصلاح", "Repair done"),
            NotifyKind.March => L.T("وصول الزحف وعودته", "March arrival and return"),
            NotifyKind.Invasion => L.T("اقتراب اجتياح الصدأ", "Rust Invasion approaching"),
            NotifyKind.Duel => L.T(
                "مبارزة التحالفات: البداية ويوم المعركة والنتيجة",
                "Alliance Duel: start, battle day and result"
            ),
            _ => L.T("قرب انتهاء الدرع", "Shield about to end"),
        };

    /// <summary>
    /// A key never written counts as on; a stored value other than 1 counts as off.
    /// </summary>
    private static bool IsOn(string key) => App.Current.Device.Preferences.Integer(key, fallback: 1) == 1;

    private static void Switch(string key, bool on)
    {
        App.Current.Device.Preferences.Set(key, on ? 1 : 0);
        App.Current.Device.Preferences.Save();
    }
}
