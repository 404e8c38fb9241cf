namespace Zarvikon.Game;

public static partial class FxKit
{
    public const string LowKey = "zarvik.fx.low";

    private const int LowEndBelowMegabytes = 3072;
    private const float LowAmount = 0.4f;

    public static event Action? QualityChanged;

    /// <summary>The low-effects mode: the player's choice, or else what the device's memory suggests.</summary>
    public static bool Low
    {
        get => App.Current.Device.Preferences.Integer(LowKey, fallback: LowEndDevice ? 1 : 0) == 1;
        set
        {
            if (value == Low)
                return;
            App.Current.Device.Preferences.Set(LowKey, value ? 1 : 0);
            QualityChanged?.Invoke();
        }
    }

    /// <summary>Whether the player has ever set <see cref="Low"/>.</summary>
    public static bool Chosen => App.Current.Device.Preferences.Has(LowKey);

    public static bool LowEndDevice => App.Current.Device.Facts.MemoryMegabytes is > 0 and < LowEndBelowMegabytes;

    /// <summary>The share of a recipe's particles that is made.</summary>
    public static float Amount => Low ? LowAmount : 1;
}
