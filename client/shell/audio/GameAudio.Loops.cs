namespace Zarvikon.Game;

public sealed partial class GameAudio
{
    private const float HumFullWithinUnits = 14;
    private const float HumSilentBeyondUnits = 48;

    /// <summary>A hum starts anywhere in this share of its clip, so that two machines do not throb in step.</summary>
    private const float HumStartShare = 0.9f;

    private readonly Dictionary<SoundBank.Entry, AudioSource> _loops = [];
    private readonly List<(AudioSource Source, Node Node)> _hums = [];

    /// <summary>Starts or stops a loop; asking for what it already does changes nothing.</summary>
    public static void SetLoop(string id, bool on) => _instance?.Loop(id, on);

    /// <summary>Makes a node hum for as long as it lives, at the volume that is set now.</summary>
    public static AudioSource? AttachHum(string id, Node? at) => at is null ? null : _instance?.Hum(id, at);

    private void Loop(string id, bool on)
    {
        if (bank.Get(id) is not { } entry)
            return;
        if (!_loops.TryGetValue(entry, out var source))
            _loops[entry] = source = new(App.Current.Mixer)
            {
                Clip = entry.Clip,
                Loop = true,
                Volume = entry.HeardVolume,
            };

        if (on && !source.IsPlaying)
            source.Play();
        else if (!on && source.IsPlaying)
            source.Stop();
    }

    private AudioSource? Hum(string id, Node at)
    {
        if (bank.Get(id) is not { Clip: { } clip } entry)
            return null;

        var source = new AudioSource(App.Current.Mixer)
        {
            Clip = clip,
            Loop = true,
            Volume = entry.HeardVolume,
            Place = new SoundPlace(at, HumFullWithinUnits, HumSilentBeyondUnits),
        };
        PlayAnywhere(source);
        _hums.Add((source, at));
        return source;
    }

    // From the start, the machines that come back together would throb in step and sum to a louder hum.
    private static void PlayAnywhere(AudioSource hum) =>
        hum.Play(Random.Shared.NextSingle() * HumStartShare * hum.Clip!.Length);

    private void KeepLoopsGoing()
    {
        foreach (var (entry, source) in _loops)
            source.Volume = entry.HeardVolume;

        // A hum stops when its node is hidden, as the whole base is while the map is shown.
        _hums.RemoveAll(hum => hum.Node.IsDestroyed);
        foreach (var (source, node) in _hums)
        {
            if (!_world && node.IsShown && !source.IsPlaying)
                PlayAnywhere(source);
        }
    }
}
