namespace Zarvikon.Game;

/// <summary>
/// The one player of every sound, which lives as long as the scene. Screens call its static members; without a
/// player, or for an id that the bank lacks, they are silent.
/// </summary>
/// <param name="startScreenFinished">Asked on the first frame: until it has, the title theme plays.</param>
public sealed partial class GameAudio(SoundBank bank, Func<bool> startScreenFinished) : Behaviour
{
    /// <summary>How many one-shots can sound at once.</summary>
    public const int Voices = 12;

    private static readonly string[] VolumeKeys =
    [
        .. Enum.GetNames<SoundBus>().Select(bus => "zarvik.vol." + bus.ToLowerInvariant()),
    ];

    private static GameAudio? _instance;

    private readonly AudioSource[] _pool = [.. Enumerable.Range(0, Voices).Select(_ => NewSource())];
    private readonly Dictionary<string, float> _lastPlayed = [];

    /// <summary>Plays a one-shot, and the vibration that goes with it.</summary>
    public static void Play(string id)
    {
        Haptics.ForSound(id);
        _instance?.PlayOne(id);
    }

    /// <summary>The preference that holds a bus's volume.</summary>
    public static string Key(SoundBus bus) => VolumeKeys[(int)bus];

    public static float GetVolume(SoundBus bus) => App.Current.Device.Preferences.Float(Key(bus), fallback: 1);

    public static void SetVolume(SoundBus bus, float volume) =>
        App.Current.Device.Preferences.Set(Key(bus), Math.Clamp(volume, 0, 1));

    protected override void OnCreate() => _instance = this;

    protected override void OnFirstFrame()
    {
        if (!startScreenFinished())
            _theme = "music_title";
        SetWorld(on: false, instant: true);
    }

    protected override void OnFrame()
    {
        FadeMusic();
        KeepLoopsGoing();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private static AudioSource NewSource() => new(App.Current.Mixer);

    private void PlayOne(string id)
    {
        if (bank.Get(id) is not { Clip: { } clip } entry)
            return;
        if (_lastPlayed.TryGetValue(id, out float last) && Time.Now - last < entry.Cooldown)
            return;

        _lastPlayed[id] = Time.Now;
        if (Array.Find(_pool, source => !source.IsPlaying) is not { } free)
            return;

        free.Clip = clip;
        free.Volume = entry.HeardVolume;
        free.Pitch = 1 + entry.PitchJitter * (2 * Random.Shared.NextSingle() - 1);
        free.Play();
        if (entry.Duck)
            _duckUntil = Time.Now + Math.Min(clip.Length, DuckSeconds);
    }
}
