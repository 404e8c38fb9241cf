namespace Zarvikon.Game;

/// <summary>The vibration that goes with a sound, on a device that has a vibrator.</summary>
public static class Haptics
{
    public const string PrefKey = "zarvik.haptics";

    /// <summary>Seconds after a vibration in which another is dropped.</summary>
    private const float MinGap = 0.05f;

    private static float _last = float.NegativeInfinity;
    private static bool _broken;

    public enum Kind
    {
        None,
        Light,
        Medium,
        Success,
        Error,
        Heavy,
    }

    /// <summary>The player's switch.</summary>
    public static bool On
    {
        get => App.Current.Device.Preferences.Integer(PrefKey, fallback: 1) == 1;
        set => App.Current.Device.Preferences.Set(PrefKey, value ? 1 : 0);
    }

    // csharpier-ignore
    public static Kind KindFor(string? id) => id switch
    {
        "ui_tap" or "ui_open" or "ui_close" or "ui_map" or "mail_new" => Kind.Light,
        "ui_confirm" or "collect" or "collect_land" or "build_start" or "march_start" or "reinforce" or "relocate"
            or "rally_call" => Kind.Medium,
        "reward_claim" or "build_done" or "upgrade_done" or "train_done" or "research_done" or "repair_done"
            or "chest_open" or "core_decode" or "level_fanfare" or "victory" or "cleared" => Kind.Success,
        "ui_error" or "defeat" => Kind.Error,
        "alarm_attack" or "explosion" => Kind.Heavy,
        _ => Kind.None,
    };

    public static void ForSound(string? id) => Play(KindFor(id));

    public static void Play(Kind kind)
    {
        float now = App.Current.Time.Now;
        if (kind == Kind.None || !On || now - _last < MinGap)
            return;
        _last = now;
        Vibrate(kind);
    }

    public static void Reset() => (_last, _broken) = (float.NegativeInfinity, false);

    /// <summary>Plays the pattern of a kind at once, however soon after the last one.</summary>
    public static void Vibrate(Kind kind)
    {
        if (_broken)
            return;
        try
        {
            App.Current.Device.Vibrator?.Vibrate(Pattern(kind));
        }
        catch (Exception)
        {
            // However a vibrator fails, the tap that asked for it must go through; it is not asked again.
            _broken = true;
        }
    }

    private static VibrationStep[] Pattern(Kind kind) =>
        kind switch
        {
            Kind.Light => [new(Milliseconds: 10, Amplitude: 40)],
            Kind.Medium => [new(16, 90)],
            Kind.Heavy => [new(40, 220)],
            Kind.Error => [new(12, 120), new(50, 0), new(12, 120)],
            _ => [new(14, 90), new(60, 0), new(22, 170)],
        };
}
