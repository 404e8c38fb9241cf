namespace Zarvikon.Game;

public sealed partial class GameAudio
{
    /// <summary>The share of its volume that the music keeps under a voice or a fanfare.</summary>
    public const float DuckLevel = 0.35f;

    /// <summary>The longest that a one-shot holds the music down.</summary>
    public const float DuckSeconds = 2.2f;

    private const float DuckDipPerSecond = 4;
    private const float DuckRecoveryPerSecond = 0.8f;

    private readonly CrossFader _music = new(App.Current.Mixer);
    private readonly CrossFader _ambience = new(App.Current.Mixer);
    private readonly HomeMusic _home = new(bank);
    private bool _world;
    private string? _theme;
    private float _duckUntil;
    private float _duck = 1;

    /// <summary>The theme that plays in place of the base's or the map's own music, if any.</summary>
    public static string? CurrentTheme => _instance?._theme;

    /// <summary>Changes the music and the ambience to the world map's, or back to the base's.</summary>
    public static void World(bool on) => _instance?.SetWorld(on, instant: false);

    /// <summary>Starts a theme, or ends it if it is still the one playing.</summary>
    public static void Theme(string? id, bool on) => _instance?.SetTheme(id, on);

    private void SetWorld(bool on, bool instant)
    {
        bool changed = on != _world;
        _world = on;
        SwitchMusic(freshHome: changed, instant);
        _ambience.Switch(bank.Get(on ? "amb_map" : "amb_base"), instant);
    }

    private void SetTheme(string? id, bool on)
    {
        if (!on && id != _theme)
            return;
        _theme = on ? id : null;
        SwitchMusic(freshHome: !on, instant: false);
    }

    private void SwitchMusic(bool freshHome, bool instant)
    {
        string id = _theme ?? _home.Track(_world, freshHome, App.Current.Device.Clock.GetLocalNow().Hour);
        _music.Switch(bank.Get(id), instant);
    }

    private void FadeMusic()
    {
        _duck =
            Time.Now < _duckUntil
                ? Math.Max(DuckLevel, _duck - DuckDipPerSecond * Time.Delta)
                : Math.Min(1, _duck + DuckRecoveryPerSecond * Time.Delta);
        _music.Fade(GetVolume(SoundBus.Music) * _duck, Time.Delta);
        _ambience.Fade(GetVolume(SoundBus.Ambience), Time.Delta);
    }
}
